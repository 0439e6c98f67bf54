using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Input;

namespace Vantor.Playtest;

/// <summary>
/// Walks the local fighter to the nearest pip crate once the fight is on and swings at it until it breaks; prints
/// each hit and the pips it throws with their directions, with pictures through the hits and the break.
/// </summary>
public sealed class CrateRun(Session session, Shots? shots)
{
    /// <summary>Close enough for a swing to reach the crate.</summary>
    const float ReachMetres = 2.2f;

    const int SwingFrames = 20;
    const int ShotFrames = 4;

    /// <summary>Frames followed after the break: the pips' flight and landing.</summary>
    const int AfterBreakFrames = 60;

    readonly Walker walker = new(session);
    int shot;

    public void Run(float timeoutSeconds)
    {
        long end = session.Frames + (long)(timeoutSeconds / Session.FrameTime);
        while (PhotonGameController.InLobbyOrCountdown || PhotonGameController.instance is null)
        {
            Deadline(end, "the fight to start");
            session.Frame();
        }
        var crate = Nearest() ?? throw new PlaytestFailure("no crate in the arena");
        var at = crate.Transform.Position;
        Console.WriteLine($"crate at ({at.X:0.0}, {at.Z:0.0}), health {crate.health:0.0}");
        // A pip back in its pool is gone; thrown again, it counts as new.
        var known = new HashSet<StatPip>(Engine.FindAll<StatPip>(true).Where(p => !p.IsGone));
        float lastHealth = crate.health;
        long brokeAt = -1;
        while (true)
        {
            Deadline(end, "the crate to break");
            if (brokeAt < 0)
            {
                if (!walker.Toward(at, ReachMetres) && session.Frames % SwingFrames == 0)
                    walker.Pilot.Key(Key.Space);
            }
            else
                walker.Release();
            session.Frame();
            if (crate.health != lastHealth)
            {
                Console.WriteLine($"hit: crate health {lastHealth:0.0} -> {crate.health:0.0}");
                lastHealth = crate.health;
                Take("hit");
            }
            if (brokeAt < 0 && crate.isDead)
            {
                brokeAt = session.Frames;
                Take("break");
            }
            if (brokeAt < 0)
                continue;
            long after = session.Frames - brokeAt;
            if (after % ShotFrames == 0)
                Take("after");
            if (after >= AfterBreakFrames)
                break;
        }
        var pips = Engine
            .FindAll<StatPip>(true)
            .Where(p => !p.IsGone && !known.Contains(p))
            .ToList();
        var angles = pips.Select(p =>
                MathF.Atan2(p.Transform.Position.Z - at.Z, p.Transform.Position.X - at.X)
                * VMath.Rad2Deg
            )
            .Select(a => ((a + 360) % 360).ToString("0"));
        Console.WriteLine(
            $"crate broke and threw {pips.Count} stat pips, landed at angles {string.Join(", ", angles)}; "
                + $"{pips.Count(p => p.canBeAbsorbed && !p.isCollected)} collectable"
        );
        walker.Release();
    }

    void Take(string what)
    {
        string name = $"crate-{shot++:00}-{what}";
        shots?.Take(name);
    }

    void Deadline(long end, string what)
    {
        if (session.Frames >= end)
            throw new PlaytestFailure($"dead end: {what} did not happen");
    }

    static StatPipCrate? Nearest()
    {
        var me = PlayerController.localInstance?.controlledPlayer;
        if (me.IsNone())
            return StatPipCrate.instances.FirstOrDefault();
        return StatPipCrate
            .instances.Where(c => !c.isDead)
            .OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, me!.Transform.Position))
            .FirstOrDefault();
    }
}
