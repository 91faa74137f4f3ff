/*
 * Picks the visible button groups from the placement's plan and reports video and free rewards
 * through one event that also carries the reward amount. Initialize reads the plan, and each reset
 * applies it again through ApplyGroups. The reward button keeps the inherited path of request,
 * wait and retry, while the free button skips the ad manager and reports success at once.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Kit.Ui.Ads;

/// <summary>
/// A rewarded-video button whose looks follow its placement's showing plan: offered for a video, offered free, or
/// not offered. The plan is read from the ad manager at <see cref="Initialize"/>, which refuses a placement without one.
/// </summary>
public class RewardedVideoButton : BaseRewardVideoButton
{
    public Button? freeRewardButton;
    public SceneObject? rewardButtonComponent;
    public SceneObject? secondaryButtonComponent;
    public SceneObject? freeRewardButtonComponent;

    /// <summary>
    /// Holds a default plan until Initialize finds an ad manager; without one, the plan already
    /// here stays in force.
    /// </summary>
    [NotCopied]
    protected RewardedVideoPlacementSettings placementSettings = new();

    public event Action<RewardedVideoShowingAdsState, AdActionResultType, float>? OnRewardedVideoButtonShow;

    public RewardedVideoPlacementSettings PlacementSettings => placementSettings;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (freeRewardButton != null)
            freeRewardButton.Clicked += FreeRewardButton_OnClick;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (freeRewardButton != null)
            freeRewardButton.Clicked -= FreeRewardButton_OnClick;
    }

    public override void Initialize(string buttonPlacement)
    {
        // The plan must be in place before the base call, because that call runs
        // ResetButtonCondition, which reads showAdsState to choose the groups.
        if (AdvertisingManager is { } ads)
            placementSettings = ads.GetPlacementSettings(buttonPlacement);
        base.Initialize(buttonPlacement);
    }

    public override void SetInteractable(bool isOn)
    {
        base.SetInteractable(isOn);
        if (freeRewardButton != null)
            freeRewardButton.Interactable = isOn;
    }

    public override void ResetButtonCondition()
    {
        // Groups come first; the base then switches on the video icon and counter in every state
        // and stops the wait.
        ApplyGroups();
        base.ResetButtonCondition();
    }

    public override void OnRewardedVideoShow(AdActionResultType result)
    {
        base.OnRewardedVideoShow(result);
        // State and reward are filled in whatever the result, so a subscriber must check for
        // Success before granting anything. By now the base has updated the button and raised its
        // own event.
        OnRewardedVideoButtonShow?.Invoke(RewardedVideoShowingAdsState.Rewarded, result, placementSettings.reward);
    }

    /// <summary>
    /// Uses no ad and no timer, and leaves the button's looks and interactability as they are.
    /// </summary>
    public virtual void FreeRewardButton_OnClick() =>
        OnRewardedVideoButtonShow?.Invoke(RewardedVideoShowingAdsState.FreeReward, AdActionResultType.Success, placementSettings.reward);

    /// <summary>Shows and hides the button groups for the plan's state; video icon and counter too for a rewarded one.</summary>
    protected void ApplyGroups()
    {
        // A state without a case here leaves all groups unchanged.
        switch (placementSettings.showAdsState)
        {
            case RewardedVideoShowingAdsState.None:
                Set(rewardButtonComponent, false);
                Set(secondaryButtonComponent, true);
                Set(freeRewardButtonComponent, false);
                break;
            case RewardedVideoShowingAdsState.Rewarded:
                Set(rewardButtonComponent, true);
                Set(secondaryButtonComponent, true);
                Set(freeRewardButtonComponent, false);
                Set(videoImageComponent, true);
                Set(counter?.Owner, true);
                Set(advertisingLoaderComponent, false);
                break;
            case RewardedVideoShowingAdsState.FreeReward:
                Set(rewardButtonComponent, false);
                Set(secondaryButtonComponent, false);
                Set(freeRewardButtonComponent, true);
                break;
        }
    }

    protected static void Set(SceneObject? group, bool on) => group?.SetActive(on);
}
