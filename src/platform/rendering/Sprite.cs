using System.Numerics;

namespace Vantor.Platform.Rendering;

/// <summary>A block of a runtime picture drawn as a flat image, placed about its pivot (0..1 of the block).</summary>
public sealed record Sprite(Picture Texture, RectF Rect, Vector2 Pivot)
{
    /// <summary>The whole picture with its pivot at the lower-left corner.</summary>
    public static Sprite Whole(Picture texture) =>
        new(texture, new RectF(0, 0, texture.Width, texture.Height), Vector2.Zero);
}
