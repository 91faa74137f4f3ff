using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Ui;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.Results;
using BrindleHollow.Game.Services.Content;
using BrindleHollow.Game.Services.Gameplay;
using BrindleHollow.Game.Services.Levels;
using BrindleHollow.Game.Services.SpecialEvent;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// The game service as the start-up makes it, with the game-wide figures of play from settings/GlobalGameConfig.json.
/// A level starts at 0.3, above the first star, so that an idle player still earns one; quick finds within the combo
/// window reach the third.
/// </summary>
public static class GameTuning
{
    /// <summary>The name of the game service's template, which the start-up configuration names.</summary>
    public const string Template = "GameService";

    /// <summary>The game-wide figures of play.</summary>
    public static GlobalGameConfig Config => Settings<GlobalGameConfig>.Shipped;

    /// <summary>
    /// Reads every file of figures that a designer tunes, so that a mistake in one, or one missing, stops start-up
    /// before anything plays with it.
    /// </summary>
    public static void Read()
    {
        _ = Config;
        _ = Settings<LevelGlobalConfig>.Shipped;
        _ = Settings<SpecialEventsSettings>.Shipped;
        _ = Settings<BoosterOfferSettings>.Shipped;
        _ = Settings<LevelHudSettings>.Shipped;
        _ = Settings<CurrencyRewardSettings>.Shipped;
        _ = Settings<ResultScreensSettings>.Shipped;
        _ = Settings<UiMotionSettings>.Shipped;
        _ = Settings<RewardScreensSettings>.Shipped;
    }

    public static void RegisterTemplate()
    {
        if (Resources.Contains(Template))
            return;
        var owner = new SceneObject(nameof(GameService));
        owner.Add<GameService>().globalGameConfig = Config;
        Resources.Register(Template, owner);
    }
}
