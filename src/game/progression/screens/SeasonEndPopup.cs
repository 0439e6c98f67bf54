/*
 * Shows the result of an ended season once, from values stored in the profile. Fill takes the
 * season number and clears it, then compares the ranked games played with the provisional count to
 * choose the ranked or unranked group. Only a ranked player gets the further steps: a rank icon
 * built from the pre-reset elo, and the podium in the inventory whose shop data names that season.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>The season-end popup: the rank the player reached in the season that ended and that season's podium.</summary>
public sealed class SeasonEndPopup : Component
{
    public SceneObject? rankedHierarchy,
        unrankedHierarchy;
    public Label? seasonNumberText;
    public Transform? rankParent,
        rewardParent;
    public Label? rewardNameText;

    protected override void OnEnable() => Fill();

    public void Fill()
    {
        // The number must be read before the next line sets it to 0. It is also kept locally
        // because the podium search below compares against it.
        int season = PlayerProfile.GetStatInt(PlayerProfileStats.SeasonEndToShow, 0);
        PlayerProfile.SetStat(PlayerProfileStats.SeasonEndToShow, 0);
        if (seasonNumberText is not null)
            seasonNumberText.Text = season.ToString(CultureInfo.InvariantCulture);
        int games = PlayerProfile.GetStatInt(PlayerProfileStats.PreResetGamesRankedCompleted, 0);
        // Reaching the provisional count is enough: if it is 10, ten games count as ranked and
        // nine do not.
        bool ranked =
            games
            >= DefaultVariables.Instance.GetInt(StaticStrings.VariablesKeys.noOfProvisionalGames);
        rankedHierarchy?.SetActive(ranked);
        unrankedHierarchy?.SetActive(!ranked);
        // An unranked player stops here, so neither the rank icon nor the podium and its name are
        // filled in.
        if (!ranked)
            return;
        if (
            rankParent is not null
            && Global.settings.rankIcons.Length > (int)LevelIconTypes.SEASON_END
        )
        {
            string template = Global.GetRankIcon(LevelIconTypes.SEASON_END, games);
            if (Templates.Exists(template))
            {
                // The elo and games from before the reset are used, since the current ones no
                // longer describe the season that ended.
                var row = LevelIconStats.Instance.GetLevelIconStatsForElo(
                    PlayerProfile.GetStatInt(PlayerProfileStats.PreResetRankedElo, 0),
                    games,
                    PlayerProfileStats.None
                );
                Templates
                    .Create(template, rankParent)
                    .GetComponentInChildren<LevelIcon>(true)
                    ?.Populate(row, 0, "", 0, 0, 0, 0, "", PlayerProfileStats.None);
            }
        }
        // The search ends at the first owned podium whose customData parses to this season, so "7"
        // matches season 7 while an empty or non-numeric value is passed over. Without a match,
        // the reward area and its name keep what they had.
        foreach (var item in SaveGameBase<SaveGameInventory>.Instance.itemsList)
        {
            if (!item.ItemId.StartsWith("PODIUM", StringComparison.Ordinal))
                continue;
            var info = ShopItems.Instance.GetShopItemInfo(item.ItemId);
            // A podium whose season is not a number is no season's podium.
            if (
                info is null
                || !int.TryParse(
                    info.customData,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out int s
                )
                || s != season
            )
                continue;
            if (rewardParent is not null)
            {
                // Clearing the parent first keeps a podium from an earlier fill from standing
                // beside the new one.
                Helpers.RemoveAllChildren(rewardParent);
                int index = Global.GetIndexOfItemWithId(EquipmentTypes.PODIUM, item.ItemId, true);
                // An index past the end of the podium list gives an empty template, and the check
                // below then creates nothing, though the name is still shown.
                var podium =
                    Global.settings.podiums.Count > index
                        ? Global.settings.podiums[index].template
                        : "";
                if (podium.Length > 0 && Templates.Exists(podium))
                    Helpers.SetLayerRecursively(
                        Templates.Create(podium, rewardParent),
                        rewardParent.Owner.Layer,
                        true
                    );
            }
            if (rewardNameText is not null)
                rewardNameText.Text = GUIUtils.GetTermTranslation(info.itemID + "_DISPLAYNAME");
            break;
        }
    }
}
