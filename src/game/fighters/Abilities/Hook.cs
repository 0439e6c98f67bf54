using System.Collections;
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>The chained hook: flies out along the facing, catches the first enemy, pulls it back and stuns it.</summary>
public sealed class Hook : Component, IParkable
{
    const float RetireDelay = 5f;
    const int ObstacleMask = (1 << 9) | (1 << 13) | (1 << 18);
    const int CrateMask = 1 << 13;

    public static readonly List<Hook> instances = [];

    /// <summary>Metres from the thrower under which a returning hook counts as home whatever its table says.</summary>
    const float ArrivedDistance = 0.01f;

    public MeshRenderer? chain;
    public Transform[] hook = [];
    public string? castPFX = "FX_HookCast";
    public string? destroyPFX = "FX_HookBreak";
    public float chainTilingMultiplier = 2;
    public int level = 1;
    public int ownerID;
    public float throwSpeed;
    public float distanceTravelled;
    public bool returning;
    public Player? thrower;
    public Controller? throwerController;
    public Player? hitPlayer;
    public bool IsCollision;
    readonly List<(Player body, float distance)> bodyHits = [];
    static readonly List<FighterHit> obstacles = [],
        crates = [];

    /// <summary>Empties the hit lists, whose last entries would otherwise keep a finished scene's walls reachable.</summary>
    public static void ForgetHits()
    {
        obstacles.Clear();
        crates.Clear();
    }

    bool retired;

    static readonly ParkedByTemplate<Hook> parked = new();

    /// <summary>The template this hook came from, to go back to its pool at its end; empty when it is destroyed.</summary>
    string poolName = "";
    bool reused;
    Action? park;
    (Transform node, Vector3 position, Quaternion rotation, Vector3 scale)[] rest = [];

    /// <summary>
    /// Whether hooks are pooled: not in the tutorial, which counts its fighters' throws as hooks are built and destroyed.
    /// </summary>
    static bool Pooling => !SaveGameManager.showTutorial && !MatchState.inTutorial;

    /// <summary>Puts a hook of a template in flight: a spent one again when the pool has it, else a new one.</summary>
    public static SceneObject Launch(string template, Vector3 position, Quaternion rotation) =>
        parked.Launch(template, position, rotation, Pooling);

    /// <summary>Hooks waiting in the pool of a template.</summary>
    public static int ParkedCount(string template) => parked.Count(template);

    public static void ClearPool() => parked.Clear();

    protected override void OnWake()
    {
        instances.Add(this);
        // The chain and head as built, which the flight turns and stretches. A plain loop: the first hook of a
        // match is built mid-fight, where compiling a query's generic code would cost a frame a millisecond.
        int first = chain is null ? 0 : 1;
        rest = new (Transform, Vector3, Quaternion, Vector3)[first + hook.Length];
        if (chain is not null)
            rest[0] = Rest(chain.Transform);
        for (int i = 0; i < hook.Length; i++)
            rest[first + i] = Rest(hook[i]);
    }

    static (Transform, Vector3, Quaternion, Vector3) Rest(Transform n) =>
        (n, n.LocalPosition, n.LocalRotation, n.LocalScale);

    string IParkable.PoolName
    {
        set => poolName = value;
    }

    /// <summary>Back from the pool as a new hook at a point: not yet bound, holding no one, its chain as built.</summary>
    void IParkable.Revive(Vector3 position, Quaternion rotation)
    {
        retired = false;
        reused = true;
        hitPlayer = null;
        thrower = null;
        throwerController = null;
        level = 1;
        throwSpeed = 0;
        foreach (var (node, at, turn, scale) in rest)
        {
            node.LocalPosition = at;
            node.LocalRotation = turn;
            node.LocalScale = scale;
        }
        Transform.SetPositionAndRotation(position, rotation);
        instances.Add(this);
        Owner.SetActive(true);
    }

    void Park()
    {
        Break();
        instances.Remove(this);
        parked.Put(poolName, this);
    }

    public void InitWithOwnerID(int ownerId)
    {
        IsCollision = false;
        ownerID = ownerId;
        distanceTravelled = 0;
        returning = false;
        throwerController = Controller.GetControllerFromIndex(ownerId);
        if (throwerController is not null)
            Bind();
        else
            StartRoutine(FindOwner());
        // A hook from the pool started long ago; it is seen and heard again as it is thrown.
        if (reused)
            Announce();
    }

    IEnumerator FindOwner()
    {
        while ((throwerController = Controller.GetControllerFromIndex(ownerID)) is null)
            yield return null;
        Bind();
    }

    void Bind()
    {
        thrower = throwerController!.controlledPlayer.OrNone();
        level = throwerController.abilityLevel;
        var duration = HookAbilityStats.GetDuration(level);
        throwSpeed = duration > 0 ? HookAbilityStats.GetThrowDistance(level) / duration : 0;
    }

