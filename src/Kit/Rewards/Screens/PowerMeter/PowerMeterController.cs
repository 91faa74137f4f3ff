/*
 * Runs a skeleton meter as a chain of callbacks, one hit at a time. Initialize comes first, since
 * it stores the service and the prizes and sets up a frozen fill track. A start event then plays
 * the hit animation after a delay, that animation's fill event starts a tween over the fill track,
 * the tween's end plays the slot animation, and its completion dispatches the finish event. The
 * later steps read the hit number from the shared service again, so it must not change before the
 * finish. Tweens carry the component as their id, by which OnDisabled cancels them.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Tweens;
using BrindleHollow.Framework.Foundation.Events;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>
/// Drives the flat meter: at each hit it plays the hit's animation, fills the meter one slot at the animation's
/// fill event while the hit's lamps light up, then plays the slot's animation with a burst at the prize, and
/// tells the screen through <see cref="PowerMeterOnHitFinish"/> when that is done.
/// </summary>
public class PowerMeterController : Component
{
    public const string LampRootName = "LampFxRoot";

    // How long the one-shot effects (a prize's burst, a lamp's explosion) live once spawned.
    public const float SpawnedEffectSeconds = 3f;

    public const float FillSeconds = 0.5f;

    /// <summary>The parent of the effects that the meter spawns.</summary>
    public SceneObject? root;

    public SkeletonPlayer? animator;
    public PowerMeterAnimations animations = new();

    /// <summary>One view per prize, by slot.</summary>
    public PowerMeterRewardSlot[] slots = [];

    [NotCopied]
    protected PowerMeterService? powerMeterService;

    [NotCopied]
    protected PowerMeterEffects? effects;

    /// <summary>
    /// Kept so that OnDisabled can stop listening if the fill event has not come yet.
    /// </summary>
    [NotCopied]
    protected TrackEntry? powerMeterAnimation;

    [NotCopied]
    protected TrackEntry? fillProgressAnimation;

    [NotCopied]
    protected TrackEntry? slotAnimation;

    [NotCopied]
    private ISubscriptionToken? onHitStartToken;

    /// <summary>
    /// Gathers the lamps of successive hits; the last hit explodes them together and empties the
    /// list.
    /// </summary>
    [NotCopied]
    protected readonly List<SceneObject> lamps = [];

    [NotCopied]
    private List<Reward> rewards = [];

    /// <summary>The prizes of this show, by slot.</summary>
    public IReadOnlyList<Reward> Rewards => rewards;

    /// <summary>The lamp effects lit in this show and not yet exploded.</summary>
    public IReadOnlyList<SceneObject> Lamps => lamps;

    public virtual void Initialize(IPowerMeterSettings settings, PowerMeterService service)
    {
        powerMeterService = service;
        rewards = PowerMeterRewards.Create(settings);
        // Lamps still lit from an earlier show that was closed before its third hit.
        foreach (var lamp in lamps)
            lamp.Destroy();
        lamps.Clear();
        // Must come before the fill animation is played below, or it would drop that track too.
        animator?.ClearTracks();
        effects = Owner.Get<PowerMeterEffects>();
        effects?.StopAll();
        effects?.idleFrame?.Play();
        effects?.idleSign?.Play();
        fillProgressAnimation = PlayAnimation(animations.fillProgress, false, animations.fillAnimationIndex);
        if (fillProgressAnimation != null)
        {
            // At time scale 0 the track does not advance by itself; the tween in OnButtonHit moves
            // its time, starting from 0, the empty meter.
            fillProgressAnimation.TimeScale = 0;
            fillProgressAnimation.TrackTime = 0;
        }
        for (var i = 0; i < slots.Length && i < rewards.Count; i++)
            slots[i].Initialize(rewards[i]);
    }

    /// <summary>
    /// Gives null without a skeleton, so callers check before they subscribe; an unknown name is
    /// logged and still passed on.
    /// </summary>
    public virtual TrackEntry? PlayAnimation(string name, bool loop, int track)
    {
        if (animator == null)
            return null;
        if (!animator.HasAnimation(name))
            CustomDebug.Log("Not found anim data. Name = " + name);
        return animator.SetAnimation(track, name, loop);
    }

    public virtual void PowerMeter_OnHitStart(int hit)
    {
        effects?.idleFrame?.Stop();
        if (State(hit) is not { } state)
            return;
        Tween.NewSequence().AppendInterval(state.delay).AppendCallback(() =>
        {
            powerMeterAnimation = PlayAnimation(state.hit, false, animations.powerMeterAnimationIndex);
            if (powerMeterAnimation != null)
                powerMeterAnimation.Event += PowerMeterAnimation_Event;
        }).SetId(this);
    }

    /// <summary>Starts the fill at the fill event; events before it leave the entry listened to.</summary>
    public virtual void PowerMeterAnimation_Event(TrackEntry entry, SkeletonEvent animationEvent)
    {
        if (animationEvent.Name != animations.fillProgressEvent)
            return;
        // Letting go at the first match keeps a repeated event in the same animation from starting
        // a second fill.
        entry.Event -= PowerMeterAnimation_Event;
        OnButtonHit(powerMeterService?.Hits ?? 0);
    }

    public virtual void OnButtonHit(int hits)
    {
        OnProgressStartFill(hits);
        // Starts one slot below the hit number: hit 2 moves the track time from 1 to 2, and at 1.5
        // the second slot is half filled.
        float filled = hits - 1;
        Tween.To(() => filled, value =>
        {
            filled = value;
            if (fillProgressAnimation != null)
                fillProgressAnimation.TrackTime = value;
        }, hits, FillSeconds).SetId(this).OnComplete(OnProgressFillEnd);
    }

    public virtual void OnProgressStartFill(int hits)
    {
        if (State(hits) is not { } state || animator == null)
            return;
        // Delays count from the start of the fill, and each bone gets its own call, so a group
        // lights up together.
        foreach (var group in state.lamps)
        {
            foreach (var bone in group.lightBones)
                Tween.DelayedCall(group.enableDelay, () => LightLamp(bone)).SetId(this);
        }
    }

    public virtual void OnProgressFillEnd()
    {
        var hits = powerMeterService?.Hits ?? 0;
        if (State(hits) is not { } state)
            return;
        slotAnimation = PlayAnimation(state.slot, false, animations.slotsAnimationIndex);
        if (slotAnimation != null)
            slotAnimation.Complete += SlotAnimation_Complete;
        if (state.rewardReachEffect != null && animator != null)
        {
            var burst = Spawn(state.rewardReachEffect, root ?? Owner);
            burst.Position = animations.FindRewardElementWorldPosition(hits - 1, animator);
            burst.Destroy(SpawnedEffectSeconds);
        }
        // What follows belongs to the last hit, taken as the third when there is no service.
        if (hits != (powerMeterService?.MaxHits ?? 3))
            return;
        effects?.idleSign?.Stop();
        effects?.wiresSign?.Play();
        foreach (var lamp in lamps)
        {
            // Walks a copy, because destroying a child can change the list of children. The light
            // goes at once, while the lamp stays as the parent of its explosion and takes it along
            // when its time is up.
            foreach (var light in lamp.Children.ToArray())
                light.Destroy();
            if (animations.lampExplodeEffectTemplate != null)
                Spawn(animations.lampExplodeEffectTemplate, lamp);
            lamp.Destroy(SpawnedEffectSeconds);
        }
        lamps.Clear();
    }

    public virtual void SlotAnimation_Complete(TrackEntry entry)
    {
        // Released before the dispatch, so a listener that starts the next hit or closes the
        // screen finds no slot animation pending.
        entry.Complete -= SlotAnimation_Complete;
        slotAnimation = null;
        EventDispatcher.Dispatch(new PowerMeterOnHitFinish { hitCount = powerMeterService?.Hits ?? 0 });
    }

    /// <summary>Puts an object and everything under it into a layer.</summary>
    public static void SetLayer(SceneObject obj, int layer)
    {
        obj.Layer = layer;
        foreach (var child in obj.Children)
            SetLayer(child, layer);
    }

    protected override void OnEnabled() =>
        onHitStartToken = EventDispatcher.Subscribe<PowerMeterOnHitStart>(e => PowerMeter_OnHitStart(e.hitCount));

    /// <summary>
    /// Cuts the chain wherever it stands, so no finish follows. Lit lamps stay in the list until
    /// the next Initialize destroys them.
    /// </summary>
    protected override void OnDisabled()
    {
        EventDispatcher.Unsubscribe(onHitStartToken);
        onHitStartToken = null;
        Tween.Kill(this);
        if (powerMeterAnimation != null)
            powerMeterAnimation.Event -= PowerMeterAnimation_Event;
        powerMeterAnimation = null;
        if (slotAnimation != null)
            slotAnimation.Complete -= SlotAnimation_Complete;
        slotAnimation = null;
        effects?.StopAll();
    }

    /// <summary>
    /// Hits count from 1 and states from 0: with three states, hit 3 gives states[2], while 0 and 4
    /// give null, on which callers stop.
    /// </summary>
    private PowerMeterAnimationState? State(int hit) =>
        hit >= 1 && hit <= animations.states.Length ? animations.states[hit - 1] : null;

    private void LightLamp(string bone)
    {
        var lamp = new SceneObject(LampRootName);
        lamp.SetParent(root ?? Owner, keepWorldPose: false);
        var follower = lamp.Add<BoneFollower>();
        follower.Player = animator;
        follower.Bone = bone;
        // Places the lamp on its bone right away, before its light is spawned under it.
        follower.Follow();
        if (animations.lampLightEffectTemplate != null)
            Spawn(animations.lampLightEffectTemplate, lamp);
        SetLayer(lamp, Owner.Layer);
        lamps.Add(lamp);
    }

    private SceneObject Spawn(SceneObject template, SceneObject parent)
    {
        var instance = template.Clone(parent);
        instance.Name = template.Name;
        // Makes the copy active even when its template is kept inactive.
        instance.SetActive(true);
        SetLayer(instance, Owner.Layer);
        return instance;
    }
}
