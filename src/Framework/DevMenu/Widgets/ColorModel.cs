/*
 * Holds a colour and pushes each real change to the bound ColorView, then to onChange and to the
 * general change notice. ColorView writes picked and reverted colours back through Value, so user
 * edits and code take the same path.
 */
using BrindleHollow.Engine.Graphics;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled colour with an editor that folds away, and a default to revert to.</summary>
public sealed class ColorModel : WidgetModel
{
    private string? label;
    private Color value = new(0, 0, 0, 0);
    private bool isCollapsed = true;

    public Action<Color>? onChange;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<ColorView>()?.ShowLabel(value);
        }
    }

    [JsonProperty(Order = 1)]
    public Color Value
    {
        get => value;
        set
        {
            // Nearly equal colours count as unchanged, which keeps rounding in the picker from
            // being reported as an edit.
            if (Approx.Same(this.value, value))
                return;
            this.value = value;
            // Without a bound view the colour is stored but nobody is told.
            if (ViewAs<ColorView>() is not { } view)
                return;
            view.ShowColor(value);
            onChange?.Invoke(value);
            RaiseValueChanged();
        }
    }

    [JsonProperty(Order = 2)]
    public Color DefaultColor { get; set; }

    public bool IsCollapsed
    {
        get => isCollapsed;
        set
        {
            isCollapsed = value;
            ViewAs<ColorView>()?.SetEditorState(!value);
        }
    }
}
