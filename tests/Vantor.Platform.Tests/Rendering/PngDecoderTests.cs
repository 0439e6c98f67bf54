/*
 * Checks PngDecoder against files assembled in memory, both well formed and damaged. File joins
 * chunks, Header and Zip make their bodies, and Filtered does a writer's half of the row filters,
 * so the decoder has to undo it. Good files are compared with Expected through AssertPixels, which
 * turns the top-first rows of a file into the bottom-first rows of a Picture. Damaged ones must
 * give a PngFormatException from Decode, and the same message from TryDecode.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Rendering;

public sealed class PngDecoderTests
{
    const int W = 3,
        H = 2;

    /// <summary>The expected pixels, top row first as the file stores them: RGBA.</summary>
    static readonly byte[][] Expected =
    [
        [200, 10, 30, 255, 10, 250, 40, 128, 0, 0, 255, 0],
        [90, 90, 90, 255, 255, 255, 255, 255, 1, 2, 3, 64],
    ];

    /// <summary>Builds a file from chunks, each given its length and checksum.</summary>
    static byte[] File(params (string Type, byte[] Body)[] chunks)
    {
        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        foreach (var (type, body) in chunks)
        {
            // One buffer serves for both the length and the checksum; this works because the
            // stream copies the bytes on each write.
            var number = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
            file.Write(number);
            var typeAndBody = Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
            file.Write(typeAndBody);
            // Uses the encoder's own checksum, so these tests only show that encoder and decoder
            // agree on it; PictureTests compares the encoder's with a separate computation.
            BinaryPrimitives.WriteUInt32BigEndian(number, PngEncoder.Crc(typeAndBody));
            file.Write(number);
        }
        return file.ToArray();
    }

    static byte[] Header(int w, int h, byte colourType, byte depth = 8, byte interlace = 0)
    {
        // Bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG defines
        // for them.
        var b = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(b, w);
        BinaryPrimitives.WriteInt32BigEndian(b.AsSpan(4), h);
        b[8] = depth;
        b[9] = colourType;
        b[12] = interlace;
        return b;
    }

    static byte[] Zip(byte[] raw)
    {
        var data = new MemoryStream();
        // The ZLibStream must be disposed before the data is read, since that writes out the end
        // of the compressed stream; leaveOpen keeps the MemoryStream usable afterwards.
        using (var z = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
            z.Write(raw);
        return data.ToArray();
    }

    /// <summary>Rows of samples, each filtered forward with the filter given (as a writer would).</summary>
    static byte[] Filtered(byte[][] rows, int bpp, byte filter)
    {
        var raw = new List<byte>();
        for (int r = 0; r < rows.Length; r++)
        {
            raw.Add(filter);
            for (int i = 0; i < rows[r].Length; i++)
            {
                // The neighbours are the same channel of the pixel to the left (a), above (b) and
                // above left (c), taken from unfiltered rows. Those outside the picture count as
                // 0.
                int a = i >= bpp ? rows[r][i - bpp] : 0;
                int b = r > 0 ? rows[r - 1][i] : 0;
                int c = r > 0 && i >= bpp ? rows[r - 1][i - bpp] : 0;
                // Filter 4 picks the neighbour nearest to p, with ties going to a, then b. For the
                // red of the second pixel in the lower RGBA row, a = 90, b = 10 and c = 200 give p
                // = -100; the distances are 190, 110 and 300, so b is chosen.
                int p = a + b - c;
                int predict = filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c)
                        ? a
                    : Math.Abs(p - b) <= Math.Abs(p - c) ? b
                    : c,
                    _ => 0,
                };
                // The difference wraps to a byte. With filter 1 the second red of the top RGBA row
                // is 10 - 200 = -190, stored as 66; a reader adds 200 and wraps back to 10.
                raw.Add((byte)(rows[r][i] - predict));
            }
        }
        return raw.ToArray();
    }

    /// <summary>
    /// Rows are passed to expected top first. With H = 2, row 0 is looked up at byte 12 of the
    /// picture and row 1 at byte 0.
    /// </summary>
    static void AssertPixels(Picture p, Func<int, int, byte[]> expected)
    {
        Assert.Equal((W, H), (p.Width, p.Height));
        for (int row = 0; row < H; row++)
        for (int x = 0; x < W; x++)
        {
            // The picture holds rows bottom first.
            int i = ((H - 1 - row) * W + x) * 4;
            Assert.Equal(expected(row, x), p.Rgba[i..(i + 4)]);
        }
    }

    static byte[] Px(int row, int x) => Expected[row][(x * 4)..(x * 4 + 4)];

    /// <summary>
    /// Five colour types times filters 0 to 4 give 25 cases.
    /// </summary>
    public static TheoryData<byte, byte> KindsAndFilters()
    {
        var data = new TheoryData<byte, byte>();
        foreach (byte kind in new byte[] { 0, 2, 3, 4, 6 })
            for (byte f = 0; f <= 4; f++)
                data.Add(kind, f);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndFilters))]
    public void Every_colour_type_reads_back_through_every_filter(byte kind, byte filter)
    {
        byte[][] rows;
        int bpp;
        byte[] palette = [];
        byte[] alphas = [];
        Func<int, int, byte[]> expect;
        // Each arm sets the samples as the file stores them, the bytes per pixel that the filters
        // step by, and the pixels expected back. Where a type cannot hold a channel, the
        // expectation follows the loss: grey repeats red three times, and types without alpha read
        // as 255.
        switch (kind)
        {
            case 0: // grey: the red channel, opaque
                bpp = 1;
                rows = Expected
                    .Select(r => Enumerable.Range(0, W).Select(x => r[x * 4]).ToArray())
                    .ToArray();
                expect = (row, x) => [Px(row, x)[0], Px(row, x)[0], Px(row, x)[0], 255];
                break;
            case 4: // grey + alpha
                bpp = 2;
                rows = Expected
                    .Select(r =>
                        Enumerable
                            .Range(0, W)
                            .SelectMany(x => new[] { r[x * 4], r[x * 4 + 3] })
                            .ToArray()
                    )
                    .ToArray();
                expect = (row, x) => [Px(row, x)[0], Px(row, x)[0], Px(row, x)[0], Px(row, x)[3]];
                break;
            case 2: // RGB, opaque
                bpp = 3;
                rows = Expected
                    .Select(r =>
                        Enumerable.Range(0, W).SelectMany(x => r[(x * 4)..(x * 4 + 3)]).ToArray()
                    )
                    .ToArray();
                expect = (row, x) => [.. Px(row, x)[..3], 255];
                break;
            case 3: // palette: entry k is pixel k, its alpha from the transparency chunk
                bpp = 1;
                // The samples are palette indices, so the filters work on these small numbers and
                // not on colours.
                rows =
                [
                    [0, 1, 2],
                    [3, 4, 5],
                ];
                var all = Expected.SelectMany(r => r).ToArray();
                palette = Enumerable
                    .Range(0, W * H)
                    .SelectMany(k => all[(k * 4)..(k * 4 + 3)])
                    .ToArray();
                alphas = Enumerable.Range(0, W * H).Select(k => all[k * 4 + 3]).ToArray();
                expect = Px;
                break;
            default:
                bpp = 4;
                rows = Expected;
                expect = Px;
                break;
        }
        var chunks = new List<(string, byte[])> { ("IHDR", Header(W, H, kind)) };
        // Both chunks have to come before the image data, and the palette before its alphas.
        if (kind == 3)
            chunks.AddRange([("PLTE", palette), ("tRNS", alphas)]);
        // Cutting after 3 bytes splits the compressed stream itself, so the decoder must treat the
        // IDAT bodies as one stream; neither piece unpacks alone.
        var zipped = Zip(Filtered(rows, bpp, filter));
        // The data split over two chunks, with an ancillary chunk the reader skips before it.
        chunks.AddRange([
            ("tEXt", "a\0b"u8.ToArray()),
            ("IDAT", zipped[..3]),
            ("IDAT", zipped[3..]),
            ("IEND", []),
        ]);
        AssertPixels(PngDecoder.Decode(File([.. chunks])), expect);
    }

    [Fact]
    public void Transparent_key_colours_and_our_own_files_read_back()
    {
        // Grey 90 and RGB (200,10,30) are keyed transparent; everything else stays opaque.
        var grey = File(
            ("IHDR", Header(1, 2, 0)),
            ("tRNS", [0, 90]),
            ("IDAT", Zip([0, 90, 0, 91])),
            ("IEND", [])
        );
        // The key is stored as 16 bits even for 8-bit samples, hence [0, 90]. In the data each row
        // is a filter byte and one sample.
        var g = PngDecoder.Decode(grey);
        Assert.Equal(255, g.Rgba[3]); // bottom row: 91
        Assert.Equal(0, g.Rgba[7]); // top row: 90
        var rgb = File(
            ("IHDR", Header(2, 1, 2)),
            ("tRNS", [0, 200, 0, 10, 0, 30]),
            ("IDAT", Zip([0, 200, 10, 30, 200, 10, 31])),
            ("IEND", [])
        );
        // The second pixel differs from the key only in blue, 31 against 30, and must stay opaque:
        // all three channels have to match.
        Assert.Equal(new byte[] { 200, 10, 30, 0, 200, 10, 31, 255 }, PngDecoder.Decode(rgb).Rgba);

        var source = new Picture(37, 19);
        // Alpha is random too, so the comparison below also requires the colours of transparent
        // pixels to survive unchanged. The fixed seed repeats the same bytes on each run.
        new Random(7).NextBytes(source.Rgba);
        var back = PngDecoder.Decode(PngEncoder.Encode(source));
        Assert.Equal((37, 19), (back.Width, back.Height));
        Assert.Equal(source.Rgba, back.Rgba);
    }

    public static TheoryData<string, byte[]> Damaged()
    {
        // 18 bytes are two rows of one filter byte and 2 RGBA pixels: 2 * (1 + 8).
        var good = File(("IHDR", Header(2, 2, 6)), ("IDAT", Zip(new byte[18])), ("IEND", []));
        var flipped = (byte[])good.Clone();
        // Signature, length and type take 16 bytes and the width 4, so byte 20 is the first of the
        // height. It changes while the stored checksum does not.
        flipped[20] ^= 1;
        // Files made through File carry matching checksums, so those cases fail for the damage
        // they name and not for a checksum. Among them, filter 5 is one past the last, palette
        // index 1 points past a single entry, "short data" holds 10 of 18 bytes, and the capital
        // first letter of "ABCD" marks a chunk that a reader may not skip.
        var data = new TheoryData<string, byte[]>
        {
            { "signature", [.. good[..7], 0, .. good[8..]] },
            { "checksum", flipped },
            { "header", File(("IDAT", Zip(new byte[18])), ("IEND", [])) },
            { "large", File(("IHDR", Header(100_000, 100_000, 6)), ("IEND", [])) },
            { "size", File(("IHDR", Header(0, 4, 6)), ("IEND", [])) },
            { "16 bits", File(("IHDR", Header(2, 2, 6, depth: 16)), ("IEND", [])) },
            { "interlaced", File(("IHDR", Header(2, 2, 6, interlace: 1)), ("IEND", [])) },
            { "colour type", File(("IHDR", Header(2, 2, 5)), ("IEND", [])) },
            { "filter", File(("IHDR", Header(1, 1, 0)), ("IDAT", Zip([5, 0])), ("IEND", [])) },
            {
                "short data",
                File(("IHDR", Header(2, 2, 6)), ("IDAT", Zip(new byte[10])), ("IEND", []))
            },
            {
                "not compressed",
                File(("IHDR", Header(2, 2, 6)), ("IDAT", [1, 2, 3, 4, 5]), ("IEND", []))
            },
            { "no data", File(("IHDR", Header(2, 2, 6)), ("IEND", [])) },
            { "no palette", File(("IHDR", Header(1, 1, 3)), ("IDAT", Zip([0, 0])), ("IEND", [])) },
            {
                "palette index",
                File(
                    ("IHDR", Header(1, 1, 3)),
                    ("PLTE", [1, 2, 3]),
                    ("IDAT", Zip([0, 1])),
                    ("IEND", [])
                )
            },
            { "essential chunk", File(("IHDR", Header(1, 1, 0)), ("ABCD", []), ("IEND", [])) },
            { "empty", [] },
        };
        // Cut anywhere: inside the signature, a length, a body, a checksum, or just before the end chunk.
        foreach (int cut in new[] { 4, 10, 20, 30, good.Length - 12, good.Length - 1 })
            data.Add($"cut at {cut}", good[..cut]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_or_unread_files_fail_with_a_reason(string what, byte[] file)
    {
        // Throws accepts this exact type only, so an index or stream exception escaping from the
        // decoder fails the test.
        var e = Assert.Throws<PngFormatException>(() => PngDecoder.Decode(file));
        Assert.False(string.IsNullOrEmpty(e.Message), what);
        // The same file goes through the variant that does not throw, which must return null and
        // hand over the exception's message.
        Assert.Null(PngDecoder.TryDecode(file, out var error));
        Assert.Equal(e.Message, error);
    }
}
