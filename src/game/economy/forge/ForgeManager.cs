/*
 * Owns the forge's pool of items the player can still win, and the state that the countdown and
 * the draw share. Connect hooks it to start-up and to the inventory; start-up then calls Init,
 * which builds the pool and starts or resumes the countdown. Items the player lacks go to
 * m_lockList and finished ones to m_unlockList. ChangeDataRarityCount keeps the number of locked
 * items per rarity, and a rarity with none left gets weight 0, so it can't be drawn. Draws rely on
 * m_rewardWeightSum matching the weights.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>
/// The forge: one free colour, weapon or pack each time an 18-hour countdown runs out, drawn by rarity weight from
/// what the player lacks; finished matches and videos shorten the countdown.
/// </summary>
/// <remarks>
/// Times come from the network clock.
/// </remarks>
public sealed partial class ForgeManager : Component
{
    /// <summary>The badge the main-menu forge button shows.</summary>
    public enum ForgeNotificationState
    {
        Null = 0,
        Video = 1,
        Receive = 2,
    }

    /// <summary>
    /// The first forge to wake takes this field; a later one leaves it alone, and OnDestroy clears
    /// it only for its holder.
    /// </summary>
    static ForgeManager? first;

    public static ForgeManager? Instance => first.OrNone();

    /// <summary>Every rarity the pool can hold has a positive weight, Special included.</summary>
    public List<ItemRarityWeight> m_itemRarityWeight =
    [
        new(ItemRarities.Common, 40),
        new(ItemRarities.Rare, 30),
        new(ItemRarities.Legendary, 18),
        new(ItemRarities.Mythic, 9),
        new(ItemRarities.Special, 3),
    ];

    public TimeSpan t_countDown;
    public readonly TimeSpan t_subTime = TimeSpan.FromSeconds(1);
    /// <summary>
    /// The sum of all m_weight values and the upper end of the draw. Whoever changes a weight must
    /// bring it up to date, as SortAndSum does.
    /// </summary>
    public int m_rewardWeightSum;
    public event Action<TimeSpan>? CountDownDelegate;
    public event Action<ForgeNotificationState>? MainNotificationDelegate;
    /// <summary>
    /// True while an item is ready to receive; the forge button grants nothing unless it is set.
    /// </summary>
    public bool IsComplete;
    public List<ForgeRewardData> m_lockList = [];
    public List<ForgeRewardData> m_unlockList = [];
    /// <summary>
    /// The replaceable handler now waiting for the network clock, or null. Steps queued with
    /// replace set to false are not kept here.
    /// </summary>
    Action? waiting;

    protected override void OnWake()
    {
        if (first.OrNone() is null)
            first = this;
    }

    /// <summary>The forge of the run, made (and kept across scene loads) on first use.</summary>
    public static ForgeManager Ensure()
    {
        if (Instance is { } forge)
            return forge;
        var o = new SceneObject("ForgeManager");
        o.KeepAcrossLoads();
        return o.AddComponent<ForgeManager>();
    }

    /// <summary>Connects the start-up's forge step and the inventory's item notice to the forge.</summary>
    public static void Connect()
    {
        CoreLinks.InitForge = static () => Ensure().Init();
        // Uses Instance and not Ensure, so an item added before the forge exists is passed over
        // here; GetItemData later finds it in the inventory.
        CoreLinks.ForgeItemAdded = static item => Instance?.ChangeItemData(item);
    }

    protected override void OnDestroy()
    {
        if (first == this)
            first = null;
        // Without this the waiting step would still run on the destroyed forge when the clock
        // arrives.
        ClearWaiting();
    }

    /// <summary>
    /// Also true before Init has filled the pool.
    /// </summary>
    public bool IsAllFinish() => m_lockList.Count == 0;

    /// <summary>
    /// Needs both the switch and enough rounds; a watched video sets the saved round count back to
    /// 0.
    /// </summary>
    public bool ShowVideoButton() =>
        QuenloOnlineManager.ForgeVideoAdvertSwitch
        && ForgeSaveGameData.ForgeShowVideoButtonRound
            >= QuenloOnlineManager.ForgeShowVideoButtonRound;

    /// <summary>
    /// The pool comes first, because the countdown steps treat an empty pool as finished. A saved
    /// end time is resumed; without one a new countdown starts.
    /// </summary>
    public void Init()
    {
        GetItemData();
        IsComplete = false;
        bool stored = ForgeSaveGameData.ForgeCompleteTimeStamp.Length > 0;
        if (Global.IsAlreadyGetTime)
        {
            if (stored)
                RefreshCountDown();
            else
                RefreshData();
        }
        else
            WaitForClock(stored ? RefreshCountDown : RefreshData);
    }

    /// <summary>Builds the pool from empty, so that building again never counts an item twice.</summary>
    void GetItemData()
    {
        m_lockList = [];
        m_unlockList = [];
        foreach (var w in m_itemRarityWeight)
            w.m_lockItemCount = 0;
        // Sets the sum before items are added, so that ChangeDataRarityCount sees no change for
        // them and doesn't sort again per item.
        SortAndSum();
        var settings = Global.settings;
        // The loops over colours, weapons and packs start at 1, so entry 0 of each never enters
        // the pool.
        for (int i = 1; i < settings.colours.Count; i++)
            if (ShopItems.Instance.GetShopItemInfo(settings.colours[i].id) is { } row)
                AddItemData(
                    new ForgeRewardData(
                        row.itemID,
                        ForgeRewardData.ItemKind.COLOR,
                        row.itemClass.ToLowerInvariant()
                    )
                );
        for (int i = 1; i < settings.weaponsSingleHanded.Count; i++)
        {
            string id = settings.weaponsSingleHanded[i].id;
            if (ShopItems.Instance.GetShopItemInfo(id) is { } row)
                AddItemData(
                    new ForgeRewardData(
                        row.itemID,
                        ForgeRewardData.ItemKind.WEAPON,
                        row.itemClass.ToLowerInvariant()
                    )
                );
            else
                Log.Error(id);
        }
        var packs = PackItemStats.packStatsShop;
        // A pack carries its rarity as a number in text, unlike the class names above; a pack
        // whose text is no number is left out.
        for (int i = 1; i < packs.Length; i++)
            if (int.TryParse(packs[i].rarity, out int r))
                AddItemData(
                    new ForgeRewardData(
                        packs[i].packID,
                        ForgeRewardData.ItemKind.PACK,
                        (ItemRarities)r
                    )
                );
        // A rarity that received no locked item must not be drawn, so its weight goes to 0 before
        // the final sum.
        foreach (var w in m_itemRarityWeight)
            if (w.m_lockItemCount <= 0)
                w.m_weight = 0;
        SortAndSum();
    }

    void SortAndSum()
    {
        m_itemRarityWeight.Sort((a, b) => a.m_weight.CompareTo(b.m_weight));
        m_rewardWeightSum = m_itemRarityWeight.Sum(w => w.m_weight);
    }

    /// <summary>
    /// Sorts an item by ownership: not owned goes to the locked list, owned without a skill effect
    /// to the unlocked list. An owned skill-effect item stays locked until its level reaches 2.
    /// </summary>
    void AddItemData(ForgeRewardData item)
    {
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        bool owned = inventory.GetItem(item.m_itemID) is not null;
        if (owned && !EconomyLinks.HasSkillEffect(item.m_itemID))
        {
            m_unlockList.Add(item);
            return;
        }
        if (owned)
        {
            item.m_effectLevel = SaveGameBase<SavePlayerObtainEquipeCount>.Instance.GetData(
                item.m_itemID
            );
            if (item.m_effectLevel >= 2)
            {
                m_unlockList.Add(item);
                return;
            }
        }
        ChangeDataRarityCount(item, +1);
        m_lockList.Add(item);
    }

    /// <summary>
    /// Taking out the last Special item, for example, sets its weight from 3 to 0 and a full sum of
    /// 100 becomes 97.
    /// </summary>
    void ChangeDataRarityCount(ForgeRewardData item, int delta)
    {
        int before = m_rewardWeightSum;
        foreach (var w in m_itemRarityWeight)
            if (w.m_rarity == item.m_rarity)
            {
                w.m_lockItemCount += delta;
                if (w.m_lockItemCount <= 0)
                    w.m_weight = 0;
            }
        m_rewardWeightSum = m_itemRarityWeight.Sum(w => w.m_weight);
        // Sorted only after the loop, since sorting a list while a foreach walks it would throw.
        if (m_rewardWeightSum != before)
            SortAndSum();
    }
}
