using System.Numerics;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Kit.Rewards.Screens.PowerMeter;
using BrindleHollow.Kit.Ui.Screens;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// The "PowerMeter3D" screen: the meter room fills the screen behind it, and over the room stand the title, the
/// coins, the close button and the hit buttons of the flat meter.
/// </summary>
public static class PowerMeter3DScreenTemplate
{
    public static T Create<T>() where T : PowerMeter3DScreen, new()
    {
        var root = ScreenTemplate.New("Power Meter 3D");
        var content = root.Child("Content");
        content.Fill();
        var (screen, buttons) = PowerMeterScreenTemplate.Chrome<T>(root, content, "STRONG ARM");
        screen.itemType = UiScreenType.PowerMeter3D;
        screen.powerMeterRoomTemplate = PowerMeterRoomTemplate.Create();
        buttons.Place(Anchor.BottomCentre, new Vector2(820, 280), new Vector2(0, 60));
        return screen;
    }
}
