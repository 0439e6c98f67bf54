using System.Collections;
using Vantor.Game.Economy;
using Vantor.Game.Progression;

namespace Vantor.Game.Core;

/// <summary>A level's reward row of the XP level table.</summary>
public readonly record struct LevelReward(int Level, int Gems, int Coins, ChestTypes? Chest);

/// <summary>The coin rows of the match-reward table.</summary>
public sealed record RoundCoinRewards(
    int coinsForFinishing5v5,
    int coinsForWinning5v5,
    int coinsForFinishingFFA,
    int[] coinsForFFAPositions,
    int coinsForFinishingBR,
    int[] coinsForBRPositions
);

/// <summary>An achievement's reward row.</summary>
public readonly record struct AchievementReward(int Gems, int Coins, ChestTypes? Chest);

/// <summary>Today's offer of one daily-store kind: its name, price and the catalog rows it gives.</summary>
public sealed record DailyStoreOffer(string Name, int Price, IReadOnlyList<ShopItemInfo> Items);

/// <summary>What the one-option no-network popup shows.</summary>
public sealed record SplashPopup(
    string Title,
    string Message,
    string ConfirmText,
    Action OnConfirm
);

/// <summary>Where the core services call into the other areas of the game.</summary>
/// <remarks>
/// Each area connects its own links in its part of this class (<c>ConnectMatch</c> in the match folder, and so on),
/// which runs before the first use; until connected a link does the neutral thing written beside it. Tests may set
/// any link.
/// </remarks>
public static partial class CoreLinks
{
    static CoreLinks()
    {
        ConnectMatch();
        ConnectFighters();
        ConnectPresentation();
        ConnectMenus();
        ConnectProgression();
        ConnectEconomy();
        ConnectRewards();
    }

    static partial void ConnectMatch();

    static partial void ConnectFighters();

    static partial void ConnectPresentation();

    static partial void ConnectMenus();

    static partial void ConnectProgression();

    static partial void ConnectEconomy();

    static partial void ConnectRewards();

    // Connected by the match area: modes, the arena grid, the launcher and the match controller.

    /// <summary><c>GameModeManager.gameMode</c>: the mode every question goes by.</summary>
    public static Func<GameMode> CurrentGameMode = static () => GameMode.FREE_FOR_ALL;

    /// <summary><c>GameModeManager.inSkillTryPlay</c>: profile stats are frozen during the skill try-out.</summary>
    public static Func<bool> InSkillTryPlay = static () => false;

    /// <summary><c>LevelManager.Init</c>, from <c>Global.InitAllSystems</c>.</summary>
    public static Action InitArenaGrid = static () => { };

    /// <summary>
    /// <c>GameModeManager.AsyncLoadScene(0.1, none, gameMode)</c> on its instance: the routine that loads
    /// "Game Scene Fight" for the saved mode. Null when no mode manager exists.
    /// </summary>
    public static Func<IEnumerator?> LoadFightScene = static () => null;

    /// <summary><c>PlayfabManager.InitPipRiverConfig</c>: builds <c>MapArrayList</c> from the blob-map resources.</summary>
    public static Action<PlayfabManager> InitPipRiverConfig = static _ => { };

    /// <summary><c>StaticResetter.ResetStaticReferences</c>, when a scene's <c>ResetOnStart</c> starts.</summary>
    public static Action ResetStaticReferences = static () => { };

    /// <summary><c>PhotonNetworkManager.StartSinglePlayerGame</c>.</summary>
    public static Action StartSinglePlayerGame = static () => { };

    /// <summary><c>PhotonGameController.MasterClientSkipToPregameNearlyEnded</c>.</summary>
    public static Action SkipPregame = static () => { };

    // Connected by the menus: panels, popups, the splash, badges and notifications.

    /// <summary><c>PanelManager.DisableScreen</c> with a <c>PanelID</c> number.</summary>
    public static Action<int> DisablePanel = static _ => { };

    /// <summary><c>PanelManager.EnableScreen</c> with a <c>PanelID</c> number.</summary>
    public static Action<int> EnablePanel = static _ => { };

    /// <summary>Whether the panel table holds a panel of that <c>PanelID</c> number.</summary>
    public static Func<int, bool> HasPanel = static _ => false;

    /// <summary><c>SplashScreen.LetGoOfRunManagers</c>: ends the managers that outlive scenes before the splash comes back.</summary>
    public static Action LetGoOfRunManagers = static () => { };

    /// <summary>Queues a one-option popup on the splash screen's popup controller (when the splash exists).</summary>
    public static Action<SplashPopup> ShowSplashPopup = static p =>
        Platform.Log.Warning("No splash popup is connected to show: " + p.Title);

    /// <summary><c>Menu.UpdateRankedPodiumPreview</c> when the main menu exists.</summary>
    public static Action UpdateRankedPodiumPreview = static () => { };

    /// <summary><c>Menu.PlayGame(mode, ranked, forceNoBots)</c> on the main menu.</summary>
    public static Action<GameMode, bool, bool> PlayGame = static (_, _, _) => { };

    /// <summary><c>NotiIcon.DeserializeItemsNotYetSelected</c>: reads the new-item badge lists.</summary>
    public static Action DeserializeItemsNotYetSelected = static () => { };

    /// <summary><c>NotificationManager.RegisterForNotification</c> (an empty hook).</summary>
    public static Action RegisterForNotification = static () => { };

