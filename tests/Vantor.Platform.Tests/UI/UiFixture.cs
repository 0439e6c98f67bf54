using System.Numerics;
using Vantor.Platform.UI;
using Keys = Vantor.Platform.Input.Input;

namespace Vantor.Platform.Tests.UI;

/// <summary>A fresh engine with one canvas, and helpers to place widgets and press on them.</summary>
public abstract class UiFixture : IDisposable
{
    protected readonly Canvas canvas;

    protected UiFixture()
    {
        Engine.Boot();
        Engine.StrictExceptions = true;
        canvas = Canvas.Create("Canvas");
    }

    public void Dispose() => Engine.StrictExceptions = false;

    /// <summary>A widget with a plain image at a canvas position (centre of the screen is 0,0).</summary>
    protected static Widget Box(
        string name,
        SceneObject parent,
        float x,
        float y,
        float w,
        float h,
        bool hits = true
    )
    {
        var widget = Ui.Create(name, parent);
        widget.Place(Anchors.Center, Anchors.Center, new Vector2(x, y), new Vector2(w, h));
        var image = widget.Owner.AddComponent<Image>();
        image.RaycastTarget = hits;
        return widget;
    }

    /// <summary>The screen point of a canvas point.</summary>
    protected static Vector2 Screen(float x, float y) => Canvas.CanvasToScreen(new Vector2(x, y));

    protected static void Frame() => Engine.Tick(1 / 60f);

    protected static void Tap(float x, float y, int pointer = 0)
    {
        Keys.QueuePointerDown(pointer, Screen(x, y));
        Keys.QueuePointerUp(pointer, Screen(x, y));
    }
}
