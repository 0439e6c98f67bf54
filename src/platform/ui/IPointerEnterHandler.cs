namespace Vantor.Platform.UI;

/// <summary>Told when a pointer comes over it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
