/*
 * Moves the two battle royale walls through game time: a ring that shrinks to a minimum radius,
 * and a straight wall that slides a set distance. Both start from a time handed to them, and their
 * position follows from the seconds passed since.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Tests.Match;

public sealed class DeathWallTests
{
    [Fact]
    public void The_ring_shrinks_at_its_speed_to_its_minimum_and_reports_who_is_outside()
    {
        var w = new MatchWorld(GameMode.BATTLE_ROYALE);
        var node = new SceneObject("Ring");
        node.Transform.LocalScale = new Vector3(60, 2, 60);
        var ring = node.AddComponent(new CircleDeathWall { deathWallMeshRadius = 1 });
        Assert.Equal(60, ring.initialRadius);
        Assert.False(ring.IsObjectInDeathWall(new Vector3(500, 0, 0), 1));
        Assert.Equal(1, ring.deathWallNormalizedSize);
        ring.OnGameStarted((float)Clock.Realtime);
        w.Seconds(20);
        Assert.Equal(40, ring.lastRadius, 0);
        // Halfway between the limits: (40 - 20) / (60 - 20) is 0.5.
        Assert.Equal(0.5f, ring.deathWallNormalizedSize, 1);
        Assert.Equal(new Vector3(ring.lastRadius, 2, ring.lastRadius), node.Transform.LocalScale);
        w.Seconds(21);
        Assert.Equal(20, ring.lastRadius);
        Assert.Equal(0, ring.deathWallNormalizedSize);
        Assert.False(ring.Enabled);
        // The object's own radius counts: 19 + 2 reaches past the ring's 20, while 17 + 2 below
        // stays inside.
        Assert.True(ring.IsObjectInDeathWall(new Vector3(19, 0, 0), 2));
        Assert.False(ring.IsObjectInDeathWall(new Vector3(0, 0, 17), 2));
    }

    [Fact]
    public void A_straight_wall_slides_its_distance_and_stops_and_late_starts_fold()
    {
        var w = new MatchWorld(GameMode.BATTLE_ROYALE);
        var node = new SceneObject("Wall");
        node.Transform.Position = new Vector3(-30, 0, 0);
        var wall = node.AddComponent(new DeathWall { moveDirection = new Vector3(2, 0, 0) });
        w.game.StartBattleRoyaleGame((float)Clock.Realtime);
        w.Seconds(4);
        // Four units in four seconds although moveDirection has length 2, so only its direction
        // matters and not its length.
        Assert.Equal(-26, node.Transform.Position.X, 0);
        w.Seconds(8);
        Assert.Equal(-20, node.Transform.Position.X, 3);
        wall.OnGameStarted(2000001);
        // 2000001 folds to 1, so start times wrap at two million.
        Assert.Equal((1f, true), (wall.startTime!.Value, wall.timeWrapsAround));
    }
}
