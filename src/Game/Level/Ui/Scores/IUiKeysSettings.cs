using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Level.Ui.Scores;

/// <summary>What the key counter reads.</summary>
public interface IUiKeysSettings
{
    int CurrentKeysCount { get; }

    IPlayerPrefsService? PlayerPrefsService { get; }
}
