/*
 * Fills a button row from its description and passes clicks on to it. The handler reads the
 * description's OnClick at each click, and a description without one makes the click do nothing.
 * The delegate is kept in a field so that OnDestroyed removes the very one that Init added.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>Shows a <see cref="ButtonWidget"/>: its label and a button with its caption.</summary>
public sealed class UIButtonWidget : Component
{
    public Label? label;
    public Label? buttonText;
    public Button? button;
    private Action? click;

    public void Init(ButtonWidget widget)
    {
        label?.Text = widget.Label;
        buttonText?.Text = widget.Text;
        click = () => widget.OnClick?.Invoke();
        if (button != null)
            button.Clicked += click;
    }

    protected override void OnDestroyed()
    {
        if (button != null && click != null)
            button.Clicked -= click;
    }
}
