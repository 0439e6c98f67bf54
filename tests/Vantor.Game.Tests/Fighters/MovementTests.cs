/*
 * Checks that fighters move at their stated speed, stay out of walls and inside the arena, answer
 * the stick quickly and choose whom to face. Most tests build their obstacles, spawn a body
 * through Walker, drive it frame by frame and then inspect where it ended. Walk pushes the body
 * directly through Move, while Strides goes through the on-screen stick, so only the latter
 * exercises the player's input. Each case starts from a freshly booted engine, and the objects it
 * builds are swept away afterwards.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Physics;

namespace Vantor.Game.Tests.Fighters;

public sealed class MovementTests : IDisposable
{
    public MovementTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    /// <summary>
    /// Layer 9 is the default because the wall query further down looks only at the mask 1 &lt;&lt;
    /// 9. The position is the box's centre, so a face lies half the size away from it.
    /// </summary>
    static void Wall(Vector3 center, Vector3 size, int layer = 9) =>
        Engine.Build(() =>
        {
            var o = new SceneObject("Wall") { Layer = layer };
            o.Transform.Position = center;
            o.AddComponent<BoxCollider>().Size = size;
            return o;
        });

    /// <summary>
    /// Runs one more frame after the fighter is put in place, so a test starts from a settled body.
    /// </summary>
    static Player Walker(Vector3 at)
    {
        var me = FighterRig.Local(at);
        FighterRig.Tick();
        return FighterRig.Body(me);
    }

    /// <summary>
    /// Move is called again before every frame, for seconds * 60 frames, so 1.5 s is 90 calls. The
    /// result is the straight line from start to end, not the path length, so a bent walk reports
    /// less than it travelled.
    /// </summary>
    static float Walk(Player body, Vector3 direction, float seconds)
    {
        var start = body.Transform.Position;
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            body.Move(direction);
            FighterRig.Tick();
        }
        return Vector3.Distance(start.Flat(), body.Transform.Position.Flat());
    }

    /// <summary>
    /// Each pair has length 1, as in 0.36 + 0.64 for the last, so one second of walking should
    /// cover moveSpeed metres whichever way it points.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, -1)]
    [InlineData(0.70710678f, 0.70710678f)]
    [InlineData(-0.6f, 0.8f)]
    public void Every_direction_covers_the_same_ground_at_move_speed(float x, float z)
    {
        var body = Walker(Vector3.Zero);
        var covered = Walk(body, new Vector3(x, 0, z), 1);
        Assert.Equal(body.currentStats.moveSpeed, covered, 1);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it_and_never_enters_it()
    {
        // A long wall along x whose near face is at z = 3.
        Wall(new Vector3(0, 1, 4), new Vector3(40, 2, 2));
        var body = Walker(Vector3.Zero);
        Walk(body, Vector3.Normalize(new Vector3(1, 0, 1)), 2);
        var p = body.Transform.Position;
        // The position is the body's centre, so this alone allows its edge to touch the face at z
        // = 3.
        Assert.True(p.Z < 3, $"inside the wall at {p}");
        Assert.True(p.X > 4, $"did not slide along the wall, at {p}");
    }

    [Fact]
    public void Walking_head_on_into_a_wall_stops_at_it()
    {
        Wall(new Vector3(0, 1, 4), new Vector3(40, 2, 2));
        var body = Walker(Vector3.Zero);
        Walk(body, Vector3.UnitZ, 2);
        var p = body.Transform.Position;
        // The lower bound shows that the fighter did walk up to the wall, and the narrow X range
        // that it was not pushed sideways.
        Assert.InRange(p.Z, 0.5f, 3f);
        Assert.InRange(p.X, -0.2f, 0.2f);
    }

    /// <summary>
    /// A body whose centre stands just past a wall block's end face already reaches into the block, so the sweep
    /// ahead sees nothing; a long knock-back step from there (the first case is one played out on the meadow) or a
    /// shove along the face must still leave the centre outside, and a step away stays whole.
    /// </summary>
    [Theory]
    [InlineData(-17.609644f, 4.0029306f, -0.83f, -0.2f, false)]
    [InlineData(-17.609644f, 4.0029306f, 0, -0.3f, false)]
    [InlineData(-18.4f, 3.95f, 0.5f, -0.5f, false)]
    [InlineData(-17.609644f, 4.0029306f, -0.83f, 0.4f, true)]
    public void A_step_from_just_past_a_walls_end_never_ends_inside_it(
        float x,
        float z,
        float stepX,
        float stepZ,
        bool keptWhole
    )
    {
        // The meadow's west wall's northern block: centred at (-18, 2.6), 2.6 m a side, its end face at z = 3.9.
        Wall(new Vector3(-18, 1.17f, 2.6f), new Vector3(2.6f, 2.34f, 2.6f));
        FighterRig.Tick();
        // With the end face at z = 3.9, the first start is about 0.1 m outside it. Taken whole,
        // that step would end at z = 3.8 and x = -18.44, inside the block.
        var start = new Vector3(x, 0, z);
        var step = new Vector3(stepX, 0.33f, stepZ);
        var kept = MovementManager.KeepOutOfWalls(start, step, 1.1f);
        var end = start + kept;
        // Probes at height 0.5, within the wall's 0 to 2.34 m, with a tiny sphere, so it tests the
        // centre and not the body's full width.
        Assert.False(
            Physics.CheckSphere(end with { Y = 0.5f }, 0.05f, 1 << 9, QueryTriggers.Ignore),
            $"the step ends inside the wall, at {end}"
        );
        // The last case moves from z = 4.0 to 4.4, away from the face, so the step must come back
        // unchanged, height included.
        if (keptWhole)
            Assert.Equal(step, kept);
    }

    [Fact]
    public void The_arena_rectangle_holds_every_move()
    {
        var bounds = Engine.Build(() =>
            new SceneObject("Bounds").WithComponent<BoundsManager>(b =>
            {
                b.mapXWidth = 10;
                b.mapZWidth = 10;
            })
        );
        FighterRig.Tick();
        var body = Walker(Vector3.Zero);
        Walk(body, Vector3.Normalize(new Vector3(-1, 0, -0.3f)), 3);
        var p = body.Transform.Position;
        // A width of 10 centred on the origin gives edges at 5 and -5; the extra 0.001 absorbs
        // rounding.
        Assert.InRange(p.X, -5.001f, 5.001f);
        Assert.InRange(p.Z, -5.001f, 5.001f);
        Assert.NotNull(bounds);
    }

    [Fact]
    public void A_one_sided_wall_lets_fighters_through_one_way_only()
    {
        Engine.Build(() =>
        {
            var o = new SceneObject("Gate") { Layer = 18 };
            o.Transform.Position = new Vector3(0, 1, 2);
            o.AddComponent<BoxCollider>().Size = new Vector3(40, 2, 0.4f);
            // The two components stand for x and z, so (0, 1) lets fighters pass towards +z only.
            o.AddComponent<OneSidedWall>().allowedMoveDirection = new Vector2(0, 1);
            return o;
        });
        var body = Walker(Vector3.Zero);
        Walk(body, Vector3.UnitZ, 1.5f);
        // The gate's far face is at z = 2.2, so beyond 3 the fighter is clear of it before turning
        // back.
        Assert.True(body.Transform.Position.Z > 3, "the allowed way was blocked");
        // Walks back for as long as it walked out, which without the gate would bring it near its
        // start.
        Walk(body, -Vector3.UnitZ, 1.5f);
        Assert.True(body.Transform.Position.Z > 2, "the closed way let the fighter through");
    }

    /// <summary>Metres covered by each of the next frames while the move stick holds a direction.</summary>
    static float[] Strides(Player body, VirtualStick stick, Vector2 direction, int frames)
    {
        // The stick is not released on return, so successive calls chain: each begins with the
        // speed the last one left.
        stick.SetDirection(direction);
        var strides = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            var before = body.Transform.Position.Flat();
            FighterRig.Tick();
            strides[i] = Vector3.Distance(before, body.Transform.Position.Flat());
        }
        return strides;
    }

    [Fact]
    public void The_shipped_rows_answer_the_move_stick_within_a_few_frames_both_ways()
    {
        var stick = FighterRig.MoveStick();
        var body = Walker(Vector3.Zero);
        // Metres per frame at full speed, with 60 frames a second; a moveSpeed of 6 would give
        // 0.1. Index 3 in a stride array is the fourth frame, and index 11 the twelfth, 0.2 s in.
        var full = body.currentStats.moveSpeed / 60;
        // Held from standing: past half speed by the fourth frame, nine tenths by the twelfth.
        var press = Strides(body, stick, new Vector2(1, 0), 30);
        Assert.True(press[3] > full / 2, $"fourth frame at {press[3] / full:0.00} of full speed");
        Assert.True(press[11] > full * 0.9f, $"twelfth frame at {press[11] / full:0.00}");
        // Let go: the slide is short and over within a fifth of a second.
        var release = Strides(body, stick, Vector2.Zero, 30);
        Assert.True(release.Sum() < 0.5f, $"slid {release.Sum():0.00} m after the release");
        Assert.True(release[11] < full * 0.1f, $"still at {release[11] / full:0.00} of full speed");
        // A reversal turns the travel round as quickly.
        Strides(body, stick, new Vector2(1, 0), 30);
        // Taken while still running towards +x, so ending below it means the body has stopped,
        // turned and made up the drift.
        var back = body.Transform.Position.X;
        Strides(body, stick, new Vector2(-1, 0), 12);
        Assert.True(body.Transform.Position.X < back, "still drifting the old way 12 frames on");
    }

    [Fact]
    public void A_fighter_picks_the_weakest_enemy_near_it_to_face_and_never_a_dead_one()
    {
        LevelManager.Init();
        var me = Walker(Vector3.Zero);
        var strong = FighterRig.Bot(new Vector3(2, 0, 0));
        // Stands farther off than the strong bot, 2.5 m against 2, so a choice by distance alone
        // would fail the first check.
        var weak = FighterRig.Bot(new Vector3(-2.5f, 0, 0));
        strong.Enabled = false;
        weak.Enabled = false;
        FighterRig.Tick();
        var weakBody = FighterRig.Body(weak);
        weakBody.health = FighterRig.Body(strong).health / 3;
        // The choice is refreshed every 0.75 s, not each frame.
        FighterRig.Seconds(Player.REFRESH_CLOSEST_PLAYER_FREQUENCY + 0.1f);
        Assert.Same(weakBody, me.closestPlayer);
        // Damage equal to all its remaining health kills it, leaving the strong bot as the only
        // living enemy.
        weakBody.TakeDamage(
            weakBody.health,
            strong,
            Player.DamageTypes.PlayerAttack,
            Vector3.Zero,
            0
        );
        FighterRig.Seconds(Player.REFRESH_CLOSEST_PLAYER_FREQUENCY + 0.1f);
        Assert.Same(FighterRig.Body(strong), me.closestPlayer);
    }
}

internal static class SceneObjectTestExtensions
{
    /// <summary>
    /// Runs the setter right after adding the component and returns the same object, so it can be
    /// used as an expression inside Engine.Build, with the values in place before the build
    /// returns.
    /// </summary>
    public static SceneObject WithComponent<T>(this SceneObject o, Action<T> set)
        where T : Component, new()
    {
        set(o.AddComponent<T>());
        return o;
    }
}
