using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>What the main screen's level panel reads.</summary>
public interface ILevelPanelSettings
{
    IPlayerPrefsService? PlayerPrefsService { get; }

    int CurrentLevelNumber { get; }
}
