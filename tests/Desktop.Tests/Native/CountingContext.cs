/*
 * Lets tests check that an overlay really draws, by tallying triangles instead of rendering them.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Tests.Native;

/// <summary>Counts what is drawn: untextured shapes and textured glyphs.</summary>
internal sealed class CountingContext : DrawContext
{
    /// <summary>
    /// Counts triangles, not whole shapes: a rectangle of six indices adds 2.
    /// </summary>
    public int Shapes { get; private set; }

    public int Glyphs { get; private set; }

    public override Vector2 TargetSize => new(GameLoop.Running.Screen.Width, GameLoop.Running.Screen.Height);

    /// <summary>
    /// Identity here and one pixel per unit below leave coordinates unscaled.
    /// </summary>
    public override Matrix4x4 ViewProjection => Matrix4x4.Identity;

    public override float PixelsPerUnit(Vector3 worldPosition) => 1;

    public override void Triangles(Texture? texture, Material? material, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<ushort> indices)
    {
        // A missing texture marks a plain shape; anything textured is taken for a glyph.
        if (texture == null)
            Shapes += indices.Length / 3;
        else
            Glyphs += indices.Length / 3;
    }

    public override void PushClip(Rect targetPixels)
    {
    }

    public override void PopClip()
    {
    }
}