    bool ThrowerIsBot => throwerController is { isBot: true };

    protected override void OnStart() => Announce();

    void Announce()
    {
        if (castPFX is not null && Templates.Exists(castPFX))
            EffectPool.Play(castPFX, Transform.Position, Transform.Rotation);
        if (ThrowerIsBot && thrower is not null)
            FighterSound.PlayAt("Pickup_Chain_Throw_NPC", thrower.Transform.Position);
        else
            FighterSound.PlayAt("Pickup_Chain_Throw", Transform.Position);
    }

    void StartReturn()
    {
        returning = true;
        if (ThrowerIsBot && thrower is not null)
            FighterSound.PlayAt("Pickup_Chain_Pullback_NPC", thrower.Transform.Position);
        else
            FighterSound.PlayAt("Pickup_Chain_Pullback", Transform.Position);
    }

    void Retire()
    {
        retired = true;
        Owner.SetActive(false);
        if (poolName.Length > 0)
            Invoke(park ??= Park, RetireDelay);
        else
            Owner.Destroy(RetireDelay);
    }

    protected override void OnUpdate()
    {
        if (retired)
            return;
        var t = thrower.OrNone();
        if (t is null || t.isDead)
        {
            if (hitPlayer.OrNone() is { } caught && !caught.isDead)
            {
                caught.inputAllowed = !caught.stunPFXPlaying;
                // A pulled local fighter gets its buttons back when its thrower dies mid-pull.
                if (caught.controller is { isBot: false } && !caught.stunPFXPlaying)
                    FighterHud.SetButtonsEnabled(true);
            }
            Retire();
            return;
        }
        var s = throwSpeed * Clock.DeltaTime;
        var here = Transform.Position;
        var toThrower = t.Transform.Position - here;
        var dist = toThrower.Length();
        Vector3 step;
        if (returning)
        {
            // A hook on top of its thrower (or lost to a bad position) has arrived: dividing by its distance would not.
            if (
                !(dist > ArrivedDistance)
                || dist < HookAbilityStats.GetStopReturningRadius(level)
                || IsCollision
            )
            {
                IsCollision = false;
                if (hitPlayer.OrNone() is not null)
                    OnReturnWithHitPlayer();
                Retire();
                return;
            }
            step = toThrower / dist * s;
            if (hitPlayer.OrNone() is { } caught)
                PullCaught(caught, here + step);
        }
        else
        {
            // Out to a wall or crate at most: the head turns back where it touches, not inside.
            var reach = OutwardScan(here, s);
            step = Transform.Forward * MathF.Min(s, reach);
            distanceTravelled += s;
            if (
                !returning
                && HookAbilityStats.GetThrowDistance(level) > 0
                && distanceTravelled / HookAbilityStats.GetThrowDistance(level) > 1
            )
                StartReturn();
            else if (!returning && HookAbilityStats.GetThrowDistance(level) <= 0)
                StartReturn();
        }
        if (step != Vector3.Zero && !retired)
        {
            Transform.Position = here + step;
            DrawChain(toThrower, dist);
        }
    }

    /// <summary>Catches what the head meets on this step; returns how far it may go before a wall or crate.</summary>
    float OutwardScan(Vector3 here, float s)
    {
        var radius = HookAbilityStats.GetCatchRadius(level);
        var forward = Transform.Forward;
        FighterPhysics.SphereCastAll(here, radius, forward, s, ObstacleMask, obstacles);
        var nearestObstacle = float.PositiveInfinity;
        foreach (var h in obstacles)
            nearestObstacle = MathF.Min(nearestObstacle, h.distance);
        if (obstacles.Count > 0)
            StartReturn();
        FighterPhysics.SphereCastAll(here, radius, forward, s, CrateMask, crates);
        if (crates.Count > 0)
        {
            if (!returning)
                StartReturn();
            var crate =
                crates[0].hitObject?.Parent?.GetComponent<StatPipCrate>()
                ?? crates[0].hitObject?.GetComponent<StatPipCrate>();
            if (crate is not null && throwerController is not null)
                crate.CallTakeDamageOnMasterClient(
                    HookAbilityStats.GetOnHitDamage(level),
                    throwerController.PlayerId,
                    (byte)Player.DamageTypes.Hook
                );
            foreach (var h in crates)
                nearestObstacle = MathF.Min(nearestObstacle, h.distance);
        }
        FighterPhysics.SweepBodies(here, radius, forward, s, bodyHits);
        foreach (var (body, distance) in bodyHits)
        {
            if (distance > nearestObstacle || body == thrower || body.controller is null)
                continue;
            if (MatchState.teamsEnabled && body.controller.team == throwerController?.team)
                continue;
            if (ArenaLinks.IsHoldingMagicBomb(body))
                continue;
            if (body.controller.IsInvincible())
                break;
            if (!ThrowerIsBot)
                MedalsManager.instance?.OnHook(body.health, body.maxHealth);
            RpcHitPlayer(
                body.controller.PlayerId,
                new Vector2(body.Transform.Position.X, body.Transform.Position.Z)
            );
            // Only a real catch counts as a hook hit for the achievements.
            if (!ThrowerIsBot && !MatchState.inTutorial)
                Rewards.AchievementManager.OnPlayerHitWithAbility((byte)EAbilityType.Hook);
            break;
        }
        return nearestObstacle;
    }

