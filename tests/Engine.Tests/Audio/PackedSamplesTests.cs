/*
 * Checks that PackedSamples, the compressed store behind an AudioClip, loses nothing of its 16-bit
 * samples. One test packs signals chosen to strain the prediction and the stereo handling, and
 * compares each sample after unpacking block by block. The other plays a clip through the mixer,
 * across a block boundary and its loop, and compares the output with the clip's Pcm.
 */
using BrindleHollow.Engine.Audio;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Engine.Tests.Audio;

[Collection(SharedEngineState.Name)]
public sealed class PackedSamplesTests
{
    /// <summary>
    /// Kind, channels and frames. The lengths cover exactly one block, two blocks with a short
    /// third of 7 frames, a single frame and none at all.
    /// </summary>
    public static TheoryData<string, int, int> Signals => new()
    {
        { "silence", 2, 5000 },
        { "sine", 1, PackedSamples.BlockFrames },
        { "sine", 2, PackedSamples.BlockFrames * 2 + 7 },
        { "noise", 2, 9000 },
        { "extremes", 1, 5000 },
        { "extremes", 2, 5000 },
        { "opposite", 2, 5000 },
        { "offset", 2, 5000 },
        { "single", 2, 1 },
        { "empty", 1, 0 },
    };

    // Full-scale jumps give the largest misses a prediction can make and noise leaves nothing to predict; the
    // stereo pairs are kept as their mean and difference (odd sums) or as one side and the difference.
    private static short[] Signal(string kind, int channels, int frames)
    {
        // A fixed seed, so the noise is the same in each run and a failure can be repeated.
        var seed = 7u;
        var samples = new short[channels * frames];
        for (var i = 0; i < samples.Length; i++)
        {
            var frame = i / channels;
            var wave = (int)MathF.Round(MathF.Sin(frame * 0.031f) * 30000);
            // In "opposite" the two sides add up to 1, an odd sum: a wave of 100 gives 100 and
            // -99, whose mean of 0.5 is not a whole number. In "offset" the sides differ by 0 or
            // 1. The noise runs from 0 to 32766, as the shifted seed is cut by the remainder.
            samples[i] = (short)(kind switch
            {
                "sine" => (int)MathF.Round(MathF.Sin(i * 0.031f) * 30000),
                "noise" => (int)((seed = seed * 1664525 + 1013904223) >> 16) % short.MaxValue,
                "extremes" => (i / 2 % 2 == 0) ? short.MaxValue : -short.MaxValue,
                "opposite" => i % 2 == 0 ? wave : 1 - wave,
                "offset" => i % 2 == 0 ? wave / 2 + frame % 2 : wave / 2,
                "single" => i == 0 ? -12345 : 321,
                _ => 0,
            });
        }
        return samples;
    }

    [Theory]
    [MemberData(nameof(Signals))]
    public void Unpacking_gives_back_every_sample_as_it_was(string kind, int channels, int frames)
    {
        var samples = Signal(kind, channels, frames);
        // The constructor takes floats, so the samples are divided by full scale and must come
        // back as the same 16-bit values.
        var packed = new PackedSamples([.. samples.Select(s => s / AudioClip.FullScale)], channels);
        // One block of spare room, so that the span for a short last block still has the length of
        // a full one.
        var unpacked = new short[samples.Length + PackedSamples.BlockFrames * channels];
        var filled = 0;
        // Unpack returns the frames it wrote, which are multiplied by the channels to count
        // samples. The sum shows that no block came out short or long.
        for (var block = 0; block < packed.Blocks; block++)
            filled += packed.Unpack(block, unpacked.AsSpan(block * PackedSamples.BlockFrames * channels)) * channels;

        Assert.Equal(frames, packed.Frames);
        Assert.Equal(samples.Length, filled);
        Assert.Equal(samples, unpacked[..samples.Length]);
    }

    [Fact]
    public void A_played_clip_sounds_the_same_across_its_blocks_and_its_loop()
    {
        const int Rate = 1000;
        // 100 frames past one block, so playback crosses a block boundary and then ends in a
        // partly filled block.
        var frames = PackedSamples.BlockFrames + 100;
        var samples = new float[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[i * 2] = MathF.Sin(i * 0.05f) * 0.8f;
            samples[i * 2 + 1] = (i % 50) / 50f - 0.5f;
        }
        var clip = new AudioClip("tune", samples, 2, Rate);
        // The packed clip must take less than three quarters of the plain 16-bit size: two
        // channels of two bytes a frame.
        Assert.True(clip.Size < frames * 2 * sizeof(short) * 3 / 4);

        using var test = new TestLoop();
        var source = test.Scene.Create("speaker").Add<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        AudioMixer.Shared.Device = new Device(Rate);
        try
        {
            source.Play();
            // 30 frames more than the clip has, so the output runs over the loop's end. The
            // expected sample is found by wrapping the index with the remainder.
            var output = new float[(frames + 30) * 2];
            AudioMixer.Shared.Render(output, Rate);
            var pcm = clip.Pcm;
            for (var i = 0; i < output.Length; i++)
                Assert.Equal(pcm[i % pcm.Length] / AudioClip.FullScale, output[i], 5);
        }
        finally
        {
            // The mixer is shared with other tests, so the device is taken off even when a
            // comparison fails.
            AudioMixer.Shared.Device = null;
        }
    }

    /// <summary>
    /// Only marks the mixer as having an active output at the given rate; the samples are pulled by
    /// the test's own call to Render.
    /// </summary>
    private sealed class Device(int rate) : IAudioDevice
    {
        public bool IsActive => true;

        public int SampleRate => rate;

        public void Dispose() { }
    }
}
