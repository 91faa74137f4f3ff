namespace BrindleHollow.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved 16-bit samples, one or two channels, made from float samples from -1 to 1.
/// Sixteen bits are what a sound card plays and half the memory of floats. Clips never change after they are made,
/// so the mixer may read them from its own thread.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample value of full scale.</summary>
    public const float FullScale = short.MaxValue;

    private const float FromPcm = 1f / FullScale;

    private readonly short[] samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, (ReadOnlySpan<float>)(samples ?? throw new ArgumentNullException(nameof(samples))), channels, sampleRate)
    {
    }

    public AudioClip(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be above 0.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("The sample count is not a whole number of frames.", nameof(samples));
        Name = name;
        this.samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            this.samples[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * FullScale);
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames a second; a frame holds one sample of each channel.</summary>
    public int SampleRate { get; }

    public int Frames => samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public double Length => Frames / (double)SampleRate;

    /// <summary>The interleaved samples, <see cref="FullScale"/> being 1.</summary>
    public ReadOnlySpan<short> Pcm => samples;

    /// <summary>Interleaved sample <paramref name="index"/>, from -1 to 1.</summary>
    public float Sample(int index) => samples[index] * FromPcm;

    /// <summary>A copy of the interleaved samples from -1 to 1.</summary>
    public float[] CopySamples()
    {
        var copy = new float[samples.Length];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = samples[i] * FromPcm;
        return copy;
    }

    internal short[] Data => samples;

    public override string ToString() => Name;
}
