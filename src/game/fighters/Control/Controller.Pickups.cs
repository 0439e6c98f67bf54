/*
 * Holds a fighter's single pickup and its charges, and passes ability, rune, aim and blocking
 * calls on to the body or the ability component. A pickup enters through TryPickupItem, UsePickup
 * applies its effect by type, and DecrementPickupCharges empties the slot when the last charge
 * goes. Aim comes from abilityOrPickupChargeDirection for the local fighter and from the body's
 * facing for bots. The body may be missing between lives, so each path checks for it or falls
 * back.
 */
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

public partial class Controller
{
    /// <summary>
    /// Refuses while another pickup is held or the fighter is dead, and the false result tells the
    /// caller that nothing was taken. A type without a row in the stats table gets one charge.
    /// </summary>
    public bool TryPickupItem(Pickup pickup)
    {
        if (currentPickup.OrNone() is not null || isDead)
            return false;
        currentPickup = pickup;
        pickupCharges = PickupStats.allPickupStats.TryGetValue(pickup.pickupType, out var row)
            ? row.charges
            : 1;
        if (!isBot)
            PickupButton.instance.OrNone()?.RefreshButtonDisplay();
        return true;
    }

    /// <summary>
    /// With two charges, the first use leaves one and redraws the count; the second reaches zero
    /// and empties the slot.
    /// </summary>
    public void DecrementPickupCharges()
    {
        pickupCharges--;
        if (pickupCharges <= 0)
            ClearPickup();
        else if (!isBot)
            PickupButton.instance.OrNone()?.RefreshCharges();
    }

    public void ClearPickup()
    {
        currentPickup = null;
        pickupCharges = 0;
        if (!isBot)
            PickupButton.instance.OrNone()?.RefreshButtonDisplay();
    }

    /// <summary>
    /// A charge is spent only when the switch is left by break. Returning early, or throwing on an
    /// unknown type, keeps it.
    /// </summary>
    public void UsePickup()
    {
        var body = controlledPlayer.OrNone();
        var pickup = currentPickup;
        if (body is null || body.isDead || pickup is null)
            return;
        if (!isBot)
            Log.Info($"UsePickUp PickUpType={pickup.pickupType}");
        switch (pickup.pickupType)
        {
            case Pickup.Types.HealthSmall or Pickup.Types.HealthMedium or Pickup.Types.HealthLarge:
                body.AddHealth((pickup as PickupHealth)?.healthAmount ?? 0, 1);
                if (isBot)
                    FighterSound.PlayAt("Pickup_Health_Activate_NPC", body.Transform.Position);
                else
                    FighterSound.PlayAt("Pickup_Health_Activate", body.Transform.Position);
                body.RpcHealPickupActivate();
                break;
            case Pickup.Types.Bomb:
                // Bots throw where they face. The local fighter's charged aim comes first, then
                // the stick, then facing; stick X and Y become world X and Z, so (0, 1) throws
                // along +Z.
                var dir = body.Transform.Forward;
                if (!isBot)
                {
                    var stick = VirtualStick.controlInstance.OrNone()?.direction ?? Vector2.Zero;
                    if (abilityOrPickupChargeDirection != Vector3.Zero)
                        dir = abilityOrPickupChargeDirection;
                    else if (stick != Vector2.Zero)
                        dir = new Vector3(stick.X, 0, stick.Y);
                }
                if (Templates.Exists("Bomb"))
                {
                    var bomb = Templates.Create(
                        "Bomb",
                        body.Transform.Position,
                        VMath.LookRotation(dir.Flat().Normalized()),
                        null
                    );
                    bomb.GetComponentInChildren<Bomb>(true)
                        ?.InitWithOwnerIDAndDamage(
                            PlayerId,
                            (pickup as PickupBomb)?.damageAmount ?? 0
                        );
                }
                break;
            // These two have no effect on use, and returning here skips the decrement below, so
            // the fighter keeps holding them.
            case Pickup.Types.Flag or Pickup.Types.MagicBomb:
                return;
            case Pickup.Types.Shield:
                body.RpcShieldAbilityActivate();
                break;
            case Pickup.Types.Spike:
                if (Templates.Exists(spikeTemplate))
                {
                    var spike = Templates.Create(
                        spikeTemplate,
                        body.Transform.Position,
                        body.Transform.Rotation,
                        null
                    );
                    if (spike.GetComponentInChildren<Spike>(true) is { } trap)
                    {
                        trap.InitWithSpawnerID(PlayerId);
                        ArenaLinks.SetSpikeOwner(trap, PlayerId);
                    }
                }
                break;
            default:
                throw new InvalidOperationException("Unhandled pickup type " + pickup.pickupType);
        }
        DecrementPickupCharges();
    }

