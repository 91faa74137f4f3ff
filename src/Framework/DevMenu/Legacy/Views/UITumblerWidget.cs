/*
 * Draws an on or off state that is kept in the model, and inverts it on a click. Init stores the
 * model, draws it and subscribes Flip to the button. Flip changes the model, redraws and only then
 * calls the handler, so the handler finds model and view in agreement.
 */
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Legacy.Widgets;

namespace BrindleHollow.Framework.DevMenu.Legacy.Views;

/// <summary>Shows a <see cref="TumblerWidget"/>: an on or off indicator on a background of the state's colour; a click flips it.</summary>
public sealed class UITumblerWidget : Component
{
    public Label? label;
    public Button? button;
    public SceneObject? onIndicator;
    public SceneObject? offIndicator;
    public Graphic? background;
    public Color onColor = Color.FromHex("#6FBF4A");
    public Color offColor = Color.FromHex("#8A6F5E");
    private TumblerWidget? widget;

    public void Init(TumblerWidget tumbler)
    {
        widget = tumbler;
        label?.Text = tumbler.Label;
        // Only draws the starting state; the handler is first called by a flip.
        Show(tumbler.IsOn);
        if (button != null)
            button.Clicked += Flip;
    }

    public void Flip()
    {
        if (widget == null)
            return;
        widget.IsOn = !widget.IsOn;
        Show(widget.IsOn);
        widget.OnChange(widget.IsOn);
    }

    protected override void OnDestroyed()
    {
        if (button != null)
            button.Clicked -= Flip;
    }

    /// <summary>
    /// The indicators get opposite states; a missing part is skipped.
    /// </summary>
    private void Show(bool isOn)
    {
        onIndicator?.SetActive(isOn);
        offIndicator?.SetActive(!isOn);
        background?.Color = isOn ? onColor : offColor;
    }
}
