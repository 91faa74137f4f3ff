namespace BrindleHollow.Engine.Particles;

/// <summary>Where particles live once emitted: moving with their system's object, or left behind in the world.</summary>
public enum ParticleSpace
{
    Local,
    World,
}

/// <summary>
/// How particle quads are turned: facing the camera (3D scenes), or lying in the plane of the system's object
/// (2D stages and canvases, whose planes face the camera).
/// </summary>
public enum ParticleAlignment
{
    Plane,
    Camera,
}
