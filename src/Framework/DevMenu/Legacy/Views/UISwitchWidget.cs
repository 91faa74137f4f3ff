/*
 * Shows one text of a list at a time and moves through the list with two buttons. Init stores the
 * model, draws its current item and subscribes the buttons. A click goes through Step, which wraps
 * the index, writes it to the model, redraws and then calls the model's handlers, so they see the
 * new state.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>Shows a <see cref="SwitchWidget"/>: its item between a left and a right button that step through the items, wrapping.</summary>
public sealed class UISwitchWidget : Component
{
    public Label? label;
    public Label? value;
    public Button? leftButton;
    public Button? rightButton;
    private SwitchWidget? widget;

    public void Init(SwitchWidget switchWidget)
    {
        widget = switchWidget;
        label?.Text = switchWidget.Label;
        Show();
        if (leftButton != null)
            leftButton.Clicked += StepBack;
        if (rightButton != null)
            rightButton.Clicked += StepForward;
    }

    public void StepBack() => Step(-1);

    public void StepForward() => Step(1);

    protected override void OnDestroyed()
    {
        if (leftButton != null)
            leftButton.Clicked -= StepBack;
        if (rightButton != null)
            rightButton.Clicked -= StepForward;
    }

    private void Step(int by)
    {
        if (widget is not { Items.Count: > 0 } w)
            return;
        // With 3 items, a step back from 0 gives -1 and wraps to 2; a step forward from 2 gives 3
        // and wraps to 0.
        var next = w.CurrentIndex + by;
        if (next < 0)
            next = w.Items.Count - 1;
        else if (next >= w.Items.Count)
            next = 0;
        w.CurrentIndex = next;
        Show();
        // Read once, so both handlers that take a text get the same one.
        var item = w.Items[next];
        w.OnChange?.Invoke(next, item);
        w.OnValueChange?.Invoke(item);
        w.OnIndexChange?.Invoke(next);
    }

    private void Show()
    {
        // An index outside the list leaves the text as it was.
        if (value != null && widget != null && widget.CurrentIndex >= 0 && widget.CurrentIndex < widget.Items.Count)
            value.Text = widget.Items[widget.CurrentIndex];
    }
}
