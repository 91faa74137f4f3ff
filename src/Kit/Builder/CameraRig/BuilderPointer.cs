using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;

namespace BrindleHollow.Kit.Builder.CameraRig;

/// <summary>Where the primary pointer is, as the builder camera's viewport sees it, and how far a viewport delta is in screen widths.</summary>
public static class BuilderPointer
{
    /// <summary>The pointer in <paramref name="camera"/>'s viewport: x and y from 0 to 1 across it, z zero.</summary>
    public static Vector3 ViewportPosition(Camera camera)
    {
        var viewport = camera.ScreenToViewportPoint(new Vector3(camera.Loop.Input.PointerPosition, 0));
        return viewport with { Z = 0 };
    }

    /// <summary>The squared length of a viewport delta with its height measured in screen widths.</summary>
    public static float WidthSquaredDistance(Vector3 delta, float aspect)
    {
        var dy = delta.Y / aspect;
        return delta.X * delta.X + dy * dy + delta.Z * delta.Z;
    }
}
