/*
 * Takes the player from launch to the fight scene in one synchronous chain: Initialise marks the
 * login, OnLoginSuccess loads the tables and then the save, and LoadNext builds the run state from
 * both. Stages raise has-flags on the way, loadPercent adds them up, and a full sum starts
 * WaitForAllData, which ends in OnAllDataReady. The order matters: InitPlayerData fills the
 * preferences from the saved player data, and ResetPlayerData later consults those preferences to
 * decide which one-time fixes are still due. The first instance to wake is kept across scene loads
 * and reached through the static instance, which can be null.
 */
using System.Collections;
using System.Globalization;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Core;

/// <summary>
/// The on-device account and data loader: a local login that succeeds at once, the load of every tuning table, the
/// save game and the player data, one-time data fixes, the managers' start, the progress the splash bar follows, and
/// the hand-over to the game scene.
/// </summary>
/// <remarks>
/// Its grants are in the other part of this class.
/// </remarks>
public sealed partial class PlayfabManager : Component
{
    /// <summary>
    /// OnWake casts a stored integer straight to this type, so the numbers must stay as they are
    /// for existing installations.
    /// </summary>
    public enum PlayfabLoginType
    {
        NOT_LOGGED_IN = 0,
        ANONYMOUS = 1,
        RECOVERABLE = 2,
        FACEBOOK = 3,
    }

    public enum LoginState
    {
        NOT_LOGGED_IN = 0,
        LOGGING_IN = 1,
        MAKING_ACCOUNT = 2,
        LOGGED_IN = 3,
    }

    /// <summary>
    /// The number of the drawn group is written to a player stat, so renumbering would change the
    /// group of existing saves. The value -1 doubles as the stat's default and means that no draw
    /// has happened yet.
    /// </summary>
    public enum PlayerTypeAB
    {
        PlayerType_None = -1,
        PlayerType_A = 0,
        PlayerType_B = 1,
    }

    public const string FightSceneName = "Game Scene Fight";
    public const string SplashSceneName = "Splash";
    const float HandOverDelayReachable = 0.5f;

    public PlayfabLoginType loginType { get; set; }
    public PlayfabLoginType attemptedLoginType;

    static PlayfabManager? s_instance;

    public static PlayfabManager? instance => s_instance.OrNone();

    /// <summary>
    /// Guards the start-up: Initialise runs only while this is NOT_LOGGED_IN, and nothing here sets
    /// it back.
    /// </summary>
    public LoginState loginState;
    public string UserID { get; set; } = "";
    public string UserDisplayName { get; set; } = "";
    string m_userAvatar = "";
    public string playFabName = "";
    /// <summary>
    /// Two of these names differ only in the case of one letter. loadPercent reads hasPlayerData,
    /// with the capital P, and gives it two points; hasplayerData is set during the load but does
    /// not count towards the progress.
    /// </summary>
    public bool hasCatalogueData,
        hasTitleData,
        hasInventoryData,
        hasPlayerStats,
        hasPlayerData,
        hasAccountInfo,
        hasplayerData,
        hasManagersData;
    public bool LoginPopupShow;
    public string savedTitleDataVersions = "";
    public string savedLastDailyStore = "";
    public int season;
    public int? leaderboardPosition;
    public int playersToGiveLeaderPodiumTo { get; set; }
    public bool isUpdatingTitleData { get; set; }
    public DateTime storeUpdateTime;
    public readonly DebugLogging logger = new(DebugLogging.DebugTypes.ConsoleErrorsOnly);
    public DateTime nextFreeChestTime;

    /// <summary>The blob-map text resources; the third is the tutorial's.</summary>
    public string[] fileName = ["csv", "csv1", "csv2"];
    public List<short[]> MapArrayList = [];
    PlayerTypeAB m_PlayerType = PlayerTypeAB.PlayerType_None;
    public const int SET_PLAYERDATA_MAX_ATTEMPTS = 5;
    public int currentSetPlayerDataAttempts;
    public Dictionary<string, string> lastPlayerDataUpdate = [];
    bool settingPlayerData;
    readonly Dictionary<string, string> bufferedDataToSet = [];
    public readonly List<string> dailyStoreString =
    [
        "TodaysDailyStore",
        "TodaysDailyStore_" + CurrentBundleVersion.Version,
    ];
    public Action? onDailyStoreUpdateComplete;
    public float timeToCheckUntil = -1;

