using BrindleHollow.Game.Level.Ui.Scores;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The keys counter's starting count and where the keys are kept.</summary>
public sealed class UiKeysSettings : IUiKeysSettings
{
    public int CurrentKeysCount { get; set; }

    public IPlayerPrefsService? PlayerPrefsService { get; set; }
}
