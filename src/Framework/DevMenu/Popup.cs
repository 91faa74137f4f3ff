/*
 * Shows a message with a switch and hands the switch's state to the caller on closing. Show keeps
 * the callback, resets the switch and activates the owner; Hide, which the close button also runs,
 * deactivates it and calls back. The switch's model is made at the first Show and reused.
 */
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.DevMenu.Widgets;

namespace BrindleHollow.Framework.DevMenu;

/// <summary>The menu's one message box, with a "do not show again" switch whose answer goes to the caller.</summary>
public sealed class Popup : Engine.Scenes.Component
{
    public Label? text;
    public TumblerView? dontShowTumbler;
    public Button? closeButton;
    private TumblerModel? tumblerModel;
    private Action<bool>? callback;

    public void Show(string message, Action<bool>? onClosed)
    {
        if (text != null)
            text.Text = message;
        callback = onClosed;
        if (tumblerModel == null)
        {
            tumblerModel = new TumblerModel { Label = "Больше не показывать" };
            if (dontShowTumbler != null)
            {
                tumblerModel.widgetInstance = dontShowTumbler;
                dontShowTumbler.Init(tumblerModel);
            }
        }
        // Reset for each message, so an earlier answer does not carry over.
        tumblerModel.Value = false;
        Owner.SetActive(true);
    }

    public void Hide()
    {
        Owner.SetActive(false);
        // Called after hiding, so a callback that shows another message leaves the box open.
        callback?.Invoke(tumblerModel?.Value ?? false);
    }

    protected override void OnCreated()
    {
        if (closeButton != null)
            closeButton.Clicked += Hide;
    }
}
