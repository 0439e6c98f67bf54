/*
 * Builds the object trees of two reward screens and registers their builder methods as templates
 * under the two public names. Each builder passes Kit.Window a callback that lays out the body
 * and, on the way, stores the labels, slots and groups it makes in the fields of the screen
 * component it is given. The finished window is then tied to its PanelID by ScreenPanel.AsPanel.
 * Amounts, the season number and the reward name are left without text here, so they depend on the
 * screen components to fill them. The next-reward screen makes its cards through Tile, while the
 * season popup leaves empty slots for a rank widget and a reward.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>The next-level preview (coins, gems, a chest and unlocked abilities) and the season-end popup.</summary>
static class RewardScreensContent
{
    public const string NextReward = "Screen_NextReward";
    public const string SeasonEnd = "Screen_SeasonEnd";

    /// <summary>
    /// Hands over the methods themselves, not finished objects, so registering builds no window.
    /// Code that wants a screen must use the same constants as the template names.
    /// </summary>
    public static void Register()
    {
        Templates.Register(NextReward, BuildNextReward);
        Templates.Register(SeasonEnd, BuildSeasonEnd);
    }

    /// <summary>One reward on a card edged in its own colour: the coin's gold, the gem's pink, a chest's rarity.</summary>
    static Widget Tile(
        string name,
        string sprite,
        out Label? amount,
        bool withAmount,
        Vantor.Platform.Rendering.Colour edge
    )
    {
        var card = Kit.Panel(name, Kit.Darker(Palette.Panel, 0.8f), 24);
        // A card asks for 190 by 220. The glow, icon and amount below are placed with fixed
        // numbers inside that size, so resizing the card means reworking them too.
        card.Preferred(190, 220);
        // Ink outside, then a ring in the edge colour, then the card's face.
        var ring = Kit.Solid("Ring", edge, 22, card.Widget).Stretched(4, 4, 4, 4).Free();
        // The ring is a filled shape, not a hollow one, and it is added after the panel's own
        // children. Moving it to the first place draws it behind them; otherwise it would cover
        // the card's face.
        ring.Transform.SiblingIndex = 0;
        // The face is drawn in to 10 while the ring starts at 4, which leaves 4 units of ink and
        // then 10 - 4 = 6 units of edge colour showing.
        if (card.Owner.FindChild("Fill")?.GetComponent<Widget>() is { } fill)
            fill.Stretch(10, 10, 10, 10);
        var frame = Kit.Solid("Glow", edge.WithAlpha(0.25f), 18, card.Widget);
        // A card without an amount is all picture: its glow and icon stand in the middle, not over an empty foot.
        frame.Widget.Place(
            withAmount ? Anchors.Top : Anchors.Center,
            withAmount ? new Vector2(0.5f, 1) : Anchors.Center,
            withAmount ? new Vector2(0, -12) : Vector2.Zero,
            withAmount ? new Vector2(166, 100) : new Vector2(166, 166)
        );
        // With an amount, the icon hangs 20 below the top and is 130 high, so it ends at 150. The
        // label's top is at 220 - 14 - 50 = 156, which leaves 6 units between them.
        var icon = Ui.Create("Icon", card.Owner);
        icon.Place(
            withAmount ? Anchors.Top : Anchors.Center,
            withAmount ? new Vector2(0.5f, 1) : Anchors.Center,
            withAmount ? new Vector2(0, -20) : Vector2.Zero,
            new Vector2(withAmount ? 130 : 150, withAmount ? 130 : 150)
        );
        var image = icon.Owner.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // Stays null for a card without an amount, which is why the out parameter is nullable; a
        // caller that passes withAmount as true gets a label back.
        amount = null;
        if (withAmount)
        {
            amount = Kit.Label(null, 40, colour: Palette.Gold, name: "Amount");
            amount.Wrap = false;
            amount
                .Under(card)
                .Widget.Place(
                    Anchors.Bottom,
                    new Vector2(0.5f, 0),
                    new Vector2(0, 14),
                    new Vector2(170, 50)
                );
        }
        return card.Widget;
    }

    static SceneObject BuildNextReward()
    {
        var window = Kit.Window(
            "NextReward",
            "NEXT_REWARD_TITLE",
            out NextRewardScreen screen,
            s =>
            {
                // One row takes a card for each possible reward. The coin, gem and chest cards
                // alone ask for 6 × 190 = 1140 units, more than the window's 1000, so the row
                // relies on some groups being hidden when it is shown.
                var row = Kit.Row(Kit.Unit * 3);
                var coins = Tile("Coins", "ui/coin", out var coinsAmount, true, Palette.Gold)
                    .Under(row);
                (s.coinsGroup, s.coinsAmountText) = (coins.Owner, coinsAmount);
                var gems = Tile("Gems", "ui/gem", out var gemsAmount, true, Palette.Gem).Under(row);
                (s.gemsGroup, s.gemsAmountText) = (gems.Owner, gemsAmount);
                // The card's edge is looked up by the chest type's numeric value, so RarityColours
                // must follow the order of the ChestTypes values. A chest type left out of this
                // list gets no card.
                foreach (
                    var (type, sprite) in (ReadOnlySpan<(ChestTypes, string)>)
                        [
                            (ChestTypes.Common, "ui/chest"),
                            (ChestTypes.Rare, "ui/chest_rare"),
                            (ChestTypes.Epic, "ui/chest_epic"),
                            (ChestTypes.Legendary, "ui/chest_legendary"),
                        ]
                )
                    s.chestGroups.Add(
                        new(
                            type,
                            Tile("Chest" + type, sprite, out _, false, Kit.RarityColours[(int)type])
                                .Under(row)
                                .Owner
                        )
                    );
                // Covers the unbroken range of ids from Dash to JumpAttack, both included; an
                // ability numbered outside it gets no card. The counter is a byte, so the last id
                // must stay below 255 or the increment would wrap to 0 and the loop would not end.
                for (byte t = AbilityTypes.Dash; t <= AbilityTypes.JumpAttack; t++)
                    s.abilityGroups.Add(
                        new(
                            t,
                            Tile(
                                    "Ability" + t,
                                    SelectionMenuAbility.IconSprite(t),
                                    out _,
                                    false,
                                    Palette.Accent
                                )
                                .Under(row)
                                .Owner
                        )
                    );
                return Kit.Column(
                    Kit.Unit * 3,
                    Kit.Text("NEXT_REWARD_BODY", 30),
                    row.Preferred(height: 240)
                );
            },
            width: 1000
        );
        return ScreenPanel.AsPanel(window, PanelID.NextReward);
    }

    /// <summary>Across the season's trophy medal, and how far over the middle of its line it stands.</summary>
    const float MedalSize = 168;

    const float MedalRise = 40;

    static SceneObject BuildSeasonEnd()
    {
        var window = Kit.Window(
            "SeasonEnd",
            "SEASON_END_TITLE",
            out SeasonEndPopup popup,
            p =>
            {
                // The season that ended as a trophy medal on a slow gold burst, stars either side, and "Season"
                // with its number on an ink pill under it.
                var line = Ui.Create("SeasonLine").Preferred(height: 272);
                // Added to the line first, so the stars and medal that follow are drawn over it.
                var burst = Kit.Icon("burst", 260, Palette.Gold.WithAlpha(0.3f)).Under(line);
                burst.Widget.Place(
                    Anchors.Center,
                    Anchors.Center,
                    new Vector2(0, MedalRise - 20),
                    new Vector2(260, 260)
                );
                burst.Owner.AddComponent<Economy.TurnImage>();
                // Mirrors one pair of stars about the middle: the large at ±168 and the small at
                // ±128. The small star's inner edge is at 128 - 16 = 112, clear of the medal's
                // radius of 84.
                foreach (var side in (float[])[-1, 1])
                {
                    Kit.Icon("star", 56).Under(line).At(Anchors.Center, side * 168, MedalRise + 40);
                    Kit.Icon("star", 32).Under(line).At(Anchors.Center, side * 128, MedalRise - 36);
                }
                var medal = Ui.Create("Medal", line.Owner);
                // The line is 272 high, so it reaches 136 above its middle. The medal's top is at
                // 40 + 84 = 124, and its bottom at -44 stays above the pill's top at -136 + 64 =
                // -72.
                medal.Place(
                    Anchors.Center,
                    Anchors.Center,
                    new Vector2(0, MedalRise),
                    new Vector2(MedalSize, MedalSize)
                );
                var rim = medal.Owner.AddComponent<SolidRect>();
                rim.Colour = Palette.Ink;
                rim.CornerRadius = MedalSize / 2;
                // Each disc's corner radius is the medal's radius less its own inset, which keeps
                // it round: 84, 78 and 68. That shows 6 units of ink and 10 of gold, so an inset
                // and its radius must change together.
                Kit.Solid("Gold", Palette.Gold, MedalSize / 2 - 6, medal).Stretched(6, 6, 6, 6);
                Kit.Solid("Face", Palette.RaisedPanel, MedalSize / 2 - 16, medal)
                    .Stretched(16, 16, 16, 16);
                Kit.Icon("trophy", 96).Under(medal).At(Anchors.Center, 0, 2);
                var pill = Kit.Solid("SeasonPill", Palette.Ink.WithAlpha(0.85f), 32, line);
                pill.Widget.Place(
                    Anchors.Bottom,
                    new Vector2(0.5f, 0),
                    Vector2.Zero,
                    new Vector2(320, 64)
                );
                var seasonWord = Kit.Line("SEASON_END_SEASON", 30, colour: Palette.Gold);
                seasonWord.Alignment = Align.Right;
                // The word ends a little left of the middle and the number starts just right of it, so the pair
                // reads as one line however many digits the season has.
                seasonWord
                    .Under(pill.Widget)
                    .Widget.Place(
                        Anchors.Center,
                        new Vector2(1, 0.5f),
                        new Vector2(10, 0),
                        new Vector2(150, 56)
                    );
                var number = Kit.Heading(null, 44);
                number.Wrap = false;
                number.Alignment = Align.Left;
                // The word is pinned by its right edge at x = 10 and the number by its left edge
                // Kit.Unit * 2 further on, so the gap stays the same whatever either one says.
                number
                    .Under(pill.Widget)
                    .Widget.Place(
                        Anchors.Center,
                        new Vector2(0, 0.5f),
                        new Vector2(10 + Kit.Unit * 2, 0),
                        new Vector2(120, 56)
                    );
                p.seasonNumberText = number;
                var ranked = Kit.Column(Kit.Unit * 2);
                // The slot has the 560 by 150 size that RankIconContent gives its full-size rank
                // widgets, so the two should change together.
                var rankSlot = Ui.Create("RankParent", ranked.Owner).Preferred(560, 150);
                p.rankParent = rankSlot.Transform;
                var reward = Ui.Create("RewardParent", ranked.Owner).Preferred(300, 200);
                p.rewardParent = reward.Transform;
                var rewardName = Kit.Label(null, 36, colour: Palette.Gold, name: "RewardName");
                rewardName.Under(ranked).Preferred(height: 50);
                p.rewardNameText = rewardName;
                // The ranked column and the unranked text both go into the body, and neither is
                // hidden here. The popup gets the owner of each so that it can switch between
                // them.
                p.rankedHierarchy = ranked.Owner;
                var unranked = Kit.Text("SEASON_END_UNRANKED", 32);
                p.unrankedHierarchy = unranked.Owner;
                return Kit.Column(
                    Kit.Unit * 3,
                    Kit.Text("SEASON_END_OVER", 30),
                    line,
                    ranked,
                    unranked
                );
            },
            width: 860
        );
        return ScreenPanel.AsPanel(window, PanelID.SeasonEnd);
    }
}
