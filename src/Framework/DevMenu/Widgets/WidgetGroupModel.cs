using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A collapsible row that holds other rows.</summary>
public sealed class WidgetGroupModel : WidgetModel
{
    private string? label;
    private bool isCollapsed;

    /// <summary>Runs with the collapsed flag whenever it is set.</summary>
    public Action<bool>? onChange;

    public override bool ShouldBeSerialized { get; set; }

    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<WidgetGroupView>()?.ShowLabel(value);
        }
    }

    public bool IsCollapsed
    {
        get => isCollapsed;
        set
        {
            isCollapsed = value;
            if (ViewAs<WidgetGroupView>() is not { } view)
                return;
            view.ShowExpanded(!value);
            onChange?.Invoke(value);
        }
    }

    /// <summary>Adds <paramref name="model"/> inside the group; none when the group is not shown yet.</summary>
    public T? AddWidget<T>(T model) where T : WidgetModel
    {
        if (ViewAs<WidgetGroupView>() is not { container: SceneObject container })
            return null;
        return DevContent.Instance.AddWidget(model, container);
    }
}
