using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Text;

/// <summary>
/// Text standing in the world (a score over a found item, a sign on a house): a box of <see cref="Size"/> world
/// units in the object's XY plane, placed by <see cref="Pivot"/>, sorted with sprites by layer and order.
/// </summary>
public sealed class WorldText : DrawableComponent
{
    // Each copy lays out its own text: the block is a cache of the fields below.
    [NotCopied]
    private readonly TextBlock block = new();
    private string text = "";
    private TextStyle style = new();

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public TextStyle Style
    {
        get => style;
        set => style = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The text's box, in the object's units.</summary>
    public Vector2 Size { get; set; } = new(4, 1);

    /// <summary>The point of the box (0..1 from its lower left) that sits at the object's position.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Tints the whole text, faces, outlines and sprites alike.</summary>
    public Color Color { get; set; } = Color.White;

    public override bool IsVisible => Color.A > 0 && Text.Length > 0 && Owner.ActiveInHierarchy;

    /// <summary>The laid-out text, for reading its fitted size or extent.</summary>
    public TextBlock Block
    {
        get
        {
            block.Text = text;
            block.Style = style;
            return block;
        }
    }

    private Rect Box => new(-Pivot.X * Size.X, -Pivot.Y * Size.Y, Size.X, Size.Y);

    public override void PrepareDraw(DrawContext context) => Block.Prepare(context, Owner.LocalToWorld, Box);

    public override void Draw(DrawContext context) => Block.Draw(context, Owner.LocalToWorld, Box, Color);
}
