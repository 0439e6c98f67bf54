namespace Vantor.Game.Core;

/// <summary>A saved record: its JSON text, and the encoding of that text for the save file.</summary>
public interface ISaveGame
{
    /// <summary>The record's name in the file: its class name.</summary>
    string RecordName { get; }

    string ToString();

    /// <summary>Replaces the contents from JSON text; text that does not parse raises and changes nothing.</summary>
    void FromString(string text);

    void Encode(ref string text);

    void Decode(ref string text);
}
