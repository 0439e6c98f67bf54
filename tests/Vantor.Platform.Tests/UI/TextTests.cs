/*
 * Checks how text is measured, wrapped, shrunk, marked up and drawn. The first test reads typeface
 * metrics directly; the others build a Label through Make and inspect its arranged runs, or the
 * draw list after a frame. Typeface widths are in ems, so a test multiplies by the font size to
 * compare them with a box. The canvas comes from the UiFixture base class.
 */
using System.Numerics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Platform.Tests.UI;

public sealed class TextTests : UiFixture
{
    [Fact]
    public void Typeface_gives_each_character_its_own_advance_and_unknown_ones_an_em()
    {
        var bold = Fonts.Get(FontFace.ExtraBold);
        var semi = Fonts.Get(FontFace.SemiBold);
        Assert.True(bold.HasGlyph('W') && bold.HasGlyph('é'));
        Assert.True(bold.Advance('W') > bold.Advance('i'));
        Assert.True(bold.Advance('a') > semi.Advance('a'));
        Assert.InRange(bold.Advance(' '), 0.2f, 0.35f);
        Assert.Equal(1, bold.Advance('中'));
        Assert.InRange(bold.LineHeight, 1.2f, 1.5f);
        // Measure is the plain sum of the advances, with nothing added or taken away between
        // neighbouring letters; the match is to four decimals.
        Assert.Equal(bold.Advance('A') * 2 + bold.Advance('B'), bold.Measure("ABA"), 4);
    }

    [Fact]
    public void Labels_wrap_at_spaces_and_between_chinese_characters_and_shrink_to_fit()
    {
        var bold = Fonts.Get(FontFace.ExtraBold);
        var label = Make("Hello brave world", 300, 200, 40);
        float word = bold.Measure("Hello brave") * 40;
        // Guards the test's own premise: if "Hello brave" did not fit in 300 units, the expected
        // break after it would be wrong.
        Assert.True(word < 300);
        var block = label.Arrange();
        Assert.Equal(["Hello brave", "world"], block.Runs.Select(r => r.Text.Trim()));
        Assert.False(label.Overflows);

        // Each character is one em, so 40 units wide: four take 160 of the 170 units and a fifth
        // would need 200. The break falls there though the text has no spaces.
        var chinese = Make("你好世界你好世界", 170, 200, 40);
        Assert.Equal(["你好世界", "你好世界"], chinese.Arrange().Runs.Select(r => r.Text));

        var shrink = Make("Longer title", 200, 50, 60);
        shrink.Wrap = false;
        shrink.ShrinkToFit = true;
        shrink.MinFontSize = 22;
        float width = bold.Measure("Longer title");
        // The width is in ems, so 200 / width is the font size at which the line just fills the
        // box. The tolerance of 0.5 leaves room for a search or rounding.
        Assert.Equal(200 / width, shrink.FittedFontSize, 0.5f);
        Assert.False(shrink.Overflows);
        // This floor is above the size that fits, so shrinking stops at 45 and the label has to
        // report that it overflows.
        shrink.MinFontSize = 45;
        Assert.Equal(45, shrink.FittedFontSize);
        Assert.True(shrink.Overflows);
    }

    [Fact]
    public void Markup_colours_sizes_and_bolds_runs_and_unknown_tags_show_as_typed()
    {
        var label = Make("Win <color=#FF4D5EFF>240</color> <b>now</b> <wave>", 1000, 200, 30);
        label.Face = FontFace.SemiBold;
        var runs = label.Arrange().Runs;
        // A run of only spaces draws nothing and is left out.
        Assert.Equal(["Win ", "240", "now", " <wave>"], runs.Select(r => r.Text));
        // The tag carries eight digits, the last two being alpha FF, and must equal the six-digit
        // colour, which is therefore opaque.
        Assert.Equal(Colour.Hex("#FF4D5E"), runs[1].Colour);
        Assert.Equal(FontFace.ExtraBold, runs[2].Face);
        Assert.Equal(FontFace.SemiBold, runs[0].Face);
        Assert.Equal("Win 240 now <wave>", label.Plain());
        // Runs continue where the previous ended, on one baseline.
        Assert.Equal(runs[0].Origin.X + runs[0].Width, runs[1].Origin.X, 3);
        Assert.Equal(runs[0].Origin.Y, runs[2].Origin.Y);
    }

    [Fact]
    public void Drawn_text_is_one_item_per_run_in_screen_pixels()
    {
        var label = Make("PLAY", 400, 100, 60);
        label.Alignment = Align.Left;
        // Text reaches the draw list only once a frame has run, so this comes before the items are
        // read.
        Frame();
        var items = DrawList.Current.Ui.Where(i => i.Kind == UiItemKind.Text).ToList();
        var item = Assert.Single(items);
        float scale = 720f / 1080f;
        Assert.Equal(60 * scale, item.FontSize, 3);
        // The scale is 2/3, so the 400-unit box reaches 133.3 pixels left of the centre at 640,
        // and left-aligned text starts at about 506.7.
        Assert.Equal(640 - 200 * scale, item.Rect.X, 1);
        Assert.Equal(Label.Ink, item.OutlineColour);
    }

    /// <summary>
    /// The face is left at the label's default. The wrap and shrink tests measure with ExtraBold,
    /// so they hold only while that default has the same widths.
    /// </summary>
    Label Make(string text, float w, float h, float size)
    {
        var widget = Ui.Create("Label", canvas.Owner);
        widget.Size = new Vector2(w, h);
        var label = widget.Owner.AddComponent<Label>();
        label.FontSize = size;
        label.Text = text;
        return label;
    }
}
