namespace Vantor.Platform.UI;

/// <summary>Told when a finger that dragged it lifts.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
