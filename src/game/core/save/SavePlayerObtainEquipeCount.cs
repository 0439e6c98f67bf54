/*
 * Holds item counts in memory and turns them to and from JSON for SaveGameManager, which saves
 * them through WriteJson and restores them through FromString.
 */
using System.Buffers;

namespace Vantor.Game.Core;

/// <summary>How often each item was obtained (copies of skill-effect items), by item id.</summary>
public sealed class SavePlayerObtainEquipeCount : SaveGameBase<SavePlayerObtainEquipeCount>
{
    public SerializableDictionary<string, int> m_playerObtainEquipeCount = new();

    public bool HasData(string itemId) => m_playerObtainEquipeCount.ContainsKey(itemId);

    /// <summary>
    /// A missing item reads as 0, the same as a stored 0; HasData tells them apart.
    /// </summary>
    public int GetData(string itemId) =>
        m_playerObtainEquipeCount.TryGetValue(itemId, out var v) ? v : 0;

    /// <summary>
    /// Replaces the count, so recording one more takes GetData first: a count of 2 becomes 3 by
    /// setting 3.
    /// </summary>
    public void SetData(string itemId, int count) => m_playerObtainEquipeCount[itemId] = count;

    public override void WriteJson(ArrayBufferWriter<byte> into) =>
        RecordJson.WriteTo(
            into,
            w =>
                RecordJson.WriteDictionary(
                    w,
                    m_playerObtainEquipeCount,
                    (w, k) => w.WriteStringValue(k),
                    (w, v) => w.WriteNumberValue(v)
                )
        );

    public override void FromString(string text)
    {
        using var doc = RecordJson.Parse(text);
        m_playerObtainEquipeCount = RecordJson.ReadDictionary(
            doc.RootElement,
            RecordJson.Text,
            RecordJson.Int
        );
    }
}
