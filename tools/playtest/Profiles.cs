using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Playtest;

/// <summary>
/// Prepared saves. The veteran one is written through the game's own save records (player data with its
/// stored preferences, inventory, player stats) into the data folder before the game boots there.
/// </summary>
public static class Profiles
{
    public const int VeteranGems = 50_000;
    public const int VeteranCoins = 500_000;
    public const int VeteranChests = 5;
    public const int VeteranMatchesPlayed = 60;

    const string Marker = "playtest-profile.txt";

    /// <summary>A folder that already holds a save (a restart, or a saved mode written first) is used as it is.</summary>
    public static bool IsPrepared(string dataDir) =>
        File.Exists(Path.Combine(dataDir, SaveGameManager.FileName));

    /// <summary>The profiles that start from a long-played save rather than a new one.</summary>
    public static bool IsVeteran(string profile) => profile is "veteran" or "forged";

    /// <summary>Writes the veteran save in a process of its own, so that none of its statics reach the run.</summary>
    public static void PrepareVeteran(string dataDir, string profile = "veteran") =>
        RunPrepare(["--data-dir", dataDir, "--profile", profile]);

    /// <summary>
    /// Writes the run's save with this mode saved as the current one, for the modes that no button enters
    /// (a fresh profile gets only the mode). Needs a data folder the run then boots in.
    /// </summary>
    public static void Prepare(RunOptions options, GameMode mode)
    {
        if (options.DataDir is null)
            throw new PlaytestFailure("internal: a saved mode needs the run's data folder");
        RunPrepare([
            "--data-dir",
            options.DataDir,
            "--profile",
            options.Profile,
            "--saved-mode",
            mode.ToString(),
        ]);
    }

    static void RunPrepare(IReadOnlyList<string> args)
    {
        var (code, result) = Child.Run(["prepare", .. args]);
        if (code != 0)
            throw new PlaytestFailure(
                "the veteran save could not be prepared: "
                    + (
                        result?.TryGetProperty("error", out var e) == true
                            ? e.GetString()
                            : "no report"
                    )
            );
    }

    /// <summary>
    /// Integer preferences a check wants on top of the profile (say, a ladder reward already owned), from the
    /// data folder's "playtest-prefs.txt": one "key=value" a line.
    /// </summary>
    static void SetExtraPrefs(string dataDir)
    {
        var path = Path.Combine(dataDir, ExtraPrefsFile);
        if (!File.Exists(path))
            return;
        foreach (var line in File.ReadAllLines(path))
        {
            var parts = line.Split('=', 2, StringSplitOptions.TrimEntries);
            if (parts.Length == 2 && int.TryParse(parts[1], out int value))
                PlayfabPrefs.SetInt(parts[0], value, false);
        }
    }

    public const string ExtraPrefsFile = "playtest-prefs.txt";

    /// <summary>
    /// The forged profile's other extra: every task of the ladder's first level done, the last one not yet
    /// received, so that a press on it promotes the player as three played tasks would.
    /// </summary>
    static void FinishLadderTasks()
    {
        var level = Vantor.Game.Rewards.RewardTaskManager.LoadRewardTaskDataForLevel(1, false);
        if (level.m_incompleteTask.Count == 0)
            throw new PlaytestFailure(
                "the ladder's first level has no tasks for the forged profile"
            );
        while (level.m_incompleteTask.Count > 1)
        {
            var done = level.m_incompleteTask[0];
            done.QuantityCompleted = done.taskValue1;
            level.m_finishTask.Add(done);
            level.m_incompleteTask.RemoveAt(0);
        }
        level.m_incompleteTask[0].QuantityCompleted = level.m_incompleteTask[0].taskValue1;
        Vantor.Game.Rewards.RewardTaskSaveGameData.RewardTaskCurrentLevel =
            Vantor.Game.Rewards.RewardTaskManager.BuildJson(level);
    }

