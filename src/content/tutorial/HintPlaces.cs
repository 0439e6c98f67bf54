using System.Numerics;

namespace Vantor.Content.Tutorial;

/// <summary>Size of the hint box and where it sits in each corner, clear of the stick, the buttons and the pause button.</summary>
internal static class HintPlaces
{
    public const float Width = 860;
    public const float Height = 190;

    /// <summary>The tutorial hides the pause button, clock and scoreboard, so the corner itself is free.</summary>
    public static readonly Vector2 TopLeft = new(40, -56);

    /// <summary>Over the stick's corner, used while the stick is off.</summary>
    public static readonly Vector2 BottomLeft = new(40, 60);

    /// <summary>Over the buttons' corner, used while the buttons are off.</summary>
    public static readonly Vector2 BottomRight = new(-40, 60);
}
