/*
 * Turns label markup into a flat list of styled spans for layout to measure and draw. Parse walks
 * the text once, collecting plain characters in a buffer; TryTag judges each candidate between '<'
 * and '>', and an accepted tag closes the buffered span before the style changes. Colours and
 * sizes nest through stacks, bold through a counter. Strip runs the same parser and keeps only the
 * text, so both agree on what counts as markup.
 */
using System.Globalization;
using System.Text;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>
/// Reads the markup of labels: &lt;color=#RRGGBB(AA)&gt;, &lt;size=N&gt; (canvas units) or &lt;size=N%&gt;, &lt;b&gt;
/// (ExtraBold) and &lt;i&gt; (accepted, drawn upright).
/// </summary>
/// <remarks>
/// Anything else shows as typed.
/// </remarks>
public static class RichTextParser
{
    /// <summary>A stretch of text in one style.</summary>
    public readonly record struct Span(string Text, Colour? Colour, float Size, FontFace Face);

    /// <summary>Splits marked-up text into styled spans, starting from the label's size and face.</summary>
    public static void Parse(string text, bool rich, float size, FontFace face, List<Span> into)
    {
        into.Clear();
        // Plain text becomes a single span holding the caller's own string object, which lets
        // later layout reuse it without a copy. Empty text gives no span at all.
        if (!rich || text.IndexOf('<') < 0)
        {
            if (text.Length > 0)
                into.Add(new Span(text, null, size, face));
            return;
        }
        var colours = new Stack<Colour?>();
        var sizes = new Stack<float>();
        int bold = 0;
        Colour? colour = null;
        float current = size;
        var sb = new StringBuilder();
        // Ends the span collected so far in the style now in force. Neighbouring tags leave the
        // buffer empty, so no empty spans are added.
        void Flush()
        {
            if (sb.Length == 0)
                return;
            into.Add(
                new Span(sb.ToString(), colour, current, bold > 0 ? FontFace.ExtraBold : face)
            );
            sb.Clear();
        }
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            // With no '>' ahead the '<' is ordinary text. A refused tag loses only its '<' to the
            // text and scanning resumes one character later, so "<x<b>" shows "<x" and still turns
            // bold on.
            int close = c == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > i)
            {
                var tag = text.AsSpan(i + 1, close - i - 1);
                if (TryTag(tag, size, current, out var kind, out var newColour, out float newSize))
                {
                    // The buffered text was typed before this tag, so it must be flushed while
                    // colour, current and bold still hold the old style.
                    Flush();
                    switch (kind)
                    {
                        case TagKind.Colour:
                            colours.Push(colour);
                            colour = newColour;
                            break;
                        case TagKind.ColourEnd:
                            // A closing tag with nothing open falls back to the label's own style:
                            // no colour here, the base size for sizes.
                            colour = colours.Count > 0 ? colours.Pop() : null;
                            break;
                        case TagKind.Size:
                            sizes.Push(current);
                            current = newSize;
                            break;
                        case TagKind.SizeEnd:
                            current = sizes.Count > 0 ? sizes.Pop() : size;
                            break;
                        case TagKind.Bold:
                            bold++;
                            break;
                        case TagKind.BoldEnd:
                            // Stopping at zero keeps a stray closing tag from cancelling the next
                            // opening one.
                            bold = Math.Max(0, bold - 1);
                            break;
                    }
                    i = close + 1;
                    continue;
                }
            }
            sb.Append(c);
            i++;
        }
        Flush();
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text)
    {
        if (text.IndexOf('<') < 0)
            return text;
        var spans = new List<Span>();
        // The size and face are arbitrary here, since only each span's text is used.
        Parse(text, true, 1, FontFace.ExtraBold, spans);
        return spans.Count == 1 ? spans[0].Text : string.Concat(spans.Select(s => s.Text));
    }

    enum TagKind
    {
        Colour,
        ColourEnd,
        Size,
        SizeEnd,
        Bold,
        BoldEnd,
        Ignored,
    }

    /// <summary>
    /// Returns false for text that is to be shown as typed. True with Ignored, as for italics,
    /// removes the tag and changes no style, though Parse still starts a new span there.
    /// </summary>
    static bool TryTag(
        ReadOnlySpan<char> tag,
        float baseSize,
        float current,
        out TagKind kind,
        out Colour? colour,
        out float size
    )
    {
        colour = null;
        size = current;
        kind = TagKind.Ignored;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.Bold;
        else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.BoldEnd;
        else if (
            tag.Equals("i", StringComparison.OrdinalIgnoreCase)
            || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)
        )
            kind = TagKind.Ignored;
        else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.ColourEnd;
        else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            kind = TagKind.SizeEnd;
        else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            colour = ParseColour(tag[6..].Trim().Trim('"'));
            if (colour is null)
                return false;
            kind = TagKind.Colour;
        }
        else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
        {
            var v = tag[5..].Trim().Trim('"');
            bool percent = v.EndsWith("%");
            if (percent)
                v = v[..^1];
            if (
                !float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float n)
                || n <= 0
            )
                return false;
            // A percentage refers to the label's size, not the enclosing tag's: with a base of 20,
            // 50% inside 150% gives 10, not 15.
            size = percent ? baseSize * n / 100 : n;
            kind = TagKind.Size;
        }
        else
            return false;
        return true;
    }

    static readonly Dictionary<string, string> namedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = "#FFFFFF",
        ["black"] = "#000000",
        ["red"] = "#FF0000",
        ["green"] = "#00FF00",
        ["blue"] = "#0000FF",
        ["yellow"] = "#FFFF00",
        ["orange"] = "#FFA500",
        ["grey"] = "#808080",
        ["gray"] = "#808080",
    };

    /// <summary>"#RGB", "#RRGGBB", "#RRGGBBAA" or a basic colour name; null when unreadable.</summary>
    public static Colour? ParseColour(ReadOnlySpan<char> value)
    {
        if (value.Length > 0 && value[0] != '#')
            return namedColours.TryGetValue(value.ToString(), out var hex) ? Colour.Hex(hex) : null;
        var h = value[1..];
        // The short form doubles each digit, so F80 becomes FF8800.
        if (h.Length == 3)
            h = new string([h[0], h[0], h[1], h[1], h[2], h[2]]);
        if (h.Length != 6 && h.Length != 8)
            return null;
        // Checking the digits first means a mistyped colour returns null, and TryTag then leaves
        // the tag visible.
        foreach (char c in h)
            if (!char.IsAsciiHexDigit(c))
                return null;
        return Colour.Hex(h.ToString());
    }
}