    /// <summary><c>NotificationManager.CleanNotification</c> (an empty hook).</summary>
    public static Action CleanNotification = static () => { };

    /// <summary><c>PopulateTextFromFile.TitleDatatext</c> = the release note, after the release-notes table loads.</summary>
    public static Action<string> SetReleaseNote = static _ => { };

    // Connected by progression: levels, medals, runes, packs, the forge and the loadout.

    /// <summary><c>PlayerProfile.SetLevel(level, addedXP)</c>; unconnected it stores the level and the XP.</summary>
    public static Action<int, int> SetProfileLevel = static (level, xp) =>
    {
        PlayerProfile.SetStat(PlayerProfileStats.Level, level);
        PlayerProfile.SetStat(PlayerProfileStats.SubLevelProgress, xp);
    };

    /// <summary><c>PlayerProfile.SetMaxSubLevelProgressFromPlayfab</c>.</summary>
    public static Action SetMaxSubLevelProgressFromPlayfab = static () => { };

    /// <summary>The rows of <c>OutOfGameXPStats</c> in sheet order.</summary>
    public static Func<IReadOnlyList<LevelReward>> LevelRewards = static () => [];

    /// <summary><c>OutOfGameXPStats.GetMaxOOGPlayerLevel</c>: the number of level rows.</summary>
    public static Func<int> MaxProfileLevel = static () => LevelRewards().Count;

    /// <summary>The coin rows of <c>RewardsPerRoundStats</c>.</summary>
    public static Func<RoundCoinRewards> RoundRewards = static () =>
        new(0, 0, 0, new int[15], 0, new int[15]);

    /// <summary><c>MedalsManager.ReadFromPlayfab</c> with the "Medals" text.</summary>
    public static Action<string> ReadMedals = static _ => { };

    /// <summary><c>MedalsManager.Init</c> on its instance.</summary>
    public static Action InitMedals = static () => { };

    /// <summary><c>ForgeManager.Init</c> on its instance.</summary>
    public static Action InitForge = static () => { };

    /// <summary><c>ForgeManager.ChangeItemData</c> with a newly added item.</summary>
    public static Action<ItemInfo> ForgeItemAdded = static _ => { };

    /// <summary><c>MetaAbilitiesStats.ReadFromPlayFab</c>: the ability ladder, built once the save is loaded.</summary>
    public static Action BuildAbilityLadder = static () => { };

    /// <summary><c>RuneManager.SetCurrentRunesBasedOnSaveGame</c>.</summary>
    public static Action SetCurrentRunesBasedOnSaveGame = static () => { };

    /// <summary><c>RuneManager.AddOwnedRune</c> with an added rune item.</summary>
    public static Action<ItemInfo> AddOwnedRune = static _ => { };

    /// <summary><c>PackItemStats.GetIndexByID</c>: 0 for an id the pack table lacks.</summary>
    public static Func<string, int> PackIndexOf = static _ => 0;

    /// <summary>The pack ids of <c>PackItemStats.packItemStats</c> in sheet order.</summary>
    public static Func<IReadOnlyList<string>> PackIds = static () => [];

    /// <summary>The Elo thresholds of the rank rows of <c>LevelIconStats</c>, ascending.</summary>
    public static Func<IReadOnlyList<int>> RankEloThresholds = static () => [];

    /// <summary><c>SelectionMenuEquipment.PopulateItemsList</c> on the loadout screen.</summary>
    public static Action RefreshLoadoutList = static () => { };

    // Connected by the economy.

    /// <summary>Today's offer of a daily-store kind (<c>DailyStoreStats.todaysStore</c>), or null.</summary>
    public static Func<DailyStorePurchaseType, DailyStoreOffer?> DailyStoreOffer = static _ => null;

    // Connected by the rewards.

    /// <summary>The daily-reward record <c>SaveDailyRwardInfo</c>, registered last with the save game.</summary>
    public static Func<ISaveGame?> DailyRewardRecord = static () => null;

    /// <summary><c>AchievementManager.ResetAchievements</c>.</summary>
    public static Action ResetAchievements = static () => { };

    /// <summary><c>AchievementManager.SetAchievementStatesFromPlayfab(states, progress)</c>.</summary>
    public static Action<string, string?> SetAchievementStates = static (_, _) => { };

    /// <summary><c>AchievementManager.SyncToPlayfab</c>: copies the achievements into the player-data record.</summary>
    public static Action SyncAchievements = static () => { };

    /// <summary>The reward rows of <c>AchievementStats</c> with that id.</summary>
    public static Func<string, IEnumerable<AchievementReward>> AchievementRewards = static _ => [];

    /// <summary><c>ActivityTaskManager.Load(state, progress)</c>.</summary>
    public static Action<string, string?> LoadActivityTasks = static (_, _) => { };

    /// <summary><c>RewardTaskManager.Init</c> on its instance.</summary>
    public static Action InitRewardTasks = static () => { };

    /// <summary><c>RewardTaskManager.OnRewardTaskComplete</c> with a GetCoins event of the amount.</summary>
    public static Action<int> ReportCoinsGained = static _ => { };

    /// <summary>Whether the reward-task perk <c>DoubleSteriousChestAndSettleGold</c> is owned.</summary>
    public static Func<bool> HasDoubleGoldPerk = static () => false;

    /// <summary>Everything told when the inventory gains an item (the forge).</summary>
    internal static void ItemAdded(ItemInfo item) => ForgeItemAdded(item);
}
