/*
 * Fills the progression side's delegates with lambdas that read the scoreboard, the bomb countdown
 * and the live controllers. Each lambda looks these up when it is called, so connecting needs none
 * of them to exist yet. Both orderings go through `StableSort` with the scoreboard's own
 * comparisons.
 */
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Progression;

public static partial class ProgressionLinks
{
    static partial void ConnectPresentation()
    {
        TeamScores = static () =>
            HUDScoreboard.instance is { } board
                ? (board.ownTeamsScore, board.otherTeamsScore)
                : (0, 0);
        BotManager.firstMagicBombCountdownRunning = static () =>
            RefreshMagicBombCountdown.Instance?.isFirshTimeCountDown() ?? false;
        SortFighters = static order =>
        {
            // The sort works in place on the list `Controller.instances` returns, and the array
            // below keeps that sorted order.
            var list = Controller.instances;
            StableSort.InsertionSort(
                list,
                order == FighterOrder.BattleRoyale
                    ? HUDScoreboard.BRComparison
                    : HUDScoreboard.ScoreComparison
            );
            var local = PlayerController.localInstance.OrNone();
            var fighters = new MatchFighter[list.Count];
            for (int i = 0; i < list.Count; i++)
            {
                var c = list[i];
                fighters[i] = new MatchFighter(
                    c == local,
                    c.isBot,
                    c.kills,
                    c.deaths,
                    c.timeInScoreboard,
                    c.team,
                    c.score,
                    c.eloRating,
                    (byte)c.ability1,
                    (byte)c.ability2,
                    c.equip
                );
            }
            return fighters;
        };
        LocalTeamPosition = static () =>
        {
            // The result counts from 0, so 0 means either first in the team or no local fighter.
            if (PlayerController.localInstance.OrNone() is not { } local)
                return 0;
            // Sorting a separate list leaves the order of `Controller.instances` untouched.
            var team = new List<Controller>();
            foreach (var c in Controller.instances)
                if (c.team == local.team)
                    team.Add(c);
            StableSort.InsertionSort(team, HUDScoreboard.TeamScoreComparison);
            // `IndexOf` gives -1 when the local fighter is not listed; that becomes 0.
            return Math.Max(0, team.IndexOf(local));
        };
    }
}
