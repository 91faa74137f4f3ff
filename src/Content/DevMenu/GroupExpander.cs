/*
 * Keeps a check box and a group in step both ways: a change of the box calls the view's SetActive,
 * and every late frame the box is matched to the group object's own active flag. OnCreated
 * subscribes only when both references are set, so Bind has to come first.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Content.DevMenu;

/// <summary>Ties a group row's check box to the group: ticked while expanded.</summary>
public sealed class GroupExpander : Component
{
    public Toggle? toggle;
    public WidgetGroupView? view;
    public SceneObject? groupObject;

    public void Bind(Toggle box, WidgetGroupView group)
    {
        toggle = box;
        view = group;
        groupObject = group.groupObject;
    }

    protected override void OnCreated()
    {
        if (toggle != null && view != null)
            toggle.ValueChanged += view.SetActive;
    }

    protected override void OnLateFrame()
    {
        // Catches groups opened or closed by other code. The box is corrected without notifying,
        // so the correction does not call the view again.
        if (toggle != null && groupObject != null && toggle.IsOn != groupObject.ActiveSelf)
            toggle.SetIsOnWithoutNotify(groupObject.ActiveSelf);
    }
}
