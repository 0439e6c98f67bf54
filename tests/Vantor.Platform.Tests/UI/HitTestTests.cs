/*
 * Checks which widget a press or a resting mouse reaches, through overlaps, masks, groups,
 * canvases and transforms. Some tests ask Ui.HitTest directly; others queue taps, run a Frame and
 * read the counts kept by Counter. The last two hold the mouse still and change the scene beneath
 * it, since the hover has to follow without new pointer input. Box takes a centre and a size in
 * canvas units, and the points passed to Tap and Screen are in the same units, so the expected
 * hits can be worked out by hand.
 */
using System.Numerics;
using Vantor.Platform.UI;

namespace Vantor.Platform.Tests.UI;

public sealed class HitTestTests : UiFixture
{
    /// <summary>
    /// Tallies presses and clicks separately, so a test can tell a press that was received from one
    /// that also completed as a click.
    /// </summary>
    sealed class Counter : Component, IPointerDownHandler, IPointerClickHandler
    {
        public int Downs,
            Clicks;

        public void OnPointerDown(PointerEvent e) => Downs++;

        public void OnPointerClick(PointerEvent e) => Clicks++;
    }

    [Fact]
    public void Press_lands_on_the_top_most_live_target_only()
    {
        // Back spans -200 to 200 and front 0 to 200, so x = 100 is over both and x = -150 over
        // back alone.
        var back = Box("Back", canvas.Owner, 0, 0, 400, 400);
        var backCount = back.Owner.AddComponent<Counter>();
        var front = Box("Front", canvas.Owner, 100, 0, 200, 200);
        var frontCount = front.Owner.AddComponent<Counter>();
        Frame();

        Tap(100, 0); // the front one covers the back one here
        Tap(-150, 0); // only the back one is here
        Frame();
        Assert.Equal((1, 1), (frontCount.Downs, frontCount.Clicks));
        Assert.Equal((1, 1), (backCount.Downs, backCount.Clicks));

        // Hidden, or with its handler switched off, the front gets nothing; the covering graphic still stops the press
        // unless it is hidden.
        frontCount.Enabled = false;
        Tap(100, 0);
        Frame();
        Assert.Equal(1, frontCount.Downs);
        // The count did not move: the press stopped at the front graphic although no handler there
        // took it.
        Assert.Equal(1, backCount.Downs);

        front.Owner.SetActive(false);
        Tap(100, 0);
        Frame();
        Assert.Equal(2, backCount.Downs);

        // A non-blocking group lets presses through to what lies behind it.
        front.Owner.SetActive(true);
        frontCount.Enabled = true;
        // The front is active and its handler enabled again, so the group alone sends this press
        // through to the back.
        front.Owner.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Tap(100, 0);
        Frame();
        Assert.Equal((1, 3), (frontCount.Downs, backCount.Downs));
    }

    [Fact]
    public void Non_interactable_button_takes_the_press_but_does_not_click()
    {
        // Lies behind the button to catch a press that falls through. Its count is read once at
        // the end and must still be 0 after the three taps.
        var back = Box("Back", canvas.Owner, 0, 0, 400, 400);
        var backCount = back.Owner.AddComponent<Counter>();
        var buttonWidget = Box("Button", canvas.Owner, 0, 0, 200, 100);
        var button = buttonWidget.Owner.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frame();

        Tap(0, 0);
        Frame();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        Tap(0, 0);
        Frame();
        Assert.Equal(1, clicks);

        // An interactable button in a group that is not interactable is off too.
        button.Interactable = true;
        canvas.Owner.AddComponent<CanvasGroup>().Interactable = false;
        Tap(0, 0);
        Frame();
        Assert.Equal(1, clicks);
        Assert.Equal(0, backCount.Downs);
        // The state reports the group's effect even though the button's own Interactable is true.
        Assert.Equal(SelectState.Disabled, button.State);
    }

