namespace BrindleHollow.Framework.Ads.CrossPromo.Sources;

/// <summary>The promotions a source shows in turn.</summary>
public interface IAdImpressionQueue<T>
{
    int Count { get; }

    T[]? Queue { get; }

    /// <summary>The next promotion to show; none when none is eligible.</summary>
    T? GetNextItem();

    /// <summary>Takes the other queue's promotions, keeping the turn near where it was.</summary>
    void RefreshQueue(IAdImpressionQueue<T> other);
}
