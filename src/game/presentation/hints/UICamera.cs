using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Presentation.Hints;

/// <summary>Marks the interface camera, so that effects laid over the interface can find it.</summary>
public sealed class UICamera : Component
{
    static Camera? current;

    public static Camera? instance => current.OrNone();

    Camera? own;

    protected override void OnWake() => current = own = Owner.GetComponent<Camera>();

    // The slot outlives the scene; holding a destroyed camera would keep its whole scene reachable.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, own))
            current = null;
    }
}
