using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

/// <summary>The main page's badge must show how far the player is into the current level, not a full bar.</summary>
[Collection("Engine")]
public sealed class ProfileBadgeTests
{
    [Theory]
    [InlineData(0, 150, 0f)]
    [InlineData(55, 220, 0.25f)]
    [InlineData(300, 220, 1f)]
    [InlineData(10, 0, 0f)]
    public void The_xp_bar_fills_by_the_share_of_this_levels_xp(int earned, int needed, float fill)
    {
        FightSceneTests.Load("Game Scene Fight");
        var badge = Engine.FindFirst<ProfileBadge>()!;
        Assert.NotNull(badge.xpFill);
        PlayerProfile.SetStat(PlayerProfileStats.SubLevelProgress, earned);
        PlayerProfile.levelMax = needed;
        ScreenRig.Run(40);
        Assert.Equal(fill, badge.xpFill.FillAmount, 3);
    }
}
