/*
 * Checks Picture.Crop and the bytes PngEncoder writes. Both tests start from Numbered, whose
 * pixels carry their own position, so a pixel that ends up in the wrong place shows in its red and
 * green values. The encoder's output is taken apart by hand, chunk by chunk, with a checksum
 * computed here, so the check does not lean on the project's own decoder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Rendering;

public sealed class PictureTests
{
    /// <summary>A picture whose every pixel holds its own column and row in red and green.</summary>
    static Picture Numbered(int width, int height)
    {
        var p = new Picture(width, height);
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            // Four bytes a pixel, row after row. Columns and rows must stay below 256, or the
            // casts below wrap and positions repeat.
            int i = (y * width + x) * 4;
            p.Rgba[i] = (byte)x;
            p.Rgba[i + 1] = (byte)y;
            p.Rgba[i + 3] = 255;
        }
        return p;
    }

    [Theory]
    // Inside: the block's pixels come from where it lies.
    [InlineData(2, 1, 3, 2)]
    // Reaching past the right and top edges, or starting left of and below the picture.
    [InlineData(6, 3, 4, 3)]
    [InlineData(-2, -1, 4, 3)]
    public void A_crop_keeps_the_pixels_inside_and_leaves_the_rest_transparent(
        int x,
        int y,
        int w,
        int h
    )
    {
        var source = Numbered(8, 5);
        var block = source.Crop(x, y, w, h);
        Assert.Equal((w, h), (block.Width, block.Height));
        for (int row = 0; row < h; row++)
        for (int col = 0; col < w; col++)
        {
            int i = (row * w + col) * 4;
            int sx = x + col,
                sy = y + row;
            // For the block at (6, 3) sized 4 by 3, only source columns 6 to 7 and rows 3 to 4
            // exist, so 4 of its 12 pixels are opaque.
            bool inside = sx >= 0 && sx < 8 && sy >= 0 && sy < 5;
            Assert.Equal(inside ? 255 : 0, block.Rgba[i + 3]);
            if (inside)
                Assert.Equal((sx, sy), (block.Rgba[i], block.Rgba[i + 1]));
        }
    }

    [Fact]
    public void A_png_holds_the_size_and_the_rows_top_first_with_sound_checksums()
    {
        var png = PngEncoder.Encode(Numbered(5, 3));
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);
        var chunks = new Dictionary<string, byte[]>();
        for (int at = 8; at < png.Length; )
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length).ToArray();
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The checksum covers the type and the body, but not the length before them.
            Assert.Equal(Crc32(png.AsSpan(at + 4, 4 + length)), crc);
            // A repeated type replaces the earlier body, so the IDAT read below has to be a single
            // chunk.
            chunks[type] = body;
            // Length, type and checksum take 4 bytes each beside the body.
            at += 12 + length;
        }
        var header = chunks["IHDR"];
        Assert.Equal(5, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // 8 bits a channel, and colour type 6, which is RGBA.
        Assert.Equal((8, 6), (header[8], header[9]));
        using var z = new ZLibStream(new MemoryStream(chunks["IDAT"]), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is one filter byte and 5 pixels of 4 bytes: 3 * 21 = 63.
        Assert.Equal(3 * (1 + 5 * 4), rows.Length);
        // The first row in the file is the picture's top row (y = 2).
        Assert.Equal(0, rows[0]);
        // Index 0 is the filter byte and index 1 the red of the first pixel; index 2 is its green,
        // which holds the row number.
        Assert.Equal(2, rows[1 + 1]);
        Assert.True(chunks.ContainsKey("IEND"));
    }

    static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        // Bit by bit CRC-32 with the reversed polynomial, starting from all ones and inverted at
        // the end, as PNG prescribes.
        uint c = 0xFFFFFFFF;
        foreach (var b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFF;
    }
}
