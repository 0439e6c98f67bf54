/*
 * Checks that KeyFingers turns held keys and mouse clicks into pointer presses and drags on
 * on-screen controls. Each test places a Recorder on a box, binds keys to a spot over it, queues
 * input and runs frames, then compares the events the Recorder heard. Queued input takes effect
 * only when Frame runs, so the number of frames between steps is part of what is tested. The
 * canvas, boxes and frame stepping come from UiFixture.
 */
using System.Numerics;
using Vantor.Platform.Input;
using Vantor.Platform.Tests.UI;
using Vantor.Platform.UI;
using Keys = Vantor.Platform.Input.Input;

namespace Vantor.Platform.Tests.Input;

public sealed class KeyFingerTests : UiFixture
{
    sealed class Recorder
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IDragHandler,
            IBeginDragHandler
    {
        /// <summary>
        /// Events in the order heard. Begin-drag is deliberately absent from the list, so the
        /// expected sequences hold only down, drag and up.
        /// </summary>
        public readonly List<string> Events = [];
        public readonly List<Vector2> Drags = [];
        /// <summary>
        /// Stays -1 until the first press, which no real pointer id here matches.
        /// </summary>
        public int Pointer = -1;

        public void OnPointerDown(PointerEvent e)
        {
            Events.Add("down");
            Pointer = e.PointerId;
        }

        public void OnPointerUp(PointerEvent e) => Events.Add("up");

        public void OnBeginDrag(PointerEvent e) { }

        public void OnDrag(PointerEvent e)
        {
            Events.Add("drag");
            // Converted to canvas units on arrival, so drags can be compared directly with the
            // coordinates the boxes are placed at.
            Drags.Add(Canvas.ScreenToCanvas(e.Position));
        }
    }

    /// <summary>
    /// Turns canvas coordinates into the world position that a FingerSpot takes. Radii need the
    /// same division: 100 canvas units become 100 / Canvas.UnitsPerWorldUnit.
    /// </summary>
    static Vector3 World(float x, float y) =>
        Canvas.WorldOrigin + new Vector3(x, y, 0) / Canvas.UnitsPerWorldUnit;

