/*
 * Shows a short text in a pill-shaped panel. Layout sizes the pill round the measured text and
 * must run before Draw; it works again only when the screen version changes. Age, advanced from
 * outside, gives Draw its opacity and lift, and IsOver turns true just as the fade-out reaches
 * zero.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Native.Overlay;

/// <summary>A short message near the bottom of the screen that fades in, stays two seconds and fades out.</summary>
public sealed class ToastView
{
    private readonly OverlayLabel label;
    private readonly ShapeBatch shapes = new();
    private int laidOutFor = -1;

    public ToastView(string text) => label = new OverlayLabel(text, Font.Bold, OverlayTheme.TitleColor);

    public string Text => label.Text;

    public Rect Area { get; private set; }

    /// <summary>Seconds since it appeared, in real time.</summary>
    public float Age { get; set; }

    public bool IsOver => Age >= OverlayTheme.ToastSeconds;

    public void Layout()
    {
        if (laidOutFor == GameLoop.Running.Screen.Version)
            return;
        laidOutFor = GameLoop.Running.Screen.Version;
        var u = OverlayTheme.Unit;
        var padX = OverlayTheme.ToastPaddingX * u;
        var padY = OverlayTheme.ToastPaddingY * u;
        var maxText = GameLoop.Running.Screen.Width - 2 * OverlayTheme.Margin * u - 2 * padX;
        var size = label.Measure(OverlayTheme.ToastTextSize * u, maxText);
        label.SetSize(OverlayTheme.ToastTextSize * u, OverlayTheme.ToastTextSize * u, fit: false);
        // The 2 extra pixels give the text slack against wrapping: at unit 1 a 200 pixel text
        // makes a width of 262 and a label box of 202.
        var width = MathF.Min(size.X, maxText) + 2 * padX + 2;
        var height = size.Y + 2 * padY;
        Area = new Rect((GameLoop.Running.Screen.Width - width) / 2, OverlayTheme.ToastBottom * u, width, height);
        label.Box = Area.Expand(-1) with { X = Area.X + padX, Width = Area.Width - 2 * padX };
    }

    public void Draw(DrawContext context)
    {
        var fade = OverlayTheme.FadeSeconds;
        // The lower of the two ramps wins: opacity is 0.5 at 0.08 s and again at 1.92 s, and 1
        // from 0.16 s to 1.84 s.
        var opacity = Math.Clamp(MathF.Min(Age / fade, (OverlayTheme.ToastSeconds - Age) / fade), 0, 1);
        if (opacity <= 0)
            return;
        var u = OverlayTheme.Unit;
        // Zero or negative, so the toast rises up to 10 points into place and sinks again as it
        // fades.
        var lift = (1 - opacity) * -10 * u;
        var area = Area with { Y = Area.Y + lift };
        shapes.Begin(area.Center, 1, opacity);
        shapes.OutlinedRectangle(new Rect(area.X, area.Y - 5 * u, area.Width, area.Height), area.Height / 2, OverlayTheme.PanelLip, OverlayTheme.Outline, OverlayTheme.OutlineWidth * u * 0.8f);
        shapes.OutlinedRectangle(area, area.Height / 2, OverlayTheme.PanelBody, OverlayTheme.Outline, OverlayTheme.OutlineWidth * u * 0.8f);
        shapes.Draw(context);
        var box = label.Box;
        label.Box = box with { Y = box.Y + lift };
        label.Draw(context, area.Center, 1, opacity);
        // Layout does not set the box again until the screen changes, so without this the lifts
        // would add up from frame to frame.
        label.Box = box;
    }
}
