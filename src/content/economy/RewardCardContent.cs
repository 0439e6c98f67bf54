using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>A chest reward card: a frame per rarity, the reward turning in 3D, its name and amount, the duplicate and upgrade marks.</summary>
internal static class RewardCardContent
{
    const float Width = 440;
    const float Height = 580;
    const float ModelScale = 105;
    const int CardLayer = 20;

    /// <summary>The halo around the card: layers, how far it reaches past the edge (canvas units), each layer's opacity.</summary>
    const int HaloSteps = 4;
    const float HaloWidth = 36;
    const float HaloAlpha = 0.12f;

    /// <summary>The light behind the prize: layers and the widest one's size.</summary>
    const int PrizeLightSteps = 4;
    const float PrizeLightSize = 400;
    static readonly string[] RarityTerms =
    [
        "RARITY_COMMON",
        "RARITY_RARE",
        "RARITY_LEGENDARY",
        "RARITY_MYTHIC",
    ];

    public static SceneObject Build(Vector2 from, Vector2 middle, float sideOffset = 460)
    {
        var root = Ui.Create("RewardCard");
        root.Place(Anchors.Center, Anchors.Center, middle, new Vector2(Width, Height));
        var card = root.Owner.AddComponent<ChestRewardCard>();
        // Behind everything of the card: the flash as it lands.
        var pulse = Kit.Solid("LandingFlash", Colour.Clear, Height / 2, root);
        pulse.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            Vector2.Zero,
            new Vector2(Height, Height)
        );
        var frames = new SceneObject[4];
        var cards = new Widget[4];
        int[] rarityFrame = [0, 1, 3, 4];
        for (int i = 0; i < 4; i++)
        {
            int look = rarityFrame[i] == 4 ? 2 : rarityFrame[i];
            var tint = i == 3 ? Palette.Gold : Kit.RarityColours[look];
            // Each rarity's look: a halo of its colour around the card, then the framed card.
            var wrapper = Ui.Create("Look" + i, root.Owner).Stretched();
            for (int h = 0; h < HaloSteps; h++)
            {
                float pad = HaloWidth * (h + 1) / HaloSteps;
                Kit.Solid("Halo" + h, tint.WithAlpha(HaloAlpha), 28 + pad, wrapper)
                    .Stretched(-pad, -pad, -pad, -pad);
            }
            var frame = Kit.Card(look).Under(wrapper).Stretched();
            if (i == 3)
                // Mythic: gold on purple, the richest frame.
                frame.Owner.FindDeep("Frame")!.GetComponent<SolidRect>()!.Colour = Palette.Gold;
            // Light of the rarity's colour behind the prize, brightest at its heart, in place of the flat band.
            frame.Owner.FindDeep("Glow")?.SetActive(false);
            for (int g = 0; g < PrizeLightSteps; g++)
            {
                float size = PrizeLightSize * (1 - g / (float)PrizeLightSteps);
                var disc = Kit.Solid(
                        "PrizeLight" + g,
                        tint.WithAlpha(0.13f),
                        size / 2,
                        frame.Widget
                    )
                    .Free();
                disc.Widget.Place(
                    Anchors.Center,
                    Anchors.Center,
                    new Vector2(0, 30),
                    new Vector2(size, size)
                );
            }
            var word = Kit.Label(
                RarityTerms[i],
                30,
                colour: i == 3
                    ? Palette.Gold
                    : Kit.RarityColours[rarityFrame[i] == 4 ? 2 : rarityFrame[i]],
                name: "Rarity"
            );
            word.Wrap = false;
            word.OutlineWidth = 4;
            word.Under(frame).Free().At(Anchors.Top, 0, -34).Sized(Width - 80, 44);
            frames[i] = wrapper.Owner;
            cards[i] = frame.Widget;
        }
        card.commonHierarchy = frames[0];
        card.rareHierarchy = frames[1];
        card.legendaryHierarchy = frames[2];
        card.mythicHierarchy = frames[3];
        var mythicShine = Kit.Solid(
                "MythicShine",
                Colour.Hex("#B566FF").WithAlpha(0.35f),
                16,
                cards[3]
            )
            .Stretched(18, 18, 18, 18);
        mythicShine.Free();
        // Over the card's ground, under its light and words.
        mythicShine.Transform.SiblingIndex = 3;

        var shine = Ui.Create("Shine", root.Owner);
        shine.Place(Anchors.Center, Anchors.Center, new Vector2(0, 40), new Vector2(420, 420));
        var burst = shine.Owner.AddComponent<Image>();
        burst.Sprite = "ui/burst";
        burst.Colour = Colour.White.WithAlpha(0.22f);
        burst.RaycastTarget = false;
        shine.Owner.AddComponent<TurnImage>();

        var view = Ui.Create("ModelView", root.Owner).Owner.AddComponent<ModelView>();
        // Below the rarity word, above the name.
        view.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, 30),
            new Vector2(400, 350)
        );
        // Cards draw their own layer, so that the chest's bursts never show inside them.
        view.Layer = CardLayer;
        var holder = new SceneObject("Holder");
        view.Show(holder, new Vector3(0, 0, 0));
        holder.Transform.LocalScale = new Vector3(ModelScale);
        card.container3D = holder;
        card.models = RewardModels.Shared;

        var name = Kit.Line(null, 40, name: "Name");
        name.Under(root).At(Anchors.Bottom, 0, 128).Sized(Width - 60, 56);
        card.itemNameLabel = name;
        var amount = Kit.Label(null, 56, name: "Amount", colour: Palette.Gold);
        amount.Wrap = false;
        amount.OutlineWidth = 6;
        amount.Under(root).At(Anchors.Bottom, 0, 40).Sized(300, 70);
        card.itemAmountLabel = amount;

        var dup = Kit.Plate("Duplicate", 0.9f, 24)
            .Under(root)
            .Sized(380, 60)
            // Low on the card, clear of the item's name above it.
            .At(Anchors.Bottom, 0, 10);
        var dupText = Kit.Line(
            "CHEST_DUPLICATE",
            29,
            name: "DupText",
            colour: Colour.Hex("#CFC8EE")
        );
        dupText.Under(dup).Stretched(16, 0, 196, 0);
        Kit.Icon("gem", 44).Under(dup).At(Anchors.Right, -146, 0);
        var dupAmount = Kit.Label(null, 38, name: "DupAmount", colour: Palette.Gem);
        dupAmount.Wrap = false;
        dupAmount.Under(dup).At(Anchors.Right, -44, 0).Sized(100, 52);
        card.duplicateHierarchy = dup.Owner;
        card.duplicateText = dupText;
        card.duplicateAmount = dupAmount;

        var upgrade = Ui.Create("Upgrade", root.Owner).Stretched();
        var up = Kit.Label("CHEST_UPGRADE", 36, colour: Palette.Confirm, name: "UpgradeText");
        up.Wrap = false;
        up.Under(upgrade).At(Anchors.Bottom, 0, 60).Sized(380, 56);
        var star1 = Kit.Icon("star", 72, Palette.Gold).Under(upgrade).At(Anchors.Top, -50, -40);
        var star2 = Kit.Icon("star", 72, Palette.Gold).Under(upgrade).At(Anchors.Top, 50, -40);
        card.fxUpgradeHierarchy = upgrade.Owner;
        card.star1 = star1.Owner;
        card.star2 = star2.Owner;

        card.anim = root.Owner.AddComponent(
            new CardFlyOut
            {
                From = from,
                Middle = middle,
                SideOffset = sideOffset,
                Pulse = pulse,
            }
        );
        return root.Owner;
    }
}
