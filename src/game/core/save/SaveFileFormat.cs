using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace Vantor.Game.Core;

/// <summary>
/// The save file's envelope: one hash table from record name to stored text in the binary object-graph format
/// (header, the table's class record, the key and value arrays, message end). Written by hand; read with the
/// framework's decoder, which creates no types.
/// </summary>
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

    public static byte[] Write(IReadOnlyList<KeyValuePair<string, string>> pairs, int version)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write((byte)RecordType.SerializedStreamHeader);
            w.Write(1); // root id
            w.Write(-1); // header id
            w.Write(1); // major version
            w.Write(0); // minor version

            w.Write((byte)RecordType.SystemClassWithMembersAndTypes);
            w.Write(1); // object id of the table
            w.Write(HashtableClass);
            w.Write(MemberNames.Length);
            foreach (var name in MemberNames)
                w.Write(name);
            foreach (
                var kind in new[]
                {
                    BinaryType.Primitive,
                    BinaryType.Primitive,
                    BinaryType.SystemClass,
                    BinaryType.SystemClass,
                    BinaryType.Primitive,
                    BinaryType.ObjectArray,
                    BinaryType.ObjectArray,
                }
            )
                w.Write((byte)kind);
            w.Write((byte)PrimitiveKind.Single);
            w.Write((byte)PrimitiveKind.Int32);
            w.Write("System.Collections.IComparer");
            w.Write("System.Collections.IHashCodeProvider");
            w.Write((byte)PrimitiveKind.Int32);

            w.Write(LoadFactor);
            w.Write(version);
            w.Write((byte)RecordType.ObjectNull);
            w.Write((byte)RecordType.ObjectNull);
            w.Write(HashSizeFor(pairs.Count));
            w.Write((byte)RecordType.MemberReference);
            w.Write(2);
            w.Write((byte)RecordType.MemberReference);
            w.Write(3);

            int nextId = 4;
            WriteStrings(w, 2, pairs.Select(p => p.Key), pairs.Count, ref nextId);
            WriteStrings(w, 3, pairs.Select(p => p.Value), pairs.Count, ref nextId);
            w.Write((byte)RecordType.MessageEnd);
        }
        return stream.ToArray();
    }

    static void WriteStrings(
        BinaryWriter w,
        int arrayId,
        IEnumerable<string> items,
        int count,
        ref int nextId
    )
    {
        w.Write((byte)RecordType.ArraySingleObject);
        w.Write(arrayId);
        w.Write(count);
        foreach (var s in items)
        {
            w.Write((byte)RecordType.BinaryObjectString);
            w.Write(nextId++);
            w.Write(s); // 7-bit length prefix of the UTF-8 byte count, then the bytes
        }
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
