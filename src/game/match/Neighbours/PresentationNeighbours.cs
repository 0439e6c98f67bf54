/*
 * Declares a component whose Init has an empty body and changes nothing.
 */
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match.Neighbours;

public sealed class PFXGravityBasedOnScale : Component
{
    public void Init() { }
}
