/*
 * Drives the results popup in a small hand-built scene and reads back which of its objects are
 * active. The constructor swaps the shared rank table for two ranks; Dispose puts back that table,
 * the shown rank and the stored Elo, since they are shared state that outlasts one test. Both
 * tests get their popup from Results, which hangs it below an object that carries the game mode.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Fighters;

/// <summary>The results' rank-change panel: announced once per rank in the modes that keep a rank, never elsewhere.</summary>
public sealed class RankPanelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so these three hold the values from
    /// before Boot and the swapped table.
    /// </summary>
    readonly List<LevelIconStats.LevelIcon> savedRanks = LevelIconStats.Instance.levelIcons;
    readonly int savedShownRank = SaveGameManager.PlayerCurrentElo;
    readonly int savedElo = PlayerProfile.GetElo(false);

    public RankPanelTests()
    {
        FighterRig.Boot();
        LevelIconStats.Instance.levelIcons =
        [
            new(0, "I", "1", "", Colour.White, "Bronze", null),
            new(900, "II", "2", "", Colour.White, "Silver", null),
        ];
    }

    public void Dispose()
    {
        LevelIconStats.Instance.levelIcons = savedRanks;
        SaveGameManager.PlayerCurrentElo = savedShownRank;
        PlayerProfile.SetStat(PlayerProfile.GetEloStat(false), savedElo);
        FighterRig.Cleanup();
    }

    static (GameEndedPopup results, SceneObject panel) Results(GameMode mode)
    {
        var results = Engine.Build(() =>
        {
            var o = new SceneObject("Match");
            o.AddComponent<GameModeManager>().gameMode = mode;
            var popup = new SceneObject("Results", o).AddComponent<GameEndedPopup>();
            popup.GameEndLevel = new SceneObject("Rank", popup.Owner);
            // Starts hidden, so a panel found active later was opened by the popup.
            popup.GameEndLevel.SetActive(false);
            return o;
        });
        var popup = results.GetComponentInChildren<GameEndedPopup>(true)!;
        return (popup, popup.GameEndLevel!);
    }

    [Theory]
    [InlineData(GameMode.FREE_FOR_ALL, true)]
    [InlineData(GameMode.BATTLE_ROYALE, false)]
    [InlineData(GameMode.SKILLTRYPLAY, false)]
    public void A_new_rank_is_announced_once_and_only_where_a_rank_is_kept(
        GameMode mode,
        bool announced
    )
    {
        // 1000 lies past the second rank's 900 while the shown rank is 0, so an announcement is
        // due. Where ranks are kept, the shown rank then becomes the threshold, 900, and not the
        // player's 1000; elsewhere it stays 0.
        PlayerProfile.SetStat(PlayerProfile.GetEloStat(false), 1000);
        SaveGameManager.PlayerCurrentElo = 0;
        var (results, panel) = Results(mode);
        results.PopLevelIcon();
        Assert.Equal(announced, panel.ActiveSelf);
        Assert.Equal(announced ? 900 : 0, SaveGameManager.PlayerCurrentElo);
        // Closed by hand first, so the panel would have to be opened anew to be seen active after
        // the second call.
        results.closeLevelIcon();
        results.PopLevelIcon();
        Assert.False(panel.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_doubled_coins_badge_shows_exactly_while_the_doubling_perk_is_owned(bool owned)
    {
        var savedPerk = CoreLinks.HasDoubleGoldPerk;
        try
        {
            CoreLinks.HasDoubleGoldPerk = () => owned;
            var (results, _) = Results(GameMode.FREE_FOR_ALL);
            results.ExtraRewardCoin = new SceneObject("Doubled", results.Owner);
            // Set to the opposite of the expected state, so Populate has to write it in both
            // cases.
            results.ExtraRewardCoin.SetActive(!owned);
            results.Populate();
            Assert.Equal(owned, results.ExtraRewardCoin.ActiveSelf);
        }
        finally
        {
            CoreLinks.HasDoubleGoldPerk = savedPerk;
        }
    }
}
