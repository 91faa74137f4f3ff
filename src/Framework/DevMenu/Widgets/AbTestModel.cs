namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>The A/B-test tester row: forces this install into a group of the remote manifest.</summary>
public sealed class AbTestModel : WidgetModel
{
    public Action? onGroupChanged;
    public Action? onReset;

    public override bool ShouldBeSerialized { get; set; }
}
