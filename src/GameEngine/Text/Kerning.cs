/*
 * Looks up pair kerning straight in the raw bytes of the font's table. The constructor gathers the
 * offsets of the pair subtables once; `Between` calls `Find` for a pair it has not met and keeps
 * the answer, zero included. `Find` passes over subtables that do not cover the first glyph, then
 * reads the value by glyph or by class. Positions are absolute offsets into `table`, so each
 * relative offset is added to the start of the structure that holds it.
 */
using System.Buffers.Binary;

namespace GameEngine;

/// <summary>Reads how far a font moves pairs of glyphs together, from the pair lookups of its OpenType GPOS table.</summary>
sealed class Kerning
{
    const uint TableTag = 0x47504F53;
    const int PairLookup = 2;
    const int ExtensionLookup = 9;
    const int AdvanceFlag = 4;

    readonly Dictionary<(ushort, ushort), float> known = [];
    readonly List<int> pairTables = [];
    readonly byte[] table;
    readonly float unitsPerEm;

    public Kerning(SKTypeface typeface)
    {
        unitsPerEm = typeface.UnitsPerEm;
        table = typeface.TryGetTableData(TableTag, out var data) ? data : [];
        // Without the table `pairTables` stays empty, and each pair yields 0.
        if (table.Length == 0)
            return;
        var lookups = Word(8);
        for (var i = 0; i < Word(lookups); i++)
            AddPairTablesOf(lookups + Word(lookups + 2 + 2 * i));
    }

    /// <summary>What to add to the first glyph's advance, in ems.</summary>
    public float Between(ushort first, ushort second)
    {
        if (!known.TryGetValue((first, second), out var ems))
            known[(first, second)] = ems = Find(first, second) / unitsPerEm;
        return ems;
    }

    void AddPairTablesOf(int lookup)
    {
        for (var i = 0; i < Word(lookup + 4); i++)
        {
            var subtable = lookup + Word(lookup + 6 + 2 * i);
            // An extension lookup only wraps another kind; its 32-bit offset counts from the
            // wrapping subtable.
            if (Word(lookup) == PairLookup)
                pairTables.Add(subtable);
            else if (Word(lookup) == ExtensionLookup && Word(subtable + 2) == PairLookup)
                pairTables.Add(subtable + BinaryPrimitives.ReadInt32BigEndian(table.AsSpan(subtable + 4)));
        }
    }

    int Find(int first, int second)
    {
        // The first subtable with an entry wins, even one of 0. A class subtable has an entry for
        // any glyph it covers, so it ends the search.
        foreach (var pairs in pairTables)
        {
            var (firstFields, secondFields) = (Word(pairs + 4), Word(pairs + 6));
            if ((firstFields & AdvanceFlag) == 0 || CoverageIndex(pairs + Word(pairs + 2), first) is not { } index)
                continue;
            var size = SizeOf(firstFields) + SizeOf(secondFields);
            var values = Word(pairs) == 1 ? ByGlyph(pairs, index, second, size) : ByClass(pairs, first, second, size);
            // Skips the fields stored before the advance: with flags 5, one field or 2 bytes. The
            // cast restores the sign, so 0xFFCE becomes -50.
            if (values is { } at)
                return (short)Word(at + SizeOf(firstFields & (AdvanceFlag - 1)));
        }
        return 0;

        static int SizeOf(int fields) => 2 * int.PopCount(fields);
    }

    int? ByGlyph(int pairs, int index, int second, int size)
    {
        var set = pairs + Word(pairs + 10 + 2 * index);
        for (int i = 0, record = set + 2; i < Word(set); i++, record += 2 + size)
            if (Word(record) == second)
                return record + 2;
        return null;
    }

    /// <summary>
    /// The values form a matrix after 16 bytes of header: row 2, column 3 of 5 columns at size 2
    /// lies at 16 + 13 * 2 = 42.
    /// </summary>
    int ByClass(int pairs, int first, int second, int size)
    {
        var (row, column) = (ClassOf(pairs + Word(pairs + 8), first), ClassOf(pairs + Word(pairs + 10), second));
        return pairs + 16 + (row * Word(pairs + 14) + column) * size;
    }

    /// <summary>
    /// Ranges number their glyphs onwards from a stored index: in a range from 10 with index 5,
    /// glyph 12 has index 7.
    /// </summary>
    int? CoverageIndex(int coverage, int glyph)
    {
        if (Word(coverage) != 1)
            return RangeOf(coverage, glyph) is { } range ? Word(range + 4) + glyph - Word(range) : null;
        for (var i = 0; i < Word(coverage + 2); i++)
            if (Word(coverage + 4 + 2 * i) == glyph)
                return i;
        return null;
    }

    /// <summary>
    /// A glyph that is not listed belongs to class 0, which has its own row and column.
    /// </summary>
    int ClassOf(int classes, int glyph)
    {
        if (Word(classes) != 1)
            return RangeOf(classes, glyph) is { } range ? Word(range + 4) : 0;
        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    int? RangeOf(int ranges, int glyph)
    {
        for (int i = 0, range = ranges + 4; i < Word(ranges + 2); i++, range += 6)
            if (glyph >= Word(range) && glyph <= Word(range + 2))
                return range;
        return null;
    }

    int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(offset));
}
