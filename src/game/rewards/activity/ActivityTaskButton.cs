/*
 * Sets the entry's icon, badge and visibility in one pass of Init over ActivityTaskManager's
 * static tables. Nothing watches those tables, so Init must run again after they change. After a
 * claim the activity screen calls HideNotifi, which drops the badge without a new pass.
 */
using Vantor.Platform;
using Vantor.Platform.UI;
using State = Vantor.Game.Rewards.AchievementManager.AchievementState;

namespace Vantor.Game.Rewards;

/// <summary>The menu entry of the activities: shown only while one runs, with a badge for a reward to claim.</summary>
public sealed class ActivityTaskButton : Component
{
    static ActivityTaskButton? s_instance;

    public static ActivityTaskButton? Instance => s_instance.OrNone();

    public Image? image;
    public SceneObject? notificationObj;

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    public void Init()
    {
        var running = ActivityTaskManager.OnprogressingActivityTaskData();
        if (running.onProgressing)
        {
            if (image is not null)
                image.Sprite = running.activityTaskDesciption.icon;
            // The icon belongs to the first activity in its window, claimed or not; the badge
            // follows the stage, so once the first is claimed it asks about the second.
            var stage = ActivityTaskManager.StageActivityTaskData();
            notificationObj?.SetActive(
                ActivityTaskManager.GetAchievementState(stage.type, State.NOT_COMPLETE)
                    == State.COMPLETE
            );
        }
        if (Owner.ActiveSelf != running.onProgressing)
            Owner.SetActive(running.onProgressing);
    }

    public void HideNotifi() => notificationObj?.SetActive(false);
}
