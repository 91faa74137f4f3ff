namespace BrindleHollow.Engine.Audio;

/// <summary>
/// Interleaved 16-bit samples packed without loss, in blocks that unpack on their own. A stereo block keeps two
/// of left, right, their mean and their difference, whichever two cost least; each of those predicts a sample from
/// the ones before it (by the order that fits the block best) and Rice-codes what the prediction missed.
/// Synthesized sound packs to about a third of its size; the mixer unpacks a block at a time as it plays.
/// </summary>
internal sealed class PackedSamples
{
    /// <summary>Frames in a block; the last block may hold fewer.</summary>
    public const int BlockFrames = 4096;

    // A run of this many ones stands for a miss too large for its code, written whole in RawBits.
    private const int EscapeRun = 24;
    private const int RawBits = 21;
    private const int ModeBits = 2;
    private const int OrderBits = 2;
    private const int ShiftBits = 5;
    private const int MaxShift = 20;
    private const int Orders = 4;

    // Stereo modes: the two signals a block keeps.
    private const int LeftRight = 0;
    private const int LeftSide = 1;
    private const int RightSide = 2;
    private const int MidSide = 3;

    private readonly byte[] bytes;
    private readonly int[] starts;

    /// <summary>Packs float samples from -1 to 1 as 16-bit ones, a block at a time, with no unpacked copy made.</summary>
    public PackedSamples(ReadOnlySpan<float> samples, int channels)
    {
        Channels = channels;
        Frames = samples.Length / channels;
        starts = new int[(Frames + BlockFrames - 1) / BlockFrames];
        var writer = new BitWriter();
        int[][] signals = [new int[BlockFrames], new int[BlockFrames], new int[BlockFrames], new int[BlockFrames]];
        for (var block = 0; block < starts.Length; block++)
        {
            starts[block] = writer.Length;
            var first = block * BlockFrames;
            var count = Math.Min(BlockFrames, Frames - first);
            for (var i = 0; i < count; i++)
            {
                for (var channel = 0; channel < channels; channel++)
                    signals[channel][i] = Pcm(samples[(first + i) * channels + channel]);
            }
            if (channels == 1)
            {
                Write(writer, signals[0].AsSpan(0, count));
                writer.Align();
                continue;
            }
            for (var i = 0; i < count; i++)
            {
                var (left, right) = (signals[0][i], signals[1][i]);
                signals[2][i] = left - right;
                signals[3][i] = (left + right) >> 1;
            }
            PackStereo(writer, signals, count);
        }
        bytes = writer.ToArray();
    }

    public int Channels { get; }

    public int Frames { get; }

    public int Blocks => starts.Length;

    /// <summary>The bytes the packed samples take.</summary>
    public int Size => bytes.Length + starts.Length * sizeof(int);

    private static int Pcm(float sample) => (int)MathF.Round(Math.Clamp(sample, -1f, 1f) * AudioClip.FullScale);

    // signals: left, right, side (left - right), mid (their mean, rounded down).
    private static void PackStereo(BitWriter writer, int[][] signals, int count)
    {
        var left = Cost(signals[0].AsSpan(0, count));
        var right = Cost(signals[1].AsSpan(0, count));
        var side = Cost(signals[2].AsSpan(0, count));
        var mid = Cost(signals[3].AsSpan(0, count));
        var mode = LeftRight;
        var best = left + right;
        if (left + side < best)
            (mode, best) = (LeftSide, left + side);
        if (right + side < best)
            (mode, best) = (RightSide, right + side);
        if (mid + side < best)
            mode = MidSide;
        writer.Write((uint)mode, ModeBits);
        var (a, b) = mode switch
        {
            LeftRight => (0, 1),
            LeftSide => (0, 2),
            RightSide => (1, 2),
            _ => (3, 2),
        };
        Write(writer, signals[a].AsSpan(0, count));
        Write(writer, signals[b].AsSpan(0, count));
        writer.Align();
    }

    private static long Cost(ReadOnlySpan<int> signal) => Choose(signal).Cost;

