/*
 * Finds the "kern" lookups of a big-endian positioning table once, then answers pair queries by
 * reading the same bytes on demand. Read builds the instance and runs FindSubtables, which stores
 * the absolute offsets of the usable subtables, grouped by lookup. Adjustment walks those groups
 * through TryPair, which uses CoverageIndex for the first glyph and then either a search of listed
 * pairs or a class matrix addressed through ClassOf. Offsets in the table are relative to the
 * structure that holds them, so each step adds its base before reading. Multi-byte reads pass
 * through Span, whose range exception ends the operation with no kerning.
 */
using System.Buffers.Binary;

namespace BrindleHollow.Engine.Text;

/// <summary>
/// The horizontal kerning of glyph pairs from a font's positioning table: the pair-adjustment lookups of its
/// "kern" feature, both the list-of-pairs and the class-by-class forms, through extension lookups too. Reads the
/// table in place; a table that does not hold together gives no kerning rather than a wrong one.
/// </summary>
internal sealed class PairKerning
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const ushort XAdvance = 0x0004;

    private readonly byte[] table;
    /// <summary>
    /// One array per lookup, holding subtable offsets from the start of the table. The grouping
    /// matters: lookups add up, while the subtables inside one are alternatives.
    /// </summary>
    private readonly List<int[]> lookups = [];

    private PairKerning(byte[] table) => this.table = table;

    /// <summary>The kerning of a positioning table, or none when it has no pair kerning.</summary>
    public static PairKerning? Read(byte[]? table)
    {
        // Ten bytes is the least that lets FindSubtables read the two header offsets at 6 and 8.
        if (table == null || table.Length < 10)
            return null;
        var kerning = new PairKerning(table);
        try
        {
            kerning.FindSubtables();
        }
        catch (ArgumentOutOfRangeException)
        {
            return null;
        }
        return kerning.lookups.Count > 0 ? kerning : null;
    }

    /// <summary>The advance adjustment after <paramref name="left"/> when <paramref name="right"/> follows, in font units.</summary>
    public int Adjustment(ushort left, ushort right)
    {
        try
        {
            // Each lookup applies in turn; within one, the first subtable that holds the pair decides.
            var sum = 0;
            foreach (var subtables in lookups)
            {
                foreach (var subtable in subtables)
                {
                    if (!TryPair(subtable, left, right, out var value))
                        continue;
                    sum += value;
                    break;
                }
            }
            return sum;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A sum already begun is dropped too, so a pair gets either its full adjustment or
            // zero.
            return 0;
        }
    }

    private void FindSubtables()
    {
        var featureList = U16(6);
        var lookupList = U16(8);
        // Several kern features may name the same lookup. The set keeps it from being added twice,
        // and its sorting makes lookups apply in index order rather than in the order the features
        // list them.
        var indices = new SortedSet<int>();
        var featureCount = U16(featureList);
        for (var i = 0; i < featureCount; i++)
        {
            // Feature records are 6 bytes, a 4-byte tag and a 2-byte offset, and follow the 2-byte
            // count.
            var record = featureList + 2 + i * 6;
            if (table[record] != 'k' || table[record + 1] != 'e' || table[record + 2] != 'r' || table[record + 3] != 'n')
                continue;
            var feature = featureList + U16(record + 4);
            var count = U16(feature + 2);
            for (var j = 0; j < count; j++)
                indices.Add(U16(feature + 4 + j * 2));
        }
        var lookupCount = U16(lookupList);
        foreach (var index in indices)
        {
            if (index >= lookupCount)
                continue;
            var subtables = new List<int>();
            var lookup = lookupList + U16(lookupList + 2 + index * 2);
            var type = U16(lookup);
            var subtableCount = U16(lookup + 4);
            for (var s = 0; s < subtableCount; s++)
            {
                var subtable = lookup + U16(lookup + 6 + s * 2);
                var subtableType = type;
                if (type == ExtensionLookup)
                {
                    // An extension subtable only wraps the real one: the type must be read before
                    // the offset moves, and its 32-bit offset counts from the wrapper itself, not
                    // from the lookup.
                    subtableType = U16(subtable + 2);
                    subtable += checked((int)BinaryPrimitives.ReadUInt32BigEndian(Span(subtable + 4, 4)));
                }
                if (subtableType == PairLookup && U16(subtable) is 1 or 2)
                    subtables.Add(subtable);
            }
            if (subtables.Count > 0)
                lookups.Add([.. subtables]);
        }
    }

    /// <summary>Whether the subtable holds the pair: a listed pair, or a covered first glyph of a class table.</summary>
    private bool TryPair(int subtable, ushort left, ushort right, out int value)
    {
        value = 0;
        // The coverage index is both the test for the first glyph and, in the list-of-pairs form,
        // the position of its pair set.
        var coverage = CoverageIndex(subtable + U16(subtable + 2), left);
        if (coverage < 0)
            return false;
        var format1 = U16(subtable + 4);
        var format2 = U16(subtable + 6);
        var size1 = ValueRecordSize(format1);
        // The second glyph's values are never applied, but their size is needed to step from
        // record to record.
        var size2 = ValueRecordSize(format2);
        if (U16(subtable) == 1)
        {
            if (coverage >= U16(subtable + 8))
                return false;
            var pairSet = subtable + U16(subtable + 10 + coverage * 2);
            var count = U16(pairSet);
            // A record is the second glyph's id followed by both value records. With format1 = 4
            // and format2 = 0 it takes 2 + 2 + 0 = 4 bytes, so record 2 starts at pairSet + 10.
            // The binary search relies on records being sorted by second glyph.
            var recordSize = 2 + size1 + size2;
            int low = 0, high = count - 1;
            while (low <= high)
            {
                var middle = (low + high) / 2;
                var record = pairSet + 2 + middle * recordSize;
                var second = U16(record);
                if (second == right)
                {
                    value = XAdvanceOf(record + 2, format1);
                    return true;
                }
                if (second < right)
                    low = middle + 1;
                else
                    high = middle - 1;
            }
            return false;
        }
        var class1 = ClassOf(subtable + U16(subtable + 8), left);
        var class2 = ClassOf(subtable + U16(subtable + 10), right);
        var class1Count = U16(subtable + 12);
        var class2Count = U16(subtable + 14);
        if (class1 >= class1Count || class2 >= class2Count)
            return false;
        // The matrix is stored row by row, one row per first class. With 3 second classes and
        // 2-byte cells, classes 1 and 2 give cell 1 * 3 + 2 = 5, at subtable + 26.
        var at = subtable + 16 + (class1 * class2Count + class2) * (size1 + size2);
        value = XAdvanceOf(at, format1);
        // A zero value still counts as found, which stops Adjustment from trying the later
        // subtables of this lookup.
        return true;
    }

    /// <summary>
    /// Binary search over sorted glyph ids (format 1) or sorted ranges (otherwise); -1 means not
    /// covered. A range starting at glyph 10 with first index 5 gives glyph 12 the index 5 + 12 -
    /// 10 = 7.
    /// </summary>
    private int CoverageIndex(int coverage, ushort glyph)
    {
        var format = U16(coverage);
        var count = U16(coverage + 2);
        int low = 0, high = count - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (format == 1)
            {
                var g = U16(coverage + 4 + middle * 2);
                if (g == glyph)
                    return middle;
                if (g < glyph)
                    low = middle + 1;
                else
                    high = middle - 1;
                continue;
            }
            var range = coverage + 4 + middle * 6;
            if (glyph < U16(range))
                high = middle - 1;
            else if (glyph > U16(range + 2))
                low = middle + 1;
            else
                return U16(range + 4) + glyph - U16(range);
        }
        return -1;
    }

    /// <summary>
    /// Format 1 is an array of classes from a start glyph; otherwise sorted ranges are searched. A
    /// glyph that neither lists belongs to class 0, which is a real row or column of the matrix and
    /// not a failure.
    /// </summary>
    private int ClassOf(int classDef, ushort glyph)
    {
        var format = U16(classDef);
        if (format == 1)
        {
            var start = U16(classDef + 2);
            var count = U16(classDef + 4);
            return glyph >= start && glyph < start + count ? U16(classDef + 6 + (glyph - start) * 2) : 0;
        }
        var ranges = U16(classDef + 2);
        int low = 0, high = ranges - 1;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            var range = classDef + 4 + middle * 6;
            if (glyph < U16(range))
                high = middle - 1;
            else if (glyph > U16(range + 2))
                low = middle + 1;
            else
                return U16(range + 4);
        }
        return 0;
    }

    /// <summary>
    /// Each set bit of the low byte stands for one 2-byte field, so format 0x0005 gives 4 bytes.
    /// </summary>
    private static int ValueRecordSize(ushort format) => 2 * System.Numerics.BitOperations.PopCount((uint)(format & 0xFF));

    private int XAdvanceOf(int record, ushort format)
    {
        if ((format & XAdvance) == 0)
            return 0;
        // Fields appear in bit order and absent ones take no room, so the advance comes after
        // whichever of the two lower fields are present: offset 2 for format 0x0005, 0 for 0x0004.
        // The cast restores the sign, since kerning is often negative.
        var offset = 2 * System.Numerics.BitOperations.PopCount((uint)(format & 0x3));
        return (short)U16(record + offset);
    }

    private ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(Span(at, 2));

    private ReadOnlySpan<byte> Span(int at, int length)
    {
        if (at < 0 || at + length > table.Length)
            throw new ArgumentOutOfRangeException(nameof(at), $"Offset {at} lies outside the {table.Length}-byte table.");
        return table.AsSpan(at, length);
    }
}
