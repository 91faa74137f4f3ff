using System.Numerics;

namespace BrindleHollow.Game.Level.Events;

/// <summary>Where a tap landed: in the world (always at z 0) and on the screen in pixels.</summary>
public readonly struct ClickData(Vector3 worldPosition, Vector2 screenPosition)
{
    private readonly Vector3 worldPosition = worldPosition;
    private readonly Vector2 screenPosition = screenPosition;

    public Vector3 WorldPosition => worldPosition;

    public Vector2 ScreenPosition => screenPosition;
}
