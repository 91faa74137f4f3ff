using static BrindleHollow.Kit.Ui.Screens.UiPopupType;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Base of every popup; the popup manager keeps them in a stack.</summary>
public class UiPopup : UiBaseItem<PopupDefinition>;
