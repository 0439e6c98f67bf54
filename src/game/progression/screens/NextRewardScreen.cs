using System.Globalization;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>Previews what the next profile level brings: coins, gems, a chest and the abilities it unlocks.</summary>
public sealed class NextRewardScreen : Component
{
    /// <summary>The group shown for one chest kind.</summary>
    public sealed record NextRewardChest(ChestTypes type, SceneObject uiGroup);

    /// <summary>The group shown for one ability.</summary>
    public sealed record NextRewardAbility(byte type, SceneObject uiGroup);

    public List<NextRewardChest> chestGroups = [];
    public List<NextRewardAbility> abilityGroups = [];
    public SceneObject? gemsGroup;
    public Label? gemsAmountText;
    public SceneObject? coinsGroup;
    public Label? coinsAmountText;
    public SceneObject? runeSlotGroup;

    protected override void OnEnable() => UpdateRewards();

    /// <summary>
    /// Every part reads the next level's row, the one whose rewards the level-up will pay, so the rewards and the
    /// abilities shown belong to the same level.
    /// </summary>
    public void UpdateRewards()
    {
        var table = OutOfGameXPStats.Instance;
        int level = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);
        int next = Math.Min(level + 1, table.GetMaxOOGPlayerLevel());
        int coins = table.GetCoinRewardForLevel(next);
        coinsGroup?.SetActive(coins > 0);
        if (coinsAmountText is not null)
            coinsAmountText.Text = coins.ToString(CultureInfo.InvariantCulture);
        var chest = table.GetChestRewardTypeForLevel(next);
        foreach (var group in chestGroups)
            group.uiGroup.SetActive(chest is { } c && c == group.type);
        var unlocks = AbilityUnlockLevelsStats.Instance.statsById;
        foreach (var group in abilityGroups)
            group.uiGroup.SetActive(
                unlocks.TryGetValue(group.type, out var row) && row.Level == next
            );
        int gems = table.GetGemRewardForLevel(next);
        gemsGroup?.SetActive(gems > 0);
        if (gemsAmountText is not null)
            gemsAmountText.Text = gems.ToString(CultureInfo.InvariantCulture);
    }
}
