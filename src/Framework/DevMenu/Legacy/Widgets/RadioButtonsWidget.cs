namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>One of a list of texts, picked from a column of radio buttons.</summary>
public sealed class RadioButtonsWidget : Widget
{
    public List<string> Options = [];
    public Action<int> OnChange = static _ => { };
    public int SelectedIndex;
}
