/*
 * Fills the death card and runs the respawn countdown. HUDManager has the killer's display fighter
 * built at start, and later calls Populate before activating the card; without a killer the card
 * shows the death wall. SetRespawnTimeRemaining arms the countdown, and OnUpdate drains it, then
 * swaps the two object lists and unlocks the button once. Battle royale runs no countdown; there
 * BattleRoyaleContinueToGameEnd opens the results through the HUD.
 */
using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The death screen: who killed the player, with their look and abilities, and the way back in.</summary>
public sealed class DeathPopup : HUDManagerWrapper
{
    const string DeathWallName = "THE DEATH WALL";

    public Label? killerPlayerName;
    public Label? respawnTimer;
    public List<Image> killerAbilityIcons = [];
    public Image? respawnFillProgress;
    public SpawnObjectOnCreate? killerBlobSpawner;
    public Button? respawnButton;
    public List<SceneObject> objectsToDisableOnTimerComplete = [];
    public List<SceneObject> objectsToEnableOnTimerComplete = [];
    public SceneObject? respecHierarchy;
    public SceneObject? onRespawnReadyPFX;
    public Label? placementNumber;
    public float popupDelay = 2;
    public float timeUntilRespawn;
    public float respawnDuration;
    public ArtContainer? killerBlobDisplay;

    /// <summary>The row holding the killer's two ability icons: a death-wall knockout has no abilities to show.</summary>
    public SceneObject? killerAbilityRow;

    /// <summary>What stands in for the killer's look when the death wall knocked the player out.</summary>
    public SceneObject? deathWallLook;
    /// <summary>
    /// Starts true so OnUpdate stays idle until SetRespawnTimeRemaining arms it, and returns to
    /// true so the closing steps run once per countdown.
    /// </summary>
    bool countdownDone = true;

    public void Populate(Controller? a_killer)
    {
        if (Modes.InFreeForAll)
        {
            Analytics.Event("Battle.DeathCount.AllCount");
            // Only values up to 10 get an event of their own: 3 sends "Battle.DeathCount.Round_3"
            // on top of the overall count.
            if (SaveGameManager.PlayGameTime <= 10)
                Analytics.Event(
                    string.Format(
                        "{0}{1}",
                        "Battle.DeathCount.Round_",
                        SaveGameManager.PlayGameTime
                    )
                );
        }
        // Comes first because ShowKillerLook and the dressing below both work on
        // killerBlobDisplay.
        BuildKillerDisplay();
        respecHierarchy?.SetActive(!Modes.InTutorial);
        if (a_killer.OrNone() is not { } killer)
        {
            if (killerPlayerName is not null)
                killerPlayerName.Text = DeathWallName;
            // SetIcon switches the icons back on when a later knockout has a killer with
            // abilities.
            foreach (var icon in killerAbilityIcons)
                icon.Enabled = false;
            ShowKillerLook(false);
        }
        else
        {
            ShowKillerLook(true);
            if (killerPlayerName is not null)
                killerPlayerName.Text = killer.playerNameString;
            if (killerBlobDisplay.OrNone() is { } display)
            {
                LookDresser.Dress(display, killer.equip);
                display.Owner.WithLayer(Canvas.UiLayer);
            }
            // Both slots are needed: with fewer than two icons in the list, neither is changed.
            if (killerAbilityIcons.Count > 1)
            {
                SetIcon(killerAbilityIcons[0], killer.ability1);
                SetIcon(killerAbilityIcons[1], killer.ability2);
            }
        }
        // The placement is the local player's own, not the killer's, and is written only in battle
        // royale.
        if (
            Modes.InBattleRoyale
            && placementNumber is not null
            && PlayerController.localInstance.OrNone() is { } local
        )
            placementNumber.Text = local.battleRoyalePlacement.ToString();
    }

    /// <summary>Makes the fighter that shows the killer's look, once; the HUD asks for it as the match loads.</summary>
    public void BuildKillerDisplay()
    {
        if (killerBlobSpawner is not null)
            killerBlobDisplay = killerBlobSpawner
                .GetSpawnedObjectOrSpawnIfNotYetSpawned()
                ?.GetComponentInChildren<ArtContainer>(true);
    }

    void ShowKillerLook(bool fighter)
    {
        killerAbilityRow?.SetActive(fighter);
        deathWallLook?.SetActive(!fighter);
        killerBlobDisplay.OrNone()?.Owner.SetActive(fighter);
    }

    static void SetIcon(Image image, EAbilityType ability)
    {
        image.Sprite = AbilityIcons.Of(ability);
        image.Enabled = true;
    }

    /// <summary>Starts the respawn countdown; the button is usable when it ends.</summary>
    public void SetRespawnTimeRemaining(float a_respawnTime)
    {
        // Equal values make the fill start empty: with 5 seconds, 1 - 5/5 is 0, and with 2 seconds
        // left it is 1 - 2/5, or 0.6.
        timeUntilRespawn = respawnDuration = a_respawnTime;
        countdownDone = false;
        if (respawnButton is not null)
            respawnButton.Interactable = false;
        foreach (var o in objectsToDisableOnTimerComplete)
            o.SetActive(true);
        foreach (var o in objectsToEnableOnTimerComplete)
            o.SetActive(false);
        onRespawnReadyPFX?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (Modes.InBattleRoyale || countdownDone)
            return;
        // Before any respawn time is given the fill stays full rather than dividing by zero.
        if (respawnFillProgress is not null)
            respawnFillProgress.FillAmount =
                respawnDuration > 0 ? 1 - timeUntilRespawn / respawnDuration : 1;
        if (timeUntilRespawn > 0)
        {
            timeUntilRespawn -= Clock.DeltaTime;
            // Adding 1 after truncation rounds up: 4.3 seconds left shows 5 and 0.4 shows 1. A
            // step just past zero, such as -0.01, truncates to 0 and still shows 1.
            if (respawnTimer is not null)
                respawnTimer.Text = TimerText.Number((int)timeUntilRespawn + 1);
            // The step that reaches zero also returns here, so the closing steps run on the next
            // update, after the fill has been brought to full.
            return;
        }
        countdownDone = true;
        foreach (var o in objectsToDisableOnTimerComplete)
            o.SetActive(false);
        foreach (var o in objectsToEnableOnTimerComplete)
            o.SetActive(true);
        if (onRespawnReadyPFX is not null)
        {
            // Switching off first makes the effect start afresh even if it was already active.
            onRespawnReadyPFX.SetActive(false);
            onRespawnReadyPFX.SetActive(true);
        }
        if (respawnButton is not null)
            respawnButton.Interactable = true;
    }

    public void BattleRoyaleContinueToGameEnd()
    {
        if (HUDManager.instance is not { } hud)
            return;
        // Tells ShowGamePreEndedScreen that the profile update and the results are handled here,
        // so it skips its own update and banner and clears the flag.
        hud.battleRoyaleContinueToGameEnd = true;
        hud.gameEndedPopup?.SetPlayerData();
        if (hud.pauseButton is not null)
            hud.pauseButton.Enabled = false;
        hud.pauseWindowHeirarchy?.SetActive(false);
        PlayerProfile.EndOfGameUpdate(true);
        hud.ShowGameEndedScreen();
    }
}
