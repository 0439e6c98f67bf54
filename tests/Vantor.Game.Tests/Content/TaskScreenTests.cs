/*
 * Creates the reward task screen from its template, asks it to refresh the daily reward and checks
 * which of the two areas is left showing. The constructor starts the content and loads the tuning
 * tables first, and Dispose clears the world before its data folder goes.
 */
using Vantor.Content;
using Vantor.Game.Core;
using Vantor.Game.Rewards;
using Vantor.Platform;

namespace Vantor.Game.Tests.Content;

/// <summary>The task screen as built: the task's reward plate and the finished ladder's daily chest take turns.</summary>
[Collection("Engine")]
public sealed class TaskScreenTests : IDisposable
{
    readonly string dataDir = ContentBoot.NewDataDir("tasks");

    public TaskScreenTests()
    {
        ContentBoot.Start(dataDir, ContentBoot.Morning);
        Assert.Equal(0, TuningTables.LoadAll(false));
    }

    public void Dispose()
    {
        ContentBoot.ClearWorld();
        ContentBoot.DeleteDataDir(dataDir);
    }

    [Fact]
    public void The_daily_chest_replaces_the_task_reward_plate_on_the_page()
    {
        var canvas = Kit.Canvas("Menu");
        var screen = Templates.Create("Screen_RewardTaskPanel", canvas.Transform);
        screen.SetActive(true);
        var panel = screen.GetComponentInChildren<RewardTaskPanel>(true)!;
        panel.Owner.SetActive(true);
        panel.taskPart!.SetActive(true);

        // No frame is run after this call, so the swap must be complete when it returns.
        panel.RefreshDailyReward();

        Assert.True(panel.dailyArea!.ActiveInHierarchy);
        // ActiveInHierarchy takes the parents into account, so hiding the line itself or anything
        // that holds it will do.
        Assert.False(
            panel.rewardText!.Owner.ActiveInHierarchy,
            "the task's reward line still shows beside the daily chest"
        );
    }
}