    [Fact]
    public void Masks_clip_presses_and_later_canvases_cover_earlier_ones()
    {
        // The viewport spans -100 to 100 and its child 50 to 250, so the child can be pressed
        // between 50 and 100 and is cut off beyond that.
        var viewport = Box("Viewport", canvas.Owner, 0, 0, 200, 200);
        viewport.Owner.AddComponent<RectMask>();
        var inside = Box("Inside", viewport.Owner, 150, 0, 200, 100);
        var count = inside.Owner.AddComponent<Counter>();
        var top = Canvas.Create("Top", sortOrder: 5);
        var cover = Box("Cover", top.Owner, -500, 0, 100, 100);
        // Created after the cover and at the same spot, so the canvas sort order has to decide and
        // not the order of creation.
        Box("Under", canvas.Owner, -500, 0, 100, 100).Owner.AddComponent<Counter>();
        Frame();

        Assert.Equal(inside.Owner, Ui.HitTest(Screen(60, 0)));
        // Inside the viewport but left of the child, so the viewport itself is hit.
        Assert.Equal(viewport.Owner, Ui.HitTest(Screen(-60, 0)));
        Assert.Null(Ui.HitTest(Screen(180, 0))); // outside the mask the child cannot be pressed
        Assert.Equal(cover.Owner, Ui.HitTest(Screen(-500, 0)));
        Tap(60, 0);
        Frame();
        Assert.Equal(1, count.Downs);
    }

    [Fact]
    public void Controls_are_found_by_name_or_text_and_known_to_be_covered()
    {
        var w = Box("PlayButton", canvas.Owner, 0, 0, 300, 100);
        w.Owner.AddComponent<Button>();
        var label = Ui.Create("Text", w.Owner).Owner.AddComponent<Label>();
        label.Text = "<b>Play</b>";
        Frame();
        // The label reads "<b>Play</b>", so the search has to look past both its markup and its
        // capital letter.
        Assert.Equal(w.Owner, UiQuery.FindControl("play")?.Owner);
        Assert.Equal(w.Owner, UiQuery.FindControl("PlayButton")?.Owner);
        Assert.True(UiQuery.CanBePressed(w));
        Assert.Contains(label, UiQuery.VisibleLabels());

        var cover = Canvas.Create("Popup", 10);
        // Large enough to cover the button from a canvas with a higher sort order, which makes it
        // unpressable though it is still active.
        Box("Blocker", cover.Owner, 0, 0, 1920, 1080);
        Frame();
        Assert.False(UiQuery.CanBePressed(w));
    }

    [Fact]
    public void Widgets_under_a_plain_object_are_drawn_and_hit_where_it_moves_them()
    {
        // A scene object with no widget of its own. Its transform still has to carry the widget
        // below it, here 200 units to the right.
        var group = new SceneObject("Group", canvas.Owner);
        group.Transform.LocalPosition = new Vector3(200, 0, 0);
        var w = Box("Inside", group, 0, 0, 100, 100);
        Frame();
        Assert.Equal(w.Owner, Ui.HitTest(Screen(200, 0)));
        // Looks for a drawn item at the same point, so drawing and hit testing must agree about
        // where the widget is.
        Assert.Contains(
            Vantor.Platform.Rendering.DrawList.Current.Ui,
            i => i.Rect.Contains(Screen(200, 0))
        );
    }

    [Fact]
    public void Hit_test_follows_scale_and_rotation_and_survives_a_flat_z()
    {
        var w = Box("Turned", canvas.Owner, 300, 0, 200, 40);
        w.Transform.LocalRotation = VMath.Euler(0, 0, 90);
        // A zero z scale leaves the 3D matrix without an inverse, so the hit test cannot depend on
        // inverting it as a whole.
        w.Transform.LocalScale = new Vector3(1, 1, 0);
        Frame();
        // After the quarter turn the 200 by 40 box covers x from 280 to 320 and y from -100 to
        // 100. This point is inside the turned box and outside the unturned one.
        Assert.Equal(w.Owner, Ui.HitTest(Screen(300, 90)));
        // The reverse case: inside the unturned box, which reached x = 400, but outside the turned
        // one.
        Assert.Null(Ui.HitTest(Screen(390, 0)));
    }

