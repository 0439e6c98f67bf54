/*
 * Hangs economy marks on a main menu that is already built. AddTo runs three independent steps;
 * each finds its own object by name under menuRoot, adds its widgets there and hands them to a
 * game component that drives them afterwards. A step whose object is missing returns without
 * adding anything, and the others still run. The names searched for must therefore match those the
 * menu gives its page and tiles.
 */
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>
/// The economy's marks on the main menu's buttons: the free chest's tile with its video offer or countdown, and the
/// daily store's countdown or restocking note on the shop tile.
/// </summary>
public static class MenuButtonsContent
{
    const float TileSize = 136;

    /// <summary>The free chest's tile stands fourth in the left column, under the daily things.</summary>
    static readonly System.Numerics.Vector2 FreeChestPlace = new(110, -742);

    /// <summary>
    /// Call it once per menu and only after the page and its tiles exist: each call adds a fresh
    /// set of marks without looking for earlier ones.
    /// </summary>
    public static void AddTo(SceneObject menuRoot)
    {
        FreeChest(menuRoot);
        DailyStore(menuRoot);
        ChestCount(menuRoot);
    }

    /// <summary>The chests tile's red count of the chests waiting to be opened, shown only while there are some.</summary>
    static void ChestCount(SceneObject menuRoot)
    {
        if (menuRoot.FindDeep("IconButton_chest")?.GetComponent<Button>() is not { } chests)
            return;
        var badge = Kit.Badge(out var count, "", 52)
            .Named("ChestCount")
            .Under(chests.Widget)
            .At(Anchors.TopRight, 12, 12);
        count.Owner.AddComponent(new TotalChestCountUI { labelFormat = "0" });
        // The toggling component sits on the chests button, not on the badge it switches, so
        // hiding the badge doesn't take the component down with it.
        chests.Owner.AddComponent(
            new HUDInvShowIfNonZero
            {
                currencyType =
                [
                    CurrencyTypes.CommonChests,
                    CurrencyTypes.RareChests,
                    CurrencyTypes.EpicChests,
                    CurrencyTypes.LegendaryChests,
                ],
                hierarchyToToggle = badge.Owner,
            }
        );
    }

    static void FreeChest(SceneObject menuRoot)
    {
        if (menuRoot.FindDeep("MainMenu")?.GetComponent<Widget>() is not { } page)
            return;
        // With a name of its own, this tile can't be taken for the IconButton_chest that
        // ChestCount searches for later.
        var tile = Kit.IconButton("chest", "MENU_FREE_CHEST", null, TileSize, Kit.ConfirmStyle)
            .Named("FreeChestButton")
            .Under(page)
            .At(Anchors.TopLeft, FreeChestPlace.X, FreeChestPlace.Y);
        var notifier = tile.Owner.AddComponent(
            new PanelNotifier { panelNotifyTargets = [new(PanelID.FreeChestScreen, PanelFade.On)] }
        );
        var video = Ui.Create("Video", tile.Owner).Sized(56, 56).At(Anchors.TopRight, 10, 10);
        // Two nested discs make a rimmed badge: radius 28 is half of 56, and the face, inset by 4,
        // takes radius 24 so that the rim stays even.
        Kit.Solid("Ink", Palette.Ink, 28, video).Stretched();
        Kit.Solid("Face", Palette.Danger, 24, video).Stretched(4, 4, 4, 4);
        Kit.Icon("video", 36).Under(video).At(Anchors.Center);
        var time = Kit.Plate("Time", 0.85f, 18)
            .Under(tile)
            .Sized(150, 40)
            .At(Anchors.Bottom, 0, -44);
        var label = Kit.Label(null, 24, name: "TimeText").Under(time).Stretched();
        label.Wrap = false;
        // Added after its parts because it is given all of them, the notifier included; the click
        // is wired last, as its handler belongs to this component.
        var button = tile.Owner.AddComponent(
            new FreeChestButton
            {
                freeChestBtton = tile,
                videoObj = video.Owner,
                timeObj = time.Owner,
                TimeText = label,
                panelSwitchNotifier = notifier,
            }
        );
        tile.OnClick.AddListener(button.FreeChestButtonClick);
    }

    static void DailyStore(SceneObject menuRoot)
    {
        if (menuRoot.FindDeep("IconButton_gem")?.GetComponent<Button>() is not { } shop)
            return;
        var active = Kit.Plate("StoreTime", 0.85f, 18)
            .Under(shop.Widget)
            .Sized(150, 40)
            .At(Anchors.Bottom, 0, -44);
        var time = Kit.Label(null, 24, colour: Palette.Gold, name: "StoreTime")
            .Under(active)
            .Stretched();
        time.Wrap = false;
        // This plate takes the same spot under the tile as the countdown, so only one of the two
        // should be active at a time. It starts switched off, which leaves the countdown as the
        // first state.
        var restocking = Kit.Plate("Restocking", 0.85f, 18)
            .Under(shop.Widget)
            .Sized(170, 40)
            .At(Anchors.Bottom, 0, -44);
        var note = Kit.Line("DAILY_STORE_RESTOCKING", 22, name: "Restocking")
            .Under(restocking)
            .Stretched();
        restocking.Owner.SetActive(false);
        shop.Owner.AddComponent(
            new DailyStoreButton
            {
                timeUntilItemsText = time,
                activeHierarchy = active.Owner,
                restockingHierarchy = restocking.Owner,
            }
        );
    }
}
