/*
 * Lays out one label: it parses the text into spans, breaks them into lines, optionally searches
 * for a smaller size, and emits positioned runs for drawing. Update drives it all and returns at
 * once when no input has changed. Break fills glyphs, lines and Extent from the spans; Fits
 * compares Extent with the box; Emit reads the same lists, so it must follow a Break at the final
 * scale. The lists are kept and refilled on each layout.
 */
using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>
/// Text broken into lines and styled runs inside a rectangle, kept until its inputs change: the words wrap at
/// spaces (or between Chinese characters), a word too long for a line breaks anywhere, and the size shrinks to fit if asked.
/// </summary>
internal sealed class TextBlock
{
    readonly List<RichTextParser.Span> spans = [];
    readonly List<Glyph> glyphs = [];
    readonly List<Line> lines = [];
    readonly List<TextRun> runs = [];

    /// <summary>
    /// The inputs of the last layout, compared by Update to decide whether its results still hold.
    /// </summary>
    string? text;
    bool rich;
    float size;
    FontFace face;
    bool wrap;
    bool shrink;
    float minSize;
    float spacing;
    Align align;
    Vector2 box;

    /// <summary>
    /// This is the live list, cleared and refilled by the next layout, so a caller should not hold
    /// on to its contents across an Update.
    /// </summary>
    public List<TextRun> Runs => runs;

