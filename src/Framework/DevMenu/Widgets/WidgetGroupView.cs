using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="WidgetGroupModel"/>: a header and the rows inside, hidden while collapsed.</summary>
public sealed class WidgetGroupView : WidgetView
{
    public SceneObject? container;
    public SceneObject? groupObject;
    private WidgetGroupModel? group;

    public override void Init(WidgetModel model)
    {
        if (model is not WidgetGroupModel groupModel)
            return;
        group = groupModel;
        ShowLabel(groupModel.Label);
        ShowExpanded(!groupModel.IsCollapsed);
    }

    /// <summary>Expands or collapses the group; bound to the header's switch.</summary>
    public void SetActive(bool expanded)
    {
        if (group != null)
            group.IsCollapsed = !expanded;
    }

    internal void ShowExpanded(bool expanded) => groupObject?.SetActive(expanded);
}
