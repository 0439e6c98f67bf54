using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Links a trigger volume to its grass patch.</summary>
public sealed class GrassVisibilityTrigger : Component
{
    public Grass? attachedGrass;
}
