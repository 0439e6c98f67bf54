/*
 * Checks the reward popup: when its claim button appears, what it shows, what a watched video pays
 * and which model it previews. Popup builds the screen inactive, lets the test set its mode, then
 * activates it, since the mode must be in place when the popup is enabled. Populate fills in the
 * rewards without paying them; VideoCallback adds them to the inventory. The tests advance time
 * with CoreRig and record previews with LookRecorder.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class RewardPopupTests
{
    static (ChestObtainedScreen popup, Button claim) Popup(Action<ChestObtainedScreen> mode)
    {
        var root = new SceneObject("Popup");
        // Adding the component to an active object would enable it before the claim button and the
        // mode are set.
        root.SetActive(false);
        var popup = root.AddComponent<ChestObtainedScreen>();
        var claim = Ui.Create("Claim", root).Owner.AddComponent<Button>();
        popup.claimButton = claim;
        mode(popup);
        root.SetActive(true);
        return (popup, claim);
    }

    /// <summary>
    /// Game rewards show the button after 0.3 seconds and others after 1.8. The test looks 0.1
    /// seconds before and after that moment, for example at 1.7 and 1.9.
    /// </summary>
    [Theory]
    [InlineData(true, 0.3f)]
    [InlineData(false, 1.8f)]
    public void The_claim_button_appears_after_its_delay_and_works_once(
        bool featureMode,
        float delay
    )
    {
        using var rig = new EconomyRig();
        int claims = 0;
        var (popup, claim) = Popup(p =>
        {
            p.isGameReward = featureMode;
            p.onClaim = () => claims++;
        });
        CoreRig.RunSeconds(delay - 0.1f);
        Assert.False(claim.Owner.ActiveSelf);
        CoreRig.RunSeconds(0.2f);
        Assert.True(claim.Owner.ActiveSelf);

        popup.OnButtonPushed();
        popup.OnButtonPushed();
        Assert.Equal(1, claims);
        Assert.False(claim.Interactable);

        // Enabling the popup again arms the claim anew, so a reused popup can be claimed once per
        // showing.
        popup.Owner.SetActive(false);
        popup.Owner.SetActive(true);
        popup.OnButtonPushed();
        Assert.Equal(2, claims);
    }

    [Fact]
    public void A_free_chest_shows_no_chest_picture_and_zero_amounts_hide_the_currencies()
    {
        using var rig = new EconomyRig();
        var (popup, _) = Popup(_ => { });
        var pictures = Enumerable.Range(0, 4).Select(i => new SceneObject("Chest" + i)).ToArray();
        popup.levelUpChestHierarchy = pictures;
        popup.levelUpGemHierarchy = new SceneObject("Gem");
        popup.levelUpCoinHierarchy = new SceneObject("Coin");
        popup.Populate(0, 0, ChestTypes.Free);
        Assert.All(pictures, p => Assert.False(p.ActiveSelf));
        Assert.False(popup.levelUpGemHierarchy.ActiveSelf);
        Assert.False(popup.levelUpCoinHierarchy.ActiveSelf);
        // Legendary selects the picture at index 3, so the array order has to follow the chest
        // kinds.
        popup.Populate(5, 0, ChestTypes.Legendary);
        Assert.True(pictures[3].ActiveSelf);
        Assert.True(popup.levelUpGemHierarchy.ActiveSelf);
    }

    /// <summary>
    /// The shown chest is Epic in both rows, but only the achievement popup pays it: one chest with
    /// 10 gems, against none with 10 gems and 30 coins.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 0, 1)]
    [InlineData(false, 10, 30, 0)]
    public void A_watched_double_pays_the_shown_rewards_once_and_an_achievement_its_chest(
        bool achievement,
        int gems,
        int coins,
        int epicChests
    )
    {
        using var rig = new EconomyRig();
        var (popup, _) = Popup(p => p.isForAchievement = achievement);
        popup.levelUpGemAmountText = Ui.Create("GemText").Owner.AddComponent<Label>();
        popup.levelUpCoinHierarchy = new SceneObject("Coin");
        popup.Populate(gems, coins, ChestTypes.Epic);
        var inventory = EconomyRig.Inventory;

        // A failed video pays nothing, and the zero also shows that Populate did not pay the gems
        // itself.
        popup.VideoCallback(QuenloAdvertState.FAIL);
        Assert.Equal(0, inventory.GetCurrencyCount(CurrencyTypes.Gems));

        popup.VideoCallback(QuenloAdvertState.SUCCESSFUL);
        // The repeated success must be ignored, or the inventory would hold 20 gems instead of 10.
        popup.VideoCallback(QuenloAdvertState.SUCCESSFUL);
        Assert.Equal(gems, inventory.GetCurrencyCount(CurrencyTypes.Gems));
        Assert.Equal(coins, inventory.GetCurrencyCount(CurrencyTypes.Coins));
        Assert.Equal(epicChests, inventory.GetCurrencyCount(CurrencyTypes.EpicChests));
        // The label shows the doubled total, 20 for 10 gems, while the inventory receives only the
        // extra 10.
        Assert.Equal((2 * gems).ToString(), popup.levelUpGemAmountText.Text);
        Assert.Equal(coins > 0, popup.levelUpCoinHierarchy.ActiveSelf);
    }

    /// <summary>
    /// Keeps each requested look and returns an empty object, so the tests can count and inspect
    /// previews without real models.
    /// </summary>
    sealed class LookRecorder : IRewardModels
    {
        public readonly List<RewardLook> Made = [];

        public SceneObject Make(RewardLook look, SceneObject parent)
        {
            Made.Add(look);
            return new SceneObject("Model", parent);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void One_fighter_wears_every_item_in_green_unless_a_colour_is_given(
        bool forge,
        bool withColour
    )
    {
        using var rig = new EconomyRig();
        var items = ShopItems.Instance.itemsInfoList;
        string weapon = items
            .First(r => r.itemID.StartsWith("WEAPON", StringComparison.Ordinal))
            .itemID;
        // The forge colour is left out of the search; with it, the test could not tell a given
        // colour from the default.
        string colour = items
            .First(r =>
                r.itemID.StartsWith("COLOR", StringComparison.Ordinal)
                && r.itemID != ChestObtainedScreen.ForgeColour
            )
            .itemID;
        var models = new LookRecorder();
        var (popup, _) = Popup(p =>
        {
            p.isForge = forge;
            p.isForActivityTask = !forge;
            p.previewModels = models;
            p.playerParent = new SceneObject("Player");
        });

        // The empty id is skipped and the unknown one in the next call builds no model, so both
        // calls together ask for one look.
        popup.Populate(withColour ? [colour, weapon] : [weapon, ""]);
        popup.Populate(["NOT_AN_ITEM"]);

        var look = Assert.Single(models.Made);
        Assert.Equal(withColour ? colour : ChestObtainedScreen.ForgeColour, look.colour);
        Assert.Equal(weapon, look.weapon);
    }
}
