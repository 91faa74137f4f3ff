using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Engine.Ui;

/// <summary>A control that raises <see cref="Clicked"/> when tapped while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    // A copy starts with no listeners of its own.
    [NotCopied]
    private readonly Handlers<Action> clicked = new();

    public event Action Clicked
    {
        add => clicked.Add(value);
        remove => clicked.Remove(value);
    }

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>Clicks the button as a tap would: nothing happens while it is not interactable.</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractable)
            return;
        clicked.Raise();
    }
}
