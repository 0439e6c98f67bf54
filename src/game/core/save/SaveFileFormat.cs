using System.Buffers;
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Vantor.Game.Core;

/// <summary>
/// The save file's envelope: one hash table from record name to stored text in the binary object-graph format
/// (header, the table's class record, the key and value arrays, message end).
/// </summary>
/// <remarks>
/// Written by hand; read with the framework's decoder, which creates no types.
/// </remarks>
public static class SaveFileFormat
{
    const string HashtableClass = "System.Collections.Hashtable";
    const float LoadFactor = 0.72f;
    static readonly string[] MemberNames =
    [
        "LoadFactor",
        "Version",
        "Comparer",
        "HashCodeProvider",
        "HashSize",
        "Keys",
        "Values",
    ];

    enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        SystemClassWithMembersAndTypes = 4,
        BinaryObjectString = 6,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        ArraySingleObject = 16,
    }

    enum BinaryType : byte
    {
        Primitive = 0,
        SystemClass = 3,
        ObjectArray = 5,
    }

    enum PrimitiveKind : byte
    {
        Int32 = 8,
        Single = 11,
    }

    static readonly BinaryType[] MemberKinds =
    [
        BinaryType.Primitive,
        BinaryType.Primitive,
        BinaryType.SystemClass,
        BinaryType.SystemClass,
        BinaryType.Primitive,
        BinaryType.ObjectArray,
        BinaryType.ObjectArray,
    ];

    /// <summary>The whole file as a new array (tools and tests; the game saves through <see cref="WriteTo(ArrayBufferWriter{byte}, Dictionary{string, string}, int)"/>).</summary>
    public static byte[] Write(IReadOnlyList<KeyValuePair<string, string>> pairs, int version)
    {
        var output = new ArrayBufferWriter<byte>();
        WriteHead(output, pairs.Count, version);
        int nextId = 4;
        BeginArray(output, 2, pairs.Count);
        for (int i = 0; i < pairs.Count; i++)
            WriteItem(output, pairs[i].Key, ref nextId);
        BeginArray(output, 3, pairs.Count);
        for (int i = 0; i < pairs.Count; i++)
            WriteItem(output, pairs[i].Value, ref nextId);
        output.GetSpan(1)[0] = (byte)RecordType.MessageEnd;
        output.Advance(1);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Writes the whole file into <paramref name="output"/> (emptied first, its storage kept), entries in the
    /// table's order. Saving reuses one buffer, so a save makes no garbage of its own beyond the buffer's growth.
    /// </summary>
    public static void WriteTo(
        ArrayBufferWriter<byte> output,
        Dictionary<string, string> table,
        int version
    )
    {
        output.ResetWrittenCount();
        WriteHead(output, table.Count, version);
        int nextId = 4;
        BeginArray(output, 2, table.Count);
        foreach (var (key, _) in table)
            WriteItem(output, key, ref nextId);
        BeginArray(output, 3, table.Count);
        foreach (var (_, value) in table)
            WriteItem(output, value, ref nextId);
        output.GetSpan(1)[0] = (byte)RecordType.MessageEnd;
        output.Advance(1);
    }

    /// <summary>
    /// Writes the whole file into <paramref name="output"/> (emptied first) from texts held as UTF-8 bytes, entries
    /// in the table's order: the saving path, which makes no string.
    /// </summary>
    public static void WriteTo(
        ArrayBufferWriter<byte> output,
        Dictionary<string, ArrayBufferWriter<byte>> table,
        int version
    )
    {
        output.ResetWrittenCount();
        WriteHead(output, table.Count, version);
        int nextId = 4;
        BeginArray(output, 2, table.Count);
        foreach (var (key, _) in table)
            WriteItem(output, key, ref nextId);
        BeginArray(output, 3, table.Count);
        foreach (var (_, value) in table)
        {
            Byte(output, (byte)RecordType.BinaryObjectString);
            Int(output, nextId++);
            Utf8(output, value.WrittenSpan);
        }
        output.GetSpan(1)[0] = (byte)RecordType.MessageEnd;
        output.Advance(1);
    }

    static void WriteHead(ArrayBufferWriter<byte> o, int count, int version)
    {
        Byte(o, (byte)RecordType.SerializedStreamHeader);
        Int(o, 1); // root id
        Int(o, -1); // header id
        Int(o, 1); // major version
        Int(o, 0); // minor version

        Byte(o, (byte)RecordType.SystemClassWithMembersAndTypes);
        Int(o, 1); // object id of the table
        Text(o, HashtableClass);
        Int(o, MemberNames.Length);
        foreach (var name in MemberNames)
            Text(o, name);
        foreach (var kind in MemberKinds)
            Byte(o, (byte)kind);
        Byte(o, (byte)PrimitiveKind.Single);
        Byte(o, (byte)PrimitiveKind.Int32);
        Text(o, "System.Collections.IComparer");
        Text(o, "System.Collections.IHashCodeProvider");
        Byte(o, (byte)PrimitiveKind.Int32);

        BinaryPrimitives.WriteSingleLittleEndian(o.GetSpan(4), LoadFactor);
        o.Advance(4);
        Int(o, version);
        Byte(o, (byte)RecordType.ObjectNull);
        Byte(o, (byte)RecordType.ObjectNull);
        Int(o, HashSizeFor(count));
        Byte(o, (byte)RecordType.MemberReference);
        Int(o, 2);
        Byte(o, (byte)RecordType.MemberReference);
        Int(o, 3);
    }

    static void BeginArray(ArrayBufferWriter<byte> o, int arrayId, int count)
    {
        Byte(o, (byte)RecordType.ArraySingleObject);
        Int(o, arrayId);
        Int(o, count);
    }

    static void WriteItem(ArrayBufferWriter<byte> o, string s, ref int nextId)
    {
        Byte(o, (byte)RecordType.BinaryObjectString);
        Int(o, nextId++);
        Text(o, s);
    }

    static void Byte(ArrayBufferWriter<byte> o, byte b)
    {
        o.GetSpan(1)[0] = b;
        o.Advance(1);
    }

    static void Int(ArrayBufferWriter<byte> o, int v)
    {
        BinaryPrimitives.WriteInt32LittleEndian(o.GetSpan(4), v);
        o.Advance(4);
    }

    /// <summary>A 7-bit length prefix of the UTF-8 byte count, then the bytes (lone surrogates become U+FFFD).</summary>
    static void Text(ArrayBufferWriter<byte> o, string s)
    {
        int length = Encoding.UTF8.GetByteCount(s);
        var span = o.GetSpan(5 + length);
        int at = 0;
        uint n = (uint)length;
        while (n >= 0x80)
        {
            span[at++] = (byte)(n | 0x80);
            n >>= 7;
        }
        span[at++] = (byte)n;
        at += Encoding.UTF8.GetBytes(s, span[at..]);
        o.Advance(at);
    }

    /// <summary>A 7-bit length prefix, then UTF-8 bytes as they stand.</summary>
    static void Utf8(ArrayBufferWriter<byte> o, ReadOnlySpan<byte> bytes)
    {
        var span = o.GetSpan(5 + bytes.Length);
        int at = 0;
        uint n = (uint)bytes.Length;
        while (n >= 0x80)
        {
            span[at++] = (byte)(n | 0x80);
            n >>= 7;
        }
        span[at++] = (byte)n;
        bytes.CopyTo(span[at..]);
        o.Advance(at + bytes.Length);
    }

    /// <summary>The smallest prime bucket count that holds the entries at the load factor (at least 3).</summary>
    public static int HashSizeFor(int count)
    {
        int n = Math.Max(3, (int)Math.Ceiling(count / LoadFactor));
        while (!IsPrime(n))
            n++;
        return n;
    }

    static bool IsPrime(int n)
    {
        if (n < 2)
            return false;
        for (int d = 2; d * d <= n; d++)
            if (n % d == 0)
                return false;
        return true;
    }

    /// <summary>
    /// Reads the table: the pairs in file order. A file that is not a well-formed table of texts raises
    /// <see cref="FormatException"/>.
    /// </summary>
    public static List<KeyValuePair<string, string>> Read(byte[] file)
    {
        try
        {
            using var stream = new MemoryStream(file, writable: false);
            var root = NrbfDecoder.Decode(stream, leaveOpen: false);
            if (root is not ClassRecord table || table.TypeName.FullName != HashtableClass)
                throw new FormatException("The save file's root is no hash table");
            var keys = Strings(table, "Keys");
            var values = Strings(table, "Values");
            if (keys.Length != values.Length)
                throw new FormatException("The save file's key and value lists differ in length");
            var pairs = new List<KeyValuePair<string, string>>(keys.Length);
            for (int i = 0; i < keys.Length; i++)
                pairs.Add(new(keys[i], values[i]));
            return pairs;
        }
        catch (Exception e)
            when (e
                    is SerializationException
                        or NotSupportedException
                        or EndOfStreamException
                        or InvalidCastException
                        or ArgumentException
                        or IOException
                        or InvalidOperationException
                        or KeyNotFoundException
            )
        {
            throw new FormatException("The save file is damaged: " + e.Message, e);
        }
    }

    static string[] Strings(ClassRecord table, string member)
    {
        if (table.GetArrayRecord(member) is not SZArrayRecord<SerializationRecord> array)
            throw new FormatException($"The save file's {member} are no list");
        var items = array.GetArray();
        var result = new string[items.Length];
        for (int i = 0; i < items.Length; i++)
            result[i] = items[i] is PrimitiveTypeRecord<string> s
                ? s.Value
                : throw new FormatException($"Entry {i} of the save file's {member} is no text");
        return result;
    }
}
