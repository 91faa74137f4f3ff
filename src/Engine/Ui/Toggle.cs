using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>An on/off control: a tap flips it, a checkmark graphic shows while on, and a group can make it one of several.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    [NotCopied]
    private readonly Handlers<Action<bool>> changed = new();
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>Raised with the new state after it changes.</summary>
    public event Action<bool> ValueChanged
    {
        add => changed.Add(value);
        remove => changed.Remove(value);
    }

    /// <summary>The graphic shown while on and hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/>, as when showing a stored value.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsActiveAndEnabled || !IsInteractable)
            return;
        // Within a group that must keep one on, tapping the one that is on leaves it on.
        if (isOn && group is { AllowSwitchOff: false })
            return;
        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ShowCheckmark();
            return;
        }
        isOn = value;
        ShowCheckmark();
        if (value)
            group?.TurnedOn(this);
        if (notify)
            changed.Raise(value);
    }

    private void ShowCheckmark()
    {
        if (Checkmark != null)
            Checkmark.Enabled = isOn;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        // A copy of a toggle joins its group here, as copying does not tell the group.
        group?.Register(this);
        ShowCheckmark();
    }

    protected internal override void OnDestroyed() => group?.Unregister(this);
}
