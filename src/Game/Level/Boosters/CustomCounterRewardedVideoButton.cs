using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Flow;
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Game.Level.Boosters;

/// <summary>
/// A rewarded-video button whose offer follows its own count of showings through the placement's plan in the
/// A/B reward settings, rather than the ad manager's count.
/// </summary>
public abstract class CustomCounterRewardedVideoButton : RewardedVideoButton
{
    [NotCopied]
    private RewardedVideoPlacementSettings? customPlacementSettings;

    /// <summary>How many times the offer has been shown, counted from 1.</summary>
    public abstract int Counter { get; }

    public abstract AbTestRewardSettingsData AbTestData { get; }

    /// <summary>The offer for <see cref="Counter"/>, worked out once per initialization.</summary>
    public RewardedVideoPlacementSettings CustomPlacementSettings =>
        customPlacementSettings ??= GetPlacementSettings(AbTestData.GetRvSettings(placement), Counter);

    /// <summary>The offer at showing <paramref name="showingsCount"/>: the main list first, then the loop list over and over.</summary>
    public static RewardedVideoPlacementSettings GetPlacementSettings(AbTestRvSettings rewardSettings, int showingsCount)
    {
        var settings = new RewardedVideoPlacementSettings { reward = rewardSettings.RewardValue };
        var main = rewardSettings.RewardedMain;
        var loop = rewardSettings.RewardedLoop;
        if (showingsCount <= main.Length)
            settings.showAdsState = main[showingsCount - 1];
        else
            settings.showAdsState = loop.Length > 0 ? loop[(showingsCount - main.Length - 1) % loop.Length] : RewardedVideoShowingAdsState.None;
        return settings;
    }

    public override void Initialize(string buttonPlacement)
    {
        customPlacementSettings = null;
        base.Initialize(buttonPlacement);
        placementSettings = CustomPlacementSettings;
    }

    public override void ResetButtonCondition()
    {
        placementSettings = CustomPlacementSettings;
        base.ResetButtonCondition();
    }
}
