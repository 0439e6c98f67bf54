/*
 * Decides what a bot attacks, flees from or collects, and where it walks. UpdateTargets clears the
 * last choice, lets ScanFighters pick an attack and a flee target, fires abilities and pickups on
 * that result, then looks at pickups and NPCs and hands one goal to ChooseDestination. The
 * distances passed between these steps, bestA for attack and bestE for flight, are squared and
 * start at the squared detection distance. It is called both from the half-second routine and from
 * OnUpdate when the agent arrives, so it must cope with running at uneven intervals.
 */
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Navigation;

namespace Vantor.Game.Fighters;

public sealed partial class BotController
{
    const int WallMasks = 0x40200;
    const float WanderRadius = 10f;
    /// <summary>
    /// Shared by all bots, which works only because a scan runs from start to end without yielding
    /// and empties the list afterwards.
    /// </summary>
    static readonly List<Player> excluded = [];

    /// <summary>The decision step: whom to attack or flee, which abilities and pickups to use, where to go.</summary>
    public void UpdateTargets()
    {
        // Set after a bot got stuck, so that its escape destination is not replaced at once. Calls
        // are counted, not time: both callers of this method use up the count.
        if (targetUpdatesLeftToSkip >= 1)
        {
            targetUpdatesLeftToSkip--;
            return;
        }
        var a = agent.OrNone();
        var body = controlledPlayer.OrNone();
        if (MatchState.inSkillTryPlay || a is null || !a.Enabled || body is null)
            return;
        // OnTakeDeathWallDamage has just sent the agent to the centre; returning here keeps that
        // destination, and the old targets, until the time is over.
        if (Clock.Time < lastTouchedDeathWallTime + stats.timeAfterDeathWallDamageToFocusCenter)
            return;
        // Kept from before the reset because ScanFighters may hold on to a former target that has
        // gone out of sight.
        var previousAttack = attackItem;
        var previousFlee = fleeTarget;
        attackTarget = null;
        attackItem = null;
        fleeTarget = null;
        pickupTarget = null;
        var detect = stats.detectionDistance * stats.detectionDistance;
        var bestA = detect;
        var bestE = detect;
        excluded.Clear();
        var p = body.Transform.Position;
        var f = body.Transform.Forward;
        var holdsFlag = ArenaLinks.FlagCarrier == body;
        ScanFighters(body, p, holdsFlag, previousAttack, previousFlee, ref bestA, ref bestE);
        // A flag carrier counts as fleeing even with nobody to flee from. Otherwise the bot flees
        // only when the threat is strictly nearer than the fighter it would attack.
        var fleeing = holdsFlag || (fleeTarget is not null && bestE < bestA);
        if (
            !(abilityComponent?.bIsPerformingAbility ?? false)
            && !Presentation.Tutorial.TutorialManager.touchTutorialFire
        )
            UseAbilitiesAndPickups(body, p, f, bestA, bestE);
        if (currentPickup.OrNone() is null)
            pickupTarget = NearestPickup(p);
        var foundPip = false;
        if (!MatchState.inBattleRoyale)
        {
            // The search reaches twice the detection distance, but the pip becomes the target only
            // if it is nearer than bestA. With a detection distance of 10, a pip 15 away is found
            // and not attacked (225 is not below 100), yet it still rules out the NPC search
            // below.
            var pip = LevelManager.GetClosestEntityToPositionInRadius(
                p,
                stats.detectionDistance * 2,
                LevelManager.GridEntities.NPC_PIP,
                null,
                null
            );
            if (pip is NpcPip np)
            {
                foundPip = true;
                var d = Vector3.DistanceSquared(np.position, p);
                if (!np.isCollected && d < bestA)
                {
                    attackItem = np;
                    attackTarget = null;
                    bestA = d;
                }
            }
        }
        if (attackItem is null && pickupTarget is null && !MatchState.inBattleRoyale && !foundPip)
        {
            var blob = LevelManager.GetClosestEntityToPositionInRadius(
                p,
                stats.detectionDistance,
                LevelManager.GridEntities.NPC,
                null,
                null
            );
            if (blob is NPC n && Vector3.DistanceSquared(n.position, p) < bestA)
            {
                attackItem = n;
                attackTarget = n;
            }
        }
        LevelManager.IGridItem? moving;
        if (fleeing)
        {
            // The flight point is the threat mirrored through the bot: bot at x = 4 and threat at
            // x = 1 give x = 7. If that point lies in the death wall, running would only cause
            // damage, so the bot turns on the threat instead.
            if (
                MatchState.inBattleRoyale
                && fleeTarget is not null
                && CircleDeathWall.instance.OrNone() is not null
                && CircleDeathWall.instance!.IsObjectInDeathWall(
                    2 * p - fleeTarget.Transform.Position,
                    body.scaledRadius
                )
            )
            {
                SetAttack(fleeTarget);
                fleeing = false;
                moving = attackItem;
            }
            else if (MatchState.inTEAM_5V5 && fleeTarget is not null)
            {
                // Bots never flee in 5v5.
                SetAttack(fleeTarget);
                fleeing = false;
                moving = attackItem;
            }
            else
                moving = (LevelManager.IGridItem?)fleeTarget ?? attackItem;
        }
        else
            moving = attackItem;
        ChooseDestination(a, p, moving, fleeing);
    }

