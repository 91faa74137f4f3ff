namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>A labelled button with a caption.</summary>
public sealed class ButtonWidget : Widget
{
    public string Text = "";
    public Action? OnClick;
}
