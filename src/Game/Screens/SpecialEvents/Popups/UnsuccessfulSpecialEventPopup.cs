using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Screens.SpecialEvents.Previews;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Game.Screens.SpecialEvents.Popups;

/// <summary>
/// Shown when an event ended short of its goal: how far the player came and, while the event still allows it, a
/// video that finishes it or a skip; otherwise only a way on. It reports the choice and leaves hiding to its caller.
/// </summary>
public sealed class UnsuccessfulSpecialEventPopup : UiPopup
{
    public const string CompletePlacement = "complete_special_event";

    public SpecialEventPreviewLoader? previewLoader;
    public SpecialEventRvButton? rvButton;
    public Button? skipButton;
    public Button? continueButton;

    [NotCopied]
    private IUnsuccessfulSpecialEventSettings? settings;

    public override void Initialize(IScreenSettings? screenSettings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(screenSettings, stateEvents);
        settings = (IUnsuccessfulSpecialEventSettings)screenSettings!;
        previewLoader?.Initialize(settings.PreviewSettings);
        rvButton?.Initialize(CompletePlacement, settings.EventType, settings.CollectedItemsCount, settings.TargetItemsCount);
        rvButton?.Owner.SetActive(settings.IsCompletionAvailable);
        skipButton?.Owner.SetActive(settings.IsCompletionAvailable);
        continueButton?.Owner.SetActive(!settings.IsCompletionAvailable);
    }

    public override void OnShow()
    {
        base.OnShow();
        if (rvButton != null)
            rvButton.OnSuccessShown += RvButton_OnSuccessShown;
        if (skipButton != null)
            skipButton.Clicked += SkipButton_OnClick;
        if (continueButton != null)
            continueButton.Clicked += ContinueButton_OnClick;
        settings?.OnShow?.Invoke();
    }

    public override void OnHidden()
    {
        if (rvButton != null)
            rvButton.OnSuccessShown -= RvButton_OnSuccessShown;
        if (skipButton != null)
            skipButton.Clicked -= SkipButton_OnClick;
        if (continueButton != null)
            continueButton.Clicked -= ContinueButton_OnClick;
        previewLoader?.OnHidden();
        base.OnHidden();
    }

    private void RvButton_OnSuccessShown() => settings?.OnCompleted?.Invoke();

    private void SkipButton_OnClick() => settings?.OnSkipped?.Invoke();

    private void ContinueButton_OnClick() => settings?.OnFailed?.Invoke();
}
