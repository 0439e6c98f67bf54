/*
 * Registers the factories for two task managers, the activity manager with its table of activities
 * and the reward-task ladder. Register has to run before anything creates either manager by its
 * template name. The two differ in lifetime: the ladder's object is kept across scene loads, the
 * activity manager's is not.
 */
using Vantor.Game.Core;
using Vantor.Game.Rewards;
using Vantor.Platform;

namespace Vantor.Content.Rewards;

/// <summary>The persistent reward-task manager that the splash makes by name.</summary>
static class RewardManagers
{
    public const string RewardTaskManagerTemplate = "RewardTaskManager";

    public const string ActivityTaskManagerTemplate = "ActivityTaskManager";

    /// <summary>The two activities, both counted in free-for-all, each paying a piece of equipment.</summary>
    static readonly ActivityTaskManager.ActivityTaskDesciption[] Activities =
    [
        new(
            GameMode.FREE_FOR_ALL,
            ActivityTaskManager.AcitivityType.LonelyDog_1,
            "ui/flag",
            "LONELYDOG_1_TITLE",
            "LONELYDOG_1_DES",
            "LONELYDOG_1_PROGRESS",
            10,
            new(Game.Economy.ChestItemTypes.Equipment, "Pack_Pirate")
        ),
        new(
            GameMode.FREE_FOR_ALL,
            ActivityTaskManager.AcitivityType.LonelyDog_2,
            "ui/burst",
            "LONELYDOG_2_TITLE",
            "LONELYDOG_2_DES",
            "LONELYDOG_2_PROGRESS",
            3,
            new(Game.Economy.ChestItemTypes.Equipment, "WEAPON_Scythe")
        ),
    ];

    public static void Register()
    {
        Templates.Register(
            ActivityTaskManagerTemplate,
            () =>
            {
                var o = new SceneObject(ActivityTaskManagerTemplate);
                // The spread makes a new array for each build, so replacing an element in one
                // manager's list leaves the static table as it was.
                o.AddComponent<ActivityTaskManager>().activityTaskDesciptions = [.. Activities];
                return o;
            }
        );
        RegisterLadder();
    }

    static void RegisterLadder() =>
        Templates.Register(
            RewardTaskManagerTemplate,
            () =>
            {
                var o = new SceneObject(RewardTaskManagerTemplate);
                o.AddComponent<RewardTaskManager>();
                // Keeps the ladder's object alive through scene changes, so code that needs the
                // manager should look for an existing instance before creating another.
                o.KeepAcrossLoads();
                return o;
            }
        );
}
