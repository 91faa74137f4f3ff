using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats.Tabs;

namespace BrindleHollow.Game.Cheats;

/// <summary>Fills the developer menu with the game's six cheat tabs.</summary>
public sealed class CustomDevContent : Component
{
    public void Initialize()
    {
        List<ITab> tabs = [new DevTab(), new GameplayTab(), new SpecialEventTab(), new AbTestTab(), new ServiceTab(), new UaTab()];
        for (var i = 0; i < tabs.Count; i++)
            tabs[i].Create(i);
    }
}
