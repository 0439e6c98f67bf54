/*
 * Registers the economy's screens, models and preview scenes under template names, and connects
 * the forge manager and the reward popup. Each template is handed over as a name with a build
 * method, so the name constant in a content class is the key its users must ask for.
 */
using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Content.Economy;

/// <summary>Registers the economy's templates and its preview scenes.</summary>
public static class EconomyContent
{
    public static void Register()
    {
        ForgeManager.Connect();
        // The start-up's manager list makes the run's forge from this template.
        Templates.Register(
            nameof(ForgeManager),
            () =>
            {
                var forge = new SceneObject(nameof(ForgeManager));
                // The forge is marked to outlive scene loads before its manager is added.
                forge.KeepAcrossLoads();
                forge.AddComponent<ForgeManager>();
                return forge;
            }
        );
        RewardPopupHost.Connect();
        ChestEffects.Register();
        Templates.Register(ChestModel.TemplateName, ChestModel.Build);
        Templates.Register(ChestScreenContent.TemplateName, ChestScreenContent.Build);
        Templates.Register(ChestObtainedContent.TemplateName, ChestObtainedContent.Build);
        Templates.Register(FreeChestScreenContent.TemplateName, FreeChestScreenContent.Build);
        Templates.Register(DailyStoreContent.TemplateName, DailyStoreContent.Build);
        Templates.Register(NicknameContent.TemplateName, NicknameContent.Build);
        Templates.Register(PromoteContent.TemplateName, PromoteContent.Build);
        Templates.Register(ForgeContent.TemplateName, ForgeContent.Build);
        Templates.Register(StoreContent.TemplateName, StoreContent.Build);
        Templates.Register(AccountContent.TemplateName, AccountContent.Build);
        Templates.Register(LeaderboardContent.TemplateName, LeaderboardContent.Build);
        // The leaderboard needs a second template for its rows, which the screen refers to by
        // name, so this call belongs with the registration of the screen above.
        LeaderboardContent.Register();
        ChestPreviewScene.Register();
    }
}
