using System.Globalization;
using System.Text;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>The game's key/value store of small persistent values (integers and texts under fixed keys).</summary>
/// <remarks>
/// It lives in memory and copies itself, as two texts of "key TAB value" lines, into the player-data record on
/// request; the save file carries that record at its next save.
/// </remarks>
public static class PlayfabPrefs
{
    public const string IntKey = "PrefsInt";
    public const string StringKey = "PrefsString";
    const string BadLine = "Invalid data when getting player state data from Playfab!: ";

    static readonly OrderedDictionary<string, int> intData = [];
    static readonly OrderedDictionary<string, string> stringData = [];
    static readonly Dictionary<string, string> playfabData = [];

    // The texts are rebuilt only after a change: the tutorial flag rewrites the store on every read.
    static string? intText;
    static string? stringText;

    // Until the stored texts have been read back, writes are remembered so the read does not lose them.
    static bool statesRead;
    static readonly OrderedDictionary<string, int> intsBeforeRead = [];
    static readonly OrderedDictionary<string, string> stringsBeforeRead = [];

    /// <summary>True once the stored texts have been read back into the store.</summary>
    public static bool HasReadStoredStates => statesRead;

    /// <summary>Changes whenever any whole number in the store may have changed, so that a reading can be kept until then.</summary>
    public static int IntChanges { get; private set; }

    public static int GetInt(string key, int defaultValue) =>
        intData.TryGetValue(key, out var v) ? v : defaultValue;

    public static string GetString(string key, string defaultValue) =>
        stringData.TryGetValue(key, out var v) ? v : defaultValue;

    public static bool HasInt(string key) => intData.ContainsKey(key);

    public static bool HasString(string key) => stringData.ContainsKey(key);

    public static void SetInt(string key, int value, bool saveImmediately)
    {
        key = Clean(key);
        if (!intData.TryGetValue(key, out var old) || old != value)
        {
            intData[key] = value;
            intText = null;
            IntChanges++;
        }
        if (!statesRead)
            intsBeforeRead[key] = value;
        if (saveImmediately)
            SaveToPlayfab();
    }

    public static void SetString(string key, string value, bool saveImmediately)
    {
        key = Clean(key);
        value = Clean(value ?? "");
        if (!stringData.TryGetValue(key, out var old) || old != value)
        {
            stringData[key] = value;
            stringText = null;
        }
        if (!statesRead)
            stringsBeforeRead[key] = value;
        if (saveImmediately)
            SaveToPlayfab();
    }

    /// <summary>The stored form has no escaping, so a TAB or line break would split a line: they become blanks.</summary>
    static string Clean(string text)
    {
        if (text.AsSpan().IndexOfAny('\t', '\n', '\r') < 0)
            return text;
        Log.Warning($"A preference text held a tab or line break; stored with blanks: {text}");
        return text.Replace('\t', ' ').Replace('\n', ' ').Replace('\r', ' ');
    }

    public static string IntText =>
        intText ??= Join(intData, v => v.ToString(CultureInfo.InvariantCulture));

    public static string StringText => stringText ??= Join(stringData, v => v);

    static string Join<T>(OrderedDictionary<string, T> data, Func<T, string> format)
    {
        var sb = new StringBuilder();
        foreach (var (k, v) in data)
            sb.Append(k).Append('\t').Append(format(v)).Append('\n');
        return sb.ToString();
    }

    /// <summary>
    /// Copies both maps into the player-data record, which takes them only once the login is complete, the
    /// player data is loaded and the stored texts have been read back.
    /// </summary>
    public static void SaveToPlayfab()
    {
        if (!statesRead)
            return;
        playfabData.Clear();
        playfabData[IntKey] = IntText;
        playfabData[StringKey] = StringText;
        PlayfabManager.instance.OrNone()?.SetPlayerData(playfabData);
    }

    /// <summary>Replaces both maps from the stored texts (either may be missing); malformed lines are logged and skipped.</summary>
    public static void SetStatesFromPlayfab(string? intValues, string? stringValues)
    {
        intData.Clear();
        stringData.Clear();
        intText = stringText = null;
        IntChanges++;
        if (intValues is not null)
            foreach (var line in Lines(intValues))
            {
                var parts = line.Split('\t', StringSplitOptions.RemoveEmptyEntries);
                if (
                    parts.Length == 2
                    && int.TryParse(
                        parts[1],
                        NumberStyles.Integer,
                        CultureInfo.InvariantCulture,
                        out var v
                    )
                )
                    intData[parts[0]] = v;
                else
                    Log.Error(BadLine + line);
            }
        if (stringValues is not null)
            foreach (var line in Lines(stringValues))
            {
                var parts = line.Split('\t', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 1)
                    stringData[parts[0]] = "";
                else if (parts.Length == 2)
                    stringData[parts[0]] = parts[1];
                else
                    Log.Error(BadLine + line);
            }
        // Values written in this run before the stored ones arrived (the privacy answer) are newer: keep them.
        foreach (var (k, v) in intsBeforeRead)
            intData[k] = v;
        foreach (var (k, v) in stringsBeforeRead)
            stringData[k] = v;
        intsBeforeRead.Clear();
        stringsBeforeRead.Clear();
        statesRead = true;
        IntChanges++;
    }

    static IEnumerable<string> Lines(string text) =>
        text.Replace("\r\n", "\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    internal static void ResetForTests()
    {
        intData.Clear();
        stringData.Clear();
        intsBeforeRead.Clear();
        stringsBeforeRead.Clear();
        intText = stringText = null;
        statesRead = false;
        IntChanges++;
    }
}
