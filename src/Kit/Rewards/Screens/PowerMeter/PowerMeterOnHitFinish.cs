using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>The meter has reached and shown the slot of hit <see cref="hitCount"/>, 1 to 3.</summary>
public sealed class PowerMeterOnHitFinish : IEvent
{
    public int hitCount;
}
