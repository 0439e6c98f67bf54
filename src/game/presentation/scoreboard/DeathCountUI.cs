/*
 * Shows a death total handed in by other code; it keeps no count of its own, so UpdateDeathCount
 * expects the whole total, not an increase.
 */
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The local fighter's death count on the HUD.</summary>
public sealed class DeathCountUI : Component
{
    static DeathCountUI? current;

    public Label? text;

    public static DeathCountUI? instance => current.OrNone();

    protected override void OnWake()
    {
        current = this;
        // A label assigned beforehand wins; otherwise the one on the same object is used.
        text ??= GetComponent<Label>();
        if (text is not null)
            text.Text = "0";
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    public void UpdateDeathCount(int a_newDeaths)
    {
        if (text is not null)
            text.Text = TimerText.Number(a_newDeaths);
    }
}
