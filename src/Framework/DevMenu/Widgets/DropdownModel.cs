/*
 * Shows a changed index in the bound view and then reports it, first by index, then by text, then
 * by both, and last through RaiseValueChanged.
 */
namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled choice among <see cref="ChoiceModel{TView}.Options"/>, stored as the chosen index.</summary>
public sealed class DropdownModel : ChoiceModel<DropdownView>
{
    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;

    protected override void ShowOptions(DropdownView view, List<string>? shown) => view.ShowOptions(shown);

    protected override void OnValueChanged()
    {
        // Without a bound view the index is stored silently.
        if (View is not { } view)
            return;
        view.ShowValue(Value);
        // An index outside the options, such as -1, is shown but not reported.
        if (Options is not { } options || Value < 0 || Value >= options.Count)
            return;
        onIndexChange?.Invoke(Value);
        onValueChange?.Invoke(options[Value]);
        onChange?.Invoke(Value, options[Value]);
        RaiseValueChanged();
    }
}
