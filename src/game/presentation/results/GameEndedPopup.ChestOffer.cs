using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Presentation;

public sealed partial class GameEndedPopup
{
    /// <summary>A choice of the reward offer has paid: the offer gives one chest a match, whatever is pressed later.</summary>
    bool rewardOfferTaken;

    public static bool showRewardChestPanel() => QuenloSdkManager.Instance?.VideoIsReady() ?? false;

    public void ShowGameEndReward()
    {
        GameEndRewardPanel?.SetActive(true);
        GameEndRewardUI();
        ShowPodium(false);
    }

    /// <summary>
    /// Closing the offer without a choice declines it: the screen must still go on to its exit button, or the
    /// player is left with nothing to press.
    /// </summary>
    public void DeclineGameEndReward()
    {
        GameEndRewardPanel?.SetActive(false);
        ShowPodium(true);
        ScreenFinish();
    }

    /// <summary>Which paid chest the offer shows: the epic one, or with the reward-task perk the next chest of the task ladder.</summary>
    public void GameEndRewardUI()
    {
        // The upgrade perk offers the next chest of the task ladder; without it the offer is always epic.
        var offered = ChestTypes.Epic;
        if (Rewards.RewardTaskSaveGameData.SettleChestUpgrade)
        {
            offered = Global.GetChestTypes(Rewards.RewardChest.NextTaskgift());
            Log.Info(
                "t_chestType "
                    + offered
                    + " index "
                    + PlayerProfile.GetStatInt(PlayerProfileStats.TaskChestIndex, 0)
            );
        }
        if (offered == ChestTypes.Rare)
            return;
        GameEndReward_EpicElement?.SetActive(offered != ChestTypes.Legendary);
        GameEndReward_LegendaryElement?.SetActive(offered == ChestTypes.Legendary);
    }

    /// <summary>Whether the level-up chest panel holds the chest-obtained screen that claims a chest.</summary>
    bool HasChestScreen => levelUpChestPanel?.Transform.Children.Count > 0;

    void OpenRewardChest(ChestTypes type)
    {
        if (!HasChestScreen)
        {
            // The chest is in the inventory already; with no screen to open it here, the results finish.
            GameEndRewardPanel?.SetActive(false);
            chestShown = type;
            GendChestReward();
            return;
        }
        GameEndRewardPanel?.SetActive(false);
        // The chest-obtained screen under the panel reads the chest as it opens, and calls GendChestReward when
        // claimed: the chest is named first.
        chestShown = type;
        levelUpChestPanel?.SetActive(true);
        ShowPodium(false);
    }

    public void GameEndRewardRareChest()
    {
        if (rewardOfferTaken)
            return;
        rewardOfferTaken = true;
        Analytics.KeyValue(
            "get_virtual_items",
            ("item_type", "chest"),
            ("item_name", "rare_chest"),
            ("item_amount", "1"),
            ("get_from", "select_senior_chest")
        );
        Analytics.KeyValue("cancel_reward", ("cancel_type", "select_senior_chest"));
        SaveGameInventory.Instance.AddCurrency(CurrencyTypes.RareChests, 1);
        OpenRewardChest(ChestTypes.Rare);
    }

    public void GameEndRewardEpicChest()
    {
        const string position = "video_senior_chest";
        Analytics.AdClick(
            position,
            PlayerProfileStats.ClickSeniorChestAdvertCount,
            "VideoAdvert.SelectSeniorChest.Click",
            "Prop_ClickSeniorChestAdvert"
        );
        ShowVideo(result =>
        {
            if (!Analytics.AdShown(position, result))
            {
                ShowVideoFailed();
                return;
            }
            // The free chest may have been taken while the video ran.
            if (rewardOfferTaken)
                return;
            rewardOfferTaken = true;
            Analytics.AdWatched(position);
            Analytics.KeyValue(
                "get_virtual_items",
                ("item_type", "chest"),
                ("item_name", "epic_chest"),
                ("item_amount", "1"),
                ("get_from", "select_senior_chest")
            );
            Analytics.Event("VideoAdvert.SelectSeniorChest.Finish");
            SaveGameInventory.Instance.AddCurrency(CurrencyTypes.EpicChests, 1);
            OpenRewardChest(ChestTypes.Epic);
            isShowInterstitial = false;
        });
    }

    public void GameEndRewardLegendaryChest() =>
        ShowVideo(result =>
        {
            if (result != QuenloAdvertState.SUCCESSFUL)
            {
                ShowVideoFailed();
                return;
            }
            if (rewardOfferTaken)
                return;
            rewardOfferTaken = true;
            SaveGameInventory.Instance.AddCurrency(CurrencyTypes.LegendaryChests, 1);
            OpenRewardChest(ChestTypes.Legendary);
            isShowInterstitial = false;
        });

    public void GendChestReward()
    {
        levelUpChestPanel?.SetActive(false);
        ShowPodium(true);
        ScreenFinish();
    }

    static void ShowVideoFailed() =>
        MenuManager.instance?.popupController?.PopupOrQueue(PopupInfo.VideoFailed(), true);

    public void DoubleCoin()
    {
        const string position = "video_double_gold";
        Analytics.AdClick(
            position,
            PlayerProfileStats.ClickDoubleGoldAdvertCount,
            "VideoAdvert.DoubleGold.Click",
            "Prop_ClickDoubleGoldAdvert"
        );
        ShowVideo(result =>
        {
            if (!Analytics.AdShown(position, result))
            {
                ShowVideoFailed();
                return;
            }
            Analytics.AdWatched(position);
            Analytics.Event("VideoAdvert.DoubleGold.Finish");
            if (isReciveDoubleGold)
                return;
            isReciveDoubleGold = true;
            if (PlayerController.localInstance.OrNone() is { } local)
            {
                int g = local.coinsGained;
                local.coinsGained = 6 * g;
                SaveGameInventory.Instance.AddCurrency(CurrencyTypes.Coins, 5 * g);
                if (count is not null)
                    count.coinsGained = local.coinsGained;
            }
            DoubleButton?.SetActive(false);
            isShowInterstitial = false;
        });
    }

    static void ShowVideo(Action<QuenloAdvertState> result)
    {
        if (QuenloSdkManager.Instance is { } sdk)
            sdk.ShowAdVideo(result);
        else
            result(QuenloAdvertState.NOADVERT);
    }
}
