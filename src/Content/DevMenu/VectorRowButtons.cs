/*
 * Hooks the button's click to the view's DropToDefault, using the references that Bind stores.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Content.DevMenu;

/// <summary>Ties a vector row's reset button to its default value.</summary>
public sealed class VectorRowButtons : Component
{
    public VectorView? view;
    public Button? reset;

    public void Bind(VectorView vectorView, Button resetButton)
    {
        view = vectorView;
        reset = resetButton;
    }

    /// <summary>
    /// The click is wired here and not in Bind, so both fields must be set before this runs.
    /// </summary>
    protected override void OnCreated()
    {
        if (view != null && reset != null)
            reset.Clicked += view.DropToDefault;
    }
}
