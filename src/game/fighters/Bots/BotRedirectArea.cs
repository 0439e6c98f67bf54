using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>A marked area of an arena: a fleeing bot whose flee point falls inside goes to the area's point instead.</summary>
public sealed class BotRedirectArea : Component
{
    public static readonly List<BotRedirectArea> instances = [];

    public Transform? pointToDirectTo;
    public Vector3 halfExtents = new(2, 1, 2);

    protected override void OnWake() => instances.Add(this);

    protected override void OnDestroy() => instances.Remove(this);

    public bool Contains(Vector3 q)
    {
        var c = Transform.Position;
        return MathF.Abs(q.X - c.X) <= halfExtents.X && MathF.Abs(q.Z - c.Z) <= halfExtents.Z;
    }
}
