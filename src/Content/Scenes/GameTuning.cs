using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Gameplay;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// The game service as the start-up makes it, with the game-wide figures of play. A level starts at 0.3, above the
/// first star, so that an idle player still earns one; quick finds within the combo window reach the third.
/// </summary>
public static class GameTuning
{
    /// <summary>The name of the game service's template, which the start-up configuration names.</summary>
    public const string Template = "GameService";

    public static void RegisterTemplate()
    {
        if (Resources.Contains(Template))
            return;
        var owner = new SceneObject(nameof(GameService));
        Tune(owner.Add<GameService>().globalGameConfig);
        Resources.Register(Template, owner);
    }

    public static void Tune(GlobalGameConfig config)
    {
        config.collectItemAnimationConfig = new()
        {
            orderInLayer = 900,
            startDelay = 0.05f,
            scaleOutMultiplier = 1.35f,
            scaleOutDuration = 0.25f,
            jumpDistance = 0.6f,
            jumpUpDuration = 0.25f,
            scaleInDuration = 0.2f,
        };
        config.combometerGlobalConfig = new() { timeFrame = 2.5f, scoreMultiplier = 1.5f, missClickScoreReduction = 0.05f };
        config.timerGlobalConfig = new() { timeFrame = 2.5f, scoreMultiplier = 1.5f, missClickScoreReduction = 0.05f };
        config.combometerStarsGlobalConfig.starsPositions = [0.25f, 0.5f, 0.75f];
        config.boostersGlobalConfig = new() { slowTimeRate = 0.5f, doubleScoreRate = 2 };
        config.collectEffectWaitingDuration = 0.3f;
    }
}
