/*
 * Fills a shelf from left to right, then starts the next past the tallest rectangle on it; space
 * is only reclaimed by Clear.
 */
namespace Vantor.Desktop.Rendering;

/// <summary>Places rectangles in rows across a fixed-size atlas page.</summary>
internal sealed class ShelfPacker(int width, int height, int padding = 2)
{
    int shelfX,
        shelfY,
        shelfHeight;

    public int Width { get; } = width;
    public int Height { get; } = height;

    public void Clear() => shelfX = shelfY = shelfHeight = 0;

    public bool TryPlace(int w, int h, out int x, out int y)
    {
        // With padding 2, a 10 by 10 rectangle takes 12 by 12 and sits one pixel in, keeping
        // neighbours two apart.
        w += padding;
        h += padding;
        if (shelfX + w > Width)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (w > Width || shelfY + h > Height)
        {
            x = y = 0;
            return false;
        }
        x = shelfX + padding / 2;
        y = shelfY + padding / 2;
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }
}
