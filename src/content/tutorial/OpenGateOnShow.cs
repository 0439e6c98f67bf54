using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;

namespace Vantor.Content.Tutorial;

/// <summary>Drops the garden gate when its step becomes the current one, so the last walk leads through it.</summary>
internal sealed class OpenGateOnShow : Component
{
    protected override void OnEnable()
    {
        // Every step's object is live at load before the manager hides it; only the real showing counts.
        if (TutorialManager.step is { } shown && ReferenceEquals(shown.Owner, Owner))
            TutorialWall.instance.OrNone()?.DropWalls();
    }
}
