/*
 * Fills the label in Initialize, then waits for the continue button, whose click asks the UI
 * manager to hide the popup and then runs the callback kept from the settings.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Flow;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>The "Message" popup: one text and a continue button that closes it.</summary>
public class UiPopupMessage : UiPopup
{
    public const string DefaultMessage = "Something went wrong!";

    public Button? continueButton;
    public Label? messageLabel;

    [NotCopied]
    protected Action? onHideCallback;

    public override void Initialize(IScreenSettings? settings, IScreenStateEvents? stateEvents)
    {
        base.Initialize(settings, stateEvents);
        // Settings are required here, unlike in the settings popup: null throws on the next line.
        var message = (IPopupMessageSettings)settings!;
        onHideCallback = message.HideCallback;
        // Only a null message falls back to the default; an empty one is shown as it is.
        if (messageLabel != null)
            messageLabel.Text = message.Message ?? DefaultMessage;
    }

    public virtual void Hide()
    {
        PopupManagerAccess.Hide(this, UiPopupType.Message);
        // Runs after the hide request.
        onHideCallback?.Invoke();
    }

    public virtual void ContinueButton_OnClick() => Hide();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        continueButton!.Clicked += ContinueButton_OnClick;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (continueButton != null)
            continueButton.Clicked -= ContinueButton_OnClick;
    }
}
