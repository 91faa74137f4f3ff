/*
 * Plays a short clip through the shared mixer on a headless loop stepped by real elapsed time, and
 * checks that it advances, stops and returns to time 0.
 */
using System.Diagnostics;
using BrindleHollow.Desktop.Audio;
using BrindleHollow.Desktop.Host;
using BrindleHollow.Engine.Audio;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Desktop.Tests.Audio;

[Collection(SharedEngineState.Name)]
public sealed class AudioDeviceTests
{
    // Holds on any machine: with a sound card the card's pulls move the sound along, without one the loop's clock does.
    [Fact]
    public void A_sound_plays_through_and_ends_whether_or_not_the_machine_has_a_sound_device()
    {
        var host = new HeadlessHost(new LoopOptions { Seed = 3 });
        using var device = RaylibAudioDevice.Start(AudioMixer.Shared);
        Assert.Equal(device.IsActive, AudioMixer.Shared.Device == device);

        var source = host.Loop.Scenes.Active.Create("speaker").Add<AudioSource>();
        // 4410 samples on one channel at 22050 a second last 0.2 seconds, far inside the
        // ten-second limit that keeps a stuck clip from hanging the run.
        source.Clip = new AudioClip("tone", new float[4410], 1, 22050);
        source.Play();
        var heard = false;
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed;
        while (source.IsPlaying && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(10);
            host.Step((clock.Elapsed - last).TotalSeconds);
            last = clock.Elapsed;
            // Noted during the loop, because the time is back at 0 once the clip has ended.
            heard |= source.Time > 0;
        }

        Assert.True(heard);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
    }
}
