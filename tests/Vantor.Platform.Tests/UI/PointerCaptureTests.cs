using System.Numerics;
using System.Runtime.CompilerServices;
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

    /// <summary>Adds what enters its object to a recorder's events.</summary>
    sealed class Enters(Recorder into) : Component, IPointerEnterHandler
    {
        public void OnPointerEnter(PointerEvent e) => into.Events.Add($"enter{e.PointerId}");
    }

    /// <summary>
    /// A scene whose button the mouse pressed (as the one that starts a load) and hovers, and which a finger
    /// drags; the pointers are still down as it goes.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PressedScene()
    {
        Scenes.Register(
            "pressed",
            () =>
                Box("Old", Canvas.Create("Canvas").Owner, 0, 0, 200, 200)
                    .Owner.AddComponent<Recorder>()
        );
        Scenes.LoadNow("pressed");
        Keys.QueuePointerMove(0, Screen(0, 0));
        Frame();
        Keys.QueuePointerDown(0, Screen(0, 0));
        Keys.QueuePointerDown(1, Screen(10, 0));
        Keys.QueuePointerMove(1, Screen(60, 0));
        Frame();
        Frame();
        return new(Scenes.Active.Roots[0]);
    }

    [Fact]
    public void Pointers_held_across_a_load_let_go_of_the_old_scene_and_deliver_nothing_to_the_new_one()
    {
        var old = PressedScene();
        bool oldGoneAtBuild = false;
        Recorder? fresh = null;
        Scenes.Register(
            "after the press",
            () =>
            {
                oldGoneAtBuild = !old.IsAlive;
                var button = Box("New", Canvas.Create("Canvas").Owner, 0, 0, 200, 200).Owner;
                fresh = button.AddComponent<Recorder>();
                button.AddComponent(new Enters(fresh));
            }
        );
        MemoryTidy.Enabled = true;
        try
        {
            var load = Scenes.Load("after the press");
            for (int i = 0; i < 10 && !load.IsDone; i++)
                Frame();
        }
        finally
        {
            MemoryTidy.Enabled = false;
        }
        // What the pointers pressed, dragged and hovered, and the interface's remembered hits, would each have
        // kept the old scene through the load's tidy.
        Assert.True(oldGoneAtBuild);
        Assert.Equal(["enter0"], fresh!.Events);

        // Released over the new button, the held press and the drag are no click, no release and no drag's end
        // there; nothing stays pressed, and the next press clicks it.
        Keys.QueuePointerMove(1, Screen(0, 0));
        Keys.QueuePointerUp(1, Screen(0, 0));
        Keys.QueuePointerUp(0, Screen(0, 0));
        Frame();
        Assert.False(PointerDispatch.IsPressed(0) || PointerDispatch.IsPressed(1));
        Tap(0, 0);
        Frame();
        Assert.Equal(["enter0", "enter1", "down0", "up0", "click0"], fresh.Events);
    }
}
