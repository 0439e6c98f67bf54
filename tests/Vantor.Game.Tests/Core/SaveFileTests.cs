/*
 * Saves a small set of game records through SaveGameManager and checks what comes back, both from
 * an intact file and from one that was cut, altered, emptied or could not be written. A test
 * creates a CoreRig, registers the records, fills and saves them, then calls Restart and registers
 * again before Load, so that the values it asserts come from the file. The file sits at
 * SaveGameManager.SaveGameFilePath, and copies of damaged files are looked for in the rig's data
 * folder. Engine state is shared, so the class belongs to the Engine collection, whose tests do
 * not run in parallel with one another.
 */
using System.Formats.Nrbf;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform.Services;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class SaveFileTests
{
    /// <summary>
    /// These four are properties, not cached fields, so each use asks for Instance again, including
    /// after a Restart within one test.
    /// </summary>
    static SaveGamePlayerData Data => SaveGameBase<SaveGamePlayerData>.Instance;
    static SaveGameAccountInfo Account => SaveGameBase<SaveGameAccountInfo>.Instance;
    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;
    static SaveGamePlayerStats Stats => SaveGameBase<SaveGamePlayerStats>.Instance;

    /// <summary>
    /// Gives four records values that are awkward to store: tabs and line breaks, non-Latin
    /// letters, a password and a statistic cast from a bare number. Callers register the records
    /// first, and the assertions elsewhere in the class repeat these values literally.
    /// </summary>
    static void FillRecords()
    {
        Data.SetData("PrefsString", "hatChoice\tHAT_Viking\n");
        Account.DisplayName = "Zoë 勇者";
        Account.PassWord = "secret";
        // The row built by hand is used only if the shop table has no HAT_Viking, so the tests do
        // not depend on the shop content being loaded.
        Inventory.AddItem(
            ShopItems.Instance.GetShopItemInfo("HAT_Viking")
                ?? new ShopItemInfo("HAT_Viking", "Viking", "Common", "", "", 0, "", "hat", "")
        );
        Inventory.currenciesDic[CurrencyTypes.Gems] = 40;
        Inventory.currenciesDic[CurrencyTypes.Coins] = 1234;
        Stats.SetValue(PlayerProfileStats.LoginDays, "3");
        Stats.SetValue((PlayerProfileStats)500, "kept");
    }

    [Fact]
    public void Save_then_load_restores_every_record_and_keeps_no_readable_text()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        FillRecords();
        Assert.True(SaveGameManager.Save());

        var bytes = File.ReadAllBytes(SaveGameManager.SaveGameFilePath);
        // The display name begins with the plain ASCII letters Zo, which would survive decoding as
        // UTF-8 if the record's JSON were written unencoded.
        Assert.DoesNotContain("Zo", System.Text.Encoding.UTF8.GetString(bytes));
        // Restart comes before the second registration, and both before Load. Without them the
        // assertions could be met by values still in memory from FillRecords.
        CoreRig.Restart();
        CoreRig.RegisterRecords();
        SaveGameManager.Load();

        Assert.Equal("Zoë 勇者", Account.DisplayName);
        // FillRecords set a password, yet it must come back empty, and the record's text must hold
        // it as an empty string. The password is never meant to reach the disk.
        Assert.Equal("", Account.PassWord);
        Assert.Contains("\"PassWord\":\"\"", Account.ToString());
        Assert.Equal("hatChoice\tHAT_Viking\n", Data.GetData("PrefsString"));
        Assert.Equal("HAT_Viking", Inventory.GetItem("HAT_Viking")?.ItemId);
        Assert.Equal(1234, Inventory.GetCurrencyCount(CurrencyTypes.Coins));
        Assert.Equal(3, Stats.GetInt(PlayerProfileStats.LoginDays, 0));
        Assert.Equal("kept", Stats.GetString((PlayerProfileStats)500));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void The_file_is_a_hashtable_of_the_binary_format_that_the_framework_reader_accepts()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        FillRecords();
        SaveGameManager.Save();
        var bytes = File.ReadAllBytes(SaveGameManager.SaveGameFilePath);

        // Header record: type 0, root 1, header -1, version 1.0.
        Assert.Equal(
            new byte[]
            {
                0,
                1,
                0,
                0,
                0,
                0xFF,
                0xFF,
                0xFF,
                0xFF,
                1,
                0,
                0,
                0,
                0,
                0,
                0,
                0,
                4,
                1,
                0,
                0,
                0,
            },
            bytes[..22]
        );
        // Record type 11 ends a message in this format, so nothing may follow it.
        Assert.Equal(11, bytes[^1]);
        using var stream = new MemoryStream(bytes);
        var root = (ClassRecord)NrbfDecoder.Decode(stream);
        Assert.Equal("System.Collections.Hashtable", root.TypeName.FullName);
        Assert.Equal(0.72f, root.GetSingle("LoadFactor"));
        // A hashtable needs at least entries divided by load factor buckets: five records give 5 /
        // 0.72, about 6.94, so HashSize must be 7 or more.
        Assert.True(root.GetInt32("HashSize") >= 5 / 0.72f);
        var keys = ((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("Keys")!).GetArray();
        var values = (
            (SZArrayRecord<SerializationRecord>)root.GetArrayRecord("Values")!
        ).GetArray();
        // The order is part of the check, because keys and values are parallel arrays. FillRecords
        // does not touch the fifth record, but being registered is enough for it to be stored.
        Assert.Equal(
            [
                "SaveGamePlayerData",
                "SaveGameAccountInfo",
                "SaveGameInventory",
                "SaveGamePlayerStats",
                "SavePlayerObtainEquipeCount",
            ],
            keys.Select(k => ((PrimitiveTypeRecord<string>)k!).Value)
        );
        // Index 1 matches SaveGameAccountInfo in the key list above. Its value is enciphered with
        // a key looked up by the record's own name, so it must be decoded before it parses as
        // JSON.
        var account = ((PrimitiveTypeRecord<string>)values[1]!).Value;
        using var json = System.Text.Json.JsonDocument.Parse(
            EncodeUtil.DesDecode(account, BuildSettings.Current.KeyOf("SaveGameAccountInfo"))
        );
        Assert.Equal("Zoë 勇者", json.RootElement.GetProperty("DisplayName").GetString());
    }

    /// <summary>
    /// Each entry pairs a label for failure messages with a function that makes the harmed bytes.
    /// Keeping nine bytes leaves the type byte and two four-byte ids (1 + 4 + 4) and cuts off the
    /// version, while dropping the last byte removes only the end record.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages =>
        new()
        {
            { "cut in the header", b => b[..9] },
            { "cut in the values", b => b[..(b.Length * 3 / 4)] },
            { "last byte gone", b => b[..^1] },
            { "not the format", b => "not a save file at all"u8.ToArray() },
        };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_never_stops_the_load_and_is_kept_aside_unchanged(
        string damage,
        Func<byte[], byte[]> harm
    )
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        FillRecords();
        SaveGameManager.Save();
        var damaged = harm(File.ReadAllBytes(SaveGameManager.SaveGameFilePath));
        File.WriteAllBytes(SaveGameManager.SaveGameFilePath, damaged);
        CoreRig.Restart();
        CoreRig.RegisterRecords();

        SaveGameManager.Load();

        // The load must count as complete even though the file was bad; otherwise the game could
        // not go on. The error and the copy set aside are what report the loss.
        Assert.True(SaveGameManager.HasLoaded, damage);
        Assert.NotEmpty(rig.Errors);
        var aside = Directory.GetFiles(rig.DataDir, "savegame.data.damaged-*");
        Assert.Single(aside);
        // The copy must equal the damaged bytes, not a repaired or rewritten form, so that nothing
        // recoverable is lost.
        Assert.Equal(damaged, File.ReadAllBytes(aside[0]));
    }

    [Fact]
    public void Every_cut_and_every_changed_byte_loads_without_stopping_and_a_failed_load_keeps_the_file_aside()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        FillRecords();
        SaveGameManager.Save();
        var good = File.ReadAllBytes(SaveGameManager.SaveGameFilePath);
        var damages = new List<(string what, byte[] bytes)>();
        // Cuts start at one byte because an empty file is a different case: it loads fresh records
        // without an error.
        for (int n = 1; n < good.Length; n++)
            damages.Add(($"cut to {n}", good[..n]));
        // Each mask is non-zero, so XOR really changes the byte: the lowest bit, a mixture, the
        // highest bit and all eight. With a file of L bytes this gives 4L changed files besides
        // the L - 1 cut ones.
        foreach (byte flip in new byte[] { 0x01, 0x5A, 0x80, 0xFF })
            for (int i = 0; i < good.Length; i++)
            {
                var changed = (byte[])good.Clone();
                changed[i] ^= flip;
                damages.Add(($"byte {i} ^ {flip}", changed));
            }
        int failedLoads = 0;
        foreach (var (what, bytes) in damages)
        {
            // Copies from the previous case are removed and the log is cleared, so that the single
            // copy and the errors found below belong to this case alone.
            foreach (var f in Directory.GetFiles(rig.DataDir, "savegame.data.damaged-*"))
                File.Delete(f);
            File.WriteAllBytes(SaveGameManager.SaveGameFilePath, bytes);
            rig.Lines.Clear();
            CoreRig.Restart();
            CoreRig.RegisterRecords();

            SaveGameManager.Load();

            Assert.True(SaveGameManager.HasLoaded, what);
            // Some changes still load without an error, and then no copy is required. Only
            // HasLoaded is demanded of every case.
            if (!rig.Errors.Any())
                continue;
            failedLoads++;
            var aside = Directory.GetFiles(rig.DataDir, "savegame.data.damaged-*");
            Assert.True(aside.Length == 1, what);
            Assert.Equal(bytes, File.ReadAllBytes(aside[0]));
        }
        // Keeps the loop from passing emptily through the continue above: of the 5L - 1 cases,
        // more than L must have failed and had their copy checked.
        Assert.True(failedLoads > good.Length, $"{failedLoads} failed loads");
    }

    [Fact]
    public void One_undecodable_record_starts_fresh_and_the_others_load()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        FillRecords();
        SaveGameManager.Save();
        var pairs = SaveFileFormat.Read(File.ReadAllBytes(SaveGameManager.SaveGameFilePath));
        int i = pairs.FindIndex(p => p.Key == "SaveGameAccountInfo");
        // AAAA is valid Base64 for three zero bytes, so the text keeps its length and the file
        // still parses. Only the deciphering of this one record is spoiled.
        pairs[i] = new(pairs[i].Key, "AAAA" + pairs[i].Value[4..]);
        File.WriteAllBytes(SaveGameManager.SaveGameFilePath, SaveFileFormat.Write(pairs, 1));
        CoreRig.Restart();
        CoreRig.RegisterRecords();

        SaveGameManager.Load();

        Assert.Null(Account.DisplayName);
        Assert.Equal(1234, Inventory.GetCurrencyCount(CurrencyTypes.Coins));
        Assert.Equal(3, Stats.GetInt(PlayerProfileStats.LoginDays, 0));
        Assert.Contains(rig.Errors, e => e.Contains("SaveGameAccountInfo"));
        // One bad record is enough to set the whole file aside, although the other records were
        // loaded from it.
        Assert.Single(Directory.GetFiles(rig.DataDir, "savegame.data.damaged-*"));
    }

    [Fact]
    public void A_save_that_cannot_be_written_leaves_the_old_file_and_is_an_error()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        FillRecords();
        SaveGameManager.Save();
        var before = File.ReadAllBytes(SaveGameManager.SaveGameFilePath);
        // The temporary file cannot be made: a folder stands in its place.
        Directory.CreateDirectory(SaveGameManager.SaveGameFilePath + ".tmp");
        // Coins goes from 1234 to 1, so there is new content that must not reach the old file when
        // the save fails.
        Inventory.currenciesDic[CurrencyTypes.Coins] = 1;

        Assert.False(SaveGameManager.Save());

        Assert.Equal(before, File.ReadAllBytes(SaveGameManager.SaveGameFilePath));
        Assert.Contains(rig.Errors, e => e.Contains("could not be saved"));
    }

    [Fact]
    public void Empty_or_missing_file_loads_fresh_records_without_error_and_a_quit_before_the_load_writes_nothing()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        // No Load has run yet, so the records hold nothing from the disk. Saving them now could
        // replace a good file with empty records.
        SaveGameManager.SaveOnQuit();
        Assert.False(File.Exists(SaveGameManager.SaveGameFilePath));

        File.WriteAllBytes(SaveGameManager.SaveGameFilePath, []);
        SaveGameManager.Load();
        Assert.Equal("{\"keys\":[],\"values\":[]}", Data.ToString());
        Assert.Empty(rig.Errors);

        // After a load, even of an empty file, the same call does write, and it leaves no
        // temporary file behind.
        SaveGameManager.SaveOnQuit();
        Assert.NotEmpty(File.ReadAllBytes(SaveGameManager.SaveGameFilePath));
        Assert.False(File.Exists(SaveGameManager.SaveGameFilePath + ".tmp"));
    }

    [Fact]
    public void Inventory_text_repairs_a_negative_gem_count_and_rejects_text_without_its_currency_part()
    {
        using var rig = new CoreRig();
        // Inventory text is two JSON parts joined by a tab: the items, then the currencies as
        // parallel key and value lists. Key 0 is Gems, so its -1 is replaced by RepairedGemCount.
        Inventory.FromString("{\"target\":[]}\t{\"keys\":[0,7],\"values\":[-1,5]}");
        Assert.Equal(
            SaveGameInventory.RepairedGemCount,
            Inventory.GetCurrencyCount(CurrencyTypes.Gems)
        );
        // Only a negative count is repaired; a missing one stays missing. The Gems entry from the
        // call above is gone too, so FromString replaces the currencies and does not merge them.
        Inventory.FromString("{\"target\":[]}\t{\"keys\":[7],\"values\":[5]}");
        Assert.False(Inventory.currenciesDic.ContainsKey(CurrencyTypes.Gems));
        Assert.Throws<FormatException>(() => Inventory.FromString("{\"target\":[]}"));
        // Key 7 appears twice with different values, and the text is rejected where either value
        // could have been picked silently.
        Assert.Throws<FormatException>(() =>
            Inventory.FromString("{\"target\":[]}\t{\"keys\":[7,7],\"values\":[1,2]}")
        );
    }
}
