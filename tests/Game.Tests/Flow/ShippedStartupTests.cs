/*
 * Starts the whole game without a window, once with the shipped settings and once with a data
 * folder it cannot use. The first test reads the same configuration file as the start-up and
 * compares each binding with the registered resources and with the components alive in the scenes.
 * The second puts a folder in the place of a file and reads the labels and the log that result.
 * Both bodies run through Isolated, since start-up fills state that is static to the process.
 */
using System.Collections;
using System.Reflection;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Flow;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

/// <summary>The game as the desktop starts it, through its own start-up: what each service is made with, and what a folder it cannot take shows.</summary>
public sealed class ShippedStartupTests
{
    [Fact]
    public void Every_service_of_the_shipped_start_up_is_made_with_its_template_or_data() =>
        Isolated.Run(typeof(ShippedStartupTests), nameof(EveryServiceFilled));

    private static void EveryServiceFilled()
    {
        using var game = HeadlessGame.Start();
        // The state is null before the flow enters its first one, so null must not count as having
        // left the launcher.
        game.RunUntil(() => game.State is { } state && state != GameFlowBuilder.LauncherAlias, "the launcher to finish");

        var configuration = Newtonsoft.Json.JsonConvert.DeserializeObject<InitializationQueueConfiguration>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "settings", nameof(InitializationQueueConfiguration) + ".json")))!;
        var components = new List<Component>();
        foreach (var root in game.Test.Loop.Scenes.AllRoots())
            root.FindAllInChildren(components, includeInactive: true);
        // Faults are collected instead of asserted one by one, so a single run lists every binding
        // that is wrong.
        var faults = new List<string>();
        foreach (var binding in configuration.ServiceBindings)
        {
            var type = Type.GetType(binding.serviceClass, throwOnError: true)!;
            // The type test covers two cases at once: a name that is not registered, and one
            // registered to something other than a scene object.
            if (binding.serviceTemplate.Length > 0 && Engine.Assets.Resources.FindRegistered(binding.serviceTemplate) is not SceneObject)
                faults.Add($"{type.Name}: no template '{binding.serviceTemplate}'");
            if (binding.serviceAsset.Length > 0 && Engine.Assets.Resources.FindRegistered(binding.serviceAsset) == null)
                faults.Add($"{type.Name}: no data '{binding.serviceAsset}'");
            // A service that is a plain class sits on no scene object, so only its template and
            // data names can be checked here.
            if (!typeof(Component).IsAssignableFrom(type))
                continue;
            if (components.FirstOrDefault(type.IsInstanceOfType) is not { } live)
            {
                faults.Add($"{type.Name}: not made");
                continue;
            }
            // A service made from a template has what the template gives; one made bare must hold its data already.
            if (binding.serviceTemplate.Length > 0)
                continue;
            // Only public instance fields that the service's own class declares are read;
            // inherited ones are passed over.
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                // Depth starts at 0 and grows by one for each project object that is opened. A
                // storage whose only field is an empty list is empty, while one that also has an
                // int field is not, because a value type counts as filled. At depth 2 objects are
                // no longer opened and count as filled.
                if (IsEmpty(field.GetValue(live), 0))
                    faults.Add($"{type.Name}: made without a template, and its '{field.Name}' is empty");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Empty(game.Test.Exceptions);
    }

    // Numbers, switches and words may rightly be zero, off or empty; a missing reference, an empty map or list, or a
    // storage object with nothing in it is data that the start-up did not give.
    private static bool IsEmpty(object? value, int depth) => value switch
    {
        null => true,
        string or ValueType => false,
        SceneObject or Component or Delegate => false,
        IEnumerable items => !items.GetEnumerator().MoveNext(),
        _ when depth < 2 && value.GetType().Namespace?.StartsWith("BrindleHollow.", StringComparison.Ordinal) == true =>
            value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public) is { Length: > 0 } fields
            && fields.All(f => IsEmpty(f.GetValue(value), depth + 1)),
        _ => false,
    };

    [Fact]
    public void A_folder_where_the_install_identifier_should_be_strands_the_start_with_a_message_that_names_it() =>
        Isolated.Run(typeof(ShippedStartupTests), nameof(Stranded));

    private static void Stranded()
    {
        var folder = Directory.CreateTempSubdirectory("brindle-stranded-").FullName;
        var blocked = Path.Combine(folder, "device-id");
        // A directory under the file's name makes it impossible to read or write the identifier
        // there, whatever rights the user running the test has.
        Directory.CreateDirectory(blocked);
        using var game = HeadlessGame.Restart(folder, new DateTimeOffset(2026, 1, 5, 10, 0, 0, TimeSpan.Zero));
        game.Run(1);

        var shown = new List<Label>();
        foreach (var root in game.Test.Loop.Scenes.AllRoots())
            root.FindAllInChildren(shown);
        var texts = shown.Select(l => l.Text).ToList();
        Assert.Contains(StrandedScene.Headline, texts);
        Assert.Contains(blocked, texts);
        Assert.Contains("A folder stands where this file should be.", texts);
        // No flow state was entered, so the game stopped at the message and did not go on behind
        // it.
        Assert.Null(game.State);
        Assert.Empty(game.Test.Exceptions);
        // Start-up must leave the player's folder as it found it, not clear it away to make room
        // for the file.
        Assert.True(Directory.Exists(blocked));
        Assert.Contains(blocked, File.ReadAllText(Path.Combine(folder, "player.log")));
    }
}
