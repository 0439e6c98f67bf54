using Vantor.Content.Shapes;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content;

public static partial class Kit
{
    /// <summary>A label: white ExtraBold with an ink outline unless told otherwise.</summary>
    public static Label Label(
        string? term = null,
        float size = BodyTextSize,
        FontFace face = FontFace.ExtraBold,
        Align align = Align.Center,
        Colour? colour = null,
        string name = "Label"
    )
    {
        var w = Ui.Create(name);
        var l = w.Owner.AddComponent<Label>();
        l.FontSize = MathF.Max(Platform.UI.Label.SmallestSize, size);
        l.Face = face;
        l.Alignment = align;
        l.Colour = colour ?? Colour.White;
        l.OutlineColour = Palette.Ink;
        l.MinFontSize = Platform.UI.Label.SmallestSize;
        if (term is not null)
            l.Term = term;
        return l;
    }

    /// <summary>A label kept to one line, shrinking to fit its width.</summary>
    public static Label Line(
        string? term = null,
        float size = BodyTextSize,
        FontFace face = FontFace.ExtraBold,
        Align align = Align.Center,
        Colour? colour = null,
        string name = "Label"
    )
    {
        var l = Label(term, size, face, align, colour, name);
        l.Wrap = false;
        l.ShrinkToFit = true;
        return l;
    }

    /// <summary>A heading: big ExtraBold, shrinking to fit on one line.</summary>
    public static Label Heading(string? term = null, float size = HeadingSize) =>
        Line(term, size, name: "Heading");

    /// <summary>A sentence: SemiBold, wrapped to the width it is given.</summary>
    public static Label Text(
        string? term = null,
        float size = BodyTextSize,
        Align align = Align.Center
    )
    {
        var l = Label(term, size, FontFace.SemiBold, align, name: "Text");
        l.OutlineWidth = 3;
        l.Flexible(1);
        return l;
    }
}
