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
}
