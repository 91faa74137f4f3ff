namespace BrindleHollow.Framework.Ads.CrossPromo.InGame;

/// <summary>Where the in-game video window stands in one show.</summary>
public enum InGameVideoViewStatus
{
    NoAdAvailable = 0,
    WaitingForAdAvailable = 1,
    PreparingVideoPlayer = 2,
    Ready = 3,
    Failed = 4,
    Playing = 5,
}
