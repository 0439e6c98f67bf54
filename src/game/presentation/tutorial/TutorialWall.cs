using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Physics;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>The walls of the tutorial arena that can drop away, with their dust effect.</summary>
public sealed class TutorialWall : Component
{
    public static TutorialWall? instance;

    public SceneObject? pfx;
    public Animator? animation;
    public Collider[] colliders = [];

    protected override void OnWake() => instance = this;

    // The slot outlives the tutorial arena; holding its walls would keep that whole scene reachable.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>Starts the drop: the dust shows and the walls sink.</summary>
    public void DropWalls()
    {
        pfx?.SetActive(true);
        animation?.SetTrigger("Drop");
    }

    /// <summary>End of the drop: the walls no longer block.</summary>
    public void WallDropComplete()
    {
        foreach (var c in colliders)
            c.Enabled = false;
    }
}
