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
    static readonly Dictionary<string, string> m_data = [];

    // The plain text each stored text was encoded from: an unchanged record keeps its stored text, unencoded again.
    static readonly Dictionary<string, string> m_encodedFrom = [];

    // The file is built here on every save; its storage is kept between saves.
    static readonly System.Buffers.ArrayBufferWriter<byte> m_fileBuffer = new();

    /// <summary>Held while a save runs, so that two saves never overlap.</summary>
    public static readonly object SequenceLock = new();

    static int version;

    /// <summary>True once the start-up load has read the file; only then may the quit path save.</summary>
    public static bool HasLoaded { get; private set; }

    public static string SaveGameFilePath => DataFolders.InWritable(FileName);

    public static IReadOnlyList<ISaveGame> Registered => m_saveGameList;

    /// <summary>The stored texts by record name, as last read or written.</summary>
    public static IReadOnlyDictionary<string, string> StoredTexts => m_data;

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
                    var plain = record.ToString();
                    if (
                        m_encodedFrom.TryGetValue(name, out var last)
                        && last == plain
                        && m_data.ContainsKey(name)
                    )
                        continue;
                    var text = plain;
                    record.Encode(ref text);
                    m_data[name] = text;
                    m_encodedFrom[name] = plain;
                }
                version++;
                SaveFileFormat.WriteTo(m_fileBuffer, m_data, version);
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
            if (!m_data.TryGetValue(record.RecordName, out var text))
                continue;
            try
            {
                record.Decode(ref text);
                record.FromString(text);
                // What decodes under this build's key encodes back to the same stored text.
                m_encodedFrom[record.RecordName] = text;
                largest = Math.Max(largest, System.Text.Encoding.UTF8.GetByteCount(text));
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
        HasLoaded = true;
        QuitSaveDone = false;
    }

    static void LoadSaveGameFile()
    {
        m_data.Clear();
        m_encodedFrom.Clear();
        var bytes = DataFolders.TryReadBytes(SaveGameFilePath);
        if (bytes is null || bytes.Length == 0)
            return;
        m_fileBuffer.ResetWrittenCount();
        m_fileBuffer.GetSpan(bytes.Length + bytes.Length / 2);
        try
        {
            foreach (var (key, value) in SaveFileFormat.Read(bytes))
                m_data[key] = value;
        }
        catch (FormatException e)
        {
            Log.Error("The save file could not be read; every record starts fresh: " + e.Message);
            m_data.Clear();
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
        m_data.Clear();
        m_encodedFrom.Clear();
        HasLoaded = false;
        QuitSaveDone = false;
        m_showTutorial = false;
    }
}
