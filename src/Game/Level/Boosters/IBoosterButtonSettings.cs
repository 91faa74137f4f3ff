using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Preferences;

namespace BrindleHollow.Game.Level.Boosters;

/// <summary>What a screen hands its booster buttons: the player's state, the level, its hub and the video offer.</summary>
public interface IBoosterButtonSettings
{
    IPlayerPrefsService PlayerPrefsService { get; }

    BaseLevel? CurrentLevel { get; set; }

    ICommonLevelEvents CommonLevelEvents { get; }

    /// <summary>True turns every available offer into a video offer.</summary>
    bool IsRvButtonOnly { get; }

    /// <summary>Run by the currency button once its video was watched.</summary>
    Action? OnRewardedVideoShown { get; }

    string AdShowingPlacementName { get; }
}
