namespace Vantor.Game.Rewards;

/// <summary>The latest released version and its store addresses, read from a key/tab/value text.</summary>
public static class VersionCheckInfo
{
    public static string latestVersion { get; set; } = "";
    public static string updateURLiOS { get; set; } = "";
    public static string updateURLAndroid { get; set; } = "";

    /// <summary>Reads the rows; an unknown key, or a known one without a value, stops with an error.</summary>
    public static void ReadFromString(string data)
    {
        var rows = data.Split('\n');
        for (int i = 0; i < rows.Length; i++)
        {
            if (rows[i].Trim().Length == 0)
                continue;
            var parts = rows[i].Split('\t');
            var key = parts[0];
            if (parts.Length < 2)
                throw new FormatException("Unhandled key '" + key + "' on row " + i + ".");
            switch (key)
            {
                case "LatestVersion":
                    latestVersion = parts[1];
                    break;
                case "UpdateURLiOS":
                    updateURLiOS = parts[1];
                    break;
                case "UpdateURLAndroid":
                    updateURLAndroid = parts[1];
                    break;
                default:
                    throw new FormatException("Unhandled key '" + key + "' on row " + i + ".");
            }
        }
    }
}
