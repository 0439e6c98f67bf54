/*
 * Runs a bot from waking to respawn and drives its body through a navigation agent. OnWake draws
 * its difficulty values, OnStart dresses it, gives it a team, level and id, and starts a routine
 * that calls UpdateTargets every half second. Between those decisions OnUpdate handles melee,
 * speed, arrival, getting stuck and off-mesh links each frame. SpawnPlayer must find or add the
 * agent before movement can be locked or unlocked, because SetMovementLocked works by switching it
 * off, and a disabled agent also stops the targeting.
 */
using System.Collections;
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Navigation;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

/// <summary>A computer fighter: walks with its navigation agent, picks targets, flees, uses abilities and pickups, respawns.</summary>
public sealed partial class BotController : Controller
{
    public const float TARGET_UPDATE_TIME = 0.5f;
    const int NameCount = 299;
    const float AbilityStartDelay = 3f;
    /// <summary>
    /// Squared, so a bot must get more than 0.1 away from lastPos to count as moving.
    /// </summary>
    const float StuckMoveSquared = 0.01f;

    public float targetExtraInitialWait;
    public byte[] onKillEmotes = [0, 1];
    public byte[] onDeathEmotes = [2, 3];
    public NavAgent? agent;
    public Killable? attackTarget;
    public LevelManager.IGridItem? attackItem;
    public Player? fleeTarget;
    public Pickup? pickupTarget;
    public int botId;
    /// <summary>
    /// Holds whichever stage of the decision routine is running, the delayed start or the loop, so
    /// that stopping this one handle stops either.
    /// </summary>
    public Routine? infrequentUpdate;
    /// <summary>
    /// How far behind in health the bot may be and still attack; drawn once per bot, so bots of one
    /// difficulty differ in courage.
    /// </summary>
    public float healthDifferenceToFlee;
    /// <summary>
    /// These ranges are stored squared, to be compared with squared distances without taking roots.
    /// </summary>
    public float sqrGroupCheckRadius,
        sqrMaxRangeToUseShield,
        sqrMaxRangeToUseDash,
        sqrMaxRangeToUseSlam;
    public float sqrMaxRangeToUseFireball,
        sqrMaxRangeToUseHook,
        sqrMaxRangeToUseSpin,
        sqrMaxRangeToUseJumpAttack;
    public float sqrMaxRangeToUseBomb,
        sqrMinRangeToUseBomb;
    /// <summary>
    /// Negative means not forced; ChooseOutfit lets any value from 0 up replace its own choice.
    /// </summary>
    public int forcedColour = -1,
        forcedWeapon = -1,
        forcedHat = -1,
        forcedFace = -1,
        forcedTail = -1;
    public int targetUpdatesLeftToSkip;
    public float stuckInWallTimer;
    public Vector3 lastPos;
    /// <summary>
    /// Melee delay in seconds, with values below -5 meaning that no delay has been drawn for the
    /// present encounter.
    /// </summary>
    public float timeUntilCanAttack;
    /// <summary>
    /// Starts far in the past so that a new bot is not held back as if it had just touched the
    /// wall.
    /// </summary>
    public float lastTouchedDeathWallTime = -1000;
    public bool isTraversingOffMeshLink;
    public float abilityStartTime;
    public SingleDifficultyBotControllerStats stats = new();
    public string m_currentPickID = "",
        m_currentWeaponID = "",
        m_currentColorID = "";
    public EAbilityType m_currentskillType1,
        m_currentskillType2;

    /// <summary>Bot names are terms looked up by the text side; the term itself answers until it is wired.</summary>
    public static Func<string, string> translate = Vantor.Platform.Localisation.Localisation.Get;

    /// <summary>Which abilities a bot of a profile level may hold (the profile side's unlock levels).</summary>
    public static Func<int, List<EAbilityType>> unlockedAbilities = _ =>
        [
            EAbilityType.Dash,
            EAbilityType.Fireball,
            EAbilityType.Hook,
            EAbilityType.Slam,
            EAbilityType.SpinAttack,
            EAbilityType.JumpAttack,
        ];

    /// <summary>The highest profile level of the level table.</summary>
    public static Func<int> maxProfileLevel = () => 30;

    public override bool isBot => true;

    public override int PlayerId
    {
        get => botId;
        set => botId = value;
    }

