using BrindleHollow.Framework.Foundation.Events;

namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>A hit of the power meter has started; <see cref="hitCount"/> is its number, 1 to 3.</summary>
public sealed class PowerMeterOnHitStart : IEvent
{
    public int hitCount;
}
