namespace BrindleHollow.Benchmark;

/// <summary>A run of frame measurements in milliseconds, with the figures the table shows.</summary>
public sealed class Samples(int capacity)
{
    // Sized up front, so that taking a sample allocates nothing in the frames being measured.
    private readonly List<double> values = new(capacity);

    public int Count => values.Count;

    public void Add(double milliseconds) => values.Add(milliseconds);

    public void Clear() => values.Clear();

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);

    public double Max => values.Count == 0 ? 0 : values.Max();

    public double Mean => values.Count == 0 ? 0 : values.Average();

    // Nearest rank, so that the 99th percentile of a few hundred frames is one of them.
    public double Percentile(double share)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
