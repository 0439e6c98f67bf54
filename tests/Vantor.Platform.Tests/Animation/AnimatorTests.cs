/*
 * Checks how the animation system runs state machines, clips, events and curves. Helpers build
 * short clips and a small fighter controller, and Make attaches an animator beside a relay that
 * lists the events it receives. Time moves either by Engine.Tick, which drives the whole engine
 * and obeys the time scale, or by Step on one animator. A test then compares state names,
 * normalized time, posed transforms and the event list with values worked out from the clip
 * lengths. The constructor boots the engine anew for each test.
 */
using System.Numerics;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Animation;

public sealed class AnimatorTests
{
    sealed class Relay : Component, IAnimationEventReceiver
    {
        public readonly List<(string Name, int Argument)> Events = [];

        public void OnAnimationEvent(string name, int argument) => Events.Add((name, argument));
    }

    public AnimatorTests() => Engine.Boot();

    static AnimationClip Clip(string name, float length, bool loop = false) =>
        new(name) { Length = length, Loop = loop };

    /// <summary>Idle loops; Attack plays once with a hit and returns; Death from anywhere.</summary>
    static AnimatorController Fighter()
    {
        var c = new AnimatorController("Fighter")
            .Trigger("Attack")
            .Trigger("Death")
            .Bool("Armor")
            .Float("AttackSpeed", 1);
        var idle = c.AddState(
            "Idle",
            Clip("Idle", 1, loop: true)
                .Curve("", ClipProperty.PositionY, FloatCurve.Through((0, 0), (0.5f, 1), (1, 0)))
        );
        // The state's speed is multiplied by the AttackSpeed parameter, so at 0.5 the 0.5 s clip
        // lasts 1 s. AttackEnd sits exactly on the clip's end.
        var attack = c.AddState(
                "Attack",
                Clip("Attack", 0.5f)
                    .Event(0.1f, "Hit", 1)
                    .Event(0.3f, "Hit", 2)
                    .Event(0.5f, "AttackEnd")
            )
            .WithSpeed(1, "AttackSpeed");
        var death = c.AddState("Death", Clip("Death", 1).Event(1, "DeathOver", 7));
        idle.To(attack).When("Attack");
        // Exit time is counted in clip lengths, so 1 means once the clip has played through.
        attack.To(idle).AfterExitTime(1);
        // Without NotToSelf, a second Death trigger could restart the death already playing.
        c.FromAnyState(death).When("Death").NotToSelf();
        return c;
    }

