using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>A disc on the ground round a fighter, as wide as a reach, in friend-or-foe colour.</summary>
public sealed class CircleIndicator : Component
{
    public float meshRadius = 1;
    public float radius;
    public ColourBasedOnFriendly? colorBasedOnFriendly;

    public void Initialise(Controller controller, float a_radius)
    {
        radius = a_radius;
        OnPlayerLevelUp();
        colorBasedOnFriendly?.Refresh(controller.IsFriendlyToLocalPlayer);
    }

    /// <summary>Keeps the shown radius in world units as the fighter grows.</summary>
    public void OnPlayerLevelUp()
    {
        var parent = Transform.Parent?.LossyScale.X ?? 1;
        Transform.LocalScale = new Vector3(RectangleIndicator.Ratio(radius, meshRadius * parent));
    }
}
