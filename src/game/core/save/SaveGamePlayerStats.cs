/*
 * Keeps each profile statistic as text and turns the table to and from JSON for SaveGameManager;
 * the int methods parse and format that text in the invariant culture on each call.
 */
using System.Buffers;
using System.Globalization;
using Vantor.Game.Progression;

namespace Vantor.Game.Core;

/// <summary>The profile-statistics record: decimal or date texts under <see cref="PlayerProfileStats"/> numbers.</summary>
public sealed class SaveGamePlayerStats : SaveGameBase<SaveGamePlayerStats>
{
    public SerializableDictionary<PlayerProfileStats, string> m_stats = new();

    public bool HasStat(PlayerProfileStats stat) => m_stats.ContainsKey(stat);

    public void SetValue(PlayerProfileStats stat, string text) => m_stats[stat] = text;

    /// <summary>
    /// Empty text is also what a missing stat gives; HasStat tells the two apart.
    /// </summary>
    public string GetString(PlayerProfileStats stat) =>
        m_stats.TryGetValue(stat, out var v) ? v : "";

    public int GetInt(PlayerProfileStats stat, int defaultValue) =>
        m_stats.TryGetValue(stat, out var v)
        && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)
            ? i
            : defaultValue;

    /// <summary>Adds to a stat; a missing or unreadable stat becomes the amount.</summary>
    public void AddInt(PlayerProfileStats stat, int amount)
    {
        // A stored 12 plus 3 becomes 15, while a date text is not an int, so adding 3 replaces it
        // with 3.
        int sum =
            m_stats.TryGetValue(stat, out var v)
            && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)
                ? i + amount
                : amount;
        m_stats[stat] = sum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Keys are saved as enum numbers, so renumbering PlayerProfileStats would attach saved texts
    /// to other stats.
    /// </summary>
    public override void WriteJson(ArrayBufferWriter<byte> into) =>
        RecordJson.WriteTo(
            into,
            w =>
                RecordJson.WriteDictionary(
                    w,
                    m_stats,
                    (w, k) => w.WriteNumberValue((int)k),
                    (w, v) => w.WriteStringValue(v)
                )
        );

    public override void FromString(string text)
    {
        using var doc = RecordJson.Parse(text);
        // A number with no matching enum member still casts, so its entry is kept and written
        // back.
        m_stats = RecordJson.ReadDictionary(
            doc.RootElement,
            e => (PlayerProfileStats)RecordJson.Int(e),
            RecordJson.Text
        );
    }
}
