/*
 * Runs one attempt at a level. Entry subscribes to the level's end, starts play, drops unbanked
 * earnings and replaces the current screen with the in-game one, whose settings are filled from
 * the current level and the services. A finished level or the home button sends analytics first
 * and then invokes a callback, and whoever set that callback decides what follows. Exit undoes the
 * subscription, the music and the screen.
 */
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Level.Ui.Cells;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Kit.Flow;
using LevelResult = BrindleHollow.Framework.Telemetry.Analytics.CommonEvents.LevelResult;

namespace BrindleHollow.Game.Flow.States;

/// <summary>
/// The level is played while the flow is here: the state starts it with its music and the in-game screen, and asks
/// to leave through its callbacks when the player goes home or the level ends.
/// </summary>
public sealed class GameplayState : SequencerState
{
    private IAudioSourceWrapper? gamePlaySoundWrapper;

    public Action? OnSettingsRequested { get; set; }

    public Action? OnRestartRequested { get; set; }

    /// <summary>Run with true when the level was won.</summary>
    public Action<bool>? OnFinishRequested { get; set; }

    public override void OnEnter()
    {
        base.OnEnter();
        var levels = FlowServices.Levels;
        // Subscribed before PlayLevel so that a finish reported during that call is not missed.
        // OnExit removes it, since a handler left behind would run again for a later level.
        levels.OnLevelFinished += LevelFinished;
        levels.PlayLevel();
        levels.SendLevelStartAnalytics();

        // Whatever an earlier attempt of this level earned without winning it is dropped.
        FlowServices.SpecialEvents.InvalidateCollectedItems();
        var prefs = FlowServices.Prefs;
        prefs.SoftCurrency.InvalidateCurrency();
        prefs.BuilderCurrency.InvalidateCurrency();

        gamePlaySoundWrapper = CachedServices.SoundManager?.PlaySoundWithFade(SoundKeys.Music_Gameplay, 1f, 1f);
        // The in-game screen is built only once the old one is gone, which may be after OnEnter
        // has returned.
        FlowServices.HideCurrentScreen(ShowInGameScreen);
    }

    public override void OnExit()
    {
        FlowServices.Levels.OnLevelFinished -= LevelFinished;
        CachedServices.SoundManager?.StopSoundWithFade(gamePlaySoundWrapper, 0.5f);
        gamePlaySoundWrapper = null;
        // The base exit is handed over as the callback, so it runs only once the in-game screen
        // has hidden.
        FlowServices.Ui.Hide(CustomUiScreenType.InGameCombometer, null, base.OnExit);
    }

    private void ShowInGameScreen()
    {
        var settings = new CombometerInGameScreenSettings();
        // The cast gives null for a level that is not a CombometerLevel, and Fill accepts that
        // null.
        Fill(settings, FlowServices.Levels.CurrentLevel as CombometerLevel);
        FlowServices.Ui.Show(CustomUiScreenType.InGameCombometer, settings, null);
    }

    private void Fill(CombometerInGameScreenSettings settings, CombometerLevel? level)
    {
        var levels = FlowServices.Levels;
        var prefs = FlowServices.Prefs;
        var hub = LevelEventServices.CommonEvents;
        // Common and Bonus are the types accepted here: any other throws in the switch below,
        // before the screen is shown.
        var levelType = levels.CurrentLevelType;
        settings.Level = level;
        settings.ItemCellSettings = new ItemCellSettings
        {
            CommonLevelEvents = hub,
            CommonLevel = level,
            CurrentLevelUiItemType = levelType switch
            {
                LevelType.Common => LevelUiItemType.Image,
                LevelType.Bonus => LevelUiItemType.SolidColor,
                _ => throw new ArgumentOutOfRangeException(nameof(levelType), levelType, null),
            },
        };
        settings.PerfectSystemSettings = new PerfectSystemSettings { CommonLevelEvents = hub, PlayerPrefsService = prefs, IsMissClickPerfectEnabled = true };
        // The bar follows the score system the level has, which may predate a change in the developer menu.
        var overridden = OverrideDevContentProperties.ScoreSystemType;
        // The score system type is taken from the level, else from the developer override unless
        // that is None, else it is Combometer. With no level and an override of None, the bar gets
        // Combometer. CurrencyGetter picks soft or builder currency once, by the level type at
        // this moment, and its delegate gives 0 without a score system.
        settings.ScoreSystemSettings = new ScoreSystemSettings
        {
            ScoreSystem = level?.ScoreSystem,
            PlayerPrefsService = prefs,
            CurrentLevelType = levelType,
            CurrentScoreSystemType = level?.CurrentScoreSystemType ?? (overridden != ScoreSystemType.None ? overridden : ScoreSystemType.Combometer),
            CurrencyGetter = CurrencyGetter(level),
        };
        // The number is copied here, so these settings keep the level number of the moment they
        // were filled.
        settings.LevelNumberSettings = new LevelNumberSettings { CurrentLevelNumber = prefs.Common.CurrentLevelNumber, CommonLevelEvents = hub };
        settings.BoosterButtonSettings = new BoosterButtonSettings { CurrentLevel = level, IsRvButtonOnly = true };
        settings.AppearSequenceSettings = new AppearSequenceSettings { PlayerPrefsService = prefs, CurrentLevelType = levelType };
        settings.OnSettingsButtonClicked = _ => OnSettingsRequested?.Invoke();
        // Going home is reported as Exit and leaves through OnRestartRequested, not through
        // OnFinishRequested, which carries a win or a loss.
        settings.OnHomeButtonClicked = _ =>
        {
            FlowServices.Levels.SendLevelFinishAnalytics(LevelResult.Exit);
            OnRestartRequested?.Invoke();
        };
        settings.CounterSettings = new SpecialEventCounterSettings(FlowServices.SpecialEvents);
    }

    // The reward is read anew at each call, so that the screen follows the score as it changes.
    private static Func<int> CurrencyGetter(CommonLevel? level) => FlowServices.Levels.CurrentLevelType switch
    {
        LevelType.Bonus => () => level?.ScoreSystem?.CurrentBuilderCurrencyReward ?? 0,
        LevelType.Common => () => level?.ScoreSystem?.CurrentSoftCurrencyReward ?? 0,
        _ => throw new WrongTypeOfLevelException(),
    };

    private void LevelFinished(BaseLevel level, bool won)
    {
        FlowServices.Levels.SendLevelFinishAnalytics(won ? LevelResult.Complete : LevelResult.Fail);
        OnFinishRequested?.Invoke(won);
    }
}
