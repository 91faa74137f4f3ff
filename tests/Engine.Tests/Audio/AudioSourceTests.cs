/*
 * Checks how AudioSource and the shared AudioMixer play clips. Without a device, the loop's clock
 * moves the play time; with one, only Render does, and the tests call it themselves in the
 * device's place. Clips here run at 1000 frames a second, so a frame lasts a millisecond and the
 * expected samples can be worked out by hand. The mixer outlives each test, so its device and
 * pause state are reset in Dispose.
 */
using BrindleHollow.Engine.Audio;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Audio;

[Collection(SharedEngineState.Name)]
public sealed class AudioSourceTests : IDisposable
{
    private const int Rate = 1000;
    private readonly TestLoop test = new();

    public void Dispose()
    {
        // Reset before the loop goes, or the next test would start with this one's device or a
        // paused mixer.
        AudioMixer.Shared.Device = null;
        AudioMixer.Shared.Paused = false;
        test.Dispose();
    }

    /// <summary>
    /// Stands for an active output but asks for no samples on its own, so play time moves only when
    /// a test calls Render.
    /// </summary>
    private sealed class FakeDevice : IAudioDevice
    {
        public bool IsActive { get; set; } = true;

        public int SampleRate => Rate;

        public void Dispose() { }
    }

    /// <summary>
    /// Channels are interleaved, so the array holds frames times channels values: 0.5 s in mono is
    /// 500 samples.
    /// </summary>
    private static AudioClip Constant(float value, double seconds, int channels = 1) =>
        new("constant", Enumerable.Repeat(value, (int)(seconds * Rate) * channels).ToArray(), channels, Rate);

    private AudioSource Source(AudioClip clip)
    {
        var source = test.Scene.Create("speaker").Add<AudioSource>();
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// The last value is how long the 0.5 s clip sounds: 0.5 divided by the pitch, so 0.25 s at
    /// pitch 2. Muting does not change it.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.5)]
    [InlineData(true, 1f, 0.5)]
    [InlineData(false, 2f, 0.25)]
    public void Without_a_device_the_clock_moves_the_play_time_and_it_returns_to_zero_at_the_end(bool mute, float pitch, double sounds)
    {
        var source = Source(Constant(0.5f, 0.5));
        source.Mute = mute;
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);

        test.Run(sounds - 0.1);
        Assert.True(source.IsPlaying);
        // Time counts seconds of the clip, not of the clock. At pitch 2 the loop has run 0.15 s
        // and Time is near 0.3, above the lower bound of (0.25 - 0.15) x 2 = 0.2.
        Assert.InRange(source.Time, (sounds - 0.15) * pitch, 0.5);

        test.Run(0.15);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
        Assert.Equal(0, AudioMixer.Shared.VoiceCount);
    }

    [Fact]
    public void A_loop_wraps_and_pause_holds_its_place()
    {
        var source = Source(Constant(0.5f, 0.5));
        source.Loop = true;
        source.Play();
        test.Run(1.2);
        Assert.True(source.IsPlaying);
        // 1.2 s in a 0.5 s clip is two full rounds and 0.2 s of the third.
        Assert.InRange(source.Time, 0.15, 0.25);

        source.Pause();
        var held = source.Time;
        test.Run(0.3);
        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);

        source.Unpause();
        test.Run(0.1);
        Assert.True(source.Time > held);

        // Pausing the mixer holds every source's time without a call to the source's own Pause.
        AudioMixer.Shared.Paused = true;
        held = source.Time;
        test.Run(0.3);
        Assert.Equal(held, source.Time);

        AudioMixer.Shared.Paused = false;
        // Deactivating the owner stops the source outright: its place is lost, unlike after a
        // pause.
        source.Owner.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void The_device_pulls_a_mix_of_every_source_with_volume_and_pan()
    {
        AudioMixer.Shared.Device = new FakeDevice();
        var left = Source(Constant(0.5f, 1));
        left.Volume = 0.5f;
        left.Pan = -1;
        // Only 10 frames long, so it ends halfway through the 20 frames rendered below.
        var both = Source(Constant(0.2f, 0.01));
        left.Play();
        both.Play();

        // The loop's clock does not move sources while a device pulls them.
        test.Run(0.2);
        Assert.Equal(0, left.Time);

        // Output is interleaved stereo: 40 floats are 20 frames, or 0.02 s at this rate.
        var output = new float[40];
        AudioMixer.Shared.Render(output, Rate);
        // Fully left at half volume gives 0.5 x 0.5 = 0.25 on the left only, and the centred
        // source adds its full 0.2 to both sides. Indexes 38 and 39 are the last frame, where the
        // short source has ended.
        Assert.Equal(0.25f + 0.2f, output[0], 4);
        Assert.Equal(0.2f, output[1], 4);
        Assert.Equal(0.25f, output[38], 4);
        Assert.Equal(0f, output[39], 4);
        Assert.False(both.IsPlaying);
        Assert.Equal(0.02, left.Time, 6);

        left.Mute = true;
        AudioMixer.Shared.Render(output, Rate);
        // Only the end of the buffer is checked, so the sound may fade out over the first frames.
        // A muted source goes on playing.
        Assert.True(Math.Abs(output[38]) < 0.01f);
        Assert.True(left.IsPlaying);
    }

    [Fact]
    public void A_clip_keeps_its_samples_to_sixteen_bits_and_full_scale_at_most()
    {
        // Six samples in two channels make three frames. 1.5 and -2 are cut to full scale, and
        // 1e-6 is smaller than one 16-bit step and becomes 0.
        var clip = new AudioClip("held", [0.5f, -0.25f, 1.5f, -2f, 1e-6f, -1f], 2, Rate);

        Assert.Equal(3, clip.Frames);
        float[] expected = [0.5f, -0.25f, 1f, -1f, 0f, -1f];
        for (var i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], clip.Sample(i), 1f / AudioClip.FullScale);
        Assert.Equal(clip.CopySamples(), Enumerable.Range(0, 6).Select(clip.Sample));
    }

    [Fact]
    public void Pitch_resamples_between_frames_and_a_loop_joins_its_end_to_its_start()
    {
        AudioMixer.Shared.Device = new FakeDevice();
        var source = Source(new AudioClip("steps", [0f, 0.2f, 0.4f, 0.6f], 1, Rate));
        // Each output frame moves half a clip frame, so every second value lies midway between two
        // samples. Position 3.5 lies between the last sample, 0.6, and the first, 0, which gives
        // 0.3.
        source.Pitch = 0.5f;
        source.Loop = true;
        source.Play();

        var output = new float[20];
        AudioMixer.Shared.Render(output, Rate);
        // Every second value, which is the left channel of the stereo output.
        float[] left = [.. Enumerable.Range(0, 10).Select(i => output[i * 2])];
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.3f, 0f, 0.1f], left.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void Sources_of_an_earlier_loop_are_dropped_when_a_new_loop_plays()
    {
        var old = Source(Constant(0.5f, 5));
        old.Play();
        // A second loop starts while the first is still alive, and both share one mixer.
        using var next = new TestLoop();
        var source = next.Scene.Create("speaker").Add<AudioSource>();
        source.Clip = Constant(0.5f, 5);
        source.Play();
        Assert.False(old.IsPlaying);
        // The old source's voice is gone as soon as the new one plays, not only after a frame.
        Assert.Equal(1, AudioMixer.Shared.VoiceCount);
        next.Run(0.1);
        Assert.True(source.Time > 0);
        source.Stop();
    }
}
