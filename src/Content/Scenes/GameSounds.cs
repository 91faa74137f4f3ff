using System.Collections.Concurrent;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Sound;

namespace BrindleHollow.Content.Scenes;

/// <summary>
/// The game's sound manager as the start-up makes it: a sound for every clip the game registered, the three tunes
/// looping as music. The clips are made on pool threads and handed to the manager as each is ready, so that the
/// first frames never wait for the synthesizer; a sound asked for before its clip is ready stays silent.
/// </summary>
public static class GameSounds
{
    private static readonly HashSet<string> Music = new(StringComparer.Ordinal) { "Music_Menu", "Music_Gameplay", "Builder_Music" };

    public static void RegisterTemplate()
    {
        if (Resources.Contains(SoundManagerTemplate.Name))
            return;
        var configs = new Dictionary<string, SoundConfig>(StringComparer.Ordinal);
        foreach (var name in AudioClips.Names)
        {
            var music = Music.Contains(name);
            configs[name] = new SoundConfig { soundType = music ? SoundType.Music : SoundType.Common, loop = music, volume = music ? 0.6f : 1f };
        }
        var template = SoundManagerTemplate.Create(configs, silenceNoSoundExceptions: true);
        template.Add<ClipFeeder>();
        Resources.Register(SoundManagerTemplate.Name, template);
    }

    /// <summary>Makes the manager's clips off the main thread and sets each on its sound once it is made.</summary>
    private sealed class ClipFeeder : Component
    {
        [NotCopied]
        private ConcurrentQueue<(string Key, AudioClip Clip)>? made;

        protected override void OnCreated()
        {
            var manager = Owner.Get<SoundManager>();
            if (manager == null)
                return;
            var keys = manager.soundConfigs.Keys.ToArray();
            var queue = made = new ConcurrentQueue<(string, AudioClip)>();
            _ = Task.Run(() => Parallel.ForEach(keys, key =>
            {
                if (AudioClips.Get(key) is { } clip)
                    queue.Enqueue((key, clip));
            }));
        }

        protected override void OnFrame()
        {
            if (made == null || made.IsEmpty)
                return;
            var manager = Owner.Get<SoundManager>();
            while (made.TryDequeue(out var ready))
            {
                if (manager != null && manager.soundConfigs.TryGetValue(ready.Key, out var config))
                    config.Clip = ready.Clip;
            }
        }
    }
}
