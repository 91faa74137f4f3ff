namespace BrindleHollow.Framework.DevMenu.Legacy.Widgets;

/// <summary>The camera tool: pick a camera, change its size and distance, apply a stored preset.</summary>
public sealed class StaticCameraPresetWidget : Widget
{
}
