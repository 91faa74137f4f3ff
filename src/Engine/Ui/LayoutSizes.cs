using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>The least, preferred and flexible size of an object along an axis, as its layout elements report them.</summary>
public static class LayoutSizes
{
    public static float Min(SceneObject obj, int axis) => Read(obj, axis, Kind.Min, 0);

    /// <summary>The preferred size, never below the least.</summary>
    public static float Preferred(SceneObject obj, int axis) => MathF.Max(Min(obj, axis), Read(obj, axis, Kind.Preferred, 0));

    public static float Flexible(SceneObject obj, int axis) => Read(obj, axis, Kind.Flexible, 0);

    /// <summary>Whether a layout group should leave the object out.</summary>
    public static bool Ignores(SceneObject obj) => obj.Get<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    private enum Kind
    {
        Min,
        Preferred,
        Flexible,
    }

    private static float Read(SceneObject obj, int axis, Kind kind, float fallback)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled)
                continue;
            var priority = element.LayoutPriority;
            if (priority < bestPriority)
                continue;
            var value = (kind, axis) switch
            {
                (Kind.Min, 0) => element.MinWidth,
                (Kind.Min, _) => element.MinHeight,
                (Kind.Preferred, 0) => element.PreferredWidth,
                (Kind.Preferred, _) => element.PreferredHeight,
                (Kind.Flexible, 0) => element.FlexibleWidth,
                _ => element.FlexibleHeight,
            };
            if (value < 0)
                continue;
            // Among equal priorities the largest value counts, as two graphics on one object both need their room.
            if (priority > bestPriority || value > best)
            {
                best = value;
                bestPriority = priority;
            }
        }
        return best;
    }
}
