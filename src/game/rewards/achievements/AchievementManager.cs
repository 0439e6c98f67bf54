/*
 * Tracks achievement states and counters in static tables that the menu, the badge and the save
 * code share. Match and menu events walk the achievement table, pick the rows of their kind and
 * complete those whose target is met, which also raises Completed. OnGameStarted must run before a
 * match's hit, pip and level events, because it resets the per-match values they are measured
 * against. A state moves from NOT_COMPLETE to COMPLETE here, and to CLAIMED only once the account
 * service confirms a claim. SyncToPlayfab turns both tables into text and stores them.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>The keeper of every achievement's state and counter, fed by match and menu events and saved as two player-data texts.</summary>
public static class AchievementManager
{
    public enum AchievementState
    {
        NOT_COMPLETE = 0,
        COMPLETE = 1,
        CLAIMED = 2,
    }

    public const string NotCompleteMessage = "Achievement not commplete!";

    /// <summary>
    /// Insertion order is the line order of the saved text. An id gets its entry when its state is
    /// first asked for, set or loaded.
    /// </summary>
    public static readonly OrderedDictionary<string, AchievementState> achievements = [];
    /// <summary>
    /// Holds only ids that were counted or loaded; readers take a missing id as 0.
    /// </summary>
    public static readonly OrderedDictionary<string, int> achievementProgress = [];
    /// <summary>
    /// Hits per ability in the current match only. These are not saved, so a target has to be
    /// reached within one match.
    /// </summary>
    public static readonly Dictionary<byte, uint> hitPlayerWithAbility = [];
    public static uint npcXPCollected;
    public static float gameStartTime;
    /// <summary>
    /// Refilled by each sync, which is why WritePlayerData gives the account service a copy.
    /// </summary>
    public static readonly Dictionary<string, string> playFabData = [];

    /// <summary>Raised when a state became COMPLETE (the achievements badge refreshes).</summary>
    public static event Action? Completed;

    /// <summary>The local fighter's kills and deaths of the finished match.</summary>
    public static Func<(int kills, int deaths)> LocalKillsAndDeaths = static () => (0, 0);

    static IEnumerable<AchievementStat> Rows => AchievementStats.Instance.achievementArray;

    static bool InPreGame => PhotonGameController.InPreGame;

    public static void OnGameStarted()
    {
        gameStartTime = Clock.Time;
        hitPlayerWithAbility.Clear();
        npcXPCollected = 0;
    }

    /// <summary>A finished match; the win kinds advance only for a won match.</summary>
    public static void OnGameComplete(bool wonGame)
    {
        byte a1 = SelectionMenuAbility.GetCurrentAbility(1);
        byte a2 = SelectionMenuAbility.GetCurrentAbility(2);
        var mode = CoreLinks.CurrentGameMode();
        foreach (var row in Rows)
        {
            // Kinds not listed here are completed by their own event methods below.
            switch (row.type)
            {
                case AchievementType.COMPLETE_GAME_WITH_ABILITY:
                    if (row.value1 == a1 || row.value1 == a2)
                        CountAndComplete(row, row.value2);
                    break;
                case AchievementType.WIN_GAME_WITH_ABILITIES:
                    // The order of the two slots doesn't matter: a row with 3 and 7 matches slots
                    // 3, 7 as well as 7, 3.
                    if (
                        wonGame
                        && (
                            (a1 == row.value1 && a2 == row.value2)
                            || (a2 == row.value1 && a1 == row.value2)
                        )
                    )
                        CountAndComplete(row, row.value3);
                    break;
                case AchievementType.COMPLETE_GAMES:
                    // The count comes from the profile and not from achievementProgress, so the
                    // match just finished counts only if TotalGames was raised before this call.
                    if (PlayerProfile.GetStatInt(PlayerProfileStats.TotalGames, 0) >= row.value1)
                        CompleteAchievementIfNotComplete(row.achievementID);
                    break;
                case AchievementType.WIN_STANDARD_GAMES:
                    if (
                        wonGame
                        && mode
                            is GameMode.FREE_FOR_ALL
                                or GameMode.FFA_TUTORIAL
                                or GameMode.INFINITI
                    )
                        CountAndComplete(row, row.value1);
                    break;
                case AchievementType.WIN_2V2_GAMES:
                    if (wonGame && mode == GameMode.TEAM_2V2)
                        CountAndComplete(row, row.value1);
                    break;
                case AchievementType.WIN_5V5_GAMES:
                    if (wonGame && mode == GameMode.TEAM_5V5)
                        CountAndComplete(row, row.value1);
                    break;
                case AchievementType.GET_KILLS_AND_NOT_DEATHS:
                    var (kills, deaths) = LocalKillsAndDeaths();
                    // Both limits are inclusive: with value1 5 and value2 1, five kills and one
                    // death complete it, five kills and two deaths don't.
                    if (kills >= row.value1 && deaths <= row.value2)
                        CompleteAchievementIfNotComplete(row.achievementID);
                    break;
            }
        }
        // Saves once, after all rows are handled. The other event methods change only the tables
        // in memory, so their results are stored by the next sync.
        SyncToPlayfab();
    }

    /// <summary>
    /// Incrementing first creates a missing entry, so the indexer below finds one. With a target of
    /// 3, the third call raises the counter from 2 to 3 and completes the row. Later calls keep
    /// counting past the target.
    /// </summary>
    static void CountAndComplete(AchievementStat row, int target)
    {
        IncrementAchievement(row.achievementID);
        if (achievementProgress[row.achievementID] >= target)
            CompleteAchievementIfNotComplete(row.achievementID);
    }

    public static void OnProfileLevelIncreased(int newLevel)
    {
        // Compares with "at most", so a jump over several levels also completes the rows of the
        // levels skipped.
        foreach (var row in Rows)
            if (row.type == AchievementType.PROFILE_LEVEL && row.value1 <= newLevel)
                CompleteAchievementIfNotComplete(row.achievementID);
    }

    public static void OnPlayerHitWithAbility(byte ability)
    {
        if (InPreGame)
            return;
        // The first hit with an ability starts from 0 and stores 1. The new count must be in place
        // before the rows are compared with it.
        hitPlayerWithAbility[ability] = hitPlayerWithAbility.GetValueOrDefault(ability) + 1;
        foreach (var row in Rows)
            if (
                row.type == AchievementType.HIT_PLAYER_WITH_ABILITY
                && row.value1 == ability
                && hitPlayerWithAbility[ability] >= row.value2
            )
                CompleteAchievementIfNotComplete(row.achievementID);
    }

    public static void OnEquipmentItemPurchased()
    {
        foreach (var row in Rows)
            if (row.type == AchievementType.PURCHASE_SKINS)
                CountAndComplete(row, row.value1);
    }

    public static void OnNPCCollected(uint xpGain)
    {
        if (InPreGame)
            return;
        npcXPCollected += xpGain;
        foreach (var row in Rows)
            if (row.type == AchievementType.COLLECT_XP_FROM_PIPS && row.value1 <= npcXPCollected)
                CompleteAchievementIfNotComplete(row.achievementID);
    }

    public static void OnLevelIncreasedInGame(int newLevel)
    {
        if (InPreGame)
            return;
        // Measured in the units of Clock.Time. With value1 5 and value2 120, reaching level 5 or
        // higher at 120 after the start still completes the row.
        float since = Clock.Time - gameStartTime;
        foreach (var row in Rows)
            if (
                row.type == AchievementType.REACH_LEVEL_IN_TIME
                && row.value1 <= newLevel
                && since <= row.value2
            )
                CompleteAchievementIfNotComplete(row.achievementID);
    }

    public static void ResetAchievements()
    {
        achievements.Clear();
        achievementProgress.Clear();
    }

    /// <summary>
    /// Replaces both tables with the saved texts. A null progress text leaves all counters empty,
    /// and a repeated id keeps its last value. Completed isn't raised here, so a badge already on
    /// screen doesn't refresh through this call.
    /// </summary>
    public static void SetAchievementStatesFromPlayfab(string states, string? progress)
    {
        achievements.Clear();
        achievementProgress.Clear();
        foreach (var (id, value) in TabbedLines.Read(states))
            achievements[id] = (AchievementState)value;
        if (progress is not null)
            foreach (var (id, value) in TabbedLines.Read(progress))
                achievementProgress[id] = value;
    }

    public static void SyncToPlayfab()
    {
        playFabData.Clear();
        playFabData[PlayerDataKeys.achievements] = TabbedLines.Write(
            achievements,
            id => id,
            s => (int)s
        );
        playFabData[PlayerDataKeys.achievementProgress] = TabbedLines.Write(
            achievementProgress,
            id => id,
            v => v
        );
        WritePlayerData(playFabData);
    }

    /// <summary>Player data through the account service, or straight into the record before there is one.</summary>
    internal static void WritePlayerData(Dictionary<string, string> data)
    {
        if (PlayfabManager.instance is { } account)
            account.SetPlayerData(new Dictionary<string, string>(data));
        else
            foreach (var (k, v) in data)
                SaveGameBase<SaveGamePlayerData>.Instance.SetData(k, v);
    }

    public static void ClaimAchievement(
        string id,
        Action<bool, int, Economy.ChestTypes, string>? callback
    )
    {
        // Refuses unknown, unfinished and already claimed ids with the same message, so a second
        // claim after a confirmed one never reaches the account service.
        if (GetAchievementState(id, AchievementState.NOT_COMPLETE) != AchievementState.COMPLETE)
        {
            callback?.Invoke(false, 0, Economy.ChestTypes.Common, NotCompleteMessage);
            return;
        }
        // The saved text must hold the id's line before the grant marks it, or a crash could pay it twice.
        SyncToPlayfab();
        // Marks the id before calling back, so that a callback reading the state already sees
        // CLAIMED. A failed claim leaves it COMPLETE, and the player can try again.
        void Inner(bool ok, int gems, Economy.ChestTypes chest, string message)
        {
            if (ok)
            {
                achievements[id] = AchievementState.CLAIMED;
                RewardLinks.PlaySound("UI_Upgrade");
            }
            callback?.Invoke(ok, gems, chest, message);
        }
        if (PlayfabManager.instance is { } account)
            account.CompleteAchievement(id, Inner);
        else
            Inner(false, 0, Economy.ChestTypes.Common, "No account service");
    }

    public static AchievementState GetAchievementState(string id, AchievementState defaultValue)
    {
        // Reading a missing id also stores the default, so don't call this for unknown ids while
        // enumerating achievements.
        if (!achievements.TryGetValue(id, out var state))
            achievements[id] = state = defaultValue;
        return state;
    }

    public static void SetAchievementState(string id, AchievementState state)
    {
        achievements[id] = state;
        // Only completion is reported as an event; setting a state doesn't refresh the badge,
        // which is left to the caller.
        if (state == AchievementState.COMPLETE)
            PlayfabManager.instance?.LogEvent(
                "get_achievement",
                new Dictionary<string, object> { ["achievement_id"] = id }
            );
    }

    public static void IncrementAchievement(string id) =>
        achievementProgress[id] = achievementProgress.GetValueOrDefault(id) + 1;

    public static void CompleteAchievementIfNotComplete(string id)
    {
        // Holds back the completion only: a counter raised by CountAndComplete just before this
        // call stays raised.
        if (CoreLinks.InSkillTryPlay())
            return;
        // Without this check a repeated event would turn a CLAIMED id back to COMPLETE and make
        // its reward claimable again.
        if (GetAchievementState(id, AchievementState.NOT_COMPLETE) == AchievementState.NOT_COMPLETE)
            SetAchievementState(id, AchievementState.COMPLETE);
        NotifyBadge();
    }

    /// <summary>Refreshes the achievements badge.</summary>
    public static void NotifyBadge() => Completed?.Invoke();

    public static bool GetIfThereAreUnclaimedAchievements() =>
        achievements.Values.Any(s => s == AchievementState.COMPLETE);

    /// <summary>
    /// Claimed achievements count as completed too.
    /// </summary>
    public static int GetNumberOfCompletedAchievements() =>
        achievements.Values.Count(s => s != AchievementState.NOT_COMPLETE);

    /// <summary>
    /// Gives the fraction of the target reached, or null for an unknown id and for kinds judged
    /// within a single match. The result isn't capped: 7 of 5 gives 1.4, which AchievementMenu
    /// clamps for its slider.
    /// </summary>
    public static float? GetAchievementProgress(string id)
    {
        if (!AchievementStats.Instance.achievementDic.TryGetValue(id, out var row))
            return null;
        // Kept as a float so that the divisions below don't drop the fraction: 1 of 4 gives 0.25,
        // not 0.
        float count = achievementProgress.GetValueOrDefault(id);
        return row.type switch
        {
            AchievementType.PROFILE_LEVEL => PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0)
                / (float)row.value1,
            AchievementType.COMPLETE_GAME_WITH_ABILITY => count / row.value2,
            AchievementType.WIN_GAME_WITH_ABILITIES => count / row.value3,
            AchievementType.PURCHASE_SKINS => count / row.value1,
            AchievementType.COMPLETE_GAMES => PlayerProfile.GetStatInt(
                PlayerProfileStats.TotalGames,
                0
            ) / (float)row.value1,
            AchievementType.WIN_STANDARD_GAMES
            or AchievementType.WIN_2V2_GAMES
            or AchievementType.WIN_5V5_GAMES => count / row.value1,
            _ => null,
        };
    }
}
