using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Rewards;

/// <summary>What the main menu takes from the reward features: every reward screen, and the side buttons' behaviours.</summary>
public static class RewardScreens
{
    /// <summary>The screens by template, each a panel with its <c>PanelID</c>: sign-in 39, tasks 47, promotion 48, gift 45, time reward 40, achievements 9, activity 49, survey 38.</summary>
    public static readonly string[] Templates =
    [
        SignInScreen.Template,
        TaskScreens.PanelTemplate,
        TaskScreens.PromotionTemplate,
        GiftAndTimeScreens.GiftPanelTemplate,
        GiftAndTimeScreens.TimePanelTemplate,
        AchievementAndSurveyScreens.AchievementsTemplate,
        AchievementAndSurveyScreens.ActivityTemplate,
        AchievementAndSurveyScreens.SurveyTemplate,
    ];

    /// <summary>Creates every reward screen under the menu's canvas, hidden, for the panel manager to find by id, and the power intro.</summary>
    public static void AddTo(SceneObject canvas)
    {
        foreach (var name in Templates)
            Platform.Templates.Create(name, canvas.Transform).SetActive(false);
        if (ActivityTaskManager.Instance is null)
            Platform.Templates.Create(RewardManagers.ActivityTaskManagerTemplate, canvas.Transform);
        // The power intro covers the match too, so it sits beside the menu rather than inside it.
        var stage = canvas.Transform.Parent ?? canvas.Transform;
        Platform.Templates.Create(PowerIntro.Template, stage);
    }

    /// <summary>The Tasks side button: locked below the unlock level (showing it), a notification dot, the unlock popup.</summary>
    public static RewardTaskBtnCtrl DecorateTasksButton(Button button)
    {
        var ctrl = button.Owner.AddComponent<RewardTaskBtnCtrl>();
        ctrl.title = button.Owner.GetComponentInChildren<Label>(true);
        var badge = Kit.Badge(out _, "!", 44)
            .Under(button.Widget)
            .At(new System.Numerics.Vector2(1, 1), -8, -8);
        badge.Owner.SetActive(false);
        ctrl.dot = badge.Owner;
        var lockIcon = Kit.Icon("lock", 48).Under(button.Widget).At(Anchors.TopLeft, 34, -30);
        ctrl.lockGroup = lockIcon.Owner;
        return ctrl;
    }

    /// <summary>The Gift side button: shown once enough matches are finished and while opens are left.</summary>
    public static MysteriousGiftButtonCtrl DecorateGiftButton(Button button) =>
        button.Owner.AddComponent<MysteriousGiftButtonCtrl>();
}
