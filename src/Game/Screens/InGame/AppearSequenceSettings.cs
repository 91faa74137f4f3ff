using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Screens.InGame;

/// <summary>The intro's settings for one show: the preferences and the kind of the current level.</summary>
public sealed class AppearSequenceSettings : IAppearSequenceSettings
{
    public IPlayerPrefsService? PlayerPrefsService { get; set; }

    public LevelType CurrentLevelType { get; set; }
}
