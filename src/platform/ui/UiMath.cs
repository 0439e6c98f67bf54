using System.Numerics;

namespace Vantor.Platform.UI;

/// <summary>Small vector helpers of the interface.</summary>
internal static class UiMath
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
