using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Content.Economy;

/// <summary>
/// Scenes that show the chest screen by itself with some chests in hand: "ChestPreview" waits on the carousel,
/// "ChestPreview_Open" opens a legendary chest a second after it starts, and "ChestPreview_Open_Epic" and the like
/// open a chest of that kind only; "ChestPreview_Popup" shows the reward popup and "ChestPreview_Free" the free chest and
/// "ChestPreview_DailyStore" the daily store.
/// </summary>
public static class ChestPreviewScene
{
    public const string Name = "ChestPreview";
    public const string OpenName = "ChestPreview_Open";
    public const string PopupName = "ChestPreview_Popup";
    public const string FreeName = "ChestPreview_Free";
    public const string StoreName = "ChestPreview_DailyStore";
    public const string PromoteName = "ChestPreview_Promote";

    public static void Register()
    {
        Scenes.Register(Name, () => Build(open: false));
        Scenes.Register(PopupName, BuildPopup);
        Scenes.Register(PopupName + "_Forge", BuildForgePopup);
        Scenes.Register(Name + "_Leaderboard", BuildLeaderboard);
        Scenes.Register(FreeName, BuildFree);
        Scenes.Register(StoreName, BuildStore);
        Scenes.Register(PromoteName, BuildPromote);
        Scenes.Register(OpenName, () => Build(open: true));
        foreach (
            var kind in new[]
            {
                ChestTypes.Common,
                ChestTypes.Rare,
                ChestTypes.Epic,
                ChestTypes.Legendary,
            }
        )
            Scenes.Register(OpenName + "_" + kind, () => Build(open: true, only: kind));
    }

    static void Build(bool open, ChestTypes? only = null)
    {
        LoadTables();
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        if (only is { } kind)
            Top(inventory, ChestRoll.CurrencyOf(kind), 2);
        else
        {
            Top(inventory, CurrencyTypes.LegendaryChests, 3);
            Top(inventory, CurrencyTypes.EpicChests, 2);
            Top(inventory, CurrencyTypes.RareChests, 1);
        }
        Top(inventory, CurrencyTypes.Gems, 500);
        Top(inventory, CurrencyTypes.Coins, 2000);
        var canvas = Kit.Canvas("Canvas_Main");
        var screen = ChestScreenContent.Build();
        screen.Transform.SetParent(canvas.Transform, keepWorld: false);
        if (open)
            new SceneObject("PreviewDriver").AddComponent<PreviewDriver>();
    }

    static void LoadTables()
    {
        foreach (
            var load in new Action[]
            {
                () => DefaultVariables.Instance.Load(false),
                () => StringVariables.Instance.Load(false),
                () => ShopItems.Instance.Load(false),
                () => ShopBundles.Instance.Load(false),
                () => ChestStats.Instance.Load(false),
                () => ItemsNotInChestsStats.Instance.Load(false),
                () => ChestRewardCardTransformStats.Instance.Load(false),
            }
        )
            load();
    }

    /// <summary>The free-chest screen, rolled at once as a watched video would, and opened a moment later.</summary>
    static void BuildFree()
    {
        LoadTables();
        var canvas = Kit.Canvas("Canvas_Main");
        var screen = FreeChestScreenContent.Build();
        screen.Transform.SetParent(canvas.Transform, keepWorld: false);
        new SceneObject("PreviewDriver").AddComponent<FreePreviewDriver>();
    }

    /// <summary>The daily store over the chest screen.</summary>
    static void BuildStore()
    {
        OverChestScreen(() =>
        {
            DailyStoreStats.Instance.Load(false);
            return DailyStoreContent.Build();
        });
    }

    /// <summary>The promote screen over the chest screen.</summary>
    static void BuildPromote()
    {
        OverChestScreen(() =>
        {
            PromoteAttribute.Instance.Load(false);
            return PromoteContent.Build();
        });
        new SceneObject("EventTexts").AddComponent<Vantor.Game.Presentation.EventTextManager>();
        new SceneObject("PreviewDriver").AddComponent<PromotePreviewDriver>();
    }

    /// <summary>The reward popup over the chest screen, as a reward chest of a match shows it.</summary>
    static void BuildPopup()
    {
        var screen = OverChestScreen(ChestObtainedContent.Build)
            .GetComponent<ChestObtainedScreen>()!;
        screen.isGameReward = true;
        screen.InitPanel();
        screen.Populate(25, 120, ChestTypes.Epic);
    }

    /// <summary>The leaderboard over the chest screen, as it stands on this device: empty, saying why.</summary>
    static void BuildLeaderboard()
    {
        OverChestScreen(LeaderboardContent.Build);
    }

    /// <summary>The reward popup as the forge shows a forged weapon on its fighter.</summary>
    static void BuildForgePopup()
    {
        var screen = OverChestScreen(ChestObtainedContent.Build)
            .GetComponent<ChestObtainedScreen>()!;
        screen.isForge = true;
        screen.InitPanel();
        var weapon = ShopItems.Instance.itemsInfoList.Find(r =>
            r.itemID.StartsWith("WEAPON", StringComparison.Ordinal) && r.itemClass == "Legendary"
        );
        screen.Populate([weapon?.itemID ?? "", ""]);
    }

    /// <summary>The chest screen with the screen that <paramref name="build"/> makes over it, on the same canvas.</summary>
    static SceneObject OverChestScreen(Func<SceneObject> build)
    {
        Build(open: false);
        var canvas = Engine.FindFirst<Vantor.Platform.UI.Canvas>()!;
        var over = build();
        over.Transform.SetParent(canvas.Transform, keepWorld: false);
        return over;
    }

    static void Top(SaveGameInventory inventory, CurrencyTypes type, int amount)
    {
        int have = inventory.GetCurrencyCount(type);
        if (have < amount)
            inventory.AddCurrency(type, amount - have);
    }
}

/// <summary>Rolls the preview's promote screen with coins now and then, as a player would.</summary>
internal sealed class PromotePreviewDriver : Component
{
    protected override void OnStart() => StartRoutine(Roll());

    static IEnumerator Roll()
    {
        for (int i = 0; i < 4; i++)
        {
            yield return Wait.Seconds(1);
            Top(CurrencyTypes.Coins, 5000);
            Engine.FindFirst<PromoteAttributeUI>()?.RandomPromoteClick(0);
        }
    }

    static void Top(CurrencyTypes type, int amount) =>
        SaveGameBase<SaveGameInventory>.Instance.AddCurrency(type, amount);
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
