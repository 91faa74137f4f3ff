namespace BrindleHollow.Engine.Audio;

/// <summary>
/// A sound held in memory as interleaved 16-bit samples, one or two channels, made from float samples from -1 to 1.
/// Sixteen bits are what a sound card plays; they are kept packed without loss, a block unpacked at a time as the
/// sound plays. Clips never change after they are made, so the mixer may read them from its own thread.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The sample value of full scale.</summary>
    public const float FullScale = short.MaxValue;

    private const float FromPcm = 1f / FullScale;

    private readonly PackedSamples packed;
    private readonly Lock gate = new();
    private short[]? block;
    private int blockIndex = -1;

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
        packed = new PackedSamples(samples, channels);
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames a second; a frame holds one sample of each channel.</summary>
    public int SampleRate { get; }

    public int Frames => packed.Frames;

    /// <summary>Length in seconds.</summary>
    public double Length => Frames / (double)SampleRate;

    /// <summary>The interleaved samples, <see cref="FullScale"/> being 1, unpacked anew on each call.</summary>
    public ReadOnlySpan<short> Pcm
    {
        get
        {
            var pcm = new short[packed.Frames * Channels];
            var frames = PackedSamples.BlockFrames * Channels;
            for (var i = 0; i < packed.Blocks; i++)
                packed.Unpack(i, pcm.AsSpan(i * frames));
            return pcm;
        }
    }

    /// <summary>The bytes the clip's samples take in memory.</summary>
    public int Size => packed.Size;

    /// <summary>Interleaved sample <paramref name="index"/>, from -1 to 1.</summary>
    public float Sample(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, packed.Frames * Channels);
        var frames = PackedSamples.BlockFrames * Channels;
        lock (gate)
        {
            if (blockIndex != index / frames)
            {
                block ??= new short[frames];
                blockIndex = index / frames;
                packed.Unpack(blockIndex, block);
            }
            return block![index % frames] * FromPcm;
        }
    }

    /// <summary>A copy of the interleaved samples from -1 to 1.</summary>
    public float[] CopySamples()
    {
        var pcm = Pcm;
        var copy = new float[pcm.Length];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = pcm[i] * FromPcm;
        return copy;
    }

    /// <summary>Unpacks the block of <see cref="PackedSamples.BlockFrames"/> frames numbered <paramref name="index"/>.</summary>
    internal void UnpackBlock(int index, Span<short> into) => packed.Unpack(index, into);

    public override string ToString() => Name;
}
