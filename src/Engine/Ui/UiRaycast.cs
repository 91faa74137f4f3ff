using System.Numerics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Finds what the pointer is over: the topmost graphic that catches input, looking through canvases from the
/// top (overlays, then sorting layer and order) and through each from its last-drawn graphic back.
/// </summary>
public static class UiRaycast
{
    /// <summary>The topmost catching graphic under a screen point, among the canvases of the loop current on this thread, or none.</summary>
    public static Graphic? Topmost(Vector2 screenPixels)
    {
        if (GameLoop.Current is not { } loop)
            return null;
        var order = loop.Local<CanvasOrder>();
        order.Sort(Canvas.DrawnIn(loop));
        foreach (var canvas in order.TopFirst)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.Owner.IsLive || !canvas.TryGetPointerRay(screenPixels, out var ray))
                continue;
            canvas.Prepare();
            if (Hit(canvas.Owner, ray, isStart: true) is { } graphic)
                return graphic;
        }
        return null;
    }

    // One loop's canvases from the top down: overlays, then sorting layer and order; among equals the canvas
    // enabled later draws later, so it is on top.
    private sealed class CanvasOrder
    {
        public readonly List<Canvas> TopFirst = [];
        private readonly Comparison<Canvas> compare;
        private IReadOnlyList<Canvas> drawn = [];

        public CanvasOrder() => compare = (a, b) =>
            a == b ? 0 : a.IsAbove(b) ? -1 : b.IsAbove(a) ? 1 : DrawnIndex(b).CompareTo(DrawnIndex(a));

        public void Sort(IReadOnlyList<Canvas> enabled)
        {
            drawn = enabled;
            TopFirst.Clear();
            for (var i = 0; i < enabled.Count; i++)
                TopFirst.Add(enabled[i]);
            TopFirst.Sort(compare);
        }

        private int DrawnIndex(Canvas canvas)
        {
            for (var i = 0; i < drawn.Count; i++)
            {
                if (drawn[i] == canvas)
                    return i;
            }
            return -1;
        }
    }

    private static Graphic? Hit(SceneObject node, Ray ray, bool isStart)
    {
        if (!node.ActiveInHierarchy)
            return null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsActiveAndEnabled: true, DrawsItself: true } when !isStart:
                    return null;
                case Mask { IsActiveAndEnabled: true } mask when !Contains(mask.Rect, ray):
                    return null;
            }
        }
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Hit(children[i], ray, isStart: false) is { } found)
                return found;
        }
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic graphic && graphic.CanCatch && LocalPoint(graphic.Owner, ray, out var local) && graphic.IsHit(local))
                return graphic;
        }
        return null;
    }

    private static bool Contains(UiRect rect, Ray ray) => LocalPoint(rect.Owner, ray, out var local) && rect.Rect.Contains(local);

    private static bool LocalPoint(SceneObject obj, Ray ray, out Vector2 local)
    {
        local = default;
        var normal = obj.Forward;
        var plane = new Plane(normal, -Vector3.Dot(normal, obj.Position));
        if (!ray.Intersect(plane, out var distance))
            return false;
        var point = obj.InverseTransformPoint(ray.GetPoint(distance));
        local = new Vector2(point.X, point.Y);
        return true;
    }

    /// <summary>Where a screen point falls in a rectangle's plane, in its own space.</summary>
    public static bool TryGetLocalPoint(UiRect rect, Vector2 screenPixels, out Vector2 local)
    {
        local = default;
        if (Canvas.Of(rect.Owner) is not { } canvas || !canvas.TryGetPointerRay(screenPixels, out var ray))
            return false;
        return LocalPoint(rect.Owner, ray, out local);
    }
}
