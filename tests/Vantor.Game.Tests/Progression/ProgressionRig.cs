/*
 * Sets up the static state that progression tests run on and tears it down again. The constructor
 * loads the tables, adds the account service, resets static profile and medal data, points the
 * link delegates at this rig's own fields, and fills a first-time profile last. Because the
 * delegates read those fields when called, a test can change the mode, scores or fighters after
 * construction. Only one rig can be in effect at a time, since a later one takes over the static
 * links.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Progression;

/// <summary>
/// Fresh core services with the shipped tuning tables loaded, an account service, a fresh profile and a fake match
/// whose fighters the test lists (the local one marked), in scoreboard order.
/// </summary>
sealed class ProgressionRig : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the core services exist by the time
    /// the tables load.
    /// </summary>
    public readonly CoreRig Core = new();
    public List<MatchFighter> Fighters = [];
    public GameMode Mode = GameMode.FREE_FOR_ALL;
    public (int own, int other) Scores;
    public int Xp,
        Coins;
    public bool Ranked { get; set; }
    public int TeamPosition { get; set; }

    public ProgressionRig()
    {
        DefaultVariables.Instance.Load(false);
        ShopItems.Instance.Load(false);
        RewardsPerRoundStats.Instance.Load(false);
        OutOfGameXPStats.Instance.Load(false);
        WinrateEloMultiplierStats.Instance.Load(false);
        LevelIconStats.Instance.Load(false);
        MedalTypesStats.Instance.Load(false);
        PackItemStats.Instance.Load(false);
        new SceneObject("Account").AddComponent<PlayfabManager>();
        // These values are static and would otherwise carry over from an earlier test.
        PlayerProfile.levelMax = 0;
        PlayerProfile.levelHasPassedMax = false;
        PlayerProfile.gameEndedStatsToStore = default;
        MedalsManager.ClearAllData();
        CoreLinks.CurrentGameMode = () => Mode;
        CoreLinks.InSkillTryPlay = static () => false;
        CoreLinks.HasDoubleGoldPerk = static () => false;
        ProgressionLinks.SortFighters = _ => Fighters;
        // Rewards the game code sets land in Xp and Coins, where a test can read them or give
        // starting amounts.
        ProgressionLinks.GetLocalRewards = () => (Xp, Coins);
        ProgressionLinks.SetLocalRewards = (x, c) => (Xp, Coins) = (x, c);
        ProgressionLinks.TeamScores = () => Scores;
        ProgressionLinks.Ranked = () => Ranked;
        ProgressionLinks.LastMode = () => Mode;
        ProgressionLinks.LocalTeamPosition = () => TeamPosition;
        // A fixed time with a fraction, unaffected by simulated seconds.
        ProgressionLinks.SecondsSinceGameStarted = static () => 125.7f;
        PlayerProfile.SetFirstTimeValues();
        PlayerProfile.SetMaxSubLevelProgressFromPlayfab();
    }

    /// <summary>
    /// The local fighter is never a bot, whatever the bot argument says, and gets higher figures
    /// than the rest so that a mix-up shows.
    /// </summary>
    public static MatchFighter Fighter(
        int score,
        bool local = false,
        int elo = 1000,
        bool bot = true
    ) =>
        new(
            local,
            !local && bot,
            local ? 3 : 1,
            local ? 2 : 1,
            local ? 40.6f : 0,
            0,
            score,
            elo,
            1,
            2,
            new(1, 2, 3, 4, 5, 6)
        );

    /// <summary>Ten fighters by descending score with the local one at the place (0 = first).</summary>
    public void TenWithLocalAt(int place)
    {
        // Scores run 100, 90, 80 down to 10, so place 3 gives the local fighter 70. A place
        // outside 0 to 9 leaves the list without a local fighter.
        Fighters =
        [
            .. Enumerable.Range(0, 10).Select(i => Fighter(100 - i * 10, local: i == place)),
        ];
    }

    public static int Stat(PlayerProfileStats s) => PlayerProfile.GetStatInt(s, 0);

    public static int CoinsOwned =>
        SaveGameBase<SaveGameInventory>.Instance.GetCurrencyCount(CurrencyTypes.Coins);

    public void Dispose()
    {
        // The roots are copied to an array first, so destroying them can't disturb the
        // enumeration. They go before the core they run on.
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Core.Dispose();
    }
}
