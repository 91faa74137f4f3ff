using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Demos.Results;

/// <summary>Closes the popup on top of the stack when its button is tapped, as the game's own popups close themselves.</summary>
internal sealed class ClosesPopup : Component
{
    public Button? button;

    protected override void OnEnabled()
    {
        if (button != null)
            button.Clicked += Close;
    }

    protected override void OnDisabled()
    {
        if (button != null)
            button.Clicked -= Close;
    }

    private static void Close() => UiManager.Instance?.PopupManager.HideCurrent(null, null);
}
