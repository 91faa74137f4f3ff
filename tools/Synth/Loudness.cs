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

    public static double Measure(AudioClip clip) => Measure(clip.Samples, clip.Channels, clip.SampleRate);

    public static double Measure(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        var frames = samples.Length / channels;
        if (frames == 0)
            return double.NegativeInfinity;
        var window = Math.Min(frames, (int)(Window * sampleRate));
        var power = new double[frames];
        // A one-pole high-pass on the sum of the channels.
        var a = 1 / (1 + 2 * Math.PI * RollOff / sampleRate);
        double previousIn = 0, previousOut = 0;
        for (var i = 0; i < frames; i++)
        {
            var x = 0.0;
            for (var c = 0; c < channels; c++)
                x += samples[i * channels + c];
            x /= channels;
            var y = a * (previousOut + x - previousIn);
            previousIn = x;
            previousOut = y;
            power[i] = y * y;
        }
        var sum = 0.0;
        for (var i = 0; i < window; i++)
            sum += power[i];
        var loudest = sum;
        for (var i = window; i < frames; i++)
        {
            sum += power[i] - power[i - window];
            loudest = Math.Max(loudest, sum);
        }
        var mean = loudest / window;
        return mean <= 0 ? double.NegativeInfinity : 10 * Math.Log10(mean);
    }
}
