using BrindleHollow.Engine.Audio;

namespace BrindleHollow.Synth;

/// <summary>
/// How loud a clip sounds, in decibels against a full-scale square wave: the mean power of its loudest tenth of a
/// second, after the lows that the ear hears faintly are rolled off. Short sounds are measured over their whole
/// length, so a tap and a chime can be set equally loud.
/// </summary>
public static class Loudness
{
    /// <summary>Where the renderer sets every clip, before its score's own level.</summary>
    public const double Target = -18;

    private const double Window = 0.1;
    private const double RollOff = 150;

    public static double Measure(AudioClip clip) => Measure(clip.CopySamples(), clip.Channels, clip.SampleRate);

    public static double Measure(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var frames = samples.Length / channels;
        if (frames == 0)
            return double.NegativeInfinity;
        var window = Math.Min(frames, (int)(Window * sampleRate));
        // Only the last window of powers is needed for the running sum, so a clip of any length measures in a
        // small buffer and leaves nothing large behind for the collector.
        var power = new double[window];
        var a = 1 / (1 + 2 * Math.PI * RollOff / sampleRate);
        double previousIn = 0, previousOut = 0;
        var sum = 0.0;
        var loudest = 0.0;
        for (var i = 0; i < frames; i++)
        {
            var y = HighPass(samples, channels, i, a, ref previousIn, ref previousOut);
            var slot = i % window;
            if (i < window)
            {
                power[slot] = y * y;
                sum += power[slot];
                if (i == window - 1)
                    loudest = sum;
                continue;
            }
            var earlier = power[slot];
            power[slot] = y * y;
            sum += power[slot] - earlier;
            loudest = Math.Max(loudest, sum);
        }
        var mean = loudest / window;
        return mean <= 0 ? double.NegativeInfinity : 10 * Math.Log10(mean);
    }

    // One step of a one-pole high-pass on the sum of the channels.
    private static double HighPass(ReadOnlySpan<float> samples, int channels, int frame, double a, ref double previousIn, ref double previousOut)
    {
        var x = 0.0;
        for (var c = 0; c < channels; c++)
            x += samples[frame * channels + c];
        x /= channels;
        var y = a * (previousOut + x - previousIn);
        previousIn = x;
        previousOut = y;
        return y;
    }
}
