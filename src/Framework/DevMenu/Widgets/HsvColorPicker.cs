/*
 * Keeps one colour in step with three sliders and a swatch. Slider moves go through FromSliders
 * and SetAlpha handles alpha; both raise ColorChanged. Setting CurrentColor updates the controls
 * silently, so an owner can show a colour without getting it back as an edit.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>
/// Picks a colour by hue, saturation and brightness on three sliders, with a swatch of the result; the alpha channel
/// is set on its own.
/// </summary>
public sealed class HsvColorPicker : Component
{
    public Slider? hue;
    public Slider? saturation;
    public Slider? brightness;
    public Graphic? swatch;
    private Color color = Color.White;
    private bool listening;

    public event Action<Color>? ColorChanged;

    public Color CurrentColor
    {
        get => color;
        set
        {
            color = value;
            var (h, s, v) = ToHsv(value);
            hue?.SetValueWithoutNotify(h);
            saturation?.SetValueWithoutNotify(s);
            brightness?.SetValueWithoutNotify(v);
            ShowSwatch();
        }
    }

    /// <summary>Sets the alpha channel and reports the new colour.</summary>
    public void SetAlpha(float alpha)
    {
        color = color.WithAlpha(alpha);
        ShowSwatch();
        ColorChanged?.Invoke(color);
    }

    protected override void OnCreated()
    {
        if (listening)
            return;
        // Keeps the slider handlers from being added twice.
        listening = true;
        foreach (var slider in new[] { hue, saturation, brightness })
        {
            if (slider != null)
                slider.ValueChanged += _ => FromSliders();
        }
    }

    private void FromSliders()
    {
        // Missing sliders count as hue 0, saturation 0 and full brightness. Alpha is carried over,
        // as the sliders do not cover it.
        color = FromHsv(hue?.Value ?? 0, saturation?.Value ?? 0, brightness?.Value ?? 1).WithAlpha(color.A);
        ShowSwatch();
        ColorChanged?.Invoke(color);
    }

    private void ShowSwatch()
    {
        // Drawn opaque, so a transparent colour stays visible.
        if (swatch != null)
            swatch.Color = color.WithAlpha(1);
    }

    /// <summary>
    /// Gives hue as a fraction of the full circle. For (0, 0.5, 1) blue is largest, so hue is (0 -
    /// 0.5) / 1 + 4 = 3.5, divided by 6 about 0.583. Greys have no hue and get 0; black also gets
    /// saturation 0, avoiding a division by zero.
    /// </summary>
    public static (float H, float S, float V) ToHsv(Color c)
    {
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var delta = max - min;
        float h = 0;
        if (delta > 0)
        {
            if (max == c.R)
                h = (c.G - c.B) / delta % 6;
            else if (max == c.G)
                h = (c.B - c.R) / delta + 2;
            else
                h = (c.R - c.G) / delta + 4;
            h /= 6;
            // Reds leaning to blue come out negative: (1, 0, 0.5) gives -0.083, which wraps to
            // 0.917.
            if (h < 0)
                h += 1;
        }
        return (h, max > 0 ? delta / max : 0, max);
    }

    public static Color FromHsv(float h, float s, float v)
    {
        // Only the fraction of the hue counts, so 1 gives the same red as 0. Hue 0.583 at full
        // saturation and brightness falls in sector 3 with f near 0.5, giving about (0, 0.5, 1).
        var sector = (h - MathF.Floor(h)) * 6;
        var i = (int)MathF.Floor(sector) % 6;
        var f = sector - MathF.Floor(sector);
        float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
