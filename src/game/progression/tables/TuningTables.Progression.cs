using Vantor.Game.Progression;

namespace Vantor.Game.Core;

public static partial class TuningTables
{
    static partial void RegisterProgressionTables()
    {
        Register(nameof(RewardsPerRoundStats), f => RewardsPerRoundStats.Instance.Load(f));
        Register(nameof(OutOfGameXPStats), f => OutOfGameXPStats.Instance.Load(f));
        Register(
            nameof(WinrateEloMultiplierStats),
            f => WinrateEloMultiplierStats.Instance.Load(f)
        );
        Register(nameof(LevelIconStats), f => LevelIconStats.Instance.Load(f));
        Register(nameof(MedalTypesStats), f => MedalTypesStats.Instance.Load(f));
        Register(nameof(PackItemStats), f => PackItemStats.Instance.Load(f));
        // Read by the loadout's try-out, the fight start and the special powers.
        Register(nameof(SkillEffects), f => SkillEffects.Instance.Load(f));
        Register(nameof(RuneStats), f => RuneStats.Instance.Load(f));
        Register(nameof(SeasonRewardsStats), f => SeasonRewardsStats.Instance.Load(f));
        // The account keeps both numbers as they load: the season picks the podium rewards, the count says how
        // far down the leaderboard the season's top podium reaches.
        Register(
            nameof(SeasonStats),
            f =>
            {
                SeasonStats.Instance.Load(f);
                if (PlayfabManager.instance is { } loader)
                    loader.season = SeasonStats.Instance.GetSeason();
            }
        );
        Register(
            nameof(PlayersToGiveLeaderPodiumTo),
            f =>
            {
                PlayersToGiveLeaderPodiumTo.Instance.Load(f);
                if (PlayfabManager.instance is { } loader)
                    loader.playersToGiveLeaderPodiumTo =
                        PlayersToGiveLeaderPodiumTo.Instance.GetPlayersToGiveLeaderPodiumTo();
            }
        );
        Register(nameof(AbilityUnlockLevelsStats), f => AbilityUnlockLevelsStats.Instance.Load(f));
        Register(
            nameof(AbilityDescriptionTextStats),
            f => AbilityDescriptionTextStats.Instance.Load(f)
        );
    }
}
