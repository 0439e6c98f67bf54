/*
 * Builds the controls a player can change or drag: a slider, a check box, a text entry and a
 * scrolling list. A builder makes a tree of rectangles and labels, adds the behaviour component to
 * the object that takes the presses, hands it the child pieces it works with, and returns it for
 * the caller to place. ScrollList gets its masked viewport from ScrollFrame, then adds a column, a
 * height fit and an optional empty note. No state is kept between calls.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content;

public static partial class Kit
{
    /// <summary>A slider: an ink-edged track, a coloured fill and a round white handle.</summary>
    public static Slider Slider(float width = 420, float height = 56, Colour? fill = null)
    {
        var root = Ui.Create("Slider").Sized(width, height);
        // A clear rectangle over the whole root takes the presses, because pieces made with Solid
        // leave RaycastTarget off unless asked.
        var hit = root.Owner.AddComponent<SolidRect>();
        hit.Colour = Colour.Clear;
        hit.RaycastTarget = true;
        var slider = root.Owner.AddComponent<Slider>();
        // At the default height of 56 the track is 23.52 high. Half of that as radius gives round
        // ends, and the pieces inset by 4 lose 4 of radius so the ink edge stays even around the
        // curve.
        float track = height * 0.42f;
        var ink = Solid("Track", Palette.Ink, track / 2, root);
        ink.Widget.AnchorMin = new Vector2(0, 0.5f);
        ink.Widget.AnchorMax = new Vector2(1, 0.5f);
        // The track is one handle narrower than the root: 420 - 56 = 364, starting 28 in from each
        // side. HandleArea uses the same insets, so a handle centred on either end of the track
        // still lies within the root.
        ink.Widget.SizeDelta = new Vector2(-height, track);
        Solid("Groove", Darker(Palette.Panel, 0.7f), track / 2 - 4, ink.Widget)
            .Stretched(4, 4, 4, 4);
        var area = Ui.Create("FillArea", ink.Owner).Stretched(4, 4, 4, 4);
        var bar = Solid("Fill", fill ?? Palette.Info, track / 2 - 4, area);
        bar.Widget.Stretch();
        slider.Fill = bar.Widget;
        var handleArea = Ui.Create("HandleArea", root.Owner)
            .Stretched(height / 2, 0, height / 2, 0);
        var handle = Solid("Handle", Palette.Ink, height / 2, handleArea);
        handle.Widget.Place(
            new Vector2(0, 0.5f),
            Anchors.Center,
            Vector2.Zero,
            new Vector2(height, height)
        );
        Solid("Knob", Colour.White, height / 2 - 5, handle.Widget).Stretched(5, 5, 5, 5);
        slider.Handle = handle.Widget;
        slider.TransitionTarget = handle.Widget;
        return slider;
    }

    /// <summary>A check box with a label after it; the check shows while on.</summary>
    public static Toggle CheckBox(string term, float size = 64)
    {
        // The width is box, gap and 320 units of text, by default 64 + 16 + 320 = 400. The label's
        // left inset repeats size + Unit * 2, so the two must change together.
        var row = Ui.Create("CheckBox").Sized(size + Unit * 2 + 320, size);
        var hit = row.Owner.AddComponent<SolidRect>();
        hit.Colour = Colour.Clear;
        hit.RaycastTarget = true;
        var toggle = row.Owner.AddComponent<Toggle>();
        // The slab is built without hits, leaving presses to the clear rectangle on the row, so
        // the area beside the box works too.
        var (box, face) = Slab(
            "Box",
            Colour.White,
            Colour.Hex("#C9C3E6"),
            14,
            gloss: false,
            hits: false
        );
        box.Under(row).At(Anchors.Left).Sized(size, size);
        // The icon goes under the face rather than the box, which centres it above the lip.
        toggle.OnGraphic = Icon("check", size * 0.8f).Under(face).At(Anchors.Center).Owner;
        toggle.TransitionTarget = face;
        var label = Line(term, BodyTextSize, FontFace.SemiBold, Align.Left, name: "Text");
        label.OutlineWidth = 3;
        label.Under(row).Stretched(size + Unit * 2, 0, 0, 0);
        return toggle.Checking();
    }

    /// <summary>A one-line text entry on a light well, with a grey hint while empty.</summary>
    public static TextField TextInput(
        string placeholderTerm,
        int maxLength = 0,
        float width = 560,
        float height = 88
    )
    {
        var ink = Ui.Create("TextInput").Sized(width, height).Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = 22;
        ink.RaycastTarget = true;
        Solid("Well", Colour.Hex("#F3F0FF"), 18, ink.Widget)
            .Stretched(OutlineWidth, OutlineWidth, OutlineWidth, OutlineWidth);
        var field = ink.Owner.AddComponent<TextField>();
        field.MaxLength = maxLength;
        // Made without a term because its text is what the player enters, while the hint takes
        // one. Both labels share size, alignment and insets so the hint sits where the typed text
        // goes.
        var text = Label(null, 36, FontFace.SemiBold, Align.Left, Palette.Ink, "Text");
        text.OutlineWidth = 0;
        text.Wrap = false;
        text.ShrinkToFit = true;
        text.Under(ink).Stretched(Unit * 3, 0, Unit * 3, 0);
        var hint = Label(
            placeholderTerm,
            36,
            FontFace.SemiBold,
            Align.Left,
            Colour.Hex("#8E86B5"),
            "Placeholder"
        );
        hint.OutlineWidth = 0;
        hint.Wrap = false;
        hint.ShrinkToFit = true;
        hint.Under(ink).Stretched(Unit * 3, 0, Unit * 3, 0);
        field.TextLabel = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>
    /// A vertical list that scrolls inside a masked viewport; <paramref name="content"/> takes the rows (a column
    /// that grows with them). While it has no rows, <paramref name="emptyTerm"/> says why.
    /// </summary>
    public static ScrollView ScrollList(
        out Widget content,
        string? emptyTerm = null,
        float spacing = Unit * 2
    )
    {
        var scroll = ScrollFrame("ScrollList", Colour.Clear, out content);
        var root = scroll.Widget;
        var column = content.Owner.AddComponent<ColumnLayout>();
        column.Spacing = spacing;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        column.Padding = Padding.All(Unit);
        // The anchors set in ScrollFrame give the content its width, so just the height is fitted
        // to the rows.
        content.Owner.AddComponent<ContentFit>().Vertical = FitMode.PreferredSize;
        if (emptyTerm is not null)
        {
            // The note hangs on the viewport, not on the content, so it is neither laid out as a
            // row nor scrolled. It starts inactive, and its watcher sits on the root, which this
            // code leaves active.
            var note = Text(emptyTerm)
                .Under(root)
                .Stretched(Unit * 3, Unit * 3, Unit * 3, Unit * 3);
            note.Owner.SetActive(false);
            var watch = root.Owner.AddComponent<EmptyNote>();
            watch.Content = content;
            watch.Note = note.Owner;
        }
        return scroll;
    }

    /// <summary>
    /// A masked viewport on a <paramref name="backdrop"/> that takes presses, scrolling <paramref name="content"/>: a
    /// child pinned to the viewport's top edge, which the caller lays out and fits to its rows.
    /// </summary>
    public static ScrollView ScrollFrame(string name, Colour backdrop, out Widget content)
    {
        var root = Ui.Create(name);
        var hit = root.Owner.AddComponent<SolidRect>();
        hit.Colour = backdrop;
        hit.RaycastTarget = true;
        root.Owner.AddComponent<RectMask>();
        var scroll = root.Owner.AddComponent<ScrollView>();
        content = Ui.Create("Content", root.Owner);
        // Anchors along the top edge and a top pivot keep the content as wide as the viewport and
        // make it grow downwards. With a zero SizeDelta it has no height until the caller fits it.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;
        return scroll;
    }
}
