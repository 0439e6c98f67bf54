using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Match;

/// <summary>The range marker shown while a bomb is aimed.</summary>
public sealed class BombRange : Component
{
    public MeshRenderer? sr;

    public float GetSpriteWidth()
    {
        if (sr?.Mesh is not { } mesh)
            return 0;
        return (mesh.BoundsMax.X - mesh.BoundsMin.X) * sr.Transform.LossyScale.X;
    }
}
