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
        card.Preferred(190, 220);
        // Ink outside, then a ring in the edge colour, then the card's face.
        var ring = Kit.Solid("Ring", edge, 22, card.Widget).Stretched(4, 4, 4, 4).Free();
        ring.Transform.SiblingIndex = 0;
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
                var row = Kit.Row(Kit.Unit * 3);
                var coins = Tile("Coins", "ui/coin", out var coinsAmount, true, Palette.Gold)
                    .Under(row);
                (s.coinsGroup, s.coinsAmountText) = (coins.Owner, coinsAmount);
                var gems = Tile("Gems", "ui/gem", out var gemsAmount, true, Palette.Gem).Under(row);
                (s.gemsGroup, s.gemsAmountText) = (gems.Owner, gemsAmount);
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

    static SceneObject BuildSeasonEnd()
    {
        var window = Kit.Window(
            "SeasonEnd",
            "SEASON_END_TITLE",
            out SeasonEndPopup popup,
            p =>
            {
                // The season that ended, as a trophy plate: "Season" over the big number, beside a trophy.
                var number = Kit.Heading(null, 64);
                number.Wrap = false;
                number.Preferred(160, 72);
                p.seasonNumberText = number;
                var seasonWord = Kit.Label("SEASON_END_SEASON", 28, colour: Palette.Gold);
                seasonWord.Wrap = false;
                seasonWord.Preferred(160, 36);
                var badge = Kit.Row(
                    Kit.Unit * 2,
                    Kit.Icon("trophy", 96),
                    Kit.Column(0, seasonWord, number)
                );
                // A fixed plate in the middle of its line, so trophy and number stand together.
                var line = Ui.Create("SeasonLine").Preferred(height: 180);
                // A slow gold burst and two stars around the plate: an ended season is a moment.
                var burst = Kit.Icon("burst", 250, Palette.Gold.WithAlpha(0.3f)).Under(line);
                burst.Widget.Place(
                    Anchors.Center,
                    Anchors.Center,
                    Vector2.Zero,
                    new Vector2(250, 250)
                );
                burst.Owner.AddComponent<Economy.TurnImage>();
                Kit.Icon("star", 56).Under(line).At(Anchors.Center, -250, 20);
                Kit.Icon("star", 44).Under(line).At(Anchors.Center, 240, -26);
                var plate = Kit.Panel("Plate", Kit.Darker(Palette.Panel, 0.7f), 28).Under(line);
                plate.Widget.Place(
                    Anchors.Center,
                    Anchors.Center,
                    Vector2.Zero,
                    new Vector2(400, 144)
                );
                badge
                    .Under(line)
                    .Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(340, 120));
                var ranked = Kit.Column(Kit.Unit * 2);
                var rankSlot = Ui.Create("RankParent", ranked.Owner).Preferred(560, 150);
                p.rankParent = rankSlot.Transform;
                var reward = Ui.Create("RewardParent", ranked.Owner).Preferred(300, 200);
                p.rewardParent = reward.Transform;
                var rewardName = Kit.Label(null, 36, colour: Palette.Gold, name: "RewardName");
                rewardName.Under(ranked).Preferred(height: 50);
                p.rewardNameText = rewardName;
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
