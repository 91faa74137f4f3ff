using System.Globalization;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Text;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>One prize on the meter: its picture, and for coins the amount on a plate of the skeleton.</summary>
public sealed class PowerMeterRewardSlot : Component
{
    public SpriteRenderer? image;
    public WorldText? rewardText;
    public SkeletonPlayer? powerMeterAnimator;

    /// <summary>The skeleton slot of the amount plate, and the plate's attachment.</summary>
    public string textSlotName = "";
    public string textAttachmentName = "";

    [NotCopied]
    private Reward? rewardItem;

    public Reward? RewardItem => rewardItem;

    public void Initialize(Reward prize)
    {
        rewardItem = prize;
        var currency = prize.Type == RewardType.Currency;
        SetAttachmentEnabled(currency);
        if (rewardText != null)
        {
            rewardText.Owner.SetActive(currency);
            if (currency)
                rewardText.Text = prize.Amount.ToString(CultureInfo.InvariantCulture);
        }
        if (image != null)
            image.Sprite = prize.Icon;
    }

    public void SetAttachmentEnabled(bool enabled) => powerMeterAnimator?.SetAttachment(textSlotName, enabled ? textAttachmentName : null);
}
