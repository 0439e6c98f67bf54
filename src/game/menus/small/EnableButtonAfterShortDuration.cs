using System.Collections;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>A button that becomes usable a short while after it is shown, against hasty double presses.</summary>
public sealed class EnableButtonAfterShortDuration : Component
{
    public Button? button;
    public float waitDuration = 1;

    protected override void OnEnable()
    {
        button ??= GetComponent<Button>();
        if (button is null)
            return;
        button.Interactable = false;
        // Showing starts the wait too, or the button would stay off for good.
        StartRoutine(EnableButton());
    }

    IEnumerator EnableButton()
    {
        yield return Wait.Seconds(waitDuration);
        if (button is not null)
            button.Interactable = true;
    }
}
