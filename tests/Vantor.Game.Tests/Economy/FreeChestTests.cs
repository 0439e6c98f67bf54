/*
 * Tests the free chest: its one-time first reward, its close button, leaving for the menu, reading
 * of stored times and the video that pays for it. FreeChestReward shares its states with the chest
 * screen, and AdvanceState on a waiting screen rolls at once, so rewards and gems can be checked
 * without running frames. The first roll is worth 488 gems, which the tests use as proof that a
 * roll happened.
 */
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using Vantor.Platform.UI;
using States = Vantor.Game.Economy.ChestRewardScreen.States;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class FreeChestTests
{
    [Fact]
    public void The_first_free_chest_gives_the_big_gem_bundle_once_and_consumes_nothing()
    {
        using var rig = new EconomyRig();
        var screen = new SceneObject("FreeChest").AddComponent<FreeChestReward>();
        CoreRig.Run(2);

        screen.AdvanceState();
        Assert.Equal(States.Idle, screen.state);
        var reward = Assert.Single(screen.rewards, r => r is not null)!;
        Assert.Equal(ChestRoll.FirstFreeChestReward, reward.RewardID);
        Assert.Equal(488, EconomyRig.Inventory.GetCurrencyCount(CurrencyTypes.Gems));

        // Forcing Finished skips the reveal, so the next advance begins another opening. Its
        // reward must differ, because the first one is given only once.
        screen.SetState(States.Finished);
        screen.AdvanceState();
        Assert.NotEqual(
            ChestRoll.FirstFreeChestReward,
            screen.rewards.Single(r => r is not null)!.RewardID
        );
        // The range takes in the chest currencies alone. They start at 0 and must stay there,
        // since a chest taken by mistake would show as a changed count.
        Assert.All(
            Enum.GetValues<CurrencyTypes>()
                .Where(c => c is >= CurrencyTypes.CommonChests and <= CurrencyTypes.FreeChests),
            c => Assert.Equal(0, EconomyRig.Inventory.GetCurrencyCount(c))
        );
    }

    [Fact]
    public void Shown_with_nothing_to_open_the_screen_offers_its_close_button_and_hides_it_while_opening()
    {
        using var rig = new EconomyRig();
        var root = new SceneObject("FreeChest");
        var ok = new SceneObject("Back", root).AddComponent<Button>();
        // The button starts hidden, so finding it active after two frames proves that the screen
        // itself showed it.
        ok.Owner.SetActive(false);
        var screen = root.AddComponent(new FreeChestReward { OKButton = ok });
        CoreRig.Run(2);
        Assert.True(ok.Owner.ActiveSelf);

        screen.AdvanceState();
        Assert.False(ok.Owner.ActiveSelf);
        screen.SetState(States.NextChestOrClaimPrompt);
        Assert.True(ok.Owner.ActiveSelf);
        // After finishing, hiding and showing the screen returns it to having nothing to open, and
        // the player again needs a way out.
        screen.SetFinishState();
        root.SetActive(false);
        root.SetActive(true);
        Assert.True(ok.Owner.ActiveSelf);
    }

    [Fact]
    public void Okay_leaves_for_the_menu_even_before_the_chest_screen_was_ever_shown()
    {
        // The curtain lives on the Chest screen and wakes only once it is shown; without it OKAY did nothing.
        using var rig = new EconomyRig();
        var screens = new SceneObject("Screens");
        foreach (var id in new[] { PanelID.MainMenu, PanelID.FreeChestScreen })
        {
            var o = new SceneObject(id.ToString(), screens);
            o.AddComponent<PanelFade>();
            o.AddComponent(new Panel { id = id });
            // Both panels start hidden, so the panel manager alone decides which is shown.
            o.SetActive(false);
        }
        var panels = screens.AddComponent<PanelManager>();
        CoreRig.Run(2);
        panels.EnableScreenInstant(PanelID.FreeChestScreen);
        CoreRig.Run(2);
        // Confirms the precondition: no curtain has woken, so Leave has to switch panels without a
        // fade to wait for.
        Assert.Null(ChestFadeOut.instance);

        ChestFadeOut.Leave(PanelID.MainMenu);
        CoreRig.Run(30);

        Assert.False(panels.panels[(int)PanelID.FreeChestScreen]!.Owner.ActiveSelf);
        Assert.True(panels.panels[(int)PanelID.MainMenu]!.Owner.ActiveSelf);
        screens.Destroy();
    }

    /// <summary>
    /// A time without a zone mark is taken as UTC, the same as one ending in Z. Unreadable text
    /// gives a date in year 1 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("2026-03-14T10:00:00", 2026)]
    [InlineData("2026-03-14T10:00:00Z", 2026)]
    [InlineData("not a time", 1)]
    public void Free_chest_times_read_as_utc(string text, int year)
    {
        using var rig = new EconomyRig();
        var t = FreeChestReward.ConvertTime(text);
        Assert.Equal(year, t.Year);
        // The year 1 case ends here. For the others ToUniversalTime makes the comparison hold on a
        // machine in any time zone, whether the result came back as UTC or local.
        if (year > 1)
            Assert.Equal(
                new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Utc),
                t.ToUniversalTime()
            );
    }

    /// <summary>
    /// A missing or failed video leaves the screen waiting in ChestAppear with 0 gems. Only
    /// SUCCESSFUL rolls, which reaches Idle and pays the 488 of the first free chest.
    /// </summary>
    [Theory]
    [InlineData(Game.Core.QuenloAdvertState.NOADVERT, States.ChestAppear)]
    [InlineData(Game.Core.QuenloAdvertState.FAIL, States.ChestAppear)]
    [InlineData(Game.Core.QuenloAdvertState.SUCCESSFUL, States.Idle)]
    public void Only_a_watched_video_rolls_the_free_chest(
        Game.Core.QuenloAdvertState video,
        States reached
    )
    {
        using var rig = new EconomyRig();
        var screen = new SceneObject("FreeChest").AddComponent<FreeChestReward>();
        var button = new SceneObject("FreeChestButton").AddComponent(
            new FreeChestButton { freeChestReward = screen }
        );
        CoreRig.Run(2);

        button.FreeChest(video);
        Assert.Equal(reached, screen.state);
        Assert.Equal(
            reached == States.Idle ? 488 : 0,
            EconomyRig.Inventory.GetCurrencyCount(CurrencyTypes.Gems)
        );
    }
}
