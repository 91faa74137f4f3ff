using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Flow.Settings;

/// <summary>What a screen's booster buttons are told: the level they act on and how the offer is made.</summary>
public sealed class BoosterButtonSettings : IBoosterButtonSettings
{
    public IPlayerPrefsService PlayerPrefsService => CachedServices.PlayerPrefs ?? throw new InvalidOperationException("No preferences service is registered.");

    public BaseLevel? CurrentLevel { get; set; }

    public ICommonLevelEvents CommonLevelEvents => LevelEventServices.CommonEvents ?? throw new InvalidOperationException("No level event hub is registered.");

    public bool IsRvButtonOnly { get; set; }

    public Action? OnRewardedVideoShown { get; set; }

    public string AdShowingPlacementName { get; set; } = "";
}
