using System.Numerics;

namespace BrindleHollow.Engine.Physics;

/// <summary>Where a ray met a solid collider: the collider, the world point and surface normal, and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
