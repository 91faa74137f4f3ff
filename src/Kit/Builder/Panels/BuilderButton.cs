using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Builder.Service;

namespace BrindleHollow.Kit.Builder.Panels;

/// <summary>
/// The main menu's builder button, with a badge while there are decorations the player has not seen yet. The menu
/// itself handles the button's click.
/// </summary>
public class BuilderButton : Component
{
    public Button? button;
    public Image? notificationIcon;

    protected override void OnEnabled()
    {
        notificationIcon?.Owner.SetActive(BuilderService.Service?.DecorService.IsNewObjects() ?? false);
    }
}
