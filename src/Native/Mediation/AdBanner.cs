using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Native.Overlay;

namespace BrindleHollow.Native.Mediation;

/// <summary>
/// The placeholder banner: a cream strip across the top or bottom edge with a small gift, the placeholder tag and
/// a line of text. It slides in from its edge and takes no input, so the game goes on around it.
/// </summary>
public sealed class AdBanner
{
    public const string TagText = "Ad";
    public const string Text = "Placeholder banner";

    private const float Height = 96;
    private const float SlideSeconds = 0.25f;

    private readonly OverlayLabel tag = new(TagText, Font.Bold, OverlayTheme.TitleColor);
    private readonly OverlayLabel text = new(Text, Font.Bold, OverlayTheme.TitleColor, HorizontalAlignment.Left);
    private readonly ShapeBatch shapes = new();
    private int laidOutFor = -1;
    private bool laidOutAtTop;
    private Rect tagArea;
    private Vector2 giftFoot;

    public bool IsShowing { get; private set; }

    public bool AtTop { get; set; }

    /// <summary>Real seconds since it came up.</summary>
    public float Age { get; set; }

    /// <summary>The strip in screen pixels, where it rests.</summary>
    public Rect Area { get; private set; }

    public void Show()
    {
        if (!IsShowing)
            Age = 0;
        IsShowing = true;
    }

    public void Hide() => IsShowing = false;

    public void Layout()
    {
        if (laidOutFor == GameLoop.Running.Screen.Version && laidOutAtTop == AtTop)
            return;
        laidOutFor = GameLoop.Running.Screen.Version;
        laidOutAtTop = AtTop;
        var u = OverlayTheme.Unit;
        var height = Height * u;
        Area = new Rect(0, AtTop ? GameLoop.Running.Screen.Height - height : 0, GameLoop.Running.Screen.Width, height);
        var pad = 20 * u;
        giftFoot = new Vector2(Area.X + pad + 30 * u, Area.Y + 20 * u);
        tag.SetSize(22 * u, 22 * u, fit: false);
        var tagWidth = tag.Measure(22 * u, Area.Width).X + 26 * u;
        tagArea = new Rect(Area.X + pad + 76 * u, Area.Center.Y - 19 * u, tagWidth, 38 * u);
        tag.Box = tagArea with { Y = tagArea.Y + 1 * u };
        var textX = tagArea.XMax + 16 * u;
        text.SetSize(28 * u, 14 * u, fit: true);
        text.Box = new Rect(textX, Area.Y + 8 * u, MathF.Max(0, Area.XMax - pad - textX), height - 16 * u);
    }

    public void Draw(DrawContext context)
    {
        Layout();
        var u = OverlayTheme.Unit;
        var slide = 1 - MathF.Pow(1 - Math.Clamp(Age / SlideSeconds, 0, 1), 3);
        var offset = (1 - slide) * Area.Height * (AtTop ? 1 : -1);
        var outline = OverlayTheme.OutlineWidth * u;
        shapes.Begin(Vector2.Zero, 1, 1);
        var strip = Area with { Y = Area.Y + offset };
        // The outline runs along the inner edge only: the strip meets the window's edge.
        var edge = AtTop ? strip with { Y = strip.Y - outline, Height = strip.Height + outline } : strip with { Height = strip.Height + outline };
        shapes.Rectangle(edge, OverlayTheme.Outline);
        shapes.Rectangle(strip, OverlayTheme.PanelBody);
        shapes.Rectangle(new Rect(strip.X, AtTop ? strip.Y + 6 * u : strip.YMax - 11 * u, strip.Width, 5 * u), OverlayTheme.Highlight);
        AdArt.Gift(shapes, giftFoot with { Y = giftFoot.Y + offset }, 56 * u, u * 0.7f);
        AdArt.Pill(shapes, tagArea with { Y = tagArea.Y + offset }, u);
        shapes.Draw(context);

        var tagBox = tag.Box;
        var textBox = text.Box;
        tag.Box = tagBox with { Y = tagBox.Y + offset };
        text.Box = textBox with { Y = textBox.Y + offset };
        tag.Draw(context, Vector2.Zero, 1, 1);
        text.Draw(context, Vector2.Zero, 1, 1);
        tag.Box = tagBox;
        text.Box = textBox;
    }
}
