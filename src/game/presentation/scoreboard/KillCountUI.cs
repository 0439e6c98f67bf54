/*
 * Keeps one kill counter reachable through a static reference, set on wake and read through
 * `instance`, so that other code can push new totals into its label.
 */
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The local fighter's kill count on the HUD.</summary>
public sealed class KillCountUI : Component
{
    static KillCountUI? current;

    public Label? text;

    public static KillCountUI? instance => current.OrNone();

    protected override void OnWake()
    {
        current = this;
        text ??= GetComponent<Label>();
        if (text is not null)
            text.Text = "0";
    }

    protected override void OnDestroy()
    {
        // A replacement may wake before this one is destroyed; the check keeps its registration.
        if (current == this)
            current = null;
    }

    public void UpdateKillCount(int a_newKills)
    {
        if (text is not null)
            text.Text = TimerText.Number(a_newKills);
    }
}
