using Newtonsoft.Json;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>
/// What the dropdown, radio and switch rows share: a label and a choice among <see cref="Options"/>, stored as the
/// chosen index. A new index goes to <see cref="OnValueChanged"/>, which shows and reports it as its row does.
/// </summary>
public abstract class ChoiceModel<TView> : WidgetModel
    where TView : WidgetView
{
    private string? label;
    private List<string>? options;
    private int value;

    [JsonProperty(Order = 0)]
    public string? Label
    {
        get => label;
        set
        {
            label = value;
            View?.ShowLabel(value);
        }
    }

    public List<string>? Options
    {
        get => options;
        set
        {
            options = value;
            if (View is { } view)
                ShowOptions(view, value);
        }
    }

    [JsonProperty(Order = 1)]
    public int Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            this.value = value;
            OnValueChanged();
        }
    }

    /// <summary>The bound view when it is this row's kind, else none.</summary>
    protected TView? View => ViewAs<TView>();

    /// <summary>Replaces the index without showing or reporting it, for a row that corrects what was set.</summary>
    protected void CorrectValue(int index) => value = index;

    /// <summary>Hands new options to the bound view; by default they stay a plain store.</summary>
    protected virtual void ShowOptions(TView view, List<string>? shown) { }

    /// <summary>Runs after <see cref="Value"/> took a new index.</summary>
    protected abstract void OnValueChanged();
}
