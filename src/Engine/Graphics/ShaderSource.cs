namespace BrindleHollow.Engine.Graphics;

/// <summary>
/// The GLSL text of one shader and how many passes it has. A fragment source declares more than one pass with
/// <c>#pragma passes N</c>; each pass is compiled with <c>PASS</c> defined to its number, and each enabled keyword of
/// the material is defined too.
/// </summary>
public sealed class ShaderSource
{
    public ShaderSource(string name, string vertex, string fragment)
    {
        Name = name;
        Vertex = vertex;
        Fragment = fragment;
        Passes = ReadPassCount(fragment);
    }

    public string Name { get; }

    public string Vertex { get; }

    public string Fragment { get; }

    public int Passes { get; }

    /// <summary>The source with a <c>#define</c> for each name placed after its <c>#version</c> line.</summary>
    public static string WithDefines(string source, IEnumerable<string> defines)
    {
        var lines = string.Concat(defines.Select(d => "#define " + d + "\n"));
        if (lines.Length == 0)
            return source;
        var start = source.IndexOf("#version", StringComparison.Ordinal);
        if (start < 0)
            return lines + source;
        var end = source.IndexOf('\n', start);
        return end < 0 ? source + "\n" + lines : source[..(end + 1)] + lines + source[(end + 1)..];
    }

    private static int ReadPassCount(string fragment)
    {
        foreach (var raw in fragment.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith("#pragma", StringComparison.Ordinal))
                continue;
            var parts = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 3 && parts[1] == "passes" && int.TryParse(parts[2], out var count) && count >= 1)
                return count;
        }
        return 1;
    }
}
