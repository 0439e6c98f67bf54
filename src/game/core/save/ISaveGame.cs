using System.Buffers;

namespace Vantor.Game.Core;

/// <summary>A saved record: its JSON text, and the encoding of that text for the save file.</summary>
public interface ISaveGame
{
    /// <summary>The record's name in the file: its class name.</summary>
    string RecordName { get; }

    string ToString();

    /// <summary>Appends the record's JSON text, as UTF-8, to <paramref name="into"/>.</summary>
    void WriteJson(ArrayBufferWriter<byte> into);

    /// <summary>Replaces the contents from JSON text; text that does not parse raises and changes nothing.</summary>
    void FromString(string text);

    void Encode(ref string text);

    /// <summary>Appends the stored form of a UTF-8 JSON text to <paramref name="into"/> (ASCII, as <see cref="Encode"/> gives).</summary>
    void EncodeInto(ReadOnlySpan<byte> json, ArrayBufferWriter<byte> into);

    void Decode(ref string text);
}
