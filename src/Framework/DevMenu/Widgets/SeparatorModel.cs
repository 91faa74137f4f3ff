namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A heading row that divides a tab into sections.</summary>
public sealed class SeparatorModel : WidgetModel
{
    private string? label;

    public override bool ShouldBeSerialized { get; set; }

    public string? Label
    {
        get => label;
        set
        {
            label = value;
            ViewAs<SeparatorView>()?.ShowLabel(value);
        }
    }
}
