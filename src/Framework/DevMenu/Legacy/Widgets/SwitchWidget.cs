namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>Steps through a list of texts with a left and a right button, wrapping at both ends.</summary>
public sealed class SwitchWidget : Widget
{
    public List<string> Items = [];
    public int CurrentIndex;
    public Action<string>? OnValueChange;
    public Action<int>? OnIndexChange;
    public Action<int, string>? OnChange;
}
