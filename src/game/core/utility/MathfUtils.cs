using System.Numerics;

namespace Vantor.Game.Core;

/// <summary>Small static geometry helpers.</summary>
public static class MathfUtils
{
    /// <summary>The point at <paramref name="angle"/> radians on a circle.</summary>
    public static Vector2 PointOnCircle(Vector2 center, float radius, float angle) =>
        center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
}
