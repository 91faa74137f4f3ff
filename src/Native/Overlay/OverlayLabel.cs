using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Native.Overlay;

/// <summary>A text of the overlay in a box of screen pixels, wrapped to the box's width.</summary>
public sealed class OverlayLabel
{
    private readonly TextBlock block = new();

    public OverlayLabel(string text, Font font, Color32 color, HorizontalAlignment alignment = HorizontalAlignment.Center)
    {
        Font = font;
        Color = color;
        Alignment = alignment;
        block.Text = text ?? "";
    }

    public string Text => block.Text;

    public Font Font { get; }

    public Color32 Color { get; }

    public HorizontalAlignment Alignment { get; }

    public Rect Box { get; set; }

    /// <summary>The size the text takes at <paramref name="size"/> pixels, wrapped at <paramref name="width"/>.</summary>
    public Vector2 Measure(float size, float width)
    {
        block.Style = Style(size, fit: false, size);
        return block.PreferredSize(width);
    }

    /// <summary>Sets the size: fixed, or the largest from <paramref name="minSize"/> up to <paramref name="size"/> that fits the box.</summary>
    public void SetSize(float size, float minSize, bool fit) => block.Style = Style(size, fit, minSize);

    public void Draw(DrawContext context, Vector2 pivot, float scale, float opacity)
    {
        if (block.Text.Length == 0 || opacity <= 0)
            return;
        var matrix = Matrix4x4.CreateScale(scale, scale, 1, new Vector3(pivot, 0));
        block.Draw(context, matrix, Box, new Engine.Graphics.Color(1, 1, 1, opacity));
    }

    private TextStyle Style(float size, bool fit, float minSize) => new()
    {
        Font = Font,
        Size = size,
        FaceColor = Color,
        Horizontal = Alignment,
        Vertical = VerticalAlignment.Middle,
        Wrap = true,
        FitToBox = fit,
        MinSize = MathF.Min(minSize, size),
        MaxSize = size,
        RichText = false,
    };
}
