/*
 * Carries a fighter through set-up, spawning, death and the change from pregame to match, and
 * offers lookups over all registered fighters. OnWake registers it and loads its level row;
 * identity, equipment and a spawn point then arrive separately, and the third completed step
 * spawns the first body. Each body is bound by PlayerId and restarts the per-life state through
 * ResetStateAll, while match counters stay here. DestroyBlob drops the body, and outside the fight
 * it also records a death and asks for a new spawn point. The static instances list is shared by
 * lookups, team balancing and placement.
 */
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Game.Progression;
using Vantor.Platform;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

/// <summary>One fighter for a whole match: identity, counters, level, effects and pickup; it spawns a body each life.</summary>
public partial class Controller : Component
{
    public const int NoFighter = -1;

    /// <summary>
    /// Filled in OnWake and emptied in OnDestroy. Loops that call into fighters go over a copy, so
    /// a change to the list during the loop cannot break them.
    /// </summary>
    public static readonly List<Controller> instances = [];

    public Vector2 emotesOffset = new(0, 120);
    public string spikeTemplate = "Spike";
    public Equipment equip = Equipment.Zero;
    public int storedPlayerId;
    public string playFabUserID = "";
    public bool isDead;
    public string playerNameString = "";
    public float timeAlive;
    public int highestLevel;
    public bool isInScoreboard;
    public float timeInScoreboard;
    /// <summary>
    /// Stays at -1 when teams are off; TeamCounts leaves such fighters out.
    /// </summary>
    public int team = -1;
    /// <summary>
    /// Must be the row of level, because the xp need and spawn invincibility time are read from it.
    /// Change the two together.
    /// </summary>
    public LevelStats currentStats = new();
    public int level = 1;
    public int xp;
    public int team5v5MaxLevel = 5;
    public int team5v5getMagicBlobLevel = 10;
    public int kills;
    public int killsThisLife;
    public int deaths;
    public StatsBar? statsBar;
    public float MagicBombHoldTime;
    /// <summary>
    /// Counts finished set-up steps; see OnInitialisationStageCompleted.
    /// </summary>
    public int readyToInitialise;
    public Player? controlledPlayer;
    public int npcsEaten;
    public float pickupSpeedMult = 1;
    public float[] healthGainSpeeds = [1, 1];
    public float usingAbilitySpeedMult = 1;
    public int score;
    public bool lockScore;
    public bool movementLocked;
    public Pickup? currentPickup;
    public List<LevelManager.IGridItem> radiusCheckResults = new(64);
    public bool hasSpawnedFirstPlayer;
    public Controller? myKiller;
    public EAbilityType ability1;
    public EAbilityType ability2;
    public Vector3 attackChargeDirection;
    /// <summary>
    /// Zero means no aim is being given, which makes pickups and rotations fall back to other
    /// directions.
    /// </summary>
    public Vector3 abilityOrPickupChargeDirection;
    public int ability1MetaLevel;
    public int ability2MetaLevel;
    public float damageRuneMult = 1;
    public float healthRuneMult = 1;
    public float moveSpeedRuneMult = 1;
    public float attackSpeedRuneMult = 1;
    public float magnetRuneMult = 1;
    public bool isPlayingEmote;
    public Vector3 deathPos;
    public AbilityComponent? abilityComponent;
    public bool wasStunnedDuringLastDeath;
    public bool disableInitialSpawn;
    public int statPipsCollected;
    /// <summary>
    /// Set at death in battle royale; -1 means no placement has been recorded.
    /// </summary>
    public int battleRoyalePlacement = -1;
    public byte spawnPosIndex;
    /// <summary>
    /// Null until the first spawn point arrives, which is how OnSpawnPointSet tells a set-up step
    /// from a later replacement.
    /// </summary>
    public Vector3? spawnPos;
    public int pickupCharges;
    public int eloRating;
    public int rankedGamesPlayed;
    public int profileLevel;
    public bool canBlock = true;

    /// <summary>The body template spawned each life ("Player" for the local fighter, "Player_Bot" for bots).</summary>
    protected virtual string BodyTemplate => "Player";

