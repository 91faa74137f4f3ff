namespace BrindleHollow.Game.Cheats.Tabs;

/// <summary>One tab of the cheat menu, which adds itself and its rows when created.</summary>
public interface ITab
{
    void Create(int index);
}