    void SetAttack(Player target)
    {
        attackItem = target;
        attackTarget = target;
    }

    /// <summary>
    /// Walks all fighters once and narrows bestA and bestE as it goes, so each ends as the squared
    /// distance of the target chosen. A fighter is weighed for attack first; only one that fails
    /// that test can become the flee target. Destroyed entries are removed from the shared list on
    /// the way, with i stepped back so that the next entry is not skipped.
    /// </summary>
    void ScanFighters(
        Player me,
        Vector3 p,
        bool holdsFlag,
        LevelManager.IGridItem? previousAttack,
        Player? previousFlee,
        ref float bestA,
        ref float bestE
    )
    {
        var t = healthDifferenceToFlee;
        for (var i = 0; i < Player.instances.Count; i++)
        {
            var other = Player.instances[i];
            if (other.IsDestroyed)
            {
                Player.instances.RemoveAt(i--);
                continue;
            }
            if (other == me || other.isDead || excluded.Contains(other))
                continue;
            if (MatchState.teamsEnabled && other.controller?.team == team)
                continue;
            // A hidden fighter is dropped unless it was the target before and a roll comes out at
            // or below grassLoseTargetChance; a higher value therefore keeps hidden targets
            // longer.
            if (
                !FighterVisibility.IsVisibleTo(other, me)
                && !(
                    (other == previousAttack || other == previousFlee)
                    && GameRandom.Shared.Value <= stats.grassLoseTargetChance
                )
            )
                continue;
            var d = Vector3.DistanceSquared(other.Transform.Position, p);
            var noise = GameRandom.Shared.Range(
                -stats.healthDetectionInaccuracy,
                stats.healthDetectionInaccuracy
            );
            // Positive when this bot is healthier, judged with random error. With a threshold t of
            // 20 and no noise, 50 health against 65 gives -15 and an attack, while 50 against 75
            // gives -25 and flight. A fighter whose input is blocked may be attacked whatever its
            // health.
            var diff = me.health - (other.health + noise);
            var candidate =
                MatchState.inTutorial
                || (d < bestA && !holdsFlag && (diff > -t || !other.inputAllowed));
            if (!candidate)
            {
                if (d < bestE && (holdsFlag || diff <= -t))
                {
                    fleeTarget = other;
                    bestE = d;
                }
                continue;
            }
            var group = 0;
            foreach (var m in Player.instances)
                if (InGroupOf(m, other, me))
                    group++;
            // The target itself is the added one. With groupCheckNumber at 3, one neighbour makes
            // 2 and the attack goes ahead; two make 3, and the target is passed over. Its
            // neighbours are then excluded from the rest of the scan, though one picked earlier
            // stays picked.
            if (group + 1 < stats.groupCheckNumber)
            {
                SetAttack(other);
                bestA = d;
            }
            else
                foreach (var m in Player.instances)
                    if (InGroupOf(m, other, me))
                        excluded.Add(m);
        }
        // Only this scan's: left filled, the list would hold the last match's fighters into the next scene.
        excluded.Clear();
    }

    /// <summary>
    /// Signed squared cosine of the angle between f and the target, for a unit f and d the squared
    /// distance to that same target. This avoids a square root: 60 degrees off gives 0.25, and a
    /// target behind gives a negative value. The limits compared with it must therefore be squared
    /// cosines too.
    /// </summary>
    static float Alignment(Vector3 f, Vector3 p, Vector3 target, float d)
    {
        if (d <= 0)
            return 0;
        var c = Vector3.Dot(f, target - p);
        var a = c * c / d;
        return c > 0 ? a : -a;
    }

