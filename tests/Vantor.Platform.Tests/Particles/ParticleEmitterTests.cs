/*
 * Checks how particle emitters emit, age, stop, draw and allocate. Make attaches a configured
 * emitter to a new object, which starts it playing, and Run steps the engine in fixed frames.
 * Results are then read from the emitter's particle count, from a CameraPass it draws into, or
 * from the passes of the shared draw list. The allocation tests warm everything up first and then
 * compare the thread's allocated bytes before and after, so nothing that allocates may stand
 * between the two readings.
 */
using System.Numerics;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Particles;

public sealed class ParticleEmitterTests
{
    const float Frame = 1 / 60f;

    public ParticleEmitterTests() => Engine.Boot();

    static ParticleEmitter Make(
        Action<ParticleEmitter> setup,
        SceneObject? parent = null,
        string name = "fx"
    )
    {
        var o = new SceneObject(name, parent);
        var e = new ParticleEmitter();
        // Setup runs before the component is added, because the emitter starts playing once
        // attached and must find its settings in place.
        setup(e);
        return o.AddComponent(e);
    }

    static void Burst(ParticleEmitter e, int count, float lifetime = 0.5f)
    {
        // One burst at time 0 and no steady rate, so the particle count is exactly the burst's
        // until the lifetime ends.
        e.Loop = false;
        e.Duration = 0.3f;
        e.RateOverTime = 0;
        e.Lifetime = lifetime;
        e.Bursts = [new Burst(0, count)];
    }

    static void Run(float seconds)
    {
        // The small margin absorbs rounding in the sum, so that half a second gives 30 frames and
        // not 31.
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
            Engine.Tick(Frame);
    }

    [Fact]
    public void A_burst_lives_its_lifetime_then_the_emitter_is_done()
    {
        var e = Make(x => Burst(x, 12));
        Assert.True(e.IsPlaying);
        Engine.Tick(Frame);
        Assert.Equal(12, e.ParticleCount);
        Assert.True(e.IsAlive());
        // Playing what already plays carries on; it does not burst again.
        e.Play();
        Engine.Tick(Frame);
        Assert.Equal(12, e.ParticleCount);
        // With the two ticks above this makes 35 frames, about 0.58 seconds, which is past both
        // the lifetime of 0.5 and the duration of 0.3.
        Run(0.55f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive());
        Assert.False(e.IsPlaying);
        // Once finished, Play starts a new cycle and bursts again, unlike the call made while it
        // was playing.
        e.Play();
        Engine.Tick(Frame);
        Assert.Equal(12, e.ParticleCount);
    }

    [Theory]
    [InlineData(20, 1, 1000, 20)]
    [InlineData(30, 2, 1000, 60)]
    [InlineData(100, 1, 25, 25)]
    public void Rate_over_time_emits_per_second_up_to_the_maximum(
        float rate,
        float seconds,
        int max,
        int expected
    )
    {
        var e = Make(x =>
        {
            x.RateOverTime = rate;
            // A lifetime longer than the run means none die, so the count equals the number
            // emitted. The last row would reach 100 but is held at 25.
            x.Lifetime = 10;
            x.MaxParticles = max;
        });
        Run(seconds);
        // One fewer is allowed for a particle still due when the last frame ends.
        Assert.InRange(e.ParticleCount, expected - 1, expected);
    }

    [Fact]
    public void Repeated_bursts_and_start_delay_follow_the_cycle()
    {
        var e = Make(x =>
        {
            x.Duration = 1;
            x.Loop = true;
            x.RateOverTime = 0;
            x.Lifetime = 10;
            x.StartDelay = 0.5f;
            x.Bursts = [new Burst(0, 5), new Burst(0.2f, 2, Cycles: 3, Interval: 0.1f)];
        });
        // Still inside the start delay of 0.5, so nothing has been born.
        Run(0.45f);
        Assert.Equal(0, e.ParticleCount);
        Run(0.5f);
        // The cycle is 0.45 seconds in: 5 at the start, then 2 each at 0.2, 0.3 and 0.4 make 11.
        Assert.Equal(11, e.ParticleCount);
        // The loop comes round: the next cycle bursts again.
        Run(1);
        // Now 1.45 seconds in, the second cycle has given its 11 as well. Were the delay repeated,
        // that cycle would not have begun yet.
        Assert.Equal(22, e.ParticleCount);
    }

    [Fact]
    public void Hiding_clears_and_showing_plays_it_afresh()
    {
        var e = Make(x => Burst(x, 8, lifetime: 5));
        Run(0.5f);
        Assert.Equal(8, e.ParticleCount);
        e.Owner.SetActive(false);
        // No tick is needed: hiding clears the particles at once.
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
        e.Owner.SetActive(true);
        Assert.True(e.IsPlaying);
        Engine.Tick(Frame);
        Assert.Equal(8, e.ParticleCount);
    }

