/*
 * Checks where the HUD's knockout banner lands when different pieces are shown at the top of the
 * screen. Each case loads the fight scene, switches the team and bomb pieces on or off, shows a
 * message and compares the banner's edges with theirs. The pieces must be set before Show is
 * called, because the position is read straight after it with no frame in between.
 */
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class HudBannerTests
{
    /// <summary>The fighters' name labels start about this far below the canvas top (a 1080-unit canvas whose
    /// camera keeps the own fighter near the centre).</summary>
    const float NameLabelsFromTop = 380;

    [Theory]
    [InlineData(false, false, "Timer")]
    [InlineData(true, false, "Teams")]
    [InlineData(true, true, "MagicBombCountdown")]
    public void The_knockout_banner_sits_right_under_the_lowest_shown_top_piece(
        bool teams,
        bool bomb,
        string lowest
    )
    {
        FightSceneTests.Load("Game Scene Fight");
        var hud = HUDManager.instance!;
        hud.Owner.SetActive(true);
        var feed = hud.teamFeed!;
        var pieces = feed.sitsUnder.ToDictionary(w => w.Owner.Name);
        pieces["Teams"].Owner.SetActive(teams);
        pieces["MagicBombCountdown"].Owner.SetActive(bomb);

        feed.Show(null, "30 seconds left!");
        var banner = feed.Owner.GetComponent<Widget>()!;
        // Y grows upwards and an anchored Y is the top edge: a piece at -100 with height 40 ends
        // at -140, and a gap of 10 puts the banner at -150.
        float bannerTop = banner.AnchoredPosition.Y;
        float bannerBottom = bannerTop - banner.Height;
        float lowestBottom = pieces[lowest].AnchoredPosition.Y - pieces[lowest].Height;
        Assert.Equal(lowestBottom - feed.gapBelow, bannerTop, 0.01f);
        foreach (var piece in pieces.Values.Where(p => p.Owner.ActiveSelf))
            Assert.True(
                bannerTop < piece.AnchoredPosition.Y - piece.Height,
                $"the banner covers {piece.Owner.Name}"
            );
        if (!bomb)
            Assert.True(
                -bannerBottom < NameLabelsFromTop,
                $"the banner reaches {-bannerBottom} units down, over the name labels"
            );
    }
}
