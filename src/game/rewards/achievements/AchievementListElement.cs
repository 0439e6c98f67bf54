/*
 * Handles the claim of one achievement row, which AchievementMenu creates and fills. The claim
 * goes to AchievementManager, whose callback either logs the failure or starts a routine that
 * blocks the screen, switches the row to its claimed look, waits, and then has the menu open the
 * reward popup.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>One achievement row: name, requirement, reward, progress and the claim button.</summary>
public sealed class AchievementListElement : Component
{
    public Label? nameLabel;
    public Label? description;
    public Label? reward;
    public SceneObject? completeHierarchy;
    public SceneObject? readyToClaimHierarchy;
    public Image? icon;
    public string? claimPFX;
    public float delayBeforeClaiming = 0.6f;
    public SceneObject? progressHierarchy;
    public Slider? progressSlider;
    public Colour notCompleteColour = new(0.55f, 0.55f, 0.65f, 1);
    public Colour completeColour = Colour.White;
    public string id = "";

    public void ClaimAchievement() => AchievementManager.ClaimAchievement(id, OnClaimed);

    void OnClaimed(bool success, int gems, ChestTypes chest, string message)
    {
        if (!success)
        {
            Log.Error("ClaimAchievement fail:" + message);
            return;
        }
        QuenloSdkManager.SwrveAnalyticsData("Achievement.ReceiveReward", null);
        StartRoutine(ClaimSequence());
    }

    IEnumerator ClaimSequence()
    {
        var blocker = Menus.MenuManager.instance?.fullScreenBlocker;
        blocker?.SetActive(true);
        if (claimPFX is not null && Templates.Exists(claimPFX))
            Templates.Create(claimPFX, Transform).Destroy(5);
        readyToClaimHierarchy?.SetActive(false);
        completeHierarchy?.SetActive(true);
        if (icon is not null)
            icon.Colour = completeColour;
        yield return Wait.Seconds(delayBeforeClaiming);
        blocker?.SetActive(false);
        // The manager marks the id CLAIMED without raising Completed, so the badge has to be
        // refreshed from here.
        AchievementManager.NotifyBadge();
        // The popup shows the table's reward, not the gems and chest handed to the callback; an id
        // without a row opens no popup.
        if (AchievementStats.Instance.achievementDic.TryGetValue(id, out var row))
            AchievementMenu.instance?.ShowRewardPopup(
                row.rewardGems,
                row.rewardCoins,
                row.rewardChest
            );
    }
}
