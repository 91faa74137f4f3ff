using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu;

/// <summary>The component that shows one model in the menu and turns the operator's input into model changes.</summary>
public abstract class WidgetView : Component
{
    /// <summary>The text showing the model's label; set by the template.</summary>
    public Label? label;

    /// <summary>Shows <paramref name="model"/> and attaches the controls; a model of another kind is ignored.</summary>
    public abstract void Init(WidgetModel model);

    /// <summary>Sets the colour and distance of the label's outline, when it has one.</summary>
    public virtual void SetOutline(Color color, Vector2 distance)
    {
        if (label == null || label.Style.OutlineWidth <= 0)
            return;
        label.Style = label.Style with { OutlineColor = color, OutlineWidth = distance.Length() };
    }

    /// <summary>Shows <paramref name="text"/> in the label.</summary>
    public void ShowLabel(string? text)
    {
        if (label != null)
            label.Text = text ?? "";
    }
}
