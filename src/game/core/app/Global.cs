/*
 * Keeps one application object alive across scene loads and gives the game static access to it and
 * to its settings. OnWake claims the static slot, loads the settings, prepares the sorted
 * collections that later lookups index, and starts the first time request. OnQuit writes the save,
 * and OnDestroy frees the slot. InitAllSystems is a separate step for the caller, because it reads
 * stored preferences that must be loaded by then. The static lookups read the shared settings
 * object on each call, so they follow whatever OnWake put there.
 */
using System.Globalization;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Core;

/// <summary>
/// The application object: owns the settings asset, keeps the screen awake, runs the network clock, starts the
/// systems that need the loaded save, and answers shared questions about chests, colours, texts and items.
/// </summary>
public sealed partial class Global : Component
{
    /// <summary>
    /// An index is a bit position for the masks below. It must stay under 32, because an int shift
    /// uses only the low five bits of its count: 1 &lt;&lt; 32 gives 1, the mask of layer 0.
    /// </summary>
    public const int DEFAULT_LAYER_INDEX = 0;
    public const int UI_LAYER_INDEX = 5;
    public const int CHARACTER_LAYER_INDEX = 8;
    public const int WALL_LAYER_INDEX = 9;
    public const int FLOOR_LAYER_INDEX = 10;
    public const int GRASS_HIDDEN_LAYER_INDEX = 11;
    public const int GRASS_LAYER_INDEX = 12;
    public const int CRATE_LAYER_INDEX = 13;
    public const int UI3D_LAYER_INDEX = 14;
    public const int BOT_REDIRECT_LAYER_INDEX = 15;
    public const int WEAPON_LAYER_INDEX = 16;
    public const int ONE_SIDED_WALL_LAYER_INDEX = 18;

    /// <summary>
    /// Each mask has the single bit of its layer set, so masks combine with |. WALL_LAYER is 1
    /// &lt;&lt; 9 = 512 and FLOOR_LAYER is 1 &lt;&lt; 10 = 1024, which together make 1536.
    /// </summary>
    public const int UI_LAYER = 1 << UI_LAYER_INDEX;
    public const int CHARACTER_LAYER = 1 << CHARACTER_LAYER_INDEX;
    public const int WALL_LAYER = 1 << WALL_LAYER_INDEX;
    public const int FLOOR_LAYER = 1 << FLOOR_LAYER_INDEX;
    public const int GRASS_HIDDEN_LAYER = 1 << GRASS_HIDDEN_LAYER_INDEX;
    public const int GRASS_LAYER = 1 << GRASS_LAYER_INDEX;
    public const int CRATE_LAYER = 1 << CRATE_LAYER_INDEX;
    public const int BOT_REDIRECT_LAYER = 1 << BOT_REDIRECT_LAYER_INDEX;
    public const int ONE_SIDED_WALL_LAYER = 1 << ONE_SIDED_WALL_LAYER_INDEX;

    /// <summary>Seconds at which the match clock wraps.</summary>
    public const double MAX_PHOTON_TIME = 4294967.295;

    public const string SettingsAssetName = "GlobalSettings";

    static Global? s_instance;

    public static Global? instance
    {
        get => s_instance.OrNone();
        set => s_instance = value;
    }

    /// <summary>
    /// Holds a default object until OnWake replaces it, so names and colours can be read early. Its
    /// lists are empty by then, so GetRankIcon would fail on the index.
    /// </summary>
    public static GlobalSettings settings = new();

    /// <summary>Names the engine's layers as the game uses them.</summary>
    public static void NameLayers()
    {
        Layers.Name(DEFAULT_LAYER_INDEX, "Default");
        Layers.Name(UI_LAYER_INDEX, "UI");
        Layers.Name(CHARACTER_LAYER_INDEX, "Character");
        Layers.Name(WALL_LAYER_INDEX, "Wall");
        Layers.Name(FLOOR_LAYER_INDEX, "Floor");
        Layers.Name(GRASS_HIDDEN_LAYER_INDEX, "GrassHidden");
        Layers.Name(GRASS_LAYER_INDEX, "Grass");
        Layers.Name(CRATE_LAYER_INDEX, "Crate");
        Layers.Name(UI3D_LAYER_INDEX, "UI3D");
        Layers.Name(BOT_REDIRECT_LAYER_INDEX, "BotRedirect");
        Layers.Name(WEAPON_LAYER_INDEX, "Weapon");
        Layers.Name(ONE_SIDED_WALL_LAYER_INDEX, "OneSidedWall");
    }

