namespace BrindleHollow.Tests.Harness;

/// <summary>Measures what steady code allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// The fewest bytes that one of a few runs of <paramref name="round"/> allocated. Code that allocates every frame
    /// shows in every run; a one-off (work that an earlier test left posted to the loop, a runtime cache filling)
    /// shows in one run only.
    /// </summary>
    public static long Steady(Action round, int rounds = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < rounds; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
