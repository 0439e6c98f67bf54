/*
 * Builds the daily sign-in window and, as a separate template, the day tile that fills it. Build
 * lays out an empty row for tiles, a hint and a hidden reward overlay, and passes them to
 * DailyRwardPanel. BuildTile makes one tile with the parts for all its states and hands them to a
 * DailyRewardBlock, which holds the references needed to switch between them. Both templates show
 * reward models through RewardModels.ThingStage, and the tile also names model templates that must
 * be registered by the time they are created.
 */
using System.Numerics;
using Vantor.Content.Progression;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Rewards;

/// <summary>The sign-in screen (PanelID DailyRward): seven day tiles and the overlay of a claimed reward.</summary>
static class SignInScreen
{
    public const string Template = "Screen_DailyRward";
    /// <summary>
    /// Seven tiles of 196 take 1372 of this width, leaving 188 for the six gaps and the window's
    /// own padding.
    /// </summary>
    const float Width = 1560;
    static readonly Vector2 TileSize = new(196, 350);

    public static void Register()
    {
        Templates.Register(Template, Build);
        Templates.Register(DailyRwardPanel.TileTemplate, BuildTile);
    }

    static SceneObject Build()
    {
        // The close handler cannot capture p, which is not yet assigned while the call's arguments
        // are evaluated. This local starts as null and is filled in after the window exists; until
        // then a close does nothing.
        DailyRwardPanel? panel = null;
        var window = Kit.Window(
            "DailyRward",
            "DAILY_TITLE",
            out DailyRwardPanel p,
            s =>
            {
                // The body is 350 + 120 = 470 high. The 70 inset on the tile row leaves 400,
                // enough for the 350-high tiles, and the hint uses the strip that is left.
                var body = Ui.Create("Body").Preferred(height: TileSize.Y + 120);
                var tiles = Ui.Create("Tiles").Under(body).Stretched(0, 70, 0, 0);
                var row = tiles.Owner.AddComponent<RowLayout>();
                row.Spacing = Kit.Unit * 2;
                row.ChildAlignment = Align.Center;
                // No tiles are made here. The panel receives the empty row as their parent, and
                // the tile factory is registered under the panel's own TileTemplate key.
                s.parent = tiles.Owner;
                var hint = Kit.Label("DAILY_HINT", 26, colour: Palette.Stone, name: "Hint");
                hint.Under(body)
                    .Widget.Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 24),
                        new Vector2(Width - 120, 40)
                    );
                var overlay = Kit.Panel("Overlay", Palette.RaisedPanel, 30);
                overlay.Widget.Under(body).Stretched(40, 0, 40, 0);
                // A slow golden burst behind the day's reward, as on the other reward moments.
                var burst = Kit.Icon("burst", 420, Palette.Gold.WithAlpha(0.35f))
                    .Under(overlay.Widget);
                // Centre and offset match the reward stage below, so the burst stays centred on
                // the model; move both together.
                burst.Widget.Place(
                    Anchors.Center,
                    Anchors.Center,
                    new Vector2(0, 50),
                    new Vector2(420, 420)
                );
                burst.Owner.Name = "Burst";
                var spin = burst.Owner.AddComponent<Vantor.Game.Core.Rotator>();
                spin.vector = new Vector3(0, 0, 1);
                spin.speed = 14;
                spin.space = Vantor.Game.Core.Rotator.Space.Self;
                var stageSize = new Vector2(360, 300);
                var stage = Ui.Create("RewardStage").Under(overlay.Widget);
                stage.Place(Anchors.Center, Anchors.Center, new Vector2(0, 50), stageSize);
                // With a height of 300 and a floor share of 0.3, the holder stands at -150 + 90 =
                // -60 from the stage's centre. The panel gets this holder as the parent for the
                // claimed reward's model.
                s.Blobparent = RewardModels.ThingStage(stage, stageSize, 90, 0.3f);
                var text = Kit.Line(null, 54, name: "RewardText", colour: Palette.Gold);
                text.OutlineWidth = 6;
                text.Under(overlay.Widget)
                    .Widget.Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 40),
                        new Vector2(Width - 200, 80)
                    );
                s.showRwardTxt = text;
                s.showRward = overlay.Owner;
                // Hidden until a reward is to be shown; the panel holds the overlay's owner in
                // showRward for that.
                overlay.Owner.SetActive(false);
                return body;
            },
            onClose: () => panel?.closeClick(),
            width: Width
        );
        // From here on the close button reaches the panel.
        panel = p;
        return ScreenPanel.AsPanel(window, PanelID.DailyRward);
    }

    /// <summary>
    /// Builds a tile with no day or reward in it: the texts start empty and the block's fields
    /// point at the parts to fill or switch.
    /// </summary>
    static SceneObject BuildTile()
    {
        var root = Ui.Create("DailyRwardBlock").Sized(TileSize.X, TileSize.Y);
        var block = root.Owner.AddComponent<DailyRewardBlock>();
        block.group = root.Owner.AddComponent<CanvasGroup>();
        var card = Kit.Panel("Card", Palette.Panel, 26);
        card.Widget.Under(root).Stretched(0, 0, 0, 0);
        // Four tinted glows lie on the same area of the card, and all start hidden. The block is
        // meant to turn on the one that suits the reward, since two at once would blend their
        // colours.
        block.rareBack = Back(card.Widget, Palette.Info);
        block.epicBack = Back(card.Widget, Palette.Gem);
        block.legendaryBack = Back(card.Widget, Palette.Gold);
        block.equipmentBack = Back(card.Widget, Palette.Confirm);

        var day = Kit.Label(null, 30, name: "Day");
        day.Wrap = false;
        day.OutlineWidth = 3;
        day.Under(card.Widget)
            .Widget.Place(
                new Vector2(0.5f, 1),
                new Vector2(0.5f, 1),
                new Vector2(0, -14),
                new Vector2(TileSize.X - 20, 40)
            );
        block.dayTxt = day;

        // The model stands on the stage's floor but its near edge dips below it, so the floor sits well clear of
        // the reward's name under it; the day's title keeps the top.
        var stageSize = new Vector2(TileSize.X - 16, 130);
        var stage = Ui.Create("Preview").Under(card.Widget);
        // The stage is 180 by 130. With the floor share of 0.28 used below, the holder stands at
        // -65 + 36.4 = -28.6 from the stage's centre.
        stage.Place(Anchors.Center, Anchors.Center, new Vector2(0, 60), stageSize);
        // Coins and gems lie partly below their origin: a higher floor and a smaller model keep them whole.
        block.m_3DCharacter = RewardModels.ThingStage(stage, stageSize, 44, 0.28f);
        // These are template names, not objects, so a wrong or unregistered name shows up only
        // when a model is created, not while the tile is built.
        block.fighterTemplate = RewardModels.DisplayFighter;
        block.chestTemplate = "Economy_LootBox";
        block.gemTemplate = RewardModels.SignInGems;
        block.coinTemplate = RewardModels.SignInCoins;

        var name = Kit.Line(null, 22, name: "Reward");
        // Long names ("Legendary Chest", "Bronze Podium") fit the narrow tile only below the kit's smallest size.
        name.MinFontSize = 17;
        name.OutlineWidth = 3;
        // Measured from the card's centre, the name spans -14 to -46 and the amount below it -50
        // to -86, while the bottom buttons reach up to -99. Making either text taller uses up
        // these small gaps.
        name.Under(card.Widget)
            .Widget.Place(
                Anchors.Center,
                Anchors.Center,
                new Vector2(0, -30),
                new Vector2(TileSize.X - 24, 32)
            );
        block.rewardTxt = name;
        var amount = Kit.Label(null, 30, name: "Amount", colour: Palette.Gold);
        amount.Wrap = false;
        amount.OutlineWidth = 4;
        amount
            .Under(card.Widget)
            .Widget.Place(
                Anchors.Center,
                Anchors.Center,
                new Vector2(0, -68),
                new Vector2(TileSize.X - 24, 36)
            );
        block.rewardNumTxt = amount;

        // The claim button, the late button and the not-yet plate share the strip at the bottom of
        // the card, so no more than one of them should be active at a time.
        var claim = Kit.ConfirmButton("DAILYBLOCKBTN_RECEIVE", block.RwardClick);
        Bottom(claim.Widget, card.Widget);
        block.claimButton = claim.Owner;
        var late = Kit.SecondaryButton("DAILY_REPAIR", block.VideoClick, icon: "video");
        Bottom(late.Widget, card.Widget);
        block.RetroactiveButton = late.Owner;

        // A light veil: the claimed day's reward stays readable under its tick.
        var claimed = Kit.Solid("Claimed", Palette.Ink.WithAlpha(0.4f), 24, card.Widget);
        // The veil is inset by 4 and covers nearly the whole card, including the strip with the
        // buttons.
        claimed.Widget.Stretched(4, 4, 4, 4);
        Kit.Icon("check", 76, Palette.Confirm).Under(claimed.Widget).At(Anchors.Bottom, 0, 10);
        block.claimedMark = claimed.Owner;

        // Placed at nearly the same spot as the buttons, 56 high against their 64, so the tile
        // keeps its layout when one replaces the other.
        var notYet = Ui.Create("NotYet");
        notYet.Under(card.Widget);
        notYet.Place(
            new Vector2(0.5f, 0),
            new Vector2(0.5f, 0),
            new Vector2(0, 14),
            new Vector2(TileSize.X - 28, 56)
        );
        var lockPlate = Kit.Panel("Plate", Palette.Ink.WithAlpha(0.6f), 20);
        lockPlate.Widget.Under(notYet).Stretched(0, 0, 0, 0);
        Kit.Icon("lock", 38).Under(notYet).At(Anchors.Left, 30, 0);
        var soon = Kit.Line("DAILY_NOT_YET", 22, name: "Soon", colour: Palette.Stone);
        soon.Under(notYet).Stretched(52, 0, 8, 0);
        block.notYetMark = notYet.Owner;

        // Both buttons and the claimed veil start hidden but the not-yet plate stays on, so a tile
        // that has not been given its state looks locked rather than claimable.
        claim.Owner.SetActive(false);
        late.Owner.SetActive(false);
        claimed.Owner.SetActive(false);
        return root.Owner;
    }

    /// <summary>
    /// Returns the glow already hidden. All glows carry the same object name, so they have to be
    /// reached through the block's fields and not by name.
    /// </summary>
    static SceneObject Back(Widget card, Vantor.Platform.Rendering.Colour colour)
    {
        var back = Kit.Solid("Glow", colour.WithAlpha(0.35f), 20, card);
        back.Widget.Stretched(8, 8, 8, 8);
        back.Owner.SetActive(false);
        return back.Owner;
    }

    /// <summary>
    /// Gives both buttons one placement, 196 - 24 = 172 wide and 64 high, so swapping them does not
    /// shift the tile.
    /// </summary>
    static void Bottom(Widget button, Widget card)
    {
        button.Under(card);
        button.Place(
            new Vector2(0.5f, 0),
            new Vector2(0.5f, 0),
            new Vector2(0, 12),
            new Vector2(TileSize.X - 24, 64)
        );
    }
}
