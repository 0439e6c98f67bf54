using System.Globalization;

namespace Vantor.Playtest;

/// <summary>
/// Runs a script of one step a line: tap, tapat (x y in pixels), key, down and up (a key held across steps),
/// burst (name count seconds: pictures a fixed time apart), aimhold (key seconds: held with the cursor on the
/// nearest enemy), type, wait, tutorial, tutorialto (a step's name), die, results, days, restart, shot, shots
/// (prefix count: one a frame), dump, expect, pickupsound (a WAV file: the mix as a pickup appears), crate (seconds:
/// breaks the nearest pip crate), magicbomb (seconds: walks to the magic bomb and follows its round), deaths (seconds
/// [count]: the autopilot fights; pictures and pips of fighters dying near it), fight (seconds [shot every n seconds]:
/// the autopilot plays the local fighter,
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
            case "down":
                pilot.KeyDown(Pilot.ParseKey(rest));
                break;
            case "up":
                pilot.KeyUp(Pilot.ParseKey(rest));
                break;
            case "burst":
                Burst(rest);
                break;
            case "aimhold":
                AimHold(rest);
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
                Die();
                break;
            case "shots":
            {
                // shots PREFIX COUNT: a picture every frame, for the moments that last only a frame or two.
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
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

    /// <summary>Plays the tutorial on its autopilot until the named step is the current one.</summary>
    void PlayTutorialTo(string step)
    {
        var autopilot = new TutorialPilot(
            pilot,
            new Autopilot(pilot, new Platform.GameRandom(session.Options.Seed ^ 0x7007))
        );
        session.RunUntil(
            () =>
            {
                if (Game.Presentation.Tutorial.TutorialManager.step?.Owner.Name == step)
                    return true;
                autopilot.Step();
                return false;
            },
            10 * 60,
            $"the tutorial step '{step}'"
        );
        autopilot.ReleaseAll();
    }

    /// <summary>The local fighter takes a blow no one dealt that is more than its health.</summary>
    static void Die()
    {
        if (Game.Fighters.PlayerController.localInstance?.controlledPlayer is not { } body)
            throw new PlaytestFailure("no local fighter to knock out");
        body.TakeDamage(
            body.maxHealth * 10,
            null,
            Game.Fighters.Player.DamageTypes.None,
            System.Numerics.Vector3.Zero,
            0
        );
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

    // Numbered pictures a fixed time apart, for moments too quick to catch one by one (a swing, a dash).
    void Burst(string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int count = (int)Number(parts[1]);
        float every = Number(parts[2]);
        for (int i = 0; i < count; i++)
        {
            shots?.Take($"{parts[0]}-{i:00}");
            session.Run(every);
        }
    }

    // Holds a key with the cursor kept on the nearest living enemy, then lets go: an aimed throw at whoever is
    // closest, for pictures of a catch or a hit.
    void AimHold(string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var key = Pilot.ParseKey(parts[0]);
        long frames = (long)(Number(parts[1]) / Session.FrameTime);
        pilot.KeyDown(key);
        for (long i = 0; i < frames; i++)
        {
            PointAtNearestEnemy();
            session.Frame();
        }
        pilot.KeyUp(key);
    }

    void PointAtNearestEnemy()
    {
        var me = Game.Fighters.PlayerController.localInstance?.controlledPlayer;
        if (me is null || Platform.Rendering.Camera.Main is not { } camera)
            return;
        Game.Fighters.Player? nearest = null;
        float best = float.MaxValue;
        foreach (var body in Game.Fighters.Player.instances)
        {
            if (body == me || body.isDead)
                continue;
            float d = System.Numerics.Vector3.Distance(
                body.Transform.Position,
                me.Transform.Position
            );
            if (d < best)
                (best, nearest) = (d, body);
        }
        if (nearest is null)
            return;
        var s = camera.WorldToScreen(nearest.Transform.Position);
        pilot.MoveMouse(new System.Numerics.Vector2(s.X, s.Y));
    }

    static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new PlaytestFailure($"'{s}' is not a number");
}
