using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Game.Tests.Core;

namespace Vantor.Game.Tests.Presentation;

/// <summary>
/// Where the results' XP dial starts and ends, from the profile as the match end leaves it: the dial must start at
/// the level and XP the player had before the match, also for a save loaded at the top level.
/// </summary>
public sealed class ResultsDialStartTests
{
    static OutOfGameXPStats L => OutOfGameXPStats.Instance;

    public static TheoryData<string, int, int, int> Cases =>
        new()
        {
            // case, levels below the top at load, progress at load, match XP as a share (percent) of the top bar
            { "loaded at the top, bar not filled", 0, 10, 50 },
            { "loaded at the top, bar filled once", 0, 10, 120 },
            { "loaded at the top with an empty bar, bar filled", 0, 0, 100 },
            { "one below the top, reaching it", 1, 0, 50 },
            { "one below the top, passing it", 1, 5, 120 },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_dial_starts_where_the_player_was_before_the_match(
        string name,
        int below,
        int progress,
        int percentOfTopBar
    )
    {
        using var core = new CoreRig();
        OutOfGameXPStats.Instance.Load(false);
        PlayerProfile.levelHasPassedMax = false;
        int top = L.GetMaxOOGPlayerLevel();
        int startLevel = top - below;
        // As a save read at start-up: the statistics first, then the requirement from them.
        PlayerProfile.SetStat(PlayerProfileStats.Level, startLevel);
        PlayerProfile.SetStat(PlayerProfileStats.SubLevelProgress, progress);
        PlayerProfile.SetMaxSubLevelProgressFromPlayfab();
        int xp =
            L.GetXPToLevel(top) * percentOfTopBar / 100
            + (below > 0 ? L.GetXPToLevel(startLevel) : 0);

        PlayerProfile.AddLevelProgress(xp);
        PlayerProfile.GetLevelAtLowerXPAmount(xp, out int dialXp, out int dialLevel);

        Assert.True(
            (startLevel, progress) == (dialLevel, dialXp),
            $"{name}: dial at level {dialLevel}, {dialXp} XP"
        );
    }
}
