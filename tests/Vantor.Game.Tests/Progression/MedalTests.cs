/*
 * Exercises the medal rules: first kill, kill streaks, revenge, kingslayer, blocked damage, and
 * the text form of the medal counts. Start builds a rig and a manager, a test feeds the manager
 * kill, death or shield events, and Count reads the static tally those events leave behind. The
 * tally and the ProgressionLinks delegates are static, so the rig has to be created before the
 * manager and disposed at the end of the test.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Progression;

public sealed class MedalTests
{
    /// <summary>
    /// An empty type whose one instance, Local, stands for the local player's identity, so no other
    /// fighter's id can equal it.
    /// </summary>
    sealed class Me;

    static readonly object Local = new Me();

    /// <summary>
    /// Defaults to a level 1 bot without kills, so a call names just what matters to its case. The
    /// local player has to be passed with bot: false.
    /// </summary>
    static MedalFighter F(
        object id,
        int kills = 0,
        int killsThisLife = 0,
        int level = 1,
        bool bot = true
    ) => new(id, bot, kills, killsThisLife, level, false);

    /// <summary>
    /// The rig's constructor clears the medal data, so it runs before the manager is added. Callers
    /// take the rig with a using declaration to have it torn down.
    /// </summary>
    static (ProgressionRig rig, MedalsManager medals) Start()
    {
        var rig = new ProgressionRig();
        ProgressionLinks.LocalMedalFighter = static () => F(Local, bot: false);
        ProgressionLinks.LocalHealth = static () => (10f, 10f);
        ProgressionLinks.MedalFighters = static () => [];
        var medals = new SceneObject("Medals").AddComponent<MedalsManager>();
        return (rig, medals);
    }

    static int Count(string id) => MedalsManager.medalsObtainedThisGame.GetValueOrDefault(id);

    [Fact]
    public void The_first_kill_by_a_player_is_a_medal_and_a_bot_kill_first_prevents_it()
    {
        var (rig, medals) = Start();
        using var _ = rig;
        medals.OnAnyPlayerKill(F(Local, bot: false));
        medals.OnAnyPlayerKill(F(Local, bot: false));
        Assert.Equal(1, Count("FIRST_KILL"));

        // The tally is static and still holds the medal from above, so it is cleared before the
        // second manager gets a bot's kill first.
        var fresh = new SceneObject("Medals2").AddComponent<MedalsManager>();
        MedalsManager.ClearAllData();
        fresh.OnAnyPlayerKill(F(new object()));
        fresh.OnAnyPlayerKill(F(Local, bot: false));
        Assert.Equal(0, Count("FIRST_KILL"));
    }

    [Fact]
    public void Streaks_count_within_the_timer_and_each_new_manager_reads_it()
    {
        var (rig, medals) = Start();
        using var _ = rig;
        Assert.True(medals.killStreakDuration > 0);
        var victim = F(new object());
        // No simulated time passes between the three kills, so they fall into one streak and give
        // one medal, not one per kill.
        for (int i = 0; i < 3; i++)
        {
            medals.OnAnyPlayerKill(F(Local, bot: false));
            medals.OnOwnPlayerKill(0, victim, 1);
        }
        Assert.Equal(1, Count("KILLSTREAK"));

        CoreRig.RunSeconds(medals.killStreakDuration + 0.5f);
        Assert.Equal(0, medals.killstreak);
    }

    [Fact]
    public void Revenge_once_and_a_strict_leader_gives_kingslayer()
    {
        var (rig, medals) = Start();
        using var _ = rig;
        var killer = new object();
        // The killer ties at 5 kills with a third fighter and so is no strict leader: the kills
        // below give revenge once and no kingslayer.
        ProgressionLinks.MedalFighters = () => [F(Local, 2), F(killer, 5), F(new object(), 5)];
        medals.OnDeath(killer);
        medals.OnOwnPlayerKill(0, F(killer, 5), 1);
        medals.OnOwnPlayerKill(0, F(killer, 5), 1);
        Assert.Equal(1, Count("REVENGE"));
        Assert.Equal(0, Count("KINGSLAYER"));

        // With 6 kills against 5 the killer now leads alone, and the same kill earns the medal.
        ProgressionLinks.MedalFighters = () => [F(Local, 2), F(killer, 6), F(new object(), 5)];
        medals.OnOwnPlayerKill(0, F(killer, 6), 1);
        Assert.Equal(1, Count("KINGSLAYER"));
    }

    [Fact]
    public void Tank_needs_the_blocked_damage_inside_its_window()
    {
        var (rig, medals) = Start();
        using var _ = rig;
        var tank = MedalTypesStats.Instance.stats.First(s => s.MedalType == MedalTypes.Tank);
        // Each hit is 0.4 of the needed damage. The first one expires, so the next two make 0.8
        // and give nothing, and one more makes 1.2. Had the expired hit still counted, the medal
        // would have come one hit early.
        float part = tank.Value1 / 2.5f;
        medals.OnShieldedDamage(part);
        CoreRig.RunSeconds(tank.Value2 + 0.5f);
        medals.OnShieldedDamage(part);
        medals.OnShieldedDamage(part);
        Assert.Equal(0, Count(tank.MedalId));
        medals.OnShieldedDamage(part);
        Assert.Equal(1, Count(tank.MedalId));
        Assert.Empty(medals.shieldedHits);
    }

    [Fact]
    public void No_medal_during_the_skill_try_out()
    {
        var (rig, medals) = Start();
        using var _ = rig;
        CoreLinks.InSkillTryPlay = static () => true;
        medals.OnAnyPlayerKill(F(Local, bot: false));
        medals.OnShieldedDamage(10000);
        CoreLinks.InSkillTryPlay = static () => false;
        Assert.Empty(MedalsManager.medalsObtainedThisGame);
    }

    [Fact]
    public void The_medals_text_reads_both_line_ends_and_skips_broken_lines()
    {
        // The input mixes a CRLF end, an LF end, an empty line, a line without a tab and a count
        // that is no number. The last three are dropped without an exception.
        MedalsManager.ReadFromPlayfab("a\t3\r\nb\t1\n\nbroken\nc\tx\n");
        Assert.Equal(
            [("a", 3), ("b", 1)],
            MedalsManager.playfabMedals!.Select(p => (p.Key, p.Value))
        );
        Assert.Equal("a\t3\nb\t1\n", MedalsManager.MedalsText());
    }
}
