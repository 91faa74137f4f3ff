namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>
/// A row that steps through <see cref="ChoiceModel{TView}.Options"/> with a left and a right button, wrapping at
/// both ends. Its options are a plain store that never reaches the view: set them before adding the row.
/// </summary>
public sealed class SwitchModel : ChoiceModel<SwitchView>
{
    public Action<int>? onIndexChange;
    public Action<string>? onValueChange;
    public Action<int, string>? onChange;

    protected override void OnValueChanged()
    {
        if (Options is not { Count: > 0 } options)
            return;
        if (Value < 0)
            CorrectValue(options.Count - 1);
        else if (Value >= options.Count)
            CorrectValue(0);
        if (View is not { } view)
            return;
        var text = options[Value];
        view.Show(text);
        onIndexChange?.Invoke(Value);
        onValueChange?.Invoke(text);
        onChange?.Invoke(Value, text);
        RaiseValueChanged();
    }
}
