/*
 * Drives small scene components by ticking the engine at a fixed sixtieth of a second and reading
 * back transforms, enabled flags and object lifetimes. Picture query texts, the spin vibration
 * length and plain singletons are checked without ticking. The engine and its tables are shared,
 * so tests that need a scene boot the engine first, and the one that replaces the shake table
 * restores it.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class MotionComponentTests
{
    const float Frame = 1f / 60;

    /// <summary>
    /// Ticks before calling back, so the callback sees the state after the frame; the time it gets
    /// is the one from before that tick.
    /// </summary>
    static void Run(float seconds, Action<float>? eachFrame = null)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            Engine.Tick(Frame);
            eachFrame?.Invoke(t);
        }
    }

    [Fact]
    public void Decorations_pulse_bob_and_drift_within_their_ranges()
    {
        Engine.Boot(seed: 5);
        var pulse = new SceneObject("Pulse").AddComponent<PulseScaler>();
        var bobbed = new SceneObject("Pickup");
        bobbed.Transform.Position = new Vector3(2, 1, 3);
        var bob = bobbed.AddComponent(new BobAndSpin { targetNode = bobbed.Transform });
        var drift = new SceneObject("Drift").AddComponent(
            new MoveOverTime { moveDirection = new Vector3(0, 0, 2), moveSpeed = 3 }
        );
        // One frame goes by before the baselines are read, so any set-up done in the first update
        // does not count as movement.
        Engine.Tick(Frame);
        float startYaw = bobbed.Transform.EulerAngles.Y;
        var driftStart = drift.Transform.Position;

        // The starting values lie outside the expected ranges, so the first sample replaces them.
        float minScale = 9,
            maxScale = -9,
            minY = 9,
            maxY = -9;
        Run(
            7,
            _ =>
            {
                var s = pulse.Transform.LocalScale;
                Assert.True(s.X == s.Y && s.Y == s.Z);
                minScale = MathF.Min(minScale, s.X);
                maxScale = MathF.Max(maxScale, s.X);
                var p = bobbed.Transform.Position;
                Assert.Equal((2f, 3f), (p.X, p.Z));
                minY = MathF.Min(minY, p.Y);
                maxY = MathF.Max(maxY, p.Y);
            }
        );

        // Scale swings 0.1 around 1. Height swings between 1.5 and 2.5, so the starting height of
        // 1 is not the middle of the bob.
        Assert.Equal(0.9f, minScale, 2);
        Assert.Equal(1.1f, maxScale, 2);
        Assert.Equal(1.5f, minY, 1);
        Assert.Equal(2.5f, maxY, 1);
        // 30 degrees a second about the vertical axis, over the same seven seconds.
        Assert.Equal(210f, VMath.DeltaAngle(startYaw, bobbed.Transform.EulerAngles.Y) + 360, 0);
        // Speed 3 over seven seconds gives 21. The direction was set with length 2 and must be
        // normalised, or the drift would be 42.
        Assert.Equal(21f, drift.Transform.Position.Z - driftStart.Z, 0);
        Assert.Equal(1f, drift.moveDirection.Length(), 4);
        Assert.True(bob.IsActiveAndEnabled);
    }

    /// <summary>
    /// The cut-off lies between an alpha of 0.003 and 0.004, so a faint image is still drawn.
    /// </summary>
    [Theory]
    [InlineData(0.003f, false)]
    [InlineData(0.004f, true)]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_faded_image_is_not_drawn(float alpha, bool drawn)
    {
        Engine.Boot();
        var o = new SceneObject("Fade");
        var img = o.AddComponent<Image>();
        o.AddComponent<ImageCulling>();
        img.Colour = img.Colour.WithAlpha(alpha);
        Engine.Tick(Frame);
        Assert.Equal(drawn, img.Enabled);
    }

    [Fact]
    public void Image_culling_without_an_image_switches_itself_off()
    {
        Engine.Boot();
        Assert.False(new SceneObject("Bare").AddComponent<ImageCulling>().Enabled);
    }

    [Fact]
    public void A_random_roll_keeps_the_other_two_angles()
    {
        Engine.Boot(seed: 11);
        var o = new SceneObject("Roll");
        o.Transform.EulerAngles = new Vector3(20, 40, 0);
        var roll = o.AddComponent<GiveRandomZRotation>();
        // Read back after the component is added, so the comparison covers Randomize alone and
        // uses angles in the form the transform returns.
        var before = o.Transform.EulerAngles;
        roll.Randomize();
        var after = o.Transform.EulerAngles;
        Assert.Equal(before.X, after.X, 2);
        Assert.Equal(before.Y, after.Y, 2);
        Assert.NotEqual(before.Z, after.Z);
    }

    /// <summary>
    /// The last two numbers are the time at which the object must still exist and the time by which
    /// it must be gone. For AtCreation, -1 skips the first loop and its check, and 0 skips the
    /// second loop, so the object has to be gone without a single tick.
    /// </summary>
    [Theory]
    [InlineData(DestroySelf.DestroyType.Delay, 1f, 0.9f, 1.05f)]
    [InlineData(DestroySelf.DestroyType.Delay, 0.25f, 0.2f, 0.3f)]
    [InlineData(DestroySelf.DestroyType.AtCreation, 1f, -1f, 0f)]
    public void An_object_that_destroys_itself_goes_at_its_moment(
        DestroySelf.DestroyType type,
        float delay,
        float stillThere,
        float gone
    )
    {
        Engine.Boot();
        var o = new SceneObject("Short-lived");
        o.AddComponent(new DestroySelf { m_type = type, m_time = delay });
        float t = 0;
        while (t < stillThere)
        {
            Engine.Tick(Frame);
            t += Frame;
        }
        if (stillThere >= 0)
            Assert.False(o.IsNone());
        while (t < gone)
        {
            Engine.Tick(Frame);
            t += Frame;
        }
        Assert.True(o.IsNone());
    }

    /// <summary>
    /// The counter is static and lasts as long as the process, so making a Counted anywhere else
    /// would break the check for exactly one.
    /// </summary>
    sealed class Counted : Singleton<Counted>
    {
        public static int Made;

        public Counted() => Made++;
    }

    sealed class Keeper : SingletonComponentInit<Keeper>;

    [Fact]
    public void Singletons_are_made_once_and_a_component_one_survives_loads_while_a_newcomer_stays_unregistered()
    {
        Assert.Same(Counted.Instance, Counted.Instance);
        Assert.Equal(1, Counted.Made);

        Engine.Boot();
        // No Keeper exists yet, so asking for it creates an object named after the type.
        var first = Keeper.Init;
        Assert.Equal("Keeper", first.Owner.Name);
        SceneObject? newcomer = null;
        Scenes.Register(
            "KeeperNext",
            () =>
            {
                newcomer = new SceneObject("Second");
                newcomer.AddComponent<Keeper>();
            }
        );
        // The frames that follow give the load time to finish: the scene's function fills in
        // newcomer, and the first Keeper must outlive the change.
        Scenes.Load("KeeperNext");
        Engine.Tick(Frame);
        Engine.Tick(Frame);
        Assert.False(first.IsNone());
        Assert.Same(first, Keeper.Init);
        Assert.False(newcomer.IsNone());

        // A destroyed one counts as gone at once, before the frame tears it down.
        first.Owner.Destroy();
        // With the registered one gone, the lookup must adopt the Keeper already in the scene
        // rather than create a third.
        Assert.Same(newcomer!.GetComponent<Keeper>(), Keeper.Init);
    }

    [Fact]
    public void A_first_press_is_reported_once_per_installation()
    {
        using var rig = new CoreRig();
        PlayfabPrefs.SetStatesFromPlayfab(null, null);
        var o = new SceneObject("Button");
        var marker = o.AddComponent(new LogAnalyticsOnFirstButtonPush { analyticId = "Play" });
        Assert.False(marker.alreadyLogged);
        marker.LogWhenTrue(false);
        Assert.Equal(0, PlayfabPrefs.GetInt("UILogSent_Play", 0));
        marker.Log();
        // Overwriting the stored mark with 5 exposes a second write: had the next Log call stored
        // its own mark again, the 5 would be lost.
        PlayfabPrefs.SetInt("UILogSent_Play", 5, false);
        marker.Log();
        Assert.Equal(5, PlayfabPrefs.GetInt("UILogSent_Play", 0));
        // A new component with the same id learns from the store that the press was already
        // logged, which is what makes the mark outlast a single object.
        var later = new SceneObject("Again").AddComponent(
            new LogAnalyticsOnFirstButtonPush { analyticId = "Play" }
        );
        Assert.True(later.alreadyLogged);
    }

    /// <summary>
    /// The "?g" part appears as soon as one parameter is given and stays away when there are none.
    /// The width, height and type keep that order, and asking for the address alone adds
    /// redirect=false at the end.
    /// </summary>
    [Theory]
    [InlineData(50, null, null, false, "/42/picture?g&width=50")]
    [InlineData(null, null, null, false, "/42/picture")]
    [InlineData(
        10,
        20,
        "square",
        true,
        "/42/picture?g&width=10&height=20&type=square&redirect=false"
    )]
    public void Picture_queries_add_only_the_given_parameters(
        int? width,
        int? height,
        string? type,
        bool onlyUrl,
        string expected
    ) => Assert.Equal(expected, FBUtils.GetPictureQuery("42", width, height, type, onlyUrl));

    [Fact]
    public void A_spin_tick_vibrates_for_the_spin_mine_shake_row()
    {
        // Copied into a list of its own before the table is replaced, so the finally block has the
        // shipped rows to put back.
        var shipped = CameraShakeStats.Instance.shakeStats.Select(p => (p.Key, p.Value)).ToList();
        try
        {
            CameraShakeStats.Instance.InitValues([
                (SpinHaptics.ShakeRow, new ShakeInfo(0.1f, 0, 0, 0, 0, 6, 0.025f)),
            ]);
            Assert.Equal(0.025f, SpinHaptics.SpinMineSeconds);
        }
        finally
        {
            CameraShakeStats.Instance.InitValues(shipped);
        }
    }

    [Fact]
    public void Warmup_rings_switched_off_alone_come_back_on_and_stay_flat()
    {
        Engine.Boot();
        var fighter = new SceneObject("Fighter");
        // The parent is tilted on all three axes, so the rings lie flat in the world only if their
        // own rotation is corrected.
        fighter.Transform.EulerAngles = new Vector3(25, 90, 10);
        var rings = new SceneObject("Rings", fighter);
        var display = rings.AddComponent<SlamWarmupDisplay>();
        var flat = rings.AddComponent<ZeroRotation>();
        display.ResetCircle(2);
        Engine.Tick(Frame);
        // Both are switched off separately while the object stays active, and both must read as
        // enabled again before another tick. Switching the whole object off, further down, must
        // leave the display's own flag set.
        flat.Enabled = false;
        display.Enabled = false;
        Assert.True(display.Enabled && flat.Enabled);
        Engine.Tick(Frame);
        // A dot product near 1 with the identity means almost no world rotation is left.
        Assert.True(Quaternion.Dot(Quaternion.Identity, rings.Transform.Rotation) > 0.9999f);
        rings.SetActive(false);
        Assert.True(display.Enabled);
    }
}
