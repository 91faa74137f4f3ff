using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Ui.Widgets;

/// <summary>
/// Places and moves objects at world points in a way the UI layout keeps: an object with a rectangle is moved
/// through its anchored position, since the layout puts such an object back where its rectangle says.
/// </summary>
internal static class UiPlacement
{
    /// <summary>The anchored position that puts <paramref name="obj"/> at <paramref name="world"/>; its rectangle is settled first.</summary>
    public static Vector2 AnchoredAt(UiRect rect, Vector3 world)
    {
        rect.Refresh();
        var obj = rect.Owner;
        var local = obj.Parent != null ? obj.Parent.InverseTransformPoint(world) : world;
        var offset = local - obj.LocalPosition;
        return rect.AnchoredPosition + new Vector2(offset.X, offset.Y);
    }

    public static void PlaceAt(SceneObject obj, Vector3 world)
    {
        if (obj.Get<UiRect>() is { } rect)
            rect.AnchoredPosition = AnchoredAt(rect, world);
        else
            obj.Position = world;
    }

    /// <summary>A move to a world point: the point is turned into the object's terms when the move is made.</summary>
    public static Tween MoveTo(SceneObject obj, Vector3 world, float duration) =>
        obj.Get<UiRect>() is { } rect ? rect.AnchoredMoveTo(AnchoredAt(rect, world), duration) : obj.MoveTo(world, duration);
}
