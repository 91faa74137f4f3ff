/*
 * Connects a dropdown control with its model in both directions: a user's choice sets the model's
 * Value, and the model shows its index through ShowValue, which does not notify, so the two do not
 * call each other endlessly.
 */
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="DropdownModel"/>: its options and the chosen one.</summary>
public sealed class DropdownView : WidgetView
{
    public Dropdown? dropdown;

    public override void Init(WidgetModel model)
    {
        if (model is not DropdownModel dropdownModel)
            return;
        ShowLabel(dropdownModel.Label);
        ShowOptions(dropdownModel.Options);
        ShowValue(dropdownModel.Value);
        if (dropdown != null)
            dropdown.ValueChanged += i =>
            {
                if (i != dropdownModel.Value)
                    dropdownModel.Value = i;
            };
    }

    internal void ShowOptions(List<string>? options)
    {
        if (dropdown == null)
            return;
        // The index is kept across the list change and put back without notifying.
        var index = dropdown.Value;
        dropdown.SetOptions(options ?? []);
        dropdown.SetValueWithoutNotify(index);
    }

    internal void ShowValue(int index) => dropdown?.SetValueWithoutNotify(index);
}
