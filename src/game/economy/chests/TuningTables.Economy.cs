/*
 * Registers a loader for each economy sheet under its table class's name.
 */
using Vantor.Game.Economy;

namespace Vantor.Game.Core;

public static partial class TuningTables
{
    /// <summary>
    /// The names come from nameof, so renaming a class also renames its registered table. Each
    /// lambda fetches Instance only when the loader runs, and passes its argument on to Load.
    /// </summary>
    static partial void RegisterEconomyTables()
    {
        Register(nameof(ChestStats), f => ChestStats.Instance.Load(f));
        Register(nameof(ItemsNotInChestsStats), f => ItemsNotInChestsStats.Instance.Load(f));
        Register(nameof(TutorialChestRewards), f => TutorialChestRewards.Instance.Load(f));
        Register(nameof(ChestDrop), f => ChestDrop.Instance.Load(f));
        Register(nameof(DailyStoreStats), f => DailyStoreStats.Instance.Load(f));
        Register(nameof(PromoteAttribute), f => PromoteAttribute.Instance.Load(f));
        Register(
            nameof(ChestRewardCardTransformStats),
            f => ChestRewardCardTransformStats.Instance.Load(f)
        );
    }
}
