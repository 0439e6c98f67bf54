using System.Numerics;
using Vantor.Platform.UI;
using Keys = Vantor.Platform.Input.Input;

namespace Vantor.Platform.Tests.UI;

public sealed class PointerCaptureTests : UiFixture
{
    sealed class Recorder
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IBeginDragHandler,
            IDragHandler,
            IEndDragHandler
    {
        public readonly List<string> Events = [];

        public void OnPointerDown(PointerEvent e) => Events.Add($"down{e.PointerId}");

        public void OnPointerUp(PointerEvent e) => Events.Add($"up{e.PointerId}");

        public void OnPointerClick(PointerEvent e) => Events.Add($"click{e.PointerId}");

        public void OnBeginDrag(PointerEvent e) => Events.Add($"begin{e.PointerId}");

        public void OnDrag(PointerEvent e) => Events.Add($"drag{e.PointerId}");

        public void OnEndDrag(PointerEvent e) => Events.Add($"end{e.PointerId}");
    }

    [Fact]
    public void Press_and_release_in_one_frame_is_a_click()
    {
        var w = Box("Button", canvas.Owner, 0, 0, 200, 100);
        var button = w.Owner.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frame();
        // Two whole clicks queued between two frames both count.
        Tap(0, 0);
        Tap(10, 10);
        Frame();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Each_pointer_keeps_what_it_pressed_until_it_lifts()
    {
        var a = Box("A", canvas.Owner, -300, 0, 200, 200).Owner.AddComponent<Recorder>();
        var b = Box("B", canvas.Owner, 300, 0, 200, 200).Owner.AddComponent<Recorder>();
        Frame();

        Keys.QueuePointerDown(1, Screen(-300, 0));
        Keys.QueuePointerDown(2, Screen(300, 0));
        Frame();
        // Finger 1 wanders over B; its drag and release still go to A, and releasing off A is no click.
        Keys.QueuePointerMove(1, Screen(0, 0));
        Keys.QueuePointerMove(1, Screen(300, 10));
        Keys.QueuePointerUp(1, Screen(300, 10));
        Keys.QueuePointerUp(2, Screen(300, 0));
        Frame();

        Assert.Equal(["down1", "begin1", "drag1", "drag1", "up1", "end1"], a.Events);
        Assert.Equal(["down2", "up2", "click2"], b.Events);
    }

    [Fact]
    public void A_drag_started_on_a_button_inside_a_list_moves_the_list_and_cancels_the_click()
    {
        var viewport = Box("Viewport", canvas.Owner, 0, 0, 400, 400);
        viewport.Owner.AddComponent<RectMask>();
        var content = Ui.Create("Content", viewport.Owner);
        content.Place(Anchors.Top, Anchors.Top, Vector2.Zero, new Vector2(400, 1200));
        var scroll = viewport.Owner.AddComponent<ScrollView>();
        scroll.Content = content;
        var item = Box("Item", content.Owner, 0, -100, 300, 100);
        var button = item.Owner.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        Frame();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        Keys.QueuePointerDown(0, Screen(0, 100));
        Keys.QueuePointerMove(0, Screen(0, 200));
        Keys.QueuePointerUp(0, Screen(0, 200));
        Frame();
        Assert.Equal(0, clicks);
        Assert.Equal(100, content.AnchoredPosition.Y, 0.5f);
        Assert.True(scroll.VerticalNormalizedPosition < 1);
    }
}
