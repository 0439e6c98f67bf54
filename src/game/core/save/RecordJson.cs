using System.Buffers;
using System.Text.Json;

namespace Vantor.Game.Core;

/// <summary>
/// Compact JSON of the saved records, members in declaration order, absent texts as "", enumerations as their
/// numbers; and strict reading, so that a damaged record raises instead of loading half.
/// </summary>
public static class RecordJson
{
    // Saving writes every record's text; one buffer and writer serve them all (a nested write gets its own).
    [ThreadStatic]
    static ArrayBufferWriter<byte>? sharedBuffer;

    [ThreadStatic]
    static Utf8JsonWriter? sharedWriter;

    [ThreadStatic]
    static bool sharedBusy;

    [ThreadStatic]
    static bool writerBusy;

    /// <summary>Sizes the shared text buffer for a record of this many UTF-8 bytes, with room to grow.</summary>
    public static void Reserve(int bytes)
    {
        if (sharedBusy)
            return;
        var buffer = sharedBuffer ??= new ArrayBufferWriter<byte>();
        buffer.ResetWrittenCount();
        if (buffer.FreeCapacity < bytes + bytes / 2)
            buffer.GetSpan(bytes + bytes / 2);
    }

    public static string Write(Action<Utf8JsonWriter> body) => Write(body, default, null);

    /// <summary>
    /// Two JSON texts joined by <paramref name="separator"/>, made as one string (a large record's text is
    /// otherwise built three times over).
    /// </summary>
    public static string Write(
        Action<Utf8JsonWriter> first,
        char separator,
        Action<Utf8JsonWriter>? second
    ) => TextOf(into => WriteTo(into, first, separator, second));

    /// <summary>The text of what <paramref name="write"/> puts in a buffer, built in the shared one.</summary>
    public static string TextOf(Action<ArrayBufferWriter<byte>> write)
    {
        if (sharedBusy)
        {
            var own = new ArrayBufferWriter<byte>();
            write(own);
            return System.Text.Encoding.UTF8.GetString(own.WrittenSpan);
        }
        sharedBusy = true;
        try
        {
            var buffer = sharedBuffer ??= new ArrayBufferWriter<byte>();
            buffer.ResetWrittenCount();
            write(buffer);
            var text = System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
            // Keep half again as much room, so a record that grows with play does not regrow the buffer each save.
            if (buffer.FreeCapacity < buffer.WrittenCount / 2)
                buffer.GetSpan(buffer.WrittenCount / 2);
            return text;
        }
        finally
        {
            sharedBusy = false;
        }
    }

    public static void WriteTo(ArrayBufferWriter<byte> into, Action<Utf8JsonWriter> body) =>
        WriteTo(into, body, default, null);

    /// <summary>
    /// Appends one JSON text, or two joined by <paramref name="separator"/>, as UTF-8 to <paramref name="into"/>:
    /// the saving path, which makes no string (the writer is reused unless a write is already under way).
    /// </summary>
    public static void WriteTo(
        ArrayBufferWriter<byte> into,
        Action<Utf8JsonWriter> first,
        char separator,
        Action<Utf8JsonWriter>? second
    )
    {
        bool reuse = !writerBusy;
        var w = reuse ? sharedWriter ??= new Utf8JsonWriter(into) : new Utf8JsonWriter(into);
        writerBusy = true;
        try
        {
            w.Reset(into);
            first(w);
            w.Flush();
            if (second is not null)
            {
                // A separator is an ASCII control character such as TAB: one byte.
                into.GetSpan(1)[0] = (byte)separator;
                into.Advance(1);
                w.Reset(into);
                second(w);
                w.Flush();
            }
        }
        finally
        {
            if (reuse)
                writerBusy = false;
            else
                w.Dispose();
        }
    }

    public static void WriteDictionary<TKey, TValue>(
        Utf8JsonWriter w,
        SerializableDictionary<TKey, TValue> dictionary,
        Action<Utf8JsonWriter, TKey> key,
        Action<Utf8JsonWriter, TValue> value
    )
        where TKey : notnull
    {
        dictionary.OnBeforeSerialize();
        w.WriteStartObject();
        w.WriteStartArray("keys");
        foreach (var k in dictionary.keys!)
            key(w, k);
        w.WriteEndArray();
        w.WriteStartArray("values");
        foreach (var v in dictionary.values!)
            value(w, v);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>Reads a "keys"/"values" object into a new dictionary (repeated keys raise).</summary>
    public static SerializableDictionary<TKey, TValue> ReadDictionary<TKey, TValue>(
        JsonElement obj,
        Func<JsonElement, TKey> key,
        Func<JsonElement, TValue> value
    )
        where TKey : notnull
    {
        if (obj.ValueKind != JsonValueKind.Object)
            throw new FormatException("A stored table is not an object");
        var d = new SerializableDictionary<TKey, TValue>
        {
            keys = obj.TryGetProperty("keys", out var ks)
                ? [.. ks.EnumerateArray().Select(key)]
                : [],
            values = obj.TryGetProperty("values", out var vs)
                ? [.. vs.EnumerateArray().Select(value)]
                : [],
        };
        try
        {
            d.OnAfterDeserialize();
        }
        catch (ArgumentException e)
        {
            throw new FormatException("A stored table repeats a key: " + e.Message, e);
        }
        return d;
    }

    public static string Text(JsonElement e) =>
        e.ValueKind switch
        {
            JsonValueKind.String => e.GetString()!,
            JsonValueKind.Null => "",
            _ => throw new FormatException($"Expected a text, found {e.ValueKind}"),
        };

    public static int Int(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v)
            ? v
            : throw new FormatException($"Expected an integer, found {e.ValueKind}");

    public static string Member(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) ? Text(v) : "";

    /// <summary>Parses a whole text; a text that is not JSON raises <see cref="FormatException"/>.</summary>
    public static JsonDocument Parse(string text)
    {
        try
        {
            return JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new FormatException("A stored record is not JSON: " + e.Message, e);
        }
    }
}
