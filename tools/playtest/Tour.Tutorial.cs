using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Playtest;

public sealed partial class Tour
{
    /// <summary>Virtual seconds the tutorial may take on the autopilot.</summary>
    const float TutorialTimeout = 10 * 60;

    /// <summary>Frames a tutorial step is given to show its hint before it is looked at.</summary>
    const int StepSettleFrames = 40;

    /// <summary>A match or the tutorial's fight is under way.</summary>
    internal static bool InFight =>
        PhotonGameController.instance?.gameState
            is PhotonGameController.GameStates.Countdown
                or PhotonGameController.GameStates.Gameplay
                or PhotonGameController.GameStates.AlmostEndedGameplay
                or PhotonGameController.GameStates.GameFight;

    /// <summary>Plays the first-run tutorial on the autopilot when the fresh save starts in it or the play button leads there.</summary>
    bool PlayTutorial()
    {
        session.RunUntil(
            () => Menus.PlayButton() is not null || InFight,
            60,
            "the menu or the tutorial"
        );
        if (!InFight && !SaveGameManager.showTutorial)
            return false;
        if (!InFight && Menus.PlayButton() is { } play)
            pilot.TapAt(play.Centre);
        var autopilot = new TutorialPilot(
            pilot,
            new Autopilot(pilot, new GameRandom(session.Options.Seed ^ 0x7007))
        );
        long until = session.Frames + (long)(TutorialTimeout / Session.FrameTime);
        long started = session.Frames;
        int looked = 0,
            known = 0;
        long stepSeen = session.Frames;
        // The tutorial is over when the menu offers its play button again and no fight goes on.
        while (InFight || Menus.PlayButton() is null)
        {
            if (session.Frames > until)
                throw new PlaytestFailure(
                    $"dead end: the tutorial did not end within {TutorialTimeout} s; {Session.OnScreen()}"
                );
            autopilot.Step();
            // The first visit to the menu asks for a name: a player types one and confirms it.
            if (
                !InFight
                && Pilot.Pressables().FirstOrDefault(t => t.Name == "TextInput")
                    is { Control: not null } field
            )
            {
                autopilot.ReleaseAll();
                pilot.TapAt(field.Centre);
                pilot.Type(NewPlayerName);
                session.Run(0.2f);
                if (
                    Pilot.Pressables().FirstOrDefault(t => t.Text.Trim() == "OK") is
                    { Control: not null } ok
                )
                    pilot.TapAt(ok.Centre);
                session.Run(Settle);
                named = true;
                continue;
            }
            // Hints and dialogues wait for a press; a player reads them and presses on.
            if (
                (session.Frames - started) % 120 == 60
                && !InFight
                && Pilot.Pressables() is [var only]
            )
                pilot.TapAt(only.Centre);
            session.Frame();
            // Each step is looked at once it has settled: its hint, its marker and the aim arrow together.
            if (autopilot.Steps.Count != known)
            {
                known = autopilot.Steps.Count;
                stepSeen = session.Frames;
            }
            if (looked < known && session.Frames - stepSeen >= StepSettleFrames)
            {
                looked = known;
                Look("tutorial-" + autopilot.Steps[^1]);
            }
        }
        autopilot.ReleaseAll();
        tutorialSteps = autopilot.Steps;
        aimedThrows = autopilot.AimedThrows;
        return true;
    }
}