    /// <summary>The same body without its dash trail, for a life that wears the last one's trail again.</summary>
    protected virtual string BodyTemplateWithoutDashTrail => "Player_NoDashTrail";

    public virtual bool isBot => false;

    public bool isMe => !isBot;

    public virtual int PlayerId
    {
        get => storedPlayerId;
        set => storedPlayerId = value;
    }

    /// <summary>
    /// Searches the list in order and skips destroyed fighters; null means nobody holds that id, as
    /// with NoFighter.
    /// </summary>
    public static Controller? GetControllerFromIndex(int id)
    {
        foreach (var c in instances)
            if (!c.IsDestroyed && c.PlayerId == id)
                return c;
        return null;
    }

    /// <summary>
    /// With teams off, only the local fighter itself counts as friendly. With teams on, the answer
    /// is false until a local fighter exists.
    /// </summary>
    public bool IsFriendlyToLocalPlayer
    {
        get
        {
            var local = PlayerController.localInstance.OrNone();
            return MatchState.teamsEnabled
                ? local is not null && team == local.team
                : local == this;
        }
    }

    /// <summary>
    /// Measured from the start of the current life: with a time of 3 in the row, a fighter is
    /// protected at 2.9 seconds and open at 3. The tutorial gives no protection.
    /// </summary>
    public bool IsInvincible() =>
        timeAlive < currentStats.spawnInvincibilityTime && !MatchState.inTutorial;

    protected override void OnWake()
    {
        instances.Add(this);
        // Taken after the fighter is added, so the first one gets id 1.
        PlayerId = instances.Count;
        team = MatchState.teamsEnabled ? GameRandom.Shared.Range(0, 2) : -1;
        usingAbilitySpeedMult = 1;
        pickupSpeedMult = 1;
        // Battle royale starts at the top row, while abilities still grow from one through the
        // pips that abilityLevel reads.
        if (MatchState.inBattleRoyale)
        {
            level = PlayerStats.GetMaxPlayerLevel();
            currentStats = RowFor(level);
            xp = currentStats.xp;
        }
        else
        {
            level = 1;
            currentStats = RowFor(level);
        }
        healthGainSpeeds =
        [
            DefaultVariables.Instance.GetFloat("HealthGainSpeed0"),
            DefaultVariables.Instance.GetFloat("HealthGainSpeed1"),
        ];
        abilityComponent = GetComponent<AbilityComponent>();
        kills = killsThisLife = deaths = 0;
        BuildEffectPool();
    }

    /// <summary>The stat row of a level for this fighter's sheet.</summary>
    protected virtual LevelStats RowFor(int lvl) => PlayerStats.GetPlayerStats(lvl);

    protected override void OnStart()
    {
        if (!isBot)
            BotManager.OnPlayerJoined(this);
    }

    protected override void OnUpdate()
    {
        timeAlive += Clock.DeltaTime;
        if (isInScoreboard)
            timeInScoreboard += Clock.DeltaTime;
    }

    protected override void OnDestroy()
    {
        HUDScoreboard.instance?.OnPlayerLeft(this);
        instances.Remove(this);
        // The lobby counts the fighters that are still here.
        if (PhotonGameController.instance is { gameState: PhotonGameController.GameStates.PreGame })
            PregameDisplayUI.instance?.UpdatePlayerCountText();
        // The bar is parented to the HUD container, not to this fighter, so it has to be destroyed
        // explicitly.
        statsBar.OrNone()?.Owner.Destroy();
        DestroyEffectPool();
        SpawnPosManager.instance?.FreeSpawnPosition(PlayerId);
    }

    public void UniqueIdHasBeenSet()
    {
        InitialisationStep(requestSpawnPoint: true);
        // A scoreboard switched off (the tutorial's HUD) takes no rows.
        if (HUDScoreboard.instance is { } board && board.Owner.ActiveSelf)
            board.OnPlayerJoined(this);
    }

