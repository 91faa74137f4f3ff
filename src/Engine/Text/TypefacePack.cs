using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace BrindleHollow.Engine.Text;

/// <summary>
/// Reads the font files packed in the typeface assembly embedded in the engine. The assembly is only read as
/// bytes: its "!AvaloniaResources" resource holds an index (version, count, then path, offset and size of each
/// file) followed by the files.
/// </summary>
internal static class TypefacePack
{
    public const string ResourceName = "BrindleHollow.Engine.Text.Typeface.pack";
    private const string PackedResource = "!AvaloniaResources";

    /// <summary>The bytes of one packed file, named without its folder.</summary>
    public static byte[] ReadEmbedded(string file)
    {
        using var stream = typeof(TypefacePack).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The engine was built without its typeface resource '{ResourceName}'.");
        return Read(stream).TryGetValue(file, out var data) ? data : throw new InvalidDataException($"The typeface resource has no '{file}'.");
    }

    public static Dictionary<string, byte[]> Read(Stream assembly)
    {
        using var pe = new PEReader(assembly, PEStreamOptions.PrefetchEntireImage);
        var packed = FindResource(pe) ?? throw new InvalidDataException($"The typeface assembly has no '{PackedResource}' resource.");
        return Unpack(packed);
    }

    private static byte[]? FindResource(PEReader pe)
    {
        var metadata = pe.GetMetadataReader();
        var directory = pe.PEHeaders.CorHeader?.ResourcesDirectory ?? default;
        foreach (var handle in metadata.ManifestResources)
        {
            var resource = metadata.GetManifestResource(handle);
            if (!resource.Implementation.IsNil || metadata.GetString(resource.Name) != PackedResource)
                continue;
            var section = pe.GetSectionData(directory.RelativeVirtualAddress);
            var reader = section.GetReader();
            reader.Offset = checked((int)resource.Offset);
            var length = reader.ReadInt32();
            if (length < 0 || length > reader.RemainingBytes)
                throw new InvalidDataException($"The '{PackedResource}' resource claims {length} bytes, past the end of its section.");
            return reader.ReadBytes(length);
        }
        return null;
    }

    /// <summary>Splits a packed resource into its files, checking that each lies inside it.</summary>
    internal static Dictionary<string, byte[]> Unpack(byte[] packed)
    {
        using var reader = new BinaryReader(new MemoryStream(packed));
        var indexLength = reader.ReadInt32();
        var filesStart = 4L + indexLength;
        if (indexLength < 8 || filesStart > packed.Length)
            throw new InvalidDataException($"The packed index is {indexLength} bytes long, which does not fit its {packed.Length} bytes.");
        reader.ReadInt32(); // The index's version; one layout is known.
        var count = reader.ReadInt32();
        var files = new Dictionary<string, byte[]>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < count; i++)
        {
            var path = reader.ReadString();
            var offset = reader.ReadInt32();
            var size = reader.ReadInt32();
            if (offset < 0 || size < 0 || filesStart + offset + size > packed.Length)
                throw new InvalidDataException($"The packed file '{path}' lies outside the resource.");
            files[Path.GetFileName(path)] = packed.AsSpan((int)(filesStart + offset), size).ToArray();
        }
        return files;
    }
}
