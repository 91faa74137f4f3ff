using System.Numerics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Theme;

/// <summary>
/// Places a part in its parent's rectangle by where on the screen it goes, a line each: pinned at an <see cref="Anchor"/>,
/// filling the parent, or stretched across it as a band. Each returns the part's rectangle.
/// </summary>
public static class Placing
{
    /// <summary>The part's rectangle; every part made by <see cref="Controls.Child"/> has one.</summary>
    public static UiRect Rect(this SceneObject part) => part.Get<UiRect>()!;

    /// <summary>
    /// Pins the part at <paramref name="anchor"/> of its parent with a fixed size, moved by <paramref name="offset"/>;
    /// the part's own point at <paramref name="pivot"/>, by default the same named point, is the one that sits there.
    /// </summary>
    public static UiRect Place(this SceneObject part, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null) =>
        part.Rect().Place(anchor, size, offset, pivot);

    /// <summary>Stretches the part over the whole parent, inset from each edge.</summary>
    public static UiRect Fill(this SceneObject part, float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        part.Rect().Fill(left, bottom, right, top);

    /// <summary>Gives the part a size of its own, as a layout's child or a part pinned at its parent's centre.</summary>
    public static UiRect Size(this SceneObject part, Vector2 size)
    {
        var rect = part.Rect();
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A band <paramref name="height"/> tall across the whole width of the parent, along its upper edge.</summary>
    public static UiRect StretchAcrossTop(this SceneObject part, float height) => part.StretchAcross(1, height);

    /// <summary>A band <paramref name="height"/> tall across the whole width of the parent, along its lower edge.</summary>
    public static UiRect StretchAcrossBottom(this SceneObject part, float height) => part.StretchAcross(0, height);

    /// <summary>
    /// A band <paramref name="height"/> tall across the whole width of the parent, its own edge at
    /// <paramref name="edge"/> of the parent's height (0 the bottom, 1 the top).
    /// </summary>
    public static UiRect StretchAcross(this SceneObject part, float edge, float height)
    {
        var rect = part.Rect();
        rect.AnchorMin = new Vector2(0, edge);
        rect.AnchorMax = new Vector2(1, edge);
        rect.Pivot = new Vector2(0.5f, edge);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(0, height);
        return rect;
    }

    /// <summary>
    /// Spans the part between two points of its parent, <paramref name="from"/> its lower left and <paramref name="to"/>
    /// its upper right (0..1 on each axis), its corners moved by the offsets.
    /// </summary>
    public static UiRect Span(this SceneObject part, Vector2 from, Vector2 to, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var rect = part.Rect();
        rect.AnchorMin = from;
        rect.AnchorMax = to;
        rect.SetOffsets(offsetMin, offsetMax);
        return rect;
    }
}
