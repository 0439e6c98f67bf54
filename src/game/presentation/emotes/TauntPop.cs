/*
 * Shows a line of text at a given place and, if asked, destroys its own object after the display
 * time.
 */
using System.Collections;
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>A short taunt bubble with a line of text, over a fighter.</summary>
public sealed class TauntPop : Component
{
    public Label? bodyText;
    public float displayTime = 2.5f;

    /// <summary>
    /// X and Y are used directly as the anchored position and Z is dropped; without delayRemove the
    /// bubble does not remove itself.
    /// </summary>
    public void Init(Vector3 pos, string tip, bool delayRemove)
    {
        bodyText?.SetTerm(tip);
        UiPlacement.SetAnchored(Transform, new Vector2(pos.X, pos.Y));
        if (delayRemove)
            StartRoutine(RemoveLater());
    }

    IEnumerator RemoveLater()
    {
        yield return Wait.Seconds(displayTime);
        Owner.Destroy();
    }
}
