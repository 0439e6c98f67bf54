using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>
/// Lets the autopilot fight and watches every bomb that goes off near the local fighter: prints its marker's
/// place against where it landed, who lost health by team, and how far the camera shook, with pictures.
/// </summary>
public sealed class BombWatch(Session session, Shots? shots)
{
    /// <summary>Blasts farther than this from the local fighter are off the screen and do not shake it.</summary>
    const float NearMetres = 12;

    /// <summary>Frames after a blast over which the camera's shake is measured.</summary>
    const int ShakeFrames = 20;

    sealed record Watched(Bomb Bomb, Vector3 Marker, int Frames);

    readonly Dictionary<Bomb, Vector3> flying = [];
    readonly Dictionary<Bomb, long> thrownAt = [];

    /// <summary>Frames after the throw at which the bomb is pictured on its way, its marker down.</summary>
    const int FlightShotFrames = 24;

    int flights;

    public void Watch(float seconds, int wanted)
    {
        var autopilot = new Autopilot(
            new Pilot(session),
            new GameRandom(session.Options.Seed ^ 0x5eed)
        );
        int seen = 0;
        long end = session.Frames + (long)(seconds / Session.FrameTime);
        while (session.Frames < end && seen < wanted)
        {
            autopilot.Step(PlayerController.localInstance?.controlledPlayer);
            var health = Player
                .instances.Where(p => !p.IsNone())
                .ToDictionary(p => p, p => p.health);
            session.Frame();
            // The marker is fixed on the landing spot once the bomb starts; until it goes off its place is kept.
            foreach (var bomb in Engine.FindAll<Bomb>())
                if (
                    bomb.bombMarker is { } m
                    && bomb.thrower is not null
                    && !flying.ContainsKey(bomb)
                )
                {
                    flying[bomb] = m.Position;
                    thrownAt[bomb] = session.Frames;
                }
                else if (bomb.bombMarker is { } kept && flying.ContainsKey(bomb))
                    flying[bomb] = kept.Position;
            foreach (var (bomb, marker) in flying.ToList())
            {
                if (
                    thrownAt.TryGetValue(bomb, out var at)
                    && session.Frames - at == FlightShotFrames
                    && Near(bomb.Transform.Position)
                )
                    shots?.Take($"bomb-flight-{flights++}-{bomb.thrower?.Owner.Name}");
                if (!bomb.IsDestroyed && bomb.Owner.ActiveSelf)
                    continue;
                flying.Remove(bomb);
                thrownAt.Remove(bomb);
                if (bomb.IsDestroyed || !Near(bomb.Transform.Position))
                    continue;
                Report(bomb, marker, health, seen++);
            }
        }
        autopilot.ReleaseAll();
        Console.WriteLine($"{seen} bombs went off near the local fighter");
    }

    void Report(Bomb bomb, Vector3 marker, Dictionary<Player, float> before, int index)
    {
        var thrower = bomb.thrower!;
        var hurt = new List<string>();
        foreach (var (body, was) in before)
        {
            if (body.IsNone() || body.health >= was || body.controller is not { } c)
                continue;
            string side =
                c == thrower ? "thrower"
                : GameModeManager.TeamsOn && c.team == thrower.team ? "ally"
                : "enemy";
            hurt.Add($"{c.Owner.Name} ({side}) {was:0}->{body.health:0}");
        }
        string name = $"bomb-{index}";
        shots?.Take(name);
        float shake = 0;
        for (int i = 0; i < ShakeFrames; i++)
        {
            session.Frame();
            shake = MathF.Max(shake, CameraShake.instance?.shakeOffset.Length() ?? 0);
            if (i == 2)
                shots?.Take(name + "-shake");
        }
        var landed = bomb.Transform.Position;
        Console.WriteLine(
            $"{GameModeManager.instance?.gameMode} bomb of {thrower.Owner.Name} landed "
                + $"{Vector2.Distance(new(landed.X, landed.Z), new(marker.X, marker.Z)):0.00} m from its marker; "
                + $"hurt: {(hurt.Count == 0 ? "nobody" : string.Join(", ", hurt))}; "
                + $"camera shook up to {shake:0.00} m ({name})"
        );
    }

    static bool Near(Vector3 p)
    {
        var me = PlayerController.localInstance?.controlledPlayer;
        if (me.IsNone())
            return false;
        var d = p - me!.Transform.Position;
        return new Vector2(d.X, d.Z).Length() <= NearMetres;
    }
}
