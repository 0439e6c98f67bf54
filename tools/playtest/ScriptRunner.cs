using System.Globalization;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>
/// Runs a script of one step a line. Blank lines and lines starting with '#' are skipped. The steps:
/// tap (a button's name or text), tapat (x y in pixels), key (name [seconds]), down and up (a key held across
/// steps), type, rightclick, wait (seconds), expect (a text shown within 5 s), dump (the texts and buttons shown),
/// shot (name), shots (prefix count: one a frame), burst (name count seconds: pictures a fixed time apart),
/// watch (seconds [prefix]: a line a frame of the camera and the local fighter), days (the clock moves on),
/// tutorial, tutorialto (a step's name), loadout (two abilities), fight (seconds [shot every n seconds]: the
/// autopilot plays the local fighter, taking numbered pictures), aimhold (key seconds [near far]: held with the
/// cursor on the nearest enemy, once it stands within the range), aimat (key seconds x y), aimwall (key seconds
/// [near far]: aimed at the nearest wall in the range), fetchbomb (seconds: walks to bombs until one is carried),
/// lead (score: the nearest enemy takes the lead), strike (seconds every damage [distance]: the nearest bot lands
/// blows on the local fighter), die, knockedout (by the nearest bot), results, pickupsound (a WAV file: the mix as
/// a pickup appears), bombs (seconds [count]: the autopilot fights; bombs going off nearby, who they hurt, the
/// shake), crate (seconds: breaks the nearest pip crate), magicbomb (seconds: walks to the magic bomb and follows
/// its round), deaths (seconds [count]: the autopilot fights; pictures and pips of fighters dying near it), effect
/// (template count seconds [dx dz]: an effect played beside the local fighter, with pictures), and restart (the rest runs in a new process on the same save).
/// </summary>
public sealed partial class ScriptRunner(Session session, Shots? shots)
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
                var xy = Words(rest);
                pilot.TapAt(new Vector2(Number(xy[0]), Number(xy[1])));
                break;
            }
            case "key":
            {
                var parts = Words(rest);
                float seconds = parts.Length > 1 ? Number(parts[1]) : 0;
                pilot.Key(Pilot.ParseKey(parts[0]), seconds);
                break;
            }
            case "down":
                pilot.KeyDown(Pilot.ParseKey(rest));
                break;
            case "up":
                pilot.KeyUp(Pilot.ParseKey(rest));
                break;
            case "burst":
                Burst(rest);
                break;
            case "effect":
                Effect(rest);
                break;
            case "aimhold":
                AimHold(rest);
                break;
            case "aimat":
                AimAt(rest);
                break;
            case "rightclick":
            {
                var at = Platform.Input.Input.PointerPosition;
                Platform.Input.Input.QueuePointerDown(
                    Platform.Input.Input.MousePointerId,
                    at,
                    Platform.Input.PointerButton.Right
                );
                session.Frame();
                Platform.Input.Input.QueuePointerUp(
                    Platform.Input.Input.MousePointerId,
                    at,
                    Platform.Input.PointerButton.Right
                );
                session.Frame();
                break;
            }
            case "fetchbomb":
                FetchBomb(Number(rest));
                break;
            case "type":
                pilot.Type(rest);
                break;
            case "wait":
                session.Run(Number(rest));
                break;
            case "tutorial":
                new Week(session, 0, 0).PassTutorial();
                break;
            case "tutorialto":
                PlayTutorialTo(rest);
                break;
            case "die":
                Die(byNearestBot: false);
                break;
            case "knockedout":
                Die(byNearestBot: true);
                break;
            case "shots":
            {
                // shots PREFIX COUNT: a picture every frame, for the moments that last only a frame or two.
                var parts = Words(rest);
                for (int n = 0; n < (int)Number(parts[1]); n++)
                {
                    shots?.Take($"{parts[0]}-{n:00}");
                    session.Frame();
                }
                break;
            }
            case "results":
                session.RunUntil(
                    () => Game.Match.PhotonGameController.instance is null or { isGameEnded: true },
                    20 * 60,
                    "the match to end"
                );
                new MatchRun(session, GameMode.FREE_FOR_ALL).Results();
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
                var parts = Words(rest);
                int wanted = parts.Length > 1 ? (int)Number(parts[1]) : 3;
                new DeathWatch(session, shots).Watch(Number(parts[0]), wanted);
                break;
            }
            case "magicbomb":
                new MagicBombRun(session, shots).Run(Number(rest));
                break;
            case "bombs":
            {
                var parts = Words(rest);
                int wanted = parts.Length > 1 ? (int)Number(parts[1]) : 3;
                new BombWatch(session, shots).Watch(Number(parts[0]), wanted);
                break;
            }
            case "crate":
                new CrateRun(session, shots).Run(Number(rest));
                break;
            case "loadout":
                Loadout(rest);
                break;
            case "aimwall":
                AimWall(rest);
                break;
            case "lead":
                Lead((int)Number(rest));
                break;
            case "watch":
                Watch(rest);
                break;
            case "strike":
                Strike(rest);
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

    static string[] Words(string rest) => rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new PlaytestFailure($"'{s}' is not a number");
}
