/*
 * Covers a findable item from setup to its disappearance. Initialize gives it the content
 * controller, which supplies the effect templates, and switches it on. ShowHint may then attach
 * one hint effect, and Collect starts the sound and a tween sequence that enlarges and lifts the
 * item, flashes, shrinks it and hides it. Subclasses change CanShow, Collect or PlaySound and
 * leave the sequence as it is.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Physics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Particles;
using BrindleHollow.Game.Services.Sound;
using BrindleHollow.Game.Services.Taptic;

namespace BrindleHollow.Game.Level.Items;

/// <summary>
/// Something the player can find in a stage: a sprite with a tap shape and an icon for its cell. It knows whether
/// it may show in this level, how it plays its collect animation and sound, and how it shows a hint.
/// </summary>
public class InteractableItem : Component
{
    /// <summary>Tag of every collect effect, so that the stage can end them all at once.</summary>
    public static readonly object CollectEffectId = new();

    public Sprite? uiIcon;
    public Collider2D? collider2D;
    public SpriteRenderer? spriteRenderer;
    public List<SpriteRenderer> childSpriteRenderers = [];

    [NotCopied]
    private CollectItemAnimationConfig? config;

    [NotCopied]
    private CommonLevelContentController? contentController;

    [NotCopied]
    private ParticleSystemWrapper? hintVfx;

    public Sprite? ItemSprite => uiIcon;

    public SpriteRenderer? SpriteRenderer => spriteRenderer;

    public virtual bool CanShow => true;

    /// <summary>
    /// Falls back to one shared config with zero durations when there is no game service.
    /// </summary>
    public CollectItemAnimationConfig ItemAnimationConfig => CachedServices.Game?.GlobalConfig.CollectItemAnimationConfig ?? DefaultAnimation;

    /// <summary>The running hint effect, if any.</summary>
    public ParticleSystemWrapper? HintVfx => hintVfx;

    private static CollectItemAnimationConfig DefaultAnimation { get; } = new();

    public void Initialize(CommonLevelContentController? controller)
    {
        contentController = controller;
        config = ItemAnimationConfig;
        Owner.SetActive(true);
    }

    /// <summary>
    /// Finds the collect sequence through the target that was set on it.
    /// </summary>
    public void Deinitialize() => Tween.Kill(this);

    public void Hide() => Owner.SetActive(false);

    /// <summary>
    /// Returns at once while the animation runs on; the callback comes later, at the flash.
    /// </summary>
    public virtual void Collect(Action? effectFlashCallback)
    {
        ShowCollectEffect(effectFlashCallback);
        PlaySound();
    }

    public virtual void PlaySound() => CachedServices.SoundManager?.Play(SoundKeys.ObjectCollect);

    public void ShowHint()
    {
        // One hint effect per item: a second request changes nothing while the first is held.
        if (hintVfx != null || contentController?.HintEffectTemplate is not { } template)
            return;
        if (CachedServices.ParticleSystemsManager?.Spawn(template, Owner, null, true) is not { } effect)
            return;
        effect.Owner.Position = Owner.Position;
        hintVfx = effect;
    }

    private void ShowCollectEffect(Action? flashCallback)
    {
        var animation = config ?? ItemAnimationConfig;
        // Takes the item out of the tap raycast, so it cannot be found again while it animates.
        if (collider2D != null)
            collider2D.Enabled = false;
        if (spriteRenderer != null)
        {
            // Read before it is overwritten, because the children's offsets are measured from it.
            var baseOrder = spriteRenderer.SortingOrder;
            spriteRenderer.SortingOrder = animation.OrderInLayer;
            // Children keep their offset from the main sprite: with orders 5 and 7 and a collect
            // order of 100, the child moves to 102.
            foreach (var child in childSpriteRenderers)
                child.SortingOrder = animation.OrderInLayer + (child.SortingOrder - baseOrder);
        }
        if (hintVfx != null)
            CachedServices.ParticleSystemsManager?.Kill(hintVfx);

        // Both targets are fixed now, from the item's present state: scale 1 with factor 1.5 grows
        // to 1.5, and y 2 with a jump of 3 rises to 5.
        var scaled = Owner.LocalScale * animation.ScaleOutMultiplier;
        var raised = Owner.Position + Vector3.UnitY * animation.JumpDistance;
        // The lift is joined to the scale-out and runs beside it; the flash waits for both, and
        // the shrink follows the flash.
        Tween.NewSequence()
            .SetTarget(this)
            .SetUpdate(true)
            .AppendInterval(animation.StartDelay)
            .Append(Eased(Owner.ScaleTo(scaled, animation.ScaleOutDuration), animation.ScaleOutCurve))
            .Join(Eased(Owner.MoveTo(raised, animation.JumpUpDuration), animation.JumpUpCurve))
            .AppendCallback(() => Flash(flashCallback))
            .Append(Eased(Owner.ScaleTo(Vector3.Zero, animation.ScaleInDuration), animation.ScaleInCurve))
            .AppendCallback(() =>
            {
                // The item stays active until here, since the shrink still has to be seen.
                CachedServices.TapticService?.Play(TapticType.ItemCollect);
                Hide();
            });
    }

    private void Flash(Action? flashCallback)
    {
        if (contentController is { CollectItemEffectTemplate: { } template, VfxRoot: { } root }
            && CachedServices.ParticleSystemsManager?.Spawn(template, root, null, false) is { } effect)
        {
            // The tag lets the effect be ended from outside, as it hangs under the effects root
            // and not under this item.
            effect.SetId(CollectEffectId);
            effect.Owner.Position = Owner.Position;
        }
        // Called even when no effect could be spawned, so the caller's next step does not depend
        // on particles.
        flashCallback?.Invoke();
    }

    /// <summary>
    /// With no curve set, the tween keeps its default easing.
    /// </summary>
    private static Tween Eased(Tween tween, Engine.Animation.Curve? curve) => curve == null ? tween : tween.SetEase(curve.Evaluate);
}
