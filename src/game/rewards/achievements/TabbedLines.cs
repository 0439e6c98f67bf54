using System.Globalization;
using System.Text;

namespace Vantor.Game.Rewards;

/// <summary>The stored form of a state or progress table: one "key, tab, whole number" line per entry.</summary>
static class TabbedLines
{
    public static string Write<TKey, T>(
        IEnumerable<KeyValuePair<TKey, T>> values,
        Func<TKey, string> key,
        Func<T, int> number
    )
    {
        var sb = new StringBuilder();
        foreach (var (k, v) in values)
            sb.Append(key(k))
                .Append('\t')
                .Append(number(v).ToString(CultureInfo.InvariantCulture))
                .Append('\n');
        return sb.ToString();
    }

    /// <summary>The entries in their order; blank lines and lines without a readable number are skipped.</summary>
    public static IEnumerable<(string Key, int Value)> Read(string text)
    {
        foreach (var line in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (line.Trim().Length == 0)
                continue;
            var parts = line.Split('\t');
            if (
                parts.Length > 1
                && int.TryParse(
                    parts[1].Trim(),
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out int v
                )
            )
                yield return (parts[0].Trim(), v);
        }
    }
}
