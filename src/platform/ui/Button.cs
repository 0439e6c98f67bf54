namespace Vantor.Platform.UI;

/// <summary>A control that runs its click listeners, in order, when pressed and released on it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEvent e)
    {
        if (e.Button != Input.PointerButton.Left)
            return;
        Press();
    }

    /// <summary>Clicks the button as a player would, if it is on and interactable.</summary>
    public void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        OnClick.Invoke();
    }
}
