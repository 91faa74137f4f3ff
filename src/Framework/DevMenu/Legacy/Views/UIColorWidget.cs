using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>Shows a <see cref="ColorWidget"/>: a hue, saturation and brightness picker and a slider for the alpha channel.</summary>
public sealed class UIColorWidget : Component
{
    public Label? label;
    public HsvColorPicker? colorPicker;
    public Slider? alphaSlider;
    private bool alphaAttached;

    /// <summary>The label's text.</summary>
    public string LabelText
    {
        set => label?.Text = value;
    }

    /// <summary>The picker's colour, shown without reporting it.</summary>
    public Color CurrentColor
    {
        set => colorPicker?.CurrentColor = value;
    }

    /// <summary>Adds a listener to every colour change of the picker.</summary>
    public Action<Color> OnColorChanged
    {
        set
        {
            if (colorPicker != null)
                colorPicker.ColorChanged += value;
        }
    }

    public void Init(ColorWidget widget)
    {
        LabelText = widget.Label;
        CurrentColor = widget.CurrentColor;
        if (widget.OnChange != null)
            OnColorChanged = widget.OnChange;
        if (alphaSlider == null || colorPicker == null)
            return;
        alphaSlider.MinValue = 0;
        alphaSlider.MaxValue = 1;
        alphaSlider.SetValueWithoutNotify(1);
        if (alphaAttached)
            return;
        alphaAttached = true;
        alphaSlider.ValueChanged += colorPicker.SetAlpha;
    }

    protected override void OnDestroyed()
    {
        if (alphaSlider != null && colorPicker != null)
            alphaSlider.ValueChanged -= colorPicker.SetAlpha;
    }
}
