/*
 * Turns rewards, purchases and account edits into changes of the local save records, mostly
 * through Inventory.AddCurrency, where a price is a negative amount. Level-ups, match ends,
 * achievements and daily-store offers take their numbers from tables reached through CoreLinks,
 * grant them piece by piece and report through a callback. SetPlayerData is the guarded way to
 * write player data: it depends on the login state and shares a busy flag and a buffer across
 * nested calls. CompleteAchievement writes its entry to the player-data record directly, so that
 * guard does not apply to it.
 */
using System.Globalization;
using System.Text;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>The grants and account operations, applied to the local records at once; callbacks run before return.</summary>
public sealed partial class PlayfabManager
{
    /// <summary>
    /// Fetched on each use instead of being kept, so a grant goes to whichever record Instance
    /// returns at that moment.
    /// </summary>
    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    public const string AlreadyClaimed = "Reward had already claimed!";

    public void AddDetailsToAccount(
        string userName,
        string displayName,
        string password,
        string email
    )
    {
        var account = SaveGameBase<SaveGameAccountInfo>.Instance;
        account.UserName = userName;
        account.DisplayName = displayName;
        account.Email = email;
        // The password is deliberately dropped: the account lives on this device only.
        _ = password;
        // The login type changes before the panels close, so code that runs on their closing
        // already sees the account as recoverable.
        loginType = PlayfabLoginType.RECOVERABLE;
        CoreLinks.DisablePanel(PanelIds.AccountLogin);
        CoreLinks.DisablePanel(PanelIds.Settings);
    }

    /// <summary>
    /// The name is stored as given, without a check, so the callback gets the same name back with
    /// fixed result values.
    /// </summary>
    public void AttemptSetNickname(string name, Action<string, bool, bool, int>? callback)
    {
        SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName = name;
        callback?.Invoke(name, true, false, 0);
    }

    public void LoginWithFacebook() { }

    public void LoginplayfabWithFacebook(string accessToken) { }

    public void LinkToFacebook() { }

    public void LogEvent(string eventName, Dictionary<string, object>? eventData) { }

    public void AddCommunityReward(string messageId) { }

    public void UpdateDailyStore(Action? onComplete, float timeToCheckUntil) { }

    /// <summary>Writes player-data entries; ignored until the login and player data are ready.</summary>
    public void SetPlayerData(Dictionary<string, string> updates)
    {
        if (loginState != LoginState.LOGGED_IN || !hasPlayerData)
            return;
        // The flag is set here only when writing an entry has led back into this method. The
        // nested entries wait in the buffer, where a later value for a key replaces an earlier
        // one, and the outer call writes them once its own loop is done.
        if (settingPlayerData)
        {
            foreach (var (k, v) in updates)
                bufferedDataToSet[k] = v;
            return;
        }
        settingPlayerData = true;
        var data = SaveGameBase<SaveGamePlayerData>.Instance;
        foreach (var (k, v) in updates)
            data.SetData(k, v);
        // Holds one batch only. If writing {a} triggers a nested write of {b}, the second pass
        // clears a and leaves just b.
        lastPlayerDataUpdate.Clear();
        foreach (var (k, v) in updates)
            lastPlayerDataUpdate[k] = v;
        // Must be reset before the buffer is flushed; otherwise the call below would put the
        // entries back into the buffer instead of writing them.
        settingPlayerData = false;
        if (bufferedDataToSet.Count > 0)
        {
            // The entries are copied and the buffer emptied before the call, because that call may
            // fill the buffer again; clearing it afterwards would drop those new entries.
            var next = new Dictionary<string, string>(bufferedDataToSet);
            bufferedDataToSet.Clear();
            SetPlayerData(next);
            // The nested call has already made the quit check below, so returning here keeps the
            // late save to one, after the last batch.
            return;
        }
        // A quit callback that runs after the quit save (the menu's badge lists) must still reach the file.
        if (Engine.IsQuitting && SaveGameManager.QuitSaveDone)
            SaveGameManager.Save();
    }

    public void AddCurrency(CurrencyTypes type, int amount) =>
        Inventory.AddCurrency(type, amount, false);

    /// <summary>
    /// Takes the amount to remove as a positive number and negates it, so 50 is booked as -50. The
    /// balance is not compared here, unlike in DailyStorePurchase.
    /// </summary>
    public void AreYouSureYouWantToSubtractCurrencyYoureProbablyDoingThingsWrongIfYouUseThis(
        CurrencyTypes type,
        int amount
    ) => Inventory.AddCurrency(type, -amount, false);

    public void AddSurveyReward() => Inventory.AddCurrency(CurrencyTypes.LegendaryChests, 3, false);

