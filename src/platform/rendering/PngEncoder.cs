/*
 * Builds the file in memory as the signature followed by the IHDR, IDAT and IEND chunks, in that
 * order. Chunk frames each content with its length, type and checksum, and Compressed supplies the
 * pixel data. The checksum table is built once when the class is initialised and only read
 * afterwards; PngDecoder checks its chunks through the same Crc.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vantor.Platform.Rendering;

/// <summary>Writes a picture as a PNG file's bytes: 8-bit RGBA, no filtering, one compressed data chunk.</summary>
public static class PngEncoder
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(Picture picture)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        // Bytes 10 to 12 (compression, filter, interlace) are not written below and have to be
        // zero.
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], picture.Height);
        header[8] = 8; // bits a channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compressed(picture));
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>The rows top first (the picture holds them bottom first), each after its filter byte 0.</summary>
    static byte[] Compressed(Picture picture)
    {
        using var data = new MemoryStream();
        // The inner stream must be disposed before ToArray, since closing it writes the last
        // compressed bytes; leaveOpen keeps the buffer usable.
        using (var z = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = picture.Width * 4;
            for (int row = picture.Height - 1; row >= 0; row--)
            {
                z.WriteByte(0);
                z.Write(picture.Rgba, row * stride, stride);
            }
        }
        return data.ToArray();
    }

    static void Chunk(Stream file, string type, ReadOnlySpan<byte> content)
    {
        Span<byte> number = stackalloc byte[4];
        // The length counts the content alone, not the type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(number, content.Length);
        file.Write(number);
        var name = Encoding.ASCII.GetBytes(type);
        file.Write(name);
        file.Write(content);
        // The running value carries from name to content, giving the same result as one pass over
        // both joined.
        uint crc = Crc(Crc(0xFFFFFFFF, name), content) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    /// <summary>The checksum a chunk carries over its type and content.</summary>
    internal static uint Crc(ReadOnlySpan<byte> typeAndContent) =>
        Crc(0xFFFFFFFF, typeAndContent) ^ 0xFFFFFFFF;

    /// <summary>
    /// Takes and returns the raw running value; callers start it at all ones and invert the end
    /// result.
    /// </summary>
    static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is what eight single-bit steps make of byte n, lowest bit first. 128 shifts down to
    /// 1 in seven steps, and the eighth gives 0xEDB88320.
    /// </summary>
    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
