/*
 * Turns each hit-start event into an animator trigger chosen by the hit's number. The subscription
 * lasts only while the component is enabled, so a disabled onlooker misses hits and does not catch
 * up on them.
 */
using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>A simpler onlooker at a power meter: one reaction per hit, weak, normal and hard.</summary>
public class TempAnimController : Component
{
    public const string HitWeak = "HitWeak";
    public const string HitNormal = "HitNormal";
    public const string HitHard = "HitHard";

    public Animator? animator;

    [NotCopied]
    private ISubscriptionToken? onHitStartToken;

    public virtual void PowerMeter_OnHitStart(int hit)
    {
        // Hits count from 1 because the counter is raised before the event is sent; another
        // number, such as 0, gives null and no trigger.
        var trigger = hit switch
        {
            1 => HitWeak,
            2 => HitNormal,
            3 => HitHard,
            _ => null,
        };
        if (trigger != null)
            animator?.SetTrigger(trigger);
    }

    protected override void OnEnabled() =>
        onHitStartToken = EventDispatcher.Subscribe<PowerMeterOnHitStart>(e => PowerMeter_OnHitStart(e.hitCount));

    protected override void OnDisabled()
    {
        EventDispatcher.Unsubscribe(onHitStartToken);
        onHitStartToken = null;
    }
}
