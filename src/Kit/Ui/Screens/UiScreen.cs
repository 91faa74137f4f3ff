using static BrindleHollow.Kit.Ui.Screens.UiScreenType;

namespace BrindleHollow.Kit.Ui.Screens;

/// <summary>Base of every screen; the screen manager shows one at a time.</summary>
public class UiScreen : UiBaseItem<ScreenDefinition>;
