/*
 * Checks the JSON stage files from two sides: StageData.Parse and StageBuilder.Validate must
 * refuse a damaged one and accept each shipped one, and a level built from a good one must fill
 * its sub-stages and shape its items for tapping. The two validation tests point the static
 * Application.AssetsFolder at the real assets and put it back in a finally block. The tests that
 * build a level pass the name of a private static method to Isolated.Run; each such method makes a
 * LevelWorld and sets any counts it needs before Create.
 */
using System.Numerics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Tests.Harness;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>The stage files: what makes one broken, and how the sub-stages are filled from a good one.</summary>
[Collection(SharedEngineState.Name)]
public sealed class StageTests
{
    /// <summary>
    /// Only a label for error messages, never opened. It hides System.IO.File inside this class, so
    /// disk reads here spell out the full name.
    /// </summary>
    private const string File = "stages/Test.json";

    /// <summary>
    /// The first value is either literal JSON or a key that Broken turns into one edit of a real
    /// stage; the second is a fragment the error must contain.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "{ \"background\": ", "Test.json: Unexpected end" },
        { "{ \"scenery\": [] }", "Could not find member 'scenery'" },
        { "drop background", "\"background\" is missing." },
        { "size [1080]", "\"size\" must be two positive numbers" },
        { "items 13", "it has 13 findable items; a stage needs at least 14." },
        { "nameless", "item 2 has no \"name\"." },
        { "twice", "the item name \"Kite\" is used twice." },
        { "drop Cup", "\"eventItems\" has no place for the Cup item." },
        { "add Moon", "\"eventItems\" names \"Moon\", which is no event." },
        { "fixed Unicorn", "sub-stage 0 asks for \"Unicorn\", which is no item of the stage." },
        { "fixed twice", "\"Kite\" is asked for by more than one sub-stage." },
        { "missing picture", "the picture \"art/stages/Car_Tutorial/items/nothing.svg\" is not found." },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_stage_is_refused_with_its_file_and_the_fault(string breakage, string message)
    {
        var previous = Application.AssetsFolder;
        Application.AssetsFolder = LevelWorld.FindAssets();
        try
        {
            var json = Broken(breakage);
            // Parsing and validating share one lambda because either may be the step that refuses.
            var error = Assert.Throws<StageDataException>(() => StageBuilder.Validate(StageData.Parse(json, File), File));
            Assert.StartsWith(File + ": ", error.Message);
            Assert.Contains(message, error.Message);
        }
        finally
        {
            Application.AssetsFolder = previous;
        }
    }

    [Fact]
    public void Every_shipped_stage_holds_enough_items_and_every_event_item()
    {
        var assets = LevelWorld.FindAssets();
        var previous = Application.AssetsFolder;
        Application.AssetsFolder = assets;
        try
        {
            var files = Directory.GetFiles(Path.Combine(assets, "stages"), "*.json");
            // Naming three stages that must exist also keeps the loop below from passing on an
            // empty folder.
            foreach (var tutorial in new[] { "Toilet_Tutorial", "Armorman_Toilet_Tutorial", "Car_Tutorial" })
                Assert.Contains(files, f => Path.GetFileNameWithoutExtension(f) == tutorial);
            // The level finds a stage through the storage's reference and the asset map, so each must name it.
            var guids = Newtonsoft.Json.Linq.JObject.Parse(System.IO.File.ReadAllText(Path.Combine(assets, "streaming", "guids")));
            // Maps each stage key to its asset path by way of the guid; a guid absent from the map
            // gives null, which then fails the comparison with the expected path.
            var listed = Newtonsoft.Json.Linq.JObject.Parse(System.IO.File.ReadAllText(Path.Combine(assets, "settings", "AssetsStorage.json")))
                ["stageTemplatesStorage"]!["References"]!.ToDictionary(r => (string)r["Key"]!, r => (string?)guids[(string)r["Value"]!]);
            foreach (var file in files)
            {
                var name = Path.GetFileNameWithoutExtension(file);
                Assert.Equal("stages/" + name + ".json", listed.GetValueOrDefault(name));
                var data = StageData.Parse(System.IO.File.ReadAllText(file), file);
                StageBuilder.Validate(data, file);
                // Enum.Parse throws on an unknown name but accepts a number as text, so a file
                // called 999.json would get through without the IsDefined check.
                Assert.True(Enum.IsDefined(Enum.Parse<SituationType>(Path.GetFileNameWithoutExtension(file))));
                Assert.All(data.subStages, list => Assert.True(list.Count <= 5));
            }
        }
        finally
        {
            Application.AssetsFolder = previous;
        }
    }

    [Fact]
    public void A_stage_that_cannot_fill_its_sub_stages_is_refused_and_never_announced() =>
        Isolated.Run(typeof(StageTests), nameof(PoolRunsOut));

    [Fact]
    public void Every_item_lies_at_one_depth_with_a_tap_shape_a_little_larger_than_its_picture() =>
        Isolated.Run(typeof(StageTests), nameof(TapShapes));

