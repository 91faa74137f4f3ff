/*
 * Builds a SoundManager the way the start-up queue does and hands it to sound tests. The
 * constructor creates the loop, turns the clip configurations into a template, applies the queue
 * to the container and takes the manager out again. Tests then play sounds by key, step Loop and
 * dispose the fixture at the end.
 */
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Sound;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Framework.Tests.Device.Sound;

/// <summary>A live sound manager, started through the start-up queue, over a few clips of known lengths.</summary>
internal sealed class SoundFixture : IDisposable
{
    public SoundFixture(int maxSoundsCount = 10, bool silence = false, IReadOnlyDictionary<string, int>? limits = null)
    {
        Loop = new TestLoop();
        // "Blip" and "Hum" have equally short clips, but only the second loops; "Empty" is a known
        // key without a clip.
        var configs = new Dictionary<string, SoundConfig>
        {
            ["Click"] = Config(Clip("click", 0.5)),
            ["Blip"] = Config(Clip("blip", 0.001)),
            ["Hum"] = Config(Clip("hum", 0.001), loop: true),
            ["Music_Menu"] = Config(Clip("menu", 10), type: SoundType.Music, loop: true),
            ["Empty"] = Config(null),
        };
        var template = SoundManagerTemplate.Create(configs, limits, maxSoundsCount, silence);
        new InitializationQueue(Container).AddService<SoundManager>(template).Apply();
        Manager = (SoundManager)Container.GetService<ISoundManager>()!;
    }

    public TestLoop Loop { get; }

    public ServiceContainer Container { get; } = new();

    public SoundManager Manager { get; }

    /// <summary>
    /// One channel at 8000 samples a second: 0.5 s gives 4000 silent samples. At least one is kept,
    /// even for zero seconds.
    /// </summary>
    public static AudioClip Clip(string name, double seconds) => new(name, new float[Math.Max(1, (int)(seconds * 8000))], 1, 8000);

    public static SoundConfig Config(AudioClip? clip, SoundType type = SoundType.Common, bool loop = false) =>
        new() { Clip = clip, TypeOfSound = type, Loop = loop };

    public AudioSourceWrapper Play(string key, Action<IAudioSourceWrapper>? done = null) => (AudioSourceWrapper)Manager.Play(key, done)!;

    /// <summary>Whether the sound is still live: a removed sound's object is gone by the end of its frame.</summary>
    public static bool IsLive(AudioSourceWrapper sound) => SceneObject.Exists(sound.Owner);

    public void Dispose()
    {
        // The manager's object goes first, while the loop still exists.
        Manager.Owner.DestroyNow();
        Loop.Dispose();
    }
}
