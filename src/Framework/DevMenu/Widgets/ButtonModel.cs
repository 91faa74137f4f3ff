namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled row with one button that runs <see cref="onClick"/>.</summary>
public sealed class ButtonModel : WidgetModel
{
    private string? label;
    private string? button;

    public Action? onClick;

    public override bool ShouldBeSerialized { get; set; }

    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<ButtonView>()?.ShowLabel(value);
        }
    }

    /// <summary>The text on the button.</summary>
    public string? Button
    {
        get => button;
        set
        {
            button = value;
            if (ViewAs<ButtonView>()?.buttonText is { } text)
                text.Text = value ?? "";
        }
    }
}
