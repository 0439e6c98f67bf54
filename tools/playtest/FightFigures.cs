using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>
/// Watches one match from outside and measures what the tuning aims at: how soon the player meets an enemy and
/// levels up, the level reached, hits per kill, match length, and how the bots of the chosen rank use their
/// abilities and pickups, idle, or press against a wall.
/// </summary>
public sealed class FightFigures
{
    /// <summary>An enemy this near, in metres, counts as met: well inside the screen at level 1.</summary>
    const float MeetDistance = 10;

    /// <summary>Below this many metres in a second a living, free bot counts as standing still.</summary>
    const float StillMetres = 0.3f;

    /// <summary>A bot standing still with no enemy this near, in metres, is idle rather than fighting.</summary>
    const float FightDistance = 3.5f;

    /// <summary>A still bot whose agent still has this far, in metres, to go is pressing against something.</summary>
    const float GrindRemaining = 1;

    const int FramesPerSecond = 60;

    readonly HashSet<Vantor.Ability.Ability> abilitiesSeen = [];
    readonly Dictionary<Controller, (Pickup? pickup, int charges)> lastPickup = [];
    readonly Dictionary<Player, (float health, int hits)> lives = [];
    readonly Dictionary<Controller, Vector3> secondAgo = [];
    readonly Dictionary<EAbilityType, int> botAbilities = [];
    readonly Dictionary<Pickup.Types, int> botPickups = [];
    readonly List<int> hitsPerKill = [];
    readonly HashSet<Controller> botsSeen = [];
    readonly HashSet<EAbilityType> botLoadouts = [];
    long frames;
    long playFrames;
    float? firstMeet;
    float? firstLevelUp;
    float? firstHitTaken;
    int botStillSeconds;
    int botGrindSeconds;
    int botAliveSeconds;

    /// <summary>The bots' difficulty row, as the bots were made with it.</summary>
    public string BotRank { get; private set; } = "";

    static bool Playing =>
        PhotonGameController.instance?.gameState
            is PhotonGameController.GameStates.Gameplay
                or PhotonGameController.GameStates.AlmostEndedGameplay;

    /// <summary>Sets the player's Elo, which picks the bots' row, before the match makes them.</summary>
    public static void ForceElo(int elo)
    {
        PlayerProfile.SetStat(PlayerProfile.GetEloStat(false), elo);
        PlayerProfile.SetStat(PlayerProfile.GetEloStat(true), elo);
        PlayerController.localInstance?.SetPlayerEloRating();
    }

    /// <summary>When set, pictures of the HUD, the pause window and the death card are taken on the way.</summary>
    public Shots? shots;
    public Pilot? pilot;
    long? deathFrame;
    bool deathShot;

    /// <summary>Seconds of play before the HUD and pause pictures.</summary>
    const int HudShotSeconds = 30;

    /// <summary>Seconds after the death before the death card's picture: the card waits for the death animation.</summary>
    const float DeathShotSeconds = 4.5f;

    /// <summary>One frame's look at every fighter; call before each frame of the fight.</summary>
    public void Sample()
    {
        frames++;
        TakePictures();
        if (!Playing)
            return;
        playFrames++;
        float t = playFrames / (float)FramesPerSecond;
        var local = PlayerController.localInstance;
        var own = local?.controlledPlayer.OrNone();
        foreach (var c in Controller.instances.ToArray())
        {
            if (c.IsNone())
                continue;
            var body = c.controlledPlayer.OrNone();
            SampleHits(body);
            if (!c.isBot)
                continue;
            if (botsSeen.Add(c))
            {
                if (c is BotController bot)
                    BotRank = RankName(bot);
                botLoadouts.Add(c.ability1);
                botLoadouts.Add(c.ability2);
            }
            SampleAbility(c);
            SamplePickup(c, body);
            if (playFrames % FramesPerSecond == 0)
                SampleStill(c, body);
            if (own is not null && body is not null && !c.isDead && !IsFriend(local!, c))
                if (
                    firstMeet is null
                    && Flat(body.Transform.Position - own.Transform.Position) < MeetDistance
                )
                    firstMeet = t;
        }
        if (local is not null && firstLevelUp is null && local.level > 1)
            firstLevelUp = t;
    }

    /// <summary>Frames between looks for the death card's respawn button.</summary>
    const int RespawnLookFrames = 30;

    /// <summary>A player comes back into the fight from the death card, as soon as its button allows.</summary>
    void PressRespawn()
    {
        if (pilot is null || frames % RespawnLookFrames != 0)
            return;
        if (PlayerController.localInstance is not { isDead: true } || !Playing)
            return;
        if (shots is not null && !deathShot)
            return;
        var respawn = Vantor.Platform.Localisation.Localisation.Get("DEATH_RESPAWN");
        if (pilot.Find(respawn) is { } r)
        {
            pilot.TapAt(r.Centre);
            respawns++;
        }
    }

    int respawns;

    void TakePictures()
    {
        PressRespawn();
        if (shots is null || pilot is null)
            return;
        if (playFrames == HudShotSeconds * FramesPerSecond)
        {
            shots.Take("hud");
            if (
                Pilot
                    .Pressables()
                    .FirstOrDefault(t =>
                        t.Name.Contains("pause", StringComparison.OrdinalIgnoreCase)
                    ) is
                { Name: not null } pause
            )
                pilot.TapAt(pause.Centre);
        }
        if (playFrames == HudShotSeconds * FramesPerSecond + FramesPerSecond)
        {
            shots.Take("pause");
            var resume = Vantor.Platform.Localisation.Localisation.Get("HUD_RESUME");
            if (pilot.Find(resume) is { } r)
                pilot.TapAt(r.Centre);
        }
        var local = PlayerController.localInstance;
        if (deathFrame is null && local is { isDead: true } && Playing)
            deathFrame = frames;
        if (
            !deathShot
            && deathFrame is { } d
            && frames >= d + (long)(DeathShotSeconds * FramesPerSecond)
        )
        {
            shots.Take("death");
            deathShot = true;
        }
    }

