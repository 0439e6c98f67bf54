/*
 * Throws a bomb at a cluster of fighters and checks who is hurt, with and without teams. Body
 * gives a controller a fighter with 10 health and enters it in the level grid, so
 * LevelManager.Init has to run first. Throw builds the bomb at its starting point, and the test
 * then advances the clock to just before and just after the landing.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Physics;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class BombTests
{
    static Player Body(Controller c, Vector3 at)
    {
        var body = new SceneObject("Body" + c.PlayerId)
            .WithPosition(at)
            .AddComponent(new Player { controller = c, health = 10 });
        c.currentStats = new LevelStats { health = 10 };
        // Past spawn protection, so the blast counts.
        c.timeAlive = 100;
        c.controlledPlayer = body;
        LevelManager.UpdatePos(LevelManager.GridEntities.PLAYER, body);
        return body;
    }

    static Bomb Throw(Controller thrower, Vector3 from, int damage)
    {
        var o = new SceneObject("Bomb").WithPosition(from);
        // Added before the bomb component, so the collider is already there when the bomb wakes.
        o.AddComponent(new SphereCollider { Radius = 3 });
        var bomb = o.AddComponent<Bomb>();
        bomb.InitWithOwnerIDAndDamage(thrower.PlayerId, damage);
        return bomb;
    }

    /// <summary>
    /// Health left after the blast. Without teams everyone near but the thrower drops to 5; with
    /// teams the mate keeps 10, and the local fighter is hurt only in the last row, where it is on
    /// the enemy's team 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 5, 5, 5)]
    [InlineData(true, 1, 10, 5, 10)]
    [InlineData(true, 0, 10, 5, 5)]
    public void A_bomb_lands_its_distance_ahead_and_hurts_enemies_near_the_landing_spot_only(
        bool teams,
        int localTeam,
        float mateHealth,
        float enemyHealth,
        float localHealth
    )
    {
        var w = new MatchWorld(teams ? Mode.TEAM_5V5 : Mode.FREE_FOR_ALL);
        LevelManager.Init();
        DefaultVariables.Instance.variables["BombDistance"] = 6;
        DefaultVariables.Instance.variables["BombDuration"] = 1;
        DefaultVariables.Instance.variables["BombHeight"] = 2;
        // The local controller reads its level row as it wakes.
        PlayerStats.Instance.playerStats = [new LevelStats { health = 10 }];
        var local = new SceneObject("Local").AddComponent<PlayerController>();
        // Its start runs first, so the stats set below are the ones it keeps.
        w.Frames(1);
        local.PlayerId = 1;
        local.team = localTeam;
        if (!Controller.instances.Contains(local))
            Controller.instances.Add(local);
        var thrower = MatchWorld.AddFighter(-2, team: 1, bot: true);
        var mate = MatchWorld.AddFighter(-3, team: 1, bot: true);
        var enemy = MatchWorld.AddFighter(-4, team: 0, bot: true);
        // Six units ahead of the throw at the origin, matching BombDistance. The thrower stands
        // right here, so its untouched health shows that it is exempt and not merely out of reach.
        var landing = new Vector3(0, 0, 6);
        var throwerBody = Body(thrower, landing);
        var mateBody = Body(mate, landing + new Vector3(1, 0, 0));
        var enemyBody = Body(enemy, landing + new Vector3(-1, 0, 0));
        var farBody = Body(MatchWorld.AddFighter(-5, team: 0), new Vector3(0, 0, 20));
        var localBody = Body(local, landing + new Vector3(0, 0, 1));
        var bomb = Throw(thrower, Vector3.Zero, 50);
        w.Seconds(0.5f);
        Assert.True(bomb.Owner.ActiveSelf);
        Assert.Equal(10, enemyBody.health);
        // Brings the flight to 1.1 seconds, just past BombDuration; at 0.5 the bomb was still in
        // the air and had hurt nobody.
        w.Seconds(0.6f);
        Assert.False(bomb.Owner.ActiveSelf);
        Assert.Equal(6, bomb.Transform.Position.Z, 0);
        // Damage of 50 takes 5 from 10 health, as a percentage would; 50 points would have killed.
        Assert.Equal(
            (mateHealth, enemyHealth, localHealth),
            (mateBody.health, enemyBody.health, localBody.health)
        );
        Assert.Equal(10, throwerBody.health);
        Assert.Equal(10, farBody.health);
    }
}
