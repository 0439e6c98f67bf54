using System.Buffers;
using System.Text;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Core;

/// <summary>
/// The save game: the registered records, written together into "savegame.data" at fixed moments and read once at
/// start-up.
/// </summary>
/// <remarks>
/// A save never leaves a half-written file; a damaged file is kept aside and every record that still decodes is
/// loaded.
/// </remarks>
public sealed partial class SaveGameManager : SingletonComponentInit<SaveGameManager>
{
    public const string FileName = "savegame.data";

    static readonly List<ISaveGame> m_saveGameList = [];

    // The stored text of each record in the file, in file order, as the UTF-8 bytes written; records the file
    // holds but this build does not register are kept and written back as they came.
    static readonly Dictionary<string, ArrayBufferWriter<byte>> m_stored = [];

    // The JSON each stored text was encoded from: an unchanged record keeps its stored text, unencoded again.
    static readonly Dictionary<string, ArrayBufferWriter<byte>> m_encodedFrom = [];

    // A record's JSON and its encoding are built here on every save, and the file after them; their storage is
    // kept between saves, so that a save makes no garbage once the buffers have grown to the records.
    static readonly ArrayBufferWriter<byte> m_json = new();
    static readonly ArrayBufferWriter<byte> m_encoded = new();
    static readonly ArrayBufferWriter<byte> m_fileBuffer = new();

    /// <summary>Held while a save runs, so that two saves never overlap.</summary>
    public static readonly object SequenceLock = new();

    static int version;

    /// <summary>True once the start-up load has read the file; only then may the quit path save.</summary>
    public static bool HasLoaded { get; private set; }

    public static string SaveGameFilePath => DataFolders.InWritable(FileName);

    public static IReadOnlyList<ISaveGame> Registered => m_saveGameList;

    /// <summary>The stored texts by record name, as last read or written (a copy, made on each call).</summary>
    public static IReadOnlyDictionary<string, string> StoredTexts =>
        m_stored.ToDictionary(kv => kv.Key, kv => Encoding.UTF8.GetString(kv.Value.WrittenSpan));

    public static void Register(ISaveGame record) => m_saveGameList.Add(record);

    protected override void OnPause(bool paused)
    {
        if (paused)
            Save();
    }

    /// <summary>
    /// Encodes every registered record and writes the whole table through a temporary file that then replaces
    /// the old one. A failure is logged as an error and leaves the old file as it was.
    /// </summary>
    public static bool Save()
    {
        lock (SequenceLock)
        {
            try
            {
                foreach (var record in m_saveGameList)
                {
                    var name = record.RecordName;
                    m_json.ResetWrittenCount();
                    record.WriteJson(m_json);
                    KeepRoom(m_json);
                    var json = m_json.WrittenSpan;
                    if (
                        m_encodedFrom.TryGetValue(name, out var last)
                        && m_stored.ContainsKey(name)
                        && last.WrittenSpan.SequenceEqual(json)
                    )
                        continue;
                    // Encoded apart first: a record that fails to encode leaves its stored text as it was.
                    m_encoded.ResetWrittenCount();
                    record.EncodeInto(json, m_encoded);
                    KeepRoom(m_encoded);
                    Keep(m_stored, name, m_encoded.WrittenSpan);
                    Keep(m_encodedFrom, name, json);
                }
                version++;
                SaveFileFormat.WriteTo(m_fileBuffer, m_stored, version);
                DataFolders.WriteAtomic(SaveGameFilePath, m_fileBuffer.WrittenSpan);
                return true;
            }
            catch (Exception e)
                when (e
                        is IOException
                            or UnauthorizedAccessException
                            or System.Security.Cryptography.CryptographicException
                            or InvalidOperationException
                            or ArgumentException
                )
            {
                Log.Error("The game could not be saved: " + e.Message);
                return false;
            }
        }
    }

    /// <summary>
    /// Runs a save's encoding once without keeping or writing anything, so that the first real save (a match's
    /// end, as its results open) finds its code compiled and its buffers grown.
    /// </summary>
    public static void Rehearse()
    {
        lock (SequenceLock)
        {
            try
            {
                foreach (var record in m_saveGameList)
                {
                    m_json.ResetWrittenCount();
                    record.WriteJson(m_json);
                    KeepRoom(m_json);
                    m_encoded.ResetWrittenCount();
                    record.EncodeInto(m_json.WrittenSpan, m_encoded);
                    KeepRoom(m_encoded);
                }
                SaveFileFormat.WriteTo(m_fileBuffer, m_stored, version);
            }
            catch (Exception e)
                when (e
                        is System.Security.Cryptography.CryptographicException
                            or InvalidOperationException
                            or ArgumentException
                )
            {
                // The real save reports the same fault when it meets it; a rehearsal keeps nothing.
            }
        }
    }

