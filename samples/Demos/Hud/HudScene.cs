using BrindleHollow.Content.Screens;
using BrindleHollow.Demos.Level;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Demos.Hud;

/// <summary>
/// A level played under the game's in-game screen, stage after stage: the intro, the cells of the items to find,
/// the score bar with its stars, the praise words and the sparkles that fly into the cells. A common level, a bonus
/// level and one with the double score follow each other, the screen reused for each.
/// </summary>
internal static class HudScene
{
    public const string Name = "Hud";

    public static void Build(Scene scene)
    {
        var demo = DemoLevel.Create(scene, "Hud");
        var screen = InGameCombometerScreenTemplate.Create().Owner.Clone(null, scene).Get<Game.Screens.InGame.CombometerInGameScreen>()!;
        demo.Services.Add<HudDriver>().Setup(demo.Level, screen, demo.Events, demo.Updater, demo.Touch, demo.Prefs);
    }
}
