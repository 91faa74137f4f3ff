using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Screens.InGame;

/// <summary>What the intro reads to decide which of its steps take part.</summary>
public interface IAppearSequenceSettings
{
    IPlayerPrefsService? PlayerPrefsService { get; set; }

    LevelType CurrentLevelType { get; set; }
}
