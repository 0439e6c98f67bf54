using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Game.Rewards;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Rewards;

/// <summary>A whole start-up of the game with the ladder's manager, restarted as a new process would be.</summary>
sealed class RewardRig : IDisposable
{
    public readonly CoreRig Core;
    public PlayfabManager Account = null!;
    public RewardTaskManager Ladder = null!;
    public readonly List<Vantor.Game.Menus.PopupInfo> Popups = [];

    public RewardRig(DateTime wallClock)
    {
        Core = new CoreRig(wallClock);
        // Free-for-all, whatever mode an earlier test left behind.
        CoreLinks.CurrentGameMode = static () => GameMode.FREE_FOR_ALL;
        ResetRewards();
        RewardPopups.Requested += Popups.Add;
        Start();
    }

    static void ResetRewards()
    {
        SaveGameBase<SaveDailyRwardInfo>.ResetInstanceForTests();
        DailySignIn.ResetForTests();
        TrialInDay.ResetForTests();
        AchievementManager.ResetAchievements();
    }

    /// <summary>The splash's objects and the whole data load, then a frame for the clock.</summary>
    public void Start()
    {
        Resources.Register(
            Global.SettingsAssetName,
            global::Vantor.Content.Core.GlobalSettingsAsset.Create
        );
        if (!Scenes.Exists(PlayfabManager.FightSceneName))
            Scenes.Register(PlayfabManager.FightSceneName, () => new SceneObject("Fight"));
        Engine.Build(() =>
        {
            new SceneObject("Global").AddComponent<Global>();
            Account = new SceneObject("Playfab").AddComponent<PlayfabManager>();
            new SceneObject("Routines").AddComponent<CoroutineManager>();
            new SceneObject("Sdk").AddComponent<QuenloSdkManager>();
            Ladder = new SceneObject("RewardTaskManager").AddComponent<RewardTaskManager>();
            return 0;
        });
        Account.Initialise();
        CoreRig.Run(2);
    }

    /// <summary>Quits, forgets everything in memory and starts again.</summary>
    public void Restart()
    {
        // The quit path of the application object (the engine quits only once per boot).
        CoreLinks.SyncAchievements();
        SaveGameManager.SaveOnQuit();
        StartAfresh();
    }

    /// <summary>Stops without the quit path's save, as a crash would, and starts again.</summary>
    public void Crash() => StartAfresh();

    /// <summary>Forgets what memory holds, clears the scenes and starts again from what was saved.</summary>
    void StartAfresh()
    {
        CoreRig.Restart();
        ResetRewards();
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        CoreRig.Run(1);
        Start();
    }

    /// <summary>The main menu's start-up steps of the reward features, in their order.</summary>
    public static void MenuStart()
    {
        MenuStartCompensation.AffordAward();
        ActivityTaskManager.RegisterActivities();
        DailySignIn.IsOldPlayerStep();
        TrialInDay.DailyReset();
    }

    public static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    public static int Count(CurrencyTypes c) => Inventory.GetCurrencyCount(c);

    public static void SetProfileLevel(int level) =>
        PlayerProfile.SetStat(PlayerProfileStats.Level, level);

    public void Dispose()
    {
        RewardPopups.Requested -= Popups.Add;
        PublisherSdk.VideoAvailable = () => Templates.Exists(PublisherSdk.VideoCardTemplate);
        Core.Dispose();
    }
}
