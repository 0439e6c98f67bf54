using Vantor.Platform.Rendering;

namespace Vantor.Game.Core;

/// <summary>An unlockable item of the settings asset: its catalog item id.</summary>
public class UnlockableBase
{
    public string id = "";
}

/// <summary>A fighter colour: the body's inner and outer colours and materials, and the particle colour range.</summary>
public sealed class UnlockableColour : UnlockableBase
{
    public Colour innerColour = Colour.Hex("#FFFFFF");
    public Colour outerColour = Colour.Hex("#DDDDDD");

    /// <summary>The body's materials; the content makes them from the two colours.</summary>
    public Material? innerMaterial;
    public Material? outerMaterial;
    public Colour particleColourMin = Colour.Hex("#FFFFFF");
    public Colour particleColourMax = Colour.Hex("#FFFFFF");

    /// <summary>A gradient template that replaces the plain particle colours (the prized colours), or empty.</summary>
    public string gradientOverride = "";
}

/// <summary>A look piece given by a template (hat, face, tail, podium, weapon).</summary>
public class UnlockableTemplate : UnlockableBase
{
    /// <summary>The template name of the piece's model; empty for a bare slot.</summary>
    public string template = "";
}

/// <summary>A weapon of the settings asset, with what it puts in the other hand.</summary>
public sealed class UnlockableWeapon : UnlockableTemplate
{
    /// <summary>The art worn in the other hand with this weapon, or empty for a free hand.</summary>
    public string leftHandTemplate = "";
}

/// <summary>A rune colour of the settings asset.</summary>
public sealed class RuneColour
{
    public string colourName = "";
    public Colour mainColour;
    public Colour symbolColour;
}

/// <summary>A rank-icon template for one place it is shown.</summary>
public sealed class LevelIconWithIconType
{
    public LevelIconTypes iconType;
    public string icon = "";
}

/// <summary>
/// The settings asset, loaded by the name "GlobalSettings": the unlockable look lists (entry 0 of each is the
/// starting look), reward names and icons, rank icons, bar and name colours, rarity and currency colours, the holder
/// templates and the emotes.
/// </summary>
/// <remarks>
/// Templates and sprites are named; the content builds them.
/// </remarks>
public sealed class GlobalSettings
{
    public List<UnlockableColour> colours = [];
    public string commonChestName = "COMMON_CHEST";
    public string rareChestName = "RARE_CHEST";
    public string epicChestName = "EPIC_CHEST";
    public string legendaryChestName = "LEGENDARY_CHEST";
    public string coinsName = "COINS";
    public string gemsName = "GEMS";
    public string runeSlotName = "RUNE_SLOT";
    public string commonChestIcon = "";
    public string rareChestIcon = "";
    public string epicChestIcon = "";
    public string legendaryChestIcon = "";
    public string coinsIcon = "";
    public string gemsIcon = "";
    public string runeSlotIcon = "";
    public LevelIconWithIconType[] rankIcons = [];
    public LevelIconWithIconType[] unrankedIcons = [];
    public Colour myHealthBarColour = Colour.Hex("#5BE35B");
    public Colour allyHealthBarColour = Colour.Hex("#4FA8FF");
    public Colour enemyHealthBarColour = Colour.Hex("#FF4B4B");
    public Colour myNameColour = Colour.Hex("#FFFFFF");
    public Colour allyNameColour = Colour.Hex("#9FD2FF");
    public Colour enemyNameColour = Colour.Hex("#FFB0B0");
    public float disabledButtonAlpha = 0.4f;
    public int highestRandomNPCColour;
    public Colour textColorCommon = new(0, 1, 0, 1);
    public Colour textColorRare = new(0, 0, 1, 1);
    public Colour textColorLegendary = new(1, 0.647f, 0, 1);
    public Colour textColorMythic = new(1, 0.92f, 0.016f, 1);
    public Colour textColorSpecial = new(1, 0, 0, 1);
    public Colour textColorGem = new(1, 0.92f, 0.016f, 1);
    public Colour textColorCoin = new(1, 0.92f, 0.016f, 1);
    public Colour textColorPowerGel = new(0, 1, 0, 1);
    public Colour textColorAbility = new(1, 0.647f, 0, 1);
    public Colour textColorSkill = new(1, 0.647f, 0, 1);
    public Colour textColorCommonChest = new(1, 0.647f, 0, 1);
    public Colour textColorRareChest = new(1, 0.647f, 0, 1);
    public Colour textColorEpicChest = new(1, 0.647f, 0, 1);
    public Colour textColorLegendaryChest = new(1, 0.647f, 0, 1);

    // The fighter art's holders: every model needs them, so a settings object built in code names them too.
    public string weaponTemplateSingleHanded = "WeaponHolder";
    public string shieldTemplate = "ShieldHolder";
    public float weaponHierarchyScale = 1.8f;
    public List<UnlockableWeapon> weaponsSingleHanded = [];
    public List<UnlockableTemplate> hats = [];
    public string hatTemplate = "HatHolder";
    public List<UnlockableTemplate> faces = [];
    public string faceTemplate = "FaceHolder";
    public List<UnlockableTemplate> tails = [];
    public string tailTemplate = "TailHolder";
    public List<UnlockableTemplate> podiums = [];
    public string emptyPodium = "";
    public List<UnlockableTemplate> featsPodiums = [];
    public List<RuneColour> runeColours = [];
    public Dictionary<string, RuneColour> sortedRuneColours = [];
    public string runeTemplate = "";
    public Colour playerReticleColorStronger = new(1, 0, 0, 1);
    public Colour playerReticleColorWeaker = new(0, 0.6f, 0, 1);

    /// <summary>Emote bubble templates, indexed by a byte.</summary>
    public List<string> emotes = [];
    public string uiNotificationTemplate = "";
    public string noRanklevelIconTemplate = "";
    public string TauntPop = "";
}
