using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>The keys counter's starting count and where the keys are kept.</summary>
public sealed class UiKeysSettings
{
    public int CurrentKeysCount { get; set; }

    public IPlayerPrefsService? PlayerPrefsService { get; set; }
}
