using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>The start-up table load: every tuning table in its fixed order.</summary>
/// <remarks>
/// Each area of the game registers the loaders of its tables under their sheet names in its own part of this class
/// (<c>RegisterMatchTables</c> in the match folder, and so on); steps that are no sheet (building a table from the
/// catalog, the blob maps) register under their step names. A sheet without a loader is still read, so that a missing
/// or empty file is reported all the same.
/// </remarks>
public static partial class TuningTables
{
    public const string MetaAbilitiesStep = "MetaAbilitiesStats.ReadFromPlayFab";
    public const string PipRiverStep = "PlayfabManager.InitPipRiverConfig";

    /// <summary>Sheets 1-41 of the first spreadsheet, then 42-47 of the second, with the two build steps.</summary>
    public static readonly string[] Order =
    [
        "CameraShakeStats",
        "RewardsPerRoundStats",
        "OutOfGameXPStats",
        "AchievementStats",
        "DefaultVariables",
        "StringVariables",
        "PickupStats",
        "DashAbilityStats",
        "FireballAbilityStats",
        "HookAbilityStats",
        "SlamAbilityStats",
        "PlayerStats",
        "BotControllerStats",
        "DialoguePopupData",
        "ChestRewardCardTransformStats",
        "AbilityDescriptionTextStats",
        "PackItemStats",
        "LevelIconStats",
        "AbilityUnlockLevelsStats",
        "MedalTypesStats",
        "KillChainPopupsStats",
        "WinrateEloMultiplierStats",
        "ReleaseNotes",
        "GameModeHelpPopupsStats",
        "GenericPopupTextStats",
        "SeasonRewardsStats",
        "SeasonStats",
        "PlayersToGiveLeaderPodiumTo",
        "TutorialChestRewards",
        "ItemsNotInChestsStats",
        "ShopItems",
        "ShopBundles",
        "ChestStats",
        "RuneStats",
        "DailyStoreStats",
        "JumpAttackAbilityStats",
        "SpinAttackAbilityStats",
        "CameraScaleStats",
        "BotEquipmentStats",
        "DailyReward",
        "ChestDrop",
        "InfinitiModeStats",
        "SkillEffects",
        "RewardChest",
        "RewardTaskLevel",
        "RewardTaskDetails",
        MetaAbilitiesStep,
        "PromoteAttribute",
        PipRiverStep,
    ];

    /// <summary>The sheets of the second spreadsheet.</summary>
    public static readonly HashSet<string> SecondSpreadsheet =
    [
        "InfinitiModeStats",
        "SkillEffects",
        "RewardChest",
        "RewardTaskLevel",
        "RewardTaskDetails",
        "PromoteAttribute",
    ];

    /// <summary>The seven bot sheets that <c>PlayerStats</c> loads with its own.</summary>
    public static IEnumerable<string> BotSheets =>
        Enumerable.Range(0, 7).Select(i => $"BotStats{i}");

    static readonly Dictionary<string, Action<bool>> loaders = [];

    static TuningTables()
    {
        RegisterCoreTables();
        RegisterMatchTables();
        RegisterFighterTables();
        RegisterPresentationTables();
        RegisterMenuTables();
        RegisterProgressionTables();
        RegisterEconomyTables();
        RegisterRewardTables();
    }

    static partial void RegisterMatchTables();

    static partial void RegisterFighterTables();

    static partial void RegisterPresentationTables();

    static partial void RegisterMenuTables();

    static partial void RegisterProgressionTables();

    static partial void RegisterEconomyTables();

    static partial void RegisterRewardTables();

    static void RegisterCoreTables()
    {
        Register(nameof(DefaultVariables), f => DefaultVariables.Instance.Load(f));
        Register(nameof(StringVariables), f => StringVariables.Instance.Load(f));
        Register(nameof(Economy.ShopItems), f => Economy.ShopItems.Instance.Load(f));
        Register(nameof(Economy.ShopBundles), f => Economy.ShopBundles.Instance.Load(f));
    }

    /// <summary>Registers how a table (or a build step) loads; a later registration replaces an earlier one.</summary>
    public static void Register(string name, Action<bool> load) => loaders[name] = load;

    public static bool IsRegistered(string name) => loaders.ContainsKey(name);

    /// <summary>The spreadsheet id of a sheet, from the build settings.</summary>
    public static string SpreadsheetOf(string sheetName) =>
        SecondSpreadsheet.Contains(sheetName)
            ? BuildSettings.Current.spreadsheetIds.second
            : BuildSettings.Current.spreadsheetIds.main;

    /// <summary>A fresh description of a sheet of either spreadsheet.</summary>
    public static Config ConfigFor(string sheetName) => new(SpreadsheetOf(sheetName), sheetName);

    /// <summary>
    /// Loads every table in order. A table that fails is logged with its name and the load goes on, so that one
    /// bad sheet never stops start-up; the number of failures is returned.
    /// </summary>
    public static int LoadAll(bool forceUpdateFromGoogle)
    {
        int failures = 0;
        ConfigManager.AcceptOverrides();
        foreach (var name in Order)
        {
            ConfigManager.TakeOverridesRead();
            try
            {
                LoadOne(name, forceUpdateFromGoogle);
                continue;
            }
            catch (Exception e)
            {
                var overrides = ConfigManager.TakeOverridesRead();
                if (overrides.Count == 0)
                {
                    failures++;
                    Log.Error($"Table '{name}' failed to load: {e.Message}");
                    continue;
                }
                // The copy in the data folder broke the table: name it and load the shipped sheets instead.
                Log.Error(
                    $"Table '{name}' could not be read from the override '{string.Join("', '", overrides)}' in the data folder ({e.Message}); using the shipped table"
                );
                ConfigManager.RefuseOverrides(overrides);
            }
            try
            {
                LoadOne(name, forceUpdateFromGoogle);
            }
            catch (Exception e)
            {
                failures++;
                Log.Error($"Table '{name}' failed to load: {e.Message}");
            }
        }
        return failures;
    }

    static void LoadOne(string name, bool forceUpdateFromGoogle)
    {
        if (loaders.TryGetValue(name, out var load))
            load(forceUpdateFromGoogle);
        else if (name is not MetaAbilitiesStep and not PipRiverStep)
            CheckSheet(name, forceUpdateFromGoogle);
        if (name == "PlayerStats" && !loaders.ContainsKey(name))
            foreach (var bot in BotSheets)
                CheckSheet(bot, forceUpdateFromGoogle);
    }

    /// <summary>Reads a sheet that no class has claimed yet, and fails like a table would on an empty one.</summary>
    static void CheckSheet(string name, bool force)
    {
        var config = ConfigFor(name);
        config.Load(force);
        _ = config.RowCount;
    }
}
