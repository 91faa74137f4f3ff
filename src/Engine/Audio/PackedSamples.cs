namespace BrindleHollow.Engine.Audio;

/// <summary>
/// Interleaved 16-bit samples packed without loss, in blocks that unpack on their own: each channel of a block
/// predicts a sample from the two before it and Rice-codes what the prediction missed. Synthesized sound packs to
/// well under half of its size; the mixer unpacks a block at a time as it plays.
/// </summary>
internal sealed class PackedSamples
{
    /// <summary>Frames in a block; the last block may hold fewer.</summary>
    public const int BlockFrames = 4096;

    // A run of this many ones stands for a miss too large for its block's code, written whole in RawBits.
    private const int EscapeRun = 24;
    private const int RawBits = 18;
    private const int ShiftBits = 5;
    private const int MaxShift = 17;

    private readonly byte[] bytes;
    private readonly int[] starts;

    /// <summary>Packs float samples from -1 to 1 as 16-bit ones, a block at a time, with no unpacked copy made.</summary>
    public PackedSamples(ReadOnlySpan<float> samples, int channels)
    {
        Channels = channels;
        Frames = samples.Length / channels;
        starts = new int[(Frames + BlockFrames - 1) / BlockFrames];
        var writer = new BitWriter();
        var pcm = new short[BlockFrames * channels];
        var misses = new int[BlockFrames];
        for (var block = 0; block < starts.Length; block++)
        {
            starts[block] = writer.Length;
            var first = block * BlockFrames * channels;
            var count = Math.Min(BlockFrames * channels, samples.Length - first);
            for (var i = 0; i < count; i++)
                pcm[i] = (short)MathF.Round(Math.Clamp(samples[first + i], -1f, 1f) * AudioClip.FullScale);
            Pack(pcm.AsSpan(0, count), channels, misses, writer);
        }
        bytes = writer.ToArray();
    }

    public int Channels { get; }

    public int Frames { get; }

    public int Blocks => starts.Length;

    /// <summary>The bytes the packed samples take.</summary>
    public int Size => bytes.Length + starts.Length * sizeof(int);

    private static void Pack(ReadOnlySpan<short> block, int channels, int[] misses, BitWriter writer)
    {
        var count = block.Length / channels;
        for (var channel = 0; channel < channels; channel++)
        {
            long sum = 0;
            int before = 0, earlier = 0;
            for (var i = 0; i < count; i++)
            {
                int sample = block[i * channels + channel];
                var miss = sample - 2 * before + earlier;
                misses[i] = (miss << 1) ^ (miss >> 31);
                sum += misses[i];
                earlier = before;
                before = sample;
            }
            var shift = 0;
            while (shift < MaxShift && (long)count << (shift + 1) <= sum)
                shift++;
            writer.Write((uint)shift, ShiftBits);
            for (var i = 0; i < count; i++)
            {
                var value = (uint)misses[i];
                var run = value >> shift;
                if (run < EscapeRun)
                {
                    writer.Write((1u << (int)run) - 1, (int)run + 1);
                    writer.Write(value & ((1u << shift) - 1), shift);
                }
                else
                {
                    writer.Write((1u << EscapeRun) - 1, EscapeRun);
                    writer.Write(value, RawBits);
                }
            }
        }
        writer.Align();
    }

    /// <summary>Unpacks block <paramref name="block"/> into <paramref name="into"/>, interleaved; answers its frame count.</summary>
    public int Unpack(int block, Span<short> into)
    {
        var count = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var at = (long)starts[block] * 8;
        for (var channel = 0; channel < Channels; channel++)
        {
            var shift = (int)Read(ref at, ShiftBits);
            int before = 0, earlier = 0;
            for (var i = 0; i < count; i++)
            {
                var run = 0u;
                while (run < EscapeRun && Bit(ref at) == 1)
                    run++;
                var value = run == EscapeRun ? Read(ref at, RawBits) : (run << shift) | Read(ref at, shift);
                var sample = ((int)(value >> 1) ^ -(int)(value & 1)) + 2 * before - earlier;
                into[i * Channels + channel] = (short)sample;
                earlier = before;
                before = sample;
            }
        }
        return count;
    }

    private uint Bit(ref long at)
    {
        var bit = (uint)(bytes[at >> 3] >> (int)(at & 7)) & 1;
        at++;
        return bit;
    }

    private uint Read(ref long at, int count)
    {
        var value = 0u;
        for (var i = 0; i < count; i++)
            value |= Bit(ref at) << i;
        return value;
    }

    /// <summary>
    /// Writes bits from the lowest up into chunks small enough to stay off the large-object heap, so that packing
    /// a long clip leaves no large garbage behind.
    /// </summary>
    private sealed class BitWriter
    {
        private const int ChunkSize = 32 * 1024;
        private readonly List<byte[]> chunks = [];
        private ulong pending;
        private int pendingBits;

        public int Length { get; private set; }

        public void Write(uint value, int count)
        {
            pending |= (ulong)value << pendingBits;
            pendingBits += count;
            while (pendingBits >= 8)
            {
                Put((byte)pending);
                pending >>= 8;
                pendingBits -= 8;
            }
        }

        public void Align()
        {
            if (pendingBits > 0)
                Put((byte)pending);
            pending = 0;
            pendingBits = 0;
        }

        public byte[] ToArray()
        {
            var all = new byte[Length];
            for (var i = 0; i < chunks.Count; i++)
                chunks[i].AsSpan(0, Math.Min(ChunkSize, Length - i * ChunkSize)).CopyTo(all.AsSpan(i * ChunkSize));
            return all;
        }

        private void Put(byte value)
        {
            if (Length == chunks.Count * ChunkSize)
                chunks.Add(new byte[ChunkSize]);
            chunks[^1][Length++ % ChunkSize] = value;
        }
    }
}
