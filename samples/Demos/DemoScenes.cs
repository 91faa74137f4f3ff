/*
 * Puts the demo scenes into the engine's scene catalog under their names and keeps its own list of
 * those names. Register passes each scene's Name and Build to Add, which records the name and
 * hands the builder on as a delegate. Names is empty until Register has run.
 */
using BrindleHollow.Demos.Builder;
using BrindleHollow.Demos.CrossPromo;
using BrindleHollow.Demos.DevMenu;
using BrindleHollow.Demos.Hud;
using BrindleHollow.Demos.KitScreens;
using BrindleHollow.Demos.Level;
using BrindleHollow.Demos.Results;
using BrindleHollow.Demos.Scenes;
using BrindleHollow.Demos.Town;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Demos;

/// <summary>The demo scenes, each showing what the game's own flow does not.</summary>
public static class DemoScenes
{
    /// <summary>
    /// Holds names in the order of the Add calls, which is also the order in which readers of Names
    /// see them.
    /// </summary>
    private static readonly List<string> Registered = [];

    /// <summary>
    /// Exposes the live list rather than a copy, so a reference taken before Register shows the
    /// names afterwards.
    /// </summary>
    public static IReadOnlyList<string> Names => Registered;

    /// <summary>
    /// Meant to run once: nothing checks for names already present, so a second call would list
    /// each of them twice. A new scene needs a line here to appear in Names.
    /// </summary>
    public static void Register()
    {
        Add(EngineShowcase.Name, EngineShowcase.Build);
        Add(ControlsScene.Name, ControlsScene.Build);
        Add(DeviceScene.Name, DeviceScene.Build);
        Add(EffectsScene.Name, EffectsScene.Build);
        Add(KitScreensScene.Name, KitScreensScene.Build);
        Add(AdsScene.Name, AdsScene.Build);
        Add(WidgetsScene.Name, WidgetsScene.Build);
        Add(ConsentScene.Name, ConsentScene.Build);
        Add(BlurFlagScene.Name, BlurFlagScene.Build);
        Add(LevelScene.Name, LevelScene.Build);
        Add(BuilderScene.Name, BuilderScene.Build);
        Add(TownScene.Name, TownScene.Build);
        Add(HudScene.Name, HudScene.Build);
        Add(ResultsScene.Name, ResultsScene.Build);
        Add(SpecialEvents.SpecialEventsScene.Name, SpecialEvents.SpecialEventsScene.Build);
        Add(CrossPromoScene.Name, CrossPromoScene.Build);
        Add(Rewards.ChestRoomScene.Name, Rewards.ChestRoomScene.Build);
        Add(Rewards.RouletteScene.Name, Rewards.RouletteScene.Build);
        Add(Rewards.ShopScene.Name, Rewards.ShopScene.Build);
        Add(Rewards.PowerMeterScene.Name, Rewards.PowerMeterScene.Build);
        Add(Rewards.PowerMeter3DScene.Name, Rewards.PowerMeter3DScene.Build);
        Add(Ads.AdSimulatorScene.Name, Ads.AdSimulatorScene.Build);
        Add(Ads.TestVostrelScene.Name, Ads.TestVostrelScene.Build);
        Add(Ads.TestOrvessaScene.Name, Ads.TestOrvessaScene.Build);
        Add(Rewards.GalleryScene.Name, Rewards.GalleryScene.Build);
        Add(DevMenuWidgets.DevMenuWidgetsScene.Name, DevMenuWidgets.DevMenuWidgetsScene.Build);
        Add(LegacyMenuScene.Name, LegacyMenuScene.Build);
        Add(DevMenuScene.Name, DevMenuScene.Build);
        Add(Rewards.TemplateFlowScene.Name, Rewards.TemplateFlowScene.Build);
    }

    private static void Add(string name, Action<Scene> build)
    {
        // Both steps belong together, so that each name listed here has also been given to the
        // catalog.
        Registered.Add(name);
        SceneCatalog.Register(name, build);
    }
}
