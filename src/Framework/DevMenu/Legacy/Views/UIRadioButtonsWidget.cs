/*
 * Builds one radio button per option by cloning a template, and turns the toggles' events into a
 * single index report. Init stores the model and its starting index and subscribes each clone;
 * from then on Changed scans the toggles, writes a new choice to the model and calls its handler.
 * The order of the toggles is the order of the options, so a position in one list is valid in the
 * other.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>Shows a <see cref="RadioButtonsWidget"/>: one radio button for each option, in one group.</summary>
public sealed class UIRadioButtonsWidget : Component
{
    public Label? label;

    /// <summary>The template of one button; its label is the first text under it.</summary>
    public Toggle? toggleTemplate;
    public ToggleGroup? toggleGroup;
    public readonly List<Toggle> toggles = [];
    private RadioButtonsWidget? widget;
    private int current;

    public void Init(RadioButtonsWidget radio)
    {
        widget = radio;
        current = radio.SelectedIndex;
        label?.Text = radio.Label;
        if (toggleTemplate == null || toggleGroup == null)
            return;
        toggleTemplate.Owner.SetActive(false);
        for (var i = 0; i < radio.Options.Count; i++)
        {
            var toggle = toggleTemplate.CloneObject(toggleGroup.Owner);
            toggle.Owner.SetActive(true);
            toggle.Owner.Name = radio.Options[i];
            toggle.FindInChildren<Label>(includeInactive: true)?.Text = radio.Options[i];
            toggle.Group = toggleGroup;
            // Set silently, so that building the row does not report a choice.
            toggle.SetIsOnWithoutNotify(i == radio.SelectedIndex);
            toggle.ValueChanged += Changed;
            toggles.Add(toggle);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var toggle in toggles)
            toggle.ValueChanged -= Changed;
    }

    private void Changed(bool _)
    {
        if (widget == null)
            return;
        for (var i = 0; i < toggles.Count; i++)
        {
            // Skipping the current index keeps one choice to one report. Going from 0 to 2, the
            // first event that finds toggle 2 on stores 2; a further event from toggle 0 going off
            // then finds nothing new.
            if (!toggles[i].IsOn || i == current)
                continue;
            current = i;
            widget.SelectedIndex = i;
            widget.OnChange(i);
        }
    }
}
