using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Content.Economy;

/// <summary>
/// Scenes that show the chest screen by itself with some chests in hand: "ChestPreview" waits on the carousel,
/// "ChestPreview_Open" opens a legendary chest a second after it starts.
/// </summary>
public static class ChestPreviewScene
{
    public const string Name = "ChestPreview";
    public const string OpenName = "ChestPreview_Open";

    public static void Register()
    {
        Scenes.Register(Name, () => Build(open: false));
        Scenes.Register(OpenName, () => Build(open: true));
    }

    static void Build(bool open)
    {
        foreach (var load in new Action[]
        {
            () => DefaultVariables.Instance.Load(false),
            () => StringVariables.Instance.Load(false),
            () => ShopItems.Instance.Load(false),
            () => ShopBundles.Instance.Load(false),
            () => ChestStats.Instance.Load(false),
            () => ItemsNotInChestsStats.Instance.Load(false),
            () => ChestRewardCardTransformStats.Instance.Load(false),
        })
            load();
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        Top(inventory, CurrencyTypes.LegendaryChests, 3);
        Top(inventory, CurrencyTypes.EpicChests, 2);
        Top(inventory, CurrencyTypes.RareChests, 1);
        Top(inventory, CurrencyTypes.Gems, 500);
        Top(inventory, CurrencyTypes.Coins, 2000);
        var canvas = Kit.Canvas("Canvas_Main");
        var screen = ChestScreenContent.Build();
        screen.Transform.SetParent(canvas.Transform, keepWorld: false);
        if (open)
            new SceneObject("PreviewDriver").AddComponent<PreviewDriver>();
    }

    static void Top(SaveGameInventory inventory, CurrencyTypes type, int amount)
    {
        int have = inventory.GetCurrencyCount(type);
        if (have < amount)
            inventory.AddCurrency(type, amount - have);
    }
}

/// <summary>Presses open on the preview's chest screen after a moment.</summary>
internal sealed class PreviewDriver : Component
{
    const float Delay = 1;

    protected override void OnStart() => StartRoutine(Press());

    static IEnumerator Press()
    {
        yield return Wait.Seconds(Delay);
        ChestRewardScreen.instance?.AdvanceState();
    }
}
