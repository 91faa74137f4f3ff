namespace BrindleHollow.Engine.Storage;

/// <summary>The store's values at one moment, handed to a writer that may run on another thread.</summary>
public sealed class PreferencesSnapshot
{
    public PreferencesSnapshot(
        IReadOnlyDictionary<string, int> ints,
        IReadOnlyDictionary<string, float> floats,
        IReadOnlyDictionary<string, string> texts,
        long generation = 0,
        bool wipeBackup = false)
    {
        Ints = ints;
        Floats = floats;
        Texts = texts;
        Generation = generation;
        WipeBackup = wipeBackup;
    }

    public static PreferencesSnapshot Empty { get; } = new(new Dictionary<string, int>(), new Dictionary<string, float>(), new Dictionary<string, string>());

    public IReadOnlyDictionary<string, int> Ints { get; }

    public IReadOnlyDictionary<string, float> Floats { get; }

    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <summary>Counts the changes of the store; a write never replaces a newer generation with an older one.</summary>
    public long Generation { get; }

    /// <summary>True when everything was deleted since the last save, so the backup must not keep the old values.</summary>
    public bool WipeBackup { get; }

    public int Count => Ints.Count + Floats.Count + Texts.Count;
}
