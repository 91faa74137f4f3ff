using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Game.Flow.Settings;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.CrossFade;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Flow.States;

/// <summary>
/// The menu between levels, over the blurred next level: it offers play, the town and the settings, tries to end a
/// special event on entry and whenever its timer fires, and offers what follows from the event once it is shown.
/// It leaves only by a named transition that its callbacks request.
/// </summary>
public sealed class MainMenuState : SequencerState
{
    private IAudioSourceWrapper? mainMenuSoundWrapper;
    private string currentScreenType = UiScreenType.Main;

    public Action? OnPlayClicked { get; set; }

    public Action? OnBuilderClicked { get; set; }

    public Action? OnBuilderTrophyUnlocked { get; set; }

    public Action? OnSettingsClicked { get; set; }

    public Action? OnShown { get; set; }

    public Action? OnSpecialEventTimerFired { get; set; }

    public Action? OnEntering { get; set; }

    public void Initialize()
    {
        OnSettingsClicked = GameFlowHelper.ShowSettingsPopup;
        OnShown = () =>
        {
            if (!GameFlowHelper.TryShowFailedSpecialEvent(GoToTrophyUnlock))
                GameFlowHelper.TryShowSpecialEventAnnounce();
        };
        OnSpecialEventTimerFired = () =>
        {
            FlowServices.SpecialEvents.TryCompleteEvent();
            GameFlowHelper.TryShowFailedSpecialEvent(GoToTrophyUnlock);
        };
        OnEntering = static () => FlowServices.SpecialEvents.TryCompleteEvent();
    }

    public override void OnEnter()
    {
        OnEntering?.Invoke();
        base.OnEnter();
        FlowServices.FadeOut();
        FlowServices.HideCurrentScreen(ShowMainScreen);
        mainMenuSoundWrapper = CachedServices.SoundManager?.PlaySoundWithFade(SoundKeys.Music_Menu, 1f, 1f);
        FlowServices.SpecialEvents.OnTimerFired += SpecialEventTimerFired;
    }

    public override void OnExit()
    {
        base.OnExit();
        FlowServices.SpecialEvents.OnTimerFired -= SpecialEventTimerFired;
        CachedServices.SoundManager?.StopSoundWithFade(mainMenuSoundWrapper, 0.5f);
        mainMenuSoundWrapper = null;
        HideMainScreen(null);
    }

    private void SpecialEventTimerFired() => OnSpecialEventTimerFired?.Invoke();

    private void ShowMainScreen()
    {
        var settings = new CustomMainScreenSettings
        {
            OnShown = OnShown,
            OnSettingsClicked = OnSettingsClicked,
            CounterSettings = new SpecialEventCounterSettings(FlowServices.SpecialEvents),
            OnPlayClicked = () =>
            {
                CachedServices.CameraEvents?.SetIsBlurEnabled(false, false);
                CachedServices.SoundManager?.Play(SoundKeys.Camera_Zoom);
                HideMainScreen(() => OnPlayClicked?.Invoke());
            },
            OnBuilderClicked = () => HideMainScreen(() =>
            {
                CoverLevel(LoaderSettings.Fade);
                OnBuilderClicked?.Invoke();
            }),
        };
        currentScreenType = FlowServices.Levels.CurrentLevelType == LevelType.Bonus ? CustomUiScreenType.MainBonus : UiScreenType.Main;
        FlowServices.Ui.Show(currentScreenType, settings, null);
    }

    private void GoToTrophyUnlock() => HideMainScreen(() =>
    {
        CoverLevel(LoaderSettings.Default);
        OnBuilderTrophyUnlocked?.Invoke();
    });

    // The cover is opaque at once, so the level's blur goes off at once too: the level is torn down under the cover,
    // and a blur kept on would work out its changing picture again in every frame that nobody sees. The next level
    // made turns it back on.
    private static void CoverLevel(LoaderSettings loader)
    {
        FlowServices.CrossFade.FadeInForced(loader);
        CachedServices.CameraEvents?.SetIsBlurEnabled(false, true);
    }

    private void HideMainScreen(Action? hidden) => FlowServices.Ui.Hide(currentScreenType, null, hidden);
}
