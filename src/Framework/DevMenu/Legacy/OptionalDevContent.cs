using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>
/// Content for capturing videos of a game: after the opacity slider, a button that unlocks everything, a switch
/// for the interface, the choice of background and its colour, then a heading over the game's own rows.
/// </summary>
public abstract class OptionalDevContent : BaseDevContent
{
    protected OptionalDevContent(List<string> backgrounds, int currentBackground, Color currentBackgroundColor)
    {
        AddButtonWidget("Unlock all", "UNLOCK", OnUnlockAll);
        AddTumblerWidget("UI/UX", true, OnChangeUIUX);
        AddSwitchWidget("Background", backgrounds, currentBackground, (Action<string>)OnChangeBackground);
        AddColorWidget("BackgroundColor", currentBackgroundColor, OnChangeBackgroundColor);
        AddSeparator("Game settings");
    }

    public abstract void OnUnlockAll();

    public abstract void OnChangeUIUX(bool isOn);

    public abstract void OnChangeBackground(string background);

    public abstract void OnChangeBackgroundColor(Color color);
}
