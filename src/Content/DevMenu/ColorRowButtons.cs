using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Content.DevMenu;

/// <summary>Ties a colour row's swatch to folding its editor and its revert button to the default colour.</summary>
public sealed class ColorRowButtons : Component
{
    public ColorView? view;
    public Button? expand;
    public Button? revert;

    public void Bind(ColorView colorView, Button swatch, Button back)
    {
        view = colorView;
        expand = swatch;
        revert = back;
    }

    protected override void OnCreated()
    {
        if (view == null)
            return;
        if (expand != null)
            expand.Clicked += view.ToggleEditor;
        if (revert != null)
            revert.Clicked += view.RevertColor;
    }
}
