namespace BrindleHollow.Kit.Rewards.Screens.PowerMeter;

/// <summary>Counts the hits of one show of the power meter, up to three.</summary>
public sealed class PowerMeterService
{
    private readonly int maxHits = 3;
    private int hits;

    public bool CanHit => hits < maxHits;

    public int MaxHits => maxHits;

    public int Hits => hits;

    /// <summary>Counts one more hit; false when all of them are used.</summary>
    public bool TryHit()
    {
        if (!CanHit)
            return false;
        hits++;
        return true;
    }

    public void Reset() => hits = 0;
}
