using System.Numerics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Physics;

/// <summary>
/// A solid shape in its object's space that rays hit and that reports overlaps with others. Only enabled
/// colliders of active objects take part. A trigger is passed through by bodies and reports entering and leaving.
/// </summary>
public abstract class Collider : Component
{
    private static long made;

    /// <summary>Tells colliders apart in a fixed order, so that a touching pair has one key whichever side found it.</summary>
    [field: NotCopied]
    internal long Id { get; } = Interlocked.Increment(ref made);

    /// <summary>Whether overlaps with this collider are reported as trigger notices instead of collisions.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => Owner.Layer;

    /// <summary>The body on this collider's object, or none for a collider that never moves by itself.</summary>
    public Body? Body => Owner.Get<Body>();

    /// <summary>Where <paramref name="ray"/> first meets the shape within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>The box, in world space, that overlap tests use for this shape.</summary>
    internal abstract OrientedBox WorldBox { get; }

    /// <summary>A sphere shape answers its world centre and radius; other shapes answer false.</summary>
    internal virtual bool TryWorldSphere(out Vector3 centre, out float radius)
    {
        centre = default;
        radius = 0;
        return false;
    }

    /// <summary>The ray in the object's own space, its direction scaled so that distances along it stay world distances.</summary>
    protected void ToLocal(Ray ray, out Vector3 origin, out Vector3 direction)
    {
        var toLocal = Owner.WorldToLocal;
        origin = Vector3.Transform(ray.Origin, toLocal);
        direction = Vector3.TransformNormal(ray.Direction, toLocal);
    }

    /// <summary>A normal given in the object's own space, in world space.</summary>
    protected Vector3 NormalToWorld(Vector3 local)
    {
        var n = Vector3.TransformNormal(local, Matrix4x4.Transpose(Owner.WorldToLocal));
        return n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    protected internal override void OnEnabled()
    {
        if (Owner.Loop is { } loop)
            PhysicsWorld.Of(loop).Colliders.Add(this);
    }

    protected internal override void OnDisabled()
    {
        if (Owner.Loop is { } loop)
            PhysicsWorld.Of(loop).Colliders.Remove(this);
    }
}
