namespace Vantor.Platform.UI;

/// <summary>Told when a finger pressed on it starts to move.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
