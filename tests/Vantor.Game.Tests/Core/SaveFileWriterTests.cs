/*
 * Compares the save writer and the record cipher, byte for byte, with plain versions written out
 * here, and checks what a save stores, re-encodes and allocates. ReferenceWrite and
 * ReferenceDesEncode rebuild the expected output with a fresh stream and a fresh cipher, while the
 * code under test works through buffers that outlive a call. The later tests go through
 * SaveGameManager: they change the coin count between saves and compare StoredTexts and the file.
 * Where they check that a file loads, Restart and RegisterRecords come before Load.
 */
using System.Buffers;
using System.Formats.Nrbf;
using System.Security.Cryptography;
using System.Text;
using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Tests.Core;

/// <summary>The buffer-reusing save writer and record cipher against the straightforward forms they replaced.</summary>
[Collection("Engine")]
public sealed class SaveFileWriterTests
{
    /// <summary>The first writer of the file, kept as the reference for its bytes.</summary>
    static byte[] ReferenceWrite(IReadOnlyList<KeyValuePair<string, string>> pairs, int version)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes it, before ToArray reads the stream.
        // leaveOpen keeps the stream usable after that.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write((byte)0);
            w.Write(1);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            w.Write((byte)4);
            w.Write(1);
            w.Write("System.Collections.Hashtable");
            string[] names =
            [
                "LoadFactor",
                "Version",
                "Comparer",
                "HashCodeProvider",
                "HashSize",
                "Keys",
                "Values",
            ];
            w.Write(names.Length);
            foreach (var n in names)
                w.Write(n);
            // One code for each name above, in the same order: 0 for LoadFactor, Version and
            // HashSize, 3 for the two interface members, 5 for Keys and Values.
            foreach (var k in new byte[] { 0, 0, 3, 3, 0, 5, 5 })
                w.Write(k);
            // Further type details follow in member order, for those members that need them: a
            // primitive type for LoadFactor and Version, a class name for each interface, a
            // primitive type for HashSize. Keys and Values add nothing.
            w.Write((byte)11);
            w.Write((byte)8);
            w.Write("System.Collections.IComparer");
            w.Write("System.Collections.IHashCodeProvider");
            w.Write((byte)8);
            // From here the member values themselves, in the order of the names. The two
            // interfaces are null records (10), and Keys and Values are references (9) to the
            // arrays with ids 2 and 3, which are written afterwards.
            w.Write(0.72f);
            w.Write(version);
            w.Write((byte)10);
            w.Write((byte)10);
            w.Write(SaveFileFormat.HashSizeFor(pairs.Count));
            w.Write((byte)9);
            w.Write(2);
            w.Write((byte)9);
            w.Write(3);
            // Ids 1 to 3 belong to the table and its two arrays, so strings start at 4 and run on
            // from keys into values. With three pairs the keys get 4 to 6 and the values 7 to 9.
            int id = 4;
            foreach (
                var (arrayId, items) in new[]
                {
                    (2, pairs.Select(p => p.Key)),
                    (3, pairs.Select(p => p.Value)),
                }
            )
            {
                w.Write((byte)16);
                w.Write(arrayId);
                w.Write(pairs.Count);
                foreach (var s in items)
                {
                    w.Write((byte)6);
                    w.Write(id++);
                    w.Write(s);
                }
            }
            w.Write((byte)11);
        }
        return stream.ToArray();
    }

    /// <summary>
    /// Enciphers with a new DES object each time, so no state can carry over between calls. Only
    /// the first KeyLength characters of the key text count; they must encode to the eight bytes
    /// DES takes, and a shorter text throws.
    /// </summary>
    static string ReferenceDesEncode(string text, string keyText)
    {
        using var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(keyText[..EncodeUtil.KeyLength]);
        return Convert.ToBase64String(
            des.EncryptCbc(Encoding.UTF8.GetBytes(text), EncodeUtil.Vector, PaddingMode.PKCS7)
        );
    }

    /// <summary>
    /// BinaryWriter puts a length in front of each string, seven bits to a byte: one byte up to
    /// 127, two up to 16,383, then three. The lengths here are in characters, and the alphabet
    /// averages 1.25 UTF-8 bytes each, so 200 gives about 250 bytes and 20,000 gives 25,000.
    /// </summary>
    public static TheoryData<string, int, int> Tables =>
        new()
        {
            // name, entries, length of each value
            { "empty", 0, 0 },
            { "one short", 1, 5 },
            { "length prefix of two bytes", 3, 200 },
            { "length prefix of three bytes", 2, 20_000 },
            { "many entries", 40, 60 },
        };

    /// <summary>
    /// Builds values that differ by starting each one a character further along the alphabet, which
    /// mixes one-, two- and three-byte characters with Base64 signs, quotes and line breaks. The
    /// keys hold non-ASCII letters too, so a writer that confuses characters with bytes gets its
    /// prefixes wrong.
    /// </summary>
    static List<KeyValuePair<string, string>> Pairs(int count, int length)
    {
        const string Alphabet = "aZ9+/=é勇\t\n\"\\";
        var pairs = new List<KeyValuePair<string, string>>();
        for (int i = 0; i < count; i++)
        {
            var sb = new StringBuilder();
            for (int c = 0; c < length; c++)
                sb.Append(Alphabet[(i + c) % Alphabet.Length]);
            pairs.Add(new($"Record{i}·ü", sb.ToString()));
        }
        // A lone surrogate is written as the replacement character, as the first writer did.
        if (count > 0)
            pairs[0] = new(pairs[0].Key, pairs[0].Value + "\uD800x");
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Both_writers_give_the_first_writers_bytes_through_one_reused_buffer(
        string name,
        int count,
        int length
    )
    {
        var pairs = Pairs(count, length);
        var expected = ReferenceWrite(pairs, 17);
        // The byte comparison relies on the dictionary giving its entries back in the order they
        // were added, as the list does.
        var table = new Dictionary<string, string>(pairs);
        var buffer = new ArrayBufferWriter<byte>();
        // Something larger first: the buffer must be emptied, not appended to.
        SaveFileFormat.WriteTo(buffer, new Dictionary<string, string>(Pairs(5, 3000)), 1);

        SaveFileFormat.WriteTo(buffer, table, 17);

        Assert.True(expected.AsSpan().SequenceEqual(buffer.WrittenSpan), name);
        Assert.Equal(expected, SaveFileFormat.Write(pairs, 17));
        // The lone surrogate cannot be encoded in UTF-8, so reading returns the replacement
        // character. The expected values are altered in the same way before comparing.
        Assert.Equal(
            pairs.Select(p => new KeyValuePair<string, string>(
                p.Key,
                p.Value.Replace('\uD800', '\uFFFD')
            )),
            SaveFileFormat.Read(buffer.WrittenSpan.ToArray())
        );
    }

    [Fact]
    public void The_record_cipher_gives_the_same_text_as_a_fresh_one_at_every_padding_length()
    {
        using var rig = new CoreRig();
        const string Key = "Key0fRecordA";
        const string OtherKey = "AnotherKey99";
        // DES works in blocks of eight bytes and the padding adds one to eight. Empty text pads to
        // 8 bytes, seven pads by 1 to 8, eight pads by a whole block to 16, and nine pads by 7 to
        // 16. The long text covers many blocks.
        foreach (
            var text in new[]
            {
                "",
                "1234567",
                "12345678",
                "123456789",
                "勇者 Zoë",
                new string('x', 5000),
            }
        )
        {
            // Switching keys for every text shows that nothing kept from the previous key leaks
            // into the next result.
            foreach (var key in new[] { Key, OtherKey })
            {
                var encoded = EncodeUtil.DesEncode(text, key);
                Assert.Equal(ReferenceDesEncode(text, key), encoded);
                Assert.Equal(text, EncodeUtil.DesDecode(encoded, key));
            }
        }
        Assert.Throws<ArgumentException>(() => EncodeUtil.DesEncode("x", "short"));
    }

    [Fact]
    public void A_save_writes_the_first_writers_bytes_and_reencodes_only_changed_records()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        var account = SaveGameBase<SaveGameAccountInfo>.Instance;
        inventory.currenciesDic[CurrencyTypes.Coins] = 10;
        account.DisplayName = "First";
        Assert.True(SaveGameManager.Save());
        // A copy, so that the second save cannot change the texts it will be compared with.
        var first = new Dictionary<string, string>(SaveGameManager.StoredTexts);

        inventory.currenciesDic[CurrencyTypes.Coins] = 11;
        Assert.True(SaveGameManager.Save());
        var bytes = File.ReadAllBytes(SaveGameManager.SaveGameFilePath);

        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        // The version is read back from the file and handed to the reference writer, so the test
        // does not need to know how it is counted.
        Assert.Equal(
            ReferenceWrite([.. SaveGameManager.StoredTexts], root.GetInt32("Version")),
            bytes
        );
        foreach (var (name, text) in SaveGameManager.StoredTexts)
        {
            var record = SaveGameManager.Registered.Single(r => r.RecordName == name);
            var plain = record.ToString();
            Assert.Equal(ReferenceDesEncode(plain, BuildSettings.Current.KeyOf(name)), text);
            // Only coins changed between the two saves, so the inventory text alone must differ.
            // Every other record must have exactly its earlier text.
            Assert.Equal(name == "SaveGameInventory", first[name] != text);
        }
        var second = new Dictionary<string, string>(SaveGameManager.StoredTexts);
        CoreRig.Restart();
        CoreRig.RegisterRecords();
        SaveGameManager.Load();
        // Records that load unchanged keep their stored text; the file stays loadable.
        Assert.True(SaveGameManager.Save());
        Assert.Equal(second, SaveGameManager.StoredTexts);
        CoreRig.Restart();
        CoreRig.RegisterRecords();
        SaveGameManager.Load();
        Assert.Equal(
            11,
            SaveGameBase<SaveGameInventory>.Instance.GetCurrencyCount(CurrencyTypes.Coins)
        );
        Assert.Equal("First", SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_rehearsed_save_writes_and_keeps_nothing_so_the_next_save_still_stores_the_change()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        inventory.currenciesDic[CurrencyTypes.Coins] = 10;
        Assert.True(SaveGameManager.Save());
        var stored = new Dictionary<string, string>(SaveGameManager.StoredTexts);
        var file = File.ReadAllBytes(SaveGameManager.SaveGameFilePath);

        inventory.currenciesDic[CurrencyTypes.Coins] = 12;
        // Rehearse runs with a pending change, and neither the stored texts nor the file may move.
        SaveGameManager.Rehearse();
        Assert.Equal(stored, SaveGameManager.StoredTexts);
        Assert.Equal(file, File.ReadAllBytes(SaveGameManager.SaveGameFilePath));

        // If the rehearsal had marked the inventory as already stored, this save would skip it and
        // the coins would load as 10 and not 12.
        Assert.True(SaveGameManager.Save());
        Assert.NotEqual(
            stored["SaveGameInventory"],
            SaveGameManager.StoredTexts["SaveGameInventory"]
        );
        CoreRig.Restart();
        CoreRig.RegisterRecords();
        SaveGameManager.Load();
        Assert.Equal(
            12,
            SaveGameBase<SaveGameInventory>.Instance.GetCurrencyCount(CurrencyTypes.Coins)
        );
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_save_of_a_large_changed_inventory_makes_almost_no_garbage()
    {
        using var rig = new CoreRig();
        CoreRig.RegisterRecords();
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        var row = new ShopItemInfo("HAT_Viking", "Viking", "Common", "", "", 0, "", "hat", "");
        // The same row is added 400 times on purpose. The list keeps duplicates, which makes the
        // record large and is confirmed by the count after the load.
        for (int i = 0; i < 400; i++)
            inventory.AddItem(row);
        inventory.currenciesDic[CurrencyTypes.Coins] = 10;
        Assert.True(SaveGameManager.Save());
        int recordBytes = System.Text.Encoding.UTF8.GetByteCount(inventory.ToString());

        // A changed record's first save in a cold process also loads and compiles its path once.
        inventory.currenciesDic[CurrencyTypes.Coins] = 12;
        Assert.True(SaveGameManager.Save());

        // The end of a match grants coins and saves: the buffers of the first saves serve it.
        inventory.currenciesDic[CurrencyTypes.Coins] = 11;
        // The counter covers only the current thread, so it measures work that Save does here.
        // Coins went 10, 12 and now 11: each save has a real change to encode, and the text keeps
        // its length, so the buffers need not grow.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(SaveGameManager.Save());
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        // Makes the limit below meaningful: 8,000 bytes is less than a sixth of a record over
        // 50,000, so even one full copy of the text would break it. Both failure messages are
        // built after the measurement and do not count in it.
        Assert.True(recordBytes > 50_000, $"the inventory is only {recordBytes} bytes");
        Assert.True(made < 8_000, $"a save made {made} bytes for a {recordBytes}-byte record");
        CoreRig.Restart();
        CoreRig.RegisterRecords();
        SaveGameManager.Load();
        Assert.Equal(
            11,
            SaveGameBase<SaveGameInventory>.Instance.GetCurrencyCount(CurrencyTypes.Coins)
        );
        Assert.Equal(400, SaveGameBase<SaveGameInventory>.Instance.itemsList.Count);
        Assert.Empty(rig.Errors);
    }
}
