using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class PodiumPreviewTests
{
    [Theory]
    // Unranked (the rank row's tier is -1): the hint, not an empty card. Ranked high: the podium's view.
    [InlineData(0, 1000, false)]
    [InlineData(20, 2600, true)]
    public void The_main_page_previews_the_podium_the_rank_would_win(int ranked, int elo, bool has)
    {
        FightSceneTests.Load("Game Scene Fight");
        if (Vantor.Game.Core.PlayfabManager.instance is null)
            new SceneObject("Playfab").AddComponent<Vantor.Game.Core.PlayfabManager>();
        Assert.Equal(0, Vantor.Game.Core.TuningTables.LoadAll(false));
        PlayerProfile.SetStat(PlayerProfileStats.GamesRankedCompleted, ranked);
        PlayerProfile.SetStat(PlayerProfileStats.RankedElo, elo);
        PlayerProfile.SetStat(PlayerProfileStats.PlacementRankedElo, elo);
        var menu = Menu.instance!;
        menu.UpdateRankedPodiumPreview();
        ScreenRig.Run(2);
        Assert.Equal(has, menu.hasPodiumRewardHierarchy!.ActiveSelf);
        Assert.Equal(!has, menu.noPodiumRewardHierarchy!.ActiveSelf);
        // The card names the current season's podium for that tier rather than standing empty.
        Assert.Equal(has, !string.IsNullOrEmpty(menu.currentPodiumRewardNameText!.Text));
    }
}
