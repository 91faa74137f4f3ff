using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>The rectangle, in the builder root's local x and z, that free-look panning keeps the camera inside.</summary>
public class BuilderScrollZone : Component
{
    public Vector2 size;
    public Vector2 centerOffset;

    public Vector2 Size => size;

    public Vector2 CenterOffset => centerOffset;

    /// <summary>The nearest point to <paramref name="worldPosition"/> over the rectangle, at the same local height.</summary>
    public Vector3 ClampInside(Vector3 worldPosition)
    {
        var local = Owner.InverseTransformPoint(worldPosition);
        var half = size / 2;
        local.X = Math.Clamp(local.X, centerOffset.X - half.X, centerOffset.X + half.X);
        local.Z = Math.Clamp(local.Z, centerOffset.Y - half.Y, centerOffset.Y + half.Y);
        return Owner.TransformPoint(local);
    }
}
