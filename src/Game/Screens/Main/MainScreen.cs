/*
 * Sets up the menu's optional parts in Initialize, then shows, binds and hides them with the
 * screen. While shown, it listens to the coin balance, the special event and both booster buttons:
 * coins refresh the money widget, event changes load or unload the counter, and a click on one
 * booster makes the other re-check its state. Subscribe and Unsubscribe work as a pair over the
 * remembered sources, so handlers live only between OnShow and OnHidden.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Bases;

namespace BrindleHollow.Game.Screens.Main;

/// <summary>
/// The game's main menu over the next level: slow time and double score offered for that level, the level panel,
/// praise for the boosters bought, the special event's counter, the builder once it has been shown, and play.
/// </summary>
public sealed class MainScreen : MainMenuScreen
{
    public BaseBoosterButton? slowTimeBoosterButton;
    public BaseBoosterButton? doubleScoreBoosterButton;
    public CustomLevelPanelController? levelPanelController;
    public MainScreenPerfectController? perfectController;
    public SpecialEventCounterLoader? specialEventCounterLoader;
    public SceneObject? fadeRoot;
    public SceneObject? buttonBackground;
    public SceneObject? bonusLabel;

    [NotCopied]
    private ICustomMainScreenSettings? customSettings;

    // What OnShow subscribed to, so that OnHidden takes off exactly that.
    [NotCopied]
    private ICurrencyPrefs? coins;

    [NotCopied]
    private ISpecialEventsService? specialEvents;

    /// <summary>
    /// The buttons are scene fields and stay set, so unlike coins and specialEvents they can't show
    /// by being null that nothing is attached.
    /// </summary>
    [NotCopied]
    private bool boostersBound;

    /// <summary>Hides the fade overlay when true and shows it when false.</summary>
    public bool IsFadeHidden
    {
        set => fadeRoot?.SetActive(!value);
    }

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        // Settings are mandatory and must be the game's own kind: another type throws here, null
        // at the next line.
        customSettings = (ICustomMainScreenSettings)screenSettings!;
        // Each part whose settings are null is left uninitialized, though its OnShow is still
        // called later.
        if (customSettings.SlowTimeButtonSettings is { } slow)
            slowTimeBoosterButton?.Initialize(slow);
        if (customSettings.DoubleScoreButtonSettings is { } doubled)
            doubleScoreBoosterButton?.Initialize(doubled);
        bonusLabel?.SetActive(customSettings.IsBonusLevelType);
        // The builder's button stays hidden until the builder has been shown once; without
        // preferences it counts as not shown.
        fairButton?.Owner.SetActive(customSettings.PlayerPrefsService?.Common.WasBuilderShown ?? false);
        if (customSettings.LevelPanelSettings is { } panel)
            levelPanelController?.Initialize(panel);
        if (customSettings.PerfectSystemSettings is { } perfects)
            perfectController?.Initialize(perfects);
        // Every Initialize brings the overlay back, since PlayButton_OnClick may have hidden it.
        IsFadeHidden = false;
    }

    public override void OnShow()
    {
        base.OnShow();
        slowTimeBoosterButton?.OnShow();
        doubleScoreBoosterButton?.OnShow();
        levelPanelController?.OnShow();
        perfectController?.OnShow();
        LoadCounter();
        // One backing serves both offers, so it goes only when neither is available. It is read
        // after the buttons' own OnShow, which gives them the chance to settle first.
        buttonBackground?.SetActive(slowTimeBoosterButton is { IsButtonAvailable: true } || doubleScoreBoosterButton is { IsButtonAvailable: true });
        Subscribe();
    }

    public override void OnShown()
    {
        base.OnShown();
        customSettings?.OnShown?.Invoke();
    }

    public override void OnHidden()
    {
        // Comes first so that an event change during the teardown can't load the counter again.
        Unsubscribe();
        specialEventCounterLoader?.TryUnload();
        slowTimeBoosterButton?.OnHidden();
        doubleScoreBoosterButton?.OnHidden();
        levelPanelController?.OnHidden();
        perfectController?.OnHidden();
        base.OnHidden();
    }

    public override void PlayButton_OnClick()
    {
        // Set before the base call, so the overlay is already off when the base handles play.
        IsFadeHidden = true;
        base.PlayButton_OnClick();
    }

    public override void FairButton_OnClick()
    {
        // The reverse of play: the overlay is put on before the base handles the click.
        IsFadeHidden = false;
        base.FairButton_OnClick();
    }

    private void Subscribe()
    {
        // Drops earlier handlers, so two shows in a row don't leave each one attached twice.
        Unsubscribe();
        // Kept in a field because the settings or the cached service may give another object by
        // the time of hiding.
        coins = customSettings?.PlayerPrefsService?.SoftCurrency;
        if (coins != null)
            coins.OnCurrencyCountChanged += OnCoinsChanged;
        specialEvents = CachedServices.SpecialEvents;
        if (specialEvents != null)
        {
            specialEvents.OnCurrentStateChanged += OnSpecialEventChanged;
            specialEvents.OnTimerFired += OnSpecialEventTimerFired;
        }
        if (slowTimeBoosterButton != null)
            slowTimeBoosterButton.OnButtonClicked += OnSlowTimeClicked;
        if (doubleScoreBoosterButton != null)
            doubleScoreBoosterButton.OnButtonClicked += OnDoubleScoreClicked;
        boostersBound = true;
    }

    private void Unsubscribe()
    {
        if (coins != null)
            coins.OnCurrencyCountChanged -= OnCoinsChanged;
        // Cleared so that a second Unsubscribe finds nothing to do.
        coins = null;
        if (specialEvents != null)
        {
            specialEvents.OnCurrentStateChanged -= OnSpecialEventChanged;
            specialEvents.OnTimerFired -= OnSpecialEventTimerFired;
        }
        specialEvents = null;
        // Covers the first show, when Subscribe calls this before anything was attached.
        if (!boostersBound)
            return;
        boostersBound = false;
        if (slowTimeBoosterButton != null)
            slowTimeBoosterButton.OnButtonClicked -= OnSlowTimeClicked;
        if (doubleScoreBoosterButton != null)
            doubleScoreBoosterButton.OnButtonClicked -= OnDoubleScoreClicked;
    }

    /// <summary>
    /// Shared by OnShow and the event's state change. The menu asks for the counter whatever the
    /// level number is.
    /// </summary>
    private void LoadCounter()
    {
        if (customSettings?.CounterSettings is { } counter)
            specialEventCounterLoader?.TryLoad(counter, ignoreLevelNumber: true);
    }

    private void OnCoinsChanged()
    {
        // The shown number comes from the settings' callback, not from the balance that raised the
        // event; without the callback the widget keeps its old number.
        if (moneyWidget != null && customSettings?.GetCurrencyAmount is { } amount)
            moneyWidget.MoneyCount = amount();
    }

    private void OnSpecialEventChanged(ISpecialEventsService service)
    {
        // An event in progress loads the counter, and any other state removes it.
        if (service.IsCurrentEventInProgress)
            LoadCounter();
        else
            specialEventCounterLoader?.TryUnload();
    }

    /// <summary>
    /// Unloads at once, without asking for the event's state.
    /// </summary>
    private void OnSpecialEventTimerFired() => specialEventCounterLoader?.TryUnload();

    // Buying one booster leaves fewer coins for the other, whose look may have to turn to a video.
    private void OnSlowTimeClicked()
    {
        // Only a button in the Default state is re-evaluated; in any other state it keeps its
        // look.
        if (doubleScoreBoosterButton is { ButtonStateType: BoosterButtonStateType.Default } other)
            other.UpdateButtonState();
    }

    /// <summary>
    /// The mirror case: double score was clicked, so slow time is checked again.
    /// </summary>
    private void OnDoubleScoreClicked()
    {
        if (slowTimeBoosterButton is { ButtonStateType: BoosterButtonStateType.Default } other)
            other.UpdateButtonState();
    }
}
