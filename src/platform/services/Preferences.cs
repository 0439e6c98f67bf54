using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Platform.Services;

/// <summary>
/// The device's small key/value store (nickname, music switch, hints): integers, floats and texts under string
/// keys, kept in memory and written to "preferences.json" in the data folder by <see cref="Save"/>, atomically.
/// </summary>
public static class Preferences
{
    const string FileName = "preferences.json";

    static readonly Dictionary<string, JsonNode> values = [];
    static string? path;
    static bool dirty;

    /// <summary>Reads the store from the data folder; a damaged file is kept aside and the store starts empty.</summary>
    public static void Load()
    {
        values.Clear();
        dirty = false;
        path = DataFolders.InWritable(FileName);
        var text = DataFolders.TryReadText(path);
        if (string.IsNullOrWhiteSpace(text))
            return;
        try
        {
            if (JsonNode.Parse(text) is JsonObject obj)
                foreach (var (key, node) in obj)
                    if (node is JsonValue v)
                        values[key] = v.DeepClone();
        }
        catch (JsonException e)
        {
            Log.Error($"Preferences could not be read ({e.Message}); starting with none");
            DataFolders.KeepAside(path, "damaged", Clock.UtcNow);
        }
    }

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue(out int i)
            ? i
            : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        values.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue(out float f)
            ? f
            : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var n) && n is JsonValue v && v.TryGetValue(out string? s)
            ? s
            : defaultValue;

    public static void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public static void SetFloat(string key, float value) => Set(key, JsonValue.Create(value));

    public static void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public static void DeleteKey(string key) => dirty |= values.Remove(key);

    public static void DeleteAll()
    {
        dirty |= values.Count > 0;
        values.Clear();
    }

    static void Set(string key, JsonNode node)
    {
        values[key] = node;
        dirty = true;
    }

    /// <summary>Writes the store when it changed; a failure is logged and the old file stays.</summary>
    public static void Save()
    {
        if (!dirty)
            return;
        path ??= DataFolders.InWritable(FileName);
        var obj = new JsonObject();
        foreach (var (key, node) in values)
            obj[key] = node.DeepClone();
        try
        {
            DataFolders.WriteAtomic(path, obj.ToJsonString());
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved: {e.Message}");
        }
    }
}
