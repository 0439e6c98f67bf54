using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Shows a backing graphic only while a marker object is shown, so a plate never stands bare before its content.</summary>
public sealed class ShownWithObject : Component
{
    public SceneObject? marker;
    public Graphic? backing;

    protected override void OnLateUpdate()
    {
        if (marker is null || backing is null)
            return;
        bool shown = marker.ActiveSelf && !marker.IsDestroyed;
        if (backing.Enabled != shown)
            backing.Enabled = shown;
    }
}
