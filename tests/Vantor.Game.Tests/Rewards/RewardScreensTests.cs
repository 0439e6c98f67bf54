/*
 * Opens the sign-in and achievement screens from their registered templates and checks what the
 * player sees as rewards are claimed. Most tests boot through RewardRig, register the content, and
 * reach a screen through its static instance once it exists. Timed effects are followed by running
 * frames for the screen's own delay plus a small margin. One test needs only CoreRig, as it
 * compares two views of a single flag.
 */
using Vantor.Game.Rewards;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using Vantor.Platform.UI;
using State = Vantor.Game.Rewards.AchievementManager.AchievementState;

namespace Vantor.Game.Tests.Rewards;

[Collection("Engine")]
public sealed class RewardScreensTests
{
    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    static SceneObject Show(string template)
    {
        // After the start-up's load of the fight scene, which would take the screen with it.
        CoreRig.RunSeconds(1);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var screen = Templates.Create(template, canvas.Transform);
        // Switching off and on makes the enabling code run with the screen already under its
        // canvas, as when a player opens it.
        screen.SetActive(false);
        screen.SetActive(true);
        CoreRig.Run(2);
        return screen;
    }

    [Fact]
    public void Each_sign_in_tile_previews_its_reward_and_the_overlay_shows_the_claimed_one_for_its_time()
    {
        using var rig = new RewardRig(Start);
        global::Vantor.Content.ContentRegistry.RegisterAll();
        RewardRig.MenuStart();
        Show("Screen_DailyRward");
        // The instance is available only after Show has created the panel and run its first
        // frames.
        var panel = DailyRwardPanel.instance!;
        // Coins, a colour, a rare chest, coins, gems, a pack, a legendary chest.
        Assert.Equal(
            [
                "DailyReward_Coins",
                "FighterArt",
                "LootBox",
                "DailyReward_Coins",
                "DailyReward_Gems",
                "FighterArt",
                "LootBox",
            ],
            panel.list.Select(t => t.spawnedObject!.Name)
        );
        // Each preview must share its holder's layer, or a camera that draws only that layer would
        // miss it.
        Assert.All(panel.list, t => Assert.Equal(t.m_3DCharacter!.Layer, t.spawnedObject!.Layer));

        var first = panel.list[0];
        first.RwardClick();
        Assert.True(panel.showRward!.ActiveSelf);
        Assert.Single(panel.Blobparent!.Transform.Children);
        // The extra 0.2 seconds carry the run past the frame on which the overlay closes.
        CoreRig.RunSeconds(DailyRewardBlock.OverlaySeconds + 0.2f);
        Assert.False(panel.showRward.ActiveSelf);
        Assert.True(panel.parent!.ActiveSelf);
        CoreRig.Run(1);
        // A destroyed child may still be listed under its parent, so the check looks for children
        // that are not destroyed and does not expect an empty list.
        Assert.DoesNotContain(panel.Blobparent.Transform.Children, c => !c.Owner.IsDestroyed);
    }

    [Fact]
    public void The_achievements_button_shows_its_badge_while_a_completed_achievement_waits()
    {
        using var rig = new RewardRig(Start);
        global::Vantor.Content.ContentRegistry.RegisterAll();
        var button = Templates.Create("AchievementsButton").GetComponent<AchievementsButton>()!;
        Assert.False(button.notificationObj!.ActiveSelf);
        // Reaching level 5 completes ACH_LEVEL_5, and the badge must appear without a further
        // call.
        AchievementManager.OnProfileLevelIncreased(5);
        Assert.True(button.notificationObj.ActiveSelf);
        AchievementManager.ClaimAchievement("ACH_LEVEL_5", null);
        Assert.Equal(
            State.CLAIMED,
            AchievementManager.GetAchievementState("ACH_LEVEL_5", State.NOT_COMPLETE)
        );
        // The badge is refreshed explicitly after the claim. It hides because no completed
        // achievement is left waiting.
        AchievementManager.NotifyBadge();
        Assert.False(button.notificationObj.ActiveSelf);
    }

    [Fact]
    public void A_special_power_started_for_the_match_is_the_flag_the_local_cooldown_reads()
    {
        using var rig = new CoreRig();
        RewardTaskSaveGameData.IsStartSpecialPower = true;
        // Both values are checked, so a copy taken once would fail on the second.
        Assert.True(Vantor.Ability.AbilityComponent.IsStartSpecialPower);
        RewardTaskSaveGameData.IsStartSpecialPower = false;
        Assert.False(Vantor.Ability.AbilityComponent.IsStartSpecialPower);
    }

    [Fact]
    public void A_claimed_achievement_row_bursts_turns_claimed_and_then_shows_its_reward()
    {
        using var rig = new RewardRig(Start);
        global::Vantor.Content.ContentRegistry.RegisterAll();
        AchievementManager.OnProfileLevelIncreased(5);
        Show("Screen_Achievements");
        var row = AchievementMenu.instance!.rows.First(r => r.id == "ACH_LEVEL_5");
        // The row that is ready to claim must be sorted to the top of the list.
        Assert.Equal(AchievementMenu.instance.rows[0], row);
        row.ClaimAchievement();
        var burst = row.Owner.FindDeep(row.claimPFX!);
        Assert.NotNull(burst);
        // The row looks claimed at once, whereas the stored state is read only after
        // delayBeforeClaiming has passed.
        Assert.True(row.completeHierarchy!.ActiveSelf);
        Assert.False(row.readyToClaimHierarchy!.ActiveSelf);
        CoreRig.RunSeconds(row.delayBeforeClaiming + 0.2f);
        Assert.Equal(
            State.CLAIMED,
            AchievementManager.GetAchievementState(row.id, State.NOT_COMPLETE)
        );
        CoreRig.RunSeconds(5);
        // The burst was found before the wait because it destroys itself; a search at this point
        // would find nothing to check.
        Assert.True(burst!.IsDestroyed);
    }
}
