using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Shows a backing graphic only while a marker object is shown, so a plate never stands bare before its content.</summary>
public sealed class ShownWithObject : Component
{
    public SceneObject? marker;
    public Graphic? backing;

    /// <summary>Follows the marker's children instead: shown while any one of them is.</summary>
    public bool whileAnyChildShown;

    protected override void OnLateUpdate()
    {
        if (marker is null || backing is null)
            return;
        bool shown =
            !marker.IsDestroyed && (whileAnyChildShown ? AnyChildShown(marker) : marker.ActiveSelf);
        if (backing.Enabled != shown)
            backing.Enabled = shown;
    }

    static bool AnyChildShown(SceneObject parent)
    {
        foreach (var child in parent.Transform.Children)
            if (child.Owner.ActiveSelf)
                return true;
        return false;
    }
}
