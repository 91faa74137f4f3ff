/*
 * Draws one item to find and plays its animations through animator parameters and tweens.
 * ItemCellController calls Initialize once after creating the cell, Setup for each item mapped to
 * it, and the animation methods as the level reports events. Two tween ids keep the effects apart:
 * the cell itself tags the delayed found mark and shakeEffectId tags the shakes, so cancelling one
 * leaves the other running.
 */
using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Game.Level.Ui.Cells;

/// <summary>
/// One cell of the items to find: the item's icon, marked found a moment after its collect, turned over at the end
/// of a sub-stage, bounced for a tutorial and shaken by a miss.
/// </summary>
public sealed class ItemCell : Component, IAnimationTargetable
{
    public static readonly int TurnParameterId = Animator.Id("Turn");
    public static readonly int CompleteParameterId = Animator.Id("Complete");
    public static readonly int BounceParameterId = Animator.Id("Bounce");
    public static readonly int ShakeParameterId = Animator.Id("Shake");

    public Image? image;
    public Animator? animator;

    /// <summary>Seconds of real time between the collect and the found mark.</summary>
    public float collectDelay = 0.5f;

    public Material? defaultMaterial;
    public Material? solidColorMaterial;
    public float positionShakeDuration = 0.4f;
    public float positionShakeStrength = 12;
    public int positionShakeVibration = 14;
    public float rotationShakeDuration = 0.4f;
    public float rotationShakeStrength = 12;
    public int rotationShakeVibration = 10;

    [NotCopied]
    private readonly object shakeEffectId = new();

    public object ShakeEffectId => shakeEffectId;

    public TurnInStateBehaviour? StateBehaviour { get; private set; }

    public UiRect? AnimationTarget => Owner.Get<UiRect>();

    /// <summary>
    /// ItemCellController subscribes to this behaviour right after the call, so it must be looked
    /// up first; without an animator it stays null and the cell never reports an exit.
    /// </summary>
    public void Initialize() => StateBehaviour = animator?.GetBehaviour<TurnInStateBehaviour>();

    public void Suspend() => Tween.Kill(this);

    public void PlayCollectAnimation()
    {
        // Drops a mark that is still waiting, so repeated calls restart the delay instead of
        // firing the trigger twice.
        Suspend();
        Tween.DelayedCall(collectDelay, () => animator?.SetTrigger(CompleteParameterId)).SetId(this);
    }

    public void PlayTurnAnimation() => animator?.SetTrigger(TurnParameterId);

    public void PlayShakeAnimation()
    {
        // Completes a running shake instead of cutting it midway, so a quick second miss does not
        // start from a displaced position and leave the cell shifted.
        Tween.Kill(shakeEffectId, complete: true);
        Owner.ShakePosition(positionShakeDuration, new Vector3(positionShakeStrength, positionShakeStrength, 0), positionShakeVibration, 90, fadeOut: true).SetId(shakeEffectId);
        Owner.ShakeRotation(rotationShakeDuration, new Vector3(0, 0, rotationShakeStrength), rotationShakeVibration, 90, fadeOut: true).SetId(shakeEffectId);
    }

    public void StartBounce() => animator?.SetBool(BounceParameterId, true);

    public void StopBounce()
    {
        animator?.SetBool(BounceParameterId, false);
        animator?.ResetTrigger(ShakeParameterId);
    }

    public void Setup(ICellSettings settings)
    {
        // The material is chosen before the image is checked, so None throws even for a cell
        // without an image.
        var material = settings.CurrentType switch
        {
            LevelUiItemType.SolidColor => solidColorMaterial,
            LevelUiItemType.Image => defaultMaterial,
            _ => throw new ArgumentOutOfRangeException(nameof(settings), settings.CurrentType, "A cell shows an icon or a silhouette."),
        };
        if (image == null)
            return;
        image.Sprite = settings.ItemSprite;
        image.Material = material;
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(this);
        Tween.Kill(shakeEffectId);
    }
}
