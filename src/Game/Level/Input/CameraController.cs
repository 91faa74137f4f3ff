/*
 * Keeps the camera's size, field of view and angles as plain values and pushes each one on when
 * its property is set. While enabled it also listens to the developer menu, whose zoom goes
 * through OrthographicSize and whose colour goes straight to the camera.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Cheats.Tabs;

namespace BrindleHollow.Game.Level.Input;

/// <summary>The level camera, its angles and size, with the developer menu's zoom and background colour applied.</summary>
public sealed class CameraController : Component
{
    public SceneObject? rotation;
    public Camera? camera;
    /// <summary>
    /// Writing a field directly changes just the stored value; the property setter is what reaches
    /// the camera or the rotation object.
    /// </summary>
    public float orthographicSize = 12.75f;
    public float fov = 60;
    public float xAngle;
    public float yAngle;

    public Camera? Camera => camera;

    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            orthographicSize = value;
            camera?.OrthographicSize = value;
        }
    }

    public float FOV
    {
        get => fov;
        set
        {
            fov = value;
            camera?.FieldOfView = value;
        }
    }

    public float XAngle
    {
        get => xAngle;
        set
        {
            xAngle = value;
            ApplyAngles();
        }
    }

    public float YAngle
    {
        get => yAngle;
        set
        {
            yAngle = value;
            ApplyAngles();
        }
    }

    protected override void OnEnabled()
    {
        UaTab.OnCameraZoomChanged += ApplyZoom;
        UaTab.OnBackgroundColorChanged += SetBackground;
        // Picks up a zoom chosen before this component was enabled, for which no event will come.
        ApplyZoom();
        if (OverrideDevContentProperties.BackgroundColor is { } colour)
            SetBackground(colour);
    }

    protected override void OnDisabled()
    {
        UaTab.OnCameraZoomChanged -= ApplyZoom;
        UaTab.OnBackgroundColorChanged -= SetBackground;
    }

    private void ApplyZoom()
    {
        // With no zoom chosen the current size stays.
        if (OverrideDevContentProperties.CameraZoom is { } zoom)
            OrthographicSize = zoom;
    }

    private void SetBackground(Color colour) => camera?.Background = colour;

    private void ApplyAngles()
    {
        // Angles are in degrees, the quaternion takes radians: a yAngle of 90 becomes about 1.571.
        // Roll stays 0.
        if (rotation != null)
            rotation.LocalRotation = Quaternion.CreateFromYawPitchRoll(yAngle * MathF.PI / 180, xAngle * MathF.PI / 180, 0);
    }
}
