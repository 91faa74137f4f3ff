using System.Runtime.InteropServices;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Desktop.Tests.Host;

public sealed class NativeHeapTests
{
    private const int Chunk = 64 * 1024;
    private const int Chunks = 1024;

    // Freed chunks below one still held stay resident until trimmed: the heap can only shrink from its top by itself.
    [Fact]
    public unsafe void A_trim_gives_back_what_was_freed_below_memory_still_in_use()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var chunks = new void*[Chunks];
        for (var i = 0; i < Chunks; i++)
        {
            chunks[i] = NativeMemory.Alloc(Chunk);
            NativeMemory.Fill(chunks[i], Chunk, 1);
        }
        for (var i = 0; i < Chunks - 1; i++)
            NativeMemory.Free(chunks[i]);
        try
        {
            var before = ResidentMiB();
            Assert.True(NativeHeap.Trim());
            Assert.True(before - ResidentMiB() >= 32, $"{before:0} MiB resident before the trim, {ResidentMiB():0} after");
        }
        finally
        {
            NativeMemory.Free(chunks[^1]);
        }
    }

    private static double ResidentMiB()
    {
        var pages = long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        return pages * Environment.SystemPageSize / (1024.0 * 1024.0);
    }
}
