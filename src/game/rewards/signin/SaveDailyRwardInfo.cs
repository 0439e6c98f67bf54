/*
 * Keeps one claim mark per tile key and turns the map into JSON and back for the save system.
 * DailySignIn writes 0 when a new day opens and 1 on a claim, then reads the marks to tell a
 * claimed past tile from one still open to a late claim.
 */
using System.Buffers;
using Vantor.Game.Core;

namespace Vantor.Game.Rewards;

/// <summary>The saved claim state of each sign-in tile key: 1 claimed, 0 (or absent) not claimed.</summary>
public sealed class SaveDailyRwardInfo : SaveGameBase<SaveDailyRwardInfo>
{
    public SerializableDictionary<int, int> m_SaveDailyRwardInfo = new();

    public bool HasData(int key) => m_SaveDailyRwardInfo.ContainsKey(key);

    public void SetData(int key, int value) => m_SaveDailyRwardInfo[key] = value;

    /// <summary>
    /// An absent key reads as 0, so a day the calendar jumped over counts as not claimed.
    /// </summary>
    public int GetData(int key) => m_SaveDailyRwardInfo.TryGetValue(key, out var v) ? v : 0;

    public override void WriteJson(ArrayBufferWriter<byte> into) =>
        RecordJson.WriteTo(
            into,
            w =>
                RecordJson.WriteDictionary(
                    w,
                    m_SaveDailyRwardInfo,
                    (w, k) => w.WriteNumberValue(k),
                    (w, v) => w.WriteNumberValue(v)
                )
        );

    /// <summary>
    /// Replaces the whole map, so marks set before the load are dropped.
    /// </summary>
    public override void FromString(string text)
    {
        using var doc = RecordJson.Parse(text);
        m_SaveDailyRwardInfo = RecordJson.ReadDictionary(
            doc.RootElement,
            RecordJson.Int,
            RecordJson.Int
        );
    }
}
