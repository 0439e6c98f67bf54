/*
 * Reads a TrueType font's bytes into a table of advance widths and line metrics, all in ems, so
 * that callers multiply by the font size. Parse finds the needed tables in the font's directory,
 * ChooseSubtable picks a character map, and each mapped character's width goes through AdvanceOf
 * into Set. Advance, HasGlyph and Measure then need only those stored widths, not the font bytes.
 * Fallback builds the same object without a file.
 */
using System.Buffers.Binary;

namespace Vantor.Platform.UI;

/// <summary>
/// What layout needs of a TrueType font: each character's advance width and the line metrics, read from the file's
/// cmap (format 4 or 12), hmtx, hhea and head tables.
/// </summary>
/// <remarks>
/// No kerning; a missing character is one em wide.
/// </remarks>
public sealed class Typeface
{
    /// <summary>
    /// Marks a character with no width. It must be negative, because zero is a valid advance, as
    /// for combining marks.
    /// </summary>
    const float Missing = -1;

    /// <summary>
    /// Widths indexed directly by code point for everything below 0x10000; the dictionary holds the
    /// rarer ones above.
    /// </summary>
    readonly float[] basic = new float[0x10000];
    readonly Dictionary<int, float> supplementary = [];

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descent { get; }
    public float LineGap { get; }

    /// <summary>Distance between baselines of single-spaced lines, in ems.</summary>
    public float LineHeight => Ascent + Descent + LineGap;
    public string Name { get; }

    Typeface(string name, float ascent, float descent, float lineGap)
    {
        Name = name;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        Array.Fill(basic, Missing);
    }

    /// <summary>A stand-in when no font file can be read: every character half an em.</summary>
    public static Typeface Fallback(string name)
    {
        // Only the table below 0x10000 is filled, with 0.55, so characters above it still count as
        // missing and advance one em. Line height comes to 1.36.
        var t = new Typeface(name, 1.07f, 0.29f, 0);
        Array.Fill(t.basic, 0.55f);
        return t;
    }

    public bool HasGlyph(int codePoint) =>
        codePoint < 0x10000 ? basic[codePoint] >= 0 : supplementary.ContainsKey(codePoint);

    /// <summary>Advance of a character in ems; one em for a character the font lacks.</summary>
    public float Advance(int codePoint)
    {
        if (codePoint < 0x10000)
        {
            float a = basic[codePoint];
            return a >= 0 ? a : 1;
        }
        return supplementary.TryGetValue(codePoint, out float s) ? s : 1;
    }

