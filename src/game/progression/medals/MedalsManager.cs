using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Progression;

/// <summary>
/// Turns the local player's feats into medals during a match: the fighters report events to its hooks, it applies
/// each medal row's test, counts the match's medals and shows each in the strip.
/// </summary>
/// <remarks>
/// Lifetime totals are kept as the "Medals" player-data text.
/// </remarks>
public sealed class MedalsManager : Component
{
    /// <summary>Damage types of the kill hook, numbered as the fighters number them.</summary>
    public const int DamageFireball = 2,
        DamageSpinAttack = 3,
        DamageSpikeAttack = 4,
        DamageReachAttack = 8;

    const float Percent = 100;

    static MedalsManager? s_instance;

    public static MedalsManager? instance => s_instance.OrNone();

    /// <summary>This match's medals by id, in the order first won.</summary>
    public static readonly OrderedDictionary<string, int> medalsObtainedThisGame = [];

    /// <summary>Lifetime medal counts by id.</summary>
    public static OrderedDictionary<string, int>? playfabMedals;

    public int deathsWithoutKill;
    public object? lastKiller;
    public bool hasFirstKillBeenMade;
    public int killstreak;
    public float killStreakDuration;
    public readonly List<(float time, float damage)> shieldedHits = [];
    public float longestShieldTimeForTank;
    public readonly Dictionary<object, float> lastTimeKillingPlayers = [];
    public readonly Dictionary<string, string> playFabData = [];

    static MedalTypesStats Table => MedalTypesStats.Instance;

    static bool Frozen => CoreLinks.InSkillTryPlay();

