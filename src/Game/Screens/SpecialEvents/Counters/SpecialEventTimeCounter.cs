/*
 * Ties the label and ring of the counter to the running event's timer. Initialize takes the timer
 * once; OnShow then either hides both for an endless event or registers with the updater, whose
 * CustomUpdate calls redraw them until OnHidden unregisters. A tap, by contrast, looks up the
 * current event anew and opens its popup.
 */
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens.SpecialEvents.Popups;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Updater;
using Timer = BrindleHollow.Game.Services.Timers.Timer;

namespace BrindleHollow.Game.Screens.SpecialEvents.Counters;

/// <summary>
/// The event counter of the main screen, which also shows the time left, running down a ring, and opens the
/// event's announce popup when tapped. An event without an end shows no time at all.
/// </summary>
public sealed class SpecialEventTimeCounter : BaseSpecialEventCounter, IUpdatable
{
    public Label? timerTextLabel;
    public Button? counterButton;
    public string lastChanceText = "Hurry up";
    public Image? timerImage;

    /// <summary>
    /// Stands in shownSeconds for the last-chance text. WholeSeconds is never below zero and -1
    /// means nothing written yet, so -2 clashes with neither.
    /// </summary>
    private const long LastChance = -2;

    [Engine.Scenes.NotCopied]
    private Timer? targetTimer;

    [Engine.Scenes.NotCopied]
    private bool isRegistered;

    // The whole second last written, so that the label is rebuilt only when its text changes.
    [Engine.Scenes.NotCopied]
    private long shownSeconds = -1;

    public override void Initialize(ISpecialEventCounterSettings settings)
    {
        base.Initialize(settings);
        targetTimer = settings.SpecialEventsService.CurrentSpecialEventInfo?.Timer;
        shownSeconds = -1;
    }

    public override void OnShow()
    {
        base.OnShow();
        if (counterButton != null)
            counterButton.Clicked += CounterButton_OnClick;
        // A null timer does not match here, so it goes on to the updates and shows the last-chance
        // text.
        if (targetTimer is { IsInfinite: true })
        {
            timerTextLabel?.Owner.SetActive(false);
            timerImage?.Owner.SetActive(false);
            return;
        }
        timerTextLabel?.Owner.SetActive(true);
        timerImage?.Owner.SetActive(true);
        CachedServices.Updater?.Register(this);
        isRegistered = true;
        // Draws at once, so the label does not keep old text until the updater's first call.
        CustomUpdate(0);
    }

    public override void OnHidden()
    {
        if (isRegistered)
            CachedServices.Updater?.Unregister(this);
        isRegistered = false;
        if (counterButton != null)
            counterButton.Clicked -= CounterButton_OnClick;
        base.OnHidden();
    }

    public void CustomUpdate(float deltaTime)
    {
        // With no timer, or one invalid or expired, the text is written once and the ring stays
        // full.
        if (targetTimer is not { IsValid: true } timer || timer.IsTimeExpired)
        {
            if (shownSeconds != LastChance)
                SetText(lastChanceText);
            shownSeconds = LastChance;
            SetFill(1);
            return;
        }
        var remaining = timer.RemainingTime;
        var seconds = RemainingTimeText.WholeSeconds(remaining);
        // With 307.9 s and then 307.2 s left the whole second stays 307, so "05:07" is written
        // once.
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            SetText(RemainingTimeText.Compact(remaining));
        }
        // The ring fills as time passes: with a quarter left, 1 - 0.25 gives 0.75.
        SetFill(1 - timer.RemainingTimePercentage);
    }

    private void SetText(string text)
    {
        if (timerTextLabel != null)
            timerTextLabel.Text = text;
    }

    private void SetFill(float amount)
    {
        if (timerImage != null)
            timerImage.FillAmount = amount;
    }

    private void CounterButton_OnClick()
    {
        if (currentSettings?.SpecialEventsService.CurrentSpecialEventInfo is not { } info)
            return;
        CachedServices.UiManager?.Show(CustomUiPopupType.SpecialEventAnnounce, new SpecialEventAnnounceSettings(info, showAnimation: false), null);
    }
}
