namespace BrindleHollow.Engine.Ui;

/// <summary>Where a canvas lives: over the screen, in front of a camera, or placed in the world like any object.</summary>
public enum CanvasRenderMode
{
    /// <summary>Covers the screen above every camera, in screen pixels.</summary>
    ScreenOverlay,

    /// <summary>Covers the screen at a distance in front of its camera, so that it sorts among what that camera draws.</summary>
    ScreenCamera,

    /// <summary>A rectangle in the world that its object places; its size is the root rectangle's own.</summary>
    World,
}

/// <summary>How a screen canvas sizes its units against the screen's pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>One unit is one logical point: the screen's density in pixels.</summary>
    ConstantPointSize,

    /// <summary>Units scale so that the reference resolution fits the screen, blending between matching width and height.</summary>
    ScaleWithScreen,
}
