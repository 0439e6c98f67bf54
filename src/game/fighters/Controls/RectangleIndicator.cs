using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>A strip on the ground in front of a fighter, as long and wide as an attack reaches, in friend-or-foe colour.</summary>
public sealed class RectangleIndicator : Component
{
    public float meshWidth = 1;
    public float meshLength = 1;
    public ColourBasedOnFriendly? colorBasedOnFriendly;
    public float length;
    public float radius;

    public void Initialise(float a_length, float a_attackRadius, Controller controller)
    {
        length = a_length;
        radius = a_attackRadius;
        OnPlayerLevelUp();
        colorBasedOnFriendly?.Refresh(controller.IsFriendlyToLocalPlayer);
    }

    /// <summary>Keeps the shown size in world units as the fighter grows.</summary>
    public void OnPlayerLevelUp()
    {
        var parent = Transform.Parent?.LossyScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(
            Ratio(radius, meshWidth * parent.X),
            1,
            Ratio(length, meshLength * parent.Z)
        );
    }

    internal static float Ratio(float size, float by) => by != 0 ? size / by : 0;
}
