using System.Numerics;
using Vantor.Platform.Rendering;
using L10n = Vantor.Platform.Localisation.Localisation;

namespace Vantor.Platform.UI;

/// <summary>
/// Text in a rectangle: rich text with colour, size and bold tags, outlined, aligned, wrapped and optionally
/// shrunk to fit; or bound to a localisation term, refreshed when the language changes.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>The ink of outlines and text edges.</summary>
    public static readonly Colour Ink = Colour.Hex("#241B3A");

    /// <summary>No text is drawn smaller than this many canvas units.</summary>
    public const float SmallestSize = 22;

    string text = "";
    string? term;
    object?[] formatArgs = [];
    float fontSize = 36;
    FontFace face = FontFace.ExtraBold;
    Colour outlineColour = Ink;
    float? outlineWidth;
    Align alignment = Align.Center;
    bool wrap = true;
    bool shrinkToFit;
    float minFontSize = SmallestSize;
    float lineSpacing = 1;
    bool richText = true;

    internal readonly TextBlock block = new();
    readonly TextBlock widthBlock = new();
    readonly TextBlock heightBlock = new();

    public Label()
    {
        RaycastTarget = false;
    }

    /// <summary>The text shown (with markup when <see cref="RichText"/> is on); setting it unbinds any term.</summary>
    public string Text
    {
        get => text;
        set
        {
            term = null;
            SetText(value ?? "");
        }
    }

    /// <summary>A localisation term shown in the current language, formatted with <see cref="FormatArgs"/>.</summary>
    public string? Term
    {
        get => term;
        set
        {
            term = string.IsNullOrEmpty(value) ? null : value;
            Refresh();
        }
    }

    /// <summary>Arguments of the term's composite format ("{0}").</summary>
    public object?[] FormatArgs
    {
        get => formatArgs;
        set
        {
            formatArgs = value ?? [];
            Refresh();
        }
    }

    /// <summary>Binds a term with its format arguments in one step.</summary>
    public void SetTerm(string term, params object?[] args)
    {
        formatArgs = args;
        Term = term;
    }

    /// <summary>Font size (the em) in canvas units.</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize == value)
                return;
            fontSize = MathF.Max(1, value);
            TouchLayout();
        }
    }

    /// <summary>ExtraBold for headings and buttons (the default), SemiBold for sentences.</summary>
    public FontFace Face
    {
        get => face;
        set
        {
            face = value;
            TouchLayout();
        }
    }

    public Colour OutlineColour
    {
        get => outlineColour;
        set
        {
            outlineColour = value;
            Touch();
        }
    }

    /// <summary>Outline width in canvas units; by default a tenth of the font size. 0 for none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth ?? MathF.Max(2, fontSize * 0.1f);
        set
        {
            outlineWidth = MathF.Max(0, value);
            Touch();
        }
    }

    public Align Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            TouchLayout();
        }
    }

    /// <summary>Breaks lines to the rectangle's width (at spaces, or between any two Chinese characters).</summary>
    public bool Wrap
    {
        get => wrap;
        set
        {
            wrap = value;
            TouchLayout();
        }
    }

    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool ShrinkToFit
    {
        get => shrinkToFit;
        set
        {
            shrinkToFit = value;
            TouchLayout();
        }
    }

    public float MinFontSize
    {
        get => minFontSize;
        set
        {
            minFontSize = MathF.Max(1, value);
            TouchLayout();
        }
    }

    /// <summary>Line height as a multiple of the typeface's own.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set
        {
            lineSpacing = value;
            TouchLayout();
        }
    }

    /// <summary>Whether tags in the text are read as markup; off, they show as typed (names, user input).</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            richText = value;
            TouchLayout();
        }
    }

    /// <summary>The size the text is drawn at after shrinking.</summary>
    public float FittedFontSize => Arrange().FontSize;

    /// <summary>True when the text does not fit its rectangle even at the smallest size allowed.</summary>
    public bool Overflows => Arrange().Overflows;

    /// <summary>Width of the text unwrapped (its longest line), at the full font size, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            var inf = new Vector2(float.PositiveInfinity);
            widthBlock.Update(
                text,
                richText,
                fontSize,
                face,
                false,
                false,
                fontSize,
                lineSpacing,
                alignment,
                inf
            );
            return widthBlock.Extent.X;
        }
    }

    /// <summary>Height of the text wrapped to <paramref name="width"/> at the full font size.</summary>
    public float PreferredHeightFor(float width)
    {
        var box = new Vector2(wrap ? width : float.PositiveInfinity, float.PositiveInfinity);
        heightBlock.Update(
            text,
            richText,
            fontSize,
            face,
            wrap,
            false,
            fontSize,
            lineSpacing,
            alignment,
            box
        );
        return heightBlock.Extent.Y;
    }

    /// <summary>The text without markup.</summary>
    public string Plain() => richText ? RichTextParser.Strip(text) : text;

    void SetText(string value)
    {
        if (text == value)
            return;
        text = value;
        TouchLayout();
    }

    void Refresh()
    {
        if (term is null)
            return;
        SetText(formatArgs.Length == 0 ? L10n.Get(term) : L10n.Format(term, formatArgs));
    }

    // Every enabled label, refreshed together when the language changes. A delegate per label on
    // the language event made each show or hide of a label copy the event's whole list of handlers.
    static readonly List<Label> live = [];
    int liveIndex = -1;

    internal static void RefreshAllLive()
    {
        foreach (var label in live.ToArray())
            if (label.liveIndex >= 0)
                label.Refresh();
    }

    internal static void ForgetAllLive()
    {
        foreach (var label in live)
            label.liveIndex = -1;
        live.Clear();
    }

    protected internal override void OnEnable()
    {
        if (liveIndex < 0)
        {
            liveIndex = live.Count;
            live.Add(this);
        }
        Refresh();
    }

    protected internal override void OnDisable()
    {
        if (liveIndex < 0)
            return;
        // Swap the last one into this place: order does not matter, and removal stays cheap.
        var last = live[^1];
        live[liveIndex] = last;
        last.liveIndex = liveIndex;
        live.RemoveAt(live.Count - 1);
        liveIndex = -1;
    }

    /// <summary>The text laid out in the current rectangle (cached until the text, style or size changes).</summary>
    internal TextBlock Arrange()
    {
        var size = Widget.Rect.Size;
        block.Update(
            text,
            richText,
            fontSize,
            face,
            wrap,
            shrinkToFit,
            minFontSize,
            lineSpacing,
            alignment,
            size
        );
        return block;
    }

    internal override void Emit(ref DrawContext context) => context.EmitLabel(this);

    internal Vector2 Unused => Vector2.Zero;
}
