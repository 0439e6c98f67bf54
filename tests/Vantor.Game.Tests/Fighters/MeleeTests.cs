/*
 * Checks the timing, damage, lunge and queueing of the three-swing melee combo. Duel places the
 * local fighter at the origin facing +z and a bot straight ahead, and each test picks the distance
 * to put that bot within or out of reach. The tests then press Attack and step the engine by hand,
 * reading the victim's health or the attacker's body between steps. Engine state is static, so
 * every case boots and cleans up around itself.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

public sealed class MeleeTests : IDisposable
{
    public MeleeTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    static (PlayerController me, Player victim) Duel(float distance)
    {
        var me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.Bot(new Vector3(0, 0, distance));
        // A still target: its controller thinks no more.
        bot.Enabled = false;
        // Locks the body as well as the controller, so the distance asked for stays the distance
        // fought at.
        bot.SetMovementLocked(true);
        FighterRig.Tick();
        return (me, FighterRig.Body(bot));
    }

    [Fact]
    public void A_swing_hurts_through_its_clip_contact_and_the_combo_runs_one_two_three_one()
    {
        var (me, victim) = Duel(1.8f);
        var body = FighterRig.Body(me);
        var states = new List<string>();
        // Holds the health before the first swing, so swing i's damage is healths[i] - healths[i +
        // 1].
        var healths = new List<float> { victim.health };
        for (var i = 0; i < 4; i++)
        {
            // Each press waits out the swing before it, so every swing reaches its contact.
            while (Clock.Time < body.timeCanNextAttack)
                FighterRig.Tick();
            me.Attack(false);
            // Past the short cross-fade into the swing.
            FighterRig.Tick(5);
            states.Add(body.artContainer!.animator!.CurrentStateName);
            FighterRig.Seconds(0.4f);
            healths.Add(victim.health);
        }
        Assert.Equal(["Attack1", "Attack2", "Attack3", "Attack1"], states);
        var row = me.currentStats;
        Assert.Equal(row.damage1, healths[0] - healths[1], 2);
        Assert.Equal(row.damage2, healths[1] - healths[2], 2);
        Assert.Equal(row.damage3, healths[2] - healths[3], 2);
    }

    [Fact]
    public void No_damage_lands_before_the_contact_moment()
    {
        var (me, victim) = Duel(1.8f);
        var full = victim.health;
        me.Attack(false);
        // Three frames are 0.05 s, before the contact; the 0.4 s that follow take the swing past
        // it.
        FighterRig.Tick(3);
        Assert.Equal(full, victim.health);
        FighterRig.Seconds(0.4f);
        Assert.True(victim.health < full);
    }

    [Fact]
    public void Only_the_third_swing_lunges_forward()
    {
        // At 30 m the bot is far beyond the lunge, so it neither gets hit nor stands in the way.
        var (me, _) = Duel(30);
        var body = FighterRig.Body(me);
        var start = body.Transform.Position;
        for (var i = 0; i < 2; i++)
        {
            while (Clock.Time < body.timeCanNextAttack)
                FighterRig.Tick();
            me.Attack(false);
            FighterRig.Seconds(0.45f);
        }
        Assert.True(Vector3.Distance(start, body.Transform.Position) < 0.01f);
        while (Clock.Time < body.timeCanNextAttack)
            FighterRig.Tick();
        // Measured afresh just before the third press, so only that swing's travel counts.
        var before = body.Transform.Position;
        me.Attack(false);
        FighterRig.Seconds(0.5f);
        var lunge = body.Transform.Position.Z - before.Z;
        Assert.InRange(lunge, 0.6f, 1.0f);
    }

    [Fact]
    public void A_press_during_the_wait_is_queued_and_fires_when_the_wait_ends()
    {
        var (me, _) = Duel(5);
        var body = FighterRig.Body(me);
        me.Attack(false);
        FighterRig.Tick();
        me.Attack(false);
        FighterRig.Tick();
        Assert.Equal(2, body.currentAttackAnimation);
        // This press lands inside the wait: it only raises the flag, and the animation number
        // stays at 2 until the wait is over.
        me.Attack(false);
        Assert.True(body.shouldAttackAsSoonAsAble);
        Assert.Equal(2, body.currentAttackAnimation);
        // The extra 0.05 s gives the queued swing a few frames to start after attackSpeed2 has run
        // out.
        FighterRig.Seconds(body.currentStats.attackSpeed2 + 0.05f);
        Assert.Equal(3, body.currentAttackAnimation);
        Assert.False(body.shouldAttackAsSoonAsAble);
    }
}
