using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>A model's pose on a reward card: local position, Euler angles in degrees and scale.</summary>
public sealed record CardTransform(Vector3 pos, Vector3 rot, Vector3 scale)
{
    public void UpdateTransform(Transform node)
    {
        node.LocalPosition = pos;
        node.LocalEulerAngles = rot;
        node.LocalScale = scale;
    }
}
