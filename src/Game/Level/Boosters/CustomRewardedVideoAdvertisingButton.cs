using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Kit.Ui.Ads;

namespace BrindleHollow.Game.Level.Boosters;

/// <summary>The video button of a booster offer, which reports a watched video's reward and then tells its booster.</summary>
public class CustomRewardedVideoAdvertisingButton : RewardedVideoAdvertisingButton
{
    public event Action? OnSuccessShown;

    public override void OnRewardedVideoShow(AdActionResultType result)
    {
        base.OnRewardedVideoShow(result);
        if (result != AdActionResultType.Success)
            return;
        CommonEvents.SendAdVideoReward(Placement);
        OnSuccessShown?.Invoke();
    }
}
