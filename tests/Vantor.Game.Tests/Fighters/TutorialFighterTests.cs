/*
 * Exercises TutorialFighters on live fighters: the override that lets one bot kill lift the local
 * fighter to level four, and a dummy whose body and first ability are set from outside. Each test
 * runs between a rig boot and a cleanup.
 */
using System.Numerics;
using Vantor.Game.Fighters;

namespace Vantor.Game.Tests.Fighters;

public sealed class TutorialFighterTests : IDisposable
{
    public TutorialFighterTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 9)]
    [InlineData(3, 4)]
    public void The_charge_override_makes_the_next_bot_kill_reach_level_four(int level, int xp)
    {
        var me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.Bot(new Vector3(1, 0, 0));
        var victim = FighterRig.Body(bot);
        me.SetLevel(level, true, true);
        me.SetXP(xp);

        // Applied after level and XP are set, so it has to bridge the gap from whatever they hold:
        // level 2 with 9 XP must land on four just as level 2 with none does.
        new TutorialFighters().ApplyChargeXpOverride();
        victim.TakeDamage(victim.health, me, Player.DamageTypes.PlayerAttack, Vector3.Zero, 1);

        Assert.True(victim.isDead);
        Assert.Equal(4, me.level);
    }

    [Fact]
    public void A_spawned_dummy_gets_a_body_where_it_is_placed_and_the_fireball_in_slot_one()
    {
        FighterRig.Local(Vector3.Zero);
        var dummy = new TutorialFighters().SpawnBot(new Vector3(-4, 0, 0));
        FighterRig.Tick(2);
        Assert.True(dummy.HasBody);
        // Differs from the spawn point, so a position still reported from spawning would fail.
        dummy.PlaceBody(new Vector3(-3, 0, 2));
        Assert.True(dummy.TryGetBodyPosition(out var at));
        Assert.Equal(new Vector3(-3, 0, 2), at);
        dummy.SetFireballOnly(true);
        Assert.Equal(Vantor.Ability.EAbilityType.Fireball, ((Controller)dummy.Controller).ability1);
        dummy.SetFireballOnly(false);
        Assert.Equal(Vantor.Ability.EAbilityType.NONE, ((Controller)dummy.Controller).ability1);
    }
}
