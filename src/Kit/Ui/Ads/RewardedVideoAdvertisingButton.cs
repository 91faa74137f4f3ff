using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Kit.Ui.Ads;

/// <summary>A rewarded-video button for placements without a showing plan; its owner can stop the wait loop.</summary>
public class RewardedVideoAdvertisingButton : BaseRewardVideoButton
{
    public event Action<AdActionResultType>? OnRewardedVideoButtonShow;

    public override void ResetButtonCondition()
    {
        videoImageComponent?.SetActive(true);
        counter?.Owner.SetActive(true);
        advertisingLoaderComponent?.SetActive(false);
        base.ResetButtonCondition();
    }

    public override void OnRewardedVideoShow(AdActionResultType result)
    {
        base.OnRewardedVideoShow(result);
        OnRewardedVideoButtonShow?.Invoke(result);
    }

    /// <summary>Stops retrying and leaves the visuals as they are.</summary>
    public void StopRewardRequest() => StopTimer();
}
