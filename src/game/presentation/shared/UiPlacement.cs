using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>Moves interface pieces through their rectangles, so that layout keeps what the game set.</summary>
public static class UiPlacement
{
    /// <summary>Puts an element's pivot at a point relative to its anchors (canvas units).</summary>
    public static void SetAnchored(Transform t, Vector2 position)
    {
        if (t.Owner.GetComponent<Widget>() is { } w)
            w.AnchoredPosition = position;
        else
            t.LocalPosition = new Vector3(position, t.LocalPosition.Z);
    }

    public static Vector2 GetAnchored(Transform t) =>
        t.Owner.GetComponent<Widget>() is { } w
            ? w.AnchoredPosition
            : new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
}
