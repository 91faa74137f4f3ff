using System.Numerics;
using BrindleHollow.Content.Screens;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Input;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>
/// Every shipped stage, built as a level and won by tapping the middle of each item's picture, with every item large
/// enough to see at 540x960 and clear of the HUD at each shape of window the game fills: clear of its bands, and of
/// each part of the level's in-game screen that can show, the event counter of a running event among them.
/// </summary>
public sealed class ShippedStagesTests
{
    // The HUD's bands on the 1080x1920 screen that its canvas is laid out for.
    private const float HudTop = 260;
    private const float HudBottom = 300;
    private const float SmallestPixels = 36;
    private const int Samples = 64;

    // The reference screen, a tall narrow one, and the widest the game fills (a wider window shows it with quiet sides).
    private static readonly (int Width, int Height)[] Shapes = [(540, 960), (540, 1170), (720, 960)];

    // The parts of the in-game screen that show over the stage while it is played; "Event Counter" holds the running
    // event's counter at its resting size.
    private static readonly string[] HudParts = ["Home", "Settings", "Score", "Event Counter", "Tray", "Hints"];

    public static TheoryData<string> Stages => [.. Directory.GetFiles(Path.Combine(LevelWorld.FindAssets(), "stages"), "*.json")
        .Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Stages))]
    public void A_stage_is_won_by_tapping_each_picture_and_every_item_is_large_and_clear_of_the_hud(string stage) =>
        Isolated.Run(typeof(ShippedStagesTests), nameof(Play), stage);

    private static void Play(string stage)
    {
        using var world = new LevelWorld();
        var data = StageData.Parse(File.ReadAllText(Path.Combine(LevelWorld.FindAssets(), "stages", stage + ".json")), stage);
        // One sub-stage for each fixed list, then one for each other item, so that the win asks for every item.
        var fixedCount = data.subStages.Sum(list => list.Count);
        world.Manager.SubStagesCount = data.subStages.Count + data.items.Count - fixedCount;
        world.Manager.ItemsPerSubStage = 1;
        var faults = new List<string>();
        var hud = ScreenCanvas.Create(world.Test.Scene, "HUD");
        var screen = InGameCombometerScreenTemplate.Create().Owner.Clone(hud, world.Test.Scene);
        foreach (var (width, height) in Shapes)
        {
            Fit(world.Camera, width, height);
            // Let the canvas fit the new shape and the parts' entrances settle.
            world.Run(0.5);
            var parts = HudBoxes(screen);
            world.Create(Enum.Parse<SituationType>(stage));
            Assert.Null(world.Level.commonLevelContentController!.LoadError);
            foreach (var item in world.Items.GetAllItems())
            {
                faults.AddRange(Check(world.Camera, item, width, height));
                faults.AddRange(Covered(world.Camera, item, parts).Select(part => $"{item.Name} lies under the HUD's {part} at {width}x{height}"));
            }
            faults.AddRange(Win(world).Select(f => $"{f} at {width}x{height}"));
            world.Level.Deinitialize();
            world.Frames(2);
        }
        Assert.True(faults.Count == 0, stage + ":\n" + string.Join('\n', faults.Distinct()));
    }

    private static void Fit(Camera camera, int width, int height)
    {
        GameLoop.Running.Screen.Resize(width, height, 1);
        camera.OrthographicSize = CameraFitter.SizeFor(width / (float)height, StageBuilder.HalfHeight);
    }

    /// <summary>Taps the middle of each asked-for picture in turn and follows the level to its end.</summary>
    private static IEnumerable<string> Win(LevelWorld world)
    {
        world.Start();
        while (world.Items.SubStages.Count > 0 && world.Items.CurrentSubStageItems.Count > 0)
        {
            while (world.Items.CurrentSubStageItems.Count > 0)
            {
                var item = world.Items.CurrentSubStageItems[0];
                world.Heard.Clear();
                world.TapAt(item.Owner.Position);
                world.Frames();
                if (!world.Heard.Contains("collected " + item.Name))
                {
                    yield return $"a tap on the middle of {item.Name} gave [{string.Join(", ", world.Heard)}]";
                    yield break;
                }
            }
            world.Run(StageController.FinishDelay + 0.1);
            if (world.Heard.Contains("won"))
                yield break;
            world.Events.RequestNextSubStage();
        }
        yield return "the level did not end in a win";
    }

    /// <summary>The faults of one item: too small to see at the reference shape, or reaching into a HUD band.</summary>
    private static IEnumerable<string> Check(Camera camera, InteractableItem item, int width, int height)
    {
        var (min, max) = DrawnBox(camera, item);
        if (width == 540 && height == 960)
        {
            var across = MathF.Max(max.X - min.X, max.Y - min.Y);
            if (across < SmallestPixels)
                yield return $"{item.Name} is {across:0} px across at 540x960, under {SmallestPixels}";
        }
        // The HUD's canvas shows the whole reference screen, its bands anchored to the screen's top and bottom.
        var scale = MathF.Min(width / 1080f, height / 1920f);
        if (max.Y > height - HudTop * scale)
            yield return $"{item.Name} reaches into the top HUD band at {width}x{height}";
        if (min.Y < HudBottom * scale)
            yield return $"{item.Name} reaches into the bottom HUD band at {width}x{height}";
        if (min.X < 0 || max.X > width)
            yield return $"{item.Name} leaves the screen at {width}x{height}";
    }

    /// <summary>The screen boxes, in pixels from the lower left, of the in-game screen's parts at the present shape.</summary>
    private static List<(string Name, Vector2 Min, Vector2 Max)> HudBoxes(SceneObject screen)
    {
        // Drawing and pointers lay the canvas out first; so does this.
        Canvas.Of(screen)!.Prepare();
        var corners = new Vector3[4];
        var boxes = new List<(string, Vector2, Vector2)>();
        foreach (var rect in screen.FindAllInChildren<UiRect>(includeInactive: true))
        {
            if (!HudParts.Contains(rect.Owner.Name))
                continue;
            rect.GetWorldCorners(corners);
            boxes.Add((rect.Owner.Name, new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y)));
        }
        Assert.Equal(HudParts.Order(), boxes.Select(b => b.Item1).Order());
        return boxes;
    }

    /// <summary>The names of the parts that lie over some drawn part of the item's picture.</summary>
    private static IEnumerable<string> Covered(Camera camera, InteractableItem item, List<(string Name, Vector2 Min, Vector2 Max)> parts)
    {
        var sprite = item.SpriteRenderer!.Sprite!;
        var covered = new HashSet<string>();
        for (var row = 0; row <= Samples; row++)
        {
            for (var column = 0; column <= Samples; column++)
            {
                var at = new Vector2(column / (float)Samples, row / (float)Samples);
                if (sprite.AlphaAt(at) < 40)
                    continue;
                var screen = camera.WorldToScreenPoint(item.Owner.TransformPoint(new Vector3((at - sprite.Pivot) * sprite.Size, 0)));
                foreach (var (name, min, max) in parts)
                {
                    if (screen.X > min.X && screen.X < max.X && screen.Y > min.Y && screen.Y < max.Y)
                        covered.Add(name);
                }
            }
        }
        return covered;
    }

    /// <summary>The screen box, in pixels from the lower left, around the drawn part of an item's picture.</summary>
    private static (Vector2 Min, Vector2 Max) DrawnBox(Camera camera, InteractableItem item)
    {
        var sprite = item.SpriteRenderer!.Sprite!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var row = 0; row <= Samples; row++)
        {
            for (var column = 0; column <= Samples; column++)
            {
                var at = new Vector2(column / (float)Samples, row / (float)Samples);
                if (sprite.AlphaAt(at) < 40)
                    continue;
                var local = (at - sprite.Pivot) * sprite.Size;
                var screen = camera.WorldToScreenPoint(item.Owner.TransformPoint(new Vector3(local, 0)));
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
        }
        return (min, max);
    }
}
