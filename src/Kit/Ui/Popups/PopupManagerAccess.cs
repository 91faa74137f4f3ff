using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Kit.Ui.Popups;

/// <summary>How a kit popup reaches the UI manager: the registered one, else the live one.</summary>
internal static class PopupManagerAccess
{
    public static IUiManager? Manager => Framework.Foundation.Facade.Services.GetService<IUiManager>() ?? UiManager.Instance;

    /// <summary>Asks the UI manager to hide <paramref name="popup"/>'s own type, or <paramref name="fallback"/> when it has none.</summary>
    public static void Hide(UiPopup popup, string fallback) => Manager?.Hide(popup.ItemType?.popupType ?? fallback, null, null);
}
