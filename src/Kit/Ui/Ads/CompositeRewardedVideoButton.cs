using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Kit.Ui.Ads;

/// <summary>A rewarded-video button with its own skip button group, shown when the plan offers no video.</summary>
public class CompositeRewardedVideoButton : RewardedVideoButton
{
    public Button? compositeSkipButton;
    public SceneObject? compositeSkipButtonComponent;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (compositeSkipButton != null)
            compositeSkipButton.Clicked += SkipButton_OnClick;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (compositeSkipButton != null)
            compositeSkipButton.Clicked -= SkipButton_OnClick;
    }

    public override void SetInteractable(bool isOn)
    {
        base.SetInteractable(isOn);
        if (compositeSkipButton != null)
            compositeSkipButton.Interactable = isOn;
    }

    public override void ResetButtonCondition()
    {
        var state = placementSettings.showAdsState;
        if (state is RewardedVideoShowingAdsState.None or RewardedVideoShowingAdsState.Rewarded or RewardedVideoShowingAdsState.FreeReward)
        {
            ApplyGroups();
            Set(compositeSkipButtonComponent, state == RewardedVideoShowingAdsState.None);
        }
        // Only the countdown goes back to its start; the looks stay as the plan set them.
        ResetTimer();
    }
}
