using System.Text.Json;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Core;

/// <summary>Turns sheet files into grids: finds the file (a copy in the data folder wins), reads and parses it.</summary>
public sealed class ConfigManager : Singleton<ConfigManager>
{
    public List<Config>? configs;

    /// <summary>Sheets whose override in the data folder broke their table; the shipped file is read instead.</summary>
    static readonly HashSet<string> refusedOverrides = [];

    /// <summary>The overrides read since the last <see cref="TakeOverridesRead"/>, so a failed table can name them.</summary>
    static readonly List<string> overridesRead = [];

    /// <summary>The sheets read from an override since the last call, and forgets them.</summary>
    public static List<string> TakeOverridesRead()
    {
        var read = new List<string>(overridesRead);
        overridesRead.Clear();
        return read;
    }

    /// <summary>Reads these sheets from the shipped files from now on (their overrides broke a table).</summary>
    public static void RefuseOverrides(IEnumerable<string> sheetNames) =>
        refusedOverrides.UnionWith(sheetNames);

    /// <summary>Accepts every override again: each full load gives the data folder's copies a new chance.</summary>
    public static void AcceptOverrides()
    {
        refusedOverrides.Clear();
        overridesRead.Clear();
    }

    public void LoadConfig(ref Config config, bool forceUpdateFromGoogle)
    {
        configs ??= [];
        configs.Add(config with { csvData = null });
        var path = GetConfigFile(config, forceUpdateFromGoogle);
        var text = DataFolders.TryReadText(path) ?? "";
        if (path == OverridePath(config.sheetName))
        {
            overridesRead.Add(config.sheetName);
            if (TryReadData(text, ref config))
                return;
            // An override that cannot be read must not stop the game: say which, and use the shipped table.
            Log.Error(
                $"Table override '{path}' could not be read; using the shipped table '{config.sheetName}'"
            );
            config.csvData = null;
            text = DataFolders.TryReadText(ShippedPath(config.sheetName)) ?? "";
        }
        ReadData(text, ref config);
    }

    /// <summary>The folder inside each data folder that holds the sheet files.</summary>
    public const string TablesFolder = "tables";

    public static string OverridePath(string sheetName) =>
        DataFolders.InWritable(Path.Combine(TablesFolder, sheetName));

    public static string ShippedPath(string sheetName) =>
        DataFolders.InReadOnly(Path.Combine(TablesFolder, sheetName));

    public string GetConfigFile(Config config, bool forceUpdateFromGoogle)
    {
        if (forceUpdateFromGoogle)
        {
            ConfigUpdate.UpdateFileFromGoogle(config);
            return ShippedPath(config.sheetName);
        }
        var local = OverridePath(config.sheetName);
        return DataFolders.Exists(local) && !refusedOverrides.Contains(config.sheetName)
            ? local
            : ShippedPath(config.sheetName);
    }

    static bool TryReadData(string text, ref Config config)
    {
        var copy = config;
        try
        {
            ReadData(text, ref copy);
            if (copy.csvData is null)
                return false;
            config = copy;
            return true;
        }
        catch (Exception e)
            when (e is JsonException or IndexOutOfRangeException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Parses a sheet: a JSON array of rows, each an array of cells. The grid takes the first row's width; a
    /// longer row raises at its first extra cell, after the cells that fit are stored.
    /// </summary>
    public static void ReadData(string text, ref Config config)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Array)
            return;
        int rows = doc.RootElement.GetArrayLength();
        int r = 0;
        foreach (var row in doc.RootElement.EnumerateArray())
        {
            if (row.ValueKind != JsonValueKind.Array)
                throw new InvalidOperationException(
                    $"Row {r} of table '{config.sheetName}' is not an array"
                );
            config.csvData ??= new string?[rows, row.GetArrayLength()];
            int c = 0;
            foreach (var cell in row.EnumerateArray())
            {
                if (c >= config.csvData.GetLength(1))
                    throw new IndexOutOfRangeException(
                        $"Row {r} of table '{config.sheetName}' is longer than its first row"
                    );
                config.csvData[r, c] =
                    cell.ValueKind == JsonValueKind.String ? cell.GetString() : cell.GetRawText();
                c++;
            }
            r++;
        }
    }

    public void UpdateAllConfigFiles()
    {
        foreach (var c in configs ?? [])
            ConfigUpdate.UpdateFileFromGoogle(c);
    }
}
