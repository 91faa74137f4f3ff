namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>The rewarded video of one ad back end.</summary>
public interface IRewardedVideo : IEventAds
{
    bool IsVideoAvailable { get; }

    void ShowVideo(string placementName);
}
