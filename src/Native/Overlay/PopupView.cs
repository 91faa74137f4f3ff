/*
 * Turns a popup request into pixels: the constructor makes the labels and button views once,
 * Layout measures the texts and places them in screen pixels with y pointing up, and Draw paints
 * the result. Layout has to run before the first Draw and again after a screen change, because
 * Draw uses the rectangles it left behind. Age, advanced from outside, drives the grow-in, and
 * PressedButton picks the button painted as pressed. ButtonAt and PanelContains test points
 * against the same rectangles and run no button's action.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Native.Overlay;

/// <summary>
/// One popup on screen: its panel, texts and buttons laid out for the screen's size, the button being pressed,
/// and the short grow-in with which it appears. One or two buttons stand in a row, three one above another.
/// </summary>
public sealed class PopupView : IButtonSurface
{
    private readonly OverlayLabel title;
    private readonly OverlayLabel message;
    private readonly ButtonView[] buttons;
    private readonly ShapeBatch shapes = new();
    private int laidOutFor = -1;

    public PopupView(PopupRequest request)
    {
        Request = request;
        title = new OverlayLabel(request.Title, Font.Bold, OverlayTheme.TitleColor);
        message = new OverlayLabel(request.Message, Font.Regular, OverlayTheme.MessageColor);
        // Buttons past the third are dropped, as Layout places three at most; the order is kept,
        // so an index here is also an index into the request's list.
        buttons = [.. request.Buttons.Take(3).Select(b => new ButtonView(b, request.BoldMainButton))];
    }

    public PopupRequest Request { get; }

    public Rect Panel { get; private set; }

    /// <summary>Seconds since it appeared, in real time.</summary>
    public float Age { get; set; }

    public int? PressedButton { get; set; }

    public IReadOnlyList<ButtonView> Buttons => buttons;

    public OverlayLabel Title => title;

    public OverlayLabel Message => message;

    private float Grow => Math.Clamp(Age / OverlayTheme.ShowSeconds, 0, 1);

    /// <summary>Lays the popup out again when the screen changed since the last time.</summary>
    public void Layout()
    {
        if (laidOutFor == GameLoop.Running.Screen.Version)
            return;
        laidOutFor = GameLoop.Running.Screen.Version;
        var u = OverlayTheme.Unit;
        // On a 540 by 960 screen the unit is 1: the margins leave 492, the panel takes 470, and
        // the texts and buttons get 410 inside the padding.
        var width = MathF.Min(GameLoop.Running.Screen.Width - 2 * OverlayTheme.Margin * u, OverlayTheme.PanelWidth * u);
        var pad = OverlayTheme.Padding * u;
        var gap = OverlayTheme.Gap * u;
        var inner = width - 2 * pad;

        var titleHeight = title.Text.Length == 0 ? 0 : title.Measure(OverlayTheme.TitleSize * u, inner).Y;
        var rows = buttons.Length == 3 ? 3 : buttons.Length > 0 ? 1 : 0;
        var buttonHeight = OverlayTheme.ButtonHeight * u;
        var buttonsHeight = rows == 0 ? 0 : rows * buttonHeight + (rows - 1) * gap;
        // An absent title takes its gap with it, and absent buttons theirs. With a title and three
        // buttons at unit 1 this is 30 + title + 18 + 27 + 288 + 30.
        var fixedHeight = pad + titleHeight + (titleHeight > 0 ? gap : 0) + (rows > 0 ? gap * 1.5f + buttonsHeight : 0) + pad;

        // A long message shrinks to fit the screen rather than pushing the buttons off it.
        var messageSize = OverlayTheme.MessageSize * u;
        var wanted = message.Text.Length == 0 ? 0 : message.Measure(messageSize, inner).Y;
        // What the margins, the lip and the fixed parts leave for the message. On a very low
        // screen it can fall below zero, which is why the height is held at 0 or more next.
        var room = GameLoop.Running.Screen.Height - 2 * OverlayTheme.Margin * u - OverlayTheme.PanelLipDepth * u - fixedHeight;
        var messageHeight = MathF.Max(0, MathF.Min(wanted, room));
        // Measure leaves its own fixed-size style on a label, so the final sizes are set only
        // after measuring; shrinking is switched on just when the text is taller than its room.
        message.SetSize(messageSize, OverlayTheme.MinMessageSize * u, fit: wanted > room);
        title.SetSize(OverlayTheme.TitleSize * u, OverlayTheme.TitleSize * u, fit: false);

        var height = fixedHeight + messageHeight;
        var x = (GameLoop.Running.Screen.Width - width) / 2;
        // Raised by half the lip, so that the panel and the lip hanging below it are centred
        // together.
        var y = (GameLoop.Running.Screen.Height - height) / 2 + OverlayTheme.PanelLipDepth * u / 2;
        Panel = new Rect(x, y, width, height);

        var top = Panel.YMax - pad;
        title.Box = new Rect(x + pad, top - titleHeight, inner, titleHeight);
        top -= titleHeight + (titleHeight > 0 ? gap : 0);
        message.Box = new Rect(x + pad, top - messageHeight, inner, messageHeight);

        var bottom = Panel.Y + pad;
        if (rows == 1)
        {
            // Reached only with one or two buttons, so the divisor is not zero. Two buttons in 410
            // pixels get (410 - 18) / 2 = 196 each, and the loop fills from the left, starting
            // with the last button.
            var each = (inner - gap * (buttons.Length - 1)) / buttons.Length;
            // Side by side the main action stands on the right, where a thumb finds it.
            for (var i = 0; i < buttons.Length; i++)
                buttons[buttons.Length - 1 - i].Layout(new Rect(x + pad + i * (each + gap), bottom, each, buttonHeight), u);
        }
        else
        {
            // Index 0 ends up on top: of three buttons it sits 2 * (84 + 18) = 204 pixels above
            // the lowest at unit 1. Without buttons the loop does nothing.
            for (var i = 0; i < buttons.Length; i++)
                buttons[i].Layout(new Rect(x + pad, bottom + (buttons.Length - 1 - i) * (buttonHeight + gap), inner, buttonHeight), u);
        }
    }

    /// <summary>The button under a point of the screen, or none.</summary>
    public int? ButtonAt(Vector2 point)
    {
        // The areas are the laid-out ones, so the grow-in scale plays no part in the test.
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i].Area.Contains(point))
                return i;
        }
        return null;
    }

    public bool PanelContains(Vector2 point) => Panel.Expand(OverlayTheme.OutlineWidth * OverlayTheme.Unit).Contains(point);

    public void Draw(DrawContext context)
    {
        var u = OverlayTheme.Unit;
        var t = Grow;
        var scale = 0.85f + 0.15f * EaseOutBack(t);
        var opacity = MathF.Min(1, t * 2);
        var pivot = Panel.Center;
        var outline = OverlayTheme.OutlineWidth * u;
        var radius = OverlayTheme.PanelRadius * u;
        var lip = OverlayTheme.PanelLipDepth * u;

        shapes.Begin(pivot, scale, opacity);
        shapes.OutlinedRectangle(new Rect(Panel.X, Panel.Y - lip, Panel.Width, Panel.Height), radius, OverlayTheme.PanelLip, OverlayTheme.Outline, outline);
        shapes.OutlinedRectangle(Panel, radius, OverlayTheme.PanelBody, OverlayTheme.Outline, outline);
        shapes.RoundedRectangle(Panel.Expand(-12 * u), radius - 10 * u, OverlayTheme.PanelInner);
        shapes.RoundedRectangle(new Rect(Panel.X + radius, Panel.YMax - 16 * u, Panel.Width - 2 * radius, 5 * u), 2.5f * u, OverlayTheme.Highlight);
        // AddShapes also moves each label's box to where the button's face is now, so it has to
        // run before the labels are drawn below.
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].AddShapes(shapes, PressedButton == i, u);
        shapes.Draw(context);

        title.Draw(context, pivot, scale, opacity);
        message.Draw(context, pivot, scale, opacity);
        for (var i = 0; i < buttons.Length; i++)
            buttons[i].Label.Draw(context, pivot, scale, opacity);
    }

    /// <summary>
    /// Maps 0 to 0 and 1 to 1 but overshoots in between, to about 1.1 near t = 0.58, so the popup
    /// swells to about 1.015 of its size before it settles.
    /// </summary>
    private static float EaseOutBack(float t)
    {
        const float C1 = 1.70158f;
        const float C3 = C1 + 1;
        var k = t - 1;
        return 1 + C3 * k * k * k + C1 * k * k;
    }

    /// <summary>A chunky button: a body on a darker lip that it presses into, with a light stroke along its top.</summary>
    public sealed class ButtonView
    {
        private Rect body;
        private float pressDepth;

        public ButtonView(PopupButton button, bool boldMain)
        {
            Button = button;
            var font = button.IsMain && !boldMain ? Font.Regular : Font.Bold;
            Label = new OverlayLabel(button.Label, font, button.IsMain ? Color32.White : OverlayTheme.TitleColor);
        }

        public PopupButton Button { get; }

        public OverlayLabel Label { get; }

        /// <summary>Where a tap counts, lip included.</summary>
        public Rect Area { get; private set; }

        public void Layout(Rect area, float u)
        {
            Area = area;
            // Three quarters of the lip, so a pressed button still shows some of it: at unit 1 the
            // face drops 9.75 of 13 pixels.
            pressDepth = OverlayTheme.ButtonLipDepth * u * 0.75f;
            body = new Rect(area.X, area.Y + OverlayTheme.ButtonLipDepth * u, area.Width, area.Height - OverlayTheme.ButtonLipDepth * u);
            Label.SetSize(OverlayTheme.ButtonLabelSize * u, 14 * u, fit: true);
            Label.Box = body.Expand(-10 * u);
        }

        public void AddShapes(ShapeBatch shapes, bool pressed, float u)
        {
            var outline = OverlayTheme.OutlineWidth * u;
            var radius = OverlayTheme.ButtonRadius * u;
            var face = pressed ? body with { Y = body.Y - pressDepth } : body;
            Label.Box = face.Expand(-10 * u);
            var main = Button.IsMain;
            shapes.OutlinedRectangle(Area with { Height = Area.Height - OverlayTheme.ButtonLipDepth * u }, radius, main ? OverlayTheme.MainButtonLip : OverlayTheme.ButtonLip, OverlayTheme.Outline, outline);
            shapes.OutlinedRectangle(face, radius, main ? OverlayTheme.MainButtonBody : OverlayTheme.ButtonBody, OverlayTheme.Outline, outline);
            shapes.RoundedRectangle(new Rect(face.X + radius * 0.8f, face.YMax - 12 * u, face.Width - radius * 1.6f, 6 * u), 3 * u, main ? OverlayTheme.MainButtonHighlight : OverlayTheme.ButtonHighlight);
        }
    }
}
