using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Animation;

namespace Vantor.Content.Arenas;

/// <summary>Hands the garden gate's clip event, the end of its drop, to the walls.</summary>
internal sealed class TutorialGateEvents : Component, IAnimationEventReceiver
{
    public TutorialWall wall = null!;

    public void OnAnimationEvent(string name, int argument)
    {
        if (name == nameof(TutorialWall.WallDropComplete))
            wall.WallDropComplete();
    }
}
