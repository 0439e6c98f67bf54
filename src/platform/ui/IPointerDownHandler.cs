namespace Vantor.Platform.UI;

/// <summary>Told when a finger or button goes down on it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
