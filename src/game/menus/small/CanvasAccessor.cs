/*
 * Caches the canvas, widget and camera in static fields on waking and clears them on destruction;
 * callers must expect null outside that span.
 */
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>Makes the main interface canvas, its rectangle and its camera reachable from anywhere.</summary>
public sealed class CanvasAccessor : Component
{
    static Canvas? canvas;
    static Widget? rect;
    static Camera? camera;

    public static Canvas? instance => canvas.OrNone();
    public static Widget? transform => rect.OrNone();
    public static Camera? uiCamera => camera.OrNone();

    protected override void OnWake()
    {
        canvas = GetComponent<Canvas>();
        rect = GetComponent<Widget>();
        camera = Owner.Parent?.GetComponentInChildren<Camera>(true);
    }

    protected override void OnDestroy()
    {
        // Only the owner of the cached widget clears the fields, so destroying an older canvas
        // late leaves a newer one's references in place.
        if (rect?.Owner != Owner)
            return;
        canvas = null;
        rect = null;
        camera = null;
    }
}
