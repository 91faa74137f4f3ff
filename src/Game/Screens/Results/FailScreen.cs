using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Screens.Results;

/// <summary>
/// Shown when a level is lost: one booster offered for the next attempt, slow time and double score in turn from
/// one failure to the next, with skip beside an available offer and a plain continue when there is none.
/// </summary>
public sealed class FailScreen : UiScreen
{
    public BaseBoosterButton? slowTimeBoosterButton;
    public BaseBoosterButton? doubleScoreBoosterButton;
    public Button? skipButton;
    public Button? continueButton;
    public SceneObject? buttonsBackground;

    [NotCopied]
    private IFailScreenSettings? screenSettings;

    [NotCopied]
    private bool buttonsBound;

    /// <summary>False offers slow time, true double score; stored, so the turn survives a restart.</summary>
    public bool ButtonSwitcher
    {
        get => CachedServices.PlayerPrefs?.Boosters.FailScreenBoosterButtonSwitcher ?? false;
        set
        {
            if (CachedServices.PlayerPrefs is { } prefs)
                prefs.Boosters.FailScreenBoosterButtonSwitcher = value;
        }
    }

    private BaseBoosterButton? OfferedButton => ButtonSwitcher ? doubleScoreBoosterButton : slowTimeBoosterButton;

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        if (settings is FailScreenSettings failSettings)
        {
            screenSettings = failSettings;
            if (failSettings.SlowTimeButtonSettings is { } slow)
                slowTimeBoosterButton?.Initialize(slow);
            if (failSettings.DoubleScoreButtonSettings is { } doubled)
                doubleScoreBoosterButton?.Initialize(doubled);
        }
        var doubleOffered = ButtonSwitcher;
        slowTimeBoosterButton?.Owner.SetActive(!doubleOffered);
        doubleScoreBoosterButton?.Owner.SetActive(doubleOffered);
    }

    public override void OnShow()
    {
        base.OnShow();
        slowTimeBoosterButton?.OnShow();
        doubleScoreBoosterButton?.OnShow();
        BindButtons(true);
        // The offer counts only when the button chosen at initialization is the one still available.
        var available = OfferedButton is { IsButtonAvailable: true };
        buttonsBackground?.SetActive(available);
        skipButton?.Owner.SetActive(available);
        continueButton?.Owner.SetActive(!available);
        CachedServices.SoundManager?.Play(SoundKeys.Lose);
    }

    public override void OnHidden()
    {
        base.OnHidden();
        slowTimeBoosterButton?.OnHidden();
        doubleScoreBoosterButton?.OnHidden();
        BindButtons(false);
        ButtonSwitcher = !ButtonSwitcher;
    }

    private void BindButtons(bool on)
    {
        if (on == buttonsBound)
            return;
        buttonsBound = on;
        foreach (var button in new[] { skipButton, continueButton })
        {
            if (button == null)
                continue;
            if (on)
                button.Clicked += Close;
            else
                button.Clicked -= Close;
        }
    }

    private void Close() => screenSettings?.OnHide?.Invoke();
}
