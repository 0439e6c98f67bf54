using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Creates an object from a built-in template by name.</summary>
public static class PhotonWrapper
{
    public static SceneObject Instantiate(
        string name,
        Vector3 position,
        Quaternion rotation,
        bool playerControlled
    ) => Templates.Create(name, position, rotation, null);
}
