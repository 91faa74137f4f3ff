namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>
/// A row inside a collapsible group whose collapsed state says the value is absent, so that any widget can say
/// "no value" as well as a value.
/// </summary>
public sealed class NullableWidget<T> where T : WidgetModel
{
    public readonly WidgetGroupModel group;
    public readonly T? widget;

    public NullableWidget(string label, bool nullAtStart, T widgetModel, Action onChange, int tabIndex)
    {
        var groupModel = new WidgetGroupModel { Label = label, IsCollapsed = nullAtStart, onChange = _ => onChange() };
        group = DevContent.Instance.AddWidget(groupModel, tabIndex) ?? groupModel;
        widgetModel.onWidgetValueChanged += onChange;
        widget = group.AddWidget(widgetModel);
    }

    /// <summary>The inner row, unless the group is collapsed.</summary>
    public bool TryGetWidget(out T? value)
    {
        value = group.IsCollapsed ? null : widget;
        return !group.IsCollapsed;
    }
}
