/*
 * Fills the rewards step of RegisterAllAgain; without this body the language would silently drop
 * the call, and these registrations with it.
 */
using Vantor.Content.Rewards;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterRewards()
    {
        RewardManagers.Register();
        SignInScreen.Register();
        TaskScreens.Register();
        GiftAndTimeScreens.Register();
        AchievementAndSurveyScreens.Register();
        PowerIntro.Register();
        RewardModels.Register();
        RewardPreviewScenes.Register();
    }
}
