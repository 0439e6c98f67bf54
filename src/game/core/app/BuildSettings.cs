using System.Text.Json;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Core;

/// <summary>
/// The settings of the build, read from "settings.json" in the shipped data folder: the record keys and vector
/// of the save file, the publisher app key and region, the hosts, the links and the first scene.
/// </summary>
public sealed class BuildSettings
{
    public const string FileName = "settings.json";

    public Dictionary<string, string> recordKeys = [];
    public string recordVector = "";
    public string appKey = "";
    public string regionCode = "";
    public string timeHost = "";
    public string tableDownloadEndpoint = "";
    public SpreadsheetIds spreadsheetIds = new();
    public Dictionary<string, string> links = [];
    public string firstScene = "Launch";

    /// <summary>The spreadsheet identifiers; they matter only for the table download.</summary>
    public sealed class SpreadsheetIds
    {
        public string main = "";
        public string second = "";
        public string loader = "";
    }

    static BuildSettings? current;

    /// <summary>The settings of this run, read once from the shipped data folder.</summary>
    public static BuildSettings Current
    {
        get => current ??= Load();
        set => current = value;
    }

    /// <summary>The time service address: the local stand-in when no host is set.</summary>
    public string TimeApiUrl =>
        string.IsNullOrWhiteSpace(timeHost)
            ? Web.LocalTimeUrl
            : $"https://{timeHost.Trim()}/cgi-bin/gts/time5a.pr?a=1";

    /// <summary>The encode key of a record; a record without a configured key fails loudly.</summary>
    public string KeyOf(string recordName) =>
        recordKeys.TryGetValue(recordName, out var key) && key.Length >= EncodeUtil.KeyLength
            ? key
            : throw new InvalidOperationException(
                $"No record key of 8 or more characters for '{recordName}' in settings"
            );

    /// <summary>An address that opens in the browser, or null when the link is unset or not http(s).</summary>
    public string? Link(string name) =>
        links.TryGetValue(name, out var url)
        && Uri.TryCreate(url, UriKind.Absolute, out var u)
        && (u.Scheme == "http" || u.Scheme == "https")
            ? url
            : null;

    public static BuildSettings Load()
    {
        var path = DataFolders.InReadOnly(FileName);
        var text = DataFolders.TryReadText(path);
        if (text is null)
        {
            Log.Error($"Build settings '{path}' are missing");
            return new BuildSettings();
        }
        return Parse(text);
    }

    public static BuildSettings Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        var s = new BuildSettings();
        string Str(JsonElement e, string name, string fallback) =>
            e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String
                ? v.GetString()!
                : fallback;
        Dictionary<string, string> Map(string name)
        {
            var map = new Dictionary<string, string>();
            if (root.TryGetProperty(name, out var obj) && obj.ValueKind == JsonValueKind.Object)
                foreach (var p in obj.EnumerateObject())
                    map[p.Name] = p.Value.GetString() ?? "";
            return map;
        }
        s.recordKeys = Map("recordKeys");
        s.links = Map("links");
        s.recordVector = Str(root, "recordVector", "");
        s.appKey = Str(root, "appKey", "");
        s.regionCode = Str(root, "regionCode", "");
        s.timeHost = Str(root, "timeHost", "");
        s.tableDownloadEndpoint = Str(root, "tableDownloadEndpoint", "");
        s.firstScene = Str(root, "firstScene", "Launch");
        if (root.TryGetProperty("spreadsheetIds", out var ids))
            s.spreadsheetIds = new SpreadsheetIds
            {
                main = Str(ids, "main", ""),
                second = Str(ids, "second", ""),
                loader = Str(ids, "loader", ""),
            };
        return s;
    }
}