    /// <summary>
    /// The relay sits on the same object as the animator, which is how the events reach it. The
    /// start state can be read at once, before any tick.
    /// </summary>
    static (Animator, Relay) Make(AnimatorController controller)
    {
        var o = new SceneObject("Body");
        var relay = o.AddComponent<Relay>();
        var a = o.AddComponent(new Animator { Controller = controller });
        return (a, relay);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_it_fires_and_a_bool_clears_it()
    {
        var (a, relay) = Make(Fighter());
        Assert.Equal("Idle", a.CurrentStateName);
        a.SetTrigger("Attack");
        // Setting a trigger twice is the same as once: a single transition uses it up, and no
        // second attack follows.
        a.SetTrigger("Attack");
        Engine.Tick(1 / 60f);
        Assert.True(a.IsName("Attack"));
        Assert.False(a.GetBool("Attack"));
        // Two ticks of 0.3 s pass the 0.5 s clip, so the attack ends during the second. AttackEnd
        // was given no argument and reports 0.
        Engine.Tick(0.3f);
        Engine.Tick(0.3f);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal([("Hit", 1), ("Hit", 2), ("AttackEnd", 0)], relay.Events);

        // Set by bool and cleared by bool before anything reads it: no attack.
        a.SetBool("Attack", true);
        a.SetBool("Attack", false);
        Engine.Tick(1 / 60f);
        Assert.Equal("Idle", a.CurrentStateName);
        // A trigger nothing can use yet stays set: back in Idle after 0.5 s, the attack starts again at once.
        a.Play("Attack");
        a.SetTrigger("Attack");
        Engine.Tick(0.3f);
        Assert.True(a.GetBool("Attack"));
        Engine.Tick(0.3f);
        Assert.Equal("Attack", a.CurrentStateName);
        // 0.6 s less the 0.5 s of the first attack leaves 0.1 s in the second, which is 0.2 of its
        // length.
        Assert.Equal(0.2f, a.NormalizedTime, 0.01f);
        Assert.False(a.GetBool("Attack"));
    }

    [Fact]
    public void Conditions_read_each_animators_own_parameters_even_after_the_controller_redeclares_them()
    {
        var c = Fighter();
        var (early, _) = Make(c);
        // These two animators are made before the redeclaration and the third after it, so they
        // see the parameters in different orders.
        var (other, _) = Make(c);
        // Redeclared, "Attack" moves to the end of the controller's list and every parameter after it moves up.
        c.Trigger("Attack");
        var (late, _) = Make(c);

        early.SetTrigger("Attack");
        late.SetTrigger("Death");
        Engine.Tick(1 / 60f);
        // Attack was first in the old order and Death is first in the new one. Reading an old
        // animator by the new positions would turn its Attack into Death.
        Assert.Equal(
            ("Attack", "Idle", "Death"),
            (early.CurrentStateName, other.CurrentStateName, late.CurrentStateName)
        );

        other.SetTrigger("Attack");
        early.SetTrigger("Death");
        Engine.Tick(1 / 60f);
        Assert.Equal(
            ("Death", "Attack", "Death"),
            (early.CurrentStateName, other.CurrentStateName, late.CurrentStateName)
        );

        // A parameter the controller lacks reads as zero, whichever way it is reached.
        var m = new AnimatorController("Missing").Bool("Ready");
        var rest = m.AddState("Rest", Clip("Rest", 1, loop: true));
        var up = m.AddState("Up", Clip("Up", 1, loop: true));
        var down = m.AddState("Down", Clip("Down", 1, loop: true));
        // A transition needs all its conditions. Ghost is never declared and reads as zero, so
        // this one can never fire, while the next fires once Ready is true.
        rest.To(up).When("Ready").When("Ghost");
        rest.To(down).When("Ready").WhenNot("Ghost");
        var (a, _) = Make(m);
        Engine.Tick(1 / 60f);
        Assert.Equal("Rest", a.CurrentStateName);
        a.SetBool("Ready", true);
        Engine.Tick(1 / 60f);
        Assert.Equal("Down", a.CurrentStateName);
    }

    [Fact]
    public void Every_event_fires_once_however_long_the_frame_and_none_at_speed_zero()
    {
        var (a, relay) = Make(Fighter());
        a.SetFloat("AttackSpeed", 0.5f);
        a.SetTrigger("Attack");
        // One step of far more than the whole attack: it enters, passes every event once, returns to Idle.
        a.Step(5);
        Assert.Equal([("Hit", 1), ("Hit", 2), ("AttackEnd", 0)], relay.Events);
        Assert.Equal("Idle", a.CurrentStateName);
        // At half speed the attack takes 1 s of the 5, so about 4 s remain for Idle, whose clip is
        // 1 s long. Normalized time counts whole loops instead of wrapping at 1.
        Assert.True(a.NormalizedTime > 3);

        relay.Events.Clear();
        a.SetTrigger("Death");
        // Speed zero stops time but not transitions: Death is entered and then stays at its first
        // instant, so DeathOver does not fire.
        a.Speed = 0;
        for (int i = 0; i < 30; i++)
            Engine.Tick(1 / 30f);
        Assert.Equal("Death", a.CurrentStateName);
        Assert.Equal(0, a.NormalizedTime);
        Assert.Empty(relay.Events);
        a.Speed = 1;
        // Four thirds of a second carry the clip past its 1 s end. The event fires once, and with
        // no loop and no way out the state remains Death.
        Engine.Tick(1 / 3f);
        Engine.Tick(1 / 3f);
        Engine.Tick(1 / 3f);
        Engine.Tick(1 / 3f);
        Assert.Equal([("DeathOver", 7)], relay.Events);
        Assert.Equal("Death", a.CurrentStateName);
    }

    [Fact]
    public void Events_fire_on_every_loop_passed_and_with_unscaled_time_at_time_scale_zero()
    {
        var c = new AnimatorController();
        c.AddState("Spin", Clip("Spin", 0.25f, loop: true).Event(0, "Tick").Event(0.2f, "Tock", 3));
        var (a, relay) = Make(c);
        a.Step(1);
        // Loops 0..3 each start with Tick; Tock at 0.2, 0.45, 0.7, 0.95; and the Tick at 1.0 itself.
        Assert.Equal(5, relay.Events.Count(e => e.Name == "Tick"));
        Assert.Equal(4, relay.Events.Count(e => e == ("Tock", 3)));

        relay.Events.Clear();
        Clock.TimeScale = 0;
        Engine.Tick(0.1f);
        Assert.Empty(relay.Events);
        a.UnscaledTime = true;
        // The clip stood at 1.0 s and moves to 1.21 s, passing the Tock at 1.2. The Tick at 1.0
        // was already reported and must not come again.
        Engine.Tick(0.21f);
        Assert.Equal([("Tock", 3)], relay.Events);
    }

    [Fact]
    public void An_event_at_the_very_end_fires_before_the_exit_and_play_starts_where_asked()
    {
        var c = new AnimatorController();
        var disable = c.AddState(
            "Disable",
            Clip("Disable", 0.4f).Event(0.4f, "DisableAnimComplete")
        );
        var off = c.AddState("Off", Clip("Off", 1, loop: true));
        disable.To(off).AfterExitTime(1);
        var (a, relay) = Make(c);
        // Forty steps make about 0.67 s, with the 24th landing at about 0.4 s, where the event and
        // the exit fall together.
        for (int frame = 0; frame < 40; frame++)
            a.Step(1 / 60f);
        Assert.Equal("Off", a.CurrentStateName);
        Assert.Equal([("DisableAnimComplete", 0)], relay.Events);

        relay.Events.Clear();
        // The start is given as a share of the clip: 0.5 of 0.4 s is 0.2 s. One step gives 0.3 s,
        // or 0.75, and the next reaches the end, where the event fires before Off takes over.
        a.Play("Disable", 0.5f);
        Assert.Equal(0.5f, a.NormalizedTime);
        a.Step(0.1f);
        Assert.Empty(relay.Events);
        Assert.Equal(0.75f, a.NormalizedTime, 0.001f);
        a.Step(0.1f);
        Assert.Equal([("DisableAnimComplete", 0)], relay.Events);
        Assert.Equal("Off", a.CurrentStateName);
    }

    [Fact]
    public void Cross_fades_blend_the_poses_and_report_both_states()
    {
        var c = new AnimatorController().Bool("Run").Int("Skill");
        var low = c.AddState(
            "Low",
            Clip("Low", 1, loop: true).Curve("Body", ClipProperty.PositionX, FloatCurve.Constant(0))
        );
        var high = c.AddState(
            "High",
            Clip("High", 1, loop: true)
                .Curve("Body", ClipProperty.PositionX, FloatCurve.Constant(10))
        );
        var devil = c.AddState("Devil", Clip("Devil", 1, loop: true));
        low.To(high).When("Run").Fade(1);
        // Skill stays at 2 after the change, so without NotToSelf the state would be entered again
        // on later steps.
        c.FromAnyState(devil).WhenEquals("Skill", 2).NotToSelf();
        var (a, _) = Make(c);
        // The path "Body" means this child, not the animator's own object of the same name, which
        // clips address with an empty path. It must exist before the first step poses it.
        var body = new SceneObject("Body", a.Owner);
        a.SetBool("Run", true);
        a.Step(0.5f);
        Assert.True(a.IsInTransition);
        Assert.Equal("Low", a.CurrentStateName);
        Assert.Equal("High", a.NextStateName);
        // Halfway through the 1 s fade the pose is half of 0 plus half of 10. Low remains the
        // current state until the fade is over.
        Assert.Equal(5, body.Transform.LocalPosition.X, 0.01f);
        a.Step(0.6f);
        Assert.False(a.IsInTransition);
        Assert.Equal("High", a.CurrentStateName);
        Assert.Equal(10, body.Transform.LocalPosition.X, 0.01f);

        a.SetInteger("Skill", 1);
        a.Step(0.1f);
        Assert.Equal("High", a.CurrentStateName);
        a.SetInteger("Skill", 2);
        a.Step(0.1f);
        Assert.Equal("Devil", a.CurrentStateName);
        a.Step(0.1f);
        Assert.Equal("Devil", a.CurrentStateName);
        // Two steps of 0.1 s in a 1 s clip: the step that entered the state counted in full, and
        // the state was not restarted.
        Assert.Equal(0.2f, a.NormalizedTime, 0.001f);
    }

    [Fact]
    public void A_blend_tree_mixes_clips_by_a_float_and_a_clip_drives_colour_active_and_angles()
    {
        var c = new AnimatorController().Float("MoveSpeed");
        var tree = new BlendTree1D("MoveSpeed")
            .Add(
                0,
                Clip("Still", 1, loop: true).Curve("", ClipProperty.ScaleX, FloatCurve.Constant(1))
            )
            .Add(
                1,
                Clip("Walk", 1, loop: true).Curve("", ClipProperty.ScaleX, FloatCurve.Constant(2))
            )
            .Add(
                3,
                Clip("Run", 1, loop: true).Curve("", ClipProperty.ScaleX, FloatCurve.Constant(4))
            );
        c.AddState("Move", tree);
        var (a, _) = Make(c);
        a.SetFloat("MoveSpeed", 2);
        a.Step(0.1f);
        // A speed of 2 is midway between the thresholds 1 and 3, so the scale is half of 2 plus
        // half of 4.
        Assert.Equal(3, a.Transform.LocalScale.X, 0.001f);

        Engine.Boot();
        // At 0.25 s the object is off and alpha is 0.25. At 0.75 s the active curve is past its
        // last key and holds 1, alpha is 0.75 and the angle is 0.75 of 270, or 202.5 degrees.
        var clip = Clip("Show", 1)
            .Curve("Glow", ClipProperty.Active, FloatCurve.Through((0, 0), (0.5f, 0), (0.6f, 1)))
            .Curve("Glow", ClipProperty.ColourA, FloatCurve.Linear(0, 0, 1, 1))
            .Curve("Glow", ClipProperty.EulerY, FloatCurve.Linear(0, 0, 1, 270));
        var shown = new AnimatorController();
        shown.AddState("Show", clip);
        var (b, _) = Make(shown);
        var glow = new SceneObject("Glow", b.Owner);
        var renderer = glow.AddComponent<MeshRenderer>();
        b.Step(0.25f);
        Assert.False(glow.ActiveSelf);
        // The tint is written even while the same clip keeps the object inactive.
        Assert.Equal(0.25f, renderer.Tint.A, 0.001f);
        b.Step(0.5f);
        Assert.True(glow.ActiveSelf);
        Assert.Equal(0.75f, renderer.Tint.A, 0.001f);
        Assert.True(
            Quaternion
                .CreateFromAxisAngle(Vector3.UnitY, 202.5f * VMath.Deg2Rad)
                .Approx(glow.Transform.LocalRotation)
        );
    }

    /// <summary>
    /// Normal has no scale curve. With defaults written, the scale returns to the 1 it had before
    /// the animation; without them, the 0.9 left by Pressed stays.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.9f)]
    public void States_that_leave_a_property_out_restore_its_default_unless_told_not_to(
        bool writeDefaults,
        float after
    )
    {
        var c = new AnimatorController().Trigger("Pressed").Trigger("Normal");
        var normal = c.AddState("Normal", Clip("Normal", 0.1f));
        var pressed = c.AddState(
            "Pressed",
            Clip("Pressed", 0.1f).Curve("", ClipProperty.ScaleX, FloatCurve.Constant(0.9f))
        );
        normal.To(pressed).When("Pressed");
        pressed.To(normal).When("Normal");
        var (a, _) = Make(c);
        a.WriteDefaults = writeDefaults;
        a.SetTrigger("Pressed");
        a.Step(0.05f);
        Assert.Equal(0.9f, a.Transform.LocalScale.X, 0.001f);
        a.SetTrigger("Normal");
        a.Step(0.05f);
        Assert.Equal(after, a.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void A_clip_player_plays_by_name_from_the_start()
    {
        var o = new SceneObject("Text");
        var relay = o.AddComponent<Relay>();
        var player = o.AddComponent<ClipPlayer>();
        player.Add(
            Clip("Pop", 0.5f)
                .Curve("", ClipProperty.ScaleY, FloatCurve.Linear(0, 0, 0.5f, 2))
                .Event(0.4f, "FreezePoint")
        );
        Assert.True(player.Play("Pop"));
        Engine.Tick(0.25f);
        Assert.Equal(1, o.Transform.LocalScale.Y, 0.01f);
        // Playing the same name again goes back to zero, so another 0.25 s gives a scale of 1
        // again. Had it carried on, the scale would be 2 and FreezePoint would already have fired.
        Assert.True(player.Play("Pop"));
        Engine.Tick(0.25f);
        Assert.Equal(1, o.Transform.LocalScale.Y, 0.01f);
        // This brings the second run to 0.55 s, past the event at 0.4 and the end at 0.5, so the
        // player stops by itself.
        Engine.Tick(0.3f);
        Assert.False(player.IsPlaying);
        Assert.Equal([("FreezePoint", 0)], relay.Events);
        Assert.False(player.Play("Nope"));
    }

    /// <summary>
    /// The curve rises from 0 at time 0 to 10 at time 1. Reading at 1.25 gives time 0.25 when
    /// repeating and 0.75 when going back and forth; clamping holds 10. Constant keeps the first
    /// value right up to the next key.
    /// </summary>
    public static TheoryData<KeyInterpolation, CurveWrap, float, float> CurveReads =>
        new()
        {
            { KeyInterpolation.Linear, CurveWrap.Clamp, 0.5f, 5 },
            { KeyInterpolation.Linear, CurveWrap.Clamp, 3, 10 },
            { KeyInterpolation.Linear, CurveWrap.Repeat, 1.25f, 2.5f },
            { KeyInterpolation.Linear, CurveWrap.PingPong, 1.25f, 7.5f },
            { KeyInterpolation.Constant, CurveWrap.Clamp, 0.99f, 0 },
            // Flat tangents: the smooth step is 0.5 at the middle and 0.15625 at a quarter.
            { KeyInterpolation.Smooth, CurveWrap.Clamp, 0.25f, 1.5625f },
        };

    [Theory]
    [MemberData(nameof(CurveReads))]
    public void Curves_interpolate_and_read_past_their_ends(
        KeyInterpolation mode,
        CurveWrap wrap,
        float t,
        float expected
    )
    {
        var curve = new FloatCurve(new Keyframe(0, 0, 0, 0, mode), new Keyframe(1, 10, 0, 0, mode))
        {
            PostWrap = wrap,
        };
        Assert.Equal(expected, curve.Evaluate(t), 0.001f);
    }

    [Fact]
    public void A_rebound_clip_player_poses_the_new_nodes_and_leaves_the_old_alone()
    {
        var root = new SceneObject("Rig");
        var old = new SceneObject("Arm", root);
        var player = root.AddComponent<ClipPlayer>();
        player.Add(
            Clip("Wave", 1).Curve("Arm", ClipProperty.PositionY, FloatCurve.Linear(0, 0, 1, 2))
        );
        // Sampling poses directly at a given time without playing. The second call replaces the
        // first pose, so the result is 1 and not a sum.
        player.Sample("Wave", 0.25f);
        player.Sample("Wave", 0.5f);
        Assert.Equal(1, old.Transform.LocalPosition.Y, 4);

        old.Destroy();
        Engine.Tick(0);
        var fresh = new SceneObject("Arm", root);
        // The player has already bound "Arm" to the old node. Rebind makes it look the path up
        // again and find the new one.
        player.Rebind();
        player.Sample("Wave", 0.25f);
        Assert.Equal(0.5f, fresh.Transform.LocalPosition.Y, 4);
        // The destroyed node still shows its last pose, which proves the new sample did not write
        // to it.
        Assert.Equal(1, old.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Steady_animation_frames_allocate_nothing_through_events_fades_and_clip_players()
    {
        var (a, relay) = Make(Fighter());
        // Room is reserved up front, because a list that grew during the measured frames would
        // count as an allocation.
        relay.Events.Capacity = 4096;
        int raised = 0;
        a.EventRaised += (_, _) => raised++;
        var clipOwner = new SceneObject("Spinner");
        var player = clipOwner.AddComponent<ClipPlayer>();
        player.Add(
            Clip("Spin", 0.25f, loop: true)
                .Curve("", ClipProperty.EulerY, FloatCurve.Through((0, 0), (0.25f, 90)))
                .Event(0.1f, "Tick")
        );
        player.Play("Spin");
        // The first frames bind the nodes and size the buffers; after them a frame makes nothing.
        for (int i = 0; i < 30; i++)
            Engine.Tick(1 / 60f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            // An attack lasts 30 frames, so one every 40 can end and return to Idle first. The
            // attack begun at frame 80 is still running at 100, so the cross-fade cuts into it.
            if (i % 40 == 0)
                a.SetTrigger("Attack");
            if (i == 100)
                a.CrossFade("Idle", 0.2f);
            Engine.Tick(1 / 60f);
        }
        // Read before the checks below, since their own allocations would otherwise be counted.
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // These two checks prove that events really ran through both routes; zero bytes would mean
        // little if nothing had fired.
        Assert.Contains(relay.Events, e => e.Name == "Hit");
        Assert.True(raised > 0);
        Assert.Equal(0, made);
    }
}
