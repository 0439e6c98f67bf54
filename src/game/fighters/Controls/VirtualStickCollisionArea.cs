/*
 * Forwards presses, drags and releases to virtualStick, dropping them when no stick is set or it
 * has been destroyed.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Fighters;

/// <summary>A touch area larger than its stick's pad that feeds its touches to that stick.</summary>
public sealed class VirtualStickCollisionArea
    : Component,
        IPointerDownHandler,
        IDragHandler,
        IPointerUpHandler
{
    public VirtualStick? virtualStick;

    static Vector2 Flat(PointerEvent e) => new(e.WorldPosition.X, e.WorldPosition.Y);

    void IPointerDownHandler.OnPointerDown(PointerEvent e)
    {
        if (virtualStick is { controlledByOtherScript: false } s && !s.IsDestroyed)
            s.PointerDownCallback(Flat(e));
    }

    /// <summary>
    /// Drags pass even when a button drives the stick, because OnDrag then leaves the direction
    /// alone and only invokes OnDragCallback.
    /// </summary>
    void IDragHandler.OnDrag(PointerEvent e)
    {
        if (virtualStick is { } s && !s.IsDestroyed)
            s.OnDrag(Flat(e));
    }

    void IPointerUpHandler.OnPointerUp(PointerEvent e)
    {
        if (virtualStick is { controlledByOtherScript: false } s && !s.IsDestroyed)
            s.FingerReleased();
    }
}
