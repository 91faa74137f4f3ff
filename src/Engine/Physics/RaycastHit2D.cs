using System.Numerics;

namespace BrindleHollow.Engine.Physics;

/// <summary>Where a ray met a flat collider: the collider, the world point, and the distance along the ray.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector3 Point, float Distance);
