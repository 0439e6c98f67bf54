/*
 * Carries one shockwave from binding to removal. InitWithOwnerID has to run before OnStart,
 * because the start reads the level and controller to work out the radius. OnStart then plays and
 * scales the effect, schedules the object's destruction and makes the first stun pass, which
 * OnUpdate repeats while the object lives. When the controller cannot be found yet, a routine asks
 * again each frame, and no one is stunned until it is there.
 */
using System.Collections;
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The slam's shockwave: lives 0.1 s and stuns every enemy fighter its sphere touches, once each.</summary>
public sealed class Slam : SpawnedAbility
{
    public const float m_lifeTime = 0.1f;
    public int level = 1;
    public int playerHits;
    float radius;
    readonly HashSet<Player> stunned = [];

    public void InitWithOwnerID(int a_ownerID)
    {
        m_ownerID = a_ownerID;
        m_attachedController = Controller.GetControllerFromIndex(a_ownerID);
        if (m_attachedController is { } c)
        {
            level = c.abilityLevel;
            c.slamWarmupPFX.OrNone()?.Owner.SetActive(false);
        }
        else
            StartRoutine(FindOwner());
    }

    IEnumerator FindOwner()
    {
        while ((m_attachedController = Controller.GetControllerFromIndex(m_ownerID)) is null)
            yield return null;
        level = m_attachedController.abilityLevel;
    }

    protected override void OnStart()
    {
        // Set before the base start, which tests the type to decide whether to play the owner's
        // own slam effect.
        m_abilityType = EAbilityType.Slam;
        base.OnStart();
        radius = SlamAbilityStats.GetRadius(level, m_attachedController);
        var m = SlamAbilityStats.GetArtRadiusMultiplier(level);
        var shown = m_skillPfxToSpawn ?? m_pfxToSpawn;
        if (shown is not null)
            shown.Transform.LocalScale = new Vector3(radius * m);
        // Scaled by the distance to the local fighter, like every blast away from it.
        CameraShake.instance?.StartCameraShakeAtPosition(
            StaticStrings.CameraShakes.slam,
            Transform.Position
        );
        Owner.Destroy(m_lifeTime);
        if (m_attachedController is { isBot: true } c)
            FighterSound.PlayAt("NPC_Slam", c.Transform.Position);
        StunInside();
    }

    /// <summary>Bodies in the sphere are stunned once each while it lives (the trigger's enter contacts).</summary>
    protected override void OnUpdate() => StunInside();

    void StunInside()
    {
        var owner = m_attachedController;
        // The radius test matters because the reach below adds the body's own radius: at zero, a
        // fighter standing on the point would still be stunned.
        if (owner is null || radius <= 0)
            return;
        var here = Transform.Position;
        // Walks a copy, so a change to the live list during a stun cannot break the loop.
        foreach (var body in Player.instances.ToArray())
        {
            if (body.controller is null || body.controller == owner || stunned.Contains(body))
                continue;
            if (MatchState.teamsEnabled && body.controller.team == owner.team)
                continue;
            // The spheres' edges count as touching: radius 3 and body radius 0.5 give a reach of
            // 3.5, and only a squared distance above 12.25 is skipped.
            var reach = radius + body.scaledRadius;
            if (
                Vector3.DistanceSquared(body.Transform.Position.Flat(), here.Flat())
                > reach * reach
            )
                continue;
            stunned.Add(body);
            // Meta adds one percent of the stun time per point: 2 s with a meta of 10 becomes 2.2
            // s.
            var meta = DashAbility.SafeMeta(owner, EAbilityType.Slam);
            body.Stun(
                owner.controlledPlayer.OrNone(),
                SlamAbilityStats.GetStunTime(level) * (1 + 0.01f * meta)
            );
            if (!owner.isBot && !MatchState.inTutorial)
                Rewards.AchievementManager.OnPlayerHitWithAbility((byte)EAbilityType.Slam);
            playerHits++;
        }
    }
}
