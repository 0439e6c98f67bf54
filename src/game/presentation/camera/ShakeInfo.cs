using System.Numerics;

namespace Vantor.Game.Presentation;

/// <summary>The numbers of one named camera shake.</summary>
public sealed record ShakeInfo(
    float duration,
    float shakeAmountHorizontal,
    float speedHorizontal,
    float shakeAmountVertical,
    float speedVertical,
    float shakeRadius,
    float hapticDuration
)
{
    /// <summary>The row felt at a squared distance from the local fighter, or none beyond its radius.</summary>
    public static ShakeInfo? Scaled(ShakeInfo row, float squaredDistance)
    {
        float r2 = row.shakeRadius * row.shakeRadius;
        if (!(squaredDistance < r2))
            return null;
        float k = 1 - squaredDistance / r2;
        return new ShakeInfo(
            row.duration,
            row.shakeAmountHorizontal * k,
            row.speedHorizontal,
            row.shakeAmountVertical * k,
            row.speedVertical,
            0,
            row.hapticDuration * k
        );
    }

    /// <summary>The offset with <paramref name="remaining"/> seconds left; an axis without amount keeps its old offset.</summary>
    public Vector3 Offset(float remaining, Vector3 previous)
    {
        float e = duration <= 0 ? 0 : remaining / duration;
        var o = previous;
        if (shakeAmountHorizontal != 0)
            o.X = e * MathF.Sin(remaining * speedHorizontal) * shakeAmountHorizontal;
        if (shakeAmountVertical != 0)
            o.Y = e * MathF.Sin(remaining * speedVertical) * shakeAmountVertical;
        o.Z = 0;
        return o;
    }
}
