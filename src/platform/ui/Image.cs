using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>An SVG sprite drawn in the widget's rectangle: stretched, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    string? sprite;
    ImageType type;
    FillMethod fillMethod = FillMethod.Horizontal;
    float fillAmount = 1;
    bool fillFromEnd;
    bool preserveAspect;
    Vector4 border;

    /// <summary>Sprite name: the SVG file's path under data/sprites without extension (e.g. "ui/gem"); null draws a plain rectangle.</summary>
    public string? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
                return;
            sprite = value;
            aspect = null;
            Touch();
        }
    }

    public ImageType Type
    {
        get => type;
        set
        {
            type = value;
            Touch();
        }
    }

    public FillMethod FillMethod
    {
        get => fillMethod;
        set
        {
            fillMethod = value;
            Touch();
        }
    }

    /// <summary>Part shown when filled, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set
        {
            value = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1);
            if (fillAmount == value)
                return;
            fillAmount = value;
            Touch();
        }
    }

    /// <summary>Fill from the right, the top, or anticlockwise from the top for radial fills.</summary>
    public bool FillFromEnd
    {
        get => fillFromEnd;
        set
        {
            fillFromEnd = value;
            Touch();
        }
    }

    /// <summary>Keeps the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect
    {
        get => preserveAspect;
        set
        {
            preserveAspect = value;
            Touch();
        }
    }

    /// <summary>Nine-slice borders in canvas units (left, bottom, right, top), at the sprite's own scale.</summary>
    public Vector4 Border
    {
        get => border;
        set
        {
            border = value;
            Touch();
        }
    }

    float? aspect;
    float cornerRadius;

    /// <summary>Corner radius in canvas units of an image without a sprite (a plain, rounded rectangle).</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set
        {
            cornerRadius = MathF.Max(0, value);
            Touch();
        }
    }

    /// <summary>Width over height of the sprite's view box (1 when unknown).</summary>
    public float SpriteAspect => aspect ??= sprite is null ? 1 : Sprites.AspectOf(sprite);

    internal override void Emit(ref DrawContext context) => context.EmitImage(this);
}