    /// <summary>
    /// Only the local fighter reads its profile level here; a bot passes on the value it already
    /// holds.
    /// </summary>
    public void SetEquip(Equipment look, int teamFlag)
    {
        if (!isBot)
            profileLevel = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 1);
        RpcSetEquip(look, teamFlag == 1, profileLevel);
    }

    public virtual void RpcSetEquip(Equipment look, bool teamFlag, int profile)
    {
        // Stored before the set-up step, because that step can spawn a body within the same call.
        equip = look;
        InitialisationStep(requestSpawnPoint: true);
        profileLevel = profile;
        // The check keeps a repeated equip from creating a second bar.
        if (statsBar.IsNone())
            CreateStatsBar();
    }

    public void OnSpawnPointSet(byte zone, Vector3 position)
    {
        if (SaveGameManager.showTutorial)
            position = new Vector3(0, 0, -14);
        // Only the first position counts as a set-up step. Later ones, such as those requested
        // after a death, just replace where the next body appears.
        var hadOne = spawnPos.HasValue;
        spawnPosIndex = zone;
        spawnPos = position;
        if (!hadOne)
            OnInitialisationStageCompleted();
    }

    /// <summary>
    /// The count is tested before it goes up: calls one and two raise it from 0 to 2, and the third
    /// finds 2 and spawns. Later calls pass the test too.
    /// </summary>
    public void OnInitialisationStageCompleted()
    {
        if (readyToInitialise > 1)
            FirstSpawnPlayer();
        readyToInitialise++;
    }

    void InitialisationStep(bool requestSpawnPoint)
    {
        OnInitialisationStageCompleted();
        // The spawn point is requested only once two steps are done, so its arrival is the third
        // step and the position is known before the first spawn.
        if (requestSpawnPoint && readyToInitialise > 1)
            ArenaLinks.GetSpawnPosition(this, OnSpawnPointSet);
    }

    public void FirstSpawnPlayer()
    {
        if (disableInitialSpawn)
            return;
        // Has to be set before SpawnPlayer, which refuses to work without it. It stays set even if
        // the match phase makes that call return null.
        hasSpawnedFirstPlayer = true;
        var body = SpawnPlayer(spawnPos ?? Vector3.Zero);
        if (
            body is not null
            && isBot
            && MatchState.inTutorial
            && PlayerController.localInstance.OrNone()?.controlledPlayer.OrNone() is { } local
        )
        {
            // A tutorial bot is turned to face the local fighter. A zero offset is skipped because
            // it gives no direction.
            var d = (local.Transform.Position - body.Transform.Position).Flat();
            if (d != Vector3.Zero)
                body.Transform.Rotation = VMath.LookRotation(d);
        }
        // Bodies that were already present refresh their team colours now that this fighter has
        // joined.
        foreach (var p in Player.instances.ToArray())
            if (p != body)
                p.SetPFXColorBasedOnTeam();
    }

    /// <summary>
    /// Gives null before the first spawn has been allowed and during the waiting and pregame
    /// phases, so callers must accept having no body.
    /// </summary>
    public virtual Player? SpawnPlayer(Vector3 position)
    {
        if (
            !hasSpawnedFirstPlayer
            || MatchState.isWaitingForTime
            || MatchState.isInPreGame
            || MatchState.isInPreGameAlmostEnded
        )
            return null;
        var obj = CreateBody(position);
        var body =
            obj.GetComponentInChildren<Player>(true)
            ?? throw new InvalidOperationException($"Template {BodyTemplate} has no Player");
        body.InitWithControllerID(PlayerId);
        abilityComponent?.ResetState();
        // Returns the field and not the local variable, so the result depends on the new body
        // having been bound to this fighter.
        return controlledPlayer;
    }

    public void CreateStatsBar()
    {
        // The overhead bar belongs to the HUD; without a HUD there is nothing to create.
        var container = FighterHud.SpawnContainer;
        var templateName = isBot ? "StatsBarBot" : "StatsBarOwnPlayer";
        if (container is null || !Templates.Exists(templateName))
            return;
        var bar = Templates.Create(templateName, container.Transform);
        bar.Transform.SiblingIndex = 0;
        statsBar = bar.GetComponentInChildren<StatsBar>(true);
        // Null marks the local fighter's own bar. For a bot it is true only with teams on and the
        // same team as the local fighter.
        bool? friendly = isBot
            ? PlayerController.localInstance.OrNone() is { } l
                && l.team == team
                && MatchState.teamsEnabled
            : null;
        statsBar?.Init(this, friendly, maxLevel);
        // A name given before the bar existed is shown now.
        if (playerNameString.Length > 0)
            statsBar?.SetName(playerNameString);
        // The finished bar starts hidden.
        bar.SetActive(false);
    }

    public void DestroyBlob()
    {
        if (IsDestroyed)
            return;
        if (controlledPlayer.OrNone() is { } body)
        {
            // Has to run while the body still exists, before Destroy is called on its owner.
            ParkArt(body);
            body.Owner.Destroy();
        }
        controlledPlayer = null;
        // Outside the fight, losing the body counts as a death, unless OnDeath rejects it, and a
        // position for the next life is requested. During the fight neither happens here.
        if (!MatchState.isReadyForFight)
        {
            OnDeath();
            ArenaLinks.GetSpawnPosition(this, OnSpawnPointSet);
        }
    }

    /// <summary>
    /// The guard against invincible and already dead fighters is only here. RpcOnDeath counts a
    /// death on each call, so calling it directly bypasses both checks.
    /// </summary>
    public virtual void OnDeath()
    {
        if (IsInvincible() || isDead)
            return;
        isDead = true;
        RpcOnDeath();
    }

    public virtual void RpcOnDeath()
    {
        isDead = true;
        deaths++;
        if (MatchState.inBattleRoyale)
        {
            // This fighter is already marked dead and so is not counted. If six others are still
            // living, it places seventh.
            var living = 0;
            foreach (var c in instances)
                if (!c.isDead)
                    living++;
            battleRoyalePlacement = living + 1;
        }
    }

    public virtual void OnKill(Controller victim, Player.DamageTypes damageType, int killerLevel)
    {
        // Both counters go up before MedalFacts takes its snapshot, so the medal rules see this
        // kill included.
        kills++;
        killsThisLife++;
        MedalsManager.instance?.OnAnyPlayerKill(MedalFacts());
        HUDManager.instance?.teamFeed?.ShowPlayerKillStreak(this);
    }

    /// <summary>What the medal rules read of this fighter now.</summary>
    public MedalFighter MedalFacts() =>
        new(this, isBot, kills, killsThisLife, level, wasStunnedDuringLastDeath);

    public virtual void ResetState()
    {
        SpawnPlayer(spawnPos ?? Vector3.Zero);
        isInScoreboard = false;
        pickupSpeedMult = 1;
        abilityComponent?.currentAbility.OrNone()?.EndAbility(false);
        if (highestLevel == 0)
            highestLevel = 1;
        // Cleared after the new body is spawned, so a pickup from the previous life is not carried
        // on.
        ClearPickup();
    }

    /// <summary>Fresh-life state, run by each new body's binding.</summary>
    public void ResetStateAll()
    {
        timeAlive = 0;
        isDead = false;
        killsThisLife = 0;
        canBlock = true;
        if (!MatchState.inTutorial || TutorialManager.step is TutorialStep_Gameplay)
            StartRoutine(HandleSpawnInvincibilityStatsBarIcon());
        // Each 5v5 life starts again from level 1. The fields are set directly, which avoids
        // SetLevel's reward hooks and health carry-over, and the bar snaps to empty instead of
        // sliding.
        if (MatchState.inTEAM_5V5)
        {
            level = 1;
            currentStats = PlayerStats.GetPlayerStats(1);
            RpcSetXP(0, true);
        }
    }

    /// <summary>
    /// Removes the pregame body, then brings the fighter back unless the fight is already under way
    /// or it never had a first spawn.
    /// </summary>
    public virtual void ResetFromPregameFinishedOwningPlayer()
    {
        if (controlledPlayer.OrNone() is not null)
            DestroyBlob();
        if (MatchState.isReadyForFight || !hasSpawnedFirstPlayer)
            return;
        // The local fighter comes back through the HUD, which also puts its controls back.
        if (!isBot && HUDManager.instance is { } hud)
            hud.Respawn();
        else
            ArenaLinks.Respawn(this);
    }

    /// <summary>
    /// Clears what was earned in pregame so that the match counts from zero; xp and the held pickup
    /// are left alone.
    /// </summary>
    public virtual void ResetFromPregameFinishedAll()
    {
        isInScoreboard = false;
        timeInScoreboard = 0;
        npcsEaten = 0;
        score = 0;
        kills = killsThisLife = deaths = 0;
        // The level is kept into the match (a watched start buff, say), so the match's highest starts from it, not 1.
        highestLevel = Math.Max(1, level);
        usingAbilitySpeedMult = 1;
    }

    /// <summary>
    /// Copies the values straight into the fields, so taking over a state triggers no level
    /// rewards, health changes or score text.
    /// </summary>
    public void RpcSendStateToNewController(
        int newXp,
        byte newLevel,
        float alive,
        float pickupSpeed,
        int newScore
    )
    {
        xp = newXp;
        level = newLevel;
        timeAlive = alive;
        pickupSpeedMult = pickupSpeed;
        score = newScore;
    }

    public virtual void SetMovementLocked(bool locked) => movementLocked = locked;

    /// <summary>
    /// Locks each fighter through its own override, then also switches input on the local body,
    /// where allowed is the opposite of locked.
    /// </summary>
    public static void SetAllPlayersMovementLocked(bool locked)
    {
        foreach (var c in instances.ToArray())
            c.SetMovementLocked(locked);
        if (PlayerController.localInstance.OrNone()?.controlledPlayer.OrNone() is { } body)
            body.inputAllowed = !locked;
    }

    public static void DisableAllPlayers()
    {
        foreach (var c in instances.ToArray())
            c.controlledPlayer.OrNone()?.Disable(true);
    }

    /// <summary>
    /// Leaves the fighter being placed out of the counts, so its present team gets no extra weight.
    /// With teams off the answer is 0.
    /// </summary>
    public static int GetTeamWithLeastPlayers(Controller placing)
    {
        if (!MatchState.teamsEnabled)
            return 0;
        var (count, bots) = TeamCounts(placing);
        var best = 0;
        for (var t = 1; t < count.Length; t++)
        {
            // Ties are settled by bots: a human goes where there are more, a bot where there are
            // fewer. With 3 and 3 fighters and 1 and 2 bots, a human gets team 1 and a bot team 0.
            // A complete tie keeps the lower index.
            if (count[t] < count[best])
                best = t;
            else if (
                count[t] == count[best]
                && (
                    (bots[t] > bots[best] && !placing.isBot)
                    || (bots[t] < bots[best] && placing.isBot)
                )
            )
                best = t;
        }
        return best;
    }

    public static int GetTeamWithMostPlayers()
    {
        if (!MatchState.teamsEnabled)
            return 0;
        var (count, bots) = TeamCounts(null);
        var best = 0;
        // On equal size the team with more bots wins, and a complete tie keeps the lower index.
        for (var t = 1; t < count.Length; t++)
            if (count[t] > count[best] || (count[t] == count[best] && bots[t] > bots[best]))
                best = t;
        return best;
    }

    /// <summary>The fighters and the bots among them in each team, leaving out <paramref name="skip"/>.</summary>
    static (int[] Fighters, int[] Bots) TeamCounts(Controller? skip)
    {
        // At least two teams are counted, even if the setting is lower, so both arrays have an
        // entry for teams 0 and 1.
        var n = Math.Max(DefaultVariables.Instance.GetInt("NumberOfTeams"), 2);
        var count = new int[n];
        var bots = new int[n];
        foreach (var c in instances)
        {
            // Also skips team numbers outside the arrays, including the -1 of a fighter without a
            // team.
            if (c == skip || c.team < 0 || c.team >= n)
                continue;
            count[c.team]++;
            if (c.isBot)
                bots[c.team]++;
        }
        return (count, bots);
    }
}
