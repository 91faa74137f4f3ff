using System.Runtime.InteropServices;

namespace BrindleHollow.Synth;

/// <summary>Float samples in memory of their own, outside the collected heap, zeroed when made and freed when disposed.</summary>
internal sealed unsafe class NativeSamples : IDisposable
{
    private float* data;

    public NativeSamples(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        data = (float*)NativeMemory.AllocZeroed((nuint)Math.Max(1, length), sizeof(float));
    }

    public int Length { get; }

    public Span<float> Span
    {
        get
        {
            ObjectDisposedException.ThrowIf(data == null, this);
            return new Span<float>(data, Length);
        }
    }

    public void Dispose()
    {
        NativeMemory.Free(data);
        data = null;
    }
}