    /// <summary>Number of tables that failed at the last start-up load.</summary>
    public int tableFailures;

    /// <summary>
    /// A null or empty avatar reads as an empty text, so callers need no null check even after null
    /// was assigned.
    /// </summary>
    public string UserAvatar
    {
        get => string.IsNullOrEmpty(m_userAvatar) ? "" : m_userAvatar;
        set => m_userAvatar = value;
    }

    /// <summary>
    /// A positive override stat wins over the season field: an override of 3 gives 3, while 0 or a
    /// negative number gives the field's value.
    /// </summary>
    public int Season
    {
        get
        {
            int over = PlayerProfile.GetStatInt(PlayerProfileStats.SeasonOverride, 0);
            return over > 0 ? over : season;
        }
    }

    public bool isSetNickName =>
        !string.IsNullOrEmpty(SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName);

    /// <summary>Always group A: the drawn group is stored but not consulted.</summary>
    public PlayerTypeAB PlayerType => PlayerTypeAB.PlayerType_A;

    public const int CloudScriptVersion = 314;
    public const string CatalogVersion = "1.1.5";

    protected override void OnWake()
    {
        // A later instance, for example when the scene that holds it loads again, destroys its own
        // object and returns before it touches the static field, so the state already loaded
        // survives.
        if (instance is not null && instance != this)
        {
            Owner.Destroy();
            return;
        }
        s_instance = this;
        Owner.KeepAcrossLoads();
        loginType = (PlayfabLoginType)PlayfabPrefs.GetInt("PlayFabLoginType", 0);
    }

    protected override void OnDestroy()
    {
        // A duplicate that OnWake turned away is destroyed too; without this test it would clear
        // the reference to the instance still in use.
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>Start-up progress in [0, 1]; the splash bar eases towards it.</summary>
    public float loadPercent =>
        (
            (loginState == LoginState.LOGGED_IN ? 2 : 0)
            + (hasCatalogueData ? 1 : 0)
            + (hasTitleData ? 1 : 0)
            + (hasInventoryData ? 1 : 0)
            + (hasPlayerStats ? 1 : 0)
            + (hasAccountInfo ? 1 : 0)
            + (hasManagersData ? 1 : 0)
            + (hasPlayerData ? 2 : 0)
        ) / 10f;

    /// <summary>Runs the whole start-up load once; a second call does nothing.</summary>
    public void Initialise()
    {
        // The state leaves NOT_LOGGED_IN before any loading starts, so a repeated call, from the
        // splash or LoginAnonymous, cannot count a second login day or start a second hand-over.
        if (loginState != LoginState.NOT_LOGGED_IN)
            return;
        attemptedLoginType = PlayfabLoginType.ANONYMOUS;
        loginState = LoginState.LOGGING_IN;
        OnLoginSuccess();
    }

    public void LoginAnonymous() => Initialise();

    void OnLoginSuccess()
    {
        logger.Log("Logged in!");
        loginState = LoginState.LOGGED_IN;
        LoadGameConfigs();
        LoadSaveGame();
        // Counted after the save is read: added before, the load would replace it.
        PlayerProfile.AddStat(PlayerProfileStats.LoginDays, 1);
        LoadNext();
        // The splash stands second in the scene list, after the launch animation or the privacy agreement.
        if (Scenes.Active.Name == SplashSceneName)
        {
            CoreLinks.DisablePanel(PanelIds.AccountLogin);
            if (CoreLinks.HasPanel(PanelIds.SpinningAnimator))
                CoreLinks.DisablePanel(PanelIds.SpinningAnimator);
        }
        // Written after LoadNext, because InitPlayerData sets the preference states from the save
        // during that call. The invariant culture keeps the calendar and digits fixed: 2 January
        // 2024, 03:04:05 UTC becomes 20240102030405.
        PlayfabPrefs.SetString(
            "QD_lastLoginTime",
            Clock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture),
            true
        );
    }

