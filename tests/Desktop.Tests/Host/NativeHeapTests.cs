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

    // A large block freed raises the library's own threshold to its size; pictures smaller than it would then be
    // carved from the arena and stay resident after they are freed, until a trim.
    [Fact]
    public unsafe void Blocks_of_picture_size_go_back_to_the_system_when_freed_even_after_a_larger_one()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.Configure();
        NativeMemory.Free(NativeMemory.Alloc(16 * 1024 * 1024));
        const int Block = 1024 * 1024;
        var blocks = new void*[64];
        for (var i = 0; i < blocks.Length; i++)
        {
            blocks[i] = NativeMemory.Alloc(Block);
            NativeMemory.Fill(blocks[i], Block, 1);
        }
        try
        {
            // Every other block is freed: held ones on both sides, an arena could not give a freed one back by itself.
            var before = ResidentMiB();
            for (var i = 0; i < blocks.Length; i += 2)
            {
                NativeMemory.Free(blocks[i]);
                blocks[i] = null;
            }
            Assert.True(before - ResidentMiB() >= 24, $"{before:0} MiB resident before half the blocks were freed, {ResidentMiB():0} after");
        }
        finally
        {
            foreach (var block in blocks)
                NativeMemory.Free(block);
        }
    }

    private static double ResidentMiB()
    {
        var pages = long.Parse(File.ReadAllText("/proc/self/statm").Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        return pages * Environment.SystemPageSize / (1024.0 * 1024.0);
    }
}
