using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

/// <summary>A laid spike hurts the first enemy that touches it and goes; its owner and team-mates pass over it.</summary>
public sealed class SpikeTouchTests : IDisposable
{
    const float Damage = 20;

    public SpikeTouchTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    static Spike Lay(Controller owner, Vector3 at)
    {
        var spike = new SceneObject("Spike").WithPosition(at).AddComponent<Spike>();
        spike.damage = Damage;
        spike.sizeMultiplier = 1;
        spike.lifespan = 100;
        ArenaLinks.SetSpikeOwner(spike, owner.PlayerId);
        return spike;
    }

    static void Still(Controller c)
    {
        // A bot would walk off the trap to fight; the body's touch check runs all the same.
        c.SetMovementLocked(true);
        FighterRig.Body(c).health = FighterRig.Body(c).maxHealth;
    }

    [Theory]
    // An enemy standing on the trap takes a fifth of its health and the trap is gone.
    [InlineData(false, 1, true)]
    // A team-mate of the owner is spared, and the trap stays.
    [InlineData(true, 0, false)]
    // Without teams the same team number means nothing.
    [InlineData(false, 0, true)]
    public void A_spike_hurts_the_first_enemy_on_it_and_goes(bool teams, int victimTeam, bool hurts)
    {
        FighterRig.Ground();
        var owner = FighterRig.Bot(new Vector3(-8, 0, 0));
        var victim = FighterRig.Bot(new Vector3(4, 0, 0));
        var bystander = FighterRig.Bot(new Vector3(4, 0, 2.5f));
        owner.team = 0;
        victim.team = victimTeam;
        bystander.team = 1;
        new SceneObject("Modes").AddComponent<GameModeManager>().teamsEnabled = teams;
        foreach (var c in new[] { owner, victim, bystander })
            Still(c);
        var spike = Lay(owner, FighterRig.Body(victim).Transform.Position);
        var full = FighterRig.Body(victim).maxHealth;

        FighterRig.Seconds(1.2f);

        // The one beside it, outside the touch radius, is never hurt.
        Assert.Equal(FighterRig.Body(bystander).maxHealth, FighterRig.Body(bystander).health);
        var body = FighterRig.Body(victim);
        Assert.Equal(hurts ? full - full * Damage / 100 : full, body.health, 1);
        Assert.Equal(hurts, !Spike.instances.Contains(spike));
    }

    [Fact]
    public void The_owner_walks_over_its_own_spike()
    {
        FighterRig.Ground();
        var owner = FighterRig.Bot(new Vector3(2, 0, 2));
        Still(owner);
        var spike = Lay(owner, FighterRig.Body(owner).Transform.Position);

        FighterRig.Seconds(1.2f);

        Assert.Equal(FighterRig.Body(owner).maxHealth, FighterRig.Body(owner).health);
        Assert.Contains(spike, Spike.instances);
    }
}