    /// <summary>
    /// The order of the calls is the order of preference, since UseAbilityIfOwned refuses while an
    /// ability is being performed.
    /// </summary>
    void UseAbilitiesAndPickups(Player body, Vector3 p, Vector3 f, float bestA, float bestE)
    {
        var shieldRange = body.scaledRadius + sqrMaxRangeToUseShield;
        if (bestA < shieldRange || bestE < shieldRange)
        {
            UsePickupIfOwned(Pickup.Types.Shield);
            UsePickupIfOwned(Pickup.Types.Spike);
        }
        if (bestE < sqrMaxRangeToUseDash)
            UseAbilityIfOwned(EAbilityType.Dash);
        if (bestA < sqrMaxRangeToUseSlam || bestE < sqrMaxRangeToUseSlam)
            UseAbilityIfOwned(EAbilityType.Slam);
        if (bestA < sqrMaxRangeToUseSpin || bestE < sqrMaxRangeToUseSpin)
            UseAbilityIfOwned(EAbilityType.SpinAttack);
        if (bestA < sqrMaxRangeToUseJumpAttack || bestE < sqrMaxRangeToUseJumpAttack)
            UseAbilityIfOwned(EAbilityType.JumpAttack);
        var attackAlign = attackItem is Player ap
            ? Alignment(f, p, ap.Transform.Position, bestA)
            : 0;
        var fleeAlign = fleeTarget is { } fp ? Alignment(f, p, fp.Transform.Position, bestE) : 0;
        // The ray follows the bot's facing, not the line to the target, because that is the way
        // the shot leaves; its length is the real distance, hence the root.
        if (
            bestA < sqrMaxRangeToUseHook
            && attackAlign > stats.minDotAngleToUseHook
            && !FighterPhysics.Raycast(p, f, MathF.Sqrt(bestA), WallMasks)
        )
            UseAbilityIfOwned(EAbilityType.Hook);
        if (
            attackItem is Player
            && bestA < sqrMaxRangeToUseFireball
            && attackAlign > stats.minDotAngleToUseFireball
        )
        {
            if (!FighterPhysics.Raycast(p, f, MathF.Sqrt(bestA), WallMasks))
                UseAbilityIfOwned(EAbilityType.Fireball);
        }
        else if (
            fleeTarget is not null
            && bestE < sqrMaxRangeToUseFireball
            && fleeAlign > stats.minDotAngleToUseFireball
            && !FighterPhysics.Raycast(p, f, MathF.Sqrt(bestE), WallMasks)
        )
            UseAbilityIfOwned(EAbilityType.Fireball);
        if (
            attackItem is Player
            && bestA > sqrMinRangeToUseBomb
            && bestA < sqrMaxRangeToUseBomb
            && attackAlign > stats.minDotAngleToUseBomb
        )
            UsePickupIfOwned(Pickup.Types.Bomb);
    }

    static Pickup? NearestPickup(Vector3 p)
    {
        Pickup? best = null;
        var bestD = float.PositiveInfinity;
        var wall = MatchState.inBattleRoyale && CircleDeathWall.instance.OrNone() is not null;
        foreach (var pk in Pickup.instances)
        {
            // No distance limit applies here: the nearest active pickup counts, however far away.
            if (pk.IsNone() || !pk.Owner.ActiveInHierarchy)
                continue;
            if (
                wall
                && CircleDeathWall.instance!.IsObjectInDeathWall(
                    pk.position,
                    Player.collectPickupRadius
                )
            )
                continue;
            var d = Vector3.DistanceSquared(pk.position, p);
            if (d < bestD)
            {
                bestD = d;
                best = pk;
            }
        }
        return best;
    }

    void ChooseDestination(NavAgent a, Vector3 p, LevelManager.IGridItem? moving, bool fleeing)
    {
        var rnd = GameRandom.Shared;
        // While the bomb countdown runs, about half of the decisions go to a random point within 5
        // of the arena's origin and ignore every target.
        if (
            MatchState.inTEAM_5V5
            && rnd.Value > 0.5f
            && BotManager.firstMagicBombCountdownRunning()
        )
        {
            var c = rnd.InsideUnitCircle() * 5;
            a.SetDestination(new Vector3(c.X, 0, c.Y));
            return;
        }
        Vector3 TargetPath(LevelManager.IGridItem t) =>
            fleeing ? RedirectProbe(2 * p - t.position) : t.position;
        if (moving is null && pickupTarget is null)
        {
            if (MatchState.inBattleRoyale)
                a.SetDestination(Vector3.Zero);
            else if (MatchState.inTEAM_5V5)
            {
                var c = rnd.InsideUnitCircle() * WanderRadius;
                a.SetDestination(new Vector3(c.X, 0, c.Y));
            }
            else
            {
                var disc = rnd.InsideUnitCircle();
                // The random point may lie off the walkable mesh, so it is moved to a point on it.
                // If none is found, the agent keeps its earlier destination.
                if (
                    NavMesh.SamplePosition(
                        p + WanderRadius * new Vector3(disc.X, 0, disc.Y),
                        out var hit,
                        WanderRadius,
                        NavMesh.WalkableArea
                    )
                )
                    a.SetDestination(hit);
            }
            return;
        }
        if (moving is not null && pickupTarget is null)
            a.SetDestination(TargetPath(moving));
        else if (moving is null && pickupTarget is not null)
            a.SetDestination(
                MatchState.inTEAM_5V5 && rnd.Value <= 0.5f
                    ? RedirectProbe(p)
                    : pickupTarget.position
            );
        else
            a.SetDestination(rnd.Value > 0.5f ? TargetPath(moving!) : pickupTarget!.position);
    }

    /// <summary>A flee point on a redirect area sends the bot to that area's point instead.</summary>
    static Vector3 RedirectProbe(Vector3 q)
    {
        foreach (var area in BotRedirectArea.instances)
            if (!area.IsNone() && area.Contains(q) && area.pointToDirectTo is { } target)
                return target.Position;
        return q;
    }

    /// <summary>
    /// Whether m, alive and neither this bot's body nor the target, stands near enough the target to count in its
    /// group.
    /// </summary>
    bool InGroupOf(Player m, Player target, Player me) =>
        m != me
        && m != target
        && !m.isDead
        && !m.IsDestroyed
        && Vector3.DistanceSquared(m.Transform.Position, target.Transform.Position)
            < sqrGroupCheckRadius;
}
