namespace BrindleHollow.Benchmark;

/// <summary>What one measured run reports back to the table, as a line of JSON on its output.</summary>
public sealed class Measurement
{
    public const string Marker = "MEASURED ";

    /// <summary>Reads a measuring child's output to its end and gives the last measurement it printed, if any.</summary>
    public static Measurement? ReadLast(TextReader output)
    {
        Measurement? result = null;
        while (output.ReadLine() is { } line)
        {
            if (line.StartsWith(Marker, StringComparison.Ordinal))
                result = Newtonsoft.Json.JsonConvert.DeserializeObject<Measurement>(line[Marker.Length..]);
        }
        return result;
    }

    public string Name = "";
    public double MedianMs;
    public double P99Ms;
    public double MaxMs;
    public double UpdateMs;
    public double StartMs;
    public double ChangeMs;
    public double AllocatedPerFrame;
    public double AllocatedAllThreadsPerFrame;
    public int FullCollections;
    public double MemoryMiB;
    public int DrawCalls;
    public int Triangles;
    public int Passes;
    public int MeshDraws;
    public int MeshTriangles;
    public int MinimizedDraws = -1;
    public int FirstLevel;
    public int LastLevel;
    public double FirstLevelMemoryMiB;
    public int FirstLevelTextures;
    public int Textures;
    public double FirstLevelCommittedMiB;
    public double CommittedMiB;
    public double ClimbChangeMs;
    public string ClimbChangeAt = "";
    public string Note = "";
}
