using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;
using State = Vantor.Game.Rewards.AchievementManager.AchievementState;

namespace Vantor.Game.Rewards;

/// <summary>The activity screen: the running activity's title, time left, description, progress and reward.</summary>
public sealed class ActivityTaskUI : Component
{
    static ActivityTaskUI? s_instance;

    public static ActivityTaskUI? Instance => s_instance.OrNone();

    public Label? title;
    public Label? timeLeft;
    public Label? description;
    public Label? progress;
    public SceneObject? reciveBtn;
    public SceneObject? disableBtn;
    public Label? disableLabel;
    public Label? rewardName;
    public SceneObject? previewParent;
    public ActivityTaskManager.ActivityTaskData activityTaskData = new();

    protected override void OnWake()
    {
        s_instance = this;
        ActivityTaskManager.RewardGranted += ShowRewardMode;
    }

    protected override void OnDestroy()
    {
        ActivityTaskManager.RewardGranted -= ShowRewardMode;
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnEnable() => Init();

    public void Init()
    {
        activityTaskData = ActivityTaskManager.StageActivityTaskData();
        var d = activityTaskData.activityTaskDesciption;
        title?.SetTerm(d.title);
        var left = activityTaskData.EndTime - Global.LoginTime;
        int days = Math.Max(0, left.Days);
        int hours = Math.Max(0, left.Hours);
        if (days == 0)
            hours = Math.Clamp(hours, 1, 24);
        timeLeft?.SetTerm("EndTime", days, hours);
        if (activityTaskData.type == ActivityTaskManager.AcitivityType.LonelyDog_2)
            description?.SetTerm(d.des, QuenloOnlineManager.LonelyDogBombTrigger);
        else
            description?.SetTerm(d.des);
        int count = ActivityTaskManager.GetAchievementProgress(activityTaskData.type);
        progress?.SetTerm(
            d.onprogressTask,
            Math.Min(count, d.requirementValue),
            d.requirementValue
        );
        var state = ActivityTaskManager.GetAchievementState(
            activityTaskData.type,
            State.NOT_COMPLETE
        );
        reciveBtn?.SetActive(state == State.COMPLETE);
        disableBtn?.SetActive(state != State.COMPLETE);
        if (state == State.NOT_COMPLETE)
            disableLabel?.SetTerm("Incompleted");
        else if (state == State.CLAIMED)
            disableLabel?.SetTerm("DAILYBLOCKBTN_RECEIVEED");
        if (rewardName is not null && d.reward is { } reward)
            rewardName.Text =
                Economy.ShopItems.Instance.GetShopItemInfo(reward.rewardValue)?.displayName
                ?? reward.rewardValue;
    }

    public void GetReward() =>
        ActivityTaskManager.ClaimAchievement(
            activityTaskData.type,
            (ok, message) =>
            {
                if (!ok)
                {
                    Log.Error("ClaimAchievement fail:" + message);
                    return;
                }
                Init();
                ActivityTaskButton.Instance?.HideNotifi();
            }
        );

    public void ShowRewardMode(string itemId)
    {
        var second =
            activityTaskData.type == ActivityTaskManager.AcitivityType.LonelyDog_2
                ? ActivityTaskManager
                    .GetDataByType(ActivityTaskManager.AcitivityType.LonelyDog_1)
                    .activityTaskDesciption.reward?.rewardValue
                    ?? ""
                : "";
        RewardLinks.ShowObtainedItems(RewardPopupMode.ActivityTask, [itemId, second]);
        previewParent?.SetActive(false);
    }

    public void CloseRewardPanel() => previewParent?.SetActive(true);
}
