using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>
/// Clips everything beneath its object to its rectangle, for drawing and for the pointer alike. Clipping is by
/// the rectangle's box on screen, so a mask should not be rotated.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the object's own graphic is drawn too, or only used as the clip's shape.</summary>
    public bool ShowGraphic { get; set; } = true;

    public UiRect Rect => Owner.GetOrAdd<UiRect>();
}
