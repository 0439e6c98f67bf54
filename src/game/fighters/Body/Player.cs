/*
 * Holds the state of a fighter's body and runs its frame loop. OnWake loads the shared tuning
 * values, and from then on OnUpdate steers and turns the body, applies knockback and attack
 * movement, pushes it out of walls, pulls magnetised blobs and fires a queued attack. Level, stats
 * and experience belong to the controller, and the properties here read them with fallbacks for a
 * body that has none. Other methods mostly act by setting fields such as knockBackDirection,
 * pushAwayFromWallTime or shouldAttackAsSoonAsAble, which the next frame picks up. Each frame ends
 * with the body back at height 0.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Animation;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

/// <summary>The in-arena body of one fighter for one life: moves, fights, takes damage and collects for its controller.</summary>
public sealed partial class Player : Killable
{
    public enum HoldAttackButtonState
    {
        NotHoldingAttack = 0,
        HoldingAttack = 1,
        HoldingAttackForNextAttack = 2,
    }

    /// <summary>
    /// Blocking is the zero value, so a default BlockState means blocking. A field of this type has
    /// to be set to NotBlocking explicitly, as blockState is.
    /// </summary>
    public enum BlockState
    {
        Blocking = 0,
        NotBlocking = 1,
    }

    /// <summary>
    /// None marks health updates that no hit caused, such as those sent by OnLevelChanged.
    /// </summary>
    public enum DamageTypes
    {
        None = 0,
        PlayerAttack = 1,
        Fireball = 2,
        SpinAttack = 3,
        SpikeAttack = 4,
        Bomb = 5,
        Hook = 6,
        FlagDrain = 7,
        ReachAttack = 8,
        CounterAttack = 9,
        DeathWall = 10,
        JumpAttack = 11,
    }

    public const float CHECK_FOR_NPCS_FREQUENCY = 0.5f;
    public const float REFRESH_CLOSEST_PLAYER_FREQUENCY = 0.75f;
    public const float SLIDE_AWAY_FROM_WALLS_WHILE_LEVELLING_UP_SPEED = 10f;
    public const float TIME_COLLIDING_WITH_WALL_BEFORE_TEST_IGNORE_COLLISIONS = 0.1f;
    /// <summary>
    /// How far below the body the wall test starts; the sphere is then cast upwards over the same
    /// distance.
    /// </summary>
    const float WallPushCastDepth = 15f;
    const float WallPushExtraRadius = 0.3f;
    const int WallMasks = 0x40200;

    /// <summary>
    /// The bodies registered through AddInstance. While it is empty, ReadStatics loads the whole
    /// set of tuning values afresh.
    /// </summary>
    public static readonly List<Player> instances = [];

    /// <summary>
    /// These static values are shared by all bodies and hold 0 until ReadStatics fills them from
    /// DefaultVariables in OnWake.
    /// </summary>
    public static float collectNPCRadius,
        collectStatPipRadius,
        collectPickupRadius,
        touchSpikeRadius;
    public static float blockKnockbackSpeed,
        blockKnockbackDuration,
        blockStunTime,
        blockMaxTime;
    public static float blockTimeLostOnUse,
        blockResetTimeAfterBreak;
    public static float spikeKnockbackSpeed,
        spikeKnockbackDuration;
    /// <summary>
    /// Starts at 1 instead of 0, so ReadStatics has to be told that 1 is its unread value.
    /// </summary>
    public static float attackDamageScale = 1;

    public float preScaleRadius = 1.1f;
    public string artTemplate = "FighterArt";
    public FloatCurve stunAirMove = FloatCurve.Through(
        (0, 0),
        (0.25f, 1.2f),
        (0.55f, 0),
        (0.7f, 0.3f),
        (0.85f, 0)
    );
    public FloatCurve knockbackAirMove = FloatCurve.Through((0, 0), (0.5f, 0.6f), (1, 0));
    public Transform? aboveHeadPFXParent;
    public Routine? checkForNPCsRoutine,
        refreshClosestPlayerRoutine;
    public ArtContainer? artContainer;
    public Controller? controller;
    public float health;
    public float damageReduction;
    public Vector3 moveDirection;
    public float timeCanNextAttack;
    public int currentAttackAnimation;
    public int currentAttackNumber;
    public bool inputAllowed = true;
    public bool animationIsRunning;
    /// <summary>
    /// Seconds of wall pushing left; PushAwayFromWalls counts it down and extends it while a wall
    /// is still touched.
    /// </summary>
    public float pushAwayFromWallTime;
    public float dashStartScale;
    public LevelManager.IGridItem? closestPlayer;
    public bool immuneToDisablesFromOthers;
    public NPC[] npcsInMagnetRange = [];
    /// <summary>
    /// OnUpdate resets the combo once the clock passes this time, so the initial -1 means that no
    /// combo is running.
    /// </summary>
    public float timeComboLostAt = -1;
    public bool shouldAttackAsSoonAsAble;
    /// <summary>
    /// Identity stands for no lock. Any other value overrides the other ways of facing in
    /// SteerAndFace.
    /// </summary>
    public Quaternion lockedAttackRotation = Quaternion.Identity;
    public HoldAttackButtonState holdButtonState = HoldAttackButtonState.NotHoldingAttack;
    public BlockState blockState = BlockState.NotBlocking;
    public Vector3 positionLastFrame;
    public bool fireballAnimIsForFireball = true;
    public float xpPercentToGiveOnDeathOverride = -1;
    public bool stunPFXPlaying;
    public float timeCollidingWithWall;
    public bool collidingWithDeathWallLastFrame;
    /// <summary>
    /// Null means no knockback. OnUpdate clears it after knockBackEndTime, and a stun hop stops as
    /// soon as it is set.
    /// </summary>
    public Vector3? knockBackDirection;
    public float knockBackSpeed;
    public float knockBackStartTime = -1;
    public float knockBackEndTime = 1;
    public float attackDefence;
    public bool superArmorState;
    public SceneObject? m_crownObj;
    public float attack3MoveSpeed;
    public double attack3StartTime,
        attack3EndTime;
    public float lastDeathWallTakeDamageTime;
    public float blockRemainingTime;

    /// <summary>
    /// Without a controller each read builds a default LevelStats, so callers need no null check.
    /// </summary>
    public LevelStats currentStats => controller?.currentStats ?? new LevelStats();
    public int level => controller?.level ?? 0;
    public int abilityLevel => controller?.abilityLevel ?? 1;
    public int xp => controller?.xp ?? 0;
    public StatsBar? statsBar => controller?.statsBar.OrNone();
    public Vector3 scaleAmount => currentStats.scale;
    public Vector3 abilityDirectionScale => currentStats.abilityDirectionScale;
    /// <summary>
    /// True for a body whose controller is not a bot. With no controller both this and IsBot are
    /// false, so neither can be taken as the opposite of the other.
    /// </summary>
    bool IsLocal => controller is not null && !controller.isBot;
    bool IsBot => controller?.isBot ?? false;

    /// <summary>Collision radius at the current size: the unscaled radius times the model's world width.</summary>
    public float scaledRadius =>
        artContainer.OrNone() is { } art ? preScaleRadius * art.ModelWorldScaleX : 0;

    /// <summary>
    /// Attack number 0, before any combo step, uses the range of the first attack. Numbers outside
    /// 0 to 4 have no reach.
    /// </summary>
    public float scaledAttackRange(int attackNumber) =>
        attackNumber switch
        {
            0 or 1 => currentStats.attackRange1,
            2 => currentStats.attackRange2,
            3 => currentStats.attackRange3,
            4 => currentStats.attackRange4,
            _ => 0,
        };

    /// <summary>Health cap; never above what the 16-bit form carries, so a full bar stays full however large the bonuses.</summary>
    public float maxHealth => MathF.Min(UnclampedMaxHealth, MaxRepresentableHealth);

    float UnclampedMaxHealth
    {
        get
        {
            // A lockHealth value replaces the whole calculation, so runes and bonuses do not count
            // in this mode.
            if (MatchState.inInfiniti)
                return InfinitiModeStats
                        .GetDataForKey(
                            IsBot ? InfinitiModeStats.Row.AI : InfinitiModeStats.Row.Player
                        )
                        ?.lockHealth
                    ?? currentStats.health;
            var h = currentStats.health * (controller?.healthRuneMult ?? 1);
            if (MatchState.inFreeForAll || MatchState.inTEAM_5V5)
            {
                // The two bonuses use different units: the bot's is in percent, the player's in
                // hundredths of a percent. With base health 100 and a rune multiplier of 1.1, a
                // bot bonus of 20 and a saved bonus of 2000 both give 110 + 22 = 132.
                if (controller is BotController bot)
                    h += h * bot.stats.healthBonus * 0.01f;
                else if (IsLocal)
                    h += h * SaveGameManager.HealthBonus * 0.01f * 0.01f;
            }
            return h;
        }
    }

    /// <summary>Where the overhead bar hangs: just above the top of the body, whatever its size.</summary>
    /// <summary>Where the overhead bar is held: raised over the leader's crown, which would hide the name.</summary>
    public Vector3 BarAnchor =>
        Transform.Position
        + new Vector3(
            0,
            (BarHeightOverBody + (m_crownObj.OrNone()?.ActiveSelf == true ? CrownedBarLift : 0))
                * Transform.LossyScale.Y,
            0
        );

    /// <summary>World units, at body scale 1, from the body's centre up to its overhead bar.</summary>
    public const float BarHeightOverBody = 2.6f;

    /// <summary>World units, at body scale 1, the bar rises while the crown is worn, so the name clears it.</summary>
    public const float CrownedBarLift = 2.3f;

    /// <summary>
    /// Gives null both for an unknown id and for a controller that has no body at the moment.
    /// </summary>
    public static Player? GetPlayerFromIndex(int id) =>
        Controller.GetControllerFromIndex(id)?.controlledPlayer.OrNone();

    protected override void OnWake()
    {
        base.OnWake();
        ReadStatics();
        // Starts from the real position, so the first frame does not see a jump from the origin as
        // movement.
        positionLastFrame = Transform.Position;
    }

    /// <summary>
    /// Reads everything when no body is registered yet, and after that only the values still at
    /// their initial number. Tuning values changed during play therefore survive later spawns,
    /// unless they were set back to that number.
    /// </summary>
    static void ReadStatics()
    {
        var all = instances.Count == 0;
        static void Read(ref float f, string key, bool all, float initial = 0)
        {
            if (all || f == initial)
                f = DefaultVariables.Instance.GetFloat(key);
        }
        Read(ref collectNPCRadius, "CollectNPCRadius", all);
        Read(ref collectStatPipRadius, "CollectStatPipRadius", all);
        Read(ref collectPickupRadius, "CollectPickupRadius", all);
        Read(ref touchSpikeRadius, "TouchSpikeRadius", all);
        Read(ref blockKnockbackSpeed, "BlockKnockbackSpeed", all);
        Read(ref blockKnockbackDuration, "BlockKnockbackDuration", all);
        Read(ref blockStunTime, "BlockStunDuration", all);
        Read(ref blockMaxTime, "BlockMaxTime", all);
        Read(ref blockTimeLostOnUse, "BlockTimeLostOnUse", all);
        Read(ref blockResetTimeAfterBreak, "BlockResetTimeAfterBreak", all);
        Read(ref spikeKnockbackSpeed, "SpikeKnockbackSpeed", all);
        Read(ref spikeKnockbackDuration, "SpikeKnockbackDuration", all);
        Read(ref attackDamageScale, "AttackDamageMultiplier", all, 1);
    }

    public void SetTransformScale(Vector3 scale) => Transform.LocalScale = scale;

    /// <summary>
    /// Steering, knockback and attack movement stop at death, while the model's move speed, the
    /// wall push and the bar go on. Movement comes before the grid update, so the position filed
    /// there is the new one.
    /// </summary>
    protected override void OnUpdate()
    {
        var dt = Clock.DeltaTime;
        var now = Clock.Time;
        if (IsLocal)
        {
            var stick = VirtualStick.controlInstance.OrNone()?.direction3D ?? Vector3.Zero;
            // Raising slideAmount to dt makes the smoothing independent of frame rate. With
            // slideAmount 0.01, one step of 0.5 seconds leaves 0.1 of the gap, and two steps of
            // 0.25 leave 0.316 each, again 0.1 together. Bots skip this and get their direction in
            // SteerAndFace.
            moveDirection = VMath.Lerp(
                moveDirection,
                stick,
                1 - MathF.Pow(currentStats.slideAmount, dt)
            );
        }
        if (!isDead)
        {
            if (inputAllowed)
                SteerAndFace();
            if (MatchState.gameMode == GameMode.BATTLE_ROYALE)
                DeathWallUpdate();
            if (knockBackDirection.HasValue)
            {
                // The move comes before the time check, so the frame in which the knockback runs
                // out still moves the body.
                KnockbackMove();
                if (now > knockBackEndTime)
                    knockBackDirection = null;
            }
            if (attack3MoveSpeed != 0)
            {
                Attack3Move();
                if (attack3EndTime < now)
                    attack3MoveSpeed = 0;
            }
        }
        artContainer.OrNone()?.SetMoveSpeed(animationIsRunning);
        if (pushAwayFromWallTime > 0)
            PushAwayFromWalls(dt);
        statsBar?.FollowWorldPosition(BarAnchor);
        PullMagnetBlobs(dt);
        if (now > timeComboLostAt)
            ResetAttackAnimation();
        if (now > timeCanNextAttack && shouldAttackAsSoonAsAble)
            Attack(false);
        // A dying body must not be filed again: it would win the weakest-enemy search as a corpse.
        if (!isDead)
            LevelManager.UpdatePos(LevelManager.GridEntities.PLAYER, this);
        // Drops any height gained during the frame, then stores the position for the next frame's
        // comparison in SteerAndFace.
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, 0, p.Z);
        positionLastFrame = Transform.Position;
    }

    /// <summary>
    /// Moves the body, then picks one facing in a fixed order: attack lock, dragged aim, closest
    /// target, move direction and, for bots, the distance actually covered. Callers must check for
    /// death and inputAllowed first, as OnUpdate does.
    /// </summary>
    void SteerAndFace()
    {
        var c = controller;
        if (c is null)
            return;
        if (!c.movementLocked)
        {
            if (c is BotController bot)
                moveDirection = bot.GetMoveDirection();
            Move(moveDirection);
        }
        var aimStick = VirtualStick.abilityOrPickupAimInstance.OrNone();
        // Aiming needs a visible stick with a nonzero direction and no attack lock, and it never
        // applies to bots.
        var aiming =
            lockedAttackRotation.IsIdentity
            && aimStick is not null
            && aimStick.IsVisible
            && c.abilityOrPickupChargeDirection != Vector3.Zero
            && !c.isBot;
        if (c.abilityIndicator.OrNone() is { } indicator && !c.isBot)
        {
            if (aiming)
            {
                indicator.Owner.SetActive(true);
                if (
                    AbilityButton.CurrentTouchedAbilityType
                    == Vantor.Ability.EAbilityType.JumpAttack
                )
                    indicator.ShowAngleArea(
                        JumpAttackAbilityStats.Angle(0),
                        JumpAttackAbilityStats.Radius(0)
                    );
                else
                    indicator.ShowInnerCircle(abilityDirectionScale);
            }
            else
                indicator.Hide();
        }
        if (!lockedAttackRotation.IsIdentity)
            Transform.Rotation = lockedAttackRotation;
        else if (
            aiming
            && aimStick!.isDragging
            && TutorialManager.step is not TutorialStep_PlayerUseFireBall
        )
            LookAlong(c.abilityOrPickupChargeDirection);
        else if (aiming)
            TurnToClosest();
        else if (!TurnToClosest())
        {
            if (moveDirection != Vector3.Zero)
                LookAlong(moveDirection);
            else if (
                c is BotController b
                && b.agent is not null
                && Transform.Position != positionLastFrame
            )
                LookAlong(Transform.Position - positionLastFrame);
        }
        var stickDir = VirtualStick.controlInstance.OrNone()?.direction ?? Vector2.Zero;
        // In skill try-out bots never show the running animation; elsewhere they run whenever
        // movement is not locked. While it is locked outside try-out, the flag keeps its last
        // value.
        if (MatchState.inSkillTryPlay)
            animationIsRunning = !c.isBot && stickDir != Vector2.Zero;
        else if (!c.movementLocked)
            animationIsRunning = (!c.isBot && stickDir != Vector2.Zero) || c.isBot;
    }

    /// <summary>
    /// Ignores vectors too short to give a direction, so the body keeps its rotation when the
    /// target is on the same spot. Squared lengths are compared, which saves a square root.
    /// </summary>
    void LookAlong(Vector3 d)
    {
        d = d.Flat();
        if (d.LengthSquared() > VMath.Epsilon * VMath.Epsilon)
            Transform.Rotation = VMath.LookRotation(d.Normalized());
    }

    bool TurnToClosest()
    {
        // The stored target can outlive its object, so a destroyed component counts as no target
        // and the caller falls back to the move direction.
        if (closestPlayer is null || closestPlayer is Component { IsDestroyed: true })
            return false;
        LookAlong(closestPlayer.position - Transform.Position);
        return true;
    }

    /// <summary>
    /// Casts a sphere slightly wider than the body and slides away from the hit at 10 units a
    /// second, which is 0.2 units in a frame of 0.02 seconds.
    /// </summary>
    void PushAwayFromWalls(float dt)
    {
        pushAwayFromWallTime -= dt;
        var start = Transform.Position - new Vector3(0, WallPushCastDepth, 0);
        if (
            FighterPhysics.SphereCastFirst(
                start,
                scaledRadius + WallPushExtraRadius,
                Vector3.UnitY,
                WallPushCastDepth,
                WallMasks,
                out var hitPoint
            )
        )
        {
            var away = (Transform.Position - hitPoint) with { Y = 0 };
            Transform.Position +=
                away.Normalized() * dt * SLIDE_AWAY_FROM_WALLS_WHILE_LEVELLING_UP_SPEED;
            // Gives the frame's time back while a wall is still touched, so pushing goes on until
            // the body is clear. With 0.01 left and dt 0.02 the timer drops to -0.01 and returns
            // to 0.01, which brings one more try next frame.
            if (pushAwayFromWallTime <= 0)
                pushAwayFromWallTime += dt;
        }
    }

    void PullMagnetBlobs(float dt)
    {
        if (npcsInMagnetRange.Length == 0)
            return;
        var me = Transform.Position;
        // This is a share of the remaining gap, so blobs slow down as they come near: speed 3 with
        // dt 0.02 closes 6 percent of it in a frame.
        var pull = currentStats.magnetPullSpeed * dt;
        foreach (var blob in npcsInMagnetRange)
        {
            // A blob another fighter ate is parked in the pool with its mark cleared; only live ones are pulled.
            if (
                blob.IsNone()
                || blob.isDead
                || NPC.instances is not { } live
                || !live.Contains(blob)
            )
                continue;
            blob.Transform.Position += (me - blob.Transform.Position) * pull;
            // The blob has moved, so its grid entry must follow or searches would find it at the
            // old place.
            LevelManager.UpdatePos(LevelManager.GridEntities.NPC, blob);
        }
    }

    /// <summary>
    /// In infiniti mode the mode's own row decides, and a missing row or value falls back to the
    /// level stats. GetAutoFaceRadiusForHealth does the same with its own field.
    /// </summary>
    public float GetAutoFaceRadiusForPosition() =>
        MatchState.inInfiniti
            ? InfinitiModeStats
                .GetDataForKey(IsBot ? InfinitiModeStats.Row.AI : InfinitiModeStats.Row.Player)
                ?.autoFaceRadius
                ?? currentStats.autoFaceRadius
            : currentStats.autoFaceRadius;

    public float GetAutoFaceRadiusForHealth() =>
        MatchState.inInfiniti
            ? InfinitiModeStats
                .GetDataForKey(IsBot ? InfinitiModeStats.Row.AI : InfinitiModeStats.Row.Player)
                ?.autoFaceRadiusForHealth
                ?? currentStats.autoFaceRadiusForHealth
            : currentStats.autoFaceRadiusForHealth;
}
