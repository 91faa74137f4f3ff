using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Physics;

/// <summary>
/// A flat shape that ray and point queries find. It lies in the world's xy plane at its object's depth, placed by
/// its object's position, turn about z and scale. Only enabled colliders of active objects are found.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>Shifts the shape within its object's space.</summary>
    public Vector2 Offset { get; set; }

    public int Layer => Owner.Layer;

    /// <summary>The depth (world z) of the plane the shape lies in.</summary>
    public float Depth => Owner.Position.Z;

    /// <summary>True when the world point (x, y) lies inside the shape, its edge included.</summary>
    public abstract bool OverlapPoint(Vector2 point);

    /// <summary>The world point (x, y) at the shape's depth, in the object's own space.</summary>
    protected Vector2 ToLocal(Vector2 point)
    {
        var local = Owner.InverseTransformPoint(new Vector3(point, Depth));
        return new Vector2(local.X, local.Y) - Offset;
    }

    protected internal override void OnEnabled()
    {
        if (Owner.Loop is not { } loop)
            return;
        PhysicsWorld.Of(loop).Colliders2D.Add(this);
    }

    protected internal override void OnDisabled()
    {
        if (Owner.Loop is { } loop)
            PhysicsWorld.Of(loop).Colliders2D.Remove(this);
    }
}
