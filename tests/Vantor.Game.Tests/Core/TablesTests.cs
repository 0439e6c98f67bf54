/*
 * Covers the path from table text to game values: parsing a grid into a Config, reading typed
 * cells, choosing between an override file and the shipped table, and checking that the shipped
 * data holds the names listed here. The parsing tests go through Read and need no files. The
 * override tests use a CoreRig, whose data folder receives the override and whose error list shows
 * what was reported. Tables such as DefaultVariables are reached through a shared Instance, so
 * each test loads what it needs before reading it.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform.Services;

namespace Vantor.Game.Tests.Core;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters because these tests
/// change shared table instances and the global clock.
/// </summary>
[Collection("Engine")]
public sealed class TablesTests
{
    /// <summary>
    /// Parses the text straight into a fresh Config, so no override file or registered sheet plays
    /// a part.
    /// </summary>
    static Config Read(string json)
    {
        var c = new Config("id", "Sheet");
        ConfigManager.ReadData(json, ref c);
        return c;
    }

    [Fact]
    public void A_grid_takes_the_first_rows_width_and_short_rows_leave_cells_absent()
    {
        // The first row fixes the width at 2, so the third row's missing cell reads as null text
        // or as the caller's default number.
        var c = Read("""[["a","b"],["1","2"],["3"]]""");
        Assert.Equal((3, 2), (c.RowCount, c.ColumnCount));
        Assert.Null(c.GetString(2, 1));
        Assert.Equal(0f, c.GetFloat(2, 1, 0));
        // A later row wider than the first is refused while reading, because its second cell has
        // no column.
        Assert.Throws<IndexOutOfRangeException>(() => Read("""[["a"],["1","2"]]"""));
        // Empty input is accepted by Read; the exception comes only when RowCount is asked for.
        Assert.Throws<InvalidOperationException>(() => Read("[]").RowCount);
        Assert.Throws<InvalidOperationException>(() => Read("").RowCount);
    }

    /// <summary>
    /// The default passed is -1, so an expected -1 means the cell was refused. Outer spaces and a
    /// leading sign are allowed, while a fraction, a blank, a word or a number above 2147483647 is
    /// not.
    /// </summary>
    [Theory]
    [InlineData(" 12 ", 12)]
    [InlineData("+7", 7)]
    [InlineData("-3", -3)]
    [InlineData("1.5", -1)]
    [InlineData("", -1)]
    [InlineData("abc", -1)]
    [InlineData("99999999999", -1)]
    public void Integer_cells_parse_strictly_or_give_the_default(string cell, int expected) =>
        Assert.Equal(expected, Read($"""[["{cell}"]]""").GetInt(0, 0, -1));

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void Numbers_read_the_same_under_every_locale(string culture)
    {
        using var rig = new CoreRig();
        // The culture is kept and put back in the finally block, so a failed assertion cannot
        // leave later tests on this thread under another locale.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // German and French write decimals with a comma, so a parser following the current
            // culture would misread or refuse 2.5. The comma in 1,000.25 must count as a thousands
            // separator, and "x" gives the default 9.
            var c = Read("""[["2.5","1,000.25","x"]]""");
            Assert.Equal(2.5f, c.GetFloat(0, 0, 0));
            Assert.Equal(1000.25f, c.GetFloat(0, 1, 0));
            Assert.Equal(9f, c.GetFloat(0, 2, 9));
            // Remote values arrive as text too, so this setting must parse its decimal point under
            // each culture.
            PublisherSdk.SetRemote("delayExitButtonTime", "2.25");
            Assert.Equal(2.25f, QuenloOnlineManager.delayExitButtonTime);
            Assert.Equal("00:02", Global.GetformatTime(2));
            // The stored clock text reads back whatever the device's date form.
            Global.currentTime = new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local);
            var today = Global.LoginTimeText;
            // The text was taken before the clock moves on one day, so it now counts as a passed
            // day, while text taken after the move does not.
            Global.currentTime = Global.currentTime.AddDays(1);
            Assert.True(Global.IsPassDay(today));
            Assert.False(Global.IsPassDay(Global.LoginTimeText));
            var stamp = new DateTime(2021, 4, 13, 9, 5, 0);
            Assert.Equal(stamp, Helpers.StringToTime(Helpers.TimeToString(stamp)));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void An_override_in_the_data_folder_wins_and_an_unreadable_one_falls_back_to_the_shipped_table()
    {
        using var rig = new CoreRig();
        // File.WriteAllText does not create missing folders, so the tables folder has to exist
        // first.
        Directory.CreateDirectory(Path.Combine(rig.DataDir, "tables"));
        File.WriteAllText(
            ConfigManager.OverridePath("DefaultVariables"),
            """[["KEY","VALUE"],["PipXP","3.7"],["ScorePerKill","-2.5"]]"""
        );
        DefaultVariables.Instance.Load(false);
        // Whole-number reads cut towards zero: 3.7 gives 3, and -2.5 gives -2 where rounding down
        // would give -3.
        Assert.Equal(3, DefaultVariables.Instance.GetInt("PipXP"));
        Assert.Equal(-2, DefaultVariables.Instance.GetInt("ScorePerKill"));
        // Asking for the heading or for an unknown name gives 0 instead of throwing; the unknown
        // name is also logged.
        Assert.Equal(0f, DefaultVariables.Instance.GetFloat("KEY"));
        Assert.Equal(0, DefaultVariables.Instance.GetInt("NotThere"));
        Assert.Contains("No variable found with name NotThere", rig.Errors);

        // This text is broken JSON. StartingElo was not in the earlier override, so reading 1000
        // shows that the shipped table has replaced it.
        File.WriteAllText(ConfigManager.OverridePath("DefaultVariables"), "[[\"KEY\"],{oops");
        DefaultVariables.Instance.Load(false);
        Assert.Equal(1000, DefaultVariables.Instance.GetInt("StartingElo"));
        Assert.Contains(
            rig.Errors,
            e => e.Contains("DefaultVariables") && e.Contains("could not be read")
        );
        // String variables are stricter than the numeric ones: an unknown name throws.
        Assert.Throws<KeyNotFoundException>(() => StringVariables.GetString("NotThere"));
    }

    /// <summary>
    /// Both overrides are well-formed JSON grids, so the trouble appears only when the table is
    /// built from them: one repeats a key, the other has a Level column and nothing else.
    /// </summary>
    [Theory]
    [InlineData(
        "DefaultVariables",
        """[["KEY","VALUE"],["StartingElo","5"],["StartingElo","6"]]"""
    )]
    [InlineData("OutOfGameXPStats", """[["Level"],["1"],["2"]]""")]
    public void A_start_up_load_names_an_override_that_breaks_its_table_and_uses_the_shipped_one(
        string sheet,
        string text
    )
    {
        using var rig = new CoreRig();
        ShippedBlobMaps.Register();
        Directory.CreateDirectory(Path.Combine(rig.DataDir, "tables"));
        File.WriteAllText(ConfigManager.OverridePath(sheet), text);

        // A result of 0 is expected even with the bad override, because the shipped table takes
        // its place; the problem shows only in the error list.
        Assert.Equal(0, TuningTables.LoadAll(false));

        Assert.Contains(rig.Errors, e => e.Contains(sheet) && e.Contains("override"));
        // Reading 1000 rules out both 5 and 6 from the override, and more than two entries in
        // statsArray rules out its two level rows.
        Assert.Equal(1000, DefaultVariables.Instance.GetInt("StartingElo"));
        Assert.True(Vantor.Game.Progression.OutOfGameXPStats.Instance.statsArray.Length > 2);
    }

    [Fact]
    public void Every_shipped_table_loads_in_order_and_names_what_the_game_reads()
    {
        using var rig = new CoreRig();
        ShippedBlobMaps.Register();
        Assert.Equal(0, TuningTables.LoadAll(false));
        Assert.Empty(rig.Errors);
        // Dotted names in Order are not treated as sheets here, and the bot sheets are added from
        // their own list. Each sheet must hold at least one row.
        foreach (
            var sheet in TuningTables
                .Order.Where(n => !n.Contains('.'))
                .Concat(TuningTables.BotSheets)
        )
        {
            var c = TuningTables.ConfigFor(sheet);
            c.Load(false);
            Assert.True(c.RowCount > 0, sheet);
        }
        // Pins the number of sheets, so adding or removing one in Order means changing this figure
        // too.
        Assert.Equal(47, TuningTables.Order.Count(n => !n.Contains('.')));

        // Reads the key names by reflection, so a new constant is checked without being listed
        // here. GetRawConstantValue works on const fields only and throws for a static readonly
        // one.
        var names = typeof(StaticStrings.VariablesKeys)
            .GetFields()
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();
        Assert.Equal(48, names.Count);
        string[] others =
        [
            "2v2MaxNPCs",
            "2v2StartupNPCs",
            "5v5MaxNPCs",
            "5v5StartupNPCs",
            "ABTestDisableLevel",
            "BlobChangeTime",
            "BombDistance",
            "BombDuration",
            "BombHeight",
            "BotsInTutorialGame",
            "CameraEnemyPositionImpact",
            "CameraEnemyRadius",
            "CameraInitialOrthoSize",
            "CameraLerpSpeed",
            "CameraOrthoSizePerLevel",
            "ChestScreenDisappearAnimDuration",
            "ChestScreenLegendaryLockInputDuration",
            "ChestScreenNextChestFallInDuration",
            "ChestScreenPrizeDisplayDuration",
            "ChestScreenRewardsShowDuration",
            "ChestScreenZoomedInOrthoSize",
            "CollectNPCRadius",
            "CollectPickupRadius",
            "DeadPlayerPipHealth",
            "DeadPlayerPipXP",
            "DelayBeforeShowingEORScreen",
            "FFAMaxNPCs",
            "FFAStartupNPCs",
            "FlagInitialGraceTime",
            "FlagScoreAmount",
            "FlagScorePeriod",
            "FlagSpawnTime",
            "GameEndedCoinIncrementSpeed",
            "GameEndedDelayBeforeIncrementingValues",
            "GameEndedDelayBeforeShowingChestPanel",
            "GameEndedGemIncrementSpeed",
            "GameEndedMedalDelay",
            "GameEndedMedalXPLerpTime",
            "GameEndedXPIncrementSpeed",
            "GameTime5v5",
            "GameTimeTutorial",
            "GamesForNGamesAnalytics",
            "HealthGainSpeed0",
            "HealthGainSpeed1",
            "HighestCountdownNumberToShow",
            "KillstreakTimer",
            "MagicBombHoldTime",
            "MagicBombIntervalDuration",
            "MaxGameSearchTime",
            "MaxPingBeforeHostMigrate",
            "MinFPSBeforeHostMigrate",
            "NPCLaunchFromPlayerDuration",
            "NPCLaunchFromPlayerHeight",
            "NPCSpawnRate",
            "NumberOfTeams",
            "PickupRespawnTime",
            "PickupRespawnTime_INFINITI",
            "PickupRespawnTime_TEAM_5V5",
            "PipHealthGain",
            "PipScore",
            "PipXP",
            "PipXPInTutorial",
            "PregameTime5v5",
            "PregameTimeBR",
            "ScoreBeforeAlmostWinning",
            "ScoreLimit2v2",
            "ScoreLimit5v5",
            "ScorePerKill",
            "StartingAcceptedEloRange",
            "TimeAtMaxPingBeforeHostMigrate",
            "TimeAtMinFPSBeforeHostMigrate",
            "TimeBeforeFlagToShowPopup",
            "TouchSpikeRadius",
        ];
        // The 48 constants and the 73 names above make 121. The rune slot keys are checked below
        // but stay outside this total.
        Assert.Equal(121, names.Count + others.Length);
        string[] slots =
        [
            "RuneSlotUnlockLevel0",
            "RuneSlotUnlockLevel1",
            "RuneSlotUnlockLevel2",
            "RuneSlotUnlockLevel3",
        ];
        foreach (var n in names.Concat(others).Concat(slots))
            Assert.True(DefaultVariables.Instance.variables.ContainsKey(n), n);
        foreach (
            var n in new[]
            {
                "TimeWarningTimes",
                "CommonChestProductId",
                "RareChestProductId",
                "EpicChestProductId",
                "LegendaryChestProductId",
            }
        )
            Assert.True(
                ShopBundles.Instance.bunldesDic.ContainsKey(StringVariables.GetString(n))
                    || n == "TimeWarningTimes",
                n
            );
    }

    [Fact]
    public void The_settings_asset_names_only_catalog_items_and_starts_with_the_bare_look()
    {
        using var rig = new CoreRig();
        ShopItems.Instance.Load(false);
        ShopBundles.Instance.Load(false);
        var s = global::Vantor.Content.Core.GlobalSettingsAsset.Create();
        // The order matters: the check on first entries below takes the first five lists by
        // position and so leaves out podiums.
        var lists = new (string name, List<string> ids)[]
        {
            ("colours", s.colours.Select(e => e.id).ToList()),
            ("weapons", s.weaponsSingleHanded.Select(e => e.id).ToList()),
            ("hats", s.hats.Select(e => e.id).ToList()),
            ("faces", s.faces.Select(e => e.id).ToList()),
            ("tails", s.tails.Select(e => e.id).ToList()),
            ("podiums", s.podiums.Select(e => e.id).ToList()),
        };
        foreach (var (name, ids) in lists)
        {
            Assert.NotEmpty(ids);
            // Equal counts mean that no id appears twice within its list.
            Assert.Equal(ids.Count, ids.Distinct().Count());
            Assert.All(ids, id => Assert.NotNull(ShopItems.Instance.GetShopItemInfo(id)));
        }
        Assert.Equal(
            ["COLOR_Green", "WEAPON_Wooden", "HAT_No Helmet", "FACE_No Face", "TAIL_No Back"],
            lists.Take(5).Select(l => l.ids[0])
        );
        string[] literal =
        [
            "WEAPON_Heroes Arsenal",
            "WEAPON_Demon Glaives",
            "WEAPON_Crusade",
            "COLOR_Red",
            "COLOR_Rainbow",
            "COLOR_Void",
            "COLOR_Midas",
            "HAT_Demon Horns",
            "FACE_Not so Blindfold",
            "TAIL_Demon Wings",
            "HAT_Valor",
            "TAIL_Valor",
            "Pack_Hores",
            "Pack_Justice",
            "Pack_Void",
            "Pack_Valor",
        ];
        Assert.All(literal, id => Assert.NotNull(ShopItems.Instance.GetShopItemInfo(id)));
        Assert.True(ShopBundles.Instance.bunldesDic.ContainsKey("Gem_Mythic_488"));
        // Six abilities with five upgrades each make 30 lookups; ABILITY_DashUpgrade1, for one,
        // must have the class Dash. A missing item gives null and fails the comparison.
        foreach (var a in new[] { "Dash", "Fireball", "Hook", "Slam", "SpinAttack", "JumpAttack" })
            for (int k = 1; k <= 5; k++)
                Assert.Equal(
                    a,
                    ShopItems.Instance.GetShopItemInfo($"ABILITY_{a}Upgrade{k}")?.itemClass
                );
        Assert.Equal(5, s.rankIcons.Length);
        Assert.True(s.highestRandomNPCColour <= s.colours.Count);
        Assert.Equal(
            ["Basic", "Brave", "Knight", "General", "Marquis", "King"],
            s.featsPodiums.Select(p => p.id)
        );
    }

    [Fact]
    public void A_per_level_value_moves_along_its_line_and_resets_to_level_one()
    {
        // Level 1 holds the base 10 and each further level adds 3, so level 4 is 10 + 3 * 3 = 19.
        // GetAtLevel works from the base and leaves the current level alone.
        var i = new PerLevelInt(10, 3);
        Assert.Equal(19, i.GetAtLevel(4));
        // AddLevels is relative, going from level 1 to 3 (10 + 2 * 3 = 16), while SetToLevel is
        // absolute (10 + 4 * 3 = 22).
        i.AddLevels(2);
        Assert.Equal((16, 3), (i.value, i.level));
        i.SetToLevel(5);
        Assert.Equal((22, 5), (i.value, i.level));
        Assert.Equal(13, i.GetAtLevel(2));
        i.Reset();
        Assert.Equal((10, 1), (i.value, i.level));

        var f = new PerLevelFloat(2, 0.25f);
        // Four levels above the first give 2 + 4 * 0.25 = 3 at level 5.
        f.AddLevels(4);
        Assert.Equal((3f, 5), (f.value, f.level));
        Assert.Equal(2.5f, f.GetAtLevel(3));
        f.Reset();
        Assert.Equal((2f, 1), (f.value, f.level));
    }
}
