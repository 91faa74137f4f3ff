namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>An on and off switch.</summary>
public sealed class TumblerWidget : Widget
{
    public bool IsOn;
    public Action<bool> OnChange = static _ => { };
}
