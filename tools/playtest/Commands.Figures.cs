using Vantor.Game.Core;

namespace Vantor.Playtest;

public static partial class Commands
{
    /// <summary>One match on the autopilot with the tuning figures measured; an Elo, when given, picks the bots' row.</summary>
    public static int Figures(RunOptions options, string modeName, int? elo)
    {
        if (!Enum.TryParse<GameMode>(modeName, out var mode) || mode == GameMode.Max)
        {
            Session.Report("figures", false, [("error", $"no game mode named '{modeName}'")]);
            return 2;
        }
        return Run(
            "figures",
            options,
            (s, shots) =>
            {
                var run = new MatchRun(s, mode) { ThroughResults = shots is not null };
                var figures = new FightFigures { shots = shots, pilot = new Pilot(s) };
                run.FightEnded = () =>
                {
                    figures.CaptureEnd();
                    figures.PicturesAfterFight(s);
                };
                run.WaitForMenu();
                if (elo is { } e)
                    FightFigures.ForceElo(e);
                run.DuringFight = figures.Sample;
                run.Play(shots);
                return
                [
                    ("mode", mode.ToString()),
                    ("fighters", run.Fighters),
                    .. figures.Fields(run),
                ];
            },
            // The mode is saved before the start, so the play button enters it whatever the menu offers.
            savedMode: mode
        );
    }
}
