/*
 * Opens the real chest screen with no chests and with two of every kind, and checks the open
 * button's word, whether it can be pressed, and the hint about owning none.
 */
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

/// <summary>The open button reads its word whether or not a chest of the shown kind is owned.</summary>
[Collection("Engine")]
public sealed class ChestScreenLookTests
{
    /// <summary>
    /// Collects the text that is visible on the button, leaving out hidden and blank labels. A
    /// second visible word would be joined on and a missing one would give an empty string, so the
    /// comparison catches both.
    /// </summary>
    static string ShownWord(Button button) =>
        string.Join(
            " ",
            button
                .Owner.GetComponentsInChildren<Label>(false)
                .Where(l => l.Owner.ActiveInHierarchy && !string.IsNullOrWhiteSpace(l.Text))
                .Select(l => l.Text)
        );

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_open_button_shows_its_word_with_or_without_chests(int owned)
    {
        FightSceneTests.Load("Game Scene Fight");
        var inventory = SaveGameInventory.Instance!;
        // AddCurrency takes a change and not a total, so the difference is added: holding 5 with 2
        // wanted adds -3. All four kinds are set, so the result does not depend on which one the
        // screen shows first.
        foreach (
            var kind in new[]
            {
                CurrencyTypes.CommonChests,
                CurrencyTypes.RareChests,
                CurrencyTypes.EpicChests,
                CurrencyTypes.LegendaryChests,
            }
        )
            inventory.AddCurrency(kind, owned - inventory.GetCurrencyCount(kind));
        PanelManager.Instance!.EnableScreenInstant(PanelID.Chest);
        ScreenRig.Run(30);

        var screen = ChestRewardScreen.instance!;
        var open = screen.openChestButton!;
        Assert.Equal(owned > 0, open.Interactable);
        Assert.Equal(Localisation.Get("CHEST_OPEN"), ShownWord(open));
        // The hint that no chest is owned shows only then.
        Assert.Equal(owned == 0, screen.noChestsHierarchy!.ActiveInHierarchy);
    }
}
