/*
 * Stores two button texts and two click callbacks; a text setter also updates the bound view's
 * label, while texts set before binding are read by DoubleButtonView.Init.
 */
namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A row of two buttons side by side, without a label.</summary>
public sealed class DoubleButtonModel : WidgetModel
{
    private string? mainButton;
    private string? secondaryButton;

    public Action? onMainButtonClick;
    public Action? onSecondaryButtonClick;

    public override bool ShouldBeSerialized { get; set; }

    public string? MainButton
    {
        get => mainButton;
        set
        {
            mainButton = value;
            // Null is shown as empty text, though the property still returns null.
            if (ViewAs<DoubleButtonView>()?.buttonText is { } text)
                text.Text = value ?? "";
        }
    }

    public string? SecondaryButton
    {
        get => secondaryButton;
        set
        {
            secondaryButton = value;
            if (ViewAs<DoubleButtonView>()?.secondaryButtonText is { } text)
                text.Text = value ?? "";
        }
    }
}
