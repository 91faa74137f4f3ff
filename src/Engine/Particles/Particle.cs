using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Particles;

/// <summary>
/// One live particle as a system holds it. Position and velocity are in the system's simulation space; a particle
/// whose remaining lifetime reaches zero dies.
/// </summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>Units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Degrees about the axis the particle faces along.</summary>
    public float Rotation;

    public float StartSize;

    public Color StartColor;

    /// <summary>Seconds the particle lives in all.</summary>
    public float StartLifetime;

    /// <summary>Seconds the particle has left.</summary>
    public float RemainingLifetime;

    /// <summary>How far through its life the particle is, from 0 (born) to 1 (gone).</summary>
    public readonly float Age => StartLifetime <= 0 ? 1 : Math.Clamp(1 - RemainingLifetime / StartLifetime, 0, 1);
}
