using System.Numerics;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>A stored camera placement that the camera tools list and apply.</summary>
public sealed class CameraPreset
{
    /// <summary>The camera's world position.</summary>
    public Vector3 position;

    /// <summary>The camera's Euler angles in degrees.</summary>
    public Vector3 rotation;

    public bool isOrthographic;

    /// <summary>The orthographic size of an orthographic camera, else the vertical field of view in degrees.</summary>
    public float cameraSize;

    /// <summary>The name shown in the menus; may be empty.</summary>
    public string alias = "";
}
