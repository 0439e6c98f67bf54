/*
 * Checks the static lookups that turn currencies, equipment ids and ranks into texts, colours,
 * chest kinds, list positions and icon names. The lookups read shared settings and catalogues, so
 * each test fills those in before it asks.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class GlobalTests
{
    [Fact]
    public void Currency_texts_colours_and_chest_kinds_follow_the_settings()
    {
        using var rig = new CoreRig();
        // Full red and green, no blue and full alpha must come out as FFFF00FF, in red, green,
        // blue, alpha order.
        Global.settings = new GlobalSettings { textColorCoin = new Colour(1, 1, 0, 1) };
        var text = Global.GetColouredCurrencyText(CurrencyTypes.Coins, out var colour);
        Assert.Equal("FFFF00FF", colour);
        Assert.Equal("<color=#FFFF00FF>" + GUIUtils.GetTermTranslation("COINS") + "</color>", text);
        // A currency without a text gives an empty string with no colour tag around it, and the
        // colour falls back to opaque white.
        Assert.Equal("", Global.GetColouredCurrencyText(CurrencyTypes.FreeChests, out colour));
        Assert.Equal("FFFFFFFF", colour);
        Assert.Equal("", Global.GetCurrencyText(CurrencyTypes.FreeChests));
        Assert.Equal("", Global.GetCurrencyText((CurrencyTypes)8));
        Assert.Equal(ChestTypes.Rare, Global.GetChestTypes(CurrencyTypes.CommonChests));
        Assert.Equal(ChestTypes.Epic, Global.GetChestTypes(CurrencyTypes.EpicChests));
    }

    [Fact]
    public void Item_indices_fall_back_to_the_starting_look()
    {
        using var rig = new CoreRig();
        ShopItems.Instance.Load(false);
        Global.settings = global::Vantor.Content.Core.GlobalSettingsAsset.Create();
        // The last argument limits the answer to owned items: COLOR_Red sits at 1 in the
        // catalogue, but reads as 0 until the inventory holds it.
        Assert.Equal(1, Global.GetIndexOfItemWithId(EquipmentTypes.COLOR, "COLOR_Red", false));
        Assert.Equal(0, Global.GetIndexOfItemWithId(EquipmentTypes.COLOR, "COLOR_Red", true));
        Assert.Equal(0, Global.GetIndexOfItemWithId(EquipmentTypes.HAT, "HAT_Nothing", false));
        Assert.Equal(0, Global.GetIndexOfItemWithId(EquipmentTypes.HAT, "", false));
        SaveGameBase<SaveGameInventory>.Instance.AddItem(
            ShopItems.Instance.GetShopItemInfo("COLOR_Red")!
        );
        Assert.Equal(1, Global.GetIndexOfItemWithId(EquipmentTypes.COLOR, "COLOR_Red", true));
        DefaultVariables.Instance.Load(false);
        // Rank 0 takes the unranked icon and rank 5 the ranked one; the icon type's name is the
        // suffix in both.
        Assert.Equal("UnrankedIcon_PROFILE", Global.GetRankIcon(LevelIconTypes.PROFILE, 0));
        Assert.Equal("RankIcon_GAME_END", Global.GetRankIcon(LevelIconTypes.GAME_END, 5));
    }
}
