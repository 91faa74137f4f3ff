namespace BrindleHollow.Engine.Ui;

/// <summary>How an image covers its rectangle with its sprite.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-sliced: the corners keep their size, the edges stretch along, the middle both ways.</summary>
    Sliced,

    /// <summary>The sprite repeated at its own size, the last row and column cut.</summary>
    Tiled,

    /// <summary>Only a part of the sprite drawn, by the fill method and amount, as bars and timers are.</summary>
    Filled,
}

/// <summary>Which part of an image a fill shows.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A quarter turn about a corner: origin 0 lower left, 1 upper left, 2 upper right, 3 lower right.</summary>
    Radial90,

    /// <summary>A half turn about the middle of an edge: origin 0 bottom, 1 left, 2 top, 3 right.</summary>
    Radial180,

    /// <summary>A whole turn about the centre, starting at origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