    /// <summary>
    /// Gives null for no chest as well as for an unlisted kind, which lets LevelUp skip the chest
    /// grant with a single pattern test.
    /// </summary>
    static CurrencyTypes? ChestCurrency(ChestTypes? chest) =>
        chest switch
        {
            ChestTypes.Common => CurrencyTypes.CommonChests,
            ChestTypes.Rare => CurrencyTypes.RareChests,
            ChestTypes.Epic => CurrencyTypes.EpicChests,
            ChestTypes.Legendary => CurrencyTypes.LegendaryChests,
            _ => null,
        };

    /// <summary>The level-up reward of every level row (from the second) whose level is the new one.</summary>
    public void LevelUp(int newLevel, int addXP, Action<bool, string>? callback)
    {
        _ = PlayerProfile.GetStatInt(PlayerProfileStats.SubLevelProgress, 0);
        var rows = CoreLinks.LevelRewards();
        for (int i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row.Level != newLevel)
                continue;
            if (row.Gems > 0)
                Inventory.AddCurrency(CurrencyTypes.Gems, row.Gems, false);
            if (row.Coins > 0)
                Inventory.AddCurrency(CurrencyTypes.Coins, row.Coins, false);
            // A row grants at most one chest, and none when its chest has no currency.
            if (ChestCurrency(row.Chest) is { } chest)
                Inventory.AddCurrency(chest, 1, false);
        }
        Log.Info("level up success");
        // Success is reported even when no row matched the level and nothing was granted.
        callback?.Invoke(true, "");
    }

    /// <summary>The coins of a match end by mode and place; doubled with the reward-task perk except in battle royale.</summary>
    public void EndGameReward(
        GameMode gameMode,
        int placing,
        bool win,
        Action<bool, string>? callback
    )
    {
        var t = CoreLinks.RoundRewards();
        int doubled = CoreLinks.HasDoubleGoldPerk() ? 2 : 1;
        // Placing counts from 0. A place outside the table earns nothing extra: with three
        // entries, placing 3 gives 0 and only the finishing coins remain.
        static int At(int[] places, int placing) =>
            placing >= 0 && placing < places.Length ? places[placing] : 0;
        // Doubling covers the whole sum, not just the bonus. With 10 for finishing, 5 for winning
        // and the perk, a team win pays (10 + 5) * 2 = 30, while the same figures in battle royale
        // pay 15. Team matches ignore the placing, and the other modes ignore the win flag.
        int coins = gameMode switch
        {
            GameMode.TEAM_5V5 => (t.coinsForFinishing5v5 + (win ? t.coinsForWinning5v5 : 0))
                * doubled,
            GameMode.FREE_FOR_ALL or GameMode.FFA_TUTORIAL or GameMode.INFINITI => (
                t.coinsForFinishingFFA + At(t.coinsForFFAPositions, placing)
            ) * doubled,
            GameMode.BATTLE_ROYALE => t.coinsForFinishingBR + At(t.coinsForBRPositions, placing),
            _ => 0,
        };
        // A mode without a reward gives 0 coins and leaves the inventory alone, but the callback
        // below still reports success.
        if (coins > 0)
            Inventory.AddCurrency(CurrencyTypes.Coins, coins, false);
        Log.Info("rewardCoins: " + coins.ToString(CultureInfo.InvariantCulture));
        callback?.Invoke(true, "");
    }

    /// <summary>
    /// Grants an achievement's reward once. The claimed state is stored before the grants, so a crash between
    /// them can never let the reward be claimed again.
    /// </summary>
    public void CompleteAchievement(
        string achievementId,
        Action<bool, int, ChestTypes, string>? callback
    )
    {
        var data = SaveGameBase<SaveGamePlayerData>.Instance;
        // The record is text with one achievement per line: the id, a tab, then the state, where
        // "2" means claimed. A missing record reads as empty, and trimming also removes a carriage
        // return at a line's end.
        var lines = (data.GetData(PlayerDataKeys.achievements) ?? "")
            .Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.Length > 0)
            .ToList();
        foreach (var line in lines)
        {
            var fields = line.Split('\t');
            // The length test comes before fields[1] because a line may hold only an id, for
            // instance after trimming removed a trailing tab.
            if (fields[0] == achievementId && fields.Length > 1 && fields[1] == "2")
            {
                callback?.Invoke(false, 0, ChestTypes.Common, AlreadyClaimed);
                Log.Error(AlreadyClaimed);
                return;
            }
        }
        var rebuilt = new StringBuilder();
        // The matching line is reduced to id and state, dropping any further fields, and the
        // others keep their order. For a1, the lines "a1, tab, 1" and "a2, tab, 0" become "a1,
        // tab, 2" and "a2, tab, 0".
        foreach (var line in lines)
            rebuilt
                .Append(line.Split('\t')[0] == achievementId ? achievementId + "\t2" : line)
                .Append('\n');
        data.SetData(PlayerDataKeys.achievements, rebuilt.ToString());
        foreach (var reward in CoreLinks.AchievementRewards(achievementId))
        {
            if (reward.Gems > 0)
                Inventory.AddCurrency(CurrencyTypes.Gems, reward.Gems, false);
            if (reward.Coins > 0)
                Inventory.AddCurrency(CurrencyTypes.Coins, reward.Coins, false);
            var chestName = reward.Chest switch
            {
                ChestTypes.Rare => "rare_chest",
                ChestTypes.Epic => "epic_chest",
                ChestTypes.Legendary => "legendary_chest",
                _ => null,
            };
            if (chestName is not null)
            {
                // The array alternates property names and values, so entries must be added or
                // removed in pairs.
                QuenloSdkManager.ToutiaoAnalyticsData(
                    EventAnalyticsKey.Event_GetVirtualItems,
                    [
                        "item_type",
                        "chest",
                        "item_name",
                        chestName,
                        "item_amount",
                        "1",
                        "get_from",
                        EventAnalyticsKey.PropValue_AchievementReward,
                    ]
                );
                // Value cannot throw here: each of the three kinds that set chestName also has a
                // currency in ChestCurrency.
                Inventory.AddCurrency(ChestCurrency(reward.Chest)!.Value, 1, false);
            }
        }
        // The number and chest kind are fixed, so a listener cannot learn from them what was
        // granted.
        callback?.Invoke(true, 0, ChestTypes.Common, "");
    }

    /// <summary>
    /// Buys today's daily-store offer of a kind: the missing items are added first and the price is charged
    /// after, so the save that the charge writes holds the goods with the payment.
    /// </summary>
    public void DailyStorePurchase(
        DailyStorePurchaseType type,
        Action<List<ItemInfo>, string>? onSuccess,
        Action? onFailure
    )
    {
        var offer = CoreLinks.DailyStoreOffer(type);
        // Failures are collected instead of returned at once, so a player who lacks the money and
        // also owns the goods gets both errors logged.
        bool failed = offer is null;
        if (offer is not null)
        {
            (CurrencyTypes? currency, string error) = type switch
            {
                DailyStorePurchaseType.GEM => (
                    (CurrencyTypes?)CurrencyTypes.Gems,
                    "Not enough gems to purchase the gem item!"
                ),
                DailyStorePurchaseType.COIN => (
                    CurrencyTypes.Coins,
                    "Not enough coins to purchase the coin item!"
                ),
                DailyStorePurchaseType.PACK => (
                    CurrencyTypes.Gems,
                    "Not enough gems to purchase the pack!"
                ),
                _ => (null, ""),
            };
            // A balance equal to the price is enough. Kinds without a currency in the switch above
            // skip this test, as nothing is charged for them.
            if (currency is { } c && Inventory.GetCurrencyCount(c) < offer.Price)
            {
                Log.Error(error);
                failed = true;
            }
            // Refused only when nothing would be new: a pack with one of three items owned is
            // still sold, at its full price. All is also true for an empty list, so an offer
            // without items fails here too.
            if (offer.Items.All(i => Inventory.GetItem(i.itemID) is not null))
            {
                Log.Error("We already have all of the items that this purchase would give!");
                failed = true;
            }
        }
        // A null offer has already set failed; repeating the test lets the compiler treat offer as
        // non-null below.
        if (failed || offer is null)
        {
            logger.LogError("Failed to purchase daily store item!");
            onFailure?.Invoke();
            return;
        }
        foreach (var row in offer.Items)
        {
            // Owned items are passed over, so buying a partly owned pack does not add them a
            // second time.
            if (Inventory.GetItem(row.itemID) is not null)
                continue;
            var item = Inventory.AddItem(row);
            // Runes are recognised by their id prefix, matched case-sensitively, and the inventory
            // item just created is also handed to the rune list.
            if (row.itemID.StartsWith("RUNE", StringComparison.Ordinal))
                CoreLinks.AddOwnedRune(item);
        }
        // The currency charged for each kind must match the one whose balance was tested above, so
        // a new kind needs a case in both switches.
        switch (type)
        {
            case DailyStorePurchaseType.GEM or DailyStorePurchaseType.PACK:
                Inventory.AddCurrency(CurrencyTypes.Gems, -offer.Price, false);
                break;
            case DailyStorePurchaseType.COIN:
                Inventory.AddCurrency(CurrencyTypes.Coins, -offer.Price, false);
                break;
            default:
                // The advert offer costs nothing, but its goods must reach the file too.
                SaveGameManager.Save();
                break;
        }
        Log.Info("Successful Daily Store Purchase");
        onSuccess?.Invoke(GetItemInstancesFromDailyStorePurchaseDictionary(offer), offer.Name);
    }

    /// <summary>
    /// Covers each item of the offer, including those the purchase skipped as already owned, so the
    /// result is not a list of what was newly added.
    /// </summary>
    public static List<ItemInfo> GetItemInstancesFromDailyStorePurchaseDictionary(
        DailyStoreOffer offer
    ) =>
        [
            .. offer.Items.Select(i => new ItemInfo
            {
                ItemId = i.itemID,
                ItemClass = i.itemClass,
                DisplayName = i.displayName,
            }),
        ];
}
