using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Progression;

public static partial class PlayerProfile
{
    const int RuneSlots = 4;

    static OutOfGameXPStats Levels => OutOfGameXPStats.Instance;

    /// <summary>
    /// XP credited since the profile reached the top level in this run; unknown (all of it) for a save that was
    /// there already. Looking back past it steps below the top, so a match that climbed onto the top level and
    /// filled its bar still counts up from the level it started at.
    /// </summary>
    static int xpSinceTop = int.MaxValue;

    /// <summary>Sets the profile level, capped at the last row; above level 1 the account grants the level's rewards.</summary>
    public static void SetLevel(int level, int addedXP)
    {
        int oldLevel = GetStatInt(PlayerProfileStats.Level, 0);
        int rows = Levels.GetMaxOOGPlayerLevel();
        if (level > rows)
        {
            levelHasPassedMax = true;
            level = rows;
        }
        SetStat(PlayerProfileStats.Level, level);
        levelMax = Levels.GetXPToLevel(level);
        if (ProgressionLinks.HasGameModeManager() && !ProgressionLinks.InTutorial())
            ProgressionLinks.ProfileLevelIncreased(level);
        if (level > 1)
            PlayfabManager.instance?.LevelUp(
                level,
                addedXP,
                (success, message) => OnLevelUp(success, message, oldLevel, level)
            );
    }

    static void OnLevelUp(bool success, string message, int oldLevel, int level)
    {
        if (!success)
        {
            Log.Error("Level up error: " + message);
            return;
        }
        for (int i = 0; i < RuneSlots; i++)
        {
            int unlock = DefaultVariables.Instance.GetInt("RuneSlotUnlockLevel" + i);
            if (oldLevel < unlock && unlock <= level)
                PlayfabManager.instance?.LogEvent(
                    "rune_slot_unlocked",
                    new Dictionary<string, object> { ["rune_slot_number"] = i }
                );
        }
        PlayfabManager.instance?.LogEvent(
            "level_up",
            new Dictionary<string, object> { ["level_reached"] = level }
        );
    }

    /// <summary>Adds XP; every full bar is one level, so one call may grant several.</summary>
    public static void AddLevelProgress(int amount)
    {
        int p = GetStatInt(PlayerProfileStats.SubLevelProgress, 0) + amount;
        int top = Levels.GetMaxOOGPlayerLevel();
        if (GetStatInt(PlayerProfileStats.Level, 0) >= top)
            xpSinceTop = xpSinceTop > int.MaxValue - amount ? int.MaxValue : xpSinceTop + amount;
        // A zero requirement would never empty the bar; the table guarantees positive ones.
        while (levelMax > 0 && p >= levelMax)
        {
            int r = levelMax;
            int from = GetStatInt(PlayerProfileStats.Level, 0);
            SetLevel(from + 1, amount);
            p -= r;
            if (from + 1 == top)
                xpSinceTop = p;
        }
        SetStat(PlayerProfileStats.SubLevelProgress, p);
    }

    /// <summary>At start-up: the current requirement; progress above it becomes levels, equal stays a full bar.</summary>
    public static void SetMaxSubLevelProgressFromPlayfab()
    {
        xpSinceTop = int.MaxValue;
        levelMax = Levels.GetXPToLevel(GetStatInt(PlayerProfileStats.Level, 1));
        int p = GetStatInt(PlayerProfileStats.SubLevelProgress, 0);
        if (p <= levelMax)
            return;
        while (levelMax > 0 && p >= levelMax)
        {
            int r = levelMax;
            SetLevel(GetStatInt(PlayerProfileStats.Level, 0) + 1, 0);
            p -= r;
        }
        SetStat(PlayerProfileStats.SubLevelProgress, p);
    }

    /// <summary>The level and XP the player had before xpToRemove was added; past the top level it wraps there.</summary>
    public static void GetLevelAtLowerXPAmount(int xpToRemove, out int newXP, out int newLevel)
    {
        int x = xpToRemove;
        int a = GetStatInt(PlayerProfileStats.SubLevelProgress, 0);
        int level = GetStatInt(PlayerProfileStats.Level, 0);
        int top = Levels.GetMaxOOGPlayerLevel();
        long removed = 0;
        while (level > 0 && a < x)
        {
            x -= a;
            removed += a;
            bool stillAtTop = levelHasPassedMax && level >= top && removed < xpSinceTop;
            if (!stillAtTop)
                level--;
            a = Levels.GetXPToLevel(level);
            if (a <= 0)
                break;
        }
        newLevel = level;
        newXP = Math.Max(0, a - x);
    }
}
