/*
 * Shows the chosen option and turns button clicks into index steps on the SwitchModel, which wraps
 * the index and calls Show with the new text.
 */
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="SwitchModel"/>: the chosen option between a left and a right button.</summary>
public sealed class SwitchView : WidgetView
{
    public Label? value;
    public Button? leftButton;
    public Button? rightButton;

    public override void Init(WidgetModel model)
    {
        if (model is not SwitchModel switchModel)
            return;
        ShowLabel(switchModel.Label);
        // An index outside the options shows nothing here, so the label keeps its text.
        if (switchModel.Options is { Count: > 0 } options && switchModel.Value >= 0 && switchModel.Value < options.Count)
            Show(options[switchModel.Value]);
        // With 3 options, a left click at index 0 gives -1, which the model corrects to 2.
        if (leftButton != null)
            leftButton.Clicked += () => switchModel.Value--;
        if (rightButton != null)
            rightButton.Clicked += () => switchModel.Value++;
    }

    internal void Show(string text)
    {
        if (value != null)
            value.Text = text;
    }
}
