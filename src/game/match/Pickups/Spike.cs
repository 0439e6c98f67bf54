/*
 * Runs a laid spike trap from its set-up to its removal. InitWithSpawnerID stores the owner and
 * works out lifespan, damage and size; it has to run before OnStart, which uses them to colour the
 * spike, start its timer and hit a crate in reach. Both the timer and a crate hit end in
 * RemoveSpike, which hides the spike at once and destroys it a few seconds later. The static
 * instances list holds the spikes that are awake and not yet removed.
 */
using System.Collections;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Audio;

namespace Vantor.Game.Match;

/// <summary>A spike trap laid by a fighter: grows with its owner, breaks a crate under it, hurts one enemy, then goes.</summary>
public sealed class Spike : Component, LevelManager.IGridItem
{
    const float DestroyAfterRemoveSeconds = 5;

    public float damage;
    public float lifespan;
    public float removeAnimationDuration = 0.333f;
    public Animator? animator;
    public SceneObject? removedPFX;
    public static readonly List<Spike> instances = [];
    public Controller? spawner;
    public float sizeMultiplier;

    readonly LevelManager.GridCoords coords = new();

    public LevelManager.GridCoords gridCoords => coords;
    public Vector3 position => Transform.Position;
    public bool IsGone => IsDestroyed || Owner.IsDestroyed;

    protected override void OnWake() => instances.Add(this);

    protected override void OnDestroy()
    {
        instances.Remove(this);
        ArenaLinks.ForgetSpike(this);
    }

    /// <summary>
    /// Size grows by a fixed step per level above 1: with a step of 0.1, a level 3 owner gives 1 +
    /// 0.1 * 2 = 1.2. In battle royale the base is the override value and the step counts collected
    /// stat pips instead. Without an owner the growth part is 0.
    /// </summary>
    public void InitWithSpawnerID(int id)
    {
        spawner = Controller.GetControllerFromIndex(id);
        if (spawner is not null && spawner.isBot)
            Audio.Play(
                "TapAbility_Ice_Impact",
                spawner.controlledPlayer?.Transform.Position ?? Transform.Position
            );
        else
            Audio.Play("TapAbility_Ice_Impact");
        lifespan = DefaultVariables.Instance.GetFloat("SpikeDuration");
        // A mode whose table has no spike row gives a spike that does no damage.
        damage = PickupStats.allPickupStats.TryGetValue(Pickup.Types.Spike, out var row)
            ? row.amount
            : 0;
        var perLevel = DefaultVariables.Instance.GetFloat("SpikeSizeIncreasePerLevel");
        sizeMultiplier =
            GameModeManager.instance?.inBattleRoyale ?? false
                ? DefaultVariables.Instance.GetFloat("SpikeSizeBROverride")
                    + perLevel * (spawner?.statPipsCollected ?? 0)
                : 1 + perLevel * ((spawner?.level ?? 1) - 1);
        Transform.LocalScale = new Vector3(sizeMultiplier);
    }

    protected override void OnStart()
    {
        ColourByOwner();
        StartRoutine(RemoveAfterLifespan());
        // Crates fill in hitRadius and maxHealth before they list themselves in the grid.
        var crate = LevelManager.GetClosestEntityToPositionInRadius(
            Transform.Position,
            StatPipCrate.hitRadius,
            LevelManager.GridEntities.CRATE
        );
        if (crate is StatPipCrate hit)
        {
            // The damage is a percentage, so 25 against a crate maximum of 200 takes 50.
            hit.TakeDamage(
                damage * StatPipCrate.maxHealth * 0.01f,
                spawner,
                Player.DamageTypes.SpikeAttack
            );
            RemoveSpike();
        }
    }

    /// <summary>
    /// In 5v5 the colour shows the side as the local player sees it, green for an ally and red
    /// otherwise, also when there is no local player. Other modes use the owner's own colour.
    /// </summary>
    void ColourByOwner()
    {
        var part = Owner.GetComponentInChildren<ColourBasedOnBlob>();
        if (part is null || spawner is null)
            return;
        int index;
        var modes = GameModeManager.instance;
        if (modes is not null && modes.inTEAM_5V5)
        {
            var local = PlayerController.localInstance;
            var allied = modes.teamsEnabled && local is not null && spawner.team == local.team;
            index = Global.GetIndexOfItemWithId(
                EquipmentTypes.COLOR,
                allied ? "COLOR_Green" : "COLOR_Red",
                false
            );
        }
        else
            index = spawner.equip.colour;
        var colours = Global.settings.colours;
        // An index outside the palette leaves the spike's colour as built.
        if (index < 0 || index >= colours.Count)
            return;
        part.Init(colours[index], null);
    }

    /// <summary>
    /// The animation time is taken out of the lifespan, not added to it: a lifespan of 10 waits
    /// 9.667 seconds, then 0.333 for the animation.
    /// </summary>
    IEnumerator RemoveAfterLifespan()
    {
        yield return Wait.Seconds(lifespan - removeAnimationDuration);
        animator?.SetTrigger("RemoveSpike");
        yield return Wait.Seconds(removeAnimationDuration);
        RemoveSpike();
    }

    public void RemoveSpike()
    {
        // Leaves the list now, since OnDestroy comes only after the delay.
        instances.Remove(this);
        Owner.SetActive(false);
        if (removedPFX is not null && !removedPFX.IsDestroyed)
        {
            // The effect is detached in place so that it can play while its former owner is
            // hidden, and it then needs its own timed destroy. Clearing the field keeps a second
            // call from starting it again.
            removedPFX.SetActive(true);
            removedPFX.Transform.SetParent(null, keepWorld: true);
            removedPFX.Destroy(DestroyAfterRemoveSeconds);
            removedPFX = null;
        }
        Owner.Destroy(DestroyAfterRemoveSeconds);
    }
}
