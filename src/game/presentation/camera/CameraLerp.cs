/*
 * Moves the match camera rig towards a followed fighter late in each frame and eases the child
 * cameras' zoom by the same share. A routine rebuilds the list of nearby bodies at short
 * intervals, and OnLateUpdate adds their pull to the target while no override is set. A battle
 * royale death of the local or followed fighter picks another body as the override, which replaces
 * the local one until it is reset or gone. The rig's position at wake becomes the fixed offset
 * from whatever it follows.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Presentation;

/// <summary>The match camera rig: follows the local fighter, leans towards those around it and zooms by level.</summary>
public sealed class CameraLerp : Component
{
    public const float TIME_BETWEEN_INFREQUENT_UPDATES = 0.1f;
    const float InitialSize = 3;
    const float FallbackLerpSpeed = 0.02f;

    static CameraLerp? current;

    public List<Camera> childCameras = [];
    public float zoneOgpSize = 6;
    public bool isZoneCamera;
    public float enemyPositionImpact;
    public float enemyRadius;
    public float cameraLerpSpeed;
    /// <summary>
    /// Squared once in OnStart so the scan can compare squared distances; changing enemyRadius
    /// afterwards does not move the limit.
    /// </summary>
    float sqrEnemyRadius;
    /// <summary>
    /// Holds any body within the radius at the last scan, with no test for side or for the local
    /// body itself. Entries can be gone by the time they are read, so readers check each one.
    /// </summary>
    public readonly List<Player> enemies = new(16);
    public Vector3 offset;
    Player? overrideTarget;
    /// <summary>
    /// No level has been applied while this is -1, which makes the next frame outside the zone
    /// camera look the size up.
    /// </summary>
    int m_lastLevel = -1;
    float m_currentSize = InitialSize;

    public static CameraLerp? instance => current.OrNone();

    /// <summary>The body followed instead of the local one, or none.</summary>
    public static Player? overrideLerpTarget => instance?.overrideTarget.OrNone();

    protected override void OnWake()
    {
        current = this;
        // The rig has to be placed as if the fighter stood at the world origin, because this
        // position is added to the target's from here on.
        offset = Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnStart()
    {
        enemyPositionImpact = DefaultVariables.Instance.GetFloat("CameraEnemyPositionImpact");
        enemyRadius = DefaultVariables.Instance.GetFloat("CameraEnemyRadius");
        cameraLerpSpeed = DefaultVariables.Instance.GetFloat("CameraLerpSpeed");
        sqrEnemyRadius = enemyRadius * enemyRadius;
        // The speed is the share of the gap left after a second: outside (0, 1) the rig would run away or freeze.
        if (cameraLerpSpeed is <= 0 or >= 1)
        {
            Log.Error(
                $"CameraLerpSpeed {cameraLerpSpeed} must lie strictly between 0 and 1; using {FallbackLerpSpeed}"
            );
            cameraLerpSpeed = FallbackLerpSpeed;
        }
        StartRoutine(InfrequentUpdate());
    }

    IEnumerator InfrequentUpdate()
    {
        var wait = Wait.Seconds(TIME_BETWEEN_INFREQUENT_UPDATES);
        while (true)
        {
            yield return wait;
            // Cleared before the body check, so without a local body the list stays empty instead
            // of keeping old neighbours.
            enemies.Clear();
            if (PlayerController.localInstance.OrNone()?.controlledPlayer.OrNone() is not { } me)
                continue;
            var at = me.Transform.Position;
            foreach (var body in Player.instances)
                if (
                    body.OrNone() is { } b
                    && Vector3.DistanceSquared(b.Transform.Position, at) < sqrEnemyRadius
                )
                    enemies.Add(b);
        }
    }

    /// <summary>
    /// Jumps straight to the local body, ignoring the override and the pull of others; without a
    /// local body the rig stays put.
    /// </summary>
    public void SnapToPosition()
    {
        if (PlayerController.localInstance.OrNone()?.controlledPlayer.OrNone() is { } me)
            Transform.Position = me.Transform.Position + offset;
    }

    public void ResetOverrideLerpTarget() => overrideTarget = null;

    protected override void OnLateUpdate()
    {
        if (PlayerController.localInstance.OrNone() is not { } local)
            return;
        var pull = Vector3.Zero;
        Player target;
        if (overrideLerpTarget is { } followed)
            target = followed;
        else
        {
            // An empty list stops both movement and zoom for the frame, which also covers the time
            // before the first scan.
            if (local.controlledPlayer.OrNone() is not { } me || enemies.Count == 0)
                return;
            target = me;
            var at = me.position;
            foreach (var e in enemies)
                if (e.OrNone() is { } b)
                    pull += enemyPositionImpact * (b.Transform.Position - at);
        }
        var match = PhotonGameController.instance;
        if (match is not null && match.isReadyForFight && isZoneCamera)
        {
            m_currentSize = Modes.InInfiniti ? zoneOgpSize * 2 : zoneOgpSize;
            // Forgetting the level makes the level's size load again once the zone camera no
            // longer applies.
            m_lastLevel = -1;
        }
        else if (local.level != m_lastLevel)
        {
            m_lastLevel = local.level;
            m_currentSize = CameraScaleStats.Instance.GetSize(local.level);
        }
        // Depends on the frame time so the motion looks alike at any frame rate: with 0.02 left
        // after a second, a 1/60 s frame closes about 6.3% of the gap and a 1/30 s frame about
        // 12.2%, the same as two short ones.
        float t = CameraScaleStats.SmoothingFactor(cameraLerpSpeed, Clock.DeltaTime);
        SetCameraOrthographicSize(t);
        var p = Transform.Position;
        Transform.Position = p + (target.Transform.Position + offset + pull - p) * t;
    }

    /// <summary>
    /// Closes the share t of each camera's gap to the current size: 0 changes nothing and 1 jumps
    /// to it.
    /// </summary>
    public void SetCameraOrthographicSize(float t)
    {
        foreach (var cam in childCameras)
            if (cam.OrNone() is { } c)
                c.OrthographicSize += (m_currentSize - c.OrthographicSize) * t;
    }

    public void OnPlayerDeathBattleRoyale(Controller dying, Controller? killer)
    {
        bool local = dying == PlayerController.localInstance.OrNone();
        bool followed = overrideLerpTarget is { } f && dying.controlledPlayer.OrNone() == f;
        if (!local && !followed)
            return;
        // The choice falls through in order: no killer gives the first living body, then comes the
        // killer's body, then the body of whoever killed the killer. If A dies to B, who has no
        // body and was killed by C, the view goes to C; had A killed B, it goes to the first
        // living body, as A is the one dying.
        Player? next;
        if (killer.OrNone() is null)
            next = FirstLiving();
        else if (killer!.controlledPlayer.OrNone() is { } kb)
            next = kb;
        else if (
            killer.myKiller.OrNone() is { } kk
            && kk != dying
            && kk.controlledPlayer.OrNone() is { } kkb
        )
            next = kkb;
        else
            next = FirstLiving();
        // With no body found, the earlier override is kept as it was.
        if (next is not null)
            SetOverrideLerpTarget(next);
    }

    static Player? FirstLiving()
    {
        foreach (var b in Player.instances)
            if (b.OrNone() is { isDead: false } body)
                return body;
        return null;
    }

    public void SetOverrideLerpTarget(Player body)
    {
        overrideTarget = body;
        if (body.GetComponent<GrassHideable>() is not { } grass)
            return;
        // The followed body is treated as the local one for grass: the flag is set before
        // visibility is updated, and the patches listed for it are then told that the local player
        // entered.
        grass.isLocalPlayer = true;
        GrassHideable.UpdateVisibility();
        if (grass.visibleGrassIndices.Count == 0)
            return;
        foreach (var patch in Grass.instances)
            if (grass.visibleGrassIndices.ContainsKey(patch.patchIndex))
                patch.OnLocalPlayerEnter();
    }
}
