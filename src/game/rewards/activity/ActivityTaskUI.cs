/*
 * Draws one stage of the activities and lets the player claim it. OnEnable runs Init, which takes
 * the current stage from ActivityTaskManager into activityTaskData, fills the labels and buttons,
 * and ends in LoadMode for the model preview. GetReward claims that same stage: the manager first
 * raises RewardGranted, which opens the popup through ShowRewardMode, and then calls back, which
 * runs Init again for the next stage. ShowRewardMode relies on that order, because it reads
 * activityTaskData before Init replaces it.
 */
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

    /// <summary>Where the reward's preview fighter stands (the stage of the screen's model view).</summary>
    public SceneObject? parent;
    public string playerTemplate = "";
    public SceneObject? preview;

    /// <summary>The second task's preview wears this face and back item whatever the reward.</summary>
    public const int SecondTaskFace = 35;
    public const int SecondTaskTail = 30;
    public ActivityTaskManager.ActivityTaskData activityTaskData = new();

    protected override void OnWake()
    {
        s_instance = this;
        // The event is static and would keep this screen referenced after its destruction, so
        // OnDestroy must remove the same handler.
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
        // Days and Hours are the parts of the span, not totals: 2 days 5 hours 40 minutes gives 2
        // and 5. On the last day the hours are raised to at least 1, so 20 minutes left shows 0
        // days and 1 hour. A past end makes the parts negative, and these are cut to 0 before the
        // same rule applies.
        var left = activityTaskData.EndTime - Global.LoginTime;
        int days = Math.Max(0, left.Days);
        int hours = Math.Max(0, left.Hours);
        if (days == 0)
            hours = Math.Clamp(hours, 1, 24);
        timeLeft?.SetTerm("EndTime", days, hours);
        // The second task's text takes a number from the remote settings; the first task's text
        // takes no argument.
        if (activityTaskData.type == ActivityTaskManager.AcitivityType.LonelyDog_2)
            description?.SetTerm(d.des, QuenloOnlineManager.LonelyDogBombTrigger);
        else
            description?.SetTerm(d.des);
        int count = ActivityTaskManager.GetAchievementProgress(activityTaskData.type);
        // The counter can pass the requirement, so it is capped for display: 4 of 3 is shown as 3
        // of 3.
        progress?.SetTerm(
            d.onprogressTask,
            Math.Min(count, d.requirementValue),
            d.requirementValue
        );
        var state = ActivityTaskManager.GetAchievementState(
            activityTaskData.type,
            State.NOT_COMPLETE
        );
        // Exactly one of the two buttons is on: the claim button for COMPLETE, the disabled one
        // otherwise, with a label telling unfinished from already claimed.
        reciveBtn?.SetActive(state == State.COMPLETE);
        disableBtn?.SetActive(state != State.COMPLETE);
        if (state == State.NOT_COMPLETE)
            disableLabel?.SetTerm("Incompleted");
        else if (state == State.CLAIMED)
            disableLabel?.SetTerm("DAILYBLOCKBTN_RECEIVEED");
        // The reward's name in the player's language, as the catalog's other screens show it.
        if (rewardName is not null && d.reward is { } reward)
        {
            // The name is tried in three steps: the translated term, the catalog's display name,
            // then the bare item id, so the label is filled even for an item missing from the
            // catalog.
            var term = reward.rewardValue + "_DISPLAYNAME";
            if (Platform.Localisation.Localisation.Has(term))
                rewardName.SetTerm(term);
            else
                rewardName.Text =
                    Economy.ShopItems.Instance.GetShopItemInfo(reward.rewardValue)?.displayName
                    ?? reward.rewardValue;
        }
        LoadMode();
    }

    /// <summary>The reward preview: a fighter wearing the reward's colour, weapon or pack.</summary>
    public void LoadMode()
    {
        // Init runs on each enable and after each claim, so the previous fighter is removed first;
        // otherwise they would pile up on the stage.
        preview.OrNone()?.Destroy();
        preview = null;
        bool second = activityTaskData.type == ActivityTaskManager.AcitivityType.LonelyDog_2;
        // These are starting values that the id's prefix then overrides. A COLOR or WEAPON id
        // changes just its own index, while a pack gets all five by reference and may replace even
        // the second task's fixed face and tail.
        int weapon = -1,
            colour = -1,
            hat = 0,
            face = second ? SecondTaskFace : 0,
            tail = second ? SecondTaskTail : 0;
        var id = activityTaskData.activityTaskDesciption.reward?.rewardValue ?? "";
        // No activity runs: nothing to preview.
        if (id.Length == 0 || parent is null || !Templates.Exists(playerTemplate))
            return;
        preview = Templates.Create(playerTemplate, parent.Transform);
        // An id missing from the catalog is logged, but the fighter is still dressed with the
        // starting values.
        if (Economy.ShopItems.Instance.GetShopItemInfo(id) is null)
            Log.Error("Invalid item !");
        else if (id.StartsWith("COLOR", StringComparison.Ordinal))
            colour = Global.GetIndexOfItemWithId(EquipmentTypes.COLOR, id, false);
        else if (id.StartsWith("WEAPON", StringComparison.Ordinal))
            weapon = Global.GetIndexOfItemWithId(EquipmentTypes.WEAPON, id, false);
        else if (
            id.StartsWith("Pack_", StringComparison.Ordinal)
            && Progression.PackItemStats.GetStatByID(id) is { } pack
        )
            PackIndices.Apply(pack, ref colour, ref weapon, ref hat, ref face, ref tail);
        // Without a weapon of its own the preview carries none.
        preview.GetComponentInChildren<Fighters.ArtContainer>(true)?.ClearItems();
        PreviewLook.Dress(preview, colour, weapon, hat, face, tail);
        preview.WithLayer(parent.Layer);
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
                // By now the claimed state is set, so this moves the screen on to the next
                // unclaimed stage, or shows the last one as received.
                Init();
                ActivityTaskButton.Instance?.HideNotifi();
            }
        );

    /// <summary>
    /// Runs inside the claim, while activityTaskData is still the claimed stage. For the second
    /// task the popup also lists the first task's reward; for the first task the second slot stays
    /// blank. The preview is hidden behind the popup until CloseRewardPanel turns it on again.
    /// </summary>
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
