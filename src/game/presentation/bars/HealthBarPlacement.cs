using System.Numerics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>Keeps an overhead bar on the HUD over a point of the arena, as the match camera sees it.</summary>
public static class HealthBarPlacement
{
    public static void FollowWorldPosition(this HealthBar bar, Vector3 world)
    {
        if (Camera.Main is not { } cam)
            return;
        var s = cam.WorldToScreen(world);
        bar.Transform.Position = Canvas.ScreenToWorld(new Vector2(s.X, s.Y));
    }
}
