/*
 * Switches the popup on and adds a separate entry for each call, so entries can overlap and each
 * is removed on its own timer.
 */
using System.Collections;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The local fighter's kill popup: one "you killed" entry per victim, each for a while.</summary>
public sealed class KillStreakPopup : Component
{
    public float popupDuration = 2.5f;
    public PanelFade? anim;
    public string entryTemplate = "YouKilledEntry";
    public Transform? entryParent;

    public void DisplayKillStreakPopup(string a_name, int a_kills)
    {
        Owner.SetActive(true);
        anim?.Play(PanelFade.On);
        // Without a parent the panel still opens, but no entry is built.
        if (entryParent is null)
            return;
        var entry = Templates.Create<YouKilledEntry>(entryTemplate, entryParent);
        if (entry.name is not null)
            entry.name.Text = a_name;
        entry.RemoveAfterTime(popupDuration);
    }
}
