using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Gives a target a random roll about its z axis when asked (an animation event or a control).</summary>
public sealed class GiveRandomZRotation : Component
{
    public Transform? target;

    public void Randomize()
    {
        var t = target ?? Transform;
        var e = t.EulerAngles;
        t.EulerAngles = new Vector3(e.X, e.Y, GameRandom.Cosmetic.Range(0f, 360f));
    }
}
