using System.Globalization;
using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>
/// The one door to the player's lifetime statistics over the saved statistics record: reads with defaults, writes,
/// the first-run values, the tutorial state and the Elo getters.
/// </summary>
/// <remarks>
/// Nothing is written during the skill try-out match.
/// </remarks>
public static partial class PlayerProfile
{
    /// <summary>The values of <see cref="PlayerProfileStats.HasPlayedTutorial"/>.</summary>
    public enum TutorialStates
    {
        HasNotPlayedTutorial = 0,
        HasPlayedTutorialButNotClaimedChest = 1,
        HasClaimedChest = 2,
        HasEquippedItem = 3,
        HasPlayedFakeGame = 4,
    }

    /// <summary>The summary of the last finished match, read by the Elo update.</summary>
    public readonly record struct GameEndedStatsToStore(
        bool gameCompleted,
        bool ranked,
        GameMode gameMode,
        int playerTeam,
        int ownTeamScore,
        int otherTeamScore,
        int ownRank,
        bool[] controllersAreBots,
        int[] controllerTeams,
        int[] controllerElos,
        int[] controllerRanks
    );

    public const int ELO_K_FACTOR = 32;

    /// <summary>The XP that completes the current level.</summary>
    public static int levelMax;

    /// <summary>Set once a level above the last level row was requested.</summary>
    public static bool levelHasPassedMax;

    public static GameEndedStatsToStore gameEndedStatsToStore;

    static SaveGamePlayerStats Record => SaveGameBase<SaveGamePlayerStats>.Instance;

    static bool Frozen => CoreLinks.InSkillTryPlay();

    static int StartingElo =>
        DefaultVariables.Instance.GetInt(StaticStrings.VariablesKeys.startingElo);

    /// <summary>The stat, storing the default first when it is absent; unreadable text reads as 0.</summary>
    public static int GetStatInt(PlayerProfileStats stat, int defaultValue)
    {
        if (!Record.HasStat(stat))
            SetStat(stat, defaultValue);
        return Record.GetInt(stat, 0);
    }

    public static string GetStatString(PlayerProfileStats stat, string defaultValue)
    {
        if (!Record.HasStat(stat))
            SetStat(stat, defaultValue);
        return Record.GetString(stat);
    }

    public static bool GetIsStatDefined(PlayerProfileStats stat) => Record.HasStat(stat);

    public static void SetStat(PlayerProfileStats stat, int value) =>
        SetStat(stat, value.ToString(CultureInfo.InvariantCulture));

    public static void SetStat(PlayerProfileStats stat, string value)
    {
        if (!Frozen)
            Record.SetValue(stat, value);
    }

    public static void AddStat(PlayerProfileStats stat, int amount)
    {
        if (!Frozen)
            Record.AddInt(stat, amount);
    }

    public static bool GetIsInTutorialState(TutorialStates state) =>
        GetStatInt(PlayerProfileStats.HasPlayedTutorial, 0) == (int)state;

    public static bool GetIsRanked() =>
        GetStatInt(PlayerProfileStats.GamesRankedCompleted, 0)
        >= DefaultVariables.Instance.GetInt(StaticStrings.VariablesKeys.noOfProvisionalGames);

    public static PlayerProfileStats GetEloStat(bool isRanked) =>
        isRanked
            ? (GetIsRanked() ? PlayerProfileStats.RankedElo : PlayerProfileStats.PlacementRankedElo)
            : (
                CoreLinks.CurrentGameMode() == GameMode.TEAM_5V5
                    ? PlayerProfileStats.Games5v5Elo
                    : PlayerProfileStats.Elo
            );

    public static int GetElo(bool isRanked) => GetStatInt(GetEloStat(isRanked), StartingElo);

    public static int GetEloWithModeStat(PlayerProfileStats stat) =>
        stat == PlayerProfileStats.None ? GetElo(false) : GetStatInt(stat, StartingElo);

    /// <summary>The first-run values: level 1 and the starting Elo of every Elo stat that is absent.</summary>
    public static void SetFirstTimeValues()
    {
        int startingElo = StartingElo;
        if (
            !Record.HasStat(PlayerProfileStats.Level)
            || Record.GetInt(PlayerProfileStats.Level, 0) == 0
        )
            CoreLinks.SetProfileLevel(1, 0);
        foreach (
            var stat in (ReadOnlySpan<PlayerProfileStats>)
                [
                    PlayerProfileStats.Elo,
                    PlayerProfileStats.RankedElo,
                    PlayerProfileStats.PlacementRankedElo,
                    PlayerProfileStats.Games5v5Elo,
                ]
        )
            if (!Record.HasStat(stat))
                SetStat(stat, startingElo);
    }
}
