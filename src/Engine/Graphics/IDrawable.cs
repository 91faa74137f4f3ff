namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// Something a camera draws: a sprite, a canvas, a particle system, a mesh. Cameras draw the drawables of the
/// layers they see, ordered by sorting layer, then sorting order, then distance (far first).
/// </summary>
public interface IDrawable
{
    /// <summary>The object layer (0 to 31) that cameras filter by.</summary>
    int Layer { get; }

    /// <summary>The index of the sorting layer, from <see cref="SortingLayers"/>.</summary>
    int SortingLayer { get; }

    int SortingOrder { get; }

    /// <summary>Where the drawable is, for ordering by distance among equals.</summary>
    System.Numerics.Vector3 SortPosition { get; }

    /// <summary>True when the drawable has something to draw this frame.</summary>
    bool IsVisible { get; }

    /// <summary>
    /// The box in world space that holds everything the drawable draws, when it knows one: a camera leaves out a
    /// drawable whose box lies wholly outside its view. Without one it is always drawn.
    /// </summary>
    bool TryGetWorldBounds(out System.Numerics.Vector3 min, out System.Numerics.Vector3 max)
    {
        min = max = default;
        return false;
    }

    /// <summary>
    /// True for a drawable of the screen itself (an overlay canvas): it is drawn once, after every camera and its
    /// effects, where one world unit is one screen pixel from the lower left of the game area.
    /// </summary>
    bool IsScreenSpace => false;

    /// <summary>
    /// Called for every drawable of the frame before anything of it is drawn, with the context it will be drawn in.
    /// Work that changes a texture shared by many draws (new glyphs on an atlas page) belongs here: changed once a
    /// draw has sampled it, the texture would have to wait for that draw to finish.
    /// </summary>
    void PrepareDraw(DrawContext context)
    {
    }

    void Draw(DrawContext context);
}