    /// <summary>
    /// The flag goes up whatever the number of failed tables, so a failure is only recorded in
    /// tableFailures and does not hold the progress below 1.
    /// </summary>
    public void LoadGameConfigs()
    {
        tableFailures = TuningTables.LoadAll(false);
        hasTitleData = true;
    }

    /// <summary>
    /// Hands the records to the save manager first and loads last, so that they are known to it
    /// when it reads the save. A record registered after Load would miss this read. The daily
    /// reward record is optional and is skipped when there is none.
    /// </summary>
    public void LoadSaveGame()
    {
        _ = SaveGameManager.Init;
        SaveGameManager.Register(SaveGameBase<SaveGamePlayerData>.Instance);
        SaveGameManager.Register(SaveGameBase<SaveGameAccountInfo>.Instance);
        SaveGameManager.Register(SaveGameBase<Economy.SaveGameInventory>.Instance);
        SaveGameManager.Register(SaveGameBase<SaveGamePlayerStats>.Instance);
        SaveGameManager.Register(SaveGameBase<SavePlayerObtainEquipeCount>.Instance);
        if (CoreLinks.DailyRewardRecord() is { } daily)
            SaveGameManager.Register(daily);
        SaveGameManager.Load();
    }

    /// <summary>
    /// Runs without a pause, so no frame is drawn between the steps and the splash bar gets its
    /// movement from easing rather than from the single flags. InitPlayerData must stay ahead of
    /// ResetPlayerData, which would otherwise test its one-time flags before the saved preferences
    /// are in place.
    /// </summary>
    void LoadNext()
    {
        OnHasPlayerStatsAndTitleData();
        hasPlayerStats = true;
        DecideUserType();
        hasPlayerData = true;
        InitPlayerData();
        hasAccountInfo = true;
        InitAccountInfo();
        // The ladder reads the owned upgrade levels from the inventory, so it waits for the save.
        CoreLinks.BuildAbilityLadder();
        CoreLinks.SetCurrentRunesBasedOnSaveGame();
        hasInventoryData = true;
        // The earliest date a DateTime can hold, so any real time compares as later than the
        // store's update time.
        storeUpdateTime = new DateTime(1, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        savedLastDailyStore = "TodaysDailyStore";
        if (hasPlayerStats)
            OnHasPlayerStatsAndTitleData();
        Global.InitAllSystems();
        hasCatalogueData = true;
        hasplayerData = true;
        ResetPlayerData();
        hasManagersData = true;
        LoadManagersData();
        // The sum moves in steps of 0.1, so 0.9 with one flag missing stays below the limit and
        // only the full 1.0 passes; the margin avoids an exact comparison of floats.
        if (loadPercent >= 0.99f)
            StartRoutine(WaitForAllData());
    }

    void OnHasPlayerStatsAndTitleData()
    {
        CoreLinks.SetMaxSubLevelProgressFromPlayfab();
        // The position is kept only for a ranked player whose ranked rating is defined. In the
        // other cases it becomes null and the podium preview is refreshed to match.
        if (
            !(
                PlayerProfile.GetIsRanked()
                && PlayerProfile.GetIsStatDefined(PlayerProfileStats.RankedElo)
            )
        )
        {
            leaderboardPosition = null;
            CoreLinks.UpdateRankedPodiumPreview();
        }
    }

    /// <summary>
    /// Draws a group once and stores it, so later starts read the same one back. A draw of 0.5 or
    /// less gives B and anything above gives A; the PlayerType property does not depend on the
    /// result.
    /// </summary>
    void DecideUserType()
    {
        m_PlayerType = (PlayerTypeAB)PlayerProfile.GetStatInt(PlayerProfileStats.PlayerTypeAB, -1);
        if (m_PlayerType == PlayerTypeAB.PlayerType_None)
        {
            float r = GameRandom.Shared.Value;
            m_PlayerType = r <= 0.5f ? PlayerTypeAB.PlayerType_B : PlayerTypeAB.PlayerType_A;
            PlayerProfile.SetStat(PlayerProfileStats.PlayerTypeAB, (int)m_PlayerType);
        }
    }

    /// <summary>The A/B group drawn at the first start.</summary>
    public PlayerTypeAB DrawnPlayerType => m_PlayerType;

    /// <summary>
    /// Spreads the saved texts over the systems that own them. Achievements are reset first and
    /// then restored, so without a stored text they stay in the reset state; medals and activity
    /// tasks are passed on only when a text exists.
    /// </summary>
    void InitPlayerData()
    {
        logger.Log("Successful get player data");
        var data = SaveGameBase<SaveGamePlayerData>.Instance;
        CoreLinks.ResetAchievements();
        if (data.GetData(PlayerDataKeys.achievements) is { } states)
            CoreLinks.SetAchievementStates(
                states,
                data.GetData(PlayerDataKeys.achievementProgress)
            );
        if (data.GetData(PlayerDataKeys.medals) is { } medals)
            CoreLinks.ReadMedals(medals);
        _ = data.GetData(PlayerDataKeys.DailyAnalyticsData);
        if (data.GetData(PlayerDataKeys.activityTaskState) is { } tasks)
            CoreLinks.LoadActivityTasks(tasks, data.GetData(PlayerDataKeys.activityTaskProgress));
        PlayfabPrefs.SetStatesFromPlayfab(
            data.GetData(PlayfabPrefs.IntKey),
            data.GetData(PlayfabPrefs.StringKey)
        );
        // Read the badge lists again now that their stored texts are here.
        CoreLinks.DeserializeItemsNotYetSelected();
        // With no stored time ConvertTime gives the present moment, and with an unreadable one the
        // minimum date, so neither case puts the next free chest in the future.
        nextFreeChestTime = ConvertTime(data.GetData(PlayerDataKeys.FreeOpenChestTime));
    }

    void InitAccountInfo()
    {
        logger.Log("Successful get account info");
        UserID = Device.Identifier;
    }

    /// <summary>
    /// Holds three independent fixes, each behind a preference that reads 0 until its block has
    /// run. The values come from the save, so a new save runs all three and a save that already
    /// carries the flags keeps its ratings, abilities and equipment.
    /// </summary>
    void ResetPlayerData()
    {
        const bool save = true;
        if (PlayfabPrefs.GetInt(StaticStrings.PreferenceKeys.hasResetElo, 0) == 0)
        {
            PlayfabPrefs.SetInt(StaticStrings.PreferenceKeys.hasResetElo, 1, save);
            int elo = DefaultVariables.Instance.GetInt(StaticStrings.VariablesKeys.startingElo);
            PlayerProfile.SetStat(PlayerProfileStats.Elo, elo);
            PlayerProfile.SetStat(PlayerProfileStats.RankedElo, elo);
            PlayerProfile.SetStat(PlayerProfileStats.PlacementRankedElo, elo);
            // A player in the fake-game tutorial state starts with one game counted, others with
            // none. This is read before the equipment block further down writes the tutorial stat.
            PlayerProfile.SetStat(
                PlayerProfileStats.TotalGames,
                PlayerProfile.GetIsInTutorialState(PlayerProfile.TutorialStates.HasPlayedFakeGame)
                    ? 1
                    : 0
            );
            PlayerProfile.SetStat(PlayerProfileStats.Game5v5Win, 0);
            PlayerProfile.SetStat(PlayerProfileStats.GamesFFAPositiveElo, 0);
            PlayerProfile.SetStat(PlayerProfileStats.RankedGamesFFAPositiveElo, 0);
        }
        if (PlayfabPrefs.GetInt(StaticStrings.PreferenceKeys.hasResetAbilities, 0) == 0)
        {
            PlayfabPrefs.SetInt(StaticStrings.PreferenceKeys.hasResetAbilities, 1, save);
            PlayfabPrefs.SetInt("abilityChoice1", 0, save);
            PlayfabPrefs.SetInt("abilityChoice2", 1, save);
        }
        if (
            PlayfabPrefs.GetInt(StaticStrings.PreferenceKeys.hasSwitchedEquipmentToPlayerPrefs, 0)
            == 0
        )
        {
            // Equips the first entry of each cosmetic list; FirstId gives an empty text for an
            // empty list, so missing content does not throw here.
            var s = Global.settings;
            PlayfabPrefs.SetString(
                StaticStrings.PreferenceKeys.colourChoice,
                FirstId(s.colours),
                save
            );
            PlayfabPrefs.SetString(
                StaticStrings.PreferenceKeys.weaponChoice,
                FirstId(s.weaponsSingleHanded),
                save
            );
            PlayfabPrefs.SetString(StaticStrings.PreferenceKeys.hatChoice, FirstId(s.hats), save);
            PlayfabPrefs.SetString(StaticStrings.PreferenceKeys.faceChoice, FirstId(s.faces), save);
            PlayfabPrefs.SetString(StaticStrings.PreferenceKeys.tailChoice, FirstId(s.tails), save);
            PlayfabPrefs.SetString(
                StaticStrings.PreferenceKeys.podiumChoice,
                FirstId(s.podiums),
                save
            );
            PlayerProfile.SetStat(
                PlayerProfileStats.HasPlayedTutorial,
                (int)PlayerProfile.TutorialStates.HasPlayedFakeGame
            );
            // Writes the four rune slots, keys ending in 0 to 3, back with their present value or
            // an empty text. A rune already equipped is kept, and each key exists afterwards.
            for (int slot = 0; slot < 4; slot++)
            {
                var key =
                    StaticStrings.PreferenceKeys.equippedRune
                    + slot.ToString(CultureInfo.InvariantCulture);
                PlayfabPrefs.SetString(key, PlayfabPrefs.GetString(key, ""), save);
            }
            PlayfabPrefs.SetInt(
                StaticStrings.PreferenceKeys.hasSwitchedEquipmentToPlayerPrefs,
                1,
                save
            );
            var pack = PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.packChoice, "");
            PlayfabPrefs.SetString(StaticStrings.PreferenceKeys.packChoice, pack, save);
            _ = CoreLinks.PackIndexOf(pack);
        }
    }