    protected override string BodyTemplate => "Player_Bot";

    protected override string BodyTemplateWithoutDashTrail => "Player_Bot_NoDashTrail";

    protected override LevelStats RowFor(int lvl) =>
        PlayerStats.GetBotStats(lvl, stats.playerStatsIndex);

    protected override void OnWake()
    {
        // Loaded before the base call because overrides such as RowFor read stats, and would
        // otherwise see the field's default if called from there.
        stats = BotControllerStats.GetBotStats();
        base.OnWake();
        botId = 0;
        var p = stats.profileLevel;
        // The draw spans 0 to twice p before clamping. With p = 10 and a top level of 30 it gives
        // 1 to 20, where 0 is lifted to 1; with p = 20, draws above 30 become 30.
        profileLevel = Math.Clamp(
            p + GameRandom.Shared.Range(-p, p + 1),
            1,
            Math.Max(1, maxProfileLevel())
        );
        eloRating = stats.eloRating;
        // One more than the provisional count, so the bot is past its provisional games.
        rankedGamesPlayed = DefaultVariables.Instance.GetInt("NoOfProvisionalGames") + 1;
        // Staggers the bots' decision loops: with 5 controllers present the first wait is 0.5
        // seconds, with 6 it is 0.6, so their scans do not all fall in the same frame.
        targetExtraInitialWait = 0.1f * instances.Count;
        static float Sq(float v) => v * v;
        sqrGroupCheckRadius = Sq(stats.groupCheckRadius);
        sqrMaxRangeToUseShield = Sq(stats.maxRangeToUseShield);
        sqrMaxRangeToUseSlam = Sq(stats.maxRangeToUseSlam);
        sqrMaxRangeToUseSpin = Sq(stats.maxRangeToUseSpinAttack);
        sqrMaxRangeToUseJumpAttack = Sq(stats.maxRangeToUseJumpAttack);
        sqrMaxRangeToUseBomb = Sq(stats.maxRangeToUseBomb);
        sqrMinRangeToUseBomb = Sq(stats.minRangeToUseBomb);
        // In this mode the table's row may replace the dash, fireball and hook ranges; a missing
        // row or value falls back to the difficulty's own.
        var endless = MatchState.inInfiniti
            ? InfinitiModeStats.GetDataForKey(InfinitiModeStats.Row.AI)
            : null;
        sqrMaxRangeToUseDash = Sq(endless?.lockMaxRangeToUseDash ?? stats.maxRangeToUseDash);
        sqrMaxRangeToUseFireball = Sq(
            endless?.lockMaxRangeToUseFireball ?? stats.maxRangeToUseFireball
        );
        sqrMaxRangeToUseHook = Sq(endless?.lockMaxRangeToUseHook ?? stats.maxRangeToUseHook);
        healthDifferenceToFlee = GameRandom.Shared.Range(
            stats.minHealthDifferenceToFlee,
            stats.maxHealthDifferenceToFlee
        );
    }

