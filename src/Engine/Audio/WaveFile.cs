/*
 * Turns clips into RIFF bytes and back. Writing emits one fixed header, then the clip's 16-bit
 * samples in order. Reading copies the stream into memory, walks its chunks, remembers what the
 * format chunk says and, at the first data chunk, hands the body to a decoder that makes the
 * floats for a new clip. The format chunk must therefore come before the data, and whatever
 * follows the data is not looked at.
 */
using System.Buffers.Binary;
using System.Text;

namespace BrindleHollow.Engine.Audio;

/// <summary>Reads and writes clips as RIFF wave files: 16-bit integer or 32-bit float samples.</summary>
public static class WaveFile
{
    /// <summary>Writes <paramref name="clip"/> as 16-bit samples, the form every player reads.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        // Both sizes go into the header ahead of the samples, so the stream is written straight
        // through and need not seek. It is left open for the caller.
        var samples = clip.Pcm;
        var dataBytes = samples.Length * 2;
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk and 8 for the
        // data chunk's head make 36, then the samples.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        // Bytes a second, then bytes a frame: 44100 Hz stereo gives 176400 and 4.
        writer.Write(clip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
            writer.Write(sample);
    }

    public static void Write(AudioClip clip, string path)
    {
        using var file = File.Create(path);
        Write(clip, file);
    }

    /// <summary>Reads a wave file of 16-bit or 32-bit float samples with one or two channels.</summary>
    /// <exception cref="InvalidDataException">The file is not such a wave file.</exception>
    public static AudioClip Read(string name, Stream stream)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        var bytes = memory.GetBuffer().AsSpan(0, (int)memory.Length);
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a wave file.");
        int channels = 0, rate = 0, bits = 0, format = 0;
        var at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            var body = at + 8;
            // A size of 2 GiB or more reads as negative, and is refused here before it can be
            // sliced.
            if (size < 0 || body + size > bytes.Length)
                throw new InvalidDataException($"{name}: a chunk runs past the end of the file.");
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(bytes[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(bytes[(body + 4)..]);
                // Offset 14 steps over the byte rate and frame size, which are not checked.
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 14)..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Channels are still 0 if no format chunk came first, so that file fails here too.
                if (channels is not (1 or 2) || rate <= 0)
                    throw new InvalidDataException($"{name}: one or two channels and a sample rate are needed.");
                return new AudioClip(name, Decode(name, bytes.Slice(body, size), format, bits, channels), channels, rate);
            }
            // Chunks start on even offsets: a body of 5 bytes is followed by one pad byte, so the
            // walk moves on 6.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no sound data.");
    }

    private static float[] Decode(string name, ReadOnlySpan<byte> data, int format, int bits, int channels)
    {
        var width = bits / 8;
        if (!(format == 1 && bits == 16) && !(format == 3 && bits == 32))
            throw new InvalidDataException($"{name}: only 16-bit or 32-bit float samples are read.");
        // Dividing and multiplying by the channels drops a partial last frame: 10 bytes of 16-bit
        // stereo give 5 samples, of which 4 are kept.
        var count = data.Length / width / channels * channels;
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            // Integers land from -1 to just under 1 (32767 gives about 0.99997); floats pass
            // through unclamped.
            samples[i] = format == 1
                ? BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f
                : BinaryPrimitives.ReadSingleLittleEndian(data[(i * 4)..]);
        }
        return samples;
    }
}
