namespace BrindleHollow.Synth;

/// <summary>Named chord qualities, written after a root pitch ("C4maj7", "A3min"), as semitones above the root.</summary>
public static class Chords
{
    private static readonly Dictionary<string, int[]> Qualities = new(StringComparer.Ordinal)
    {
        ["maj"] = [0, 4, 7],
        ["min"] = [0, 3, 7],
        ["dom7"] = [0, 4, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["min7"] = [0, 3, 7, 10],
        ["maj6"] = [0, 4, 7, 9],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
        ["add9"] = [0, 4, 7, 14],
        ["dim"] = [0, 3, 6],
    };

    public static IEnumerable<string> Names => Qualities.Keys;

    /// <summary>The semitones of <paramref name="quality"/> above its root; false for an unknown name.</summary>
    public static bool TryGet(string quality, out IReadOnlyList<int> semitones)
    {
        var found = Qualities.TryGetValue(quality, out var steps);
        semitones = steps ?? [];
        return found;
    }
}
