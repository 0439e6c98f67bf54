using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>
/// Runs a script of one step a line: tap, tapat (x y in pixels), key, down and up (a key held across steps),
/// burst (name count seconds: pictures a fixed time apart), aimhold (key seconds [near far]: held with the cursor
/// on the nearest enemy, once it stands within the range), fetchbomb (seconds: walks to bombs until one is carried),
/// rightclick, aimat (key seconds x y), type, wait, tutorial, tutorialto (a step's name), die, knockedout (by the
/// nearest bot), results, days, restart, shot, shots (prefix count: one a frame), dump, expect, pickupsound (a WAV
/// file: the mix as a pickup appears), bombs (seconds [count]: the autopilot fights; bombs going off nearby, who they
/// hurt, the shake), crate
/// (seconds: breaks the nearest pip crate), magicbomb (seconds: walks to the magic bomb and follows its round), deaths
/// (seconds [count]: the autopilot fights; pictures and pips of fighters dying near it), fight (seconds [shot every n
/// seconds]: the autopilot plays the local fighter,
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
            case "aimat":
            {
                // key seconds x y: held with the cursor on a screen point (pixels), for a throw at a wall.
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                var key = Pilot.ParseKey(parts[0]);
                long frames = (long)(Number(parts[1]) / Session.FrameTime);
                var at = new System.Numerics.Vector2(Number(parts[2]), Number(parts[3]));
                pilot.KeyDown(key);
                for (long f = 0; f < frames; f++)
                {
                    pilot.MoveMouse(at);
                    session.Frame();
                }
                pilot.KeyUp(key);
                break;
            }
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
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                int wanted = parts.Length > 1 ? (int)Number(parts[1]) : 3;
                new DeathWatch(session, shots).Watch(Number(parts[0]), wanted);
                break;
            }
            case "magicbomb":
                new MagicBombRun(session, shots).Run(Number(rest));
                break;
            case "bombs":
            {
                var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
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

    /// <summary>Equips two abilities (by name) before a match, as the abilities screen would.</summary>
    void Loadout(string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var a1 = Enum.Parse<Vantor.Ability.EAbilityType>(parts[0]);
        var a2 = Enum.Parse<Vantor.Ability.EAbilityType>(parts[1]);
        Game.Fighters.PlayerController.loadout = () => (a1, a2);
        Game.Fighters.PlayerController.localInstance?.SetAbilitiesAndSkillsAndRunes(
            a1,
            a2,
            0,
            0,
            1,
            1,
            1,
            1,
            1
        );
        session.Frame();
    }

    /// <summary>The enemy nearest the camera gains score until it leads; the scoreboard's next refresh crowns it.</summary>
    void Lead(int score)
    {
        if (NearestEnemy(out _)?.controller is not { } me)
            throw new PlaytestFailure("no fighter to lead");
        while (me.score < score)
            me.AddScore((byte)Math.Min(255, score - me.score));
        session.Run(1.5f);
    }

    // watch SECONDS [PREFIX]: a line a frame with the clock, the camera's shake offset and position, and the local
    // fighter's health and protection; with a prefix also a picture a frame.
    void Watch(string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        long frames = (long)(Number(parts[0]) / Session.FrameTime);
        for (long f = 0; f < frames; f++)
        {
            if (parts.Length > 1)
                shots?.Take($"{parts[1]}-{f:000}");
            Console.WriteLine(WatchLine());
            session.Frame();
        }
    }

    static string WatchLine()
    {
        var shake = Game.Presentation.CameraShake.instance;
        var cam = Platform.Rendering.Camera.Main?.Transform.Position;
        var me = Game.Fighters.PlayerController.localInstance;
        var body = me?.controlledPlayer.OrNone();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"t={Platform.Clock.Time:0.000} shake=({shake?.shakeOffset.X:0.000},{shake?.shakeOffset.Z:0.000}) cam=({cam?.X:0.00},{cam?.Z:0.00}) body=({body?.Transform.Position.X:0.00},{body?.Transform.Position.Z:0.00}) hp={body?.health:0.00} protected={me?.IsInvincible()} clip={body?.artContainer?.animator?.CurrentStateName} block={body?.blockState} blockready={Game.Fighters.BlockButton.instance?.canUse} hooks={HookLine()} fireballs={FireballLine()} jumping={Jumping()}"
        );
    }

    // aimwall KEY SECONDS [NEAR FAR]: held with the cursor on the closest point of the nearest wall whose distance
    // lies in the range (default 3..10), for a throw that meets a wall.
    void AimWall(string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var key = Pilot.ParseKey(parts[0]);
        long frames = (long)(Number(parts[1]) / Session.FrameTime);
        float near = parts.Length > 3 ? Number(parts[2]) : 3;
        float far = parts.Length > 3 ? Number(parts[3]) : 10;
        if (Game.Fighters.PlayerController.localInstance?.controlledPlayer.OrNone() is not { } body)
            throw new PlaytestFailure("no local fighter to throw");
        var origin = body.Transform.Position;
        int wall = Platform.Layers.NameToLayer("Wall");
        System.Numerics.Vector3? target = null;
        float best = float.MaxValue;
        foreach (var c in Platform.Engine.FindAll<Platform.Physics.Collider>())
        {
            if (c.Owner.Layer != wall || c.IsTrigger || !c.Owner.ActiveInHierarchy)
                continue;
            var p = c.ClosestPoint(origin);
            p.Y = 0;
            float d = System.Numerics.Vector3.Distance(p, origin with { Y = 0 });
            if (d >= near && d <= far && d < best)
                (best, target) = (d, p);
        }
        if (target is not { } at)
            throw new PlaytestFailure($"no wall between {near} and {far} away");
        Console.WriteLine(
            string.Create(
                CultureInfo.InvariantCulture,
                $"wall at ({at.X:0.0},{at.Z:0.0}), {best:0.0} away"
            )
        );
        pilot.KeyDown(key);
        for (long f = 0; f < frames; f++)
        {
            if (Platform.Rendering.Camera.Main is { } cam)
            {
                var sp = cam.WorldToScreen(at);
                pilot.MoveMouse(new System.Numerics.Vector2(sp.X, sp.Y));
            }
            session.Frame();
        }
        pilot.KeyUp(key);
    }

    static bool Jumping()
    {
        foreach (var j in Platform.Engine.FindAll<Vantor.Ability.JumpAttack>())
            if (j.m_startAttack && j.playerController is { isBot: false })
                return true;
        return false;
    }

    static string FireballLine()
    {
        var line = "";
        foreach (var f in Game.Fighters.Fireball.instances)
            if (f.Owner.ActiveInHierarchy)
                line += string.Create(
                    CultureInfo.InvariantCulture,
                    $"[{f.Transform.Position.X:0.0},{f.Transform.Position.Z:0.0}]"
                );
        return line;
    }

    static string HookLine()
    {
        var line = "";
        foreach (var h in Game.Fighters.Hook.instances)
            line += string.Create(
                CultureInfo.InvariantCulture,
                $"[{h.distanceTravelled:0.0}{(h.returning ? " back" : "")}{(h.Owner.ActiveSelf ? "" : " gone")}{(h.hitPlayer is null ? "" : " caught")}]"
            );
        return line;
    }

    // strike SECONDS EVERY DAMAGE: the nearest bot lands a blow on the local fighter every EVERY seconds, printing
    // its health before and after each, to show blows refused while it is protected.
    void Strike(string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        float seconds = Number(parts[0]);
        float every = Number(parts[1]);
        float damage = Number(parts[2]);
        float? close = parts.Length > 3 ? Number(parts[3]) : null;
        for (float t = 0; t < seconds; t += every)
        {
            var me = Game.Fighters.PlayerController.localInstance;
            if (me?.controlledPlayer.OrNone() is { } body && NearestEnemy(out _) is { } bot)
            {
                // The attacker stands close, as a swing would need, so that a block can throw it back.
                if (close is { } d)
                    bot.Transform.Position =
                        body.Transform.Position + new System.Numerics.Vector3(d, 0, 0);
                float before = body.health;
                var from = bot.Transform.Position;
                bool taken = body.TakeDamage(
                    damage,
                    bot.controller,
                    Game.Fighters.Player.DamageTypes.PlayerAttack,
                    System.Numerics.Vector3.Zero,
                    0
                );
                session.Run(Math.Min(every, 0.3f));
                float gap0 = System.Numerics.Vector3.Distance(from, body.Transform.Position);
                float gap1 = System.Numerics.Vector3.Distance(
                    bot.Transform.Position,
                    body.Transform.Position
                );
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"t={Platform.Clock.Time:0.000} protected={me.IsInvincible()} block={body.blockState} blow={damage} taken={taken} hp {before:0.00} -> {body.health:0.00}; attacker {bot.controller?.playerNameString} {gap0:0.00} -> {gap1:0.00} away, stunned={bot.stunPFXPlaying}"
                    )
                );
                session.Run(Math.Max(0, every - 0.3f));
            }
            else
                session.Run(every);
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

    /// <summary>
    /// The local fighter takes a blow of more than its health: from no one, or from the nearest bot with a body,
    /// which then counts as its killer.
    /// </summary>
    static void Die(bool byNearestBot)
    {
        if (Game.Fighters.PlayerController.localInstance?.controlledPlayer is not { } body)
            throw new PlaytestFailure("no local fighter to knock out");
        Game.Fighters.Controller? killer = null;
        if (byNearestBot)
        {
            float best = float.MaxValue;
            foreach (var c in Game.Fighters.Controller.instances)
                if (c.isBot && c.controlledPlayer is { } bot && !bot.isDead)
                {
                    float d = System.Numerics.Vector3.DistanceSquared(
                        bot.Transform.Position,
                        body.Transform.Position
                    );
                    if (d < best)
                        (best, killer) = (d, c);
                }
            if (killer is null)
                throw new PlaytestFailure("no bot to knock the fighter out");
        }
        body.TakeDamage(
            body.maxHealth * 10,
            killer,
            byNearestBot
                ? Game.Fighters.Player.DamageTypes.PlayerAttack
                : Game.Fighters.Player.DamageTypes.None,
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
        // With a range, the autopilot plays on (up to a minute) until the nearest enemy stands within it.
        if (parts.Length > 3)
            WaitForEnemyBetween(Number(parts[2]), Number(parts[3]));
        pilot.KeyDown(key);
        for (long i = 0; i < frames; i++)
        {
            PointAtNearestEnemy();
            session.Frame();
        }
        pilot.KeyUp(key);
    }

    void WaitForEnemyBetween(float near, float far)
    {
        var autopilot = new Autopilot(pilot, new Platform.GameRandom(session.Options.Seed ^ 0xa1));
        long end = session.Frames + (long)(60 / Session.FrameTime);
        while (session.Frames < end)
        {
            if (NearestEnemy(out float d) is not null && d >= near && d <= far)
                break;
            autopilot.Step(Game.Fighters.PlayerController.localInstance?.controlledPlayer);
            session.Frame();
        }
        autopilot.ReleaseAll();
        session.Frame();
    }

    const int FetchShotFrames = 300;

    // Walks to the nearest bomb lying in the arena until the local fighter carries one, for pictures of its aim.
    void FetchBomb(float seconds)
    {
        var walker = new Walker(session);
        long end = session.Frames + (long)(seconds / Session.FrameTime);
        while (session.Frames < end)
        {
            var me = Game.Fighters.PlayerController.localInstance;
            if (me?.currentPickup.OrNone() is { pickupType: Game.Match.Pickup.Types.Bomb })
            {
                walker.Release();
                session.Frame();
                return;
            }
            var at =
                me?.controlledPlayer.OrNone()?.Transform.Position ?? System.Numerics.Vector3.Zero;
            Game.Match.Pickup? nearest = null;
            float best = float.MaxValue;
            foreach (var p in Game.Match.Pickup.instances)
            {
                if (p.pickupType != Game.Match.Pickup.Types.Bomb || !p.Owner.ActiveInHierarchy)
                    continue;
                float d = System.Numerics.Vector3.Distance(p.Transform.Position, at);
                if (d < best)
                    (best, nearest) = (d, p);
            }
            if (nearest is null)
                walker.Release();
            else
                walker.Toward(nearest.Transform.Position, 0.2f);
            session.Frame();
            if (session.Frames % FetchShotFrames == 0)
                shots?.Take($"fetchbomb-{session.Frames:000000}");
        }
        walker.Release();
        throw new PlaytestFailure($"no bomb carried within {seconds} s");
    }

    static Game.Fighters.Player? NearestEnemy(out float distance)
    {
        distance = float.MaxValue;
        var me = Game.Fighters.PlayerController.localInstance?.controlledPlayer.OrNone();
        var from = me?.Transform.Position ?? CameraGround();
        Game.Fighters.Player? nearest = null;
        foreach (var body in Game.Fighters.Player.instances)
        {
            if (body == me || body.isDead)
                continue;
            float d = System.Numerics.Vector3.Distance(body.Transform.Position, from);
            if (d < distance)
                (distance, nearest) = (d, body);
        }
        return nearest;
    }

    static System.Numerics.Vector3 CameraGround() =>
        Platform.Rendering.Camera.Main is { } cam
            ? cam.ScreenToGround(
                new(Platform.Engine.Host.ScreenWidth / 2f, Platform.Engine.Host.ScreenHeight / 2f)
            )
            : System.Numerics.Vector3.Zero;

    void PointAtNearestEnemy()
    {
        if (
            NearestEnemy(out _) is not { } nearest
            || Platform.Rendering.Camera.Main is not { } camera
        )
            return;
        var s = camera.WorldToScreen(nearest.Transform.Position);
        pilot.MoveMouse(new System.Numerics.Vector2(s.X, s.Y));
    }

    static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            ? v
            : throw new PlaytestFailure($"'{s}' is not a number");
}
