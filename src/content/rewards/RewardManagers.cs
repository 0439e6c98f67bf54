using Vantor.Game.Rewards;
using Vantor.Platform;

namespace Vantor.Content.Rewards;

/// <summary>The persistent reward-task manager that the splash makes by name.</summary>
static class RewardManagers
{
    public const string RewardTaskManagerTemplate = "RewardTaskManager";

    public static void Register() =>
        Templates.Register(
            RewardTaskManagerTemplate,
            () =>
            {
                var o = new SceneObject(RewardTaskManagerTemplate);
                o.AddComponent<RewardTaskManager>();
                o.KeepAcrossLoads();
                return o;
            }
        );
}
