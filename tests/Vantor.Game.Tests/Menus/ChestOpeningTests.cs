using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using States = Vantor.Game.Economy.ChestRewardScreen.States;

namespace Vantor.Game.Tests.Menus;

/// <summary>An opening on the real chest screen runs from the press to its prompt, whatever shows over it meanwhile.</summary>
[Collection("Engine")]
public sealed class ChestOpeningTests
{
    [Fact]
    public void An_opening_reaches_its_prompt_when_the_screen_is_hidden_and_shown_again_meanwhile()
    {
        FightSceneTests.Load("Game Scene Fight");
        // The roll reads the shipped chest and shop tables.
        Assert.Equal(0, TuningTables.LoadAll(false));
        var inventory = SaveGameInventory.Instance!;
        inventory.AddCurrency(
            CurrencyTypes.RareChests,
            2 - inventory.GetCurrencyCount(CurrencyTypes.RareChests)
        );
        var panels = PanelManager.Instance!;
        panels.EnableScreenInstant(PanelID.Chest);
        ScreenRig.Run(30);
        var screen = ChestRewardScreen.instance!;
        screen.ChangeChestType(ChestTypes.Rare);

        screen.AdvanceState();
        ScreenRig.Run(3);
        Assert.Equal(States.Opening, screen.state);
        // Another screen takes over for a moment while the chest rattles, as the share panel does.
        panels.DisableScreenInstant(PanelID.Chest);
        ScreenRig.Run(10);
        panels.EnableScreenInstant(PanelID.Chest);
        ScreenRig.Run(60 * 6);
        Assert.Equal(States.NextChestOrClaimPrompt, screen.state);
        Assert.True(screen.postOpenButtonContainer!.ActiveInHierarchy);
    }

    [Fact]
    public void An_opening_pressed_as_the_carousel_comes_to_rest_reaches_its_prompt()
    {
        FightSceneTests.Load("Game Scene Fight");
        Assert.Equal(0, TuningTables.LoadAll(false));
        var inventory = SaveGameInventory.Instance!;
        foreach (var kind in new[] { CurrencyTypes.RareChests, CurrencyTypes.EpicChests })
            inventory.AddCurrency(kind, 2 - inventory.GetCurrencyCount(kind));
        PanelManager.Instance!.EnableScreenInstant(PanelID.Chest);
        ScreenRig.Run(30);
        var screen = ChestRewardScreen.instance!;
        screen.ChangeChestType(ChestTypes.Rare);

        screen.NextChestType();
        for (
            int i = 0;
            i < 120 && screen.scrollState != ChestRewardScreen.ScrollStates.NotScrolling;
            i++
        )
            ScreenRig.Run(1);
        // The press lands in the frame the turn ends, before the chest has swapped back to its model.
        Assert.Equal(ChestTypes.Epic, screen.chestType);
        screen.AdvanceState();
        ScreenRig.Run(60 * 6);
        Assert.Equal(States.NextChestOrClaimPrompt, screen.state);
    }
}
