using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Match.Neighbours;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

/// <summary>
/// A simple player on the keys: walks with WASD toward the nearest enemy when one is close, else toward the
/// nearest blob or pickup; attacks with Space in reach, taps Q and E now and then, F near a pickup.
/// Everything it does goes through the keyboard, as a player's hands would.
/// </summary>
public sealed class Autopilot(Pilot pilot, GameRandom random)
{
    /// <summary>How far, in metres, an enemy draws the pilot away from blobs.</summary>
    const float HuntRange = 9;

    /// <summary>How near, in metres between centres, an enemy must be for an attack: two fighters touching are about 2.6 apart.</summary>
    const float AttackRange = 3.2f;

    /// <summary>Frames between choices of a target; steering in between keeps the keys still.</summary>
    const int ThinkFrames = 10;

    /// <summary>Below this distance, in metres, along an axis the pilot does not press that axis's key.</summary>
    const float DeadZone = 0.4f;

    /// <summary>Frames Q is held while aiming at a ring.</summary>
    const int AimedHoldFrames = 20;

    /// <summary>The ring the tutorial's current step waits for the fighter to stand in, if any.</summary>
    static Vector3? GuidedPoint =>
        TutorialManager.step is TutorialPointStep ? TutorialGuide.target : null;

    /// <summary>Where the tutorial's arrow points during a step, if anywhere.</summary>
    static Vector3? AimPoint =>
        TutorialManager.step is not null and not TutorialStep_Gameplay
            ? TutorialGuide.target
            : null;

    readonly HashSet<Key> held = [];
    Vector3? goal;
    bool enemyGoal;
    int frame;

    public long Attacks { get; private set; }
    public long Abilities { get; private set; }

    /// <summary>Decides and presses this frame's keys; call once before each frame of play.</summary>
    public void Step(Player? self)
    {
        frame++;
        if (self.IsNone() || !self!.Owner.ActiveInHierarchy || self.controller?.isDead == true)
        {
            ReleaseAll();
            return;
        }
        var at = self.Transform.Position;
        if (frame % ThinkFrames == 1 || goal is null)
            Choose(self, at);
        var want = new HashSet<Key>();
        if (goal is { } g)
        {
            var d = g - at;
            if (d.X > DeadZone)
                want.Add(Key.D);
            else if (d.X < -DeadZone)
                want.Add(Key.A);
            if (d.Z > DeadZone)
                want.Add(Key.W);
            else if (d.Z < -DeadZone)
                want.Add(Key.S);
            if (enemyGoal && new Vector2(d.X, d.Z).Length() < AttackRange && frame % 12 < 6)
            {
                want.Add(Key.Space);
                if (!held.Contains(Key.Space))
                    Attacks++;
            }
        }
        // Abilities: Q tapped every few seconds, E held for a moment now and then; F near pickups. While the
        // tutorial's arrow points somewhere the cursor points there too, and on the way to a ring Q is held a
        // while, as the hints ask for aimed throws and an aimed dash.
        if (AimPoint is { } aim && Camera.Main is { } camera)
        {
            var screen = camera.WorldToScreen(aim);
            pilot.MoveMouse(new Vector2(screen.X, screen.Y));
        }
        if (frame % 240 < (GuidedPoint is null ? 2 : AimedHoldFrames))
            want.Add(Key.Q);
        if (frame % 420 is >= 200 and < 230)
            want.Add(Key.E);
        if (frame % 300 < 2)
            want.Add(Key.F);
        foreach (var k in held.ToArray())
            if (!want.Contains(k))
            {
                pilot.KeyUp(k);
                held.Remove(k);
            }
        foreach (var k in want)
            if (held.Add(k))
            {
                pilot.KeyDown(k);
                if (k is Key.Q or Key.E)
                    Abilities++;
            }
    }

    void Choose(Player self, Vector3 at)
    {
        goal = null;
        enemyGoal = false;
        // A ring to reach comes before any enemy: the step waits for nothing else.
        if (GuidedPoint is { } ring)
        {
            goal = ring;
            return;
        }
        float best = HuntRange * HuntRange;
        foreach (var p in Player.instances)
        {
            if (p.IsNone() || ReferenceEquals(p, self) || !p.Owner.ActiveInHierarchy)
                continue;
            if (
                p.controller is { } c
                && (c.isDead || (GameModeManager.TeamsOn && c.team == self.controller?.team))
            )
                continue;
            float d = Vector3.DistanceSquared(p.Transform.Position, at);
            if (d < best)
            {
                best = d;
                goal = p.Transform.Position;
                enemyGoal = true;
            }
        }
        if (goal is not null)
            return;
        // With no enemy near, a player follows the tutorial's arrow to the bot it points at.
        if (TutorialGuide.target is { } guided && TutorialManager.step is TutorialBotStep)
        {
            goal = guided;
            return;
        }
        best = float.MaxValue;
        if (NPC.instances is { } npcs)
            foreach (var n in npcs)
                Consider(n.IsNone() ? null : n.Owner, at, ref best);
        foreach (var p in Pickup.instances)
            Consider(p.IsNone() ? null : p.Owner, at, ref best);
        // With nothing in sight, wander: a random point near the middle keeps the pilot inside the arena.
        goal ??= new Vector3(random.Range(-8f, 8f), 0, random.Range(-8f, 8f));
    }

    void Consider(SceneObject? o, Vector3 at, ref float best)
    {
        if (o is null || !o.ActiveInHierarchy)
            return;
        float d = Vector3.DistanceSquared(o.Transform.Position, at);
        if (d < best)
        {
            best = d;
            goal = o.Transform.Position;
        }
    }

    public void ReleaseAll()
    {
        foreach (var k in held)
            pilot.KeyUp(k);
        held.Clear();
    }
}
