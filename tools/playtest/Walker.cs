using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Localisation;

namespace Vantor.Playtest;

/// <summary>Walks the local fighter straight at a point with the movement keys, and back in from the death card.</summary>
public sealed class Walker(Session session)
{
    const int RespawnTryFrames = 20;

    /// <summary>A key is held only while the point lies this far along its axis, so the fighter does not zigzag.</summary>
    const float AxisDeadZone = 0.3f;

    readonly Pilot pilot = new(session);
    readonly HashSet<Key> held = [];

    public Pilot Pilot => pilot;

    /// <summary>Presses toward the point for this frame; false once within the given distance of it.</summary>
    public bool Toward(Vector3 target, float within)
    {
        var me = PlayerController.localInstance?.controlledPlayer;
        if (me.IsNone())
        {
            if (session.Frames % RespawnTryFrames == 0)
                pilot.TryTap(Localisation.Get("DEATH_RESPAWN"));
            Hold([]);
            return true;
        }
        var d = target - me!.Transform.Position;
        var want = new HashSet<Key>();
        bool far = new Vector2(d.X, d.Z).Length() > within;
        if (far)
        {
            if (d.X > AxisDeadZone)
                want.Add(Key.D);
            if (d.X < -AxisDeadZone)
                want.Add(Key.A);
            if (d.Z > AxisDeadZone)
                want.Add(Key.W);
            if (d.Z < -AxisDeadZone)
                want.Add(Key.S);
        }
        Hold(want);
        return far;
    }

    public void Release() => Hold([]);

    void Hold(HashSet<Key> want)
    {
        foreach (var k in held.Except(want).ToList())
        {
            pilot.KeyUp(k);
            held.Remove(k);
        }
        foreach (var k in want.Except(held).ToList())
        {
            pilot.KeyDown(k);
            held.Add(k);
        }
    }
}
