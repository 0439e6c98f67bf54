/*
 * Checks the life of a stat pip crate: hits during and before the fight, the ring of pips it
 * throws when broken, and its removal from the grid. Arena builds the world, tuning values, pip
 * template, spawner, fighters and crate for all three tests. The tests about damage then start the
 * game and wait for the phase they need, since the phase decides whether a hit counts.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class StatPipCrateTests
{
    const float ThrowRadius = 3;
    const float FlightSeconds = 0.5f;

    /// <summary>
    /// The tuning values are written before the crate is made, so it can read them when it starts.
    /// Health is 50 in every test; only the number of pips varies.
    /// </summary>
    static (MatchWorld world, StatPipCrate crate) Arena(int pips)
    {
        var w = new MatchWorld(Mode.BATTLE_ROYALE);
        DefaultVariables.Instance.variables["StatPipCrateHealth"] = 50;
        DefaultVariables.Instance.variables["StatPipCrateDamageRadius"] = 2;
        DefaultVariables.Instance.variables["StatPipCratePipsDropped"] = pips;
        DefaultVariables.Instance.variables["NPCLaunchFromPlayerDuration"] = FlightSeconds;
        Templates.Register(
            "TestStatPip",
            () =>
            {
                var o = new SceneObject("TestStatPip");
                o.AddComponent<StatPip>();
                return o;
            }
        );
        new SceneObject("Spawner").AddComponent(
            new NPCSpawner
            {
                spawnFromPlayerStatPip = "TestStatPip",
                playerDeathNPCSpawnRadius = ThrowRadius,
            }
        );
        // Battle royale ends when fewer than two fighters are alive.
        MatchWorld.AddFighter(1);
        MatchWorld.AddFighter(2, bot: true);
        var crate = new SceneObject("Crate").AddComponent<StatPipCrate>();
        crate.Transform.Position = new Vector3(10, 0, -6);
        return (w, crate);
    }

    /// <summary>
    /// Pips that are gone may still exist as parked objects, so they are filtered out to count the
    /// live ones.
    /// </summary>
    static List<StatPip> Pips() => [.. Engine.FindAll<StatPip>().Where(p => !p.IsGone)];

    [Fact]
    public void A_hit_equal_to_the_health_leaves_the_crate_at_zero_and_the_next_throws_a_ring_from_plus_z()
    {
        var (w, crate) = Arena(pips: 4);
        w.game.Init();
        w.Until(() => w.game.isGamePlaying, 8);
        Assert.Equal(50, crate.health);

        // 50 - 50 leaves 0, which does not yet break the crate. It takes another hit, here of 1,
        // to go past zero and set isDead.
        crate.TakeDamage(50, null, Player.DamageTypes.Bomb);
        Assert.False(crate.isDead);
        Assert.Equal(0, crate.health);
        Assert.Empty(Pips());

        crate.TakeDamage(1, null, Player.DamageTypes.Bomb);
        Assert.True(crate.isDead);
        var pips = Pips();
        Assert.Equal(4, pips.Count);
        // No time has passed since the break, so the pips are still in flight.
        Assert.All(pips, p => Assert.False(p.canBeAbsorbed));

        w.Seconds(FlightSeconds + 0.1f);
        // Subtracting the crate's position and dividing by the throw radius turns each landing
        // point into a unit direction. The crate is at (10, 0, -6), so the first pip, thrown
        // towards plus z, lands at (10, 0, -3).
        var landings = pips.Select(p => (p.position - crate.Transform.Position) / ThrowRadius)
            .ToArray();
        // Four pips stand a quarter turn apart, in throwing order. The loop compares by index, so
        // the order matters as well as the spacing.
        Vector3[] ring = [Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitX];
        for (var i = 0; i < ring.Length; i++)
            Assert.True(
                Vector3.Distance(ring[i], landings[i]) < 1e-3f,
                $"pip {i} landed towards {landings[i]}"
            );
        Assert.All(pips, p => Assert.True(p.canBeAbsorbed));

        // A broken crate takes no further hits and throws nothing more.
        crate.TakeDamage(100, null, Player.DamageTypes.Bomb);
        Assert.Equal(4, Pips().Count);
    }

    [Fact]
    public void A_crate_still_standing_when_destroyed_leaves_the_grid_that_outlives_its_scene()
    {
        var (w, crate) = Arena(pips: 3);
        w.Frames(1);
        var cell = new LevelManager.GridCoords();
        LevelManager.GetGridCoords(crate.Transform.Position, cell);
        // The list is fetched once and held across the destruction, so the later check looks at
        // the very list that contained the crate.
        var listed = LevelManager.GetListFromEntityTypeAndGridIndices(
            cell.x,
            cell.y,
            LevelManager.GridEntities.CRATE
        );
        Assert.Contains(crate, listed);
        crate.Owner.Destroy();
        w.Frames(1);
        // The crate was never broken, so it left the grid because its object was destroyed and not
        // through damage.
        Assert.False(crate.isDead);
        Assert.DoesNotContain(crate, listed);
    }

    [Fact]
    public void Hits_before_the_fight_change_nothing()
    {
        var (w, crate) = Arena(pips: 3);
        w.game.Init();
        w.Until(() => PhotonGameController.InLobbyOrCountdown, 8);
        // The hit is ten times the crate's health, so an unchanged 50 shows that it was ignored
        // and not merely reduced.
        crate.TakeDamage(500, null, Player.DamageTypes.Bomb);
        Assert.False(crate.isDead);
        Assert.Equal(50, crate.health);
        Assert.Empty(Pips());
    }
}
