/*
 * Exercises Player.TakeDamage and the state around it: health limits, kill rewards, medals, spawn
 * protection, shield, block and the match state. FighterRig.Boot and Cleanup bracket each case,
 * since xUnit makes a new instance of the class for every one. Most tests start from Pair, strike
 * the bot's body, then compare the returned bool with health, score or status: true when the hit
 * took health, false when it was turned away. Medal data is static and shared, so the test that
 * swaps it also puts it back.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

public sealed class DamageTests : IDisposable
{
    public DamageTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    /// <summary>
    /// A value is scaled by 100 and rounded into a short, so 3.27 travels as 327. The halves pin
    /// rounding to even: 0.125 gives 12.5 and then 12, while 0.375 gives 37.5 and then 38. 400
    /// would be 40000, which a bare cast to short would wrap to -25536, hence the clamp at 32767.
    /// </summary>
    [Theory]
    [InlineData(3.27f, 327)]
    [InlineData(0.005f, 0)]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(327.67f, 32767)]
    [InlineData(400f, 32767)]
    [InlineData(-500f, -32768)]
    public void Health_travels_as_rounded_hundredths_and_clamps_instead_of_wrapping(
        float value,
        short expected
    ) => Assert.Equal(expected, Player.SmallFloatToShort(value));

    [Fact]
    public void Bonuses_beyond_the_health_form_cap_the_maximum_and_a_reset_fills_the_bar()
    {
        var (_, bot, victim) = Pair();
        // The multiplier sits on the controller and the health on its body, so ReSetHealth has to
        // run before the new maximum is seen.
        bot.healthRuneMult = 1000;
        victim.ReSetHealth();
        Assert.Equal(Player.MaxRepresentableHealth, victim.maxHealth);
        Assert.Equal(victim.maxHealth, victim.health, 2);
        Assert.True(victim.TakeDamage(1, null, Player.DamageTypes.DeathWall, Vector3.Zero, 0));
        Assert.Equal(Player.MaxRepresentableHealth - 1, victim.health, 2);
    }

    /// <summary>
    /// Score, kills and experience belong to the controllers and health to the body, so both sides
    /// of the bot are returned. The 20 units between the fighters matter to tests of nearness,
    /// which must move one of them first.
    /// </summary>
    static (PlayerController me, BotController bot, Player body) Pair()
    {
        var me = FighterRig.Local(Vector3.Zero);
        var bot = FighterRig.StillBot(new Vector3(0, 0, 20));
        return (me, bot, FighterRig.Body(bot));
    }

    [Fact]
    public void A_hit_takes_health_and_floats_ten_times_the_damage_truncated()
    {
        var (me, bot, victim) = Pair();
        var full = victim.health;
        var texts = Engine
            .Build(() =>
            {
                var o = new SceneObject("Texts");
                var m = o.AddComponent<Vantor.Game.Presentation.EventTextManager>();
                m.directionalTextFollowTemplate = FloatTemplate;
                m.damageAbilityText = FloatTemplate;
                return o;
            })
            .GetComponent<Vantor.Game.Presentation.EventTextManager>()!;
        Assert.True(victim.TakeDamage(3.27f, me, Player.DamageTypes.Fireball, Vector3.Zero, 0));
        Assert.Equal(full - 3.27f, victim.health, 2);
        // 3.27 times ten is 32.7; truncation shows 32 where rounding would show 33.
        Assert.Contains(texts.text, t => t.value == 32);
    }

    const string FloatTemplate = "TestFloatingText";

    /// <summary>
    /// A static constructor runs once, before the first instance is made, so the template name is
    /// known by the time the hit test builds its text manager.
    /// </summary>
    static DamageTests() =>
        Templates.Register(
            FloatTemplate,
            () =>
            {
                var o = new SceneObject(FloatTemplate);
                new SceneObject("Label", o).AddComponent<Vantor.Platform.UI.Label>();
                return o;
            }
        );

    [Fact]
    public void Damage_equal_to_health_kills_and_credits_the_killer_with_score_and_experience()
    {
        var (me, bot, victim) = Pair();
        var row = victim.currentStats;
        // Worked out before the blow, from the victim's level and stats row: a level 2 victim with
        // a share of 0.1 and 55 xp would give 10 + 5 = 15, the 5.5 being cut to 5.
        var gain = victim.level * 5 + (int)(row.xpPercentToGiveOnDeath * row.xp);
        Assert.True(
            victim.TakeDamage(victim.health, me, Player.DamageTypes.PlayerAttack, Vector3.Zero, 1)
        );
        Assert.True(victim.isDead);
        Assert.DoesNotContain(victim, Player.instances);
        Assert.Equal(1, me.kills);
        Assert.Equal(me, bot.myKiller);
        Assert.Equal(DefaultVariables.Instance.GetInt("ScorePerKill"), me.score);
        // The kill's experience, carried over any level-up.
        var total = me.xp;
        // Levelling up spends experience, so the cost of each level below the current one is added
        // back; at level 3 that means the rows of levels 1 and 2.
        for (var l = 1; l < me.level; l++)
            total += PlayerStats.GetPlayerStats(l).xp;
        Assert.Equal(gain, total);
    }

    [Theory]
    [InlineData(Player.DamageTypes.Fireball, "DeadEye")]
    [InlineData(Player.DamageTypes.SpinAttack, "Bladestorm")]
    [InlineData(Player.DamageTypes.PlayerAttack, null)]
    public void The_local_fighters_first_kill_reaches_the_medals_with_its_kind(
        Player.DamageTypes type,
        string? kindMedal
    )
    {
        var (me, _, victim) = Pair();
        var saved = MedalTypesStats.Instance.stats;
        // Only these three medals exist during the test, so the count below can't be upset by
        // others that the same kill might earn.
        MedalTypesStats.Instance.stats =
        [
            new("FirstKill", MedalTypes.FirstKill, 0, 0, 1, ""),
            new("DeadEye", MedalTypes.DeadEye, 0, 0, 1, ""),
            new("Bladestorm", MedalTypes.Bladestorm, 0, 0, 1, ""),
        ];
        try
        {
            MedalsManager.ClearAllData();
            Engine.Build(() =>
            {
                var o = new SceneObject("Medals");
                o.AddComponent<MedalsManager>();
                return o;
            });
            victim.TakeDamage(victim.health, me, type, Vector3.Zero, 1);
            var got = MedalsManager.medalsObtainedThisGame.Keys.ToHashSet();
            Assert.Contains("FirstKill", got);
            // The exact count also rules out a medal of the wrong kind, which a check for the
            // expected names alone would miss.
            Assert.Equal(kindMedal is null ? 1 : 2, got.Count);
            if (kindMedal is not null)
                Assert.Contains(kindMedal, got);
        }
        finally
        {
            MedalTypesStats.Instance.stats = saved;
            MedalsManager.ClearAllData();
        }
    }

    [Fact]
    public void A_kill_with_no_attacker_gives_nobody_anything()
    {
        var (me, _, victim) = Pair();
        victim.TakeDamage(1000, null, Player.DamageTypes.DeathWall, Vector3.Zero, 0);
        Assert.True(victim.isDead);
        Assert.Equal(0, me.score);
        Assert.Equal(0, me.kills);
    }

    [Fact]
    public void Spawn_protection_refuses_hits_with_an_attacker_but_not_the_death_wall()
    {
        var (me, bot, victim) = Pair();
        // A bot from Pair can be hurt at once, as the other tests rely on, so its time alive is
        // set back to 0 to bring the protection into force.
        bot.timeAlive = 0;
        var full = victim.health;
        Assert.False(victim.TakeDamage(10, me, Player.DamageTypes.PlayerAttack, Vector3.Zero, 1));
        Assert.Equal(full, victim.health);
        Assert.True(victim.TakeDamage(1, null, Player.DamageTypes.DeathWall, Vector3.Zero, 0));
    }

    [Fact]
    public void A_shield_turns_every_hit_away_until_it_ends_and_a_second_shield_restarts_its_time()
    {
        var (me, _, victim) = Pair();
        PickupStats.GetConfigData([
            .. FighterRig.Sheet("PickupStats")!.Select(r => r.Select(c => c ?? "").ToArray()),
        ]);
        var duration = PickupStats.allPickupStats[Pickup.Types.Shield].amount;
        victim.RpcShieldAbilityActivate();
        // Counted in durations, the first check falls 1.2 after the first shield but 0.6 after the
        // second, so only a restarted time still protects. The last hit comes 1.1 after the
        // second: it lands, which it would not if the two times were added up to 2.
        FighterRig.Seconds(duration * 0.6f);
        victim.RpcShieldAbilityActivate();
        FighterRig.Seconds(duration * 0.6f);
        var full = victim.health;
        Assert.False(victim.TakeDamage(10, me, Player.DamageTypes.PlayerAttack, Vector3.Zero, 1));
        Assert.Equal(full, victim.health);
        FighterRig.Seconds(duration * 0.5f);
        Assert.True(victim.TakeDamage(10, me, Player.DamageTypes.PlayerAttack, Vector3.Zero, 1));
    }

    [Fact]
    public void A_blocked_hit_repels_and_stuns_those_around_the_blocker_and_deals_nothing()
    {
        var (me, _, victim) = Pair();
        // Brought from 20 units to 1.5, because the block repels those near the blocker.
        FighterRig.Body(me).Transform.Position =
            victim.Transform.Position + new Vector3(0, 0, -1.5f);
        victim.SetBlockState(Player.BlockState.Blocking, false);
        var full = victim.health;
        Assert.False(victim.TakeDamage(10, me, Player.DamageTypes.Bomb, Vector3.Zero, 0));
        Assert.Equal(full, victim.health);
        var attacker = FighterRig.Body(me);
        Assert.True(attacker.stunPFXPlaying);
        Assert.False(attacker.inputAllowed);
        Assert.True(attacker.knockBackDirection.HasValue);
        // The death wall is never blocked.
        Assert.True(victim.TakeDamage(1, null, Player.DamageTypes.DeathWall, Vector3.Zero, 0));
    }

    [Fact]
    public void Nothing_is_hurt_before_the_match_plays_or_after_it_ends()
    {
        var (me, _, victim) = Pair();
        var match = Engine.Build(() =>
            new SceneObject("Match").WithComponent<PhotonGameController>(_ => { })
        );
        var pgc = match.GetComponent<PhotonGameController>()!;
        foreach (
            var state in new[]
            {
                PhotonGameController.GameStates.PreGame,
                PhotonGameController.GameStates.Countdown,
                PhotonGameController.GameStates.EOR,
            }
        )
        {
            // The same deadly hit is tried in each state, and one look at isDead afterwards covers
            // all three.
            pgc.gameState = state;
            Assert.False(
                victim.TakeDamage(1000, me, Player.DamageTypes.PlayerAttack, Vector3.Zero, 1)
            );
        }
        Assert.False(victim.isDead);
    }
}
