using System.Globalization;
using System.Numerics;
using Vantor.Platform;

namespace Vantor.Playtest;

public sealed partial class ScriptRunner
{
    // Holds a key with the cursor kept on the nearest living enemy, then lets go: an aimed throw at whoever is
    // closest, for pictures of a catch or a hit.
    void AimHold(string rest)
    {
        var parts = Words(rest);
        var key = Pilot.ParseKey(parts[0]);
        long frames = (long)(Number(parts[1]) / Session.FrameTime);
        // With a range, the autopilot plays on (up to a minute) until the nearest enemy stands within it.
        if (parts.Length > 3)
            WaitForEnemyBetween(Number(parts[2]), Number(parts[3]));
        HoldAiming(key, frames, PointAtNearestEnemy);
    }

    // aimat KEY SECONDS X Y: held with the cursor on a screen point (pixels), for a throw at a wall.
    void AimAt(string rest)
    {
        var parts = Words(rest);
        var key = Pilot.ParseKey(parts[0]);
        long frames = (long)(Number(parts[1]) / Session.FrameTime);
        var at = new Vector2(Number(parts[2]), Number(parts[3]));
        HoldAiming(key, frames, () => pilot.MoveMouse(at));
    }

    /// <summary>Holds a key for a number of frames, aiming before each one, then lets it go.</summary>
    void HoldAiming(Platform.Input.Key key, long frames, Action aim)
    {
        pilot.KeyDown(key);
        for (long f = 0; f < frames; f++)
        {
            aim();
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

    // aimwall KEY SECONDS [NEAR FAR]: held with the cursor on the closest point of the nearest wall whose distance
    // lies in the range (default 3..10), for a throw that meets a wall.
    void AimWall(string rest)
    {
        var parts = Words(rest);
        var key = Pilot.ParseKey(parts[0]);
        long frames = (long)(Number(parts[1]) / Session.FrameTime);
        float near = parts.Length > 3 ? Number(parts[2]) : 3;
        float far = parts.Length > 3 ? Number(parts[3]) : 10;
        if (Game.Fighters.PlayerController.localInstance?.controlledPlayer.OrNone() is not { } body)
            throw new PlaytestFailure("no local fighter to throw");
        var origin = body.Transform.Position;
        int wall = Platform.Layers.NameToLayer("Wall");
        Vector3? target = null;
        float best = float.MaxValue;
        foreach (var c in Platform.Engine.FindAll<Platform.Physics.Collider>())
        {
            if (c.Owner.Layer != wall || c.IsTrigger || !c.Owner.ActiveInHierarchy)
                continue;
            var p = c.ClosestPoint(origin);
            p.Y = 0;
            float d = Vector3.Distance(p, origin with { Y = 0 });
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
        HoldAiming(key, frames, () => PointAt(at));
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
            var at = me?.controlledPlayer.OrNone()?.Transform.Position ?? Vector3.Zero;
            Game.Match.Pickup? nearest = null;
            float best = float.MaxValue;
            foreach (var p in Game.Match.Pickup.instances)
            {
                if (p.pickupType != Game.Match.Pickup.Types.Bomb || !p.Owner.ActiveInHierarchy)
                    continue;
                float d = Vector3.Distance(p.Transform.Position, at);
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

    /// <summary>The nearest living body other than the local fighter's, measured from it or else from the view's middle.</summary>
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
            float d = Vector3.Distance(body.Transform.Position, from);
            if (d < distance)
                (distance, nearest) = (d, body);
        }
        return nearest;
    }

    static Vector3 CameraGround() =>
        Platform.Rendering.Camera.Main is { } cam
            ? cam.ScreenToGround(
                new(Platform.Engine.Host.ScreenWidth / 2f, Platform.Engine.Host.ScreenHeight / 2f)
            )
            : Vector3.Zero;

    void PointAtNearestEnemy()
    {
        if (NearestEnemy(out _) is { } nearest)
            PointAt(nearest.Transform.Position);
    }

    void PointAt(Vector3 world)
    {
        if (Platform.Rendering.Camera.Main is not { } camera)
            return;
        var s = camera.WorldToScreen(world);
        pilot.MoveMouse(new Vector2(s.X, s.Y));
    }
}
