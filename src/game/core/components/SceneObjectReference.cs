using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Lets a template point at one of its own sub-objects.</summary>
public sealed class SceneObjectReference : Component
{
    public SceneObject? reference;
}
