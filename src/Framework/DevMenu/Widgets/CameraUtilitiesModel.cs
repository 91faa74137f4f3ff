namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>The camera tool row: lists the scene's cameras, changes their size and distance and applies stored presets.</summary>
public sealed class CameraUtilitiesModel : WidgetModel
{
    public override bool ShouldBeSerialized { get; set; }
}
