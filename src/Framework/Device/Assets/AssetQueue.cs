namespace BrindleHollow.Framework.Device.Assets;

/// <summary>Assets in order, handed out head first and only once the head has loaded.</summary>
public sealed class AssetQueue
{
    private readonly List<Asset> queue;

    public AssetQueue() => queue = [];

    public AssetQueue(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        queue = new List<Asset>(capacity);
    }

    public int Count => queue.Count;

    public bool IsEmpty => queue.Count == 0;

    /// <summary>True when the head has loaded.</summary>
    public bool IsReady => queue.Count > 0 && queue[0].IsLoaded;

    public void Clear() => queue.Clear();

    public void Enqueue(Asset asset) => queue.Add(asset);

    /// <summary>The head once it has loaded; none otherwise, and the queue stays as it was.</summary>
    public Asset? Dequeue()
    {
        if (!IsReady)
            return null;
        var head = queue[0];
        queue.RemoveAt(0);
        return head;
    }
}