    /// <summary>
    /// With 2 per sub-stage the fixed pairs fill the lists exactly; with 5, three more items must
    /// be drawn for each.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Each_sub_stage_keeps_its_fixed_items_and_tops_up_with_random_ones_no_other_sub_stage_has(int perSubStage) =>
        Isolated.Run(typeof(StageTests), nameof(Fill), perSubStage);

    private static void Fill(int perSubStage)
    {
        using var world = new LevelWorld();
        world.Manager.ItemsPerSubStage = perSubStage;
        world.Create(SituationType.Toilet_Tutorial);
        var lists = world.Items.SubStages.Select(s => s.subStageItems.Select(i => i.Name).ToList()).ToList();
        // Comparing the whole sequence of counts also proves that there are exactly two
        // sub-stages.
        Assert.Equal([perSubStage, perSubStage], lists.Select(l => l.Count));
        Assert.Superset(new HashSet<string> { "RubberDuck", "Toothbrush" }, lists[0].ToHashSet());
        Assert.Superset(new HashSet<string> { "ToiletRoll", "Shampoo" }, lists[1].ToHashSet());
        Assert.Empty(lists[0].Intersect(lists[1]));
        world.Level.Deinitialize();
    }

    private static void PoolRunsOut()
    {
        using var world = new LevelWorld();
        world.Manager.ItemsPerSubStage = 10;
        world.Create(SituationType.Toilet_Tutorial);
        // Create does not throw here; the refusal is left in LoadError. Sub-stages are numbered
        // from 0, so the message speaks of the second one, which finds 5 items left after the
        // first has taken its 10.
        Assert.Equal("stages/Toilet_Tutorial.json: sub-stage 1 needs 10 items and only 5 can show.", world.Level.commonLevelContentController!.LoadError);
        Assert.DoesNotContain("created", world.Heard);
        world.Level.Deinitialize();
    }

    private static void TapShapes()
    {
        using var world = new LevelWorld();
        world.Create(SituationType.Armorman_Toilet_Tutorial);
        var items = world.Items.GetAllItems().ToList();
        Assert.Equal(19, items.Count);
        Assert.All(items, item => Assert.Equal(0, item.Owner.Position.Z));
        foreach (var item in items)
        {
            var size = item.SpriteRenderer!.Sprite!.Size * item.Owner.LocalScale.X;
            var shape = (Engine.Physics.PolygonCollider2D)item.collider2D!;
            // The farthest corner of the shape from the item's origin, scaled like the picture.
            // For a 3 by 4 picture the diagonal is 5, so the reach must lie between 1 and 4; a
            // centred picture's own corners are at 2.5.
            var reach = shape.Points.Max(p => p.Length()) * item.Owner.LocalScale.X;
            Assert.InRange(reach, size.Length() * 0.2f, size.Length() * 0.8f);
            // A full diagonal to the side is past the largest reach allowed above, so a shape that
            // still answers there is wrong.
            var far = item.Owner.Position + new Vector3(size.Length(), 0, 0);
            Assert.False(shape.OverlapPoint(new Vector2(far.X, far.Y)));
        }
        world.Level.Deinitialize();
    }

    /// <summary>
    /// Starts from the shipped Car_Tutorial stage and makes one change, so the fault under test is
    /// the one added. A key without a case returns the stage unchanged, and the test then fails
    /// because nothing is thrown.
    /// </summary>
    private static string Broken(string breakage)
    {
        if (breakage.StartsWith('{'))
            return breakage;
        var stage = JObject.Parse(System.IO.File.ReadAllText(Path.Combine(LevelWorld.FindAssets(), "stages", "Car_Tutorial.json")));
        var items = (JArray)stage["items"]!;
        switch (breakage)
        {
            case "drop background":
                stage.Remove("background");
                break;
            case "size [1080]":
                stage["size"] = new JArray(1080);
                break;
            case "items 13":
                // Trims from the end to 13, one below the minimum of 14 that the message names.
                while (items.Count > 13)
                    items.RemoveAt(items.Count - 1);
                break;
            case "nameless":
                ((JObject)items[2]).Remove("name");
                break;
            case "twice":
                // Makes a duplicate only while some item other than the one at index 3 is already
                // named Kite.
                items[3]["name"] = "Kite";
                break;
            case "drop Cup":
                ((JObject)stage["eventItems"]!).Remove("Cup");
                break;
            case "add Moon":
                // The place has valid coordinates, leaving the unknown event name as the only
                // thing to refuse.
                stage["eventItems"]!["Moon"] = new JObject { ["x"] = 1, ["y"] = 1 };
                break;
            case "fixed Unicorn":
                stage["subStages"] = JArray.Parse("[[\"Kite\", \"Unicorn\"]]");
                break;
            case "fixed twice":
                // Kite stands in both lists, once in each, so the clash is between sub-stages and
                // not within one.
                stage["subStages"] = JArray.Parse("[[\"Kite\"], [\"Balloon\", \"Kite\"]]");
                break;
            case "missing picture":
                items[5]["picture"] = "art/stages/Car_Tutorial/items/nothing.svg";
                break;
        }
        return stage.ToString();
    }
}
