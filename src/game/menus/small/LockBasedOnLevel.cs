/*
 * Each enabling starts a routine that waits a frame, compares the profile level with a required
 * level looked up by key, and shows either the locked or the unlocked hierarchy. The first unlock
 * can also raise a popup, remembered in PlayfabPrefs.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>A control locked below a profile level, announcing itself once when it first unlocks.</summary>
public sealed class LockBasedOnLevel : Component
{
    public string levelDefaultVariablesKey = "";
    public int unlockedPopupDialogueIndex = -1;
    public SceneObject? lockedHierarchy;
    public SceneObject? unlockedHierarchy;
    public Label? lockedLevel;

    protected override void OnEnable() => StartRoutine(Refresh());

    IEnumerator Refresh()
    {
        yield return null;
        int required = DefaultVariables.Instance.GetInt(levelDefaultVariablesKey);
        int level = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);
        // Reaching the level is enough: with 5 required, level 5 unlocks and 4 stays locked.
        bool unlocked = level >= required;
        unlockedHierarchy?.SetActive(unlocked);
        lockedHierarchy?.SetActive(!unlocked);
        if (!unlocked)
        {
            if (lockedLevel is not null)
                lockedLevel.Text = required.ToString();
            yield break;
        }
        // A negative index, the default, means no popup.
        if (unlockedPopupDialogueIndex < 0)
            yield break;
        // Index 3 gives "FirstTimeUnlockShown3"; controls sharing an index share the flag, so one
        // announcement serves them all.
        string key = "FirstTimeUnlockShown" + unlockedPopupDialogueIndex;
        if (PlayfabPrefs.GetInt(key, 0) != 0)
            yield break;
        PlayfabPrefs.SetInt(key, 1, true);
        if (unlockedPopupDialogueIndex < GenericPopupTextStats.stats.Length)
            GenericPopupTextStats.DisplayPopupFromIndex(
                unlockedPopupDialogueIndex,
                PopupIDs.SingleOptionWithBuyPFX,
                null,
                null
            );
    }
}
