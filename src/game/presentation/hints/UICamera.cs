using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Presentation.Hints;

/// <summary>Marks the interface camera, so that effects laid over the interface can find it.</summary>
public sealed class UICamera : Component
{
    static Camera? current;

    public static Camera? instance => current.OrNone();

    protected override void OnWake() => current = Owner.GetComponent<Camera>();
}
