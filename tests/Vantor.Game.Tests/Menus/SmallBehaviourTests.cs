/*
 * Tests small menu components, most of them alone on a root object built for the purpose, so that
 * no other scene code moves them. Build resets the engine, lets the test assemble its objects and
 * runs one frame, after which the test acts and steps time with ScreenRig at 60 frames a second.
 * The last three tests load the fight scene instead, because the wipe, the release notes and the
 * sound switch are checked in their place there.
 */
using System.Numerics;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class SmallBehaviourTests
{
    /// <summary>
    /// Objects are made inside Engine.Build, and the callback's result is carried out through a
    /// captured variable so a test can return whatever it needs, even a tuple. Strictness is set
    /// after the reset because Reset turns it on. The single frame lets the components start.
    /// </summary>
    static T Build<T>(Func<SceneObject, T> make, bool strict = true)
    {
        ScreenRig.Reset();
        Engine.StrictExceptions = strict;
        T made = default!;
        Engine.Build(() =>
        {
            var root = new SceneObject("Root");
            made = make(root);
            return root;
        });
        ScreenRig.Run(1);
        return made;
    }

    [Theory]
    // Let go at +200 or -200 degrees from where it woke: it turns back the shorter way and ends exactly there.
    [InlineData(30, 230)]
    [InlineData(30, -170)]
    [InlineData(0, 90)]
    public void The_menu_fighter_turns_back_to_where_it_woke(float start, float letGo)
    {
        var rotator = Build(root =>
        {
            root.Transform.LocalEulerAngles = new Vector3(0, start, 0);
            return root.AddComponent<RotateMenuPlayer>();
        });
        rotator.targetRotY = letGo;
        rotator.SetState(RotateMenuPlayer.States.StoppedDragging);
        ScreenRig.Run(60);
        // One second after letting go the fighter must still be turning back, which rules out a
        // snap. Five more seconds must be enough to finish.
        Assert.Equal(RotateMenuPlayer.States.StoppedDragging, rotator.state);
        ScreenRig.Run(5 * 60);
        Assert.Equal(RotateMenuPlayer.States.None, rotator.state);
        // DeltaAngle compares around the circle, so 30 and 390 degrees count as the same facing.
        Assert.Equal(0, VMath.DeltaAngle(rotator.Transform.LocalEulerAngles.Y, start), 2);
    }

    [Fact]
    public void The_pad_over_the_menu_fighter_turns_it_on_its_spot_and_lets_go_of_it_off_the_page()
    {
        var (pad, rotator) = Build(root =>
        {
            var body = new SceneObject("Body", root);
            body.Transform.Position = new Vector3(2, 0, -3);
            body.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
            var rotator = body.AddComponent(new RotateMenuPlayer { hasSpecificTouchArea = true });
            var pad = Ui.Create("Pad", root)
                .Owner.AddComponent(new RotateMenuPlayerTargetTransform { rotator = rotator });
            return (pad, rotator);
        });
        // The pad must start the drag without any event data, since it is given null. Moving
        // targetRotY below takes the place of the pointer's movement.
        pad.OnPointerDown(null!);
        Assert.Equal(RotateMenuPlayer.States.Dragging, rotator.state);
        rotator.targetRotY -= 90;
        ScreenRig.Run(30);
        // The body woke at 180 and its target moved by -90, so it should face 90 to within the
        // rounding. Its position must not change, as it turns on the spot.
        Assert.Equal(-90, VMath.DeltaAngle(180, rotator.Transform.LocalEulerAngles.Y), 1);
        Assert.Equal(new Vector3(2, 0, -3), rotator.Transform.Position);
        ScreenRig.Run(4 * 60);
        // No pointer-up is sent. The rotator leaves the drag by itself and returns to its waking
        // angle within four seconds.
        Assert.Equal(RotateMenuPlayer.States.None, rotator.state);
        Assert.Equal(0, VMath.DeltaAngle(180, rotator.Transform.LocalEulerAngles.Y), 1);

        // Once the pad is bound to the local fighter, turning the pad off disables the rotator and
        // turning it on enables it again.
        pad.bindToLocalFighter = true;
        pad.Owner.SetActive(false);
        Assert.False(rotator.Enabled);
        pad.Owner.SetActive(true);
        Assert.True(rotator.Enabled);
    }

    /// <summary>
    /// Scale is 0 up to half a zone from an end and grows to 1 at a full zone: 0.6 gives (0.6 -
    /// 0.5) x 2 = 0.2. The far end mirrors this, so 9.5 of 10 zones is half a zone from it. An
    /// arrow lights only where the item has shrunk to nothing.
    /// </summary>
    [Theory]
    // Distance from the start edge in shares of the zone (100 units), in a frame 1000 wide.
    [InlineData(0.5f, 0f, true, false)]
    [InlineData(0.6f, 0.2f, false, false)]
    [InlineData(0.75f, 0.5f, false, false)]
    [InlineData(1f, 1f, false, false)]
    [InlineData(5f, 1f, false, false)]
    [InlineData(9.5f, 0f, false, true)]
    [InlineData(-1f, 0f, true, false)]
    public void List_items_shrink_near_the_frame_ends_and_light_that_end_s_arrow(
        float zones,
        float scale,
        bool leftArrow,
        bool rightArrow
    )
    {
        var (shrink, item) = Build(root =>
        {
            var frame = Ui.Create("Frame", root);
            frame.SizeDelta = new Vector2(1000, 200);
            var container = Ui.Create("Container", root);
            container.SizeDelta = new Vector2(1000, 200);
            var item = Ui.Create("Item", container.Owner);
            var shrinkItem = item.Owner.AddComponent<ScollShrinkItem>();
            var shrink = root.AddComponent(
                new ShrinkScrollEdgeItems { frameRect = frame, containerRect = container }
            );
            return (shrink, shrinkItem);
        });
        var frameAt = shrink.frameRect!.Transform.LocalPosition.X;
        var containerAt = shrink.containerRect!.Transform.LocalPosition.X;
        // The item's position is relative to the container, so the offset between frame and
        // container is added to turn a distance measured in the frame into the container's space.
        item.Transform.LocalPosition = new Vector3(frameAt - containerAt + zones * 100, 0, 0);
        ScreenRig.Run(2);
        Assert.Equal(scale, item.Transform.LocalScale.X, 3);
        // An item shrunk to scale 0 stays active; it disappears by its scale alone.
        Assert.True(item.Owner.ActiveSelf);
        Assert.Equal((leftArrow, rightArrow), (shrink.showLeftArrow, shrink.showRightArrow));
    }

    [Fact]
    public void Hiding_an_object_hides_the_children_it_names_and_showing_it_brings_them_back()
    {
        var (holder, parent) = Build(root =>
        {
            var parent = new SceneObject("Parent", root);
            new SceneObject("A", parent);
            new SceneObject("B", parent);
            var holder = new SceneObject("Holder", root);
            holder.AddComponent(
                new DisableObjectWhenDisabled { parentOfObjectsToDisable = parent.Transform }
            );
            return (holder, parent);
        });
        // Parent is not below Holder, so the engine's own hierarchy would leave A and B alone.
        // Their flags change only through the component.
        holder.SetActive(false);
        Assert.All(parent.Transform.Children, c => Assert.False(c.Owner.ActiveSelf));
        holder.SetActive(true);
        Assert.All(parent.Transform.Children, c => Assert.True(c.Owner.ActiveSelf));
    }

    [Fact]
    public void A_button_shown_again_waits_its_short_while_each_time_before_it_takes_presses()
    {
        var wait = Build(root =>
        {
            var b = Ui.Create("Exit", root).Owner;
            b.AddComponent<Button>();
            return b.AddComponent(new EnableButtonAfterShortDuration { waitDuration = 0.5f });
        });
        var button = wait.Owner.GetComponent<Button>()!;
        for (int showing = 0; showing < 2; showing++)
        {
            // On the second pass no frame has run since the button was shown again, so it must be
            // blocked from the moment it is enabled.
            Assert.False(button.Interactable);
            // Half a second is 30 frames. After 24 the button is still blocked, and after 36 it
            // must take presses.
            ScreenRig.Run(24);
            Assert.False(button.Interactable);
            ScreenRig.Run(12);
            Assert.True(button.Interactable);
            // Hidden and shown again: the wait starts over.
            wait.Owner.SetActive(false);
            wait.Owner.SetActive(true);
        }
    }

    [Fact]
    public void A_group_blocked_for_a_time_takes_presses_again_afterwards()
    {
        var blocker = Build(root =>
        {
            Ui.Create("Group", root).Owner.AddComponent<CanvasGroup>();
            return root.FindChild("Group")!.AddComponent<DisableForTimeUI>();
        });
        blocker.DisableForTime(1);
        // The block lasts one second, or 60 frames, so the checks at 30 and 70 frames fall on
        // either side of its end.
        ScreenRig.Run(30);
        Assert.False(blocker.group!.Interactable);
        ScreenRig.Run(40);
        Assert.True(blocker.group.Interactable);
    }

    [Fact]
    public void The_menu_camera_comes_back_only_when_every_screen_that_hid_it_is_gone()
    {
        var (menu, a, b) = Build(
            root =>
            {
                var cam = new SceneObject("Camera3D", root).AddComponent<Camera>();
                var menu = root.AddComponent(new MenuManager { camera3D = cam });
                var a = new SceneObject("A", root);
                // Each screen is turned off before its component is added, so neither one hides
                // the camera until the test shows it.
                a.SetActive(false);
                a.AddComponent<Disable3DCameraWhenActive>();
                var b = new SceneObject("B", root);
                b.SetActive(false);
                b.AddComponent<Disable3DCameraWhenActive>();
                return (menu, a, b);
                // The menu's start wants the whole fight scene; only its camera switch is wanted here.
            },
            strict: false
        );
        a.SetActive(true);
        b.SetActive(true);
        Assert.False(menu.camera3D!.Enabled);
        a.SetActive(false);
        // Screen B still wants the camera off, so hiding A alone must not bring it back. A plain
        // on and off switch would fail here.
        Assert.False(menu.camera3D.Enabled);
        b.SetActive(false);
        Assert.True(menu.camera3D.Enabled);
    }

    [Fact]
    public void The_wipe_covers_the_whole_screen_by_the_time_the_mode_changes_under_it()
    {
        FightSceneTests.Load("Game Scene Fight");
        LoadingPanel.Show(Colour.White, 1, null);
        // The wipe's action runs once the closing disc has reached its full size and the hold begins.
        for (int frame = 0; frame < 120 && LoadingPanel.Instance!.isStartIn; frame++)
            ScreenRig.Run(1);
        // The loop also ends after 120 frames, so this check tells a finished closing apart from
        // one that ran out of time.
        Assert.False(LoadingPanel.Instance!.isStartIn);
        var disc = LoadingPanel.Instance!.image_in!.Widget.ScreenRect;
        float w = Engine.Host.ScreenWidth,
            h = Engine.Host.ScreenHeight;
        // Half the screen's diagonal is the distance from its centre to a corner. On 1920 x 1080
        // that is about 1101, so a disc with a smaller radius would leave the corners bare.
        Assert.True(
            disc.Width / 2 >= MathF.Sqrt(w * w + h * h) / 2,
            $"disc {disc.Width} on {w} x {h}"
        );
    }

    [Fact]
    public void The_release_notes_set_a_heading_bullets_and_plain_lines_apart()
    {
        // The text is static and would carry over into other tests, so it is kept here and put
        // back at the end. The new text is set before the scene loads.
        string kept = PopulateTextFromFile.TitleDatatext;
        PopulateTextFromFile.SetText("New:\n• One thing\n- Another\nThanks!");
        FightSceneTests.Load("Game Scene Fight");
        PanelManager.Instance!.EnableScreen(PanelID.ReleaseNotes);
        ScreenRig.Run(5);
        var layout = Engine.FindFirst<Vantor.Content.Menus.ReleaseNotesLayout>()!;
        var shown = layout.Transform.Children.Where(c => c.Owner.ActiveSelf).ToList();
        // Both bullet marks, the dot and the hyphen, give a "Bullet" row, while the heading and
        // the closing line are each a "Line". The mark is cut from the text, which leaves
        // "Another".
        Assert.Equal(["Line", "Bullet", "Bullet", "Line"], shown.Select(c => c.Owner.Name));
        Assert.Equal("Another", shown[2].Owner.GetComponentInChildren<Label>()!.Text);
        PopulateTextFromFile.SetText(kept);
    }

    [Fact]
    public void The_sound_switch_shows_green_while_it_plays_and_grey_once_pressed()
    {
        FightSceneTests.Load("Game Scene Fight");
        PanelManager.Instance!.EnableScreen(PanelID.Settings);
        ScreenRig.Run(30);
        var sound = Engine.FindAll<MuteAudioButton>(includeInactive: true).First(b => b.isSFX);
        Assert.Equal((true, false), (sound.onFace!.ActiveSelf, sound.offFace!.ActiveSelf));
        // Each face carries its own button, so the one being shown is the one to press. Pressing
        // it swaps the faces, and pressing the other swaps them back.
        sound.onFace.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((false, true), (sound.onFace.ActiveSelf, sound.offFace.ActiveSelf));
        sound.offFace.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(sound.onFace.ActiveSelf);
    }
}
