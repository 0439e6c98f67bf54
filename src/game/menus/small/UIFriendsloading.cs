using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>A spinner: turns about its z axis.</summary>
public sealed class UIFriendsloading : Component
{
    /// <summary>Degrees a second.</summary>
    public float m_speed = 450;

    protected override void OnUpdate() =>
        Transform.Rotate(new Vector3(0, 0, m_speed * Clock.DeltaTime));
}
