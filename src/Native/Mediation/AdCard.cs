/*
 * Lays out and draws a full-screen card in a rewarded or an interstitial form, and decides what a
 * lifted finger means for it. The caller feeds in time through Advance, and the age it builds up
 * drives the grow-in, the countdown bar and the swap from skip to collect. Layout works out the
 * areas in screen pixels and keeps them until the screen version changes; Draw runs it first, but
 * a hit test reads the stored areas, so Layout must come before ButtonAt. The card does not close
 * itself: CloseResult only gives an answer, and MediationOverlay acts on it.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;
using BrindleHollow.Native.Overlay;

namespace BrindleHollow.Native.Mediation;

/// <summary>
/// A full-screen placeholder ad: a cream card over a dimmed screen, tagged as a placeholder. A rewarded one counts
/// down three seconds with a bar and a badge and can be skipped before the end; an interstitial closes at a tap
/// anywhere. It grows in like the native popups.
/// </summary>
public sealed class AdCard : IButtonSurface
{
    /// <summary>Seconds a rewarded ad must run to earn its reward.</summary>
    public const float CountdownSeconds = 3f;

    public const string TagText = "Placeholder ad";
    public const string SkipLabel = "Skip";
    public const string CollectLabel = "Collect";
    public const string ContinueLabel = "Continue";

    /// <summary>
    /// These sizes are in overlay units; Layout multiplies them by OverlayTheme.Unit to get pixels.
    /// </summary>
    private const float TagHeight = 46;
    private const float BadgeSize = 64;
    private const float BarHeight = 24;
    private const float SmallTextSize = 26;

    private static readonly Color32 Backdrop = new(0x2A, 0x1A, 0x14, 235);
    private static readonly Color32 BarTrack = Color32.FromHex("#E8CFA0");

    private readonly OverlayLabel tag;
    private readonly OverlayLabel title;
    private readonly OverlayLabel message;
    private readonly OverlayLabel earned;
    /// <summary>
    /// One label for each whole second left: index 0 reads "1" and index 2 reads "3".
    /// </summary>
    private readonly OverlayLabel[] seconds;
    private readonly PopupView.ButtonView skip;
    private readonly PopupView.ButtonView collect;
    private readonly ShapeBatch shapes = new();
    private Rect art;
    private Rect bar;
    private Rect badge;
    private Rect tagArea;
    /// <summary>
    /// Screen version the stored areas belong to; -1 stands for no layout yet.
    /// </summary>
    private int laidOutFor = -1;

    public AdCard(bool rewarded)
    {
        IsRewarded = rewarded;
        tag = new OverlayLabel(TagText, Font.Bold, OverlayTheme.TitleColor);
        title = new OverlayLabel(rewarded ? "Watch for a gift" : "A short break", Font.Bold, OverlayTheme.TitleColor);
        message = new OverlayLabel(rewarded ? "Watch to the end to earn it" : "Tap anywhere to go on", Font.Regular, OverlayTheme.MessageColor);
        earned = new OverlayLabel("Reward earned!", Font.Bold, OverlayTheme.MainButtonLip);
        seconds = [.. Enumerable.Range(1, (int)CountdownSeconds).Select(s => new OverlayLabel(s.ToString(System.Globalization.CultureInfo.InvariantCulture), Font.Bold, OverlayTheme.TitleColor))];
        skip = new PopupView.ButtonView(new PopupButton(SkipLabel, null), boldMain: true);
        collect = new PopupView.ButtonView(new PopupButton(rewarded ? CollectLabel : ContinueLabel, null, IsMain: true), boldMain: true);
    }

    public bool IsRewarded { get; }

    /// <summary>Real seconds since it came up.</summary>
    public float Age { get; private set; }

    /// <summary>True once a rewarded ad has run its whole countdown.</summary>
    public bool IsWatched => IsRewarded && Age >= CountdownSeconds;

    public Rect Panel { get; private set; }

    /// <summary>The button that shows now: skip while a rewarded ad counts down, else collect or continue.</summary>
    public PopupView.ButtonView Button => IsRewarded && !IsWatched ? skip : collect;

    /// <summary>
    /// Set from outside. Draw shows the button pressed only for 0, the one index ButtonAt gives.
    /// </summary>
    public int? PressedButton { get; set; }

    /// <summary>
    /// Age grows without a limit, so Draw clamps each fraction it takes from it.
    /// </summary>
    public void Advance(float step) => Age += step;

    /// <summary>The button under a point of the screen (0, the only one), or none.</summary>
    public int? ButtonAt(Vector2 point) => Button.Area.Contains(point) ? 0 : null;

    /// <summary>
    /// How a finger lifted now closes the card, or none: an interstitial closes at any tap; a rewarded ad only at its
    /// button, skipped before the end of the countdown and earned after.
    /// </summary>
    public AdResult? CloseResult(bool onButton)
    {
        if (!IsRewarded)
            return AdResult.Success;
        if (!onButton)
            return null;
        // Judged by the age at the moment of the call: on the button, 2.9 seconds gives Skip and
        // 3.0 gives Success.
        return IsWatched ? AdResult.Success : AdResult.Skip;
    }

    public void Layout()
    {
        if (laidOutFor == GameLoop.Running.Screen.Version)
            return;
        laidOutFor = GameLoop.Running.Screen.Version;
        var u = OverlayTheme.Unit;
        var width = MathF.Min(GameLoop.Running.Screen.Width - 2 * OverlayTheme.Margin * u, OverlayTheme.PanelWidth * u);
        var pad = OverlayTheme.Padding * u;
        var gap = OverlayTheme.Gap * u;
        var inner = width - 2 * pad;

        var tagHeight = TagHeight * u;
        var titleHeight = title.Measure(OverlayTheme.TitleSize * u, inner).Y;
        var artHeight = inner * 0.62f;
        // A zero height marks a card without a bar, and drops the gap that would follow it too.
        var barHeight = IsRewarded ? BarHeight * u : 0;
        var messageHeight = message.Measure(SmallTextSize * u, inner).Y;
        var buttonHeight = OverlayTheme.ButtonHeight * u;
        var height = pad + tagHeight + gap + titleHeight + gap + artHeight + gap + (barHeight > 0 ? barHeight + gap : 0)
            + messageHeight + gap * 1.5f + buttonHeight + pad;
        // A short window shrinks the picture before anything else.
        var room = GameLoop.Running.Screen.Height - 2 * OverlayTheme.Margin * u - OverlayTheme.PanelLipDepth * u;
        if (height > room)
        {
            // The picture gives up at most 60% of its height. With a picture of 300, an overflow
            // of 100 leaves it 200; an overflow of 250 cuts only 180, leaving 120 and a card still
            // 70 too tall.
            var cut = MathF.Min(height - room, artHeight * 0.6f);
            artHeight -= cut;
            height -= cut;
        }
        var x = (GameLoop.Running.Screen.Width - width) / 2;
        // Y grows upwards and the lip hangs below the panel, so raising the panel by half the lip
        // centres the two together.
        var y = (GameLoop.Running.Screen.Height - height) / 2 + OverlayTheme.PanelLipDepth * u / 2;
        Panel = new Rect(x, y, width, height);

        // From here top is a cursor that moves down past each row and its gap; the rows must stay
        // in the order, and with the gaps, that height was summed from.
        var top = Panel.YMax - pad;
        tag.SetSize(SmallTextSize * 0.85f * u, SmallTextSize * 0.85f * u, fit: false);
        var tagWidth = tag.Measure(SmallTextSize * 0.85f * u, inner).X + 36 * u;
        tagArea = new Rect(x + pad, top - tagHeight, tagWidth, tagHeight);
        tag.Box = tagArea with { Y = tagArea.Y + 1 * u };
        var badgeSize = BadgeSize * u;
        // Centred on the tag's row, and taller than it: 64 against 46 units, so it stands out 9
        // above and 9 below.
        badge = new Rect(Panel.XMax - pad - badgeSize, top - tagHeight / 2 - badgeSize / 2, badgeSize, badgeSize);
        foreach (var label in seconds)
        {
            label.SetSize(32 * u, 32 * u, fit: false);
            label.Box = badge;
        }
        top -= tagHeight + gap;

        title.SetSize(OverlayTheme.TitleSize * u, 20 * u, fit: true);
        title.Box = new Rect(x + pad, top - titleHeight, inner, titleHeight);
        top -= titleHeight + gap;
        art = new Rect(x + pad, top - artHeight, inner, artHeight);
        top -= artHeight + gap;
        if (barHeight > 0)
        {
            bar = new Rect(x + pad, top - barHeight, inner, barHeight);
            top -= barHeight + gap;
        }
        message.SetSize(SmallTextSize * u, 14 * u, fit: true);
        message.Box = new Rect(x + pad, top - messageHeight, inner, messageHeight);
        earned.SetSize(SmallTextSize * u, 14 * u, fit: true);
        // Draw shows either the message or the earned line, so both can share one box.
        earned.Box = message.Box;

        // Placed up from the bottom edge, not from the cursor; the 1.5 gaps counted in height are
        // what separates it from the message. Skip and collect share the area, so the swap does
        // not move the button.
        var buttonArea = new Rect(x + pad, Panel.Y + pad, inner, buttonHeight);
        skip.Layout(buttonArea, u);
        collect.Layout(buttonArea, u);
    }

    public void Draw(DrawContext context)
    {
        Layout();
        var u = OverlayTheme.Unit;
        var t = Math.Clamp(Age / OverlayTheme.ShowSeconds, 0, 1);
        // Grows from 0.85 to 1, passing it slightly on the way: the easing peaks near 1.1, a scale
        // of about 1.015.
        var scale = 0.85f + 0.15f * EaseOutBack(t);
        // The card is opaque halfway through the grow-in, while the backdrop fades over all of it.
        var opacity = MathF.Min(1, t * 2);
        var outline = OverlayTheme.OutlineWidth * u;
        var radius = OverlayTheme.PanelRadius * u;
        var lip = OverlayTheme.PanelLipDepth * u;

        // The backdrop has its own batch because it must fill the screen unscaled and fade at its
        // own rate.
        shapes.Begin(Vector2.Zero, 1, t);
        shapes.Rectangle(new Rect(-1, -1, GameLoop.Running.Screen.Width + 2, GameLoop.Running.Screen.Height + 2), Backdrop);
        shapes.Draw(context);

        // Shapes and labels all take this pivot, scale and opacity; a label given others would
        // drift off its shape during the grow-in.
        var pivot = Panel.Center;
        shapes.Begin(pivot, scale, opacity);
        shapes.OutlinedRectangle(new Rect(Panel.X, Panel.Y - lip, Panel.Width, Panel.Height), radius, OverlayTheme.PanelLip, OverlayTheme.Outline, outline);
        shapes.OutlinedRectangle(Panel, radius, OverlayTheme.PanelBody, OverlayTheme.Outline, outline);
        shapes.RoundedRectangle(Panel.Expand(-12 * u), radius - 10 * u, OverlayTheme.PanelInner);
        shapes.RoundedRectangle(new Rect(Panel.X + radius, Panel.YMax - 16 * u, Panel.Width - 2 * radius, 5 * u), 2.5f * u, OverlayTheme.Highlight);
        AdArt.Pill(shapes, tagArea, u);
        AdArt.Scene(shapes, art, u);
        if (IsRewarded)
        {
            var done = Math.Clamp(Age / CountdownSeconds, 0, 1);
            shapes.OutlinedRectangle(bar, bar.Height / 2, BarTrack, OverlayTheme.Outline, outline * 0.8f);
            // The fill is never narrower than the bar is high, which leaves room for its round
            // ends: in a bar of 400 by 24, 3% would be 12 wide but is drawn 24. At zero nothing is
            // drawn.
            if (done > 0)
                shapes.RoundedRectangle(bar with { Width = MathF.Max(bar.Height, bar.Width * done) }, bar.Height / 2, OverlayTheme.MainButtonBody);
            if (!IsWatched)
            {
                // The larger circle goes first, so its rim shows around the smaller one as an
                // outline.
                AdArt.Circle(shapes, badge.Center, badge.Width / 2 + outline, OverlayTheme.Outline);
                AdArt.Circle(shapes, badge.Center, badge.Width / 2, OverlayTheme.ButtonBody);
            }
        }
        Button.AddShapes(shapes, PressedButton == 0, u);
        // The shapes are drawn before the labels so that the text lands on top of them.
        shapes.Draw(context);

        tag.Draw(context, pivot, scale, opacity);
        title.Draw(context, pivot, scale, opacity);
        (IsWatched ? earned : message).Draw(context, pivot, scale, opacity);
        // Rounds the time left up to a whole second: age 0 picks index 2, "3"; age 2.5 leaves 0.5
        // and picks index 0, "1". The clamp keeps the index inside the array.
        if (IsRewarded && !IsWatched)
            seconds[Math.Clamp((int)MathF.Ceiling(CountdownSeconds - Age) - 1, 0, seconds.Length - 1)].Draw(context, pivot, scale, opacity);
        Button.Label.Draw(context, pivot, scale, opacity);
    }

    /// <summary>
    /// Maps 0 to 0 and 1 to 1, rising above 1 before it settles; t must already be clamped to that
    /// range.
    /// </summary>
    private static float EaseOutBack(float t)
    {
        const float C1 = 1.70158f;
        const float C3 = C1 + 1;
        var k = t - 1;
        return 1 + C3 * k * k * k + C1 * k * k;
    }
}