    /// <summary>
    /// The forged profile's extra: a weapon with a skill effect forged a second time (so its effect counts) and
    /// worn, whose ability is open at the player's level and in neither slot, as the main page's offer to change
    /// an ability asks. Throws when the tables hold no such weapon, since the profile would then mean nothing.
    /// </summary>
    static void WearForgedSkillItem(int level)
    {
        byte slot1 = Vantor.Game.Progression.SelectionMenuAbility.GetCurrentAbility(1);
        byte slot2 = Vantor.Game.Progression.SelectionMenuAbility.GetCurrentAbility(2);
        foreach (var (id, _) in SkillEffects.Instance.allData)
        {
            if (!id.StartsWith("WEAPON_", StringComparison.Ordinal))
                continue;
            byte skill = SkillEffects.GetSkillForItemID(id);
            if (
                skill == AbilityTypes.NONE
                || skill == slot1
                || skill == slot2
                || !AbilityUnlockLevelsStats.Instance.statsById.TryGetValue(skill, out var unlock)
                || unlock.Level > level
            )
                continue;
            SaveGameBase<SavePlayerObtainEquipeCount>.Instance.SetData(id, 1);
            // A player who wears a chosen weapon has long had the first start's move of the look into the
            // preferences, which would put the first weapon back; the rest of that look keeps its fallbacks.
            PlayfabPrefs.SetInt(
                StaticStrings.PreferenceKeys.hasSwitchedEquipmentToPlayerPrefs,
                1,
                false
            );
            PlayerProfile.SetStat(
                PlayerProfileStats.HasPlayedTutorial,
                (int)PlayerProfile.TutorialStates.HasPlayedFakeGame
            );
            PlayfabPrefs.SetString(StaticStrings.PreferenceKeys.weaponChoice, id, false);
            return;
        }
        throw new PlaytestFailure("no weapon with a skill effect for the forged profile");
    }

    /// <summary>The body of the "prepare" process: boots only what the records need, fills them and saves.</summary>
    public static int Write(string dataDir, string profile, GameMode? savedMode)
    {
        Engine.Boot(new HeadlessHost(), 1, Session.DefaultWallClock);
        Services.Init(
            new ServiceOptions
            {
                DataDir = dataDir,
                SingleInstance = false,
                LogToFile = false,
            }
        );
        BuildSettings.Current = BuildSettings.Load();
        int tableFailures = TuningTables.LoadAll(false);
        var data = SaveGameBase<SaveGamePlayerData>.Instance;
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        SaveGameManager.Register(data);
        SaveGameManager.Register(SaveGameBase<SaveGameAccountInfo>.Instance);
        SaveGameManager.Register(inventory);
        SaveGameManager.Register(SaveGameBase<SaveGamePlayerStats>.Instance);
        SaveGameManager.Register(SaveGameBase<SavePlayerObtainEquipeCount>.Instance);
        SaveGameManager.Load();

        PlayfabPrefs.SetStatesFromPlayfab(
            data.GetData(PlayfabPrefs.IntKey),
            data.GetData(PlayfabPrefs.StringKey)
        );
        bool veteran = IsVeteran(profile);
        if (veteran)
        {
            SaveGameManager.PlayGameTime = VeteranMatchesPlayed;
            SaveGameManager.showTutorial = false;
            // Long past the tutorial: the one-time name screen was answered then.
            SaveGameManager.TutorialFinish = false;
            SaveGameManager.isNewUser = false;
            // The one-time bonus reset of an old save was done long ago.
            SaveGameManager.isUpdateProperty = false;
        }
        if (savedMode is { } mode)
            PlayfabPrefs.SetInt(GameModeManager.SaveGameModeKey, (int)mode, false);
        SetExtraPrefs(dataDir);
        data.SetData(PlayfabPrefs.IntKey, PlayfabPrefs.IntText);
        data.SetData(PlayfabPrefs.StringKey, PlayfabPrefs.StringText);
        if (!veteran)
            return Finish(profile, 0, 0, tableFailures);

        int maxLevel = OutOfGameXPStats.Instance.GetMaxOOGPlayerLevel();
        PlayerProfile.SetStat(PlayerProfileStats.Level, Math.Max(1, maxLevel));
        inventory.AddCurrency(CurrencyTypes.Gems, VeteranGems);
        inventory.AddCurrency(CurrencyTypes.Coins, VeteranCoins);
        foreach (
            var chest in new[]
            {
                CurrencyTypes.CommonChests,
                CurrencyTypes.RareChests,
                CurrencyTypes.EpicChests,
                CurrencyTypes.LegendaryChests,
            }
        )
            inventory.AddCurrency(chest, VeteranChests);
        int items = 0;
        foreach (var row in ShopItems.Instance.itemsInfoList)
            if (inventory.GetItem(row.itemID) is null)
            {
                inventory.AddItem(row);
                items++;
            }
        if (profile == "forged")
        {
            WearForgedSkillItem(maxLevel);
            FinishLadderTasks();
            data.SetData(PlayfabPrefs.IntKey, PlayfabPrefs.IntText);
            data.SetData(PlayfabPrefs.StringKey, PlayfabPrefs.StringText);
        }
        return Finish(profile, maxLevel, items, tableFailures);

        int Finish(string profile, int level, int items, int tableFailures)
        {
            bool saved = SaveGameManager.Save();
            Services.Shutdown();
            File.WriteAllText(Path.Combine(dataDir, Marker), profile + "\n");
            Session.Report(
                "prepare",
                saved,
                [
                    ("profile", profile),
                    ("level", level),
                    ("items", items),
                    ("tableFailures", tableFailures),
                ]
            );
            return saved ? 0 : 1;
        }
    }
}