    protected override void OnWake()
    {
        // A second object removes itself and returns here, before it can replace the settings or
        // start another time request.
        if (instance is not null && instance != this)
        {
            Owner.Destroy();
            return;
        }
        Owner.KeepAcrossLoads();
        instance = this;
        NameLayers();
        // A missing asset is logged and replaced by defaults, so the steps below still have a
        // settings object to work on.
        settings = Resources.Load<GlobalSettings>(SettingsAssetName) ?? FallbackSettings();
        Clock.NeverSleep = true;
        // Starting from an empty dictionary lets the same settings object be prepared twice. Add
        // throws on a repeated colourName, so names in the list must be unique.
        settings.sortedRuneColours = [];
        foreach (var rc in settings.runeColours)
            settings.sortedRuneColours.Add(rc.colourName, rc);
        // The badge lists are read again once the stored preferences arrive (the start-up load).
        CoreLinks.DeserializeItemsNotYetSelected();
        // GetRankIcon uses the enum value as the array index. Sorting makes the two agree only if
        // the asset holds one entry for each value from 0 up, without gaps.
        settings.rankIcons = [.. settings.rankIcons.OrderBy(i => (int)i.iconType)];
        settings.unrankedIcons = [.. settings.unrankedIcons.OrderBy(i => (int)i.iconType)];
        // The answer is handled in a coroutine, so code that needs the real time must wait for
        // getNetTimeComplete or check IsAlreadyGetTime.
        StartNetTimeRequest();
    }

    static GlobalSettings FallbackSettings()
    {
        Platform.Log.Error($"No settings asset named '{SettingsAssetName}'");
        return new GlobalSettings();
    }

    protected override void OnStart()
    {
        CoreLinks.RegisterForNotification();
        CoreLinks.CleanNotification();
    }

    /// <summary>The first step of the quit path: the achievements into the record, then the save.</summary>
    protected override void OnQuit()
    {
        // Only the object holding the slot may save, so a duplicate still present at quit does not
        // run the save again.
        if (instance != this)
            return;
        Clock.NeverSleep = false;
        CoreLinks.SyncAchievements();
        SaveGameManager.SaveOnQuit();
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by OnWake must not clear the slot of the live object, hence the
        // comparison.
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>The arena grid and the first-run profile values; once, after the save and player data are loaded.</summary>
    public static void InitAllSystems()
    {
        CoreLinks.InitArenaGrid();
        // Load decides by a stored flag. If it ran before the preferences arrived, the flag would
        // read 0 and the starting values would be set on an existing profile.
        MetaSystem.Load();
    }

    public static string GetChestName(ChestTypes type) =>
        type switch
        {
            ChestTypes.Common => settings.commonChestName,
            ChestTypes.Rare => settings.rareChestName,
            ChestTypes.Epic => settings.epicChestName,
            ChestTypes.Legendary => settings.legendaryChestName,
            _ => "",
        };

    /// <summary>
    /// The answer for rarities and currencies without a colour of their own; components run from 0
    /// to 1.
    /// </summary>
    static readonly Colour White = new(1, 1, 1, 1);

    public static Colour GetRarityColour(ItemRarities rarity) =>
        rarity switch
        {
            ItemRarities.Common => settings.textColorCommon,
            ItemRarities.Rare => settings.textColorRare,
            ItemRarities.Legendary => settings.textColorLegendary,
            ItemRarities.Mythic => settings.textColorMythic,
            ItemRarities.Special => settings.textColorSpecial,
            _ => White,
        };

    public static Colour GetCurrencyColour(CurrencyTypes currency) =>
        currency switch
        {
            CurrencyTypes.Gems => settings.textColorGem,
            CurrencyTypes.PowerBlobs => settings.textColorPowerGel,
            CurrencyTypes.CommonChests => settings.textColorCommonChest,
            CurrencyTypes.RareChests => settings.textColorRareChest,
            CurrencyTypes.EpicChests => settings.textColorEpicChest,
            CurrencyTypes.LegendaryChests => settings.textColorLegendaryChest,
            CurrencyTypes.Coins => settings.textColorCoin,
            _ => White,
        };

    /// <summary>The currency's term, untranslated; empty for free chests and values outside the currencies.</summary>
    public static string GetCurrencyText(CurrencyTypes currency) =>
        currency switch
        {
            CurrencyTypes.Gems => "GEMS",
            CurrencyTypes.PowerBlobs => "POWER GEL",
            CurrencyTypes.CommonChests
            or CurrencyTypes.RareChests
            or CurrencyTypes.EpicChests
            or CurrencyTypes.LegendaryChests => "CHESTS",
            CurrencyTypes.Coins => "COINS",
            _ => "",
        };

    /// <summary>The translated currency name in its colour as rich text, and the colour as RRGGBBAA.</summary>
    public static string GetColouredCurrencyText(CurrencyTypes currency, out string colourText)
    {
        // Set before the empty check, so the caller gets a valid colour even when the returned
        // text is empty. Free chests give "" with FFFFFFFF.
        colourText = HexRgba(GetCurrencyColour(currency));
        var term = GetCurrencyText(currency);
        return term.Length == 0
            ? ""
            : "<color=#" + colourText + ">" + GUIUtils.GetTermTranslation(term) + "</color>";
    }

    public static string HexRgba(Colour c)
    {
        // Clamping keeps each component within two hex digits. The default legendary colour (1,
        // 0.647, 0, 1) gives 0.647 * 255 = 164.985, rounded to 165 = A5, so the result is
        // FFA500FF.
        static int B(float v) => (int)MathF.Round(Math.Clamp(v, 0, 1) * 255);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{B(c.R):X2}{B(c.G):X2}{B(c.B):X2}{B(c.A):X2}"
        );
    }

