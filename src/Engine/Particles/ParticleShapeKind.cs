namespace BrindleHollow.Engine.Particles;

/// <summary>The region new particles start in and the direction they set off along.</summary>
public enum ParticleShapeKind
{
    /// <summary>From the system's origin, along +z, or any way when directions are random.</summary>
    Point,

    /// <summary>From inside a circle in the xy plane, outwards from its centre.</summary>
    Circle,

    /// <summary>From a disc in the xy plane, along +z spread out by the cone's angle.</summary>
    Cone,

    /// <summary>From inside a sphere, outwards from its centre.</summary>
    Sphere,

    /// <summary>From inside a box, along +z.</summary>
    Box,

    /// <summary>From a line along x, along +y.</summary>
    Edge,
}
