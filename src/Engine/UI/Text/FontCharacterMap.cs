/*
 * Answers whether a font can show a character by reading the big-endian tables of the font file
 * directly. Read finds the cmap table, notes where its usable subtables start and hands them with
 * the file bytes to the private constructor. Covers then searches those subtables in the same
 * bytes on each call, and one match is enough. Offsets come from the file itself, so both entry
 * points turn an out-of-range read into null or false.
 */
using System.Buffers.Binary;

namespace Engine.UI;

/// <summary>
/// Which characters a TrueType or OpenType font file has glyphs for, read from its Unicode character map
/// (the "cmap" subtables of format 4 and 12). Reading needs no font library and no GPU.
/// </summary>
public sealed class FontCharacterMap
{
    /// <summary>
    /// The caller's array, not a copy: later changes to it would change the answers.
    /// </summary>
    private readonly byte[] data;
    /// <summary>
    /// Offsets count from the start of the file, not from the cmap table.
    /// </summary>
    private readonly List<(int Offset, int Format)> subtables;

    private FontCharacterMap(byte[] data, List<(int Offset, int Format)> subtables)
    {
        this.data = data;
        this.subtables = subtables;
    }

    /// <summary>The map of a font file; null when the bytes are no font with a Unicode character map.</summary>
    public static FontCharacterMap? Read(byte[] font)
    {
        ArgumentNullException.ThrowIfNull(font);
        try
        {
            int cmap = FindTable(font, "cmap");
            if (cmap < 0)
            {
                return null;
            }

            var subtables = new List<(int, int)>();
            int count = U16(font, cmap + 2);
            for (int record = 0; record < count; record++)
            {
                int at = cmap + 4 + (record * 8);
                int platform = U16(font, at);
                int encoding = U16(font, at + 2);
                /// <summary>
                /// The record stores its offset relative to the cmap table, so the table's own
                /// position is added.
                /// </summary>
                int offset = cmap + (int)U32(font, at + 4);
                /// <summary>
                /// Platform 0 is Unicode; on platform 3 (Windows), encoding 1 is the Basic
                /// Multilingual Plane and 10 the full range.
                /// </summary>
                bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
                int format = U16(font, offset);
                if (unicode && format is 4 or 12)
                {
                    subtables.Add((offset, format));
                }
            }

            return subtables.Count == 0 ? null : new FontCharacterMap(font, subtables);
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>True when the font has a glyph for the code point.</summary>
    public bool Covers(int codePoint)
    {
        try
        {
            return subtables.Exists(table => table.Format == 4 ? Format4Covers(table.Offset, codePoint) : Format12Covers(table.Offset, codePoint));
        }
        catch (Exception exception) when (exception is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            // A damaged map covers nothing past its damage.
            return false;
        }
    }

    /// <summary>
    /// Format 4 stores 16-bit codes in segments sorted by end code, with parallel arrays for ends,
    /// starts, deltas and range offsets.
    /// </summary>
    private bool Format4Covers(int table, int codePoint)
    {
        if (codePoint > 0xFFFF)
        {
            return false;
        }

        // The header holds twice the segment count.
        int segments = U16(data, table + 6) / 2;
        int ends = table + 14;
        // The extra 2 skips a padding field between the end and start arrays.
        int starts = ends + (segments * 2) + 2;
        int deltas = starts + (segments * 2);
        int rangeOffsets = deltas + (segments * 2);
        for (int segment = 0; segment < segments; segment++)
        {
            int end = U16(data, ends + (segment * 2));
            if (codePoint > end)
            {
                continue;
            }

            int start = U16(data, starts + (segment * 2));
            // The first segment ending at or after the code is the only candidate, so a code
            // before its start lies in a gap.
            if (codePoint < start)
            {
                return false;
            }

            int delta = U16(data, deltas + (segment * 2));
            int rangeOffsetAt = rangeOffsets + (segment * 2);
            int rangeOffset = U16(data, rangeOffsetAt);
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits: code 65 with delta 65507 gives 65572, which becomes
                // glyph 36. Glyph 0 means missing.
                return ((codePoint + delta) & 0xFFFF) != 0;
            }

            // The range offset counts from its own position in the file: with offset 10, the third
            // code of a segment is read 14 bytes further on.
            int glyph = U16(data, rangeOffsetAt + rangeOffset + ((codePoint - start) * 2));
            return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }

        return false;
    }

    /// <summary>
    /// Groups of 12 bytes follow a 16-byte header; a code is covered when it lies between a group's
    /// first and last code, both included.
    /// </summary>
    private bool Format12Covers(int table, int codePoint)
    {
        long groups = U32(data, table + 12);
        for (long group = 0; group < groups; group++)
        {
            int at = table + 16 + (int)(group * 12);
            if (codePoint >= U32(data, at) && codePoint <= U32(data, at + 4))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Returns the table's offset from the start of the file, or -1 when no 16-byte directory
    /// record has the four-character tag.
    /// </summary>
    private static int FindTable(byte[] font, string tag)
    {
        int count = U16(font, 4);
        for (int record = 0; record < count; record++)
        {
            int at = 12 + (record * 16);
            if (font[at] == tag[0] && font[at + 1] == tag[1] && font[at + 2] == tag[2] && font[at + 3] == tag[3])
            {
                return (int)U32(font, at + 8);
            }
        }

        return -1;
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    /// <summary>
    /// Returns long because an unsigned 32-bit value may not fit in an int.
    /// </summary>
    private static long U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
