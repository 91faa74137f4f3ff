/*
 * Copies a button row's texts into the controls once and forwards clicks to the model; later text
 * changes arrive through the model's setters.
 */
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="ButtonModel"/>: the label and one button.</summary>
public sealed class ButtonView : WidgetView
{
    public Label? buttonText;
    public Button? button;

    public override void Init(WidgetModel model)
    {
        if (model is not ButtonModel buttonModel)
            return;
        ShowLabel(buttonModel.Label);
        if (buttonText != null)
            buttonText.Text = buttonModel.Button ?? "";
        // Looks up onClick at each click, so a callback assigned after Init still runs.
        if (button != null)
            button.Clicked += () => buttonModel.onClick?.Invoke();
    }
}