    public void SetAbilities(byte a1, byte a2)
    {
        ability1 = (EAbilityType)a1;
        ability2 = (EAbilityType)a2;
        abilityComponent?.SetSelectedAbilities(ability1, ability2);
    }

    /// <summary>
    /// Multipliers and upgrade levels are stored before SetAbilities, so they are already in place
    /// when the ability component learns of the new pair.
    /// </summary>
    public virtual void SetAbilitiesAndSkillsAndRunes(
        EAbilityType a1,
        EAbilityType a2,
        byte meta1,
        byte meta2,
        float damage,
        float health,
        float moveSpeed,
        float attackSpeed,
        float magnet
    )
    {
        damageRuneMult = damage;
        healthRuneMult = health;
        moveSpeedRuneMult = moveSpeed;
        attackSpeedRuneMult = attackSpeed;
        magnetRuneMult = magnet;
        ability1MetaLevel = meta1;
        ability2MetaLevel = meta2;
        SetAbilities((byte)a1, (byte)a2);
    }

    /// <summary>Percent bonus of the upgrade level of the slot holding that ability.</summary>
    public float GetAbilityMetaLevelModifier(EAbilityType type)
    {
        // Slot one is tested first, so its level wins if both slots hold the same ability. Asking
        // for an ability in neither slot throws, and a level of zero or less gives no bonus
        // without a table lookup.
        int meta;
        if (ability1 == type)
            meta = ability1MetaLevel;
        else if (ability2 == type)
            meta = ability2MetaLevel;
        else
            throw new InvalidOperationException(
                "Invalid ability type for getting ability meta level modifier!"
            );
        return meta <= 0 ? 0 : AbilityUpgrades.Value(type, meta);
    }

    /// <summary>
    /// Needs a living link to a body. An immune body accepts the factor only from itself; a null
    /// source counts as someone else and is ignored.
    /// </summary>
    public void SetUsingAbilitySpeedMult(Player? source, float factor)
    {
        var body = controlledPlayer.OrNone();
        if (body is not null && (!body.immuneToDisablesFromOthers || source == body))
            usingAbilitySpeedMult = factor;
    }

    public void CancelAbility()
    {
        if (abilityComponent is null)
            return;
        abilityComponent.Interrupt();
        // Written after Interrupt, so attacking ends up switched off whatever the interruption did
        // to the flag.
        abilityComponent.bCanAttack = false;
    }

    /// <summary>
    /// The stored aim is returned as it is, so it can be zero or longer than one; callers must
    /// handle both.
    /// </summary>
    public Vector3 GetAbilityOrPickupDirection(bool useFacing)
    {
        var body = controlledPlayer.OrNone();
        if (useFacing || isBot)
            return body?.Transform.Forward ?? Vector3.UnitZ;
        return abilityOrPickupChargeDirection;
    }

    public Quaternion GetAbilityOrPickupRotation(bool useFacing)
    {
        var body = controlledPlayer.OrNone();
        if (useFacing || isBot)
            return body?.Transform.Rotation ?? Quaternion.Identity;
        var d = abilityOrPickupChargeDirection.Flat();
        // A zero vector has no direction to normalise, so an unaimed use keeps the body's
        // rotation, or identity without a body.
        return d == Vector3.Zero
            ? body?.Transform.Rotation ?? Quaternion.Identity
            : VMath.LookRotation(d.Normalized());
    }

    /// <summary>
    /// Blocking state lives on the body and is not mirrored here, so these three calls do nothing
    /// between lives.
    /// </summary>
    public void StartBlocking() =>
        controlledPlayer.OrNone()?.SetBlockState(Player.BlockState.Blocking, false);

    public void StopBlocking() => controlledPlayer.OrNone()?.stopBlock();

    public void DelayStopBlocking() => controlledPlayer.OrNone()?.DelayStopBlock();
}