    /// <summary>Holds a copy of <paramref name="bytes"/> under <paramref name="name"/>, in storage kept from the last.</summary>
    static void Keep(
        Dictionary<string, ArrayBufferWriter<byte>> table,
        string name,
        ReadOnlySpan<byte> bytes
    )
    {
        if (!table.TryGetValue(name, out var buffer))
            table[name] = buffer = new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        buffer.Write(bytes);
        KeepRoom(buffer);
    }

    // Records grow a little with play: half again as much room means a growing record does not regrow each save.
    static void KeepRoom(ArrayBufferWriter<byte> buffer)
    {
        if (buffer.FreeCapacity < buffer.WrittenCount / 2)
            buffer.GetSpan(buffer.WrittenCount / 2);
    }

    /// <summary>Saves on the quit path, but only after the start-up load, so that an empty table never replaces the file.</summary>
    public static void SaveOnQuit()
    {
        if (HasLoaded)
            QuitSaveDone = Save();
    }

    /// <summary>True once the quit path has saved; later player-data writes of the quit save again.</summary>
    public static bool QuitSaveDone { get; private set; }

    /// <summary>
    /// Reads the file and gives each registered record its stored text. A file that cannot be read, or a record
    /// that does not decode, is reported, the file is copied aside unchanged, and the rest loads; such a record
    /// keeps its fresh contents.
    /// </summary>
    public static void Load()
    {
        LoadSaveGameFile();
        bool keptAside = false;
        int largest = 0;
        foreach (var record in m_saveGameList)
        {
            if (!m_stored.TryGetValue(record.RecordName, out var stored))
                continue;
            try
            {
                var text = Encoding.UTF8.GetString(stored.WrittenSpan);
                record.Decode(ref text);
                record.FromString(text);
                // What decodes under this build's key encodes back to the same stored text.
                var json = Encoding.UTF8.GetBytes(text);
                Keep(m_encodedFrom, record.RecordName, json);
                largest = Math.Max(largest, json.Length);
            }
            catch (Exception e)
                when (e
                        is FormatException
                            or ArgumentException
                            or InvalidOperationException
                            or KeyNotFoundException
                            or System.Text.Json.JsonException
                )
            {
                Log.Error(
                    $"Saved record '{record.RecordName}' could not be read and starts fresh: {e.Message}"
                );
                if (!keptAside)
                    keptAside = KeepDamagedFile();
            }
        }
        // The buffers a save reuses are sized now to what was read, so the first save does not grow them piece by piece.
        RecordJson.Reserve(largest);
        EncodeUtil.Reserve(largest);
        Reserve(m_json, largest + largest / 2);
        Reserve(m_encoded, (largest + largest / 2) * 4 / 3 + 16);
        HasLoaded = true;
        QuitSaveDone = false;
    }

    static void Reserve(ArrayBufferWriter<byte> buffer, int bytes)
    {
        buffer.ResetWrittenCount();
        if (buffer.FreeCapacity < bytes)
            buffer.GetSpan(bytes);
    }

    static void LoadSaveGameFile()
    {
        m_stored.Clear();
        m_encodedFrom.Clear();
        var bytes = DataFolders.TryReadBytes(SaveGameFilePath);
        if (bytes is null || bytes.Length == 0)
            return;
        m_fileBuffer.ResetWrittenCount();
        m_fileBuffer.GetSpan(bytes.Length + bytes.Length / 2);
        try
        {
            foreach (var (key, value) in SaveFileFormat.Read(bytes))
                Keep(m_stored, key, Encoding.UTF8.GetBytes(value));
        }
        catch (FormatException e)
        {
            Log.Error("The save file could not be read; every record starts fresh: " + e.Message);
            m_stored.Clear();
            KeepDamagedFile();
        }
    }

    static bool KeepDamagedFile()
    {
        var copy = DataFolders.KeepAside(SaveGameFilePath, "damaged", Clock.UtcNow);
        if (copy is not null)
            Log.Warning("The damaged save file was kept as " + copy);
        return copy is not null;
    }

    public static void DeleteSaveGame() => DataFolders.Delete(SaveGameFilePath);

    /// <summary>Forgets the records and the table (a test's fresh start; the process never needs it).</summary>
    internal static void ResetForTests()
    {
        m_saveGameList.Clear();
        m_stored.Clear();
        m_encodedFrom.Clear();
        HasLoaded = false;
        QuitSaveDone = false;
        m_showTutorial = false;
        finishedReadAt = -1;
    }
}
