/*
 * Forwards the screen's shown moment and button clicks to callbacks held in its settings, which it
 * looks up at the time of each call. OnShow loads the event counter and subscribes to the debug
 * menu's switch; OnHidden undoes both, and OnDestroyed drops the subscription if hiding never
 * came. Subclasses that override these steps must call the base ones.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Bases;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Screens.InGame;

/// <summary>
/// The game's in-game screen: it carries the special-event counter, hands its buttons to the flow (going home
/// first asks for an interstitial), and hides or shows itself when the debug menu switches the UI off or on.
/// </summary>
public class InGameScreen : IngameScreenBase
{
    public const string HomeInterstitialPlacement = "InGameRestart";

    public SpecialEventCounterLoader? specialEventCounterLoader;

    private IInGameScreenSettings? screenSettings;

    /// <summary>
    /// True while the handler is attached, so that hiding and then destroying removes it once.
    /// </summary>
    private bool listensToUiSwitch;

    public SpecialEventCounterLoader? CounterLoader => specialEventCounterLoader;

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        // Settings of another type become null, and the counter and callbacks are then skipped
        // without an error.
        screenSettings = settings as IInGameScreenSettings;
    }

    public override void OnShow()
    {
        base.OnShow();
        // The false is ignoreLevelNumber: the level number counts here, unlike in the main menu.
        if (screenSettings?.CounterSettings is { } counterSettings)
            specialEventCounterLoader?.TryLoad(counterSettings, false);
        // The event is static and would keep a gone screen referenced if the handler stayed on.
        UaTab.OnChangeUiVisibility += OnChangeUiVisibility;
        listensToUiSwitch = true;
    }

    public override void OnShown()
    {
        base.OnShown();
        screenSettings?.OnShown?.Invoke(this);
    }

    public override void OnHidden()
    {
        StopListening();
        specialEventCounterLoader?.TryUnload();
        base.OnHidden();
    }

    public override void SettingsButton_OnClick()
    {
        base.SettingsButton_OnClick();
        screenSettings?.OnSettingsButtonClicked?.Invoke(this);
    }

    public override void HomeButton_OnClick()
    {
        base.HomeButton_OnClick();
        // The outcome is not looked at, so the home callback follows whether or not an ad was
        // shown.
        Facade.GetService<IAdvertisingManager>()?.TryShowAdByModule(AdModule.Interstitial, HomeInterstitialPlacement, null);
        screenSettings?.OnHomeButtonClicked?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        StopListening();
        base.OnDestroyed();
    }

    private void StopListening()
    {
        if (listensToUiSwitch)
            UaTab.OnChangeUiVisibility -= OnChangeUiVisibility;
        listensToUiSwitch = false;
    }

    /// <summary>
    /// Only the alpha changes; the object stays active and its parts keep running.
    /// </summary>
    private void OnChangeUiVisibility(bool visible) => CanvasGroup?.Alpha = visible ? 1 : 0;
}
