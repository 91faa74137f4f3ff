/*
 * Connects the builder's event hub with the widgets over the town. The hub asks for the continue
 * button, the close button or the unlock panel, and the screen shows them; clicks on the two
 * buttons go back to the hub. The hub is fetched once on creation and listened to only while the
 * screen is enabled. The unlock panel is listened to separately, from a request until it reports
 * that it has finished.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Builder.Decor;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Builder.Panels;

/// <summary>
/// The "Builder" screen over the town: the continue and close buttons, the unlock panel and the decorations list.
/// It decides nothing: it answers the builder hub's requests and reports its buttons' clicks back there.
/// </summary>
public class BuilderScreen : UiScreen
{
    public const float ContinueFadeSeconds = 0.3f;

    public CanvasGroup? continueButtonCanvasGroup;
    public Button? continueButton;
    public Button? closeButton;
    public BuilderUnlockPanel? unlockPanel;
    public NewTrophyUnlockPanel? newTrophyUnlockPanel;

    [NotCopied]
    protected BuilderEvents? events;

    /// <summary>The template of the new-trophy panel.</summary>
    public NewTrophyUnlockPanel? NewTrophyUnlockPanel => newTrophyUnlockPanel;

    // The screen's own hooks stand in for those of every other screen.
    protected override void OnCreated()
    {
        if (animator != null)
            animator.KeepStateOnDisable = true;
        UiCamera = Kit.Ui.Screens.UiManager.Instance?.UiCamera;
        // Kept in a field so that OnDisabled unsubscribes from the same hub that OnEnabled
        // subscribed to. Without a registered service it stays null and no requests are heard.
        events = BuilderService.Service?.Events;
        continueButtonCanvasGroup?.Owner.SetActive(false);
        closeButton?.Owner.SetActive(false);
        unlockPanel?.Hide(false);
    }

    protected override void OnDestroyed()
    {
        if (continueButtonCanvasGroup != null)
            Tween.Kill(continueButtonCanvasGroup);
        // Covers a screen destroyed while the panel is still open, before Finished has removed
        // this handler.
        if (unlockPanel != null)
            unlockPanel.Finished -= UnlockPanel_OnFinished;
    }

    protected override void OnEnabled()
    {
        if (continueButton != null)
            continueButton.Clicked += ContinueButton_OnClick;
        if (closeButton != null)
            closeButton.Clicked += CloseButton_OnClick;
        if (events != null)
        {
            events.ContinueButtonRequested += BuilderEvents_OnContinueButtonRequested;
            events.CloseButtonRequested += BuilderEvents_OnCloseButtonRequested;
            events.ItemUnlockPanelRequested += BuilderEvents_OnItemUnlockPanelRequested;
        }
        // Each time the screen is enabled it starts with neither button; they come back only when
        // the hub requests them.
        continueButtonCanvasGroup?.Owner.SetActive(false);
        closeButton?.Owner.SetActive(false);
        // The search includes inactive objects because this same line may have switched the list
        // off on an earlier visit. Without a service the comparison is false and the list stays
        // hidden.
        Owner.FindInChildren<BuilderDecorations>(includeInactive: true)?.SetActive(BuilderService.Service?.Mode == BuilderMode.FreeLook);
    }

    protected override void OnDisabled()
    {
        if (continueButton != null)
            continueButton.Clicked -= ContinueButton_OnClick;
        if (closeButton != null)
            closeButton.Clicked -= CloseButton_OnClick;
        if (events == null)
            return;
        events.ContinueButtonRequested -= BuilderEvents_OnContinueButtonRequested;
        events.CloseButtonRequested -= BuilderEvents_OnCloseButtonRequested;
        events.ItemUnlockPanelRequested -= BuilderEvents_OnItemUnlockPanelRequested;
    }

    /// <summary>Fades the continue button in.</summary>
    public virtual void ShowContinueButton()
    {
        if (continueButtonCanvasGroup == null)
            return;
        // A fade still running would go on writing Alpha against the new one, so it is stopped
        // before Alpha returns to 0.
        Tween.Kill(continueButtonCanvasGroup);
        continueButtonCanvasGroup.Owner.SetActive(true);
        continueButtonCanvasGroup.Alpha = 0;
        continueButtonCanvasGroup.FadeTo(1, ContinueFadeSeconds);
    }

    private void BuilderEvents_OnContinueButtonRequested()
    {
        // Continue and close exclude each other: each request hides the other button before
        // showing its own.
        closeButton?.Owner.SetActive(false);
        ShowContinueButton();
    }

    private void BuilderEvents_OnCloseButtonRequested()
    {
        if (continueButtonCanvasGroup != null)
        {
            Tween.Kill(continueButtonCanvasGroup);
            continueButtonCanvasGroup.Owner.SetActive(false);
        }
        closeButton?.Owner.SetActive(true);
    }

    private void BuilderEvents_OnItemUnlockPanelRequested(string itemId)
    {
        if (unlockPanel == null)
            return;
        unlockPanel.Show();
        unlockPanel.SetItemId(itemId);
        // Subscribed per request and removed again in UnlockPanel_OnFinished, so one purchase
        // closes the panel once.
        unlockPanel.Finished += UnlockPanel_OnFinished;
    }

    private void ContinueButton_OnClick()
    {
        // Hidden before the hub hears of the click: if a listener requests the button again during
        // ClickContinue, hiding it afterwards would undo that.
        continueButtonCanvasGroup?.Owner.SetActive(false);
        events?.ClickContinue();
    }

    private void CloseButton_OnClick() => events?.ClickClose();

    private void UnlockPanel_OnFinished(BuilderUnlockPanel panel)
    {
        panel.Finished -= UnlockPanel_OnFinished;
        panel.Hide(true);
    }
}
