namespace Vantor.Platform.UI;

/// <summary>Told when a finger goes down and lifts on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
