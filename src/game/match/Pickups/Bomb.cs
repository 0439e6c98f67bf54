/*
 * Moves a thrown bomb along its arc and applies its blast once. InitWithOwnerIDAndDamage must
 * follow OnWake, which loads the throw settings; it fixes speed, team and radius and takes the
 * first flight step itself. OnUpdate then repeats FlightStep until the distance passes
 * throwDistance, which calls Explode. Bots and crates are found through the level grid, while the
 * local player is checked by distance in CheckForHittingPlayer. Explode deactivates the object, so
 * OnDisable plays the blast effect, and destroys it later.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Match;

/// <summary>
/// A thrown bomb: flies a fixed distance in a fixed time along an arc with a marker fixed on its landing spot, then
/// explodes, hurting enemy fighters and crates within its radius by a share of their maximum health.
/// </summary>
public sealed class Bomb : Component
{
    const float DestroyAfterExplodeSeconds = 5;

    public Transform? bombHierarchy;
    public Transform? shadowHierarchy;
    public Transform? scalingIndicatorHierarchy;
    public Transform? bombMarker;
    public Func<float, float>? scalingAnimCurve;
    public MeshRenderer[] fadingIndicatorRenderers = [];
    public Transform[] iconHierarchies = [];
    public Vector3 iconRotation;
    public ColourBasedOnFriendly[] colorsBasedOnFriendly = [];
    public Func<float, float> throwAnimCurve = static t => 4 * t * (1 - t);
    public float shadowScaleMult = 0.5f;
    public string castPFX = "";
    public string destroyPFX = "";
    public int ownerID;
    public int teamID;
    public int damage;
    public float throwSpeed;
    public float distanceTravelled;
    public Vector3 childBombPos;
    public Vector3 vec3One = Vector3.One;
    public float damageRadius;
    public Colour fadeColor;
    public Controller? thrower;
    public float throwHeight = 2;
    public float throwDistance = 6;
    public float throwDuration = 1;

    /// <summary>
    /// Set at the end of initialisation; OnUpdate does not move the bomb before then, as speed,
    /// radius and team are not yet known.
    /// </summary>
    bool bound;
    /// <summary>
    /// Keeps the blast to one run, stops the flight, and tells OnDisable that an explosion caused
    /// the disabling.
    /// </summary>
    bool exploded;

    /// <summary>
    /// Replaces the field defaults for height, distance and duration with the configured values.
    /// The speed is worked out from them during initialisation, so later changes to throwDuration
    /// do not alter a bomb in flight.
    /// </summary>
    protected override void OnWake()
    {
        throwHeight = DefaultVariables.Instance.GetFloat("BombHeight");
        throwDistance = DefaultVariables.Instance.GetFloat("BombDistance");
        throwDuration = DefaultVariables.Instance.GetFloat("BombDuration");
    }

    /// <summary>
    /// Binds the bomb to its thrower and starts the flight. An index with no controller gives team
    /// -1 and unfriendly colours. The object must carry a SphereCollider, whose radius becomes the
    /// blast radius; without one this throws. The last call may already explode the bomb when the
    /// throw distance is zero.
    /// </summary>
    public void InitWithOwnerIDAndDamage(int a_id, int a_damage)
    {
        ownerID = a_id;
        thrower = Controller.GetControllerFromIndex(a_id);
        teamID = thrower?.team ?? -1;
        damage = a_damage;
        distanceTravelled = 0;
        // A flight of no length or no time would divide by zero; such a bomb explodes where it is thrown.
        throwSpeed = throwDuration > 0 ? throwDistance / throwDuration : float.PositiveInfinity;
        var iconWorld = VMath.Euler(iconRotation);
        foreach (var icon in iconHierarchies)
            icon.Rotation = iconWorld;
        var sphere =
            Owner.GetComponent<SphereCollider>()
            ?? throw new InvalidOperationException(
                "Sphere Collider component not found on " + FullName(Owner)
            );
        damageRadius = sphere.Radius;
        var friendly = thrower?.IsFriendlyToLocalPlayer ?? false;
        foreach (var part in colorsBasedOnFriendly)
            part.Refresh(friendly);
        // The first renderer's tint serves for the whole indicator; FlightStep only replaces its
        // alpha.
        if (fadingIndicatorRenderers.Length > 0)
            fadeColor = fadingIndicatorRenderers[0].Tint;
        bound = true;
        FlightStep(Clock.DeltaTime);
    }

    static string FullName(SceneObject o) =>
        o.Parent is { } p ? FullName(p) + "/" + o.Name : o.Name;

    /// <summary>
    /// Plays the throw sound and effect, then places the landing markers. A player's throw sounds
    /// at the controlled body, or at the bomb if there is none.
    /// </summary>
    protected override void OnStart()
    {
        if (thrower is not null && thrower.isBot)
            Audio.Play("Pickup_Grenade_Throw_NPC", thrower.Transform.Position);
        else
            Audio.Play(
                "Pickup_Grenade_Throw",
                thrower?.controlledPlayer?.Transform.Position ?? Transform.Position
            );
        if (castPFX.Length > 0 && Templates.Exists(castPFX))
            EffectPool.Play(castPFX, Transform.Position, Transform.Rotation);
        // The landing spot is throwDistance straight ahead in the bomb's own space (the local player's controller
        // object is never turned, so its forward is that "ahead"); the marker then stays there while the bomb flies.
        var ahead =
            (PlayerController.localInstance?.Transform.Forward ?? Vector3.UnitZ) * throwDistance;
        foreach (var marker in new[] { scalingIndicatorHierarchy, bombMarker })
        {
            if (marker is null)
                continue;
            // The offset is set while the marker is still under its old parent; moving it to the
            // bomb's parent with its world position kept then leaves it behind on the landing
            // spot.
            marker.LocalPosition = ahead;
            marker.SetParent(Transform.Parent, keepWorld: true);
        }
    }

    protected override void OnUpdate()
    {
        if (bound && !exploded)
            FlightStep(Clock.DeltaTime);
    }

    /// <summary>
    /// Advances the bomb by one frame and derives every visual from t, the share of the distance
    /// covered. With distance 6, duration 1 and dt 0.1 the step is 0.6 and t grows by 0.1. At t 0.5
    /// the default curve gives 1, so with height 2 the child bomb sits 2 up and, with
    /// shadowScaleMult 0.5, the shadow is half size.
    /// </summary>
    void FlightStep(float dt)
    {
        var step = throwSpeed * dt;
        // An infinite step would put the bomb at an infinite position, so it is cut to just over
        // the full distance, enough to make t exceed 1 at once.
        if (float.IsInfinity(step))
            step = throwDistance + 1e-3f;
        Transform.Position += Transform.Forward * step;
        distanceTravelled += step;
        // A distance of zero or less has no meaningful share, so 2 stands for "past the end" and
        // triggers the explosion below.
        var t = throwDistance > 0 ? distanceTravelled / throwDistance : 2;
        var a = throwAnimCurve(Math.Min(t, 1));
        if (bombHierarchy is not null)
        {
            childBombPos = new Vector3(0, a * throwHeight, 0);
            bombHierarchy.LocalPosition = childBombPos;
        }
        if (shadowHierarchy is not null)
            shadowHierarchy.LocalScale = vec3One * (1 - a * shadowScaleMult);
        var faded = fadeColor.WithAlpha(Math.Min(t, 1));
        foreach (var r in fadingIndicatorRenderers)
            r.Tint = faded;
        if (t > 1)
            Explode();
    }

    public void Explode()
    {
        if (exploded)
            return;
        // Set before any damage or deactivation, so a nested call returns early and OnDisable sees
        // the explosion.
        exploded = true;
        var p = Transform.Position;
        CameraShake.instance?.StartCameraShakeAtPosition("Bomb", p);
        var local = PlayerController.localInstance;
        var results = local?.radiusCheckResults ?? [];
        LevelManager.GetEntitiesInRadiusOfPosition(
            p,
            damageRadius,
            LevelManager.GridEntities.PLAYER,
            results
        );
        byte kills = 0;
        var teams = GameModeManager.TeamsOn;
        foreach (var item in results)
        {
            // Only bodies controlled by bots are hurt here; the local player's body is handled
            // separately further down.
            if (item is not Player body || body.controller is not { } owner || !owner.isBot)
                continue;
            if ((teams && owner.team == teamID) || ReferenceEquals(owner, thrower) || body.isDead)
                continue;
            // Damage is a percentage of the victim's own maximum: 50 against a maximum of 200
            // takes 100.
            body.TakeDamage(
                body.maxHealth * damage * 0.01f,
                thrower,
                Player.DamageTypes.Bomb,
                Vector3.Zero,
                0
            );
            if (body.health <= 0)
                kills++;
        }
        LevelManager.GetEntitiesInRadiusOfPosition(
            p,
            damageRadius,
            LevelManager.GridEntities.CRATE,
            results
        );
        foreach (var item in results)
            if (item is StatPipCrate crate && !crate.isDead)
                crate.TakeDamage(
                    StatPipCrate.maxHealth * damage * 0.01f,
                    thrower,
                    Player.DamageTypes.Bomb
                );
        // Only the local thrower reports a medal. The rows act as a gate: the first matching row
        // whose Value1 is at most the kill count sends one call, and the break prevents a second.
        if (thrower is not null && ReferenceEquals(thrower, local))
            foreach (var row in MedalTypesStats.Instance.stats)
                if (row.MedalType == MedalTypes.KillMultipleWithBomb && row.Value1 <= kills)
                {
                    local!.RpcCheckForBombKillMedal(kills);
                    break;
                }
        if (
            local is not null
            && !ReferenceEquals(local, thrower)
            && local.controlledPlayer is { } localBody
            && (!teams || local.team != teamID)
        )
            CheckForHittingPlayer(localBody, thrower, damageRadius * damageRadius);
        Audio.Play(
            thrower is null || thrower.isBot
                ? "Pickup_Grenade_Explode_NPC"
                : "Pickup_Grenade_Explode",
            p
        );
        // The markers were detached in OnStart, so they must rejoin the bomb here to be hidden and
        // destroyed with it.
        foreach (var marker in new[] { scalingIndicatorHierarchy, bombMarker })
            marker?.SetParent(Transform, keepWorld: true);
        Owner.SetActive(false);
        Owner.Destroy(DestroyAfterExplodeSeconds);
    }

    /// <summary>
    /// Hurts the body only when it is strictly inside the radius. The comparison uses squares, so
    /// the caller must pass the radius squared: 9 for a radius of 3.
    /// </summary>
    public void CheckForHittingPlayer(Player body, Controller? owningController, float radiusSqr)
    {
        if (Vector3.DistanceSquared(body.position, Transform.Position) < radiusSqr)
            body.TakeDamage(
                body.maxHealth * damage * 0.01f,
                owningController,
                Player.DamageTypes.Bomb,
                Vector3.Zero,
                0
            );
    }

    protected override void OnDisable()
    {
        // Only the explosion leaves an effect: a scene unload disables a flying bomb too, and must leave nothing.
        if (exploded && destroyPFX.Length > 0 && Templates.Exists(destroyPFX))
            EffectPool.Play(destroyPFX, Transform.Position, Transform.Rotation);
    }
}
