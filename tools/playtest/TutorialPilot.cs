using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

/// <summary>
/// Plays the tutorial as a new player reading its hints would: clicks the welcome away, walks into each ring with
/// WASD, eats, hits the dummy with Space, waits out the thrown fireball, dashes with Q aimed by the mouse at the
/// ring, and throws the fireball back with E aimed at the thrower. Steps it has no rule for go to the autopilot.
/// </summary>
public sealed class TutorialPilot(Pilot pilot, Autopilot autopilot)
{
    /// <summary>Below this distance, in metres, along an axis the pilot does not press that axis's key.</summary>
    const float DeadZone = 0.3f;

    /// <summary>Frames an aimed key is held with the cursor on the target before it is let go.</summary>
    const int AimHoldFrames = 18;

    /// <summary>Frames between two tries of an aimed ability, long enough for a miss to show.</summary>
    const int AimRetryFrames = 90;

    /// <summary>Frames between two clicks on the welcome.</summary>
    const int TapFrames = 45;

    readonly HeldKeys held = new(pilot);
    int frame;
    int aimStarted = -AimRetryFrames;
    Key? aiming;

    /// <summary>How often an aimed ability was let go toward its target.</summary>
    public int AimedThrows { get; private set; }

    /// <summary>The step kinds met, in order, once each.</summary>
    public List<string> Steps { get; } = [];

    /// <summary>Decides and presses this frame's input; call once before each frame of the tutorial.</summary>
    public void Step()
    {
        frame++;
        var step = TutorialManager.step;
        if (step is not null && (Steps.Count == 0 || Steps[^1] != step.Owner.Name))
        {
            Steps.Add(step.Owner.Name);
            // Hands off between steps, as a player reading the next hint would.
            ReleaseAll();
            return;
        }
        var self = PlayerController.localInstance?.controlledPlayer;
        bool alive =
            !self.IsNone() && self!.Owner.ActiveInHierarchy && self.controller?.isDead != true;
        switch (step)
        {
            case TutorialStep_TapScreen:
                Hold([]);
                if (frame % TapFrames == 0)
                    pilot.TapAt(
                        new Vector2(Engine.Host.ScreenWidth / 2f, Engine.Host.ScreenHeight * 0.6f)
                    );
                return;
            case TutorialStep_Gameplay:
                autopilot.Step(self);
                return;
        }
        if (!alive)
        {
            Hold([]);
            return;
        }
        var at = self!.Transform.Position;
        switch (step)
        {
            case TutorialStep_HiddenBotWithDash dash:
                Aim(Key.Q, dash.pointPosition);
                break;
            case TutorialStep_PlayerUseFireBall:
                if (
                    TutorialManager.FireballBot is { } bot
                    && bot.TryGetBodyPosition(out var target)
                )
                    Aim(Key.E, target);
                else
                    Hold([]);
                break;
            case TutorialPointStep point:
                Hold(Toward(at, point.pointPosition));
                break;
            case TutorialStep_CollectNpcPip:
                Hold(NearestBlob(at) is { } blob ? Toward(at, blob) : []);
                break;
            case TutorialStep_KillBotWithAttack:
                Hold(frame % 12 < 6 ? [Key.Space] : []);
                break;
            case TutorialStep_BotWithFireball:
                Hold([]);
                break;
            default:
                Hold([]);
                autopilot.Step(self);
                break;
        }
    }

    /// <summary>Holds the key with the cursor on the target's place on screen, then lets go, then waits to see.</summary>
    void Aim(Key key, Vector3 world)
    {
        if (Camera.Main is not { } camera)
            return;
        var s = camera.WorldToScreen(world);
        pilot.MoveMouse(new Vector2(s.X, s.Y));
        int since = frame - aimStarted;
        if (aiming is null)
            Hold([]);
        if (aiming is null && since >= AimRetryFrames)
        {
            aimStarted = frame;
            aiming = key;
            Hold([key]);
        }
        else if (aiming == key && since >= AimHoldFrames)
        {
            aiming = null;
            AimedThrows++;
            Hold([]);
        }
    }

    static Vector3? NearestBlob(Vector3 at)
    {
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var n in NPC.instances ?? [])
        {
            if (n.IsNone() || !n.Owner.ActiveInHierarchy)
                continue;
            float d = Vector3.DistanceSquared(n.Transform.Position, at);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = n.Transform.Position;
            }
        }
        return best;
    }

    static HashSet<Key> Toward(Vector3 at, Vector3 goal)
    {
        var d = goal - at;
        var want = new HashSet<Key>();
        if (d.X > DeadZone)
            want.Add(Key.D);
        else if (d.X < -DeadZone)
            want.Add(Key.A);
        if (d.Z > DeadZone)
            want.Add(Key.W);
        else if (d.Z < -DeadZone)
            want.Add(Key.S);
        return want;
    }

    void Hold(HashSet<Key> want) => held.Hold(want);

    public void ReleaseAll()
    {
        Hold([]);
        autopilot.ReleaseAll();
        aiming = null;
    }
}
