/*
 * Runs the announce popup from its settings. Initialize sets the name, draws the time and starts
 * the preview load; OnShow adds the close handler and, for an event with an end, the updater
 * registration; OnHidden takes these back. After an animated preview the close button comes
 * through a chain: preview loaded, delayed call, ShowCloseButton.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens.SpecialEvents.Counters;
using BrindleHollow.Game.Screens.SpecialEvents.Previews;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Updater;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Screens.SpecialEvents.Popups;

/// <summary>
/// Announces an event: its preview with the goal and the time left. When the preview plays its entrance, the close
/// button waits until it has been seen; opened again from the counter, it is there at once.
/// </summary>
public sealed class SpecialEventAnnouncePopup : UiPopup, IUpdatable
{
    public Label? nameLabel;
    public SpecialEventInfoLoader? previewLoader;
    public Label? timerLabel;
    public Image? timerImage;
    public Button? closeButton;
    public float appearButtonDelay = 0.8f;

    [NotCopied]
    private ISpecialEventAnnounceSettings? settings;

    [NotCopied]
    private bool isRegistered;

    [NotCopied]
    private long shownSeconds = -1;

    /// <summary>
    /// Each delegate is made once and kept, so OnHidden removes the very one that Initialize added,
    /// and later shows reuse it.
    /// </summary>
    [NotCopied]
    private Action? onPreviewLoaded, showCloseButton;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        settings = (ISpecialEventAnnounceSettings)screenSettings!;
        if (settings.Name != null && nameLabel != null)
            nameLabel.Text = settings.Name;
        closeButton?.Owner.SetActive(!settings.PreviewSettings.CanShowAnimation);
        timerLabel?.Owner.SetActive(!settings.IsInfiniteEvent);
        timerImage?.Owner.SetActive(!settings.IsInfiniteEvent);
        // WholeSeconds never gives -1, so the first draw after this writes the label even if the
        // last show ended on the same second.
        shownSeconds = -1;
        if (!settings.IsInfiniteEvent)
            DrawTimer();
        if (previewLoader == null)
            return;
        // Subscribed before the load starts, so that the preview cannot be announced unheard.
        previewLoader.OnPreviewLoaded += onPreviewLoaded ??= OnPreviewLoaded;
        previewLoader.Initialize(settings.PreviewSettings);
    }

    public override void OnShow()
    {
        base.OnShow();
        if (closeButton != null)
            closeButton.Clicked += CloseButton_OnClick;
        if (settings is { IsInfiniteEvent: false })
        {
            CachedServices.Updater?.Register(this);
            isRegistered = true;
        }
    }

    public override void OnHidden()
    {
        if (isRegistered)
            CachedServices.Updater?.Unregister(this);
        isRegistered = false;
        if (closeButton != null)
            closeButton.Clicked -= CloseButton_OnClick;
        if (previewLoader != null)
        {
            previewLoader.OnHidden();
            if (onPreviewLoaded != null)
                previewLoader.OnPreviewLoaded -= onPreviewLoaded;
        }
        // Drops a delayed call still waiting, which would otherwise turn the close button on after
        // the popup was hidden, or too early in its next show.
        Tween.Kill(this);
        base.OnHidden();
    }

    public void CustomUpdate(float deltaTime) => DrawTimer();

    private void DrawTimer()
    {
        if (settings is not { CanUpdateTimer: true } current)
            return;
        var remaining = current.RemainingTime;
        var seconds = RemainingTimeText.WholeSeconds(remaining);
        // The label changes only with the whole second, while the ring below is set on each call.
        if (seconds != shownSeconds && timerLabel != null)
            timerLabel.Text = RemainingTimeText.HoursMinutesSeconds(remaining);
        shownSeconds = seconds;
        // The ring empties here, unlike the counter's: with a quarter of the time left the fill is
        // 0.25.
        if (timerImage != null)
            timerImage.FillAmount = current.RemainingTimeRatio;
    }

    private void CloseButton_OnClick() => settings?.OnClose?.Invoke();

    /// <summary>
    /// The delay counts from the moment the preview was made, not from OnShow, so a slow load does
    /// not eat into it. Targeting this popup is what lets OnHidden kill the call.
    /// </summary>
    private void OnPreviewLoaded() =>
        Tween.DelayedCall(appearButtonDelay, showCloseButton ??= ShowCloseButton, realTime: true).SetTarget(this);

    private void ShowCloseButton() => closeButton?.Owner.SetActive(true);
}