    [Fact]
    public void A_still_mouse_hovers_what_a_fresh_hit_test_finds_after_every_kind_of_change()
    {
        var back = Box("Back", canvas.Owner, 0, 0, 400, 400);
        var front = Box("Front", canvas.Owner, 0, 0, 100, 100);
        var image = front.Owner.GetComponent<Image>()!;
        var group = front.Owner.AddComponent<CanvasGroup>();
        // The point (10, 10) lies within both boxes, and it is the last pointer input that the
        // test queues.
        Vantor.Platform.Input.Input.QueuePointerMove(0, Screen(10, 10));
        Frame();
        Frame();
        var mouse = PointerDispatch.Find(Vantor.Platform.Input.Input.MousePointerId)!;
        Assert.Equal(front.Owner, mouse.Hovered);

        // Each change is made between frames with the mouse held still; the hover must follow it.
        (string change, Action act, Widget expected)[] steps =
        [
            ("moved away", () => front.AnchoredPosition = new Vector2(300, 0), back),
            ("moved back", () => front.AnchoredPosition = Vector2.Zero, front),
            ("takes no presses", () => image.RaycastTarget = false, back),
            ("takes presses", () => image.RaycastTarget = true, front),
            ("sent behind", () => front.Transform.SetAsFirstSibling(), back),
            ("brought forward", () => front.Transform.SetAsLastSibling(), front),
            ("lets presses through", () => group.BlocksRaycasts = false, back),
            ("blocks again", () => group.BlocksRaycasts = true, front),
            // A lift is drawn only: presses, and so the hover, stay on the resting rectangle.
            ("lifted far", () => front.VisualOffset = new Vector2(500, 0), front),
            ("shrunk", () => front.SizeDelta = new Vector2(10, 10), back),
            ("grown", () => front.SizeDelta = new Vector2(100, 100), front),
            ("scaled down", () => front.Transform.LocalScale = new Vector3(0.1f), back),
            ("scaled up", () => front.Transform.LocalScale = Vector3.One, front),
            ("hidden", () => front.Owner.SetActive(false), back),
            ("shown", () => front.Owner.SetActive(true), front),
            ("destroyed", () => front.Owner.Destroy(), back),
        ];
        foreach (var (change, act, expected) in steps)
        {
            act();
            Frame();
            // Checked apart from the hover, so a failure tells whether the hit test is wrong or
            // the hover was left stale.
            Assert.True(
                Ui.HitTest(Screen(10, 10)) == expected.Owner,
                $"{change}: the fresh hit test"
            );
            Assert.True(
                mouse.Hovered == expected.Owner,
                $"{change}: hovered {mouse.Hovered?.Name}"
            );
        }
    }

    [Fact]
    public void A_still_mouse_follows_a_layout_that_moves_widgets_under_it()
    {
        var row = Ui.Create("Row", canvas.Owner);
        row.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(1000, 100));
        var layout = row.Owner.AddComponent<RowLayout>();
        // Lets the row set its children's widths from PreferredWidth, so the size passed to Box
        // does not count.
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ExpandChildHeight = true;
        var first = Box("First", row.Owner, 0, 0, 100, 100);
        var second = Box("Second", row.Owner, 0, 0, 100, 100);
        var grows = first.Owner.AddComponent<LayoutElement>();
        grows.PreferredWidth = 100;
        second.Owner.AddComponent<LayoutElement>().PreferredWidth = 100;
        // The row starts at x = -500, so the first child covers -500 to -400 and the second -400
        // to -300, with the mouse in the middle of the second.
        Vantor.Platform.Input.Input.QueuePointerMove(0, Screen(-350, 0));
        Frame();
        Frame();
        var mouse = PointerDispatch.Find(Vantor.Platform.Input.Input.MousePointerId)!;
        Assert.Equal(second.Owner, mouse.Hovered);

        // The first grows over the spot and pushes the second on; then it shrinks back.
        grows.PreferredWidth = 400;
        Frame();
        Assert.Equal(first.Owner, mouse.Hovered);
        grows.PreferredWidth = 100;
        Frame();
        Assert.Equal(second.Owner, mouse.Hovered);
    }
}
