using System.Numerics;
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>
/// Drives the meter room: it shows the setup of the asked look, puts the prizes on its slots, and at each hit sets
/// the hit's animator trigger and plays its particles; when the animator leaves a slot's state, the hit is done.
/// </summary>
public class PowerMeter3DController : Component
{
    public const string ResetAnimatorTrigger = "Reset";

    public PowerMeterSetup[] powerMeterSettings = [];

    /// <summary>One per hit.</summary>
    public AnimationSettings[] animationSettings = [];

    /// <summary>The picture size, in pixels, that a slot shows at its own scale.</summary>
    public float textureSize = 256;

    /// <summary>A further scale of each slot's picture, by slot.</summary>
    public float[] scaleCoefficient = [];

    [NotCopied]
    protected PowerMeterService? powerMeterService;

    [NotCopied]
    private ISubscriptionToken? onHitStartToken;

    [NotCopied]
    protected Animator? animator;

    [NotCopied]
    protected PowerMeterSlotSettings[] slotSettings = [];

    [NotCopied]
    protected ParticlesSettings[] rewardParticles = [];

    [NotCopied]
    private List<Reward> rewards = [];

    public IReadOnlyList<Reward> Rewards => rewards;

    /// <summary>The animator of the setup in use.</summary>
    public Animator? Animator => animator;

    public virtual void Initialize(IPowerMeterSettings settings, PowerMeterService service, PowerMeterType type)
    {
        powerMeterService = service;
        rewards = PowerMeterRewards.Create(settings);
        PowerMeterInfo? chosen = null;
        foreach (var setup in powerMeterSettings)
        {
            var matches = setup.type == type;
            setup.root?.SetActive(matches);
            if (matches && chosen == null)
                chosen = setup.powerMeterInfo;
        }
        animator = chosen?.animator;
        slotSettings = chosen?.slotSettings ?? [];
        rewardParticles = chosen?.rewardParticles ?? [];
        animator?.SetTrigger(ResetAnimatorTrigger);
        foreach (var particles in rewardParticles)
            particles.effect?.Clear();
        SetRewards(rewards);
    }

    public virtual void SetRewards(IReadOnlyList<Reward> prizes)
    {
        for (var i = 0; i < prizes.Count && i < slotSettings.Length; i++)
        {
            var slot = slotSettings[i];
            var prize = prizes[i];
            if (slot.spriteRenderer != null)
                slot.spriteRenderer.Sprite = prize.Icon;
            if (slot.text != null)
                slot.text.Text = prize.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            slot.textFrame?.SetActive(prize.Type == RewardType.Currency);
        }
        NormalizeIcons();
    }

    /// <summary>Scales each slot's picture so that its longer side is <see cref="textureSize"/> pixels at the slot's scale.</summary>
    public virtual void NormalizeIcons()
    {
        for (var i = 0; i < slotSettings.Length; i++)
        {
            var slot = slotSettings[i];
            if (slot.spriteRenderer?.Sprite is not { } sprite || slot.imageTransform == null)
                continue;
            var longer = MathF.Max(sprite.Area.Width, sprite.Area.Height);
            if (longer <= 0)
                continue;
            var coefficient = i < scaleCoefficient.Length ? scaleCoefficient[i] : 1;
            slot.imageTransform.LocalScale = new Vector3(textureSize / longer * coefficient);
        }
    }

    public virtual void PowerMeter_OnHitStart(int hit)
    {
        if (hit < 1 || hit > animationSettings.Length)
            return;
        var trigger = animationSettings[hit - 1];
        Tween.DelayedCall(trigger.animationDelay, () => animator?.SetTrigger(trigger.triggerName), realTime: true).SetTarget(this);
        if (hit > rewardParticles.Length)
            return;
        var particles = rewardParticles[hit - 1];
        Tween.DelayedCall(particles.particleDelay, () => particles.effect?.Play(), realTime: true).SetTarget(this);
    }

    public virtual void SlotAnimation_Complete() =>
        EventDispatcher.Dispatch(new PowerMeterOnHitFinish { hitCount = powerMeterService?.Hits ?? 0 });

    protected override void OnEnabled()
    {
        onHitStartToken = EventDispatcher.Subscribe<PowerMeterOnHitStart>(e => PowerMeter_OnHitStart(e.hitCount));
        PowerMeterBehaviour.OnAnimationEnded += SlotAnimation_Complete;
    }

    protected override void OnDisabled()
    {
        EventDispatcher.Unsubscribe(onHitStartToken);
        onHitStartToken = null;
        PowerMeterBehaviour.OnAnimationEnded -= SlotAnimation_Complete;
        Tween.Kill(this);
    }
}
