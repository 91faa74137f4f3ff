/*
 * Merges two JSON files into one settings object, member by member, so one bad entry costs only
 * itself. Read gathers the members of both files into a single list, shipped file first, and that
 * order alone decides which value wins. Each winning member is then deserialized on its own over
 * the built-in defaults, and Checked validates the ad list last. Problems in the files are logged
 * rather than thrown.
 */
using BrindleHollow.Engine.Runtime;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace BrindleHollow.Desktop.Host;

/// <summary>
/// Reads <see cref="DesktopSettings"/> from the shipped "settings/DesktopSettings.json" with the members of the
/// player's file of the same name in their place. A mistake is logged with its file and member, and that member
/// keeps its default.
/// </summary>
public static class DesktopSettingsReader
{
    public const string RelativePath = "settings/DesktopSettings.json";

    /// <summary>
    /// Replace makes a list in a file take the place of the default list instead of being appended
    /// to it. Error turns a misspelt member name into an exception, which Read logs.
    /// </summary>
    private static readonly JsonSerializer Serializer = JsonSerializer.Create(new JsonSerializerSettings
    {
        ContractResolver = new DefaultContractResolver { NamingStrategy = new CamelCaseNamingStrategy() },
        Converters = { new StringEnumConverter(new CamelCaseNamingStrategy(), allowIntegerValues: false) },
        MissingMemberHandling = MissingMemberHandling.Error,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    });

    public static DesktopSettings Read(string assetsFolder, string dataFolder)
    {
        var members = new List<(string File, JProperty Member)>();
        Collect(Path.Combine(assetsFolder, RelativePath), "assets/" + RelativePath, members);
        Collect(Path.Combine(dataFolder, RelativePath), RelativePath + " in the player's folder", members);

        var settings = new DesktopSettings();
        for (var i = 0; i < members.Count; i++)
        {
            // The losing value is never applied, so when the player's value is bad the member
            // falls back to the built-in default, not to the shipped value.
            var (file, member) = members[i];
            // A later file's member replaces an earlier one of the same name.
            if (members.FindLastIndex(m => string.Equals(m.Member.Name, member.Name, StringComparison.OrdinalIgnoreCase)) != i)
                continue;
            try
            {
                // Wrapped as an object of one member, so that a failure here leaves the other
                // members to be read.
                using var reader = new JObject(new JProperty(member.Name, member.Value)).CreateReader();
                Serializer.Populate(reader, settings);
            }
            catch (JsonException e)
            {
                Log.Error($"{file}: member '{member.Name}': {FirstSentence(e.Message)}");
            }
        }
        return Checked(settings, members);
    }

    private static void Collect(string path, string file, List<(string, JProperty)> members)
    {
        if (!File.Exists(path))
            return;
        try
        {
            // The whole text is parsed before any member is added, so a syntax error anywhere
            // drops all of that file's members.
            var root = JToken.Parse(File.ReadAllText(path));
            if (root is not JObject obj)
            {
                Log.Error($"{file}: the settings are not a JSON object.");
                return;
            }
            foreach (var member in obj.Properties())
                members.Add((file, member));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file}: {FirstSentence(e.Message)}");
        }
    }

    // Unknown ad kinds are dropped with a note, so that a typing mistake does not pass silently.
    private static DesktopSettings Checked(DesktopSettings settings, List<(string File, JProperty Member)> members)
    {
        // The last match is the one Read applied, so the log names the right file.
        var file = members.LastOrDefault(m => string.Equals(m.Member.Name, "adFill", StringComparison.OrdinalIgnoreCase)).File;
        // An explicit null in the JSON gets this far, as the list itself or as an entry.
        if (settings.AdFill == null || settings.AdFill.Contains(null!))
        {
            Log.Error($"{file}: member 'adFill': a list of ad kinds is needed.");
            return settings with { AdFill = new DesktopSettings().AdFill };
        }
        var unknown = settings.AdFill.Where(kind => !DesktopSettings.AdKinds.Contains(kind)).ToList();
        if (unknown.Count == 0)
            return settings;
        Log.Error($"{file}: member 'adFill': unknown ad kind {string.Join(", ", unknown.Select(k => $"'{k}'"))} (known: {string.Join(", ", DesktopSettings.AdKinds)}).");
        return settings with { AdFill = [.. settings.AdFill.Where(DesktopSettings.AdKinds.Contains)] };
    }

    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(". Path", StringComparison.Ordinal);
        return end > 0 ? message[..(end + 1)] : message;
    }
}
