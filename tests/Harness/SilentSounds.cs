using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Tests.Harness;

/// <summary>Stands a short silent clip in for each of the game's sounds, since some screens wait for a sound to end.</summary>
public static class SilentSounds
{
    /// <summary>Registers a tenth of a second of silence under the name of each score in <paramref name="assetsFolder"/>.</summary>
    public static void Register(string assetsFolder)
    {
        foreach (var score in Directory.EnumerateFiles(Path.Combine(assetsFolder, "audio"), "*.score"))
        {
            var name = Path.GetFileNameWithoutExtension(score);
            AudioClips.Register(name, () => new AudioClip(name, new float[4410], 1, 44100));
        }
    }
}
