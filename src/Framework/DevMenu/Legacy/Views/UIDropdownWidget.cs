using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>Shows a <see cref="DropdownWidget"/>: its options in a dropdown that reports every new choice.</summary>
public sealed class UIDropdownWidget : Component
{
    public Label? label;
    public Dropdown? dropdown;
    private Action<int>? changed;

    public void Init(DropdownWidget widget)
    {
        label?.Text = widget.Label;
        if (dropdown == null)
            return;
        SetOptions(widget.Options);
        changed = i =>
        {
            widget.SelectedIndex = i;
            widget.OnChange?.Invoke(i);
        };
        dropdown.ValueChanged += changed;
        if (widget.SelectedIndex < 0)
            return;
        // A choice made at build time counts as a change from no choice at all.
        dropdown.SetValueWithoutNotify(widget.SelectedIndex);
        changed(dropdown.Value);
    }

    /// <summary>Replaces the options; the choice goes back to the first.</summary>
    public void SetOptions(IEnumerable<string> options)
    {
        if (dropdown == null)
            return;
        dropdown.SetValueWithoutNotify(0);
        dropdown.SetOptions(options);
    }

    protected override void OnDestroyed()
    {
        if (dropdown != null && changed != null)
            dropdown.ValueChanged -= changed;
    }
}
