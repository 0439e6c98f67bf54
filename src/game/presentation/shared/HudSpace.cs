using System.Numerics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>Where a point of the arena appears on the HUD canvas.</summary>
public static class HudSpace
{
    /// <summary>The canvas point over a world point, seen by the match camera.</summary>
    public static Vector2 WorldToCanvas(Vector3 world)
    {
        if (Camera.Main is not { } cam)
            return Vector2.Zero;
        var s = cam.WorldToScreen(world);
        return Canvas.ScreenToCanvas(new Vector2(s.X, s.Y));
    }

    /// <summary>The canvas point of a screen point in pixels, origin at the bottom-left corner.</summary>
    public static Vector2 ScreenToCanvas(Vector2 screen) => Canvas.ScreenToCanvas(screen);
}