    [Fact]
    public void Stop_emission_switch_and_tint_reach_the_children()
    {
        var parent = Make(x =>
        {
            x.RateOverTime = 30;
            x.Lifetime = 10;
        });
        var child = Make(
            x =>
            {
                x.RateOverTime = 30;
                x.Lifetime = 10;
            },
            parent.Owner,
            "child"
        );
        parent.SetEmission(false);
        Run(0.5f);
        Assert.Equal(0, parent.ParticleCount + child.ParticleCount);
        parent.SetEmission(true);
        Run(0.5f);
        // At 30 per second, half a second gives about 15 in the child.
        Assert.True(child.ParticleCount > 10);
        parent.SetTint(Colour.Hex("#FF4D5E"));
        Assert.Equal(Colour.Hex("#FF4D5E"), child.Tint);
        parent.Stop(clear: true);
        Assert.False(parent.IsAlive());
        Assert.False(child.IsPlaying);
        // Play on the parent starts the child too, just as Stop ended it.
        parent.Play();
        Assert.True(child.IsPlaying);
    }

    [Fact]
    public void World_space_particles_stay_behind_and_local_ones_move_with_the_emitter()
    {
        ParticleEmitter Still(SimulationSpace space) =>
            Make(x =>
            {
                Burst(x, 1, lifetime: 5);
                // Without speed or spread the particle stays where it was born, so its drawn
                // position depends on the space alone.
                x.Speed = 0;
                x.Shape = EmitterShape.Point;
                x.Space = space;
            });
        var world = Still(SimulationSpace.World);
        var local = Still(SimulationSpace.Local);
        // The particles must be born at the origin before the emitters move; no tick follows the
        // move.
        Engine.Tick(Frame);
        world.Transform.Position = new Vector3(5, 0, 0);
        local.Transform.Position = new Vector3(5, 0, 0);
        var pass = new CameraPass();
        world.Draw(pass);
        local.Draw(pass);
        // Both emitters draw into the same pass, so index 0 is the world one, drawn first.
        Assert.Equal(0, pass.Particles[0].Position.X, 3);
        Assert.Equal(5, pass.Particles[1].Position.X, 3);
    }

    [Fact]
    public void Gravity_drag_and_curves_shape_each_particle()
    {
        var e = Make(x =>
        {
            // A lifetime of 1 makes the half-second run end midway along both curves.
            Burst(x, 1, lifetime: 1);
            x.Shape = EmitterShape.Point;
            x.Speed = 0;
            x.Gravity = 1;
            x.Size = 2;
            x.SizeOverLifetime = ParticleCurve.Linear(1, 0);
            x.StartColour = Colour.White;
            x.Tint = new Colour(1, 0, 0);
            x.AlphaOverLifetime = ParticleCurve.Linear(1, 0);
        });
        Run(0.5f);
        var pass = new CameraPass();
        e.Draw(pass);
        var q = Assert.Single(pass.Particles);
        // Half a second of free fall: v = -g t; size and alpha halfway down their curves.
        Assert.Equal(-9.81f * 0.5f, q.Velocity.Y, 0);
        // Half of 9.81 times 0.5 squared is a fall of about 1.23; the range leaves room for
        // stepping frame by frame.
        Assert.InRange(q.Position.Y, -1.4f, -1.1f);
        Assert.Equal(1, q.Size, 1);
        // The particle's own alpha is used on both sides, so this checks only that the tint
        // colours white red.
        Assert.Equal(new Colour(1, 0, 0, q.Colour.A), q.Colour);
        Assert.Equal(0.5f, q.Colour.A, 1);
    }

    [Fact]
    public void Only_cameras_that_see_the_emitters_layer_draw_it()
    {
        // The emitter keeps the default layer, which bit 0 of this mask covers and bit 5 of the
        // other does not.
        var seeing = new SceneObject("cam").AddComponent(
            new Camera { CullingMask = 1 << 0, Depth = 0 }
        );
        var blind = new SceneObject("ui cam").AddComponent(
            new Camera { CullingMask = 1 << 5, Depth = 1 }
        );
        var e = Make(x => Burst(x, 4, lifetime: 5));
        Engine.Tick(Frame);
        Assert.Equal(4, e.ParticleCount);
        // Only the first PassCount entries are read, as the list may hold more than that.
        var passes = DrawList.Current.Passes.Take(DrawList.Current.PassCount).ToList();
        Assert.Equal(4, passes.Single(p => p.Camera == seeing).Particles.Count);
        Assert.Empty(passes.Single(p => p.Camera == blind).Particles);
        seeing.Owner.Destroy();
        blind.Owner.Destroy();
        Engine.Tick(Frame);
    }