    /// <summary>Width of a plain string in ems.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        float w = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = text[i];
            // A surrogate pair is one character with one advance. The ++i inside the conversion
            // skips its second half; a lone surrogate is looked up as it stands.
            if (
                char.IsHighSurrogate(text[i])
                && i + 1 < text.Length
                && char.IsLowSurrogate(text[i + 1])
            )
                cp = char.ConvertToUtf32(text[i], text[++i]);
            w += Advance(cp);
        }
        return w;
    }

    public static Typeface Load(string path) =>
        Parse(System.IO.File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>
    /// Numbers in the font are big-endian and table offsets count from the start of the data.
    /// Throws InvalidDataException when a needed table or a usable character map is absent.
    /// </summary>
    public static Typeface Parse(ReadOnlySpan<byte> font, string name)
    {
        int head = -1,
            hhea = -1,
            hmtx = -1,
            cmap = -1;
        int tables = U16(font, 4);
        for (int i = 0; i < tables; i++)
        {
            // The directory starts at byte 12 with 16 bytes per table: the tag comes first and the
            // offset at byte 8.
            int rec = 12 + i * 16;
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(font[rec..]);
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(rec + 8)..]);
            switch (tag)
            {
                case 0x68656164: // head
                    head = offset;
                    break;
                case 0x68686561: // hhea
                    hhea = offset;
                    break;
                case 0x686D7478: // hmtx
                    hmtx = offset;
                    break;
                case 0x636D6170: // cmap
                    cmap = offset;
                    break;
            }
        }
        if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0)
            throw new InvalidDataException(
                $"{name}: not a TrueType font with head, hhea, hmtx and cmap"
            );
        // Font units per em. Being a float, it makes the divisions below fractional; as integers
        // they would mostly round to zero.
        float em = U16(font, head + 18);
        // The font stores its descent as a negative number, so it is negated to match Descent:
        // -600 of 2048 units becomes about 0.29.
        var face = new Typeface(
            name,
            S16(font, hhea + 4) / em,
            -S16(font, hhea + 6) / em,
            S16(font, hhea + 8) / em
        );
        // The number of full width records in hmtx, which AdvanceOf needs to stay inside them.
        int metrics = U16(font, hhea + 34);
        int sub = ChooseSubtable(font, cmap);
        if (sub < 0)
            throw new InvalidDataException($"{name}: no Unicode character map");
        int format = U16(font, sub);
        if (format == 12)
        {
            int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(sub + 12)..]);
            for (int g = 0; g < groups; g++)
            {
                // Each group is 12 bytes: first character, last character and first glyph. Glyphs
                // run in step with the characters, so if 0x41 maps to glyph 36, 0x43 maps to 38.
                int at = sub + 16 + g * 12;
                int start = (int)BinaryPrimitives.ReadUInt32BigEndian(font[at..]);
                int end = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(at + 4)..]);
                int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(at + 8)..]);
                // The upper limit is the last Unicode code point, which bounds the loop when a
                // group claims a larger end.
                for (int c = start; c <= end && c <= 0x10FFFF; c++)
                    face.Set(c, AdvanceOf(font, hmtx, metrics, em, glyph + c - start));
            }
        }
        else if (format == 4)
        {
            // The field holds twice the segment count. Four parallel arrays follow, and the extra
            // 2 in starts skips a padding word after the first.
            int segments = U16(font, sub + 6) / 2;
            int ends = sub + 14;
            int starts = ends + segments * 2 + 2;
            int deltas = starts + segments * 2;
            int ranges = deltas + segments * 2;
            for (int s = 0; s < segments; s++)
            {
                int end = U16(font, ends + s * 2);
                int start = U16(font, starts + s * 2);
                int delta = S16(font, deltas + s * 2);
                int rangeAt = ranges + s * 2;
                int range = U16(font, rangeAt);
                // 0xFFFF belongs to the closing segment that ends the format's list and is not a
                // character to store.
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    // With no range offset the glyph is the character plus delta, modulo 65536:
                    // 0x41 with a delta of -29 gives glyph 36.
                    if (range == 0)
                        glyph = (c + delta) & 0xFFFF;
                    else
                    {
                        // The offset counts from its own entry in the ranges array, not from the
                        // start of the table. With the entry at 100, an offset of 8 and the fourth
                        // character of the segment, the glyph is read at 114.
                        glyph = U16(font, rangeAt + range + 2 * (c - start));
                        if (glyph != 0)
                            glyph = (glyph + delta) & 0xFFFF;
                    }
                    // Glyph 0 means the font lacks the character; leaving it unset keeps HasGlyph
                    // false and the advance at one em.
                    if (glyph != 0)
                        face.Set(c, AdvanceOf(font, hmtx, metrics, em, glyph));
                }
            }
        }
        else
            throw new InvalidDataException($"{name}: character map format {format} is not read");
        return face;
    }

    /// <summary>
    /// Glyphs beyond the last width record share its advance, as in monospaced fonts. With 3
    /// records, glyph 10 reads record 2, at byte 8.
    /// </summary>
    static float AdvanceOf(ReadOnlySpan<byte> font, int hmtx, int metrics, float em, int glyph) =>
        U16(font, hmtx + 4 * Math.Min(glyph, metrics - 1)) / em;

    void Set(int codePoint, float advance)
    {
        if (codePoint < 0x10000)
            basic[codePoint] = advance;
        else
            supplementary[codePoint] = advance;
    }

    /// <summary>The offset of the best Unicode subtable: full-range format 12 first, then the basic plane.</summary>
    static int ChooseSubtable(ReadOnlySpan<byte> font, int cmap)
    {
        int count = U16(font, cmap + 2);
        int best = -1,
            bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(font, rec),
                encoding = U16(font, rec + 2);
            // Subtable offsets are relative to the cmap table, so its position is added to give
            // one into the whole font.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font[(rec + 4)..]);
            int format = U16(font, offset);
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 4,
                (0, _, 12) => 3,
                (3, 1, 4) => 2,
                (0, _, 4) => 1,
                _ => 0,
            };
            // Rank 0 is never taken, so -1 comes back when no subtable is usable. Between equal
            // ranks the first listed stays.
            if (rank > bestRank)
            {
                bestRank = rank;
                best = offset;
            }
        }
        return best;
    }

    static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);

    static int S16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt16BigEndian(b[at..]);
}
