namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>One of a list of texts, picked from a dropdown; the row can be found again by its instance name.</summary>
public sealed class DropdownWidget : Widget
{
    public List<string> Options = [];
    public Action<int>? OnChange;
    public int SelectedIndex = -1;

    public DropdownWidget(string instanceName = "") => InstanceName = instanceName;
}
