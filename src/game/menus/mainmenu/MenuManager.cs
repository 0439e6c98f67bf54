/*
 * Starts the main menu inside the fight scene and saves its new-item marks on pause, quit and
 * destruction. OnStart gathers the art of the fighter previews, schedules the player's creation,
 * offers the name panel after the tutorial and brings stored dates and counts up to date. Other
 * menu code reaches the popup window and the 3D camera through the static instance; a second live
 * menu throws on waking.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>The main menu's controller in the fight scene: its popup window, its screens and its start-up steps.</summary>
public sealed class MenuManager : Component
{
    const string PlayerControllerResource = "PlayerController";

    static MenuManager? current;

    public Camera? camera3D;
    public PopupWindowUI? popupController;
    public SceneObject? fullScreenBlocker;
    public SceneObject? dailyWarning;
    public SceneObject? TryskillTips;
    public List<SpawnObjectOnCreate> playerPreviews = [];
    public ArtContainer[] playerArt = [];
    public List<Transform> playerPodiumPreviews = [];
    public SceneObject? obj;
    public Label? txt;
    public SceneObject? PropertyUI;
    public MainMenuScrollNav? scrollNav;
    Routine? createPlayer;

    public static MenuManager? instance => current.OrNone();

    public static int PerPlayerLevel
    {
        get => PlayfabPrefs.GetInt("PerPlayerLevel", 2);
        set => PlayfabPrefs.SetInt("PerPlayerLevel", value, true);
    }

    protected override void OnWake()
    {
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
    }

    protected override void OnStart()
    {
        playerArt = new ArtContainer[playerPreviews.Count];
        // Slot i holds the art for preview i, so the array follows the order of playerPreviews. A
        // preview that spawned nothing leaves null there.
        for (int i = 0; i < playerPreviews.Count; i++)
            playerArt[i] = playerPreviews[i]
                .GetSpawnedObjectOrSpawnIfNotYetSpawned()
                ?.GetComponentInChildren<ArtContainer>(true)!;
        createPlayer = StartRoutine(DelayedCreatePlayer());
        PopUIStuff();
        // The saved sound switch is applied once the saved preferences are in, not only saved.
        MuteAudioButton.ApplySavedSfx();
        TryskillTips?.SetActive(ShowTrySillTips());
        RegistrationTime();
        UpgradeWarin.instance?.showTxt(obj, txt);
        // When the stored trial time counts as a past day, the day's trial count restarts from
        // zero. The login time replaces the old stamp, so the next start compares against this
        // login.
        if (Global.IsPassDay(PlayerProfile.GetStatString(PlayerProfileStats.TrialTime, "")))
        {
            PlayerProfile.SetStat(PlayerProfileStats.TrialCountInDay, 0);
            PlayerProfile.SetStat(PlayerProfileStats.TrialTime, Global.LoginTimeText);
        }
        ChangePropertyState();
    }

    /// <summary>The new-item marks are written before the save that pausing and quitting make.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
            NotiIcon.SerializeItemsNotYetSelected();
    }

    protected override void OnQuit() => NotiIcon.SerializeItemsNotYetSelected();

    protected override void OnDestroy()
    {
        NotiIcon.SerializeItemsNotYetSelected();
        // The handler may still be waiting for the network time; removing one that was not added
        // does nothing.
        Global.getNetTimeComplete -= NetworkGetTimeDelegate;
        if (current == this)
            current = null;
    }

    /// <summary>
    /// Tells the match controller first, then waits for the end of the frame before making the
    /// fighter, so that the rest of this frame's start-up runs ahead of it.
    /// </summary>
    IEnumerator DelayedCreatePlayer()
    {
        PhotonGameController.instance?.ReadyForFight();
        yield return Wait.EndOfFrame;
        Templates.Create(
            PlayerControllerResource,
            System.Numerics.Vector3.Zero,
            System.Numerics.Quaternion.Identity,
            null
        );
    }

    void PopUIStuff()
    {
        // The name panel is offered once, right after the tutorial, by a menu that has one.
        if (
            SaveGameManager.TutorialFinish
            && PanelManager.Instance?.HasScreen(PanelID.SetNickName) == true
        )
        {
            // Cleared before the panel opens, so a later menu does not offer it again.
            SaveGameManager.TutorialFinish = false;
            PanelManager.Instance?.EnableScreen(PanelID.SetNickName);
        }
    }

    /// <summary>
    /// Writes the registration time once: a value already stored is kept. If the network time has
    /// not arrived, the write is left to NetworkGetTimeDelegate.
    /// </summary>
    static void RegistrationTime()
    {
        if (PlayfabPrefs.GetString(PlayerDataKeys.RegistrationTime, "").Length > 0)
            return;
        if (Global.IsAlreadyGetTime)
            PlayfabPrefs.SetString(PlayerDataKeys.RegistrationTime, Global.LoginTimeText, true);
        else
            Global.getNetTimeComplete += NetworkGetTimeDelegate;
    }

    static void NetworkGetTimeDelegate()
    {
        PlayfabPrefs.SetString(PlayerDataKeys.RegistrationTime, Global.LoginTimeText, true);
        // One write is enough; staying subscribed would overwrite the registration time if the
        // event came again.
        Global.getNetTimeComplete -= NetworkGetTimeDelegate;
    }

    /// <summary>
    /// Needs both the flag and a high enough level; a profile with no stored level counts as 0.
    /// </summary>
    public static bool ShowTrySillTips() =>
        SaveGameManager.isShowedTrySkillTips
        && PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0)
            >= QuenloOnlineManager.showTrySillTips;

    public void Set3DCameraEnabled(bool enabled)
    {
        if (camera3D is not null)
            camera3D.Enabled = enabled;
    }

    public void Click_5v5() =>
        PanelManager.Instance?.SwitchToScreen(PanelID.MainMenu, PanelID.InviteRoom);

    public void ChangePropertyState()
    {
        // A mode outside these three, such as TEAM_2V2, hides the property panel.
        var mode = Modes.Current;
        PropertyUI?.SetActive(
            mode is GameMode.FREE_FOR_ALL or GameMode.NOVICETUTORIAL or GameMode.TEAM_5V5
        );
    }

    /// <summary>Hiding the menu ends its pending fighter creation, so the tutorial's own fighter is the only one.</summary>
    protected override void OnDisable() => createPlayer = null;
}
