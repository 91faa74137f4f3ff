using System.Runtime.InteropServices;
using BrindleHollow.Desktop.Host;

namespace BrindleHollow.Desktop.Tests.Host;

// Alone: another test's allocations could land in the pages these free and make them resident again.
[CollectionDefinition(nameof(NativeHeapTests), DisableParallelization = true)]
public sealed class NativeHeapCollection;

// The tests read the heap's own figures and the kernel's answer for pages inside the blocks, rather than the whole
// process's resident size, which other threads move by tens of megabytes while they run.
[Collection(nameof(NativeHeapTests))]
public sealed partial class NativeHeapTests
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
        var freed = new nint[Chunks - 1];
        for (var i = 0; i < freed.Length; i++)
        {
            freed[i] = (nint)chunks[i];
            NativeMemory.Free(chunks[i]);
        }
        try
        {
            Assert.True(ResidentShare(freed, Chunk) > 0.9, "freed chunks below a held one were given back without a trim");
            Assert.True(NativeHeap.Trim());
            var resident = ResidentShare(freed, Chunk);
            Assert.True(resident < 0.1, $"{resident:P0} of the freed chunks still resident after the trim");
        }
        finally
        {
            NativeMemory.Free(chunks[^1]);
        }
    }

    // A large block freed raises the library's own threshold to its size; pictures smaller than it would then grow
    // the arenas, and stay resident there after they are freed, until a trim. Mapped apart, the arenas do not grow
    // (a block may still reuse free space an arena already holds).
    [Fact]
    public unsafe void Blocks_of_picture_size_are_mapped_apart_from_the_arenas_even_after_a_larger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.Configure();
        NativeMemory.Free(NativeMemory.Alloc(16 * 1024 * 1024));
        const int Block = 1024 * 1024;
        var blocks = new void*[64];
        var arenas = HeapFigures().Arenas;
        try
        {
            for (var i = 0; i < blocks.Length; i++)
            {
                blocks[i] = NativeMemory.Alloc(Block);
                NativeMemory.Fill(blocks[i], Block, 1);
            }
            var grown = (double)(HeapFigures().Arenas - arenas) / (1024 * 1024);
            Assert.True(grown < 16, $"the arenas grew by {grown:0} MiB for 64 MiB of blocks");
        }
        finally
        {
            foreach (var block in blocks)
                NativeMemory.Free(block);
        }
    }

    // The share of blocks whose middle page is backed by memory; a page no longer mapped at all counts as given back.
    // The middle page lies wholly inside the block, away from the neighbours' headers that share its first and last.
    private static unsafe double ResidentShare(IReadOnlyList<nint> blocks, int size)
    {
        var page = (nint)Environment.SystemPageSize;
        byte state = 0;
        var resident = 0;
        foreach (var block in blocks)
        {
            var middle = (block + size / 2) & ~(page - 1);
            if (PageState(middle, (nuint)page, &state) == 0 && (state & 1) != 0)
                resident++;
        }
        return resident / (double)blocks.Count;
    }

    // The C library's summary of its heap, in its own order; only the first field is read.
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Figures
    {
        public readonly nuint Arenas;
        private readonly nuint freeChunks, fastChunks, mappedChunks, mappedBytes, unused, fastBytes, usedBytes, freeBytes, topFree;
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial Figures HeapFigures();

    [LibraryImport("libc.so.6", EntryPoint = "mincore")]
    private static unsafe partial int PageState(nint address, nuint length, byte* state);
}
