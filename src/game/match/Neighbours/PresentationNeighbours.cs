using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match.Neighbours;

public sealed class PregameDisplayUI : Component
{
    public static PregameDisplayUI? instance;

    public void SetShown(bool shown) { }
}

public sealed class PFXGravityBasedOnScale : Component
{
    public void Init() { }
}
