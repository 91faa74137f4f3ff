using System.Collections.Concurrent;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Audio;

/// <summary>
/// The game's clips by name. A clip is registered as a way to make it (decode a file, render a score) and made
/// once, on first use or ahead of time by <see cref="Prepare"/> off the main thread.
/// </summary>
public static class AudioClips
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Makers = new();

    public static IEnumerable<string> Names => Makers.Keys;

    /// <summary>Registers <paramref name="make"/> under <paramref name="name"/>, replacing an earlier one.</summary>
    public static void Register(string name, Func<AudioClip> make) =>
        Makers[name] = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);

    public static bool Contains(string name) => Makers.ContainsKey(name);

    /// <summary>The clip named <paramref name="name"/>, made now if it was not yet; none when unknown or when making it failed.</summary>
    public static AudioClip? Get(string name)
    {
        if (!Makers.TryGetValue(name, out var maker))
            return null;
        try
        {
            return maker.Value;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or FormatException or UnauthorizedAccessException)
        {
            Log.Error($"Sound '{name}' could not be made: {e.Message}");
            return null;
        }
    }

    /// <summary>Makes every registered clip on pool threads, side by side, so that the first play does not wait.</summary>
    public static Task Prepare() => Task.Run(() => Parallel.ForEach(Makers.Keys, name => Get(name)));
}