    [Fact]
    public void Stick_keys_press_at_rest_and_drag_by_the_pad_radius_every_frame()
    {
        var stick = Box("Stick", canvas.Owner, -700, -300, 300, 300).Owner.AddComponent<Recorder>();
        // The target is null while the stick is hidden, which leaves the finger no spot to press.
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "Move",
                Kind = FingerKind.Stick,
                Directions = [(Key.W, Vector2.UnitY), (Key.D, Vector2.UnitX)],
                Target = () =>
                    stick.Owner.ActiveInHierarchy
                        ? new FingerSpot(World(-700, -300), 100 / Canvas.UnitsPerWorldUnit)
                        : null,
            }
        );
        Frame();
        Keys.QueueKeyDown(Key.W);
        Keys.QueueKeyDown(Key.D);
        Frame();
        Frame();
        // The first frame presses and drags at once; the second drags again although no key
        // changed.
        Assert.Equal(["down", "drag", "drag"], stick.Events);
        Assert.True(stick.Pointer >= KeyFingers.FirstPointerId);
        // W and D together point along (1, 1), which must be scaled back to the radius: about 70.7
        // on each axis and 100 in length, not 141.
        var d = stick.Drags[^1] - new Vector2(-700, -300);
        Assert.Equal(100, d.Length(), 0.5f);
        Assert.Equal(d.X, d.Y, 0.5f);
        // The finger made from keys must not show up among the real touches.
        Assert.Empty(Keys.Touches);

        // Hidden, the stick is lifted; shown again with a key held, it is pressed again.
        stick.Owner.SetActive(false);
        Frame();
        stick.Owner.SetActive(true);
        Frame();
        Keys.QueueKeyUp(Key.W);
        Keys.QueueKeyUp(Key.D);
        Frame();
        // The hidden stick's component does not hear its lift.
        Assert.Equal(["down", "drag", "drag", "down", "drag", "up"], stick.Events);
    }

    [Fact]
    public void Stick_keys_held_through_a_cover_that_took_the_press_reach_the_stick_once_it_goes()
    {
        var stick = Box("Stick", canvas.Owner, -700, -300, 300, 300).Owner.AddComponent<Recorder>();
        // A full-screen wipe over everything: it takes presses and handles none.
        var cover = Box("Cover", canvas.Owner, 0, 0, 1920, 1080).Owner;
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "Move",
                Kind = FingerKind.Stick,
                Directions = [(Key.W, Vector2.UnitY), (Key.D, Vector2.UnitX)],
                Target = () => new FingerSpot(World(-700, -300), 100 / Canvas.UnitsPerWorldUnit),
            }
        );
        Keys.QueueKeyDown(Key.W);
        Frame();
        // The cover lies over the stick and took the press, so the stick has heard nothing
        // although W is down.
        Assert.Empty(stick.Events);

        // The cover goes while W stays down, and the keys change under it: the stick takes over.
        cover.SetActive(false);
        // D goes down before W comes up in the same frame, so a direction is held throughout and
        // the binding does not count as released.
        Keys.QueueKeyDown(Key.D);
        Keys.QueueKeyUp(Key.W);
        Frame();
        Frame();
        Assert.Equal(["down", "drag", "drag"], stick.Events);
        Assert.True(KeyFingers.IsHeld("Move"));
        // Only D is left, so the drag must point straight along X by the full radius, with nothing
        // remaining of W.
        var d = stick.Drags[^1] - new Vector2(-700, -300);
        Assert.Equal(100, d.X, 0.5f);
        Assert.Equal(0, d.Y, 0.5f);
        Keys.QueueKeyUp(Key.D);
        Frame();
        Assert.Equal("up", stick.Events[^1]);
    }

    [Fact]
    public void Stick_keys_held_across_a_load_press_the_new_scene_s_stick()
    {
        // Each scene's builder assigns this variable, so after the second load it refers to the
        // new scene's recorder.
        Recorder? stick = null;
        foreach (var name in (string[])["first arena", "next arena"])
            Scenes.Register(
                name,
                () =>
                    stick = Box("Stick", Canvas.Create("Canvas").Owner, -700, -300, 300, 300)
                        .Owner.AddComponent<Recorder>()
            );
        Scenes.LoadNow("first arena");
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "Move",
                Kind = FingerKind.Stick,
                Directions = [(Key.W, Vector2.UnitY)],
                Target = () => new FingerSpot(World(-700, -300), 100 / Canvas.UnitsPerWorldUnit),
            }
        );
        Keys.QueueKeyDown(Key.W);
        Frame();
        Assert.Equal(["down", "drag"], stick!.Events);

        // The press went with the old scene while W stays down: the new stick takes it over.
        var load = Scenes.Load("next arena");
        // Loading takes frames to finish; the limit of ten keeps a stuck load from looping
        // forever.
        for (int i = 0; i < 10 && !load.IsDone; i++)
            Frame();
        Frame();
        // The new recorder started with an empty list, so a first event of down proves a fresh
        // press rather than a drag carried over from the old scene.
        Assert.Equal("down", stick.Events[0]);
        Assert.Equal("drag", stick.Events[^1]);
        Keys.QueueKeyUp(Key.W);
        Frame();
        Assert.Equal("up", stick.Events[^1]);
    }

    [Fact]
    public void Tap_keys_and_a_click_on_nothing_press_their_button_one_relay_finger_at_a_time()
    {
        var attack = Box("Attack", canvas.Owner, 700, -300, 160, 160)
            .Owner.AddComponent<Recorder>();
        var ability = Box("Ability", canvas.Owner, 500, -300, 120, 120)
            .Owner.AddComponent<Recorder>();
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "Attack",
                Keys = [Key.Space],
                ClickOnNothing = true,
                Relay = true,
                Target = () => new FingerSpot(World(700, -300)),
            }
        );
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "Q",
                Keys = [Key.Q],
                Relay = true,
                Target = () => new FingerSpot(World(500, -300)),
            }
        );
        Frame();

        // Down and up arrive within one frame; the tap must still produce both events.
        Keys.QueueKeyDown(Key.Space);
        Keys.QueueKeyUp(Key.Space);
        Frame();
        Assert.Equal(["down", "up"], attack.Events);

        // A left click where no widget is taps the attack button; one on a widget does not.
        Keys.QueuePointerDown(0, Screen(0, 0));
        Frame();
        Keys.QueuePointerUp(0, Screen(0, 0));
        Frame();
        // This click lands on the ability box, so the attack count must not move. The ability
        // hears it instead, which is why its events are cleared before the next step.
        Keys.QueuePointerDown(0, Screen(500, -300));
        Keys.QueuePointerUp(0, Screen(500, -300));
        Frame();
        Assert.Equal(["down", "up", "down", "up"], attack.Events);

        // While Q is held, Space is dropped.
        ability.Events.Clear();
        Keys.QueueKeyDown(Key.Q);
        Frame();
        Keys.QueueKeyDown(Key.Space);
        Frame();
        Keys.QueueKeyUp(Key.Space);
        Keys.QueueKeyUp(Key.Q);
        Frame();
        // Still the four events from before: neither pressing Space nor releasing it reached the
        // attack button while Q held the relay finger.
        Assert.Equal(4, attack.Events.Count);
        Assert.Equal(["down", "up"], ability.Events);

        // Losing focus lifts a held finger.
        Keys.QueueKeyDown(Key.Space);
        Frame();
        // No key-up for Space is queued, so both the lift and the cleared key state below come
        // from losing focus alone.
        Keys.QueueFocusLost();
        Frame();
        Assert.Equal(["down", "up", "down", "up", "down", "up"], attack.Events);
        Assert.False(Keys.IsDown(Key.Space));
    }

    [Fact]
    public void Right_click_lifts_the_aiming_finger_on_the_cancel_zone()
    {
        var button = Box("Fireball", canvas.Owner, 500, -300, 120, 120)
            .Owner.AddComponent<Recorder>();
        var zone = Box("Cancel", canvas.Owner, 0, 400, 200, 100);
        KeyFingers.CancelZone = () => new FingerSpot(World(0, 400));
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "E",
                Kind = FingerKind.Aim,
                Keys = [Key.E],
                Relay = true,
                Target = () => new FingerSpot(World(500, -300)),
                AimStick = () => new FingerSpot(World(500, -300), 1),
                AimFrom = () => Vector3.Zero,
            }
        );
        Frame();
        Keys.QueueKeyDown(Key.E);
        Frame();
        Keys.QueuePointerDown(0, Screen(300, 300), PointerButton.Right);
        Frame();
        // The pointer's last position can still be read after the lift, and shows where the finger
        // was let go.
        var e = Ui.Pointer(button.Pointer)!;
        Assert.Equal("up", button.Events[^1]);
        Assert.Equal(new Vector2(0, 400), Round(Canvas.ScreenToCanvas(e.Position)));
        // The control finds the cancel zone by what lies under the finger, so the position must
        // hit the zone and not merely be near it.
        Assert.Equal(zone.Owner, Ui.HitTest(e.Position));
        int count = button.Events.Count;
        // The right click has already ended the press; letting go of the key afterwards must not
        // send a second up.
        Keys.QueueKeyUp(Key.E);
        Frame();
        Assert.Equal(count, button.Events.Count);
    }

    [Fact]
    public void An_aim_held_past_the_tap_time_lifts_only_after_two_more_drags_and_a_frame()
    {
        var button = Box("Dash", canvas.Owner, 500, -300, 120, 120).Owner.AddComponent<Recorder>();
        KeyFingers.Bind(
            new FingerBinding
            {
                Name = "Q",
                Kind = FingerKind.Aim,
                Keys = [Key.Q],
                Target = () => new FingerSpot(World(500, -300)),
                AimStick = () => new FingerSpot(World(500, -300), 1),
                AimFrom = () => Vector3.Zero,
            }
        );
        Frame();
        // A quick tap: down and up with no wait.
        Keys.QueueKeyDown(Key.Q);
        Frame();
        Keys.QueueKeyUp(Key.Q);
        Frame();
        Assert.Equal(["down", "drag", "up"], button.Events);

        // Released on the first frame past the tap time: the control has seen no aiming drag yet.
        button.Events.Clear();
        Keys.QueueKeyDown(Key.Q);
        Frame();
        float pressedAt = Clock.UnscaledTime;
        // Stops one frame short of 0.2 s, about 11 frames at 60 a second, so the frame that
        // handles the release is the first one past the tap time.
        while (Clock.UnscaledTime + 1 / 60f - pressedAt < 0.2f)
            Frame();
        Keys.QueueKeyUp(Key.Q);
        Frame();
        // Counted after the frame of the release, in which no up may come. Of the two frames that
        // follow, the first adds one drag and the second lifts, hence the count of drags + 1.
        int drags = button.Events.Count(e => e == "drag");
        Assert.DoesNotContain("up", button.Events);
        Frame();
        Frame();
        Assert.Equal("up", button.Events[^1]);
        Assert.Equal(drags + 1, button.Events.Count(e => e == "drag"));
    }

    /// <summary>
    /// Drops the small fractions left by converting between world, screen and canvas, so positions
    /// can be compared for equality.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X), MathF.Round(v.Y));
}
