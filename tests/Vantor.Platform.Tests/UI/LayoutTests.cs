/*
 * Checks where anchors, stretching, rows, columns and content fitting put widgets, and which
 * changes cause another layout. Most tests build widgets under the fixture's canvas, call Frame to
 * apply pending layout, then compare rects, transforms or the Ui.LayoutRuns counter. Child
 * supplies widgets with preferred and flexible sizes, IdleBytes measures frames in which nothing
 * changes, and the Round helpers remove float noise before exact comparisons.
 */
using System.Numerics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Platform.Tests.UI;

public sealed class LayoutTests : UiFixture
{
    /// <summary>
    /// The expected values follow from a 1920 by 1080 canvas centred on zero. The top left anchor
    /// is at (-960, 540), and the offset (20, -20) gives (-940, 520). The size plays no part in the
    /// result, because the transform marks the pivot and not the middle of the widget.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 20f, -20f, 100f, 50f, -940f, 520f)] // top left corner
    [InlineData(1f, 0f, 1f, 0f, -10f, 10f, 80f, 40f, 950f, -530f)] // bottom right corner
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 10f, 10f, 0f, 0f)]
    public void Anchors_and_pivot_place_the_transform(
        float ax,
        float ay,
        float px,
        float py,
        float x,
        float y,
        float w,
        float h,
        float wantX,
        float wantY
    )
    {
        var widget = Ui.Create("W", canvas.Owner);
        widget.Place(
            new Vector2(ax, ay),
            new Vector2(px, py),
            new Vector2(x, y),
            new Vector2(w, h)
        );
        Frame();
        // The transform sits at the pivot: canvas units from the centre.
        var local = widget.Transform.LocalPosition;
        Assert.Equal(wantX, local.X, 0.01f);
        Assert.Equal(wantY, local.Y, 0.01f);
        // World positions are in interface world units: 108 canvas units make one.
        var world = widget.Transform.Position;
        Assert.Equal(Canvas.WorldOrigin.X + wantX / 108f, world.X, 0.001f);
    }

    [Fact]
    public void Stretched_children_follow_their_parent_and_outside_moves_are_adopted()
    {
        var parent = Ui.Create("Parent", canvas.Owner);
        parent.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(400, 200));
        var child = Ui.Create("Child", parent.Owner);
        // The insets run left, top, right, bottom. Width is 400 - 10 - 30 = 360 and height 200 -
        // 20 - 40 = 140; measured from the child's middle, the rect starts at (-180, -70).
        child.Stretch(10, 20, 30, 40);
        Frame();
        Assert.Equal(new RectF(-180, -70, 360, 140), Round(child.Rect));
        parent.Size = new Vector2(600, 300);
        Frame();
        // The insets stay fixed while the parent grows: 600 - 40 = 560 and 300 - 60 = 240.
        Assert.Equal(new Vector2(560, 240), child.Size);
        // Game code that moves the transform moves the widget.
        var free = Ui.Create("Free", canvas.Owner);
        free.Transform.Position = Canvas.WorldOrigin + new Vector3(1, 2, 0);
        // No Frame runs between the move and this read, so the new position must be adopted
        // without waiting for layout. One world unit is 108 canvas units, hence 108 and 216.
        Assert.Equal(new Vector2(108, 216), Round(free.AnchoredPosition));
    }

    [Fact]
    public void A_widget_measured_before_its_canvas_is_attached_takes_the_canvas_size()
    {
        Engine.BeginBatch();
        var root = new SceneObject("Late root");
        var widget = root.AddComponent<Widget>();
        widget.SizeDelta = new Vector2(50, 50);
        // This read has to happen before the canvas is added: it produces the early answer, taken
        // from SizeDelta alone, that the later read must not repeat.
        Assert.Equal(new Vector2(50, 50), widget.Size);
        // Bound in the same batch, before anything wakes: the answer "not a root" must not stick.
        root.AddComponent(new Canvas());
        Widget.SizesChanged();
        Assert.Equal(Canvas.ReferenceSize, widget.Size);
        Engine.EndBatch();
    }

    [Fact]
    public void A_widget_replaced_on_its_object_is_the_one_its_children_find()
    {
        var plain = new SceneObject("Plain", canvas.Owner);
        var child = Ui.Create("Child", plain);
        // The parent object exists but carries no Widget yet, so there is nothing to find.
        Assert.Null(child.ParentWidget);
        var first = plain.AddComponent<Widget>();
        Assert.Same(first, child.ParentWidget);
        // Only the component goes; the object and its child stay. No Frame follows, so a child
        // still holding the first widget would fail on the next line.
        first.Destroy();
        Assert.Null(child.ParentWidget);
        var second = plain.AddComponent<Widget>();
        Assert.Same(second, child.ParentWidget);
    }

    [Fact]
    public void Row_places_preferred_and_flexible_children_with_padding_and_spacing()
    {
        var row = Ui.Create("Row", canvas.Owner);
        row.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(1000, 100));
        var layout = row.Owner.AddComponent<RowLayout>();
        layout.Padding = new Padding(10, 20, 5, 5);
        layout.Spacing = 10;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ExpandChildHeight = true;
        layout.ChildAlignment = Align.Center;
        var a = Child(row, 100, -1);
        var b = Child(row, 200, 1);
        var c = Child(row, 100, 3);
        // Would claim 500 of the width if it were counted, so the sums below hold only when
        // inactive children are left out, spacing included.
        var hidden = Child(row, 500, -1);
        hidden.Owner.SetActive(false);
        Frame();
        // 1000 - 30 padding - 20 spacing - 400 preferred = 550 spare, shared 1:3 by b and c.
        Assert.Equal(100, a.Rect.Width, 0.01f);
        Assert.Equal(200 + 137.5f, b.Rect.Width, 0.01f);
        Assert.Equal(100 + 412.5f, c.Rect.Width, 0.01f);
        // The row's left edge is at -500; add the left padding of 10 and half of a's width, 50, to
        // reach its middle at -440.
        Assert.Equal(-500 + 10 + 50, a.Transform.LocalPosition.X, 0.01f);
        // From a's middle: half its width, the spacing, then half of b's 337.5, which puts b at
        // -440 + 50 + 10 + 168.75 = -211.25.
        Assert.Equal(
            a.Transform.LocalPosition.X + 50 + 10 + b.Rect.Width / 2,
            b.Transform.LocalPosition.X,
            0.01f
        );
        // The children prefer a height of 20, but expanding fills the row: 100 - 5 - 5 = 90.
        Assert.Equal(90, a.Rect.Height, 0.01f);

        // A column with content fitting grows with its children; a destroyed child stops counting at once.
        var column = Ui.Create("Column", canvas.Owner);
        var col = column.Owner.AddComponent<ColumnLayout>();
        col.Spacing = 8;
        col.ControlChildHeight = true;
        column.Owner.AddComponent<ContentFit>().Vertical = FitMode.PreferredSize;
        Child(column, 50, -1, 30);
        var doomed = Child(column, 50, -1, 40);
        Frame();
        // 30 + 8 spacing + 40 = 78. With one child left no spacing applies, so the height drops to
        // 30.
        Assert.Equal(78, column.Rect.Height, 0.01f);
        doomed.Owner.Destroy();
        Frame();
        Assert.Equal(30, column.Rect.Height, 0.01f);
    }

    [Fact]
    public void A_frame_with_nothing_changing_lays_nothing_out_and_allocates_nothing()
    {
        var row = Ui.Create("Row", canvas.Owner);
        row.Owner.AddComponent<RowLayout>();
        for (int i = 0; i < 20; i++)
        {
            var w = Child(row, 40, 1);
            var label = w.Owner.AddComponent<Label>();
            label.Text = $"Item {i}";
            w.Owner.AddComponent<Button>();
        }
        // The first call is thrown away: it gets the initial layout and other first-time work done
        // before either baseline is taken.
        IdleBytes();
        int runs = Ui.LayoutRuns;
        long allocated = IdleBytes();
        Assert.Equal(runs, Ui.LayoutRuns);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Changing_text_lays_out_again_only_where_text_decides_sizes()
    {
        var clock = Ui.Create("Clock", canvas.Owner).Owner.AddComponent<Label>();
        var row = Ui.Create("Row", canvas.Owner);
        // Controlled child widths and a fitted row make the score's text decide sizes, while the
        // clock sits on the canvas outside any layout.
        row.Owner.AddComponent<RowLayout>().ControlChildWidth = true;
        row.Owner.AddComponent<ContentFit>().Horizontal = FitMode.PreferredSize;
        var score = Ui.Create("Score", row.Owner).Owner.AddComponent<Label>();
        Frame();
        int runs = Ui.LayoutRuns;
        clock.Text = "1:41";
        Frame();
        Assert.Equal(runs, Ui.LayoutRuns);
        score.Text = "A much longer score";
        Frame();
        // Exactly one more run: the label, the row and its fit must all settle in the same layout.
        Assert.Equal(runs + 1, Ui.LayoutRuns);
        Assert.Equal(score.PreferredWidth, row.Rect.Width, 0.01f);
    }

    /// <summary>Bytes allocated by 30 whole frames of the engine.</summary>
    static long IdleBytes()
    {
        // These frames are not counted; they let pending changes settle before the measurement
        // starts.
        for (int i = 0; i < 5; i++)
            Frame();
        // The counter covers the current thread only, so allocations on other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
            Frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The widget starts 10 wide whatever it prefers, so a test can tell a width set by the layout
    /// from an untouched one. A flexible width of -1 takes no share of spare space.
    /// </summary>
    static Widget Child(Widget parent, float preferred, float flexible, float height = 20)
    {
        var w = Ui.Create("Child", parent.Owner);
        w.Size = new Vector2(10, height);
        var e = w.Owner.AddComponent<LayoutElement>();
        e.PreferredWidth = preferred;
        e.PreferredHeight = height;
        e.FlexibleWidth = flexible;
        return w;
    }

    static RectF Round(RectF r) =>
        new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
