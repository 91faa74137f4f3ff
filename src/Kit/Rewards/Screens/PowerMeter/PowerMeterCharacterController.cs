using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>
/// A character standing at a power meter who strikes it at every hit: lightly, harder with god rays, then with all
/// its might. Its strike animations call <see cref="Charging"/> while winding up and <see cref="Discharge"/> at the
/// blow, which makes the hit's effect.
/// </summary>
public class PowerMeterCharacterController : Component
{
    public const string HitLight = "HitLight";
    public const string HitMedium = "HitMedium";
    public const string HitHeavy = "HitHeavy";

    private static readonly int HitLightId = Animator.Id(HitLight);
    private static readonly int HitMediumId = Animator.Id(HitMedium);
    private static readonly int HitHeavyId = Animator.Id(HitHeavy);

    public Animator? animator;
    public PowerMeterCharacterEffects? effects;

    [NotCopied]
    protected SceneObject? hitEffectTemplate;

    [NotCopied]
    protected SceneObject? hitEffect;

    [NotCopied]
    private ISubscriptionToken? onHitStartToken;

    /// <summary>The strike effect made last, while it lives.</summary>
    public SceneObject? HitEffect => hitEffect;

    /// <summary>Called by the strike animations at the blow.</summary>
    public virtual void Discharge() => PlayHitEffect();

    /// <summary>Called by the strike animations while winding up.</summary>
    public virtual void Charging() => effects?.charging?.Play();

    public virtual void PlayHit() => animator?.SetTrigger(HitLightId);

    public virtual void PlaySuperHit()
    {
        animator?.SetTrigger(HitMediumId);
        effects?.godRays?.Play();
    }

    public virtual void PlayMegaHit() => animator?.SetTrigger(HitHeavyId);

    public virtual void PowerMeter_OnHitStart(int hits)
    {
        SetHitEffect(hits);
        switch (hits)
        {
            case 1:
                PlayHit();
                break;
            case 2:
                PlaySuperHit();
                break;
            case 3:
                PlayMegaHit();
                break;
        }
    }

    public virtual void SetHitEffect(int hits)
    {
        if (effects != null && hits >= 1 && hits <= effects.states.Length)
            hitEffectTemplate = effects.states[hits - 1].hitEffectTemplate;
        hitEffect?.Destroy();
        hitEffect = null;
    }

    public virtual void PlayHitEffect()
    {
        if (hitEffectTemplate == null)
            return;
        hitEffect = hitEffectTemplate.Clone(effects?.hitEffectRoot ?? Owner);
        hitEffect.SetActive(true);
        PowerMeterController.SetLayer(hitEffect, Owner.Layer);
    }

    protected override void OnEnabled()
    {
        effects?.StopAll();
        onHitStartToken = EventDispatcher.Subscribe<PowerMeterOnHitStart>(e => PowerMeter_OnHitStart(e.hitCount));
    }

    protected override void OnDisabled()
    {
        effects?.StopAll();
        Tween.Kill(this);
        EventDispatcher.Unsubscribe(onHitStartToken);
        onHitStartToken = null;
    }
}