    static string FirstId<T>(List<T> list)
        where T : UnlockableBase => list.Count > 0 ? list[0].id : "";

    void LoadManagersData()
    {
        CoreLinks.InitMedals();
        CoreLinks.InitRewardTasks();
        CoreLinks.InitForge();
    }

    /// <summary>A "yyyy-MM-ddTHH:mm:ssZ" text as UTC; none or empty gives now; a bad text logs and gives the minimum date.</summary>
    public static DateTime ConvertTime(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return Clock.UtcNow;
        // The format below demands a closing Z, so a text stored without one, such as
        // 2024-01-02T03:04:05, gets it here instead of being rejected.
        if (!text.EndsWith('Z'))
            text += "Z";
        if (
            DateTime.TryParseExact(
                text,
                "yyyy-MM-ddTHH:mm:ssZ",
                CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
                out var t
            )
        )
            return DateTime.SpecifyKind(t, DateTimeKind.Utc);
        Log.Error("Cannot convert time");
        return DateTime.MinValue;
    }

    /// <summary>
    /// Gives the splash half a second when the network is reachable and two seconds when it is not.
    /// OnAllDataReady tests the network again, so a connection gained or lost during the wait
    /// decides what happens next.
    /// </summary>
    public IEnumerator WaitForAllData()
    {
        if (Network.IsReachable)
            yield return Wait.Seconds(HandOverDelayReachable);
        else
        {
            yield return CoroutineManager.oneSecondWait;
            yield return CoroutineManager.oneSecondWait;
        }
        OnAllDataReady();
    }

    public void OnAllDataReady()
    {
        if (Network.IsReachable)
        {
            // A routine from CoreLinks takes precedence, and the direct load is used only when
            // there is none and the scene exists. The routine runs on this component, whose object
            // is kept across loads, so the scene change does not cut it short.
            var load = CoreLinks.LoadFightScene();
            if (load is not null)
                StartRoutine(load);
            else if (Scenes.Exists(FightSceneName))
                Scenes.LoadAsync(FightSceneName);
            return;
        }
        // Without a network the hand-over stops here: no scene is loaded, and the popup's action
        // quits the application.
        CoreLinks.ShowSplashPopup(
            new SplashPopup(
                GUIUtils.GetTermTranslation("NETWORK_DISABLE"),
                GUIUtils.GetTermTranslation("NEIWORK_DES"),
                GUIUtils.GetTermTranslation("YES"),
                static () => QuenloSdkManager.QuitApplication()
            )
        );
    }
}
