namespace Vantor.Platform.Rendering;

/// <summary>Pixels read back from a drawn picture: RGBA, 8 bits a channel, rows from the bottom up.</summary>
public sealed class Picture
{
    public Picture(int width, int height, byte[]? rgba = null)
    {
        if (width < 0 || height < 0)
            throw new ArgumentOutOfRangeException(nameof(width), "a picture has no negative size");
        Width = width;
        Height = height;
        Rgba = rgba ?? new byte[width * height * 4];
        if (Rgba.Length != width * height * 4)
            throw new ArgumentException("the pixels do not match the size", nameof(rgba));
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    /// <summary>
    /// The block of the size given whose lower-left corner is at (x, y); what lies outside this picture is
    /// transparent.
    /// </summary>
    public Picture Crop(int x, int y, int width, int height)
    {
        var block = new Picture(width, height);
        for (int row = 0; row < height; row++)
        {
            int sy = y + row;
            if (sy < 0 || sy >= Height)
                continue;
            int from = Math.Max(0, -x);
            int to = Math.Min(width, Width - x);
            if (to <= from)
                continue;
            Array.Copy(
                Rgba,
                (sy * Width + x + from) * 4,
                block.Rgba,
                (row * width + from) * 4,
                (to - from) * 4
            );
        }
        return block;
    }
}
