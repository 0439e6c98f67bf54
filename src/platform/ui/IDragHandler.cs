namespace Vantor.Platform.UI;

/// <summary>Told when a finger pressed on it moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}