    /// <summary>After the fight: the banner, the results list and the rewards panel.</summary>
    public void PicturesAfterFight(Session session)
    {
        if (shots is null || pilot is null)
            return;
        session.Run(1);
        shots.Take("eor-banner");
        session.Run(6);
        shots.Take("eor-results");
        var next = Vantor.Platform.Localisation.Localisation.Get("RESULTS_NEXT");
        if ((pilot.Find(next) ?? pilot.Find("Next")) is { } n)
        {
            pilot.TapAt(n.Centre);
            session.Run(4);
            shots.Take("eor-rewards");
        }
    }

    static bool IsFriend(Controller local, Controller other) =>
        (GameModeManager.instance?.teamsEnabled ?? false) && other.team == local.team;

    static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    static string RankName(BotController bot)
    {
        var rows = BotControllerStats.Instance.botStats;
        int i = rows.IndexOf(bot.stats);
        return i < 0 ? "unknown" : $"{i} (Elo {bot.stats.eloRating})";
    }

    void SampleHits(Player? body)
    {
        if (body is null)
            return;
        if (!lives.TryGetValue(body, out var life))
            life = (body.health, 0);
        if (body.health < life.health - 0.001f)
        {
            life.hits++;
            if (body.controller is { isBot: false } && firstHitTaken is null)
                firstHitTaken = playFrames / (float)FramesPerSecond;
        }
        life.health = body.health;
        if (body.isDead && life.hits > 0)
        {
            hitsPerKill.Add(life.hits);
            life.hits = -1_000_000;
        }
        lives[body] = life;
    }

    void SampleAbility(Controller c)
    {
        // Each use makes its own ability object, so distinct objects are distinct uses.
        if (c.abilityComponent?.currentAbility is { } now && abilitiesSeen.Add(now))
            botAbilities[now.abilityType] = botAbilities.GetValueOrDefault(now.abilityType) + 1;
    }

    void SamplePickup(Controller c, Player? body)
    {
        var now = (c.currentPickup.OrNone(), c.pickupCharges);
        lastPickup.TryGetValue(c, out var before);
        bool spent =
            before.pickup is not null
            && (
                now.Item1 is null
                || (ReferenceEquals(now.Item1, before.pickup) && now.pickupCharges < before.charges)
            );
        if (spent && !c.isDead && body is { isDead: false })
            botPickups[before.pickup!.pickupType] =
                botPickups.GetValueOrDefault(before.pickup.pickupType) + 1;
        lastPickup[c] = now;
    }

    void SampleStill(Controller c, Player? body)
    {
        if (body is null || c.isDead || body.isDead || !body.inputAllowed)
        {
            secondAgo.Remove(c);
            return;
        }
        var here = body.Transform.Position;
        if (secondAgo.TryGetValue(c, out var then))
        {
            botAliveSeconds++;
            if (
                Flat(here - then) < StillMetres
                && !NearEnemy(c, here)
                && c.abilityComponent?.currentAbility is null
            )
            {
                botStillSeconds++;
                if (c is BotController { agent: { } a } && a.RemainingDistance > GrindRemaining)
                    botGrindSeconds++;
            }
        }
        secondAgo[c] = here;
    }

    static bool NearEnemy(Controller c, Vector3 at)
    {
        foreach (var p in Player.instances)
            if (
                !p.IsNone()
                && p.controller != c
                && !p.isDead
                && Flat(p.Transform.Position - at) < FightDistance
            )
                return true;
        return false;
    }

    int? endLevel;
    int? endHighestLevel;
    int? endDeaths;

    /// <summary>Notes the player's level and deaths as the fight ends, before the results lead away.</summary>
    public void CaptureEnd()
    {
        var local = PlayerController.localInstance;
        endLevel = local?.level;
        endHighestLevel = local?.highestLevel;
        endDeaths = local?.deaths;
    }

    /// <summary>The figures, as fields of the closing line.</summary>
    public (string, object?)[] Fields(MatchRun run)
    {
        var sorted = hitsPerKill.Order().ToList();
        return
        [
            ("matchSeconds", MathF.Round(run.MatchFrames / (float)FramesPerSecond, 1)),
            ("playSeconds", MathF.Round(playFrames / (float)FramesPerSecond, 1)),
            ("firstMeetSeconds", firstMeet is { } m ? MathF.Round(m, 1) : null),
            ("firstHitTakenSeconds", firstHitTaken is { } h ? MathF.Round(h, 1) : null),
            ("firstLevelUpSeconds", firstLevelUp is { } l ? MathF.Round(l, 1) : null),
            ("finalLevel", endLevel),
            ("highestLevel", endHighestLevel),
            ("kills", run.Kills),
            ("deaths", endDeaths),
            ("respawnsPressed", respawns),
            ("placing", run.Placing),
            ("hitsPerKillMedian", sorted.Count == 0 ? null : sorted[sorted.Count / 2]),
            ("kills measured", sorted.Count),
            ("botRank", BotRank),
            ("botLoadouts", string.Join(",", botLoadouts.Order())),
            (
                "botAbilityUses",
                string.Join(",", botAbilities.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value}"))
            ),
            (
                "botPickupUses",
                string.Join(",", botPickups.OrderBy(p => p.Key).Select(p => $"{p.Key}:{p.Value}"))
            ),
            ("botAliveSeconds", botAliveSeconds),
            ("botStillSeconds", botStillSeconds),
            ("botGrindSeconds", botGrindSeconds),
        ];
    }
}
