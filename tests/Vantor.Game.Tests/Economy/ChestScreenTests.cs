/*
 * Drives the chest reward screen through its states, from the carousel over an opening to the
 * prompt, and checks chest counts, the back key, swipe blocking and camera shake. Screen builds
 * the component, OpenToPrompt plays one whole opening, and RunThroughReveal covers its timed part.
 * AdvanceState stands both for the player's press and for the end of the open animation, so its
 * meaning depends on the current state. Frames have to run between such calls for the state
 * machine to move on.
 */
using Vantor.Game.Economy;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using BackKey = Vantor.Game.Menus.AndroidBackButtonHandler;
using States = Vantor.Game.Economy.ChestRewardScreen.States;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class ChestScreenTests
{
    static SaveGameInventory Inventory => EconomyRig.Inventory;

    /// <summary>
    /// Chests must be added before this is called: the two frames let the screen start up and
    /// settle on a chest type, so an inventory holding only epic chests comes up on Epic.
    /// </summary>
    static ChestRewardScreen Screen()
    {
        var screen = new SceneObject("ChestScreen").AddComponent<ChestRewardScreen>();
        CoreRig.Run(2);
        return screen;
    }

    /// <summary>Runs an opening from the press to the prompt; the open animation's end is sent by hand.</summary>
    /// <summary>From the lid's opening to the prompt: the rewards, the prize and the chest's exit.</summary>
    static void RunThroughReveal(ChestRewardScreen screen) =>
        CoreRig.RunSeconds(
            screen.rewardsShowingDuration
                + screen.prizeDisplayDuration
                + screen.disappearAnimDuration
                + 0.2f
        );

    static void OpenToPrompt(ChestRewardScreen screen)
    {
        // This press starts the opening, and two frames carry it to Opening. The next AdvanceState
        // takes the place of the clip's end, which no animation sends here.
        screen.AdvanceState();
        CoreRig.Run(2);
        Assert.Equal(States.Opening, screen.state);
        screen.AdvanceState();
        RunThroughReveal(screen);
        Assert.Equal(States.NextChestOrClaimPrompt, screen.state);
    }

    [Fact]
    public void The_back_key_leaves_the_prompt_with_chests_left_and_is_not_taken_once_hidden()
    {
        using var rig = new EconomyRig();
        Inventory.AddCurrency(CurrencyTypes.RareChests, 3);
        var screen = Screen();
        OpenToPrompt(screen);
        Assert.True(BackKey.ScreenTakesKey);

        // Three chests were added and one was opened, so a count of 2 shows that going back
        // returned to the carousel without taking another.
        BackKey.OnBack();
        Assert.Equal(States.ChestAppear, screen.state);
        Assert.Equal(2, Inventory.GetCurrencyCount(CurrencyTypes.RareChests));

        screen.Owner.SetActive(false);
        Assert.False(BackKey.ScreenTakesKey);
        // A hidden screen keeps its entry and merely declines the key; destroying it removes the
        // entry. The count is compared with its earlier value, so entries from elsewhere do not
        // matter.
        int taking = BackKey.ScreenKeys.Count;
        screen.Owner.Destroy();
        CoreRig.Run(1);
        Assert.Equal(taking - 1, BackKey.ScreenKeys.Count);
    }

    [Fact]
    public void A_double_press_opens_one_chest_and_the_prompt_finishes_once()
    {
        using var rig = new EconomyRig();
        Inventory.AddCurrency(CurrencyTypes.EpicChests, 2);
        var screen = Screen();
        Assert.Equal(ChestTypes.Epic, screen.chestType);

        // One press reaches Idle at once, and the chest is gone from the inventory within the next
        // two frames, with the reward already filled in.
        screen.AdvanceState();
        Assert.Equal(States.Idle, screen.state);
        CoreRig.Run(2);
        Assert.Equal(1, Inventory.GetCurrencyCount(CurrencyTypes.EpicChests));
        Assert.NotNull(screen.rewards[0]);

        screen.AdvanceState();
        RunThroughReveal(screen);
        Assert.Equal(States.NextChestOrClaimPrompt, screen.state);
        var buttons = screen.Owner.AddComponent<ChestScreenButtons>();
        // The first Back leaves the prompt. The second Back and the NextChest then arrive outside
        // it and must do nothing; if NextChest still worked, the remaining epic chest would be
        // spent and the count would be 0.
        buttons.Back();
        buttons.Back();
        buttons.NextChest();
        Assert.Equal(States.ChestAppear, screen.state);
        Assert.Equal(1, Inventory.GetCurrencyCount(CurrencyTypes.EpicChests));
    }

    [Fact]
    public void The_next_chest_button_opens_the_next_one_without_the_carousel()
    {
        using var rig = new EconomyRig();
        Inventory.AddCurrency(CurrencyTypes.RareChests, 2);
        var screen = Screen();
        OpenToPrompt(screen);
        // From the prompt this goes to the falling-in state and skips ChestAppear. Once the fall
        // has ended the second chest is taken without a further press, which brings the count from
        // 1 to 0.
        screen.Owner.AddComponent<ChestScreenButtons>().NextChest();
        Assert.Equal(States.NextChestFallingIn, screen.state);
        CoreRig.RunSeconds(screen.nextChestFallInDuration + 0.1f);
        Assert.Equal(States.Idle + 1, screen.state);
        Assert.Equal(0, Inventory.GetCurrencyCount(CurrencyTypes.RareChests));
    }

    [Fact]
    public void A_video_chest_frees_the_swipe_when_it_finishes_and_takes_no_chest()
    {
        using var rig = new EconomyRig();
        Inventory.AddCurrency(CurrencyTypes.LegendaryChests, 1);
        var screen = Screen();
        // Set by hand to the value a running opening would hold, so the check at the end proves
        // that finishing clears it.
        RotateChest.BlockDragging = true;
        screen.OuHuangChest();
        Assert.Equal(States.Idle, screen.state);
        // The legendary chest in stock stays, because this opening is paid for by the video and
        // pays out gems instead.
        Assert.Equal(1, Inventory.GetCurrencyCount(CurrencyTypes.LegendaryChests));
        Assert.Equal(488, Inventory.GetCurrencyCount(CurrencyTypes.Gems));
        CoreRig.Run(2);
        screen.AdvanceState();
        RunThroughReveal(screen);
        screen.Owner.AddComponent<ChestScreenButtons>().Back();
        Assert.False(RotateChest.BlockDragging);
        Assert.False(screen.isOuhuangChest);
    }

    [Fact]
    public void A_failed_opening_returns_to_the_carousel_and_frees_the_swipe()
    {
        using var rig = new EconomyRig();
        var screen = Screen();
        // The state and both flags are forced to look like an opening in progress, so the failure
        // handler can be called directly without making a roll fail.
        screen.state = States.CalculateRewards;
        RotateChest.BlockDragging = true;
        screen.isOuhuangChest = true;
        screen.OnChestOpenFailed();
        Assert.Equal(States.ChestAppear, screen.state);
        Assert.False(RotateChest.BlockDragging);
        Assert.False(screen.isOuhuangChest);
    }

    /// <summary>
    /// The ring runs Rare, Epic, Legendary and back to Rare. Common is outside it, so from there
    /// next enters at Rare and previous at Legendary.
    /// </summary>
    [Theory]
    [InlineData(ChestTypes.Legendary, ChestTypes.Rare, ChestTypes.Epic)]
    [InlineData(ChestTypes.Rare, ChestTypes.Epic, ChestTypes.Legendary)]
    [InlineData(ChestTypes.Common, ChestTypes.Rare, ChestTypes.Legendary)]
    public void The_carousel_turns_through_rare_epic_and_legendary(
        ChestTypes current,
        ChestTypes next,
        ChestTypes previous
    )
    {
        using var rig = new EconomyRig();
        var screen = Screen();
        screen.chestType = current;
        Assert.Equal(next, screen.nextChestType);
        Assert.Equal(previous, screen.previousChestType);
    }

    [Theory]
    [InlineData(CurrencyTypes.RareChests, false)]
    [InlineData(CurrencyTypes.EpicChests, true)]
    [InlineData(CurrencyTypes.LegendaryChests, true)]
    public void Epic_and_legendary_openings_shake_the_chest_camera(
        CurrencyTypes chests,
        bool shakes
    )
    {
        using var rig = new EconomyRig();
        // The shake entry is supplied here under the name ChestOpen, and the stage is listed among
        // the things to shake, so its local position shows whether a shake ran.
        Presentation.CameraShakeStats.Instance.InitValues([
            ("ChestOpen", new Presentation.ShakeInfo(0.4f, 0.3f, 22, 0.3f, 22, 100, 0.05f)),
        ]);
        var stage = new SceneObject("Stage");
        new SceneObject("ChestCamera").AddComponent(
            new Presentation.CameraShake
            {
                isChestCamera = true,
                otherThingsToShake = [new(60, stage.Transform)],
            }
        );
        Inventory.AddCurrency(chests, 1);
        var screen = Screen();

        screen.AdvanceState();
        CoreRig.Run(2);
        Assert.Equal(States.Opening, screen.state);
        // No kind may shake during Opening, so a shake that starts too early fails here.
        Assert.Equal(System.Numerics.Vector3.Zero, stage.Transform.LocalPosition);
        // The open clip's end enters Open, which shakes the big kinds.
        screen.AdvanceState();
        // Movement is collected over ten frames, because a shake can pass through zero on a single
        // frame.
        bool moved = false;
        for (int i = 0; i < 10; i++)
        {
            CoreRig.Run(1);
            moved |= stage.Transform.LocalPosition != System.Numerics.Vector3.Zero;
        }
        Assert.Equal(shakes, moved);
    }
}
