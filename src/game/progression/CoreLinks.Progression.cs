/*
 * Fills the slots of CoreLinks with progression code, so that core callers reach profiles, runes,
 * medals and reward tables through delegates. ConnectProgression only assigns them; the work
 * happens when a slot is invoked, so the slots have to be filled before their first use.
 */
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Core;

public static partial class CoreLinks
{
    static partial void ConnectProgression()
    {
        SetProfileLevel = PlayerProfile.SetLevel;
        SetMaxSubLevelProgressFromPlayfab = PlayerProfile.SetMaxSubLevelProgressFromPlayfab;
        // The lambda reads Instance at each call and builds a fresh list, so rewards follow the
        // table in force then and not the one at connect time.
        LevelRewards = static () =>
            [
                .. OutOfGameXPStats.Instance.statsArray.Select(r => new LevelReward(
                    r.level,
                    r.gemReward,
                    r.coinReward,
                    r.chestType
                )),
            ];
        MaxProfileLevel = static () => OutOfGameXPStats.Instance.GetMaxOOGPlayerLevel();
        RoundRewards = static () =>
        {
            // The arguments go by position and several are plain ints, so swapping two would
            // compile and pay wrong coins.
            var t = RewardsPerRoundStats.Instance;
            return new(
                t.coinsForFinishing5v5,
                t.coinsForWinning5v5,
                t.coinsForFinishingFFA,
                t.coinsForFFAPositions,
                t.coinsForFinishingBR,
                t.coinsForBRPositions
            );
        };
        BuildAbilityLadder = MetaAbilitiesStats.ReadFromPlayFab;
        SetCurrentRunesBasedOnSaveGame = RuneManager.SetCurrentRunesBasedOnSaveGame;
        AddOwnedRune = RuneManager.AddOwnedRune;
        // The local fighter reads the equipped runes when its controller is made.
        Fighters.PlayerController.runes = RuneManager.GetTotalEquippedRuneMults;
        ReadMedals = MedalsManager.ReadFromPlayfab;
        // Each manager initialises itself when it wakes; start-up only refreshes one that already lives.
        InitMedals = static () => MedalsManager.instance.OrNone()?.Init();
        PackIndexOf = PackItemStats.GetIndexByID;
        PackIds = static () => [.. PackItemStats.packItemStats.Select(p => p.packID)];
        RankEloThresholds = static () => [.. LevelIconStats.Instance.levelIcons.Select(r => r.elo)];
    }
}
