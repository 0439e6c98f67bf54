/*
 * Turns the bytes of a PNG file into a bottom-up RGBA picture. Decode walks the chunks in file
 * order, checks each one's checksum with the encoder's Crc, and gathers the header, palette,
 * transparent colour and compressed data. Once the end chunk is seen, Inflate unpacks the data
 * into filtered rows, Unfilter restores them in place, and ToPicture widens them to RGBA and flips
 * them. Each step relies on the checks before it: sizes and colour type are settled by ReadHeader
 * before a buffer is sized from them. TryDecode wraps Decode for callers that want a null and a
 * reason instead of an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vantor.Platform.Rendering;

/// <summary>The bytes given are not a PNG file this program can read (damaged, cut short or of an unread kind).</summary>
public sealed class PngFormatException(string message) : Exception(message);

/// <summary>
/// Reads PNG files of 8 bits a channel (greyscale, grey with alpha, RGB, RGBA, palette), non-interlaced, into a
/// picture.
/// </summary>
/// <remarks>
/// Anything else, or a damaged file, fails with <see cref="PngFormatException"/>.
/// </remarks>
public static class PngDecoder
{
    /// <summary>Widest or tallest picture read; larger ones are refused before anything is allocated.</summary>
    public const int MaxSide = 8192;

    /// <summary>Most pixels read (16 M, 64 MB of RGBA).</summary>
    public const long MaxPixels = 16L * 1024 * 1024;

    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Colour types as the header's byte 9 states them. ReadHeader refuses other values, so the
    /// default arms further down mean Rgba alone.
    /// </summary>
    const byte Grey = 0,
        Rgb = 2,
        Palette = 3,
        GreyAlpha = 4,
        Rgba = 6;

    /// <summary>The picture in the file, or null with the reason when it cannot be read.</summary>
    public static Picture? TryDecode(ReadOnlySpan<byte> file, out string error)
    {
        // Only format failures become a null result; an exception of another type still reaches
        // the caller.
        try
        {
            error = "";
            return Decode(file);
        }
        catch (PngFormatException e)
        {
            error = e.Message;
            return null;
        }
    }

    public static Picture Decode(ReadOnlySpan<byte> file)
    {
        // The length is tested first because slicing a shorter span would throw a range exception,
        // which TryDecode does not catch.
        if (file.Length < Signature.Length || !file[..Signature.Length].SequenceEqual(Signature))
            throw new PngFormatException("not a PNG file (bad signature)");
        int at = Signature.Length;
        int width = 0,
            height = 0;
        byte colourType = 0;
        bool headerSeen = false,
            endSeen = false;
        byte[]? palette = null; // RGBA per entry
        int paletteCount = 0;
        int[]? key = null; // transparent grey or RGB value
        // The compressed stream may be split over several IDAT chunks at arbitrary points, so
        // their bodies are joined here before anything is inflated.
        using var data = new MemoryStream();
        while (!endSeen)
        {
            // The smallest chunk takes 12 bytes: length, type and checksum of 4 each around an
            // empty body. Only IEND ends the loop, so a file without one fails here.
            if (file.Length - at < 12)
                throw new PngFormatException("file cut short inside a chunk");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            // Room is found by subtracting, which the check above keeps from going negative,
            // rather than by adding to a length that could overflow. With 100 bytes left, a body
            // may take at most 88.
            if (length > int.MaxValue || length > (uint)(file.Length - at - 12))
                throw new PngFormatException("chunk runs past the end of the file");
            // Type and body are sliced together because the checksum covers both, but not the
            // length.
            var typeAndBody = file.Slice(at + 4, 4 + (int)length);
            var type = typeAndBody[..4];
            var body = typeAndBody[4..];
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file[(at + 8 + (int)length)..]);
            if (PngEncoder.Crc(typeAndBody) != crc)
                throw new PngFormatException($"chunk {Name(type)} is damaged (checksum)");
            // Steps over the whole chunk: a 13-byte header body moves on by 25.
            at += 12 + (int)length;
            string name = Name(type);
            // Transparency is read according to the colour type, so the header must have been
            // parsed before any other chunk.
            if (!headerSeen && name != "IHDR")
                throw new PngFormatException("the header chunk does not come first");
            switch (name)
            {
                case "IHDR":
                    if (headerSeen)
                        throw new PngFormatException("two header chunks");
                    ReadHeader(body, out width, out height, out colourType);
                    headerSeen = true;
                    break;
                case "PLTE":
                    if (body.Length == 0 || body.Length % 3 != 0 || body.Length / 3 > 256)
                        throw new PngFormatException("palette of a bad length");
                    paletteCount = body.Length / 3;
                    // The table has room for all 256 entries, while paletteCount keeps how many
                    // the file gave; later checks go by that count. Entries start opaque, as the
                    // transparency chunk may cover only some of them.
                    palette = new byte[256 * 4];
                    for (int i = 0; i < paletteCount; i++)
                    {
                        palette[i * 4] = body[i * 3];
                        palette[i * 4 + 1] = body[i * 3 + 1];
                        palette[i * 4 + 2] = body[i * 3 + 2];
                        palette[i * 4 + 3] = 255;
                    }
                    break;
                case "tRNS":
                    if (colourType == Palette)
                    {
                        // Fewer alphas than entries is allowed: 3 bytes for a palette of 10 leave
                        // entries 3 to 9 opaque. The palette must already have been read, since
                        // the alphas are written into it.
                        if (palette is null || body.Length > paletteCount)
                            throw new PngFormatException(
                                "transparency chunk does not fit the palette"
                            );
                        for (int i = 0; i < body.Length; i++)
                            palette[i * 4 + 3] = body[i];
                    }
                    else if (colourType == Grey && body.Length == 2)
                        key = [BinaryPrimitives.ReadUInt16BigEndian(body)];
                    else if (colourType == Rgb && body.Length == 6)
                        key =
                        [
                            BinaryPrimitives.ReadUInt16BigEndian(body),
                            BinaryPrimitives.ReadUInt16BigEndian(body[2..]),
                            BinaryPrimitives.ReadUInt16BigEndian(body[4..]),
                        ];
                    else
                        throw new PngFormatException(
                            "transparency chunk does not fit the colour type"
                        );
                    break;
                case "IDAT":
                    data.Write(body);
                    break;
                case "IEND":
                    endSeen = true;
                    break;
                // Bit 0x20 is what separates the cases in ASCII: 'I' is 0x49 and 'g' is 0x67, so a
                // gAMA chunk is skipped.
                default:
                    // A capital first letter marks a chunk the picture cannot be drawn without.
                    if ((type[0] & 0x20) == 0)
                        throw new PngFormatException($"unknown essential chunk {name}");
                    break;
            }
        }
        // The loop cannot end without a header, so width, height and colour type are set from here
        // on.
        if (data.Length == 0)
            throw new PngFormatException("no picture data");
        if (colourType == Palette && palette is null)
            throw new PngFormatException("palette picture without a palette");
        // Also the bytes per pixel, as each channel is 8 bits; a palette pixel is a single index
        // byte.
        int channels = colourType switch
        {
            Grey => 1,
            Rgb => 3,
            Palette => 1,
            GreyAlpha => 2,
            _ => 4,
        };
        var raw = Inflate(data, width, height, channels);
        return ToPicture(raw, width, height, channels, colourType, palette, paletteCount, key);
    }

    static string Name(ReadOnlySpan<byte> type)
    {
        // Bytes outside 'A' to 'z' become '?', which keeps odd ones out of error messages and
        // cannot match a chunk name the decoder handles.
        Span<char> c = stackalloc char[4];
        for (int i = 0; i < 4; i++)
            c[i] = type[i] is >= (byte)'A' and <= (byte)'z' ? (char)type[i] : '?';
        return new string(c);
    }

    static void ReadHeader(
        ReadOnlySpan<byte> body,
        out int width,
        out int height,
        out byte colourType
    )
    {
        if (body.Length != 13)
            throw new PngFormatException("header of a bad length");
        // Read unsigned, so a side with its top bit set counts as huge and is refused, not taken
        // as negative.
        uint w = BinaryPrimitives.ReadUInt32BigEndian(body);
        uint h = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        if (w == 0 || h == 0)
            throw new PngFormatException("picture of no size");
        // 8192 x 2048 is exactly MaxPixels and passes; 8192 x 2049 does not. These limits also
        // keep the later byte offsets, at most 4 per pixel plus one per row, within an int.
        if (w > MaxSide || h > MaxSide || (long)w * h > MaxPixels)
            throw new PngFormatException($"picture too large ({w} x {h})");
        width = (int)w;
        height = (int)h;
        colourType = body[9];
        if (colourType is not (Grey or Rgb or Palette or GreyAlpha or Rgba))
            throw new PngFormatException($"unknown colour type {colourType}");
        if (body[8] != 8)
            throw new PngFormatException($"only 8 bits a channel are read, not {body[8]}");
        if (body[10] != 0 || body[11] != 0)
            throw new PngFormatException("unknown compression or filter method");
        if (body[12] != 0)
            throw new PngFormatException("interlaced pictures are not read");
    }

    /// <summary>The filtered rows, each with its filter byte, exactly as many bytes as the size asks.</summary>
    static byte[] Inflate(MemoryStream data, int width, int height, int channels)
    {
        // One filter byte leads each row: 10 RGB pixels take 31 bytes.
        int rowBytes = 1 + width * channels;
        var raw = new byte[(long)rowBytes * height];
        data.Position = 0;
        try
        {
            using var z = new ZLibStream(data, CompressionMode.Decompress);
            int filled = 0;
            while (filled < raw.Length)
            {
                // A read may return less than asked, so it repeats until the buffer is full.
                // Output beyond the size the header gave is not asked for.
                int n = z.Read(raw, filled, raw.Length - filled);
                if (n == 0)
                    throw new PngFormatException("picture data cut short");
                filled += n;
            }
        }
        catch (InvalidDataException e)
        {
            // Rethrown as a format failure so that TryDecode can report it.
            throw new PngFormatException("picture data is damaged: " + e.Message);
        }
        Unfilter(raw, rowBytes, height, channels);
        return raw;
    }

    /// <summary>
    /// Works in place, top row first and left to right, because each byte is predicted from
    /// neighbours that must already be restored. Here bpp is bytes per pixel.
    /// </summary>
    static void Unfilter(byte[] raw, int rowBytes, int height, int bpp)
    {
        for (int row = 0; row < height; row++)
        {
            int start = row * rowBytes;
            byte filter = raw[start];
            var line = raw.AsSpan(start + 1, rowBytes - 1);
            // The first row has no row above; its neighbours there count as 0, and the empty span
            // is not indexed.
            var above = row == 0 ? default : raw.AsSpan(start - rowBytes + 1, rowBytes - 1);
            for (int i = 0; i < line.Length; i++)
            {
                // The left neighbour is the same channel one pixel back, so in RGB the first three
                // bytes have none.
                int a = i >= bpp ? line[i - bpp] : 0;
                int b = row > 0 ? above[i] : 0;
                int c = row > 0 && i >= bpp ? above[i - bpp] : 0;
                // The sum must wrap at 256: 200 plus 100 stores 44. The average is taken on ints,
                // so a + b keeps its ninth bit.
                line[i] += filter switch
                {
                    0 => 0,
                    1 => (byte)a,
                    2 => (byte)b,
                    3 => (byte)((a + b) >> 1),
                    4 => (byte)Paeth(a, b, c),
                    _ => throw new PngFormatException($"unknown filter type {filter} on row {row}"),
                };
            }
        }
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b; the order is part of
    /// the format. For 10, 20 and 15 the estimate is 15, the distances are 5, 5 and 0, and c is
    /// chosen.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a),
            pb = Math.Abs(p - b),
            pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a
            : pb <= pc ? b
            : c;
    }

    /// <summary>RGBA rows bottom first, as pictures hold them (the file has them top first).</summary>
    static Picture ToPicture(
        byte[] raw,
        int width,
        int height,
        int channels,
        byte colourType,
        byte[]? palette,
        int paletteCount,
        int[]? key
    )
    {
        var picture = new Picture(width, height);
        var rgba = picture.Rgba;
        int rowBytes = 1 + width * channels;
        for (int row = 0; row < height; row++)
        {
            int src = row * rowBytes + 1;
            // In a picture 3 rows high, file row 0 lands at row 2 of the result.
            int dst = (height - 1 - row) * width * 4;
            for (int x = 0; x < width; x++, dst += 4)
            {
                int s = src + x * channels;
                byte r,
                    g,
                    b,
                    a;
                switch (colourType)
                {
                    case Grey:
                        r = g = b = raw[s];
                        // The key is a 16-bit value compared with an 8-bit sample, so one above
                        // 255 matches no pixel.
                        a = key is not null && key[0] == raw[s] ? (byte)0 : (byte)255;
                        break;
                    case GreyAlpha:
                        r = g = b = raw[s];
                        a = raw[s + 1];
                        break;
                    case Rgb:
                        (r, g, b) = (raw[s], raw[s + 1], raw[s + 2]);
                        a =
                            key is not null && key[0] == r && key[1] == g && key[2] == b
                                ? (byte)0
                                : (byte)255;
                        break;
                    case Palette:
                        int index = raw[s];
                        // Tested against the entries given, not the 256 allocated; an index past
                        // them would otherwise read as blank colour.
                        if (index >= paletteCount)
                            throw new PngFormatException($"palette index {index} past the palette");
                        (r, g, b, a) = (
                            palette![index * 4],
                            palette[index * 4 + 1],
                            palette[index * 4 + 2],
                            palette[index * 4 + 3]
                        );
                        break;
                    default:
                        (r, g, b, a) = (raw[s], raw[s + 1], raw[s + 2], raw[s + 3]);
                        break;
                }
                rgba[dst] = r;
                rgba[dst + 1] = g;
                rgba[dst + 2] = b;
                rgba[dst + 3] = a;
            }
        }
        return picture;
    }
}