    protected override void OnWake()
    {
        s_instance = this;
        // Every fight scene makes a new manager, so each one reads its tuning itself.
        Init();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Reads the streak timer and the longest Tank window.</summary>
    public void Init()
    {
        killStreakDuration = DefaultVariables.Instance.GetFloat("KillstreakTimer");
        longestShieldTimeForTank = 0;
        foreach (var row in Table.stats)
            if (row.MedalType == MedalTypes.Tank && row.Value2 > longestShieldTimeForTank)
                longestShieldTimeForTank = row.Value2;
    }

    /// <summary>Empties this match's medals (at every scene start).</summary>
    public static void ClearAllData() => medalsObtainedThisGame.Clear();

    public void CheckForMedal(MedalTypes type, float value1, float value2 = 0)
    {
        if (Frozen)
            return;
        foreach (var row in Table.stats)
            if (row.MedalType == type && Passes(row, value1, value2))
                AddMedal(row.MedalId);
    }

    static bool Passes(MedalTypesStats.MedalTypesStat row, float value1, float value2) =>
        row.MedalType switch
        {
            MedalTypes.Comeback
            or MedalTypes.BuzzKill
            or MedalTypes.KillMultipleWithBomb
            or MedalTypes.HitMultipleWithSlam
            or MedalTypes.GiantSlayer
            or MedalTypes.Vulture => value1 >= row.Value1,
            MedalTypes.Survivor or MedalTypes.Scorpion or MedalTypes.Avenger => value1
                <= row.Value1,
            MedalTypes.KillStreak or MedalTypes.KillChain => value1 == row.Value1,
            MedalTypes.Medic or MedalTypes.Tank => value1 >= row.Value1 && value2 <= row.Value2,
            _ => true,
        };

    public void AddMedal(string medalId)
    {
        medalsObtainedThisGame[medalId] = medalsObtainedThisGame.GetValueOrDefault(medalId) + 1;
        MedalsUI.instance.OrNone()?.AddMedal(medalId);
    }

    /// <summary>The local player killed the victim with a damage type at its own level.</summary>
    public void OnOwnPlayerKill(int damageType, MedalFighter victim, int levelAtTimeOfKill)
    {
        switch (damageType)
        {
            case DamageFireball:
                CheckForMedal(MedalTypes.DeadEye, 0);
                break;
            case DamageSpinAttack:
                CheckForMedal(MedalTypes.Bladestorm, 0);
                break;
            case DamageSpikeAttack:
                CheckForMedal(MedalTypes.Spiketrap, 0);
                break;
            case DamageReachAttack:
                CheckForMedal(MedalTypes.Lance, 0);
                break;
        }
        CheckForMedal(MedalTypes.Comeback, deathsWithoutKill);
        // Not 0: the next death brings the count back to 0.
        deathsWithoutKill = -1;
        if (lastKiller is not null && ReferenceEquals(lastKiller, victim.id))
        {
            CheckForMedal(MedalTypes.Revenge, 0);
            lastKiller = null;
        }
        if (ProgressionLinks.LocalHealth() is { } h && h.maxHealth > 0)
            CheckForMedal(MedalTypes.Survivor, h.health / h.maxHealth * Percent);
        killstreak++;
        CheckForMedal(MedalTypes.KillStreak, killstreak);
        CheckForMedal(MedalTypes.BuzzKill, victim.killsThisLife);
        var local = ProgressionLinks.LocalMedalFighter();
        CheckForMedal(MedalTypes.KillChain, (local?.killsThisLife ?? 0) + 1);
        if (IsStrictLeader(victim))
            CheckForMedal(MedalTypes.KingSlayer, 0);
        var flag = ProgressionLinks.FlagHolder();
        if (flag is not null && ReferenceEquals(flag, victim.id))
            CheckForMedal(MedalTypes.Offense, 0);
        if (flag is not null && local is { } me && ReferenceEquals(flag, me.id))
            CheckForMedal(MedalTypes.Defence, 0);
        if (victim.level > levelAtTimeOfKill)
            CheckForMedal(MedalTypes.GiantSlayer, victim.level - levelAtTimeOfKill);
        else if (victim.level < levelAtTimeOfKill)
            CheckForMedal(MedalTypes.Vulture, levelAtTimeOfKill - victim.level);
        if (victim.wasStunnedDuringLastDeath)
            CheckForMedal(MedalTypes.StunKill, 0);
        if (
            lastTimeKillingPlayers.TryGetValue(victim.id, out float last)
            && ProgressionLinks.TeamsEnabled()
        )
            CheckForMedal(MedalTypes.Avenger, Clock.Time - last);
    }

    /// <summary>
    /// The victim leads the kills alone among at least two fighters. Found in one pass rather than by sorting:
    /// the first kill of a match asks it mid-fight.
    /// </summary>
    static bool IsStrictLeader(MedalFighter victim)
    {
        var all = ProgressionLinks.MedalFighters();
        if (all.Count < 2)
            return false;
        int leader = 0;
        bool tied = false;
        for (int i = 1; i < all.Count; i++)
        {
            if (all[i].kills > all[leader].kills)
            {
                leader = i;
                tied = false;
            }
            else if (all[i].kills == all[leader].kills)
                tied = true;
        }
        return !tied && ReferenceEquals(all[leader].id, victim.id);
    }

    /// <summary>Any fighter killed another; the first kill by a player gives FirstKill.</summary>
    public void OnAnyPlayerKill(MedalFighter killer)
    {
        if (!killer.isBot && !hasFirstKillBeenMade)
            CheckForMedal(MedalTypes.FirstKill, 0);
        hasFirstKillBeenMade = true;
        lastTimeKillingPlayers[killer.id] = Clock.Time;
    }

    public void OnDeath(object? killer)
    {
        lastKiller = killer;
        deathsWithoutKill++;
    }

    public void OnBombKills(int kills) => CheckForMedal(MedalTypes.KillMultipleWithBomb, kills);

    public void OnHook(float health, float maxHealth) =>
        CheckForMedal(MedalTypes.Scorpion, maxHealth > 0 ? health / maxHealth * Percent : 0);

    public void OnSlam(int playersHit) => CheckForMedal(MedalTypes.HitMultipleWithSlam, playersHit);

    public void OnCounter() => CheckForMedal(MedalTypes.Parry, 0);

    /// <summary>Healed from at most Value2 percent to at least Value1 percent.</summary>
    public void OnHeal(float oldHealthFraction, float newHealthFraction) =>
        CheckForMedal(MedalTypes.Medic, newHealthFraction * Percent, oldHealthFraction * Percent);

    /// <summary>The shield blocked damage: more than Value1 within Value2 seconds gives the Tank row once.</summary>
    public void OnShieldedDamage(float damage)
    {
        if (Frozen)
            return;
        float now = Clock.Time;
        shieldedHits.Add((now, damage));
        foreach (var row in Table.stats)
        {
            if (row.MedalType != MedalTypes.Tank)
                continue;
            float sum = 0;
            for (int i = shieldedHits.Count - 1; i >= 0; i--)
            {
                if (shieldedHits[i].time < now - row.Value2)
                    break;
                sum += shieldedHits[i].damage;
                if (sum > row.Value1)
                {
                    shieldedHits.Clear();
                    AddMedal(row.MedalId);
                    break;
                }
            }
        }
    }

    protected override void OnUpdate()
    {
        float now = Clock.Time;
        if (
            killstreak > 0
            && ProgressionLinks.LocalMedalFighter() is { } local
            && lastTimeKillingPlayers.TryGetValue(local.id, out float last)
            && now - last > killStreakDuration
        )
            killstreak = 0;
        // Hits are recorded in time order, so the old ones are at the front.
        int old = 0;
        while (old < shieldedHits.Count && shieldedHits[old].time < now - longestShieldTimeForTank)
            old++;
        if (old > 0)
            shieldedHits.RemoveRange(0, old);
    }

    /// <summary>
    /// Reads the lifetime totals from the "Medals" text: lines of id, TAB and count. Blank lines and lines without a
    /// TAB or a whole-number count are skipped.
    /// </summary>
    public static void ReadFromPlayfab(string text)
    {
        playfabMedals ??= [];
        playfabMedals.Clear();
        if (string.IsNullOrEmpty(text))
            return;
        foreach (var line in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (line.Trim().Length == 0)
                continue;
            var fields = line.Split('\t');
            if (
                fields.Length < 2
                || !int.TryParse(
                    fields[1].Trim(),
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out int count
                )
            )
                continue;
            playfabMedals[fields[0]] = count;
        }
    }

    /// <summary>The "Medals" text of the totals: id, TAB, count and a line feed for each.</summary>
    public static string MedalsText()
    {
        var sb = new System.Text.StringBuilder();
        foreach (var (id, count) in playfabMedals ?? [])
            sb.Append(id)
                .Append('\t')
                .Append(count.ToString(CultureInfo.InvariantCulture))
                .Append('\n');
        return sb.ToString();
    }

    /// <summary>Adds this match's medals to the totals and stores the text.</summary>
    public void SyncToPlayfab()
    {
        playFabData.Clear();
        playfabMedals ??= [];
        foreach (var (id, count) in medalsObtainedThisGame)
            playfabMedals[id] = playfabMedals.GetValueOrDefault(id) + count;
        playFabData[PlayerDataKeys.medals] = MedalsText();
        PlayfabManager.instance?.SetPlayerData(new Dictionary<string, string>(playFabData));
    }
}
