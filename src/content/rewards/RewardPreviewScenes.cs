/*
 * Registers preview scenes that each set up just enough game state to show one reward screen.
 * Build prepares globals, the reward-task manager and sample progress, then creates the camera,
 * the canvas and the screen; it branches on the template name where a screen needs extra data. The
 * state must be in place before the screen is created and enabled, since the screen is switched on
 * at the end. The power intro takes the shorter BuildIntro path, which needs none of that state.
 */
using Vantor.Content.Core;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Rewards;
using Vantor.Platform;

namespace Vantor.Content.Rewards;

/// <summary>
/// Scenes that open one reward screen alone over the menu's meadow with a fresh player: "RewardsSignIn",
/// "RewardsTasks", "RewardsPromotion", "RewardsGift", "RewardsTime", "RewardsAchievements", "RewardsSurvey" and "RewardsPowerIntro".
/// </summary>
static class RewardPreviewScenes
{
    public static void Register()
    {
        Scenes.Register("RewardsSignIn", () => Build(SignInScreen.Template));
        Scenes.Register("RewardsTasks", () => Build(TaskScreens.PanelTemplate));
        Scenes.Register("RewardsPromotion", () => Build(TaskScreens.PromotionTemplate));
        Scenes.Register("RewardsGift", () => Build(GiftAndTimeScreens.GiftPanelTemplate));
        Scenes.Register("RewardsTime", () => Build(GiftAndTimeScreens.TimePanelTemplate));
        Scenes.Register(
            "RewardsAchievements",
            () => Build(AchievementAndSurveyScreens.AchievementsTemplate)
        );
        Scenes.Register("RewardsSurvey", () => Build(AchievementAndSurveyScreens.SurveyTemplate));
        Scenes.Register("RewardsPowerIntro", BuildIntro);
    }

    /// <summary>
    /// The intro's root is active as soon as it is created, so it can be played straight away; the
    /// panel steps in Build do not apply to it.
    /// </summary>
    static void BuildIntro()
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Vantor.Platform.Rendering.Camera>().ClearColour = Shapes
            .Palette
            .MeadowClear;
        var canvas = Kit.Canvas("Canvas_Intro");
        var intro = Templates.Create(PowerIntro.Template, canvas.Transform);
        intro
            .GetComponent<TaskSkillAnimation>()!
            .PlayAnimation(TaskSkillAnimation.SkillType.Illidari);
    }

    static void Build(string template)
    {
        // Settings, tuning tables and the clock are filled in before the managers and screens
        // below are made, and the time is flagged as already obtained.
        Global.settings = GlobalSettingsAsset.Create();
        TuningTables.LoadAll(false);
        Global.currentTime = Clock.LocalNow;
        Global.IsAlreadyGetTime = true;
        new SceneObject("Routines").AddComponent<CoroutineManager>();
        // Inside the scene's build nothing has woken yet, so the manager is reached through its object.
        var manager =
            RewardTaskManager.Instance
            ?? Templates
                .Create(RewardManagers.RewardTaskManagerTemplate)
                .GetComponent<RewardTaskManager>()!;
        // The level is stored before Init runs, so the manager starts up with a level 7 player.
        Vantor.Game.Progression.PlayerProfile.SetStat(
            Vantor.Game.Progression.PlayerProfileStats.Level,
            7
        );
        manager.Init();
        if (template == TaskScreens.PanelTemplate && manager is { } ladder)
        {
            // Five reports of 3 make 15 kills, sent before the claim below so that there is
            // progress to receive.
            for (int i = 0; i < 5; i++)
                ladder.OnRewardTaskComplete(RewardTaskDetails.TaskType.Kill, 3, "bot");
            ladder.Save();
            ladder.ReceiveCurrentFinishTask();
            // Sent after the claim, so the 90 coins are reported to the ladder as it stands once
            // the finished task has been received.
            ladder.OnRewardTaskComplete(RewardTaskDetails.TaskType.GetCoins, 90);
        }
        DailySignIn.IsOldPlayerStep();
        // The promotion as the task screen shows it: the new rank is stored, the old rank's podium stands.
        if (template == TaskScreens.PromotionTemplate)
            SaveGameManager.PlayerFeatType = nameof(RewardTaskLevel.RewardTaskLevelType.Brave);
        if (template == AchievementAndSurveyScreens.AchievementsTemplate)
        {
            // The 7 repeats the profile level stored above; change both together. One achievement
            // is then set to claimed, so the list has a row in that state.
            AchievementManager.OnProfileLevelIncreased(7);
            AchievementManager.SetAchievementState(
                "ACH_GAMES_10",
                AchievementManager.AchievementState.CLAIMED
            );
        }
        // The time screen's data manager is created and initialised here, ahead of the screen; the
        // other previews do without it.
        if (template == GiftAndTimeScreens.TimePanelTemplate)
            new SceneObject("Bank").AddComponent<TimeRewardDataManager>().Init(null, null, true);
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var cam = camera.AddComponent<Vantor.Platform.Rendering.Camera>();
        cam.ClearColour = Shapes.Palette.MeadowClear;
        var canvas = Kit.Canvas("Canvas_Rewards");
        var screen = Templates.Create(template, canvas.Transform);
        // Shown as the panel manager shows it: enabled after it is built.
        screen.SetActive(false);
        // Switching off and on again makes the enabling happen with the whole tree and the state
        // above in place.
        screen.SetActive(true);
        if (screen.GetComponent<Panel>() is { } panel)
            panel.Owner.SetActive(true);
        if (screen.GetComponent<PanelFade>() is { } fade)
            fade.Set(1, true, true);
        if (template == TaskScreens.PromotionTemplate)
            screen
                .GetComponentInChildren<RewardTaskRewardPanel>(true)
                ?.InitPodium(nameof(RewardTaskLevel.RewardTaskLevelType.Basic));
    }
}
