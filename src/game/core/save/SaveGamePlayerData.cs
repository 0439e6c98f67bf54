/*
 * Keeps the player's texts by key in memory and turns the table to and from JSON for
 * SaveGameManager, whose Save calls WriteJson and whose Load calls FromString. SetData changes
 * memory only; the next save writes it.
 */
using System.Buffers;

namespace Vantor.Game.Core;

/// <summary>The player-data record: a text-to-text table holding the preferences and other texts of the features.</summary>
public sealed class SaveGamePlayerData : SaveGameBase<SaveGamePlayerData>
{
    public SerializableDictionary<string, string> m_playerData = new();

    public bool HasData(string key) => m_playerData.ContainsKey(key);

    public void SetData(string key, string value) => m_playerData[key] = value;

    public string? GetData(string key) => m_playerData.TryGetValue(key, out var v) ? v : null;

    public override void WriteJson(ArrayBufferWriter<byte> into) =>
        RecordJson.WriteTo(
            into,
            w =>
                RecordJson.WriteDictionary(
                    w,
                    m_playerData,
                    (w, k) => w.WriteStringValue(k),
                    (w, v) => w.WriteStringValue(v)
                )
        );

    /// <summary>
    /// If parsing or reading throws, the assignment is not reached and the table keeps what it
    /// held.
    /// </summary>
    public override void FromString(string text)
    {
        using var doc = RecordJson.Parse(text);
        m_playerData = RecordJson.ReadDictionary(doc.RootElement, RecordJson.Text, RecordJson.Text);
    }
}
