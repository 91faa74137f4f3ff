namespace BrindleHollow.Framework.Device.Activity;

/// <summary>The phone's own popups: one without buttons that stays until hidden, and ones with one or two buttons.</summary>
public interface ISystemPopupService
{
    void ShowPopupWithoutButtons(string title, string message);

    void HidePopupWithoutButtons();

    void ShowPopUp(string title, string message, string buttonTitle, Action? callback);

    void ShowPopUpWithTwoButtons(
        string title,
        string message,
        string firstButtonTitle,
        string secondButtonTitle,
        Action? firstButtonCallback,
        Action? secondButtonCallback,
        bool isVerticalLayout);
}