    /// <summary>
    /// The steps depend on each other: ChooseOutfit fills the ids that SetBotSkill reads, and
    /// SetEquip needs a team. The team is worked out again afterwards, and that second result is
    /// the one that stays. The decision routine starts last, once id, level and abilities are in
    /// place.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        AssignName();
        var look = ChooseOutfit();
        equip = look;
        team =
            MatchState.gameMode == GameMode.CHALLENGE_BOSS
                ? GetTeamWithBossPlayers(this)
                : GetTeamWithLeastPlayers(this);
        SetBotSkill(m_currentPickID, m_currentWeaponID, m_currentColorID);
        SetEquip(equip, team);
        if (MatchState.inInfiniti)
        {
            team = GetTeamWithLeastPlayers(this);
            SetLevel(
                InfinitiModeStats.GetDataForKey(InfinitiModeStats.Row.AI)?.lockLevel ?? 1,
                true,
                true
            );
        }
        else if (MatchState.gameMode == GameMode.CHALLENGE_BOSS)
        {
            team = GetTeamWithBossPlayers(this);
            var local = PlayerController.localInstance.OrNone();
            // Bots on the local player's team start at level 1 and the others at level 15; without
            // a local player each bot gets 15.
            SetLevel(local is not null && local.team == team ? 1 : 15, true, true);
        }
        else
            team = GetTeamWithLeastPlayers(this);
        // Bots count downwards from -2, which keeps them apart from ids of 0 and above. If -2 and
        // -3 are taken, the result is -4.
        var id = -2;
        while (!IsIdUnique(id))
            id--;
        botId = id;
        UniqueIdHasBeenSet();
        StopRoutine(infrequentUpdate);
        infrequentUpdate = StartRoutine(DelayedStartServer());
    }

    public static int GetTeamWithBossPlayers(Controller placing)
    {
        if (!MatchState.teamsEnabled)
            return 0;
        var local = PlayerController.localInstance.OrNone();
        var localTeam = local?.team ?? 0;
        // Fills the local player's team until the room has its minimum number of controllers, then
        // the opposite one: 1 - 0 gives 1 and 1 - 1 gives 0. This holds for teams 0 and 1 only.
        return instances.Count < BotManager.MinPlayersPerRoom()
            ? localTeam
            : Math.Abs(1 - localTeam);
    }

    public bool IsIdUnique(int id)
    {
        // A controller on its way out still holds its id until its teardown at the frame's end; handing that id
        // on would let the leaver's last calls (the scoreboard's leave) land on the newcomer.
        foreach (var c in instances)
            if (c != this && c.PlayerId == id)
                return false;
        return true;
    }

    /// <summary>The local controller took over the match: restart the target routine and re-arm the current body.</summary>
    public void OnMasterClientChanged()
    {
        // The old routine is stopped first, or two loops would make decisions side by side.
        StopRoutine(infrequentUpdate);
        infrequentUpdate = StartRoutine(DelayedStartServer());
        if (controlledPlayer.OrNone() is not { } body)
            return;
        agent = body.GetComponentInChildren<NavAgent>(true);
        if (agent is not null && body.inputAllowed)
            agent.Enabled = true;
        // Animators run whether or not they are seen, so only the closest-fighter refresh needs restarting.
        body.RestartClosestPlayerCheck();
    }

    public void RPCUpdateBotId(int id)
    {
        botId = id;
        UniqueIdHasBeenSet();
    }

    public void RpcSendBotStateToNewJoiner(int id) => RPCUpdateBotId(id);

    /// <summary>
    /// Zero because the navigation agent moves the body, not a direction read from input.
    /// </summary>
    public Vector3 GetMoveDirection() => Vector3.Zero;

    public void UseAbilityIfOwned(EAbilityType type)
    {
        var abilities = abilityComponent;
        if (abilities is null)
            return;
        // The tutorial ignores the requested type and the start delay: any request fires the first
        // ability.
        if (SaveGameManager.showTutorial)
        {
            abilities.PerformDefaultAbility1(true);
            return;
        }
        // abilityStartTime lies 3 seconds after SetBotSkill, so a fresh bot cannot open with an
        // ability. The second test lets one ability finish before another begins.
        if (Clock.Time < abilityStartTime || abilities.bIsPerformingAbility)
            return;
        if (type == ability1)
            abilities.PerformDefaultAbility1(true);
        else if (type == ability2)
            abilities.PerformDefaultAbility2(true);
    }

    public void UsePickupIfOwned(Pickup.Types type)
    {
        if (currentPickup.OrNone() is { } p && p.pickupType == type)
            UsePickup();
    }

    public void OnTakeDeathWallDamage()
    {
        // The origin serves as the middle of the arena. The time stored next makes UpdateTargets
        // leave this destination alone for a while.
        agent?.SetDestination(Vector3.Zero);
        lastTouchedDeathWallTime = Clock.Time;
    }

    public override Player? SpawnPlayer(Vector3 position)
    {
        // No body exists before the game proper, so callers must accept null.
        if (MatchState.isInPreGame || MatchState.isInPreGameAlmostEnded)
            return null;
        var body = base.SpawnPlayer(position);
        if (body is not null)
        {
            agent =
                body.GetComponentInChildren<NavAgent>(true) ?? body.Owner.AddComponent<NavAgent>();
            // Turning is left to other code, and links are crossed by TraverseOffMeshLink; an
            // agent doing either by itself would compete with them.
            agent.UpdateRotation = false;
            agent.AutoTraverseOffMeshLink = false;
            // In a countdown without teams the body is not disabled for a movement lock, since the
            // lock set below already holds the bot in place by its agent.
            var countdownFreeForAll = MatchState.isInGameStartCountdown && !MatchState.teamsEnabled;
            if (MatchState.isGameEnded || (movementLocked && !countdownFreeForAll))
                body.Disable(!MatchState.inTutorial);
        }
        // Comes after the agent has been fetched, so that the lock reaches the new body's agent
        // and not the previous one.
        if (MatchState.isInGameStartCountdown && !MatchState.teamsEnabled)
            SetMovementLocked(true);
        SetBotSkillEffect();
        return body;
    }

    public override void SetMovementLocked(bool locked)
    {
        base.SetMovementLocked(locked);
        if (agent.OrNone() is { } a)
            a.Enabled = !locked;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (MatchState.isGameEnded)
            return;
        var body = controlledPlayer.OrNone();
        if (MatchState.inTutorial && body is not null)
        {
            var localBody = PlayerController.localInstance.OrNone()?.controlledPlayer.OrNone();
            var near =
                localBody is not null
                && Vector3.DistanceSquared(localBody.Transform.Position, body.Transform.Position)
                    < 20;
            // Set anew each frame, so the bot is released as soon as no condition holds. The limit
            // of 20 is a squared distance, about 4.5 units.
            SetMovementLocked(
                near
                    || TutorialManager.touchTutorialFire
                    || TutorialManager.step is TutorialStep_PlayerUseFireBall
            );
        }
        // Runs before the agent is checked, so a bot whose movement is locked can still strike.
        if (body is not null)
            MeleeStep(body);
        var a = agent.OrNone();
        if (body is null || a is null || !a.Enabled)
            return;
        if (MatchState.inSkillTryPlay)
            a.Speed = 0;
        else
        {
            var speed =
                body.currentStats.moveSpeed
                * usingAbilitySpeedMult
                * pickupSpeedMult
                * moveSpeedRuneMult;
            // speedBonus is a percentage: a speed of 5 with a bonus of 20 becomes 6.
            if (MatchState.inFreeForAll)
                speed += speed * stats.speedBonus * 0.01f;
            a.Speed = body.inputAllowed ? speed : 0;
        }
        // On arrival the bot decides again at once instead of idling until the next half-second
        // tick. A path still being worked out does not count as arrival.
        if (!a.PathPending && a.RemainingDistance <= a.StoppingDistance)
        {
            UpdateTargets();
            return;
        }
        var pos = body.Transform.Position;
        // lastPos moves only when the bot has got clear of it, so slow creeping adds up and is not
        // mistaken for standing still.
        if (Vector3.DistanceSquared(pos, lastPos) > StuckMoveSquared)
        {
            stuckInWallTimer = 0;
            lastPos = pos;
        }
        else
        {
            stuckInWallTimer += Clock.DeltaTime;
            if (
                stuckInWallTimer > stats.timeStuckInWallBeforeMovingAway
                && fleeTarget.OrNone() is { } threat
            )
            {
                // Heads past the threat, at five times its offset: bot at 0 and threat at 2 give
                // 10. A bot that fled into a wall gets out this way, and the skipped updates keep
                // the next decisions from turning it back. Without a flee target the timer just
                // runs on.
                a.SetDestination(pos + 5 * (threat.Transform.Position - pos));
                stuckInWallTimer = 0;
                lastPos = pos;
                targetUpdatesLeftToSkip = stats.targetUpdatesToSkipAfterBeingStuckInWall;
            }
        }
        // The flag keeps a second crossing from starting while one is under way.
        if (!isTraversingOffMeshLink && a.IsOnOffMeshLink && !MatchState.isInGameStartCountdown)
            StartRoutine(TraverseOffMeshLink());
    }

    /// <summary>
    /// Strikes the closest target after a short random delay, to imitate reaction time. Entering
    /// reach finds -10 and draws a delay, say 0.3; later frames count it down, and once it is at or
    /// below 0 the bot attacks each frame. Leaving reach resets it to -10, so the next approach
    /// draws anew.
    /// </summary>
    void MeleeStep(Player body)
    {
        var target = body.closestPlayer;
        if (target is null || target is Component { IsDestroyed: true })
            return;
        var reach =
            body.scaledAttackRange(body.currentAttackNumber)
            + (target is Player p ? p.scaledRadius : StatPipCrate.hitRadius);
        if (Vector3.DistanceSquared(body.Transform.Position, target.position) < reach * reach)
        {
            if (timeUntilCanAttack < -5)
                timeUntilCanAttack = GameRandom.Shared.Range(
                    stats.minDelayBeforeAttack,
                    stats.maxDelayBeforeAttack
                );
            else if (timeUntilCanAttack > 0)
                timeUntilCanAttack -= Clock.DeltaTime;
            else if (!MatchState.inTutorial && !MatchState.inSkillTryPlay)
                body.Attack(false);
        }
        else
            timeUntilCanAttack = -10;
    }

    /// <summary>
    /// Waits two frames before the loop begins, then puts the loop's handle in the field in place
    /// of its own, so that StopRoutine still finds the running stage.
    /// </summary>
    IEnumerator DelayedStartServer()
    {
        yield return null;
        yield return null;
        infrequentUpdate = StartRoutine(InfrequentUpdate());
    }

    IEnumerator InfrequentUpdate()
    {
        yield return Wait.Seconds(targetExtraInitialWait);
        var wait = Wait.Seconds(TARGET_UPDATE_TIME);
        while (true)
        {
            if (MatchState.isGameEnded)
                yield break;
            // A dead bot only skips the work; the loop lives on and resumes with the next body. It
            // ends for good when the game does.
            if (controlledPlayer.OrNone() is { } body)
            {
                UpdateTargets();
                if (
                    currentPickup.OrNone()
                        is {
                            pickupType: Pickup.Types.HealthLarge
                                or Pickup.Types.HealthMedium
                                or Pickup.Types.HealthSmall
                        }
                    && body.maxHealth > 0
                    && body.health / body.maxHealth < stats.maxHealthPercentToUseHealthPickup
                )
                    UsePickup();
            }
            yield return wait;
        }
    }

    /// <summary>
    /// Walks the body to the far end of the link by hand, one step a frame at the agent's speed,
    /// which OnUpdate keeps current. CompleteOffMeshLink must follow on reaching the end, to hand
    /// control back to the agent's path.
    /// </summary>
    IEnumerator TraverseOffMeshLink()
    {
        isTraversingOffMeshLink = true;
        var a = agent!;
        var end = a.CurrentLink.EndPosition;
        while (true)
        {
            // A death on the link loses the body: stop and clear the flag.
            var body = controlledPlayer.OrNone();
            if (body is null || a.IsNone())
                break;
            body.Transform.Position = VMath.MoveTowards(
                body.Transform.Position,
                end,
                a.Speed * Clock.DeltaTime
            );
            if (body.Transform.Position.Approx(end))
            {
                a.CompleteOffMeshLink();
                break;
            }
            yield return null;
        }
        isTraversingOffMeshLink = false;
    }

    IEnumerator DelayedRespawn()
    {
        yield return Wait.Seconds(currentStats.respawnTime);
        ArenaLinks.Respawn(this);
    }

    public override void OnDeath()
    {
        base.OnDeath();
        if (onDeathEmotes.Length > 0 && GameRandom.Shared.Value < stats.onDeathEmoteChance)
            RpcAddEmote(onDeathEmotes[GameRandom.Shared.Range(0, onDeathEmotes.Length)]);
        // In the stun step the bot has to come back, though other tutorial steps before free play
        // leave it dead. The return that follows also prevents a second respawn from being queued
        // for the same death.
        if (TutorialManager.step is TutorialStep_StunBot)
            StartRoutine(DelayedRespawn());
        if (MatchState.inTutorial && TutorialManager.step is not TutorialStep_Gameplay)
            return;
        // Death is final in battle royale, so no respawn is started there.
        if (!MatchState.inBattleRoyale)
            StartRoutine(DelayedRespawn());
    }

    public override void OnKill(Controller victim, Player.DamageTypes damageType, int killerLevel)
    {
        base.OnKill(victim, damageType, killerLevel);
        // The length test comes first because an empty list would leave no valid index to draw.
        if (onKillEmotes.Length > 0 && GameRandom.Shared.Value < stats.onKillEmoteChance)
            RpcAddEmote(onKillEmotes[GameRandom.Shared.Range(0, onKillEmotes.Length)]);
    }
}
