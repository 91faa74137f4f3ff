using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The main screen's level panel: the level number as the preferences hold it at each read.</summary>
public sealed class LevelPanelSettings : ILevelPanelSettings
{
    public IPlayerPrefsService? PlayerPrefsService => CachedServices.PlayerPrefs;

    public int CurrentLevelNumber => CachedServices.PlayerPrefs?.Common.CurrentLevelNumber ?? 0;
}
