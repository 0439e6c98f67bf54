using System.Numerics;
using Vantor.Content.LookTest;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Economy;

/// <summary>The 3D models of chest rewards: a power-gel drop, gem clusters by rarity, a coin stack, a rune tablet, a dressed blob.</summary>
internal sealed class RewardModels : IRewardModels
{
    public static readonly RewardModels Shared = new();

    static readonly Material GelMaterial = new(Palette.Gel)
    {
        Highlight = 1f,
        Rim = 0.7f,
        Emission = Colour.Hex("#0E5A78"),
    };
    static readonly Material GemMaterial = new(Palette.Gem)
    {
        Highlight = 1f,
        Rim = 0.7f,
        Emission = Colour.Hex("#6A1240"),
    };
    static readonly Material CoinMaterial = new(Palette.Gold) { Highlight = 1f, Rim = 0.5f };
    static readonly Material CoinMarkMaterial = new(Palette.GoldLip)
    {
        Outline = 0,
        Highlight = 0.6f,
    };
    static readonly Material StoneMaterial = new(Colour.Hex("#8D86B5"))
    {
        Highlight = 0.5f,
        Rim = 0.4f,
    };

    public SceneObject Make(RewardLook look, SceneObject parent)
    {
        var root = new SceneObject("Reward3D", parent);
        var spin = new SceneObject("Spin", root);
        spin.AddComponent(new SpinSlowly { Sway = look.type == ChestItemTypes.Equipment });
        switch (look.type)
        {
            case ChestItemTypes.PowerGel:
                ChestModel.Part(
                    spin,
                    "Drop",
                    ChestMeshes.Drop,
                    GelMaterial,
                    new(0, -0.5f, 0),
                    scale: new(1.25f)
                );
                ChestModel.Part(
                    spin,
                    "Drop2",
                    ChestMeshes.Drop,
                    GelMaterial,
                    new(0.55f, -0.5f, 0.2f),
                    scale: new(0.7f)
                );
                break;
            case ChestItemTypes.Gems:
                int count = 1 + (int)look.rarity;
                for (int i = 0; i < count; i++)
                {
                    float a = i * MathF.Tau / Math.Max(1, count) + 0.4f;
                    var offset =
                        count == 1
                            ? Vector3.Zero
                            : new Vector3(MathF.Cos(a) * 0.38f, i * 0.06f, MathF.Sin(a) * 0.3f);
                    ChestModel.Part(
                        spin,
                        "Gem",
                        ChestMeshes.BigGem,
                        GemMaterial,
                        offset,
                        new(0, i * 40, i * 8),
                        new(count == 1 ? 1.2f : 0.8f)
                    );
                }
                break;
            case ChestItemTypes.Coins:
                for (int i = 0; i < 3; i++)
                {
                    var coin = ChestModel.Part(
                        spin,
                        "Coin",
                        ChestMeshes.Coin,
                        CoinMaterial,
                        new(i * 0.18f - 0.18f, i * 0.2f - 0.2f, 0),
                        new(70, 0, i * 14 - 10)
                    );
                    ChestModel.Part(
                        coin,
                        "Mark",
                        ChestMeshes.CoinMark,
                        CoinMarkMaterial,
                        new(0, 0.09f, 0),
                        new(90, 0, 0),
                        new(1, 0.7f, 1)
                    );
                }
                break;
            case ChestItemTypes.Rune:
                var glow = RuneColour(look.shownId);
                ChestModel.Part(spin, "Tablet", ChestMeshes.Tablet, StoneMaterial, Vector3.Zero);
                var glyphMaterial = new Material(glow)
                {
                    Unlit = true,
                    Outline = 0.02f,
                    Emission = glow,
                };
                for (int face = -1; face <= 1; face += 2)
                {
                    ChestModel.Part(
                        spin,
                        "Glyph",
                        ChestMeshes.Glyph,
                        glyphMaterial,
                        new(0, 0.05f, face * 0.15f),
                        new(90, 0, 0),
                        new(1.2f, 1.2f, 1.2f)
                    );
                    ChestModel.Part(
                        spin,
                        "Dot",
                        ChestMeshes.Stud,
                        glyphMaterial,
                        new(0, 0.05f, face * 0.16f),
                        scale: new(1.6f)
                    );
                }
                break;
            default:
                var skin = look.colour.Length > 0 ? ColourOf(look.colour) : RarityTint(look.rarity);
                var hat =
                    look.hat.Contains("Crown", StringComparison.Ordinal)
                    || look.hat.Contains("Halo", StringComparison.Ordinal)
                        ? ToyHat.Crown
                    : look.hat.Contains("Wizard", StringComparison.Ordinal)
                    || look.hat.Contains("Party", StringComparison.Ordinal)
                    || look.hat.Contains("Chef", StringComparison.Ordinal)
                        ? ToyHat.WizardHat
                    : ToyHat.HornedHelmet;
                var weapon =
                    look.weapon.Contains("Hammer", StringComparison.Ordinal)
                    || look.weapon.Contains("Mace", StringComparison.Ordinal)
                    || look.weapon.Contains("Axe", StringComparison.Ordinal)
                        ? ToyWeapon.Hammer
                        : ToyWeapon.Sword;
                var blob = ToyFighter.Build(
                    "Mannequin",
                    new Vector3(0, -0.55f, 0),
                    // The pose rows turn models half round to face the player.
                    180,
                    skin,
                    hat,
                    weapon,
                    0.7f
                );
                blob.Transform.SetParent(spin.Transform, keepWorld: false);
                break;
        }
        return root;
    }

    static Colour RarityTint(ItemRarities rarity) =>
        rarity switch
        {
            ItemRarities.Rare => Colour.Hex("#3F8CFF"),
            ItemRarities.Legendary => Colour.Hex("#C0C6D6"),
            ItemRarities.Mythic => Colour.Hex("#FFD700"),
            _ => Colour.Hex("#9A96A8"),
        };

    static Colour RuneColour(string id) =>
        id.Contains("Red", StringComparison.Ordinal) ? Colour.Hex("#FF5864")
        : id.Contains("Blue", StringComparison.Ordinal) ? Colour.Hex("#3FB6FF")
        : id.Contains("Green", StringComparison.Ordinal) ? Colour.Hex("#5FE06A")
        : id.Contains("Yellow", StringComparison.Ordinal) ? Colour.Hex("#FFD23F")
        : Colour.Hex("#B566FF");

    static Colour ColourOf(string id) =>
        id.Replace("COLOR_", "", StringComparison.Ordinal) switch
        {
            "Green" => Colour.Hex("#5FE06A"),
            "Red" => Colour.Hex("#FF5864"),
            "Blue" => Palette.FighterBlue,
            "Yellow" => Colour.Hex("#FFD23F"),
            "Purple" => Palette.FighterPurple,
            "Orange" => Palette.FighterOrange,
            "Pink" => Colour.Hex("#FF8CC6"),
            "Cyan" => Colour.Hex("#6FE3FF"),
            "Black" => Colour.Hex("#3B3350"),
            "White" => Colour.Hex("#F4F2FF"),
            "Rainbow" => Colour.Hex("#FF9BD2"),
            "Void" => Colour.Hex("#5B2A9E"),
            "Midas" => Colour.Hex("#FFC83D"),
            "Lime" => Colour.Hex("#B6F04A"),
            "Teal" => Colour.Hex("#2EC4B6"),
            "Coral" => Colour.Hex("#FF7F6B"),
            _ => Palette.FighterBlue,
        };
}
