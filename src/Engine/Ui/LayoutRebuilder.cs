using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Rebuilds the layout of a tree of UI: for each axis, across first, the sizes that every element wants are
/// gathered from the deepest objects up, then the fitters and groups set rectangles from the top down, so that
/// heights can follow widths (wrapped text). A canvas rebuilds when asked and at the latest before it draws.
/// </summary>
public static class LayoutRebuilder
{
    // A rebuild runs on the thread of its loop; another loop's thread rebuilds on its own. The flag is kept by the
    // runtime's ThreadLocal rather than a thread static of this assembly (see docs/loop.md).
    private static readonly ThreadLocal<bool> rebuildingOnThread = new();

    /// <summary>Marks the layout of the canvas that holds <paramref name="rect"/> for rebuilding.</summary>
    public static void MarkForRebuild(UiRect rect)
    {
        // What a rebuild itself moves needs no further rebuild.
        if (rebuildingOnThread.Value)
            return;
        if (Canvas.Of(rect.Owner) is { } canvas)
            canvas.Root.MarkLayoutDirty();
    }

    /// <summary>Rebuilds the layout that holds <paramref name="rect"/> now, so that its rectangles can be read at once.</summary>
    public static void RebuildNow(UiRect rect)
    {
        if (Canvas.Of(rect.Owner) is { } canvas)
        {
            canvas.Root.MarkLayoutDirty();
            canvas.Prepare();
            return;
        }
        Rebuild(rect);
    }

    /// <summary>Runs both passes over the tree under <paramref name="root"/>.</summary>
    public static void Rebuild(UiRect root)
    {
        var outer = rebuildingOnThread.Value;
        rebuildingOnThread.Value = true;
        try
        {
            for (var axis = 0; axis < 2; axis++)
            {
                Calculate(root.Owner, axis);
                Apply(root.Owner, axis);
            }
        }
        finally
        {
            rebuildingOnThread.Value = outer;
        }
    }


    private static void Calculate(SceneObject node, int axis)
    {
        if (!node.ActiveInHierarchy)
            return;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Calculate(children[i], axis);
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutElement element && components[i].IsActiveAndEnabled)
                element.CalculateLayout(axis);
        }
    }

    private static void Apply(SceneObject node, int axis)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutSelfController self && components[i].IsActiveAndEnabled)
                self.SetLayout(axis);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup { IsActiveAndEnabled: true } group)
                group.SetLayout(axis);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Apply(children[i], axis);
    }
}
