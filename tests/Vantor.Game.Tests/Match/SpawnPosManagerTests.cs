/*
 * Checks where fighters are placed: in a zone of their team or the shared zones, at a fixed point
 * in the tutorial, and inside a zone even when all are crowded. The helpers put team zones at z =
 * 30 and z = -30, far from the shared zones, so a point's coordinates reveal which set it came
 * from. The last test covers BoundsManager's clamping on its own.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class SpawnPosManagerTests
{
    /// <summary>
    /// The area is centred on its object, so a size of 2 reaches one unit to either side. This is
    /// where the ranges of plus or minus 1 below come from.
    /// </summary>
    static BoxArea Zone(float x, float z) =>
        new SceneObject("Zone")
            .WithPosition(new Vector3(x, 0, z))
            .AddComponent(new BoxArea { Size = new Vector3(2, 0, 2) });

    static SpawnPosManager Spawns(float minDistance, params BoxArea[] zones) =>
        new SceneObject("Spawns").AddComponent(
            new SpawnPosManager
            {
                playerSpawnZones = zones,
                teamASpawnZones = [Zone(0, 30)],
                teamBSpawnZones = [Zone(0, -30)],
                minDistanceFromPlayerToSpawn = minDistance,
            }
        );

    [Fact]
    public void Points_come_from_the_zones_of_the_fighters_team_and_a_team_is_drawn_when_missing()
    {
        var w = new MatchWorld(Mode.TEAM_5V5);
        var spawns = Spawns(1, Zone(20, 0));
        // No team is passed, so the spawn call has to draw one; the next checks read it back from
        // the fighter.
        var fighter = MatchWorld.AddFighter(-2);
        var p = spawns.GetRandomSpawnPosition(fighter);
        Assert.InRange(fighter.team, 0, 1);
        Assert.InRange(MathF.Abs(p.Z), 29, 31);
        // Team 0 owns the zone at z = 30 and team 1 the one at z = -30, so the sign of Z must
        // agree with the drawn team.
        Assert.Equal(fighter.team == 0, p.Z > 0);
        // With teams off, the same fighter falls back to the shared zone at x = 20, whatever team
        // it drew.
        w.modes.teamsEnabled = false;
        Assert.InRange(spawns.GetRandomSpawnPosition(fighter).X, 19, 21);
    }

    [Fact]
    public void The_first_run_tutorial_always_starts_at_the_fallback_point()
    {
        new MatchWorld(Mode.FREE_FOR_ALL);
        SaveGameManager.showTutorial = true;
        var spawns = Spawns(1, Zone(20, 0));
        Assert.Equal(
            new Vector3(0, 0, -14),
            spawns.GetRandomSpawnPosition(MatchWorld.AddFighter(1))
        );
        // The flag is static, so it is put back for the tests that follow.
        SaveGameManager.showTutorial = false;
    }

    [Fact]
    public void Crowded_zones_still_give_a_point_inside_a_zone()
    {
        new MatchWorld(Mode.FREE_FOR_ALL);
        var zones = new[] { Zone(-30, 0), Zone(-10, 0), Zone(10, 0), Zone(30, 0) };
        // Every zone is too close to the countdown's blob marks, so all twenty tests fail.
        var spawns = Spawns(50, zones);
        spawns.NPCSpawnPosition.Add(Vector3.Zero);
        var p = spawns.GetRandomSpawnPosition(MatchWorld.AddFighter(1));
        // Only X is compared, since the zones differ only there. The point must lie within 1, half
        // a zone's width, of one of the centres.
        Assert.Contains(
            zones,
            z =>
                Vector3.Distance(new Vector3(z.Transform.Position.X, 0, 0), new Vector3(p.X, 0, 0))
                <= 1
        );
    }

    [Fact]
    public void Clamping_keeps_height_and_holds_x_and_z_inside_the_rectangle()
    {
        Engine.Boot();
        var bounds = new SceneObject("Bounds").AddComponent(
            new BoundsManager { mapXWidth = 120, mapZWidth = 80 }
        );
        // Half of 120 is 60 and half of 80 is 40, so x goes from 100 to 60 and z from -100 to -40,
        // while y stays 3.
        Assert.Equal(new Vector3(60, 3, -40), bounds.Clamp(new Vector3(100, 3, -100)));
    }
}
