/*
 * Fills two buttons from the model once and forwards their clicks; later text changes are written
 * to the public labels by the model's setters.
 */
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="DoubleButtonModel"/>: a main and a secondary button.</summary>
public sealed class DoubleButtonView : WidgetView
{
    public Label? buttonText;
    public Button? button;
    public Label? secondaryButtonText;
    public Button? secondaryButton;

    public override void Init(WidgetModel model)
    {
        if (model is not DoubleButtonModel buttons)
            return;
        if (buttonText != null)
            buttonText.Text = buttons.MainButton ?? "";
        if (secondaryButtonText != null)
            secondaryButtonText.Text = buttons.SecondaryButton ?? "";
        // The callback is looked up at click time, so it may be assigned or replaced after Init.
        if (button != null)
            button.Clicked += () => buttons.onMainButtonClick?.Invoke();
        if (secondaryButton != null)
            secondaryButton.Clicked += () => buttons.onSecondaryButtonClick?.Invoke();
    }
}
