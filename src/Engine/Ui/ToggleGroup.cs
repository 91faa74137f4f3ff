using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Component
{
    // Toggles join as they are enabled, so a copy of a group starts empty.
    [NotCopied]
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on may be tapped off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, or none.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var toggle in toggles)
            {
                if (toggle.IsOn)
                    return toggle;
            }
            return null;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (toggles.Contains(toggle))
            return;
        toggles.Add(toggle);
        // A second toggle that joins already on gives way to the one that was on.
        if (toggle.IsOn && ActiveToggleOtherThan(toggle) != null)
            toggle.IsOn = false;
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal void TurnedOn(Toggle on)
    {
        foreach (var toggle in toggles)
        {
            if (toggle != on)
                toggle.IsOn = false;
        }
    }

    private Toggle? ActiveToggleOtherThan(Toggle toggle)
    {
        foreach (var t in toggles)
        {
            if (t != toggle && t.IsOn)
                return t;
        }
        return null;
    }
}
