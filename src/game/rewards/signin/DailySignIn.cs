using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>The sign-in's rules: the old-player test, the calendar advance, each tile's state, claims and grants.</summary>
public static class DailySignIn
{
    /// <summary>What a tile shows.</summary>
    public enum TileState
    {
        /// <summary>Today's tile before the clock is known: the template's look.</summary>
        Waiting,
        NotYet,
        Claimable,
        Claimed,
        PastClaimed,
        LateClaim,
    }

    public const float PastOpacity = 0.8f;

    static Action? pendingAdvance;

    static SaveDailyRwardInfo Record => SaveDailyRwardInfo.Instance;

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    /// <summary>The menu's start-up step: decides the rule set once, then advances the calendar when the clock is known.</summary>
    public static void IsOldPlayerStep()
    {
        if (DailyReward.isFirstload)
        {
            if (!DailyReward.isOldPlayer && DailyReward.ReceiveDay > 0)
                DailyReward.isOldPlayer = true;
            DailyReward.isFirstload = false;
        }
        if (DailyReward.isOldPlayer)
            return;
        if (Global.IsAlreadyGetTime)
            DailyRewardRetroactive();
        else if (pendingAdvance is null)
        {
            pendingAdvance = () =>
            {
                Global.getNetTimeComplete -= pendingAdvance;
                pendingAdvance = null;
                DailyRewardRetroactive();
            };
            Global.getNetTimeComplete += pendingAdvance;
        }
    }

    /// <summary><c>MenuManager.DailyRewardRetroactive</c>: moves today's tile on by the calendar days since the last advance.</summary>
    public static void DailyRewardRetroactive()
    {
        if (!SaveGameManager.isNewUser && DailyReward.currentDay == -1)
            SaveGameManager.isNewUser = true;
        if (DailyReward.currentTime.Length == 0)
        {
            DailyReward.currentTime = Global.LoginTimeText;
            DailyReward.currentDay += 1;
        }
        else
        {
            if (!Global.TryParseTimeText(DailyReward.currentTime.Trim(), out var stored))
                stored = Global.LoginTime;
            int days = (Global.LoginTime.Date - stored.Date).Days;
            if (days <= 0)
                return;
            DailyReward.currentTime = Global.LoginTimeText;
            DailyReward.currentDay += days;
        }
        Record.SetData(DailyReward.currentDay + 1, 0);
    }

    /// <summary>Before tiles are built: a new-rule player's calendar catches up with a midnight passed in the menu.</summary>
    public static void CatchUpBeforeTiles()
    {
        if (!DailyReward.isOldPlayer && !DailyReward.isFirstload && Global.IsAlreadyGetTime)
            DailyRewardRetroactive();
    }

    static bool DayTestPasses =>
        Global.IsPassDay(PlayerProfile.GetStatString(PlayerProfileStats.DailyRewardTime, ""));

    /// <summary>The state of tile i under the player's rule set.</summary>
    public static TileState StateOf(int i)
    {
        var rows = DailyReward.Instance.rewardInfos;
        int key = i < rows.Count ? rows[i].key : i + 1;
        if (DailyReward.isOldPlayer)
        {
            int receive = DailyReward.ReceiveDay;
            if (i < receive)
                return TileState.PastClaimed;
            if (i > receive)
                return TileState.NotYet;
            if (!Global.IsAlreadyGetTime)
                return TileState.Waiting;
            return DayTestPasses ? TileState.Claimable : TileState.NotYet;
        }
        int today = DailyReward.currentDay;
        if (i < today)
            return Record.GetData(key) != 0 ? TileState.PastClaimed : TileState.LateClaim;
        if (i > today)
            return TileState.NotYet;
        if (!Global.IsAlreadyGetTime)
            return TileState.Waiting;
        if (DayTestPasses)
            return TileState.Claimable;
        return Record.GetData(key) == 1 ? TileState.Claimed : TileState.NotYet;
    }

