namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The reward keys the player holds, at most <see cref="MaxKeys"/>.</summary>
public interface IKeysCountPrefs
{
    event Action OnKeysCountChanged;

    int MaxKeys { get; }

    bool IsKeysAddingAvailable { get; }

    int KeysCount { get; }

    void AddKeys(int count);

    void ResetKeys();
}
