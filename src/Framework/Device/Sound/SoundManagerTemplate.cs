using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Sound;

/// <summary>
/// Builds the sound manager's template object: the manager with its sound configurations and caps, and the sound
/// object that each play copies. The start-up queue copies the template into the scene kept across loads.
/// </summary>
public static class SoundManagerTemplate
{
    public const string Name = "SoundManager";

    /// <summary>A template holding <paramref name="configs"/> by key, with the given caps.</summary>
    public static SceneObject Create(
        IReadOnlyDictionary<string, SoundConfig> configs,
        IReadOnlyDictionary<string, int>? limits = null,
        int maxSoundsCount = 10,
        bool silenceNoSoundExceptions = false)
    {
        var root = new SceneObject(Name);
        var manager = root.Add<SoundManager>();
        manager.silenceNoSoundExceptions = silenceNoSoundExceptions;
        manager.maxSoundsCount = maxSoundsCount;
        foreach (var (key, config) in configs)
            manager.soundConfigs[key] = config;
        if (limits != null)
        {
            foreach (var (key, limit) in limits)
                manager.soundsLimiter[key] = limit;
        }
        manager.audioSourceWrapperTemplate = CreateSoundObject();
        return root;
    }

    /// <summary>The sound object copied for every play: an audio source and the wrapper that plays through it.</summary>
    public static AudioSourceWrapper CreateSoundObject()
    {
        var sound = new SceneObject("Sound");
        var source = sound.Add<AudioSource>();
        var wrapper = sound.Add<AudioSourceWrapper>();
        wrapper.source = source;
        return wrapper;
    }
}
