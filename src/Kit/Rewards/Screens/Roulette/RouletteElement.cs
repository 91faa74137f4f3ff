/*
 * Draws one wheel segment from the container it is given. Initialize sets the pictures and the
 * amount text, while RefreshVisual switches between the available and claimed roots, so a change
 * of isActive shows only once RefreshVisual runs. The container is kept by reference, which lets
 * the screen change it in place.
 */
using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Particles;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Rewards.Screens.Roulette;

/// <summary>One segment of the wheel: its prize while it can be won, a claimed look once it has been, and a glow when won.</summary>
public sealed class RouletteElement : Component
{
    public Image? backImage;
    public Image? activeIcon;
    public Image? claimedIcon;
    public Label? textInfo;
    public SceneObject? availableRoot;
    public SceneObject? claimedRoot;
    public ParticleSystem? idleRewardEffect;

    [NotCopied]
    private RouletteRewardContainer? container;

    public RouletteRewardContainer? RouletteRewardContainer => container;

    public void Initialize(RouletteRewardContainer rewardContainer)
    {
        container = rewardContainer;
        var reward = rewardContainer.reward;
        if (activeIcon != null)
            activeIcon.Sprite = reward?.Icon;
        // A prize without an inactive icon shows its normal one on the claimed side too.
        if (claimedIcon != null)
            claimedIcon.Sprite = reward?.InactiveIcon ?? reward?.Icon;
        if (textInfo == null)
            return;
        var currency = reward?.Type == RewardType.Currency;
        textInfo.Owner.SetActive(currency);
        if (currency)
            textInfo.Text = reward!.Amount.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshVisual()
    {
        // Before Initialize there is no container, and the segment shows as available.
        var active = container?.isActive ?? true;
        RouletteUtil.SetObjectActive(availableRoot, active);
        RouletteUtil.SetObjectActive(claimedRoot, !active);
    }

    public void ShowWinEffect() => idleRewardEffect?.Play(withChildren: true);

    public void HideWinEffect() => idleRewardEffect?.Stop(withChildren: true);

    public void SetBackColor(Color color)
    {
        if (backImage != null)
            backImage.Color = color;
    }

    /// <summary>
    /// Stops a glow left from an earlier win when the segment is enabled again.
    /// </summary>
    protected override void OnEnabled() => HideWinEffect();
}
