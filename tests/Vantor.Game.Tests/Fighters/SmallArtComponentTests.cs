/*
 * Tests small components that dress a model or the menu, each in a scene of a few objects built by
 * hand: the dash trail, the animation event relay, the update rate of dangling parts and the drag
 * hint. The nested Recorder and Restarts are probes that turn calls from the engine or a relay
 * into values a test can read.
 */
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Particles;

namespace Vantor.Game.Tests.Fighters;

public sealed class SmallArtComponentTests : IDisposable
{
    public SmallArtComponentTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    sealed class Recorder : Component, IAnimationEventReceiver
    {
        public readonly List<(string, int)> Got = [];

        public void OnAnimationEvent(string name, int argument) => Got.Add((name, argument));
    }

    [Fact]
    public void The_boost_trail_bursts_for_its_window_and_a_second_show_restarts_them()
    {
        var root = new SceneObject("Trail");
        var dust = new SceneObject("Dust", root).AddComponent(new ParticleEmitter());
        var burst = new SceneObject("Burst", root);
        var restarts = 0;
        var trail = root.AddComponent(new BoostTrail { mainPFX = dust, burstPFX = [burst] });

        // Hiding a trail that was not shown must open no burst window, so the time stays 0.
        trail.ShowOrHide(false);
        Assert.False(dust.EmissionEnabled);
        Assert.Equal(0, trail.timeToDisableBursts);

        trail.ShowOrHide(true);
        Assert.True(dust.EmissionEnabled);
        Assert.True(burst.ActiveSelf);
        var first = trail.timeToDisableBursts;
        Assert.Equal(Clock.FixedTime + 1f, first, 3);

        // Half way through the first window of one second, so the second show must move its end
        // from 1.0 to about 1.5 seconds after the first.
        FighterRig.Seconds(0.5f);
        // Added while the burst is active, so that the probe can tell its first enabling from the
        // one a restart causes.
        burst.AddComponent(new Restarts(() => restarts++));
        trail.ShowOrHide(true);
        Assert.Equal(1, restarts);
        Assert.True(trail.timeToDisableBursts > first);

        // Hiding stops the main trail only; the bursts run out their own window.
        trail.ShowOrHide(false);
        Assert.True(burst.ActiveSelf);
        // Longer than the one-second window of the second show, so the bursts have ended and the
        // time is back to 0.
        FighterRig.Seconds(1.2f);
        Assert.False(burst.ActiveSelf);
        Assert.Equal(0, trail.timeToDisableBursts);
    }

    /// <summary>
    /// Skips the first OnEnable, which comes from being added, and reports the later ones: one
    /// report means the object was switched off and on once.
    /// </summary>
    sealed class Restarts(Action onEnable) : Component
    {
        bool seen;

        protected override void OnEnable()
        {
            if (seen)
                onEnable();
            seen = true;
        }
    }

    [Fact]
    public void A_relay_forwards_child_events_and_links_only_relays_without_a_receiver()
    {
        var chest = new SceneObject("Chest");
        var recorder = chest.AddComponent(new Recorder());
        var lid = new SceneObject("Lid", chest);
        // Inactive on purpose: linking must also reach relays on hidden children.
        lid.SetActive(false);
        var relay = lid.AddComponent<AnimationEventRelay>();
        var other = new SceneObject("Other");
        var kept = new SceneObject("Kept", chest).AddComponent(
            new AnimationEventRelay { reciever = other }
        );

        AnimationEventRelay.LinkChildAnimRelays(chest);
        Assert.Same(chest, relay.reciever);
        Assert.Same(other, kept.reciever);

        relay.OnAnimationEvent("OpenLid", 2);
        Assert.Equal([("OpenLid", 2)], recorder.Got);
    }

    /// <summary>
    /// The limit is 12.5 squared, 156.25. The rate falls in a straight line over the squared
    /// distance, so half of it, 78.125, gives 30 - 28 * 0.5 = 16, and beyond the limit it stays at
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(156.25f, 2f)]
    [InlineData(400f, 2f)]
    [InlineData(78.125f, 16f)]
    public void Dangling_parts_update_less_often_the_farther_from_the_local_fighter(
        float sqrDistance,
        float rate
    ) => Assert.Equal(rate, SecondaryMotionUpdateRate.GameRate(sqrDistance, 12.5f * 12.5f), 3);

    [Fact]
    public void Outside_a_match_dangling_parts_move_at_the_menu_rate()
    {
        var model = new SceneObject("Model");
        // Starts at 7 so that the menu rate has to be written over it.
        var tail = new SceneObject("Tail", model).AddComponent(
            new SecondaryMotion { UpdateRate = 7 }
        );
        model.AddComponent<SecondaryMotionUpdateRate>();
        Assert.Equal(SecondaryMotionUpdateRate.menuUpdateRate, tail.UpdateRate);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_tutorial_only_drag_hint_stays_hidden_outside_the_tutorial(
        bool tutorialOnly,
        bool shown
    )
    {
        var hint = Engine
            .Build(() =>
            {
                var o = new SceneObject("Hint");
                o.AddComponent<Rotate_test>().tutorialOnly = tutorialOnly;
                return o;
            })
            .GetComponent<Rotate_test>()!;
        FighterRig.Tick();
        Assert.Equal(shown, hint.Owner.ActiveSelf);
    }
}
