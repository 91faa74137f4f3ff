using System.Numerics;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Particles;

/// <summary>The emitter shape of a particle system, in the system's own space.</summary>
[Serializable]
public sealed class ParticleShape
{
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Cone;

    /// <summary>Radius of the circle, cone base and sphere.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>Half the opening of the cone, in degrees.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Size of the box.</summary>
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Length of the edge.</summary>
    public float Length { get; set; } = 1f;

    /// <summary>Emits from the surface (rim, shell) of the circle and sphere rather than anywhere inside.</summary>
    public bool FromSurface { get; set; }

    /// <summary>Sends particles off in random directions whatever the shape.</summary>
    public bool RandomDirection { get; set; }

    /// <summary>A start position and a unit direction for one new particle.</summary>
    public void Sample(RandomSource random, out Vector3 position, out Vector3 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
                {
                    var angle = random.Range(0f, MathF.Tau);
                    var radius = FromSurface ? Radius : Radius * MathF.Sqrt(random.Value);
                    var along = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
                    position = along * radius;
                    direction = along;
                    break;
                }
            case ParticleShapeKind.Cone:
                {
                    var disc = random.InsideUnitCircle();
                    position = new Vector3(disc * Radius, 0);
                    // Particles leave the rim at the full angle and the centre straight ahead.
                    var spread = MathF.Tan(Math.Clamp(Angle, 0, 89.9f) * MathF.PI / 180f);
                    direction = Vector3.Normalize(new Vector3(disc * spread, 1));
                    break;
                }
            case ParticleShapeKind.Sphere:
                {
                    var on = random.OnUnitSphere();
                    position = on * (FromSurface ? Radius : Radius * MathF.Cbrt(random.Value));
                    direction = on;
                    break;
                }
            case ParticleShapeKind.Box:
                position = new Vector3(random.Range(-0.5f, 0.5f) * BoxSize.X, random.Range(-0.5f, 0.5f) * BoxSize.Y, random.Range(-0.5f, 0.5f) * BoxSize.Z);
                direction = Vector3.UnitZ;
                break;
            case ParticleShapeKind.Edge:
                position = new Vector3(random.Range(-0.5f, 0.5f) * Length, 0, 0);
                direction = Vector3.UnitY;
                break;
            default:
                position = Vector3.Zero;
                direction = Vector3.UnitZ;
                break;
        }
        if (RandomDirection)
            direction = random.OnUnitSphere();
    }
}