    [Fact]
    public void Emission_never_draws_from_the_games_generator()
    {
        Engine.Boot(seed: 9);
        uint untouched = new GameRandom(0).NextUInt();
        Engine.Boot(seed: 9);
        // This is the reference draw, made with no emitter. The same steps after the same seed
        // must give the same number, unless emission took from the shared generator.
        var expected = GameRandom.Shared.Fork().NextUInt();
        Engine.Boot(seed: 9);
        var e = Make(x =>
        {
            x.RateOverTime = 200;
            // Random directions and a range of speeds make each birth need random numbers, so the
            // test would notice where they come from.
            x.RandomDirection = true;
            x.Speed = new FloatRange(1, 5);
        });
        Run(0.5f);
        // Guards against passing for want of emission: about 100 births are due.
        Assert.True(e.ParticleCount > 50);
        Assert.Equal(expected, GameRandom.Shared.Fork().NextUInt());
        Assert.NotEqual(0u, untouched);
    }

    [Fact]
    public void A_frame_with_running_emitters_and_trails_allocates_nothing()
    {
        // A camera is needed for a pass to be filled, so drawing is measured as well.
        var camera = new SceneObject("cam").AddComponent(new Camera());
        Make(x =>
        {
            x.RateOverTime = 100;
            x.Lifetime = 0.5f;
            x.SizeOverLifetime = ParticleCurve.Pop();
            x.ColourOverLifetime = ColourGradient.Fade(Colour.White);
        });
        var trail = new SceneObject("trail").AddComponent(new Trail());
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                trail.Transform.Position = new Vector3(i * 0.2f, 0, 0);
                Engine.Tick(Frame);
            }
        }
        // One second is twice the particle lifetime, so the count has settled near 50 and buffers
        // have grown before measuring.
        Frames(60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // This query allocates, so it comes after the measurement; it shows that the frames
        // measured really drew something.
        var pass = DrawList
            .Current.Passes.Take(DrawList.Current.PassCount)
            .Single(p => p.Camera == camera);
        Assert.NotEmpty(pass.Particles);
        Assert.NotEmpty(pass.Trails);
        camera.Owner.Destroy();
        Engine.Tick(Frame);
    }

    [Fact]
    public void A_replayed_pooled_effect_allocates_nothing_and_a_big_burst_still_reaches_the_maximum()
    {
        var small = Make(x => Burst(x, 6));
        var big = Make(x =>
        {
            Burst(x, 500);
            // The burst asks for 500, but the count stops at this limit.
            x.MaxParticles = 300;
        });
        Run(0.1f);
        Assert.Equal((6, 300), (small.ParticleCount, big.ParticleCount));
        // One full replay before measuring takes any first-time cost of Restart out of the count.
        small.Restart();
        Run(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            small.Restart();
            // Shorter than the lifetime of 0.5, so each restart cuts off particles still alive.
            Run(0.2f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(6, small.ParticleCount);
    }

    /// <summary>
    /// The last column matches the half second the test runs: a stream of 120 per second gives 60,
    /// and a burst of 40 stays 40.
    /// </summary>
    public static TheoryData<string, int, float, int> FirstPlays =>
        new()
        {
            // what, burst count, rate over time, particles alive after a second
            { "big burst", 40, 0, 40 },
            { "steady stream", 0, 120, 60 },
        };

    [Theory]
    [MemberData(nameof(FirstPlays))]
    public void A_first_play_takes_its_room_at_once_rather_than_growing_as_particles_are_born(
        string what,
        int burst,
        float rate,
        int alive
    )
    {
        // Warm the frame itself first, so only the emitter's own room is left to measure.
        Make(x => Burst(x, 4));
        Run(0.5f);
        var e = Make(x =>
        {
            // Longer than the run, so no particle dies and the count only grows.
            x.Lifetime = 2;
            x.RateOverTime = rate;
            x.Loop = rate > 0;
            if (burst > 0)
                x.Bursts = [new Burst(0, burst)];
        });
        // Read after the emitter is made: room taken on creation is not counted, but any growth
        // while playing is.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(0.5f);
        Assert.True(
            GC.GetAllocatedBytesForCurrentThread() == before,
            $"{what}: grew while playing"
        );
        Assert.InRange(e.ParticleCount, alive * 0.9f, alive * 1.1f + 1);
    }
}
