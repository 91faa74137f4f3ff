using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;

namespace BrindleHollow.Framework.Device.Activity;

/// <summary>The start-up service of the system popups: initializes the popup manager and registers itself.</summary>
public sealed class SystemPopupService : ISystemPopupService, IRegisterable
{
    public int Order => -300;

    public int ServiceId => -300;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        ZkSystemPopupManager.Initialize(null);
        container.CreateService<SystemPopupService>().SetImplementationInstance(this).BindTo<ISystemPopupService>().AsSingleton();
        onCompleteCallback?.Invoke();
    }

    public void ShowPopupWithoutButtons(string title, string message) => ZkSystemPopupManager.ShowPopupWithoutButtons(title, message);

    public void HidePopupWithoutButtons() => ZkSystemPopupManager.HidePopupWithoutButtons();

    public void ShowPopUp(string title, string message, string buttonTitle, Action? callback) =>
        ZkSystemPopupManager.ShowPopUp(title, message, buttonTitle, callback);

    public void ShowPopUpWithTwoButtons(
        string title,
        string message,
        string firstButtonTitle,
        string secondButtonTitle,
        Action? firstButtonCallback,
        Action? secondButtonCallback,
        bool isVerticalLayout) =>
        ZkSystemPopupManager.ShowPopUpWithTwoButtons(
            title, message, firstButtonTitle, secondButtonTitle, firstButtonCallback, secondButtonCallback, isVerticalLayout);
}