    // The order whose misses sum least, the Rice shift for that sum, and about how many bits it takes.
    private static (int Order, int Shift, long Cost) Choose(ReadOnlySpan<int> signal)
    {
        var order = 0;
        var least = long.MaxValue;
        for (var o = 0; o < Orders; o++)
        {
            long sum = 0;
            var history = default(History);
            for (var i = 0; i < signal.Length; i++)
            {
                sum += ZigZag(signal[i] - history.Predict(o));
                history.Push(signal[i]);
            }
            if (sum < least)
                (order, least) = (o, sum);
        }
        var shift = 0;
        while (shift < MaxShift && (long)signal.Length << (shift + 1) <= least)
            shift++;
        return (order, shift, (least >> shift) + (long)signal.Length * (shift + 1));
    }

    private static void Write(BitWriter writer, ReadOnlySpan<int> signal)
    {
        var (order, shift, _) = Choose(signal);
        writer.Write((uint)order, OrderBits);
        writer.Write((uint)shift, ShiftBits);
        var history = default(History);
        for (var i = 0; i < signal.Length; i++)
        {
            var value = ZigZag(signal[i] - history.Predict(order));
            history.Push(signal[i]);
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

    private static uint ZigZag(int miss) => (uint)((miss << 1) ^ (miss >> 31));

    /// <summary>Unpacks block <paramref name="block"/> into <paramref name="into"/>, interleaved; answers its frame count.</summary>
    public int Unpack(int block, Span<short> into)
    {
        var count = Math.Min(BlockFrames, Frames - block * BlockFrames);
        var reader = new BitReader(bytes, (long)starts[block] * 8);
        if (Channels == 1)
        {
            var signal = reader.Signal();
            for (var i = 0; i < count; i++)
                into[i] = (short)signal.Next(ref reader);
            return count;
        }
        var mode = (int)reader.Read(ModeBits);
        // The first signal lands in its channel (mid in the left one, for now); the side then gives the other.
        var firstChannel = mode == RightSide ? 1 : 0;
        var first = reader.Signal();
        for (var i = 0; i < count; i++)
            into[i * 2 + firstChannel] = (short)first.Next(ref reader);
        var second = reader.Signal();
        for (var i = 0; i < count; i++)
        {
            var value = second.Next(ref reader);
            if (mode == LeftRight)
            {
                into[i * 2 + 1] = (short)value;
                continue;
            }
            int kept = into[i * 2 + firstChannel];
            switch (mode)
            {
                case LeftSide:
                    into[i * 2 + 1] = (short)(kept - value);
                    break;
                case RightSide:
                    into[i * 2] = (short)(kept + value);
                    break;
                default:
                    var sum = (kept << 1) | (value & 1);
                    into[i * 2] = (short)((sum + value) >> 1);
                    into[i * 2 + 1] = (short)((sum - value) >> 1);
                    break;
            }
        }
        return count;
    }

    /// <summary>The samples a signal had last, from which the next one is predicted.</summary>
    private struct History
    {
        private int last;
        private int before;
        private int earlier;

        public readonly int Predict(int order) => order switch
        {
            0 => 0,
            1 => last,
            2 => 2 * last - before,
            _ => 3 * last - 3 * before + earlier,
        };

        public void Push(int sample)
        {
            earlier = before;
            before = last;
            last = sample;
        }
    }

    /// <summary>Reads bits from the lowest up, where a block starts.</summary>
    private ref struct BitReader(byte[] bytes, long at)
    {
        private long at = at;

        public uint Bit()
        {
            var bit = (uint)(bytes[at >> 3] >> (int)(at & 7)) & 1;
            at++;
            return bit;
        }

        public uint Read(int count)
        {
            var value = 0u;
            for (var i = 0; i < count; i++)
                value |= Bit() << i;
            return value;
        }

        public SignalReader Signal()
        {
            var order = (int)Read(OrderBits);
            return new SignalReader(order, (int)Read(ShiftBits));
        }
    }

    /// <summary>Unpacks one signal of a block, a sample at a time.</summary>
    private struct SignalReader(int order, int shift)
    {
        private History history;

        public int Next(ref BitReader reader)
        {
            var run = 0u;
            while (run < EscapeRun && reader.Bit() == 1)
                run++;
            var value = run == EscapeRun ? reader.Read(RawBits) : (run << shift) | reader.Read(shift);
            var sample = ((int)(value >> 1) ^ -(int)(value & 1)) + history.Predict(order);
            history.Push(sample);
            return sample;
        }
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
