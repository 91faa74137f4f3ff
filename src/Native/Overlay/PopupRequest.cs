namespace BrindleHollow.Native.Overlay;

/// <summary>One button of a popup: its label and what a tap on it does (nothing when none).</summary>
public sealed record PopupButton(string Label, Action? Click, bool IsMain = false);

/// <summary>
/// A modal popup to show: title, message, its buttons (0 to 3, the main action first), whether the back key or a
/// tap beside it closes it, and whether the main action's label is bold.
/// </summary>
public sealed record PopupRequest(string Title, string Message, bool IsCancelable, IReadOnlyList<PopupButton> Buttons, bool BoldMainButton);
