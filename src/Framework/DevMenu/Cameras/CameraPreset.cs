using System.Numerics;

namespace BrindleHollow.Framework.DevMenu.Cameras;

/// <summary>A stored camera placement that the menus' camera tools list and apply.</summary>
public sealed class CameraPreset
{
    /// <summary>World position.</summary>
    public Vector3 position;

    /// <summary>World rotation as Euler angles in degrees.</summary>
    public Vector3 rotation;

    public bool isOrthographic;

    /// <summary>The orthographic size of an orthographic camera, else the vertical field of view in degrees.</summary>
    public float cameraSize;

    /// <summary>The name the menus show; may be empty.</summary>
    public string alias = "";
}
