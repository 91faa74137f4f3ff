namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The reward keys, counted by the statistics manager and capped at <see cref="MaxKeysCount"/>.</summary>
public sealed class KeysCountPrefs : IKeysCountPrefs
{
    public const int MaxKeysCount = 3;

    public event Action? OnKeysCountChanged;

    public int MaxKeys => MaxKeysCount;

    public bool IsKeysAddingAvailable => KeysCount < MaxKeysCount;

    public int KeysCount => Statistics.Manager.CurrentKeysCount;

    /// <summary>Adds while the player holds fewer than the cap, then brings an overshoot back to it; always raises the event.</summary>
    public void AddKeys(int count)
    {
        var statistics = Statistics.Manager;
        if (statistics.CurrentKeysCount <= MaxKeysCount - 1)
            statistics.CurrentKeysCount += count;
        if (statistics.CurrentKeysCount >= MaxKeysCount + 1)
            statistics.CurrentKeysCount = MaxKeysCount;
        OnKeysCountChanged?.Invoke();
    }

    public void ResetKeys()
    {
        Statistics.Manager.CurrentKeysCount = 0;
        OnKeysCountChanged?.Invoke();
    }
}
