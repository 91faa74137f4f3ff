/*
 * Keeps a list of toggles in step with a RadioModel's options, the list position being the option
 * index. Init builds the toggles before it shows the value, because ShowValue ignores an index
 * that has no toggle. A toggle change runs OnToggleChanged, which writes the index to the model,
 * and the model's OnValueChanged calls ShowValue in turn.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Framework.DevMenu.Widgets;

/// <summary>Shows a <see cref="RadioModel"/>: one toggle of a group per option, the chosen one on.</summary>
public sealed class RadioView : WidgetView
{
    public Toggle? toggleTemplate;
    public ToggleGroup? toggleGroup;
    public readonly List<Toggle> toggles = [];
    private RadioModel? model;

    public override void Init(WidgetModel widget)
    {
        if (widget is not RadioModel radio)
            return;
        model = radio;
        ShowLabel(radio.Label);
        SetOptions(radio.Options);
        ShowValue(radio.Value);
    }

    /// <summary>Makes one toggle per option, reusing those made before and dropping the extra ones.</summary>
    public void SetOptions(List<string>? options)
    {
        var count = options?.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            // With 2 toggles and 4 options, indexes 0 and 1 are only relabelled while 2 and 3 are
            // cloned.
            if (i >= toggles.Count)
            {
                if (toggleTemplate == null || toggleGroup == null)
                    return;
                var toggle = toggleTemplate.CloneObject(toggleGroup.Owner);
                toggle.Owner.SetActive(true);
                // Switched off before it gets its group and handler, so a template that is on does
                // not pass its state on as a choice.
                toggle.SetIsOnWithoutNotify(false);
                toggle.Group = toggleGroup;
                toggle.ValueChanged += _ => OnToggleChanged();
                toggles.Add(toggle);
            }
            if (toggles[i].FindInChildren<Label>(includeInactive: true) is { } text)
                text.Text = options![i];
        }
        // Dropping from the end keeps the remaining indexes valid.
        while (toggles.Count > count)
        {
            toggles[^1].Owner.Destroy();
            toggles.RemoveAt(toggles.Count - 1);
        }
    }

    internal void ShowValue(int index)
    {
        if (index < 0 || index >= toggles.Count)
            return;
        toggles[index].IsOn = true;
    }

    private void OnToggleChanged()
    {
        if (model == null)
            return;
        for (var i = 0; i < toggles.Count; i++)
        {
            // Skipping the index the model already holds keeps a shown value from being written
            // back.
            if (toggles[i].IsOn && i != model.Value)
                model.Value = i;
        }
    }
}