    /// <summary>The menu badge: today's claim is open and days are left.</summary>
    public static bool ShowBadge() => DayTestPasses && DailyReward.ReceiveDay <= 6;

    /// <summary>Whether the automatic opening may open the panel now.</summary>
    public static bool MayOpenByItself() => DailyReward.ReceiveDay <= 6 && DayTestPasses;

    /// <summary>The claim button of tile i: records the claim and grants; answers the overlay text.</summary>
    public static string Claim(int i)
    {
        var row = DailyReward.Instance.rewardInfos[i];
        DailyReward.ReceiveDay += 1;
        if (!DailyReward.isOldPlayer)
            Record.SetData(row.key, 1);
        PlayerProfile.SetStat(PlayerProfileStats.DailyRewardTime, Global.LoginTimeText);
        QuenloSdkManager.ToutiaoAnalyticsData(
            "click_sign_in",
            ["sign_days", row.key.ToString(System.Globalization.CultureInfo.InvariantCulture)]
        );
        return Grant(row);
    }

    /// <summary>The late claim's grant after a watched video; today's claim stays open.</summary>
    public static string LateClaim(int i)
    {
        var row = DailyReward.Instance.rewardInfos[i];
        DailyReward.ReceiveDay += 1;
        Record.SetData(row.key, 1);
        return Grant(row);
    }

    /// <summary>What the row's reward text names.</summary>
    public enum RewardKind
    {
        Gems,
        Coins,
        Chest,
        Items,
    }

    public static RewardKind KindOf(string reward) =>
        reward.Contains("Gems", StringComparison.Ordinal) ? RewardKind.Gems
        : reward.Contains("Coins", StringComparison.Ordinal) ? RewardKind.Coins
        : reward.Contains("Chest", StringComparison.Ordinal) ? RewardKind.Chest
        : RewardKind.Items;

    /// <summary>The chest currency a chest text starts with, or none.</summary>
    public static CurrencyTypes? ChestOf(string reward) =>
        reward.StartsWith("Rare", StringComparison.Ordinal) ? CurrencyTypes.RareChests
        : reward.StartsWith("Epic", StringComparison.Ordinal) ? CurrencyTypes.EpicChests
        : reward.StartsWith("Legendary", StringComparison.Ordinal) ? CurrencyTypes.LegendaryChests
        : null;

    /// <summary>Grants a row's reward and answers the overlay text.</summary>
    public static string Grant(DailyReward.DailyRewardData row)
    {
        switch (KindOf(row.reward))
        {
            case RewardKind.Gems:
                Inventory.AddCurrency(CurrencyTypes.Gems, row.num, false);
                break;
            case RewardKind.Coins:
                Inventory.AddCurrency(CurrencyTypes.Coins, row.num, false);
                break;
            case RewardKind.Chest:
                if (ChestOf(row.reward) is { } chest)
                    Inventory.AddCurrency(chest, row.num, false);
                break;
            default:
                foreach (var id in row.reward.Split(','))
                {
                    if (ShopItems.Instance.GetShopItemInfo(id.Trim()) is not { } item)
                    {
                        Log.Error("Invalid item !");
                        continue;
                    }
                    Inventory.AddItem(item);
                    RewardLinks.MarkItemNew(item.itemID);
                }
                RewardLinks.RefreshLoadoutBadges();
                // Items are written with the next save; the claim must not be lost with them.
                SaveGameManager.Save();
                break;
        }
        return GUIUtils.GetTermTranslation("REWARDGET")
            + GUIUtils.GetTermTranslation(row.DailyKey)
            + (
                row.num >= 2
                    ? "X" + row.num.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    : ""
            );
    }

    internal static void ResetForTests()
    {
        if (pendingAdvance is not null)
            Global.getNetTimeComplete -= pendingAdvance;
        pendingAdvance = null;
    }
}
