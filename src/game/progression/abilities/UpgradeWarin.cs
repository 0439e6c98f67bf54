/*
 * Counts newly unlocked abilities for a badge by comparing the profile level with the level last
 * acknowledged, MenuManager.PerPlayerLevel. showTxt computes and draws the count, and
 * ButtonPressed acknowledges it by storing the current level.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>The badge that counts the abilities unlocked since the player last looked at the upgrades.</summary>
public sealed class UpgradeWarin : Component
{
    public int preNum;
    public int num;

    static UpgradeWarin? s_instance;
    public static UpgradeWarin? instance => s_instance.OrNone();

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    static int ProfileLevel => PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);

    public void showTxt(SceneObject? badge, Label? label)
    {
        if (MenuManager.instance is null)
            return;
        var rows = AbilityUnlockLevelsStats.Instance.stats;
        int acknowledged = MenuManager.PerPlayerLevel;
        // With unlock levels 2, 3, 5 and 6, an acknowledged level of 3 and a profile level of 6,
        // preNum is 2, num is 4 and the badge reads 2.
        preNum = rows.Count(r => r.Level <= acknowledged);
        num = rows.Count(r => r.Level <= ProfileLevel);
        // The badge also gives way to the try-skill tip, even with new unlocks to count.
        if (preNum >= num || MenuManager.ShowTrySillTips())
        {
            badge?.SetActive(false);
            return;
        }
        badge?.SetActive(true);
        if (label is not null)
            label.Text = (num - preNum).ToString(CultureInfo.InvariantCulture);
    }

    public void ButtonPressed(SceneObject? badge)
    {
        if (badge is not { ActiveSelf: true })
            return;
        badge.SetActive(false);
        // Once stored, both counts in showTxt use the same level, so the badge stays hidden until
        // a further unlock.
        MenuManager.PerPlayerLevel = ProfileLevel;
        MenuManager.instance?.obj?.SetActive(false);
    }

    public void DailyRwardClick(SceneObject? obj)
    {
        // A click on a missing or already hidden object changes nothing.
        if (obj is not { ActiveSelf: true })
            return;
        if (PlayfabPrefs.GetInt(DailyRewardFirstDayKey, 0) != 0)
            PlayfabPrefs.SetInt(DailyRewardFirstDayKey, 1, true);
        obj.SetActive(false);
    }

    /// <summary>The daily sign-in preference that marks its first day.</summary>
    const string DailyRewardFirstDayKey = "FirstDay";
}
