namespace Vantor.Platform.UI;

/// <summary>Told when a pointer leaves it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
