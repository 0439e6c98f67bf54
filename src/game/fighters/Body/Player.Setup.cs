/*
 * Binds a fighter body to its controller and readies it for one life: health, overhead bar, model,
 * colours and place in the level grid. InitWithControllerID is the full path: it stores the
 * controller, then InitialiseFromControllerAll resets that controller's state, takes back or
 * builds the model, dresses it and lets OnLevelChanged apply size, attack speeds and health. The
 * order matters, because looks and stats are read from controller and the dressing and animation
 * settings go to artContainer. OnLevelChanged also handles level gains, and the rest deals with
 * death particles and trigger contacts.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Physics;
using TutorialManager = Vantor.Game.Presentation.Tutorial.TutorialManager;

namespace Vantor.Game.Fighters;

public sealed partial class Player
{
    /// <summary>
    /// The block allowance is refilled even when no controller is found. Its source, blockMaxTime,
    /// is filled by ReadStatics in OnWake, so the body must have woken before this runs.
    /// </summary>
    public void InitWithControllerID(int id)
    {
        InitialiseFromController(Controller.GetControllerFromIndex(id));
        InitialiseFromControllerAll(id);
        blockRemainingTime = blockMaxTime;
    }

    public void InitialiseFromController(Controller? c)
    {
        controller = c;
        RestartClosestPlayerCheck();
    }

    /// <summary>
    /// Stopping the stored routine first means repeated calls leave one check running instead of
    /// several.
    /// </summary>
    public void RestartClosestPlayerCheck()
    {
        StopRoutine(refreshClosestPlayerRoutine);
        refreshClosestPlayerRoutine = StartRoutine(CheckForClosestPlayer());
    }

    public void InitialiseFromControllerAll(int id)
    {
        // An id without a controller falls back to the one already stored. With neither, setup
        // ends here and the body gets no bar, model or grid entry.
        var c = Controller.GetControllerFromIndex(id) ?? controller;
        if (c is null)
            return;
        controller = c;
        c.hasSpawnedFirstPlayer = true;
        c.ResetStateAll();
        StopRoutine(checkForNPCsRoutine);
        checkForNPCsRoutine = StartRoutine(CheckForNPCs());
        c.controlledPlayer = this;
        // This value leaves out rune and mode bonuses and serves the bar reset below.
        // OnLevelChanged later sends health again from maxHealth, which counts them.
        health = MatchState.inInfiniti
            ? InfinitiModeStats
                .GetDataForKey(IsBot ? InfinitiModeStats.Row.AI : InfinitiModeStats.Row.Player)
                ?.lockHealth
                ?? currentStats.health
            : currentStats.health;
        if (c.statsBar.IsNone())
            c.CreateStatsBar();
        if (c.statsBar.OrNone() is { } bar)
        {
            bar.FollowWorldPosition(BarAnchor);
            bar.Owner.SetActive(true);
            bar.ResetBar(health, level, xp, currentStats.xp);
        }
        if (GetComponent<GrassHideable>() is { } grass)
        {
            // The handlers are assigned, not added, so setting up the same body twice does not
            // stack them.
            grass.onHidden = OnHiddenInGrass;
            grass.onVisible = OnVisibleFromGrass;
        }
        AddInstance();
        InitialiseArtContainer();
        EquipArt();
        HUDScoreboard.instance?.RefreshEntryColor(c);
        // Shares of 1 and 1 send full health. The call has to follow the model setup, since the
        // attack speed floats are written to artContainer.
        OnLevelChanged(false, 1, 1);
        c.abilityComponent?.SetSelectedAbilities(c.ability1, c.ability2);
        c.ReparentPFX(true);
    }

    public void AddInstance()
    {
        // Keeps one entry per body in the shared list, even if setup is repeated.
        if (!instances.Contains(this))
            instances.Add(this);
        LevelManager.UpdatePos(LevelManager.GridEntities.PLAYER, this);
        BattleRoyaleRemainingPlayers.instance?.OnPlayerKilled();
    }

    /// <summary>
    /// Takes the model parked in the controller if there is one, otherwise builds it from
    /// artTemplate; both ways end in ArtContainerInitialised. If the template does not exist,
    /// artContainer keeps its previous value.
    /// </summary>
    public void InitialiseArtContainer()
    {
        artWasKept = false;
        if (controller?.TakeParkedArt(this) is { } kept)
        {
            artContainer = kept;
            artWasKept = true;
            ArtContainerInitialised();
            return;
        }
        if (!Templates.Exists(artTemplate))
            return;
        var art = Templates.Create(artTemplate, Transform);
        artContainer = art.GetComponentInChildren<ArtContainer>(true);
        ArtContainerInitialised();
    }

    /// <summary>Whether this life wears the model of the last one, already dressed in the same look.</summary>
    bool artWasKept;

    void EquipArt()
    {
        if (artContainer.IsNone() || controller is null)
            return;
        // A kept model is already dressed, so equipping it and capturing its rest pose again are
        // skipped.
        if (artWasKept)
        {
            artContainer!.RefreshFlashList();
            return;
        }
        var s = Global.settings;
        var e = controller.equip;
        var weapon = At(s.weaponsSingleHanded, e.weapon);
        artContainer!.EquipItems(
            weapon?.template,
            At(s.hats, e.hat)?.template,
            At(s.faces, e.face)?.template,
            At(s.tails, e.tail)?.template,
            weapon?.leftHandTemplate
        );
        artContainer.CaptureRestPose();
    }

    /// <summary>
    /// Turns an index outside the list into null, so an unset or stale equip slot means no item
    /// instead of an exception. With 3 entries, index 2 gives the last one, while 3 and -1 give
    /// null.
    /// </summary>
    static T? At<T>(List<T> list, int i)
        where T : class => i >= 0 && i < list.Count ? list[i] : null;

    public void ArtContainerInitialised()
    {
        var art = artContainer.OrNone();
        if (art is null || controller is null)
            return;
        if (IsBot)
            art.alwaysAnimate = true;
        art.SetMoveSpeed(animationIsRunning);
        // An unknown colour index still gets a body material from FighterPalette, but no outer
        // material and no tint for the child effects.
        if (At(Global.settings.colours, controller.equip.colour) is { } colour)
        {
            art.SwapMaterial(
                colour.innerMaterial ?? FighterPalette.BodyMaterial(controller.equip.colour),
                colour.outerMaterial
            );
            // Effects under the body that follow its colour take it now.
            foreach (var tinted in Owner.GetComponentsInChildren<ColourBasedOnBlob>(true))
                tinted.Init(colour, null);
        }
        else
            art.SwapMaterial(FighterPalette.BodyMaterial(controller.equip.colour), null);
        SetPFXColorBasedOnTeam();
        foreach (var trail in Owner.GetComponentsInChildren<BoostTrail>(true))
            trail.ShowOrHide(false);
        art.receiverBody = this;
        Transform.LocalScale = scaleAmount;
    }

    /// <summary>
    /// Needs the controller's warmup effect and does nothing without it. An effect that has no ring
    /// components is logged as an error, as there is nothing to recolour.
    /// </summary>
    public void SetPFXColorBasedOnTeam()
    {
        if (controller?.slamWarmupPFX.OrNone() is not { } warmup)
            return;
        var rings = warmup.Owner.GetComponentsInChildren<ColourBasedOnFriendly>(true);
        if (rings.Count == 0)
        {
            Log.Error(
                $"Could not find 'Colour Based On Friendly' component anywhere under '{warmup.Owner.Name}'"
            );
            return;
        }
        foreach (var ring in rings)
            ring.Refresh(controller.IsFriendlyToLocalPlayer);
    }

    /// <summary>
    /// Applies what depends on the level: bar, body size, attack animation speeds and health. With
    /// increased false it works as a plain refresh, without level-up effects.
    /// </summary>
    public void OnLevelChanged(bool increased, float healthShare, float shownShare)
    {
        if (PickupButton.instance.OrNone() is { IsAim: true } button)
        {
            button.ReSetRangeScale();
            button.ReSetBombRangePosition();
        }
        if (increased)
        {
            PlayLevelUpPFX();
            if (IsLocal)
                FighterSound.Play("Player_LevelUp");
        }
        statsBar?.SetLevel(level, increased);
        SetTransformScale(scaleAmount);
        // A body that has just grown may overlap a wall, so OnUpdate is given 0.1 seconds in which
        // to push it clear.
        pushAwayFromWallTime = 0.1f;
        var c = controller;
        if (artContainer.OrNone() is { } art && c is not null)
            for (var n = 1; n <= 4; n++)
            {
                // The rune multiplier shortens the attack time, and the clip is sped up to fit.
                // AttackSpeed 1 with multiplier 2 gives a time of 0.5, so an animation duration of
                // 1 plays at 2. A time of zero or less falls back to normal speed.
                var time = currentStats.AttackSpeed(n) / c.attackSpeedRuneMult;
                art.SetAnimFloat(
                    "AttackSpeedMultiplier" + n,
                    time > 0 ? currentStats.attackAnimationDurations / time : 1
                );
            }
        ResetAttackAnimation();
        if (c is not null && level > c.highestLevel)
            c.highestLevel = level;
        var max = maxHealth;
        // Health goes out in one of three forms. A level gain sends current health and the new
        // cap. Otherwise a nonzero healthShare sends shares of the cap: 200 with shownShare 0.25
        // and healthShare 0.5 gives 50 and 100 before conversion. A healthShare of 0 sends current
        // health twice, leaving the amount as it is.
        if (increased)
            RpcSetHealth(
                SmallFloatToShort(health),
                SmallFloatToShort(max),
                0,
                true,
                DamageTypes.None,
                Vector3.Zero,
                0
            );
        else if (healthShare != 0)
            RpcSetHealth(
                SmallFloatToShort(max * shownShare),
                SmallFloatToShort(max * healthShare),
                CurrentGainSpeedIndex(),
                false,
                DamageTypes.None,
                Vector3.Zero,
                0
            );
        else
        {
            var h = SmallFloatToShort(health);
            RpcSetHealth(h, h, 0, true, DamageTypes.None, Vector3.Zero, 0);
        }
    }

    /// <summary>
    /// Without a controller the index becomes -1, which At turns into a null colour.
    /// </summary>
    public void SpawnDeathParticles() =>
        artContainer
            .OrNone()
            ?.SpawnDeathParticles(At(Global.settings.colours, controller?.equip.colour ?? -1));

    protected override void OnTriggerEnter(Collider other)
    {
        if (SaveGameManager.showTutorial && IsLocal && other.Owner.Tag == "FireBall")
            TutorialManager.touchTutorialFire = true;
        // Loops over a copy, so a hook that leaves or joins Hook.instances during its test cannot
        // break the enumeration.
        if (other.Owner.Name.Contains("Player"))
            foreach (var hook in Hook.instances.ToArray())
                hook.IsCollisionTesting(this);
    }
}
