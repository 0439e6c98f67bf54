namespace Vantor.Platform.UI;

/// <summary>A flat rectangle of colour with optionally rounded corners.</summary>
public sealed class SolidRect : Graphic
{
    float cornerRadius;

    /// <summary>Corner radius in canvas units.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set
        {
            cornerRadius = MathF.Max(0, value);
            Touch();
        }
    }

    internal override void Emit(ref DrawContext context) => context.EmitSolid(this);
}
