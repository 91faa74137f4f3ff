/*
 * Draws a layered picture by adding rectangles and circles to the caller's ShapeBatch, each later
 * shape covering the earlier ones, so the order of calls is part of the picture. Scene goes from
 * back to front: sky, sun, clouds, hill, then Gift. Y grows upwards, so YMax is the top edge.
 * Outlines, the frame's corners and the sky highlight scale with u, while the scenery scales with
 * the area's height and is placed by fractions of its width and height. Pill stands apart from the
 * scene and is drawn by its own call.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Native.Overlay;

namespace BrindleHollow.Native.Mediation;

/// <summary>
/// The picture of the placeholder ads, from the overlay's flat shapes: a gift box with a bow on a green hill under
/// a sunny sky, in the game's outline and colours.
/// </summary>
public static class AdArt
{
    public static readonly Color32 Sky = Color32.FromHex("#9ED8F5");
    public static readonly Color32 SkyHighlight = Color32.FromHex("#C7EBFB");
    public static readonly Color32 Sun = Color32.FromHex("#FFD45A");
    public static readonly Color32 SunHighlight = Color32.FromHex("#FFE9A3");
    public static readonly Color32 Cloud = Color32.FromHex("#FFFFFF");
    public static readonly Color32 Hill = Color32.FromHex("#8ED16A");
    public static readonly Color32 HillShade = Color32.FromHex("#6DB44B");
    public static readonly Color32 Box = Color32.FromHex("#FF8A7A");
    public static readonly Color32 BoxShade = Color32.FromHex("#E96A5C");
    public static readonly Color32 Ribbon = Color32.FromHex("#FFD45A");
    /// <summary>
    /// Alpha 60 of 255 lets the hill show through, so Gift draws this before the box that stands on
    /// it.
    /// </summary>
    public static readonly Color32 Shadow = new(0x2A, 0x1A, 0x14, 60);
    public static readonly Color32 Tag = Color32.FromHex("#FFA93A");
    public static readonly Color32 TagLip = Color32.FromHex("#D9822A");

    /// <summary>The whole scene in <paramref name="area"/>, <paramref name="u"/> pixels to a point.</summary>
    public static void Scene(ShapeBatch shapes, Rect area, float u)
    {
        var outline = OverlayTheme.OutlineWidth * u;
        var radius = 26 * u;
        shapes.OutlinedRectangle(area, radius, Sky, OverlayTheme.Outline, outline);
        // Inset by the corner radius at both ends, so the area must be wider than 52 * u for the
        // strip to have any width: 104 pixels when u is 2.
        shapes.RoundedRectangle(new Rect(area.X + radius, area.YMax - 14 * u, area.Width - 2 * radius, 5 * u), 2.5f * u, SkyHighlight);

        var sun = 0.16f * area.Height;
        var sunCenter = new Vector2(area.X + 0.2f * area.Width, area.YMax - 0.3f * area.Height);
        // The outline is a larger disc beneath the coloured one, so it adds to the radius instead
        // of eating into it.
        Circle(shapes, sunCenter, sun + outline, OverlayTheme.Outline);
        Circle(shapes, sunCenter, sun, Sun);
        Circle(shapes, sunCenter + new Vector2(-0.3f, 0.3f) * sun, 0.3f * sun, SunHighlight);

        CloudAt(shapes, new Vector2(area.X + 0.74f * area.Width, area.YMax - 0.24f * area.Height), 0.085f * area.Height);
        CloudAt(shapes, new Vector2(area.X + 0.47f * area.Width, area.YMax - 0.14f * area.Height), 0.06f * area.Height);

        // The hill: a wide rounded block along the bottom, its shade a lip beneath.
        var hill = new Rect(area.X, area.Y, area.Width, 0.34f * area.Height);
        shapes.OutlinedRectangle(hill, radius, HillShade, OverlayTheme.Outline, outline);
        // Starts 30% up the hill, leaving the darker block visible below, and ends one outline
        // width under its top.
        shapes.RoundedRectangle(new Rect(hill.X + outline, hill.Y + 0.3f * hill.Height, hill.Width - 2 * outline, 0.7f * hill.Height - outline), radius * 0.8f, Hill);

        var boxSize = 0.42f * area.Height;
        // The foot lies below the hill's crest, so the box stands on the grass. In an area 200
        // high the hill is 68, the foot is at 44.2 and the size is 84.
        Gift(shapes, new Vector2(area.Center.X, hill.YMax - 0.35f * hill.Height), boxSize, u);
    }

    /// <summary>A gift box standing on <paramref name="foot"/>, <paramref name="size"/> pixels wide.</summary>
    public static void Gift(ShapeBatch shapes, Vector2 foot, float size, float u)
    {
        var outline = OverlayTheme.OutlineWidth * u;
        // The widest part at 1.24 times the size; the lid takes 1.04 and the body 0.9.
        shapes.RoundedRectangle(new Rect(foot.X - 0.62f * size, foot.Y - 0.08f * size, 1.24f * size, 0.16f * size), 0.08f * size, Shadow);
        var body = new Rect(foot.X - 0.45f * size, foot.Y, 0.9f * size, 0.62f * size);
        shapes.OutlinedRectangle(body, 0.08f * size, BoxShade, OverlayTheme.Outline, outline);
        // Covers the left 62% and upper 82%, so the shade stays visible on the right and along the
        // bottom.
        shapes.RoundedRectangle(new Rect(body.X, body.Y + 0.18f * body.Height, body.Width * 0.62f, body.Height * 0.82f), 0.06f * size, Box);
        // Sinks 0.02 of the size into the body so that no gap opens between them.
        var lid = new Rect(foot.X - 0.52f * size, body.YMax - 0.02f * size, 1.04f * size, 0.22f * size);
        shapes.OutlinedRectangle(lid, 0.07f * size, Box, OverlayTheme.Outline, outline);
        shapes.RoundedRectangle(new Rect(lid.X + 0.1f * size, lid.YMax - 0.07f * size, lid.Width - 0.2f * size, 0.035f * size), 0.02f * size, Cloud);
        var ribbon = 0.16f * size;
        // Drawn after body and lid because it crosses both.
        shapes.OutlinedRectangle(new Rect(foot.X - ribbon / 2, body.Y, ribbon, lid.YMax - body.Y), 0.03f * size, Ribbon, OverlayTheme.Outline, outline * 0.8f);
        var bowY = lid.YMax + 0.1f * size;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The loops' inner edges stop 0.01 of the size from the middle (0.16 - 0.15); the
            // knot, drawn last, hides that gap.
            var center = new Vector2(foot.X + side * 0.16f * size, bowY);
            Circle(shapes, center, 0.15f * size + outline, OverlayTheme.Outline);
            Circle(shapes, center, 0.15f * size, Ribbon);
        }
        Circle(shapes, new Vector2(foot.X, bowY - 0.02f * size), 0.08f * size + outline, OverlayTheme.Outline);
        Circle(shapes, new Vector2(foot.X, bowY - 0.02f * size), 0.08f * size, Ribbon);
    }

    /// <summary>A pill with a darker lip, as the tag that says what the card is.</summary>
    public static void Pill(ShapeBatch shapes, Rect area, float u)
    {
        var outline = OverlayTheme.OutlineWidth * u * 0.8f;
        // The same shape lowered by 4 points, of which only the lower rim stays visible. The pill
        // thus reaches 4 * u below the given area.
        shapes.OutlinedRectangle(new Rect(area.X, area.Y - 4 * u, area.Width, area.Height), area.Height / 2, TagLip, OverlayTheme.Outline, outline);
        shapes.OutlinedRectangle(area, area.Height / 2, Tag, OverlayTheme.Outline, outline);
    }

    /// <summary>
    /// A square whose corner radius is half its side is a circle.
    /// </summary>
    public static void Circle(ShapeBatch shapes, Vector2 center, float radius, Color32 color) =>
        shapes.RoundedRectangle(new Rect(center.X - radius, center.Y - radius, 2 * radius, 2 * radius), radius, color);

    private static void CloudAt(ShapeBatch shapes, Vector2 center, float size)
    {
        Circle(shapes, center + new Vector2(-1.1f * size, 0), 0.8f * size, Cloud);
        Circle(shapes, center + new Vector2(1.1f * size, 0), 0.8f * size, Cloud);
        Circle(shapes, center + new Vector2(0, 0.35f * size), size, Cloud);
        // Fills the gaps under the three puffs, reaching down as far as the outer two. The cloud
        // spans 1.9 times the size to each side.
        shapes.RoundedRectangle(new Rect(center.X - 1.1f * size, center.Y - 0.8f * size, 2.2f * size, 1.2f * size), 0.6f * size, Cloud);
    }
}
