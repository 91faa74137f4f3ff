using System.Numerics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// What the UI needs of a camera: where it is, and the ray through a screen pixel. Canvases in
/// front of a camera and world-space canvases read it to place themselves and to turn pointers into rays.
/// </summary>
public interface IUiCamera
{
    SceneObject Owner { get; }

    /// <summary>The ray from the camera through a point in screen pixels (origin lower left).</summary>
    Ray ScreenPointToRay(Vector2 screenPixels);
}
