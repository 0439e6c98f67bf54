using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A box-shaped start zone: its node places, turns and scales it; Size spans it in the node's units.</summary>
public sealed class BoxArea : Component
{
    public Vector3 Size = new(8, 0, 8);

    /// <summary>A uniform point inside the box (the box is centred on its node).</summary>
    public Vector3 RandomPoint(GameRandom random)
    {
        var local = new Vector3(
            random.Range(-0.5f, 0.5f) * Size.X,
            random.Range(-0.5f, 0.5f) * Size.Y,
            random.Range(-0.5f, 0.5f) * Size.Z
        );
        return Transform.TransformPoint(local);
    }
}
