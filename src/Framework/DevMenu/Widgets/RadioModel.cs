namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>A labelled choice shown as one toggle per option, stored as the chosen index.</summary>
public sealed class RadioModel : ChoiceModel<RadioView>
{
    public Action<int>? onChange;

    protected override void ShowOptions(RadioView view, List<string>? shown) => view.SetOptions(shown);

    protected override void OnValueChanged()
    {
        if (View is not { } view)
            return;
        view.ShowValue(Value);
        onChange?.Invoke(Value);
        RaiseValueChanged();
    }
}
