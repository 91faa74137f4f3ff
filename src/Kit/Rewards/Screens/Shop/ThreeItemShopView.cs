using System.Collections;
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Kit.Rewards.Screens.Shop;

/// <summary>
/// The shop's scene: the player walks up to the counter and both characters greet each other, now and then one
/// of them fidgets, and both cheer when something is bought.
/// </summary>
public sealed class ThreeItemShopView : Component
{
    public const string Welcome = "Welcome";
    public const string Variance = "Variance";
    public const string OnBuy = "OnBuy";
    public const string IsWalking = "IsWalking";
    public const float WalkDuration = 0.75f;

    public Animator? player;
    public Animator? seller;
    public SceneObject? cameraAnchor;

    /// <summary>Where the player starts its walk, from its place at the counter: one unit back by default.</summary>
    public Vector3 walkOffset = -Vector3.UnitZ;

    [NotCopied]
    private Vector3 savedPlayerLocalPosition;

    public SceneObject? CameraAnchor => cameraAnchor;

    public void PlayBuyingAnimation()
    {
        player?.SetTrigger(OnBuy);
        seller?.SetTrigger(OnBuy);
        ResetVariance();
    }

    public void ResetVariance()
    {
        StopAllRoutines();
        if (player != null)
            StartRoutine(LaunchVarianceAnimation(player, 8, 11));
        if (seller != null)
            StartRoutine(LaunchVarianceAnimation(seller, 5, 8));
    }

    public IEnumerator LaunchVarianceAnimation(Animator animator, float cooldownMin, float cooldownMax)
    {
        while (true)
        {
            yield return Wait.Seconds(Random.Range(cooldownMin, cooldownMax));
            animator.SetTrigger(Variance);
        }
    }

    // A player drawn on a canvas keeps its place as an anchored position, which the layout would otherwise restore.
    private Vector3 PlayerPosition
    {
        get => player!.Owner.Get<UiRect>() is { } rect ? new Vector3(rect.AnchoredPosition, 0) : player.Owner.LocalPosition;
        set
        {
            if (player!.Owner.Get<UiRect>() is { } rect)
                rect.AnchoredPosition = new Vector2(value.X, value.Y);
            else
                player.Owner.LocalPosition = value;
        }
    }

    protected override void OnCreated()
    {
        if (player != null)
            savedPlayerLocalPosition = PlayerPosition;
    }

    protected override void OnEnabled()
    {
        if (player == null)
            return;
        player.SetBool(IsWalking, true);
        PlayerPosition = savedPlayerLocalPosition + Vector3.Transform(walkOffset, player.Owner.LocalRotation);
        Tween.To(() => PlayerPosition, value => PlayerPosition = value, savedPlayerLocalPosition, WalkDuration).SetEase(Ease.OutSine).SetId(this).OnComplete(() =>
        {
            player.SetBool(IsWalking, false);
            player.SetTrigger(Welcome);
            seller?.SetTrigger(Welcome);
            ResetVariance();
        });
    }

    protected override void OnDisabled()
    {
        player?.SetBool(IsWalking, false);
        StopAllRoutines();
        Tween.Kill(this);
    }
}