    public static ChestTypes GetChestTypes(CurrencyTypes chestCurrency) =>
        chestCurrency switch
        {
            CurrencyTypes.LegendaryChests => ChestTypes.Legendary,
            CurrencyTypes.EpicChests => ChestTypes.Epic,
            _ => ChestTypes.Rare,
        };

    /// <summary>The index of an item id in the settings list of its kind; 0 when empty, unknown or (owned only) not owned.</summary>
    public static int GetIndexOfItemWithId(EquipmentTypes type, string? id, bool onlyOwned)
    {
        // The fallback 0 is also the index of the first entry, the starting look, so a caller
        // cannot tell "not found" from "first".
        if (string.IsNullOrEmpty(id))
            return 0;
        if (type == EquipmentTypes.PACK)
            return CoreLinks.PackIndexOf(id);
        IEnumerable<UnlockableBase>? list = type switch
        {
            EquipmentTypes.WEAPON => settings.weaponsSingleHanded,
            EquipmentTypes.COLOR => settings.colours,
            EquipmentTypes.HAT => settings.hats,
            EquipmentTypes.FACE => settings.faces,
            EquipmentTypes.TAIL => settings.tails,
            EquipmentTypes.PODIUM => settings.podiums,
            _ => null,
        };
        if (list is null)
            return 0;
        // The comparison is case-sensitive, and the first match wins if an id is listed twice.
        int index = list.Select(e => e.id).ToList().IndexOf(id);
        if (index < 0)
            return 0;
        // Ownership is checked only after the id is found, so an owned item missing from the list
        // still gives 0.
        if (onlyOwned && SaveGameBase<SaveGameInventory>.Instance.GetItem(id) is null)
            return 0;
        return index;
    }

    /// <summary>The rank-icon template for a place it is shown: unranked while the games are provisional.</summary>
    public static string GetRankIcon(LevelIconTypes type, int gamesPlayed)
    {
        // The limit itself already counts as ranked: with a limit of 10, 9 games give the unranked
        // icons and 10 give the ranked ones.
        var icons =
            gamesPlayed
            < DefaultVariables.Instance.GetInt(StaticStrings.VariablesKeys.noOfProvisionalGames)
                ? settings.unrankedIcons
                : settings.rankIcons;
        // Relies on the sort in OnWake; a type beyond the end of the array throws.
        return icons[(int)type].icon;
    }

    /// <summary>
    /// Inside this class the plain name Log means this method, so the platform's logger has to be
    /// reached through the Platform prefix.
    /// </summary>
    public static void Log(string text) => Platform.Log.Info(text);

    public static void LogWarning(string text) => Platform.Log.Warning(text);

    public static void LogError(string text) => Platform.Log.Error(text);
}
