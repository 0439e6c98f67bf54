using System.Buffers;

namespace Vantor.Game.Core;

/// <summary>The base of a saved record: one lazy instance per record class, encoded with the record's own key.</summary>
public abstract class SaveGameBase<T> : ISaveGame
    where T : SaveGameBase<T>, new()
{
    static T? s_Instance;

    public static T Instance => s_Instance ??= new T();

    public string RecordName => typeof(T).Name;

    /// <summary>Forgets the instance, so that a test starts from a fresh record.</summary>
    internal static void ResetInstanceForTests() => s_Instance = null;

    /// <summary>The record's key text (eight or more ASCII characters), fixed for good in the build settings.</summary>
    public virtual string EncodeKey => BuildSettings.Current.KeyOf(RecordName);

    public virtual void Encode(ref string text) => text = EncodeUtil.DesEncode(text, EncodeKey);

    public virtual void EncodeInto(ReadOnlySpan<byte> json, ArrayBufferWriter<byte> into) =>
        EncodeUtil.DesEncode(json, EncodeKey, into);

    public virtual void Decode(ref string text) => text = EncodeUtil.DesDecode(text, EncodeKey);

    public abstract void WriteJson(ArrayBufferWriter<byte> into);

    public override string ToString() => RecordJson.TextOf(WriteJson);

    public abstract void FromString(string text);
}
