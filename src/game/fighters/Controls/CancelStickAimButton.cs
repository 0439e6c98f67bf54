using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The zone where releasing an aim drag cancels it; shown only while an aim stick is.</summary>
public sealed class CancelStickAimButton : Component
{
    static CancelStickAimButton? current;

    public static CancelStickAimButton? instance => current.OrNone();

    /// <summary>Half size of the zone in canvas world units, around its position.</summary>
    public Vector2 halfSize = new(1.1f, 1.1f);

    protected override void OnWake()
    {
        current = this;
        Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    public static bool IsReleaseOnCancelButton(Vector2 canvasPoint)
    {
        var c = instance;
        if (c is null || !c.Owner.ActiveInHierarchy)
            return false;
        var p = c.Transform.Position;
        return MathF.Abs(canvasPoint.X - p.X) <= c.halfSize.X
            && MathF.Abs(canvasPoint.Y - p.Y) <= c.halfSize.Y;
    }
}
