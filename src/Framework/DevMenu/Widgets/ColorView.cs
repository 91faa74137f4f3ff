using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="ColorModel"/>: a colour picker and an alpha slider under a header that folds them away.</summary>
public sealed class ColorView : WidgetView
{
    public HsvColorPicker? colorPicker;
    public Slider? alphaSlider;
    public SceneObject? colorEditorObject;
    public LayoutElement? layout;
    public float initialHeight = 120;
    public float expandedHeight = 520;
    private ColorModel? model;

    public override void Init(WidgetModel widget)
    {
        if (widget is not ColorModel colorModel)
            return;
        model = colorModel;
        ShowLabel(colorModel.Label);
        ShowColor(colorModel.Value);
        if (alphaSlider != null && colorPicker != null)
            alphaSlider.ValueChanged += colorPicker.SetAlpha;
        if (colorPicker != null)
            colorPicker.ColorChanged += c =>
            {
                if (!Approx.Same(c, colorModel.Value))
                    colorModel.Value = c;
            };
        SetEditorState(!colorModel.IsCollapsed);
    }

    /// <summary>Shows or folds away the editor; bound to the header.</summary>
    public void SetEditorState(bool expanded)
    {
        colorEditorObject?.SetActive(expanded);
        if (layout != null)
        {
            layout.MinHeight = expanded ? expandedHeight : initialHeight;
            layout.PreferredHeight = layout.MinHeight;
        }
    }

    /// <summary>Flips the editor; bound to the header's button.</summary>
    public void ToggleEditor()
    {
        if (model != null)
            model.IsCollapsed = !model.IsCollapsed;
    }

    /// <summary>Returns to the default colour; bound to the revert button.</summary>
    public void RevertColor()
    {
        if (model != null)
            model.Value = model.DefaultColor;
    }

    internal void ShowColor(Engine.Graphics.Color color)
    {
        if (colorPicker != null)
            colorPicker.CurrentColor = color;
        alphaSlider?.SetValueWithoutNotify(color.A);
    }
}