    /// <summary>
    /// Drags the caught fighter along the chain. The chain runs straight back to a thrower who may have stepped round
    /// a wall, so a pull that would take the fighter into a wall snags: the hook lets go there, as at a normal return.
    /// </summary>
    void PullCaught(Player caught, Vector3 target)
    {
        var from = caught.Transform.Position;
        var pull = target - from;
        var radius = caught.preScaleRadius * caught.scaledRadius;
        if (MovementManager.KeepOutOfWalls(from, pull, radius) == pull)
        {
            caught.Transform.Position = target;
            return;
        }
        OnReturnWithHitPlayer();
        hitPlayer = null;
    }

    public bool IsCollisionTesting(Player body)
    {
        if (body != thrower && body != hitPlayer)
            return false;
        IsCollision = true;
        return true;
    }

    public void RpcHitPlayer(int playerId, Vector2 position)
    {
        hitPlayer = Player.GetPlayerFromIndex(playerId);
        var caught = hitPlayer;
        if (caught is null)
            return;
        // The catch cuts off a throw the caught fighter was making, clearing its locked facing.
        caught.controller?.abilityComponent?.Interrupt();
        caught.Transform.Position = new Vector3(position.X, 0, position.Y);
        returning = true;
        caught.inputAllowed = false;
        caught.RpcOnDisableEffectBegin();
        caught.TakeDamage(
            HookAbilityStats.GetOnHitDamage(level),
            throwerController,
            Player.DamageTypes.Hook,
            Vector3.Zero,
            0
        );
        if (caught.controller is { isBot: false })
            FighterHud.SetButtonsEnabled(false);
        FighterSound.PlayAt(
            caught.controller is { isBot: true } ? "Pickup_Chain_Hit_NPC" : "Pickup_Chain_Hit",
            Transform.Position
        );
        if (!Owner.ActiveSelf)
            OnReturnWithHitPlayer();
    }

    public void OnReturnWithHitPlayer()
    {
        var caught = hitPlayer.OrNone();
        if (caught is null)
            return;
        if (!(MatchState.teamsEnabled && caught.controller?.team == throwerController?.team))
        {
            var meta = throwerController is { } c ? DashAbility.SafeMeta(c, EAbilityType.Hook) : 0;
            caught.Stun(
                thrower.OrNone(),
                HookAbilityStats.GetOnReturnSlowDuration(level) * (1 + meta * 0.01f)
            );
        }
        if (!caught.stunPFXPlaying)
            caught.inputAllowed = true;
        ReenableNetTransform(new Vector2(caught.Transform.Position.X, caught.Transform.Position.Z));
        if (caught.controller is { isBot: false } && !caught.stunPFXPlaying && !caught.isDead)
            FighterHud.SetButtonsEnabled(true);
    }

    public void ReenableNetTransform(Vector2 position)
    {
        if (hitPlayer.OrNone() is { } caught)
            caught.Transform.Position = new Vector3(position.X, 0, position.Y);
    }

    void DrawChain(Vector3 toThrowerBefore, float dist)
    {
        var t = thrower.OrNone();
        if (chain is null || t is null)
            return;
        var here = Transform.Position;
        var mid = here + (t.Transform.Position - here) * 0.5f;
        var ct = chain.Transform;
        ct.Position = new Vector3(mid.X, ct.Position.Y, mid.Z);
        ct.LocalScale = new Vector3(dist, ct.LocalScale.Y, ct.LocalScale.Z);
        var back = t.Transform.Position - here;
        var f = Transform.Forward;
        var p = Vector3.Dot(back, f) * f;
        var u = returning ? toThrowerBefore.Normalized() : toThrowerBefore;
        var angle = (MathF.Atan2(p.Z, p.X) - MathF.Atan2(u.Z, u.X)) * -57.29578f + 90;
        ct.LocalEulerAngles = new Vector3(ct.LocalEulerAngles.X, 0, angle);
        foreach (var h in hook)
            h.LocalEulerAngles = new Vector3(h.LocalEulerAngles.X, -angle, h.LocalEulerAngles.Z);
        chain.Material.TextureScale = new Vector2(dist * chainTilingMultiplier, 1);
    }

    protected override void OnDestroy()
    {
        Break();
        instances.Remove(this);
    }

    void Break()
    {
        if (destroyPFX is not null && Templates.Exists(destroyPFX))
            EffectPool.Play(destroyPFX, Transform.Position, Transform.Rotation);
    }
}
