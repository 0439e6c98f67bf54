/*
 * Lets the reward features share one popup, created when first needed and then reused. Connect
 * installs the RewardLinks callbacks, and both go through Open, which sets the mode and claim step
 * and enables the popup before it is populated. If no popup can be made, Open returns null and the
 * callbacks show nothing.
 */
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>
/// The reward popup of the reward features (tasks, achievements, the gift, activity tasks): one shared copy of the
/// popup over the top interface, set to the feature's mode and handing back to it when claimed.
/// </summary>
public static class RewardPopupHost
{
    public const string TemplateName = "ChestObtained";
    static ChestObtainedScreen? shared;

    public static void Connect()
    {
        RewardLinks.ShowObtained = static (mode, gems, coins, chest) =>
            Open(mode)?.Populate(gems, coins, chest);
        RewardLinks.ShowObtainedItems = static (mode, ids) => Open(mode)?.Populate(ids);
    }

    static ChestObtainedScreen? Open(RewardPopupMode mode)
    {
        if (shared.OrNone() is null)
        {
            if (!Templates.Exists(TemplateName))
                return null;
            Canvas? top = null;
            // Picks the canvas with the highest sort order; on a tie the one found first stays.
            foreach (var c in Engine.FindAll<Canvas>())
                if (top is null || c.SortOrder > top.SortOrder)
                    top = c;
            var popup = Templates.Create(TemplateName, top?.Transform);
            // Switched off so that enabling it below runs its OnEnable with the mode flags already
            // set.
            popup.SetActive(false);
            shared = popup.GetComponent<ChestObtainedScreen>();
            if (shared is null)
                return null;
        }
        var p = shared!;
        p.isForAchievement = mode == RewardPopupMode.Achievement;
        p.isForRewardTask = mode == RewardPopupMode.RewardTask;
        p.isForMysteriousGift = mode == RewardPopupMode.MysteriousGift;
        p.isForActivityTask = mode == RewardPopupMode.ActivityTask;
        // The panel instances are looked up when the claim is pressed, not now. Achievements get
        // no step, because the popup fades itself out.
        p.onClaim = mode switch
        {
            RewardPopupMode.RewardTask => () =>
                Close(p, () => RewardTaskPanel.Instance?.OnDailyRewardClose()),
            RewardPopupMode.MysteriousGift => () =>
                Close(p, () => MysteriousGiftPanel.Instance?.OnRewardButtonDelegate()),
            RewardPopupMode.ActivityTask => () =>
                Close(p, () => ActivityTaskUI.Instance?.CloseRewardPanel()),
            _ => null,
        };
        p.Owner.Transform.SetAsLastSibling();
        p.Owner.SetActive(true);
        p.InitPanel();
        return p;
    }

    /// <summary>
    /// The feature's step runs first, while the popup is still active.
    /// </summary>
    static void Close(ChestObtainedScreen popup, Action feature)
    {
        feature();
        popup.Owner.SetActive(false);
    }
}
