using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Tests.Core;

namespace Vantor.Game.Tests.Economy;

/// <summary>The core rig with the shipped economy tables loaded and the records registered.</summary>
sealed class EconomyRig : IDisposable
{
    readonly CoreRig core = new();

    public static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    public EconomyRig()
    {
        CoreRig.RegisterRecords();
        PlayfabPrefs.SetStatesFromPlayfab(null, null);
        DefaultVariables.Instance.Load(false);
        StringVariables.Instance.Load(false);
        ShopItems.Instance.Load(false);
        ShopBundles.Instance.Load(false);
        ChestStats.Instance.Load(false);
        ItemsNotInChestsStats.Instance.Load(false);
        ChestRewardCardTransformStats.Instance.Load(false);
        // Won runes are registered at once, by their row of the rune table.
        Progression.RuneStats.Instance.Load(false);
    }

    /// <summary>One of every catalog row, as a player who owns everything.</summary>
    public static void OwnEverything()
    {
        foreach (var row in ShopItems.Instance.itemsInfoList)
            Inventory.AddItem(row);
    }

    public void Dispose() => core.Dispose();
}
