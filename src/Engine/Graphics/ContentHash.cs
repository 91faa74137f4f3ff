using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// A running 64-bit hash of what a pass draws: equal for the same triangles, textures, materials and settings
/// drawn in the same order, so that an unchanged picture can be told apart from a changed one without reading
/// pixels back. Something whose content it cannot know makes it <see cref="Unknown"/>.
/// </summary>
internal struct ContentHash
{
    private const ulong Seed = 0x9E3779B97F4A7C15;
    private const ulong Multiplier = 0xC2B2AE3D27D4EB4F;
    private const ulong Rounds = 0x165667B19E3779F9;
    private ulong state;

    /// <summary>True once something of unknown content was drawn; the hash then stands for nothing.</summary>
    public bool Unknown { get; private set; }

    /// <summary>The hash of what was added; 0 when unknown (a real hash of 0 is moved to 1).</summary>
    public readonly ulong Value
    {
        get
        {
            if (Unknown)
                return 0;
            var h = state ^ (state >> 29);
            h *= Rounds;
            h ^= h >> 32;
            return h == 0 ? 1 : h;
        }
    }

    public void Reset()
    {
        state = Seed;
        Unknown = false;
    }

    public void MarkUnknown() => Unknown = true;

    public void Add(ulong value) => state = BitOperations.RotateLeft(state ^ (value * Multiplier), 31) * Rounds;

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    public void Add(in Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    public void Add(in Matrix4x4 value) => Add(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4x4>(in value)));

    public void Add(Color value) => Add(MemoryMarshal.AsBytes(new ReadOnlySpan<Color>(in value)));

    public void Add(PixelRect rect)
    {
        Add((ulong)(uint)rect.X << 32 | (uint)rect.Y);
        Add((ulong)(uint)rect.Width << 32 | (uint)rect.Height);
    }

    public void Add(ReadOnlySpan<byte> bytes)
    {
        Add((ulong)bytes.Length);
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        for (var i = 0; i < words.Length; i++)
            Add(words[i]);
        var tail = bytes[(words.Length * sizeof(ulong))..];
        ulong last = 0;
        for (var i = 0; i < tail.Length; i++)
            last |= (ulong)tail[i] << (8 * i);
        if (tail.Length > 0)
            Add(last);
    }

    /// <summary>A texture by its identity, its pixels' version and its sampling; a render texture by what was drawn into it.</summary>
    public void Add(Texture? texture)
    {
        if (texture == null)
        {
            Add(0UL);
            return;
        }
        if (texture is RenderTexture target)
        {
            if (target.Fingerprint == 0)
                MarkUnknown();
            Add(target.Fingerprint);
            return;
        }
        Add((ulong)(uint)RuntimeHelpers.GetHashCode(texture) << 32 | (uint)texture.Version);
        Add((ulong)texture.Filter << 1 | (texture.Repeat ? 1UL : 0));
    }

    /// <summary>A material by its identity and version, with the textures it names besides the main one.</summary>
    public void Add(Material material)
    {
        Add((ulong)(uint)RuntimeHelpers.GetHashCode(material) << 32 | (uint)material.Version);
        foreach (var (_, texture) in material.TextureTable)
            Add(texture);
    }
}
