using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>On a scrollable list inside a page: while it is pressed or dragged, the pages do not turn.</summary>
public sealed class ScreenScrollerNotifier
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IBeginDragHandler,
        IEndDragHandler
{
    public bool disableOnDrag = true;

    public void OnPointerDown(PointerEvent e) => Hold(true);

    public void OnBeginDrag(PointerEvent e) => Hold(true);

    public void OnPointerUp(PointerEvent e) => Hold(false);

    public void OnEndDrag(PointerEvent e) => Hold(false);

    void Hold(bool held)
    {
        if (held && !disableOnDrag)
            return;
        if (ScreenScroller.Instance is { } scroller)
            scroller.scrollEnabled = !held;
    }
}
