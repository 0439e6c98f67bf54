using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Fighters;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Economy;

/// <summary>The 3D models of chest rewards: a power-gel drop, gem clusters by rarity, a coin pile, a rune tablet, a dressed blob.</summary>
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
                CoinPile(spin);
                break;
            case ChestItemTypes.Rune when RuneKindOf(look.shownId) is { } kind:
                // The rune model of the rune screens, back to back so it shows its symbol all the way round.
                foreach (float yaw in (ReadOnlySpan<float>)[0, 180])
                {
                    var rune = Templates.Create(Global.settings.runeTemplate, spin.Transform);
                    rune.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
                    rune.Transform.LocalScale = new Vector3(RuneModelScale);
                    rune.GetComponent<RuneArt>()
                        ?.UpdateArt(kind.rarity, kind.colourType, kind.runeListIndex);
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
                Mannequin(spin, look);
                break;
        }
        return root;
    }

    /// <summary>Height of one coin lying flat: the coin mesh is 0.16 thick, and a stack overlaps a little.</summary>
    const float CoinStep = 0.14f;

    /// <summary>
    /// A small pile of round gold coins: a tall stack, a short one beside it and one coin standing up in front to
    /// show its face, so the pile reads as money from every side while it turns.
    /// </summary>
    static void CoinPile(SceneObject spin)
    {
        var parent = new SceneObject("Pile", spin);
        parent.Transform.LocalScale = new Vector3(PileScale);
        // (x, z, count, first yaw): the tall stack behind, a short one to its right, a loose coin in front.
        ReadOnlySpan<(float x, float z, int count, float yaw)> stacks =
        [
            (-0.2f, -0.1f, 4, 10),
            (0.42f, -0.22f, 2, 40),
            (-0.5f, 0.42f, 1, 70),
        ];
        foreach (var (x, z, count, yaw) in stacks)
            for (int i = 0; i < count; i++)
            {
                // Each coin sits a little off the one under it, as a pile that was put down by hand.
                float jitter = (i % 2 == 0 ? 1 : -1) * 0.035f;
                var coin = ChestModel.Part(
                    parent,
                    "Coin",
                    ChestMeshes.Coin,
                    CoinMaterial,
                    new(x + jitter, CoinBase + i * CoinStep, z - jitter * 0.6f),
                    new(i * 2.5f - 3, yaw + i * 23, 0)
                );
                if (i == count - 1)
                    CoinFace(coin);
            }
        // Standing in front, leaning back against the stacks, its face towards the viewer.
        var front = ChestModel.Part(
            parent,
            "FrontCoin",
            ChestMeshes.Coin,
            CoinMaterial,
            new(0.12f, CoinBase + 0.38f, 0.34f),
            new(72, 0, -12),
            new(1.08f)
        );
        CoinFace(front);
        CoinFace(front, flip: true);
    }

    /// <summary>The pile is drawn a little larger than one coin's mesh so it fills a card as the gems do.</summary>
    const float PileScale = 1.15f;

    /// <summary>Where the lowest coin of a stack sits: the card's floor is below the model's origin.</summary>
    const float CoinBase = -0.25f;

    /// <summary>Half the coin mesh's thickness: where its faces lie.</summary>
    const float CoinFaceHeight = 0.08f;

    /// <summary>A raised ring and a bar, the marks of a coin's face, on its top face or (flipped) its bottom one.</summary>
    static void CoinFace(SceneObject coin, bool flip = false)
    {
        float side = flip ? -1 : 1;
        ChestModel.Part(
            coin,
            "Ring",
            ChestMeshes.CoinRing,
            CoinMarkMaterial,
            new(0, side * CoinFaceHeight, 0)
        );
        ChestModel.Part(
            coin,
            "Mark",
            ChestMeshes.CoinMark,
            CoinMarkMaterial,
            new(0, side * (CoinFaceHeight + 0.01f), 0),
            new(90, 0, 0),
            new(1, 0.55f, 0.8f)
        );
    }

    /// <summary>Model units per fighter: the card's mannequin stands a little smaller than a fighter in the arena.</summary>
    const float MannequinScale = 0.72f;

    /// <summary>
    /// The real fighter model wearing the reward: a colour shows on the body, anything else on a body tinted by the
    /// reward's rarity, with the free defaults where the reward leaves a slot empty.
    /// </summary>
    static void Mannequin(SceneObject parent, RewardLook look)
    {
        var fighter = Templates.Create(DisplayFighter, parent.Transform);
        fighter.Transform.LocalPosition = new Vector3(0, -0.55f, 0);
        fighter.Transform.LocalScale = new Vector3(MannequinScale);
        if (fighter.GetComponent<ArtContainer>() is not { } art)
            return;
        var s = Resources.Load<GlobalSettings>(Global.SettingsAssetName) ?? Global.settings;
        art.ClearItems();
        art.EquipItems(
            look.weapon.Length > 0 ? TemplateOf(s.weaponsSingleHanded, look.weapon) : null,
            TemplateOf(s.hats, look.hat),
            TemplateOf(s.faces, look.face),
            TemplateOf(s.tails, look.tail)
        );
        var colour = look.colour.Length > 0 ? s.colours.Find(c => c.id == look.colour) : null;
        var body =
            colour?.innerMaterial
            ?? (
                look.colour.Length > 0
                    ? new Material(ColourOf(look.colour)) { Rim = 0.45f, Highlight = 0.6f }
                    : RarityBody(look.rarity)
            );
        art.SwapMaterial(body, colour?.outerMaterial);
    }

    const string DisplayFighter = "DisplayFighter";

    static readonly Dictionary<ItemRarities, Material> rarityBodies = [];

    static Material RarityBody(ItemRarities rarity)
    {
        if (!rarityBodies.TryGetValue(rarity, out var m))
            rarityBodies[rarity] = m = new Material(RarityTint(rarity))
            {
                Rim = 0.55f,
                Highlight = 0.8f,
            };
        return m;
    }

    static string? TemplateOf<T>(List<T> list, string id)
        where T : UnlockableTemplate =>
        id.Length == 0 ? null : list.Find(e => e.id == id)?.template;

    static Colour RarityTint(ItemRarities rarity) =>
        rarity switch
        {
            ItemRarities.Rare => Colour.Hex("#3F8CFF"),
            ItemRarities.Legendary => Colour.Hex("#C0C6D6"),
            ItemRarities.Mythic => Colour.Hex("#FFD700"),
            _ => Colour.Hex("#9A96A8"),
        };

    /// <summary>The rune model is a little larger than the card's own tablet.</summary>
    const float RuneModelScale = 0.85f;

    static Rune? RuneKindOf(string id) =>
        Global.settings.runeTemplate.Length > 0
        && Templates.Exists(Global.settings.runeTemplate)
        && RuneStats.Instance.allRunes.TryGetValue(id, out var kind)
            ? kind
            : null;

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
