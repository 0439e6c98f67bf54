using System.Globalization;

namespace Vantor.Playtest;

/// <summary>
/// Runs a script of one step a line: tap, tapat (x y in pixels), key, type, wait, tutorial, results, days,
/// restart, shot, dump, expect, pickupsound (a WAV file: the mix as a pickup appears), crate (seconds: breaks the nearest pip crate), magicbomb (seconds: walks to the magic bomb and follows its round), deaths (seconds [count]: the autopilot fights; pictures and pips of fighters dying near it), fight (seconds [shot every n seconds]: the autopilot plays the local fighter,
/// taking numbered pictures). Blank lines and lines starting with '#' are skipped.
/// </summary>
public sealed class ScriptRunner(Session session, Shots? shots)
{
    readonly Pilot pilot = new(session);

    /// <summary>Runs the steps; returns the index of a "restart" step, or -1 when the script ended.</summary>
    public int Run(IReadOnlyList<string> lines, int from)
    {
        for (int i = from; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            int space = line.IndexOf(' ');
            var verb = space < 0 ? line : line[..space];
            var rest = space < 0 ? "" : line[(space + 1)..].Trim();
            try
            {
                if (verb == "restart")
                    return i;
                Step(verb, rest);
            }
            catch (PlaytestFailure f)
            {
                throw new PlaytestFailure($"line {i + 1} '{line}': {f.Message}");
            }
        }
        return -1;
    }

    void Step(string verb, string rest)
    {
        switch (verb)
        {
            case "tap":
                pilot.Tap(rest);
                break;
            case "tapat":
            {
                var xy = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                pilot.TapAt(new System.Numerics.Vector2(Number(xy[0]), Number(xy[1])));
                break;
            }
            case "key":
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                float seconds = parts.Length > 1 ? Number(parts[1]) : 0;
                pilot.Key(Pilot.ParseKey(parts[0]), seconds);
                break;
            }
            case "type":
                pilot.Type(rest);
                break;
            case "wait":
                session.Run(Number(rest));
                break;
            case "tutorial":
                new Week(session, 0, 0).PassTutorial();
                break;
            case "results":
                session.RunUntil(
                    () => Game.Match.PhotonGameController.instance is null or { isGameEnded: true },
                    20 * 60,
                    "the match to end"
                );
                new MatchRun(session, Game.Match.GameModeManager.GameMode.FREE_FOR_ALL).Results();
                break;
            case "days":
                Platform.Clock.ShiftWallClock(TimeSpan.FromDays(Number(rest)));
                session.Frame();
                break;
            case "shot":
                shots?.Take(rest);
                break;
            case "fight":
                Fight(rest);
                break;
            case "deaths":
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                int wanted = parts.Length > 1 ? (int)Number(parts[1]) : 3;
                new DeathWatch(session, shots).Watch(Number(parts[0]), wanted);
                break;
            }
            case "magicbomb":
                new MagicBombRun(session, shots).Run(Number(rest));
                break;
            case "crate":
                new CrateRun(session, shots).Run(Number(rest));
                break;
            case "pickupsound":
                new PickupSound(session, shots).Record(rest, 60);
                break;
            case "dump":
                Console.WriteLine("texts: " + string.Join(" | ", Pilot.VisibleTexts()));
                Console.WriteLine(
                    "buttons: "
                        + string.Join(
                            " | ",
                            Pilot.Pressables().Select(t => $"{t.Name} \"{t.Text}\"")
                        )
                );
                break;
            case "expect":
                session.RunUntil(
                    () =>
                        Pilot
                            .VisibleTexts()
                            .Any(t => t.Contains(rest, StringComparison.OrdinalIgnoreCase)),
                    5,
                    $"the text '{rest}'"
                );
                break;
            default:
                throw new PlaytestFailure($"unknown step '{verb}'");
        }
    }

    // Plays like the match command's pilot, but for a set time and with pictures on the way, so that short-lived
    // moments (a medal popping in its strip) can be seen.
    void Fight(string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float seconds = Number(parts[0]);
        float every = parts.Length > 1 ? Number(parts[1]) : 0;
        var autopilot = new Autopilot(
            pilot,
            new Platform.GameRandom(session.Options.Seed ^ 0x5eed)
        );
        long start = session.Frames;
        long frames = (long)(seconds / Session.FrameTime);
        long shotEvery = every > 0 ? Math.Max(1, (long)(every / Session.FrameTime)) : 0;
        int shot = 0;
        while (session.Frames - start < frames)
        {
            autopilot.Step(Game.Fighters.PlayerController.localInstance?.controlledPlayer);
            session.Frame();
            if (shotEvery > 0 && (session.Frames - start) % shotEvery == 0)
                shots?.Take($"fight-{shot++:000}");
        }
        autopilot.ReleaseAll();
    }

    static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new PlaytestFailure($"'{s}' is not a number");
}
