/*
 * Finds what a fighter touches or faces and applies the result. CheckForNPCs runs CollectPass at a
 * fixed interval for blobs, pickups, pips and spikes, while CheckForClosestPlayer separately
 * refreshes closestPlayer. The grid queries of a pass refill the controller's one
 * radiusCheckResults list, so each result must be used before the next query. Accepted pickups go
 * through CollectedPickup, which may start a carry of the flag or the magic bomb; both carries end
 * through DropCarriedEffect.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

public sealed partial class Player
{
    /// <summary>
    /// The constants are named as frequencies but used as seconds between passes. The waits are
    /// static, so fighters share them instead of building one per loop.
    /// </summary>
    static readonly Wait checkForNPCsWait = Wait.Seconds(CHECK_FOR_NPCS_FREQUENCY);
    static readonly Wait refreshClosestWait = Wait.Seconds(REFRESH_CLOSEST_PLAYER_FREQUENCY);
    static readonly Wait oneSecond = Wait.Seconds(1);
    readonly List<NPC> magnetScratch = [];

    // Collecting changes the lists it walks, so each pass walks a copy; these are reused, as a pass runs
    // several times a second for every fighter.
    readonly List<LevelManager.IGridItem> resultsCopy = new(64);
    readonly List<Spike> spikesCopy = [];

    /// <summary>
    /// Returns the one resultsCopy list, so only one snapshot can be walked at a time: a second
    /// call inside a loop over the first would clear the list being enumerated.
    /// </summary>
    List<LevelManager.IGridItem> Snapshot(List<LevelManager.IGridItem> results)
    {
        resultsCopy.Clear();
        resultsCopy.AddRange(results);
        return resultsCopy;
    }

    List<Spike> SpikeSnapshot()
    {
        spikesCopy.Clear();
        spikesCopy.AddRange(Spike.instances);
        return spikesCopy;
    }

    /// <summary>
    /// Compares by reference and by position, so the same blobs in another order count as a change.
    /// </summary>
    static bool SameBlobs(NPC[] kept, List<NPC> now)
    {
        if (kept.Length != now.Count)
            return false;
        for (int i = 0; i < kept.Length; i++)
            if (!ReferenceEquals(kept[i], now[i]))
                return false;
        return true;
    }

    Routine? cancelBombRoutine;

    /// <summary>
    /// Runs as a routine. It waits before the first pass, ends for good once the fighter is dead,
    /// and merely skips a turn while there is no controller or play has not begun.
    /// </summary>
    public IEnumerator CheckForNPCs()
    {
        while (true)
        {
            yield return checkForNPCsWait;
            if (isDead)
                yield break;
            if (
                controller is null
                || MatchState.isInPreGame
                || MatchState.isInPreGameAlmostEnded
                || MatchState.isInGameStartCountdown
            )
                continue;
            CollectPass(controller);
        }
    }

    void CollectPass(Controller c)
    {
        // The collecting reaches below add this radius, so they start at the body's edge and grow
        // with the fighter. The magnet range is measured from the centre and ignores size.
        var r = scaledRadius;
        var results = c.radiusCheckResults;
        var me = Transform.Position;
        if (NPC.instances is { Count: > 0 })
        {
            LevelManager.GetEntitiesInRadiusOfPosition(
                me,
                r + collectNPCRadius,
                LevelManager.GridEntities.NPC,
                results
            );
            foreach (var item in Snapshot(results))
            {
                if (item is not NPC blob)
                    continue;
                if (IsLocal)
                {
                    if (MatchState.inTutorial)
                        TutorialManager.OnNPCCollected();
                    else
                        Rewards.AchievementManager.OnNPCCollected((uint)Math.Max(blob.xpGain, 0));
                }
                // The snapshot may hold a blob that has already died; skipping it keeps its XP,
                // health and npcsEaten from being counted again.
                if (blob.isDead)
                    continue;
                blob.KillOnMasterClient(c.PlayerId);
                // Tutorial steps other than TutorialStep_Gameplay pay a configured amount in place
                // of the blob's own xpGain.
                var gain =
                    MatchState.inTutorial && TutorialManager.step is not TutorialStep_Gameplay
                        ? DefaultVariables.Instance.GetInt("PipXPInTutorial")
                        : blob.xpGain;
                c.SetXP(xp + gain);
                AddHealth(blob.healthGain, 0);
                c.npcsEaten++;
            }
            LevelManager.GetEntitiesInRadiusOfPosition(
                me,
                currentStats.magnetRange * c.magnetRuneMult,
                LevelManager.GridEntities.NPC,
                results
            );
            magnetScratch.Clear();
            // Nothing is collected in this loop, so the results are walked without a copy. The
            // array is replaced only when its content changed, which spares an allocation on most
            // quiet passes.
            foreach (var item in results)
                if (item is NPC blob)
                    magnetScratch.Add(blob);
            if (!SameBlobs(npcsInMagnetRange, magnetScratch))
                npcsInMagnetRange = [.. magnetScratch];
        }
        LevelManager.GetEntitiesInRadiusOfPosition(
            me,
            r + collectPickupRadius,
            LevelManager.GridEntities.PICKUP,
            results
        );
        foreach (var item in Snapshot(results))
            if (item is Pickup pickup && pickup.Owner.ActiveInHierarchy && !pickup.isDead)
                CollectedPickup(pickup);
        if (MatchState.inBattleRoyale)
        {
            LevelManager.GetEntitiesInRadiusOfPosition(
                me,
                r + collectStatPipRadius,
                LevelManager.GridEntities.STAT_PIP,
                results
            );
            foreach (var item in Snapshot(results))
                if (item is StatPip pip && !pip.isCollected && pip.canBeAbsorbed)
                    pip.CollectOnMasterClient(c.PlayerId);
        }
        LevelManager.GetEntitiesInRadiusOfPosition(
            me,
            r + collectStatPipRadius,
            LevelManager.GridEntities.NPC_PIP,
            results
        );
        foreach (var item in Snapshot(results))
            if (item is NpcPip pip && !pip.isCollected && pip.canBeAbsorbed)
            {
                // A pip pays three times its xpGain: a value of 2 adds 6 XP.
                c.SetXP(xp + pip.xpGain * 3);
                pip.CollectOnMasterClient(c.PlayerId);
            }
        foreach (var spike in SpikeSnapshot())
        {
            // A fighter's own spikes, and in team play those of its teammates, leave it alone.
            var owner = ArenaLinks.SpikeOwner(spike);
            if (spike.IsNone() || owner == c || (MatchState.teamsEnabled && owner?.team == c.team))
                continue;
            // The squared distance is compared with the product itself, not its square.
            if (
                System.Numerics.Vector3.DistanceSquared(spike.position, Transform.Position)
                <= spike.sizeMultiplier * touchSpikeRadius
            )
            {
                AddKnockback(
                    Transform.Position - spike.position,
                    spikeKnockbackSpeed,
                    spikeKnockbackDuration
                );
                // Spike damage is a percentage of the victim's maximum health: 20 against a
                // maximum of 50 asks for 10, before TakeDamage applies its reductions. The return
                // value is ignored, so the knockback and the spike's removal happen even when the
                // damage is refused.
                TakeDamage(
                    spike.damage * maxHealth * 0.01f,
                    owner,
                    DamageTypes.SpikeAttack,
                    System.Numerics.Vector3.Zero,
                    0
                );
                spike.RemoveSpike();
            }
        }
    }

    public IEnumerator CheckForClosestPlayer()
    {
        while (true)
        {
            yield return refreshClosestWait;
            RefreshClosestPlayer();
        }
    }

    /// <summary>
    /// True tells the search to skip the item: anything without a controller, a fighter hidden by
    /// FighterVisibility and, in team play, a teammate.
    /// </summary>
    bool IgnoredForFacing(LevelManager.IGridItem item)
    {
        if (item is not Player p || p.controller is null)
            return true;
        if (!FighterVisibility.IsVisibleTo(p, this))
            return true;
        return MatchState.teamsEnabled && p.controller.team == controller?.team;
    }

    // The method as a delegate, made once: a method group passed on makes a new one at every call.
    LevelManager.ShouldIgnoreItemDelegate? ignoredForFacing;

    /// <summary>
    /// Chooses closestPlayer in order of preference: the search by health within its own radius,
    /// then the search by distance, then a crate. With none of these it becomes null, so readers
    /// must allow for having no target.
    /// </summary>
    public void RefreshClosestPlayer()
    {
        var me = Transform.Position;
        var ignored = ignoredForFacing ??= IgnoredForFacing;
        var found =
            LevelManager.GetClosestEntityToHealthInRadius(
                me,
                GetAutoFaceRadiusForHealth(),
                LevelManager.GridEntities.PLAYER,
                this,
                ignored
            )
            ?? LevelManager.GetClosestEntityToPositionInRadius(
                me,
                GetAutoFaceRadiusForPosition(),
                LevelManager.GridEntities.PLAYER,
                this,
                ignored
            );
        if (found is null)
        {
            var crate = LevelManager.GetClosestEntityToPositionInRadius(
                me,
                GetAutoFaceRadiusForPosition(),
                LevelManager.GridEntities.CRATE,
                null,
                null
            );
            // The crate search is given no filter, so a dead crate is turned into no target here.
            found = crate is Killable { isDead: true } ? null : crate;
        }
        closestPlayer = found;
    }

    /// <summary>
    /// TryPickupItem decides whether the fighter may take the item, and a refusal ends the call
    /// before anything is collected. The effect follows the controller's currentPickup as it stands
    /// after collection, or the pickup's own type when there is none.
    /// </summary>
    public void CollectedPickup(Pickup pickup)
    {
        var c = controller;
        if (c is null || !c.TryPickupItem(pickup))
            return;
        ArenaLinks.CollectPickup(pickup, c);
        var type = c.currentPickup?.pickupType ?? pickup.pickupType;
        switch (type)
        {
            case Pickup.Types.Bomb or Pickup.Types.Spike:
                FighterSound.PlayAt(
                    IsBot ? "Pickup_Grenade_NPC" : "Pickup_Grenade",
                    Transform.Position
                );
                break;
            case Pickup.Types.Flag:
                // A carry starts only while nobody holds the flag, so a second flag cannot
                // displace the carrier. The magic bomb below follows the same rule.
                if (ArenaLinks.FlagCarrier is null)
                    RpcFlagActivate(Clock.Realtime);
                break;
            case Pickup.Types.MagicBomb:
                if (ArenaLinks.MagicBombCarrier is null)
                    MagicBombActivate(Clock.Realtime);
                break;
            case Pickup.Types.HealthSmall
            or Pickup.Types.HealthMedium
            or Pickup.Types.HealthLarge
            or Pickup.Types.Shield:
                FighterSound.PlayAt(
                    IsBot ? "Pickup_Health_NPC" : "Pickup_Health",
                    Transform.Position
                );
                break;
            default:
                // A new pickup type needs a case above, or collecting it throws after the item has
                // already been taken.
                throw new InvalidOperationException("Unhandled pickup type " + type);
        }
    }

    public void RpcFlagActivate(double collectedTime)
    {
        ArenaLinks.OnFlagCollected(this, collectedTime);
        FighterSound.Play("Game_BallPickup");
        Controller.Restart(controller?.flagHeldPFX);
        if (controller is not null)
            UpdateLeaderIndicator(controller.PlayerId);
    }

    /// <summary>
    /// Raises the carrier to level 10 and starts the countdown that later sets level 5. Without a
    /// controller nothing is recorded, since the level, effect and hold time all live there.
    /// </summary>
    public void MagicBombActivate(double collectedTime)
    {
        var c = controller;
        if (c is null)
            return;
        ArenaLinks.OnMagicBombCollected(this, collectedTime);
        FighterSound.Play("Game_BallPickup");
        Controller.Restart(c.flagHeldPFX);
        c.SetLevel(10, true, true);
        UpdateLeaderIndicator(c.PlayerId);
        if (IsLocal)
            c.abilityComponent?.ResetState();
        // An earlier countdown left running would lower the same MagicBombHoldTime beside the new
        // one and end this carry too soon.
        StopRoutine(cancelBombRoutine);
        cancelBombRoutine = StartRoutine(CancelBomb());
    }

    IEnumerator CancelBomb()
    {
        var c = controller!;
        // The hold time is counted down in whole seconds, so 2.5 takes three waits: 1.5, 0.5, then
        // -0.5 ends the loop.
        c.MagicBombHoldTime = DefaultVariables.Instance.GetFloat("MagicBombHoldTime");
        while (c.MagicBombHoldTime > 0)
        {
            yield return oneSecond;
            c.MagicBombHoldTime -= 1;
        }
        MagicBombDeactivateIfHolding();
        c.SetLevel(5, true, true);
        c.DecrementPickupCharges();
    }

    /// <summary>
    /// Does nothing unless this body is the carrier, so OnDestroy can call it unconditionally. The
    /// sound and the team feed message belong to death; a body destroyed while alive gives up the
    /// flag without them.
    /// </summary>
    public void FlagDeactivateIfHolding()
    {
        if (ArenaLinks.FlagCarrier != this)
            return;
        ArenaLinks.OnFlagDropped();
        if (isDead)
        {
            FighterSound.Play("Game_BallDropped");
            if (controller?.IsFriendlyToLocalPlayer == true)
                HUDManager.instance?.teamFeed?.ShowOwnTeamHasDroppedFlag();
            else
                HUDManager.instance?.teamFeed?.ShowOtherTeamHasDroppedFlag();
        }
        DropCarriedEffect();
    }

    public void MagicBombDeactivateIfHolding()
    {
        if (!ArenaLinks.IsHoldingMagicBomb(this))
            return;
        ArenaLinks.OnMagicBombDropped();
        DropCarriedEffect();
    }

    void DropCarriedEffect()
    {
        // OnDestroy can lead here after the controller itself is gone, so the effect and speed are
        // reset only on a live one. The leader indicator is cleared either way.
        if (controller is { } c && !c.IsDestroyed)
        {
            c.flagHeldPFX.OrNone()?.SetActive(false);
            c.pickupSpeedMult = 1;
        }
        LeaderIndicator.instance?.SetLeadersTransform(null, false);
    }
}
