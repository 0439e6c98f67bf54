using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Playtest;

/// <summary>
/// Lets the autopilot fight and watches every fighter that dies near the local one: prints its level and the pips
/// it threw, whether they can be taken while flying and after landing, and takes a picture of each moment.
/// </summary>
public sealed class DeathWatch(Session session, Shots? shots)
{
    /// <summary>Deaths farther than this from the local fighter are off the screen.</summary>
    const float NearMetres = 9;

    /// <summary>Pips start where their thrower's body stood; a fighter moves less than this in a frame.</summary>
    const float SameSpotMetres = 1.5f;

    /// <summary>Frames after the death at which the pips are looked at: just thrown, in the air, landed.</summary>
    static readonly (int frame, string name)[] Looks =
    [
        (2, "thrown"),
        (15, "flying"),
        (50, "landed"),
    ];

    /// <summary>Each fighter's level and body position as of the frame before, since both go as it dies.</summary>
    readonly Dictionary<Controller, (int level, Vector3 at)> last = [];
    readonly HashSet<Controller> wasDead = [];
    int deathsNearby;
    readonly List<(string who, int level, long frame, List<NpcPip> thrown)> watched = [];

    public int Watch(float seconds, int wanted)
    {
        var autopilot = new Autopilot(
            new Pilot(session),
            new GameRandom(session.Options.Seed ^ 0x5eed)
        );
        int seen = 0;
        var known = Pips();
        long end = session.Frames + (long)(seconds / Session.FrameTime);
        while (session.Frames < end && seen < wanted)
        {
            autopilot.Step(PlayerController.localInstance?.controlledPlayer);
            session.Frame();
            var now = Pips();
            var fresh = now.Except(known).ToList();
            known = now;
            if (fresh.Count > 0 && Thrower(fresh[0].Transform.Position) is { } thrower)
            {
                var mode = GameModeManager.instance?.gameMode;
                if (mode is not GameMode.FREE_FOR_ALL)
                    session.AddProblem($"{thrower.who} threw {fresh.Count} pips in {mode}");
                else if (fresh.Count != thrower.level)
                    session.AddProblem(
                        $"{thrower.who} died at level {thrower.level} but threw {fresh.Count} pips"
                    );
                watched.Add((thrower.who, thrower.level, session.Frames, fresh));
            }
            foreach (var c in Controller.instances ?? [])
            {
                if (
                    c.isDead
                    && !wasDead.Contains(c)
                    && last.TryGetValue(c, out var l)
                    && Near(l.at)
                )
                    deathsNearby++;
                if (c.isDead)
                    wasDead.Add(c);
                else
                    wasDead.Remove(c);
                if (!c.controlledPlayer.IsNone())
                    last[c] = (c.level, c.controlledPlayer!.Transform.Position);
            }
            for (int i = watched.Count - 1; i >= 0; i--)
            {
                var (who, level, frame, thrown) = watched[i];
                long after = session.Frames - frame;
                foreach (var (look, name) in Looks)
                {
                    if (after != look)
                        continue;
                    int alive = thrown.Count(p => !p.IsGone);
                    int open = thrown.Count(p => !p.IsGone && p.canBeAbsorbed && !p.isCollected);
                    if (name == "flying" && open > 0)
                        session.AddProblem($"{open} pips of {who} could be taken in the air");
                    string shot = $"death-{seen}-{name}";
                    shots?.Take(shot);
                    Console.WriteLine(
                        $"{GameModeManager.instance?.gameMode} {who} died at level {level}: threw {thrown.Count} pips; "
                            + $"{name} {after / 60f:0.00} s on, {alive} there, {open} collectable ({shot})"
                    );
                }
                if (after >= Looks[^1].frame)
                {
                    watched.RemoveAt(i);
                    seen++;
                }
            }
        }
        autopilot.ReleaseAll();
        Console.WriteLine(
            $"{GameModeManager.instance?.gameMode}: {deathsNearby} fighters died near the local one, {seen} threw pips"
        );
        return seen;
    }

    /// <summary>The fighter that stood where new pips start, when that is near the local fighter.</summary>
    (string who, int level)? Thrower(Vector3 from)
    {
        if (!Near(from))
            return null;
        // The nearest: the killer often stands close by the one it knocked out, where the pips start.
        (string who, int level)? best = null;
        float bestDistance = SameSpotMetres;
        foreach (var (c, (level, at)) in last)
        {
            float d = Vector2.Distance(new(at.X, at.Z), new(from.X, from.Z));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = (c.Owner.Name, level);
            }
        }
        return best;
    }

    // A pip back in its pool is gone; thrown again, it counts as new.
    static HashSet<NpcPip> Pips() =>
        [.. Engine.FindAll<NpcPip>(includeInactive: true).Where(p => !p.IsGone)];

    static bool Near(Vector3 p)
    {
        var me = PlayerController.localInstance?.controlledPlayer;
        if (me.IsNone())
            return false;
        var d = p - me!.Transform.Position;
        return new Vector2(d.X, d.Z).Length() <= NearMetres;
    }
}