    /// <summary>Size the text is laid out at (after shrinking).</summary>
    public float FontSize { get; private set; }
    /// <summary>
    /// True when the text, at the size finally chosen, exceeds the box by more than the tolerance
    /// in Fits.
    /// </summary>
    public bool Overflows { get; private set; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 Extent { get; private set; }
    public int LineCount => lines.Count;

    /// <summary>
    /// One character as layout sees it. Start and Length index the text of its span in UTF-16
    /// units, so a surrogate pair has Length 2; Advance is already scaled.
    /// </summary>
    record struct Glyph(
        int Span,
        int Start,
        int Length,
        float Advance,
        bool Space,
        bool BreakAfter,
        bool NewLine
    );

    /// <summary>
    /// First and Count index glyphs, with trailing spaces left out of Count. Ascent is the distance
    /// from the line's top down to its baseline.
    /// </summary>
    record struct Line(int First, int Count, float Width, float Height, float Ascent);

    public void Update(
        string text,
        bool rich,
        float size,
        FontFace face,
        bool wrap,
        bool shrink,
        float minSize,
        float spacing,
        Align align,
        Vector2 box
    )
    {
        // The text is compared by reference, which costs the same for any length. An equal string
        // in another object only causes a fresh layout.
        if (
            ReferenceEquals(text, this.text)
            && rich == this.rich
            && size == this.size
            && face == this.face
            && wrap == this.wrap
            && shrink == this.shrink
            && minSize == this.minSize
            && spacing == this.spacing
            && align == this.align
            && box == this.box
        )
            return;
        this.text = text;
        this.rich = rich;
        this.size = size;
        this.face = face;
        this.wrap = wrap;
        this.shrink = shrink;
        this.minSize = minSize;
        this.spacing = spacing;
        this.align = align;
        this.box = box;
        RichTextParser.Parse(text, rich, size, face, spans);
        // Without wrapping the width is unlimited, so only newlines end a line.
        float width = wrap ? box.X : float.PositiveInfinity;
        float scale = 1;
        Break(width, scale);
        bool fits = Fits(box);
        if (!fits && shrink && size > minSize)
        {
            // The largest size that fits, found by halving the range between the smallest allowed and the full size.
            float lo = MathF.Min(minSize, size) / size,
                hi = 1;
            // Stops once the range is within a quarter of a unit of font size. From 40 down to 10
            // the scale range is 0.75 and the limit 0.00625, reached after seven halvings.
            for (int step = 0; step < 12 && hi - lo > 0.25f / size; step++)
            {
                float mid = (lo + hi) / 2;
                Break(width, mid);
                if (Fits(box))
                    lo = mid;
                else
                    hi = mid;
            }
            scale = lo;
            // The last trial may have been a size that failed, so the lists are rebuilt at the
            // chosen scale. If even the smallest size does not fit, it is used anyway and fits
            // stays false.
            Break(width, scale);
            fits = Fits(box);
        }
        FontSize = size * scale;
        Overflows = !fits;
        Emit(scale);
    }

    /// <summary>
    /// Half a unit of slack keeps rounding in the summed advances from counting as an overflow.
    /// </summary>
    bool Fits(Vector2 area) => Extent.X <= area.X + 0.5f && Extent.Y <= area.Y + 0.5f;

    /// <summary>Breaks the spans at <paramref name="scale"/> of their sizes into lines no wider than <paramref name="width"/>.</summary>
    void Break(float width, float scale)
    {
        glyphs.Clear();
        lines.Clear();
        for (int s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var typeface = Fonts.Get(span.Face);
            float em = span.Size * scale;
            var t = span.Text;
            for (int i = 0; i < t.Length; i++)
            {
                int len = 1;
                int cp = t[i];
                if (char.IsHighSurrogate(t[i]) && i + 1 < t.Length && char.IsLowSurrogate(t[i + 1]))
                {
                    cp = char.ConvertToUtf32(t[i], t[i + 1]);
                    len = 2;
                }
                // Dropping the carriage return makes "\r\n" a single line break.
                if (cp == '\r')
                    continue;
                bool newLine = cp == '\n';
                bool space = cp == ' ' || cp == '\t' || cp == 0x3000;
                bool wide = IsWide(cp);
                float adv =
                    newLine ? 0
                    : cp == '\t' ? typeface.Advance(' ') * 4 * em
                    : typeface.Advance(cp) * em;
                glyphs.Add(new Glyph(s, i, len, adv, space, space || wide, newLine));
                // A wide character also allows a break before it.
                if (wide && glyphs.Count > 1)
                    glyphs[^2] = glyphs[^2] with { BreakAfter = true };
                i += len - 1;
            }
        }
        int lineStart = 0;
        float x = 0;
        // The last glyph of the current line after which it may break, or -1 when there is none
        // yet.
        int lastBreak = -1;
        for (int g = 0; g < glyphs.Count; g++)
        {
            var glyph = glyphs[g];
            if (glyph.NewLine)
            {
                AddLine(lineStart, g - lineStart, scale);
                lineStart = g + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            // Spaces may run past the edge, as AddLine trims them. Requiring g > lineStart puts at
            // least one glyph on each line, so a box narrower than a character still makes
            // progress.
            if (x + glyph.Advance > width + 0.01f && g > lineStart && !glyph.Space)
            {
                // Breaks after the last allowed place, or right before this glyph if the word
                // fills the line. With unit advances and width 8, "hello world" overflows at 'r';
                // the line ends after the space and "wo" moves down.
                int end = lastBreak >= lineStart ? lastBreak + 1 : g;
                AddLine(lineStart, end - lineStart, scale);
                lineStart = end;
                while (
                    lineStart < glyphs.Count
                    && glyphs[lineStart].Space
                    && !glyphs[lineStart].NewLine
                )
                    lineStart++;
                lastBreak = -1;
                x = 0;
                // Glyphs carried over to the new line already take up room on it, so their widths
                // are added up again.
                for (int k = lineStart; k < g; k++)
                    x += glyphs[k].Advance;
                if (lineStart > g)
                {
                    g = lineStart - 1;
                    continue;
                }
            }
            x += glyph.Advance;
            if (glyph.BreakAfter)
                lastBreak = g;
        }
        // Empty text still gets one line, and a final newline opens an empty last line: "a\n" has
        // two.
        if (lineStart < glyphs.Count || glyphs.Count == 0 || glyphs[^1].NewLine)
            AddLine(lineStart, glyphs.Count - lineStart, scale);
        float w = 0,
            h = 0;
        foreach (var l in lines)
        {
            w = MathF.Max(w, l.Width);
            h += l.Height;
        }
        // Empty text takes no height, although LineCount is then 1.
        Extent = new Vector2(w, spans.Count == 0 ? 0 : h);
    }

    void AddLine(int first, int count, float scale)
    {
        // Trailing spaces take no room at a line's end.
        while (count > 0 && glyphs[first + count - 1].Space)
            count--;
        float width = 0,
            biggest = 0,
            ascent = 0,
            height = 0;
        for (int k = first; k < first + count; k++)
            width += glyphs[k].Advance;
        // A blank line has no glyphs to measure, so it takes its height from the newline or space
        // at its start, and hence from that span's size.
        for (int k = first; k < first + Math.Max(count, 1) && k < glyphs.Count; k++)
            Track(spans[glyphs[k].Span], scale, ref biggest, ref ascent, ref height);
        // Reached after a final newline, where no glyph is left: the last span gives the height.
        if (biggest == 0 && spans.Count > 0)
            Track(
                spans[
                    Math.Min(
                        spans.Count - 1,
                        glyphs.Count > 0 && first < glyphs.Count
                            ? glyphs[first].Span
                            : spans.Count - 1
                    )
                ],
                scale,
                ref biggest,
                ref ascent,
                ref height
            );
        lines.Add(new Line(first, count, width, height, ascent));
    }

    /// <summary>
    /// Lets the largest span on a line set its height and ascent. Of equal sizes the first one
    /// wins. With a line height of 1.36, size 20 and spacing 1.5, the line is 40.8 high and 6.8 of
    /// the extra goes above the glyphs.
    /// </summary>
    void Track(
        RichTextParser.Span span,
        float scale,
        ref float biggest,
        ref float ascent,
        ref float height
    )
    {
        float em = span.Size * scale;
        if (em <= biggest)
            return;
        var t = Fonts.Get(span.Face);
        biggest = em;
        height = t.LineHeight * em * spacing;
        // Extra line spacing is shared above and below the glyphs.
        ascent = t.Ascent * em + (spacing - 1) * t.LineHeight * em / 2;
    }

    void Emit(float scale)
    {
        runs.Clear();
        // An unbounded box has no edges to align to; Extent is already set, so such a layout
        // serves for measuring only.
        if (float.IsInfinity(box.X) || float.IsInfinity(box.Y))
            return;
        // Align is read as a grid of three columns and three rows: value 4 gives 0.5 and 0.5, the
        // centre.
        float ax = ((int)align % 3) * 0.5f;
        float ay = ((int)align / 3) * 0.5f;
        // Y grows upwards, so lines start at the top and step down. With a box 100 high and text
        // 40 high, top is 100, 70 or 40 for the three rows.
        float top = box.Y - (box.Y - Extent.Y) * ay;
        foreach (var line in lines)
        {
            float baseline = top - line.Ascent;
            float x = (box.X - line.Width) * ax;
            int k = line.First;
            int end = line.First + line.Count;
            // Each pass gathers the neighbouring glyphs of one span, so a line yields one run per
            // style.
            while (k < end)
            {
                int s = glyphs[k].Span;
                int from = k;
                float w = 0;
                while (k < end && glyphs[k].Span == s)
                    w += glyphs[k++].Advance;
                var span = spans[s];
                int start = glyphs[from].Start;
                int stop = glyphs[k - 1].Start + glyphs[k - 1].Length;
                // A run that is its span's whole text (a counter, a name) reuses the text rather than a copy.
                if (!span.Text.AsSpan(start, stop - start).IsWhiteSpace())
                    runs.Add(
                        new TextRun(
                            start == 0 && stop == span.Text.Length
                                ? span.Text
                                : span.Text.Substring(start, stop - start),
                            new Vector2(x, baseline),
                            w,
                            span.Size * scale,
                            span.Face,
                            span.Colour
                        )
                    );
                // Runs of only white space are not drawn, but still push the next run along.
                x += w;
            }
            top -= line.Height;
        }
    }

    public float Measured(int axis) => axis == 0 ? Extent.X : Extent.Y;

    /// <summary>Chinese, Japanese and Korean characters, which may break anywhere.</summary>
    static bool IsWide(int cp) =>
        cp
            is >= 0x2E80
                and <= 0x9FFF
                or >= 0xAC00
                and <= 0xD7AF
                or >= 0xF900
                and <= 0xFAFF
                or >= 0xFF00
                and <= 0xFFEF
                or >= 0x20000
                and <= 0x2FFFF;
}
