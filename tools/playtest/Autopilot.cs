using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Localisation;
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

/// <summary>
/// A fair player on the keys and the mouse. It eats blobs while it is small, hunts the weakest enemy near it once it
/// can win the fight, swings in reach, closes gaps with a dash, throws fireballs from range with the cursor on the
/// target, uses its pickup, and runs from a fight it is losing. It unsticks itself when a wall holds it.
/// Everything goes through the keyboard and the cursor, as a player's hands would.
/// </summary>
public sealed class Autopilot(Pilot pilot, GameRandom random)
{
    /// <summary>An enemy this near, in metres, is fought: running from it costs more than the fight.</summary>
    const float EngageRange = 6;

    /// <summary>A weakened enemy this near, in metres, is worth a chase.</summary>
    const float HuntRange = 11;

    /// <summary>Below this share of its health an enemy counts as weakened.</summary>
    const float WeakHealth = 0.45f;

    /// <summary>Frames a chase may go on without closing in before the pilot gives it up for a while.</summary>
    const int ChaseFrames = 150;
    const int GiveUpFrames = 300;

    /// <summary>Metres a swing's lunge adds to the level's attack range and the two bodies' radii.</summary>
    const float SwingReach = 0.6f;

    /// <summary>Fireballs fly this far, in metres; the pilot throws from inside it but not point-blank.</summary>
    const float FireballMin = 3.5f;
    const float FireballMax = 11;

    /// <summary>A dash closes a gap of this many metres.</summary>
    const float DashMin = 3.5f;
    const float DashMax = 8;

    /// <summary>Below this share of its health the pilot breaks off and runs.</summary>
    const float FleeHealth = 0.3f;

    /// <summary>An enemy this many levels above the pilot is left alone unless it is nearly dead.</summary>
    const int LevelsTooHigh = 3;

    /// <summary>Frames between choices of a target; steering in between follows the chosen target.</summary>
    const int ThinkFrames = 6;

    /// <summary>Below this distance, in metres, along an axis the pilot does not press that axis's key.</summary>
    const float DeadZone = 0.35f;

    /// <summary>Frames the pilot may press on without moving before it takes a side step.</summary>
    const int StuckFrames = 24;

    /// <summary>Frames a side step lasts.</summary>
    const int DetourFrames = 30;

    /// <summary>Frames an aimed ability is held with the cursor on its target before the key goes up.</summary>
    const int AimHoldFrames = 14;

    /// <summary>Frames between tries of each ability, so a cooling one is not hammered.</summary>
    const int AbilityRetryFrames = 45;

    /// <summary>Metres from the middle the pilot keeps inside when it wanders.</summary>
    const float WanderRadius = 20;

    /// <summary>Frames Q is held while the tutorial asks for an aimed throw on the way to a ring.</summary>
    const int AimedHoldFrames = 20;

    /// <summary>The ring the tutorial's current step waits for the fighter to stand in, if any.</summary>
    static Vector3? GuidedPoint =>
        TutorialManager.step is TutorialPointStep ? TutorialGuide.target : null;

    /// <summary>Where the tutorial's arrow points during a step, if anywhere.</summary>
    static Vector3? AimPoint =>
        TutorialManager.step is not null and not TutorialStep_Gameplay
            ? TutorialGuide.target
            : null;

    readonly HeldKeys held = new(pilot);
    readonly HashSet<Key> want = [];
    Vector3? goal;
    Player? prey;
    bool fleeing;
    Player? chased;
    int chaseSince;
    float chaseBest;
    Player? givenUp;
    int givenUpUntil;
    int frame;
    Vector3 lastAt;
    int stillFrames;
    int detourLeft;
    Vector3 detour;
    Key? aimKey;
    int aimLeft;
    Player? aimAt;
    int nextAbility1;
    int nextAbility2;
    int nextPickup;

    /// <summary>The death card's respawn button, by its words in the current language.</summary>
    const string RespawnTerm = "DEATH_RESPAWN";

    /// <summary>Frames between looks for the respawn button while dead.</summary>
    const int RespawnTryFrames = 20;

    static readonly bool Trace = Environment.GetEnvironmentVariable("AUTOPILOT_TRACE") == "1";

    public long Attacks { get; private set; }
    public long Abilities { get; private set; }

    /// <summary>Decides and presses this frame's keys; call once before each frame of play.</summary>
    public void Step(Player? self)
    {
        frame++;
        if (
            self.IsNone()
            || !self!.Owner.ActiveInHierarchy
            || self.controller is not { } me
            || me.isDead
        )
        {
            if (Trace && frame % 120 == 0)
                Console.Error.WriteLine(
                    "ap dead: "
                        + string.Join(
                            ", ",
                            Pilot.Pressables().Select(t => $"{t.Name} \"{t.Text}\"")
                        )
                );
            ReleaseAll();
            // Back into the fight as a player would: press the death card's respawn button once it shows.
            if (frame % RespawnTryFrames == 0)
            {
                var respawn = Localisation.Get(RespawnTerm);
                foreach (var t in Pilot.Pressables())
                    if (t.Text == respawn)
                    {
                        pilot.TapAt(t.Centre);
                        break;
                    }
            }
            return;
        }
        var at = self.Transform.Position;
        want.Clear();
        if (aimKey is { } aiming)
        {
            // An aimed throw in progress: keep the cursor on the target and the key down, then let go.
            if (!aimAt.IsNone())
                PointAt(aimAt!.Transform.Position);
            if (--aimLeft > 0)
                want.Add(aiming);
            else
                aimKey = null;
        }
        if (frame % ThinkFrames == 1 || goal is null)
            Choose(self, me, at);
        // While the tutorial's arrow points somewhere the cursor points there too, and on the way to a ring Q
        // is held a while, as the hints ask for aimed throws and an aimed dash.
        if (AimPoint is { } aim)
            PointAtGround(aim);
        if (GuidedPoint is not null && aimKey is null && frame % 240 < AimedHoldFrames)
            want.Add(Key.Q);
        var move = Steer(at);
        if (move.LengthSquared() > 0)
            Press(move);
        if (prey is { } target && !target.IsNone() && !fleeing)
            Fight(self, me, at, target);
        else if (fleeing)
            Escape(me);
        UsePickup(me, at);
        Apply();
        if (Trace && frame % 20 == 0)
            Console.Error.WriteLine(
                $"ap f{frame} at({at.X:0.0},{at.Z:0.0}) goal({goal?.X:0.0},{goal?.Z:0.0}) lvl{me.level} hp{HealthShare(self):0.00} prey:{prey?.Owner.Name} d{(prey is null ? -1 : Vector3.Distance(prey.Transform.Position, at)):0.0} php{(prey is null ? -1 : HealthShare(prey)):0.00} plv{prey?.controller?.level} atk{Attacks} ab{Abilities} kills{me.kills} flee:{fleeing} keys:{held} npcs:{NPC.instances?.Count}"
            );
    }

    Vector2 Steer(Vector3 at)
    {
        if (goal is not { } g)
            return Vector2.Zero;
        var d = new Vector2(g.X - at.X, g.Z - at.Z);
        if (detourLeft > 0)
        {
            detourLeft--;
            return new Vector2(detour.X, detour.Z);
        }
        // Pressing on without moving means a wall is in the way: step aside for a moment.
        bool pressing = d.Length() > 1;
        if (pressing && Vector3.DistanceSquared(at, lastAt) < 0.0004f)
            stillFrames++;
        else
            stillFrames = 0;
        lastAt = at;
        if (stillFrames > StuckFrames)
        {
            stillFrames = 0;
            detourLeft = DetourFrames;
            var side = random.Chance(0.5f) ? 1 : -1;
            detour = new Vector3(-d.Y * side, 0, d.X * side);
            if (detour.LengthSquared() < 0.01f)
                detour = new Vector3(random.Range(-1f, 1f), 0, random.Range(-1f, 1f));
            return new Vector2(detour.X, detour.Z);
        }
        return d;
    }

    void Press(Vector2 d)
    {
        if (d.X > DeadZone)
            want.Add(Key.D);
        else if (d.X < -DeadZone)
            want.Add(Key.A);
        if (d.Y > DeadZone)
            want.Add(Key.W);
        else if (d.Y < -DeadZone)
            want.Add(Key.S);
    }

    void Fight(Player self, Controller me, Vector3 at, Player target)
    {
        var to = target.Transform.Position - at;
        float dist = new Vector2(to.X, to.Z).Length();
        float reach = me.currentStats.attackRange1 + Radius(self) + Radius(target) + SwingReach;
        if (dist < reach && frame % 10 < 5)
        {
            want.Add(Key.Space);
            if (!held.Contains(Key.Space))
                Attacks++;
        }
        if (aimKey is not null)
            return;
        if (
            dist is > FireballMin and < FireballMax
            && TryAbility(me, EAbilityType.Fireball, target)
        )
            return;
        if (dist is > DashMin and < DashMax)
            TryAbility(me, EAbilityType.Dash, target);
        // Any other ability is a close-range one: use it in reach.
        if (dist < reach * 1.5f)
        {
            TryOther(me, 1, target);
            TryOther(me, 2, target);
        }
    }

    void Escape(Controller me)
    {
        if (aimKey is not null || goal is not { } g)
            return;
        if (SlotOf(me, EAbilityType.Dash) is { } slot && Ready(slot))
        {
            PointAtGround(g);
            StartAim(slot, null);
        }
    }

    void UsePickup(Controller me, Vector3 at)
    {
        if (me.currentPickup.IsNone() || frame < nextPickup || aimKey is not null)
            return;
        // Healing and shields help at once; the rest (bombs, spikes, flags) wants an enemy nearby.
        bool enemyNear =
            prey is { } p && !p.IsNone() && Vector3.Distance(p.Transform.Position, at) < 7;
        bool hurt = me.controlledPlayer is { } body && body.health < body.maxHealth * 0.7f;
        if (enemyNear || hurt || fleeing)
        {
            if (prey is { } target && !target.IsNone())
                PointAt(target.Transform.Position);
            want.Add(Key.F);
            nextPickup = frame + AbilityRetryFrames;
        }
    }

    bool TryAbility(Controller me, EAbilityType type, Player target)
    {
        if (SlotOf(me, type) is not { } slot || !Ready(slot))
            return false;
        PointAt(target.Transform.Position);
        StartAim(slot, target);
        return true;
    }

    void TryOther(Controller me, int slot, Player target)
    {
        var type = slot == 1 ? me.ability1 : me.ability2;
        if (type is EAbilityType.Fireball or EAbilityType.Dash or EAbilityType.NONE)
            return;
        if (!Ready(slot))
            return;
        PointAt(target.Transform.Position);
        StartAim(slot, target);
    }

    static int? SlotOf(Controller me, EAbilityType type) =>
        me.ability1 == type ? 1
        : me.ability2 == type ? 2
        : null;

    bool Ready(int slot) => frame >= (slot == 1 ? nextAbility1 : nextAbility2);

    void StartAim(int slot, Player? target)
    {
        if (slot == 1)
            nextAbility1 = frame + AbilityRetryFrames;
        else
            nextAbility2 = frame + AbilityRetryFrames;
        aimKey = slot == 1 ? Key.Q : Key.E;
        aimLeft = AimHoldFrames;
        aimAt = target;
        want.Add(aimKey.Value);
        Abilities++;
    }

    void PointAt(Vector3 world) => PointAtGround(world);

    void PointAtGround(Vector3 world)
    {
        if (Camera.Main is not { } camera)
            return;
        var s = camera.WorldToScreen(world);
        pilot.MoveMouse(new Vector2(s.X, s.Y));
    }

    static float Radius(Player p) => 0.5f * MathF.Max(p.Transform.LossyScale.X, 0.5f);

    static float HealthShare(Player p) => p.maxHealth > 0 ? p.health / p.maxHealth : 1;

    void Choose(Player self, Controller me, Vector3 at)
    {
        prey = null;
        goal = null;
        fleeing = false;
        // A ring to reach comes before any enemy: the step waits for nothing else.
        if (GuidedPoint is { } ring)
        {
            goal = ring;
            return;
        }
        Player? nearestThreat = null;
        float threatDist = float.MaxValue;
        float best = float.MaxValue;
        float mine = HealthShare(self);
        foreach (var p in Player.instances)
        {
            if (p.IsNone() || ReferenceEquals(p, self) || !p.Owner.ActiveInHierarchy)
                continue;
            if (p.controller is not { } c || c.isDead)
                continue;
            if (GameModeManager.TeamsOn && c.team == me.team)
                continue;
            float dist = Vector3.Distance(p.Transform.Position, at);
            if (dist < threatDist)
            {
                threatDist = dist;
                nearestThreat = p;
            }
            float theirs = HealthShare(p);
            bool engaged = dist < EngageRange;
            bool weak = theirs < WeakHealth && dist < HuntRange;
            if (!engaged && !weak)
                continue;
            if (ReferenceEquals(p, givenUp) && frame < givenUpUntil)
                continue;
            if (c.level >= me.level + LevelsTooHigh && theirs > 0.35f && !engaged)
                continue;
            // Weak and near first: a finished-off enemy is worth more than a fresh one.
            float score = dist + theirs * 8 + (c.level - me.level) * 1.5f;
            if (score < best)
            {
                best = score;
                prey = p;
            }
        }
        if (mine < FleeHealth && nearestThreat is { } threat && threatDist < 9)
        {
            fleeing = true;
            prey = null;
            var away = at - threat.Transform.Position;
            away.Y = 0;
            away = away.LengthSquared() > 0.01f ? Vector3.Normalize(away) : Vector3.UnitZ;
            // Run towards food on the far side, which also heals; else straight away.
            float nearestFood = float.MaxValue;
            if (NPC.instances is { } food)
                foreach (var n in food)
                    if (!n.IsNone() && Vector3.Dot(n.Transform.Position - at, away) > 0)
                        Consider(n.Owner, at, ref nearestFood);
            goal ??= Inside(at + away * 8);
            return;
        }
        if (prey is { } target)
        {
            TrackChase(target, Vector3.Distance(target.Transform.Position, at));
            if (prey is not null)
            {
                goal = target.Transform.Position;
                return;
            }
        }
        else
            chased = null;
        float nearest = float.MaxValue;
        if (NPC.instances is { } npcs)
            foreach (var n in npcs)
                Consider(n.IsNone() ? null : n.Owner, at, ref nearest);
        // A pickup is worth the walk only with the slot free, and only while it stands there to take.
        if (me.currentPickup.IsNone())
            foreach (var p in Pickup.instances)
                Consider(p.IsNone() || p.isDead ? null : p.Owner, at, ref nearest);
        // Nothing to eat or fight in sight: make for the nearest fighter, or wander near the middle.
        if (goal is null && nearestThreat is { } far)
            goal = far.Transform.Position;
        goal ??= new Vector3(
            random.Range(-WanderRadius, WanderRadius),
            0,
            random.Range(-WanderRadius, WanderRadius)
        );
    }

    /// <summary>A chase that does not close in is given up for a while: the prey runs as fast as the pilot.</summary>
    void TrackChase(Player target, float dist)
    {
        if (!ReferenceEquals(target, chased))
        {
            chased = target;
            chaseSince = frame;
            chaseBest = dist;
            return;
        }
        if (dist < chaseBest - 0.5f)
        {
            chaseBest = dist;
            chaseSince = frame;
            return;
        }
        if (frame - chaseSince > ChaseFrames)
        {
            givenUp = target;
            givenUpUntil = frame + GiveUpFrames;
            chased = null;
            prey = null;
        }
    }

    /// <summary>A point pulled back inside the arena's rectangle, so running never runs into the border.</summary>
    static Vector3 Inside(Vector3 p)
    {
        if (BoundsManager.instance is { } bounds)
        {
            const float Margin = 3;
            float hx = bounds.mapXWidth / 2 - Margin;
            float hz = bounds.mapZWidth / 2 - Margin;
            return new Vector3(Math.Clamp(p.X, -hx, hx), 0, Math.Clamp(p.Z, -hz, hz));
        }
        return p;
    }

    void Consider(SceneObject? o, Vector3 at, ref float best)
    {
        if (o is null || !o.ActiveInHierarchy)
            return;
        var p = o.Transform.Position;
        // Pooled blobs wait far outside the arena; they are not food.
        if (MathF.Abs(p.X) > 62 || MathF.Abs(p.Z) > 62)
            return;
        float d = Vector3.DistanceSquared(p, at);
        if (d < best)
        {
            best = d;
            goal = p;
        }
    }

    void Apply() => held.Hold(want);

    public void ReleaseAll()
    {
        held.ReleaseAll();
        aimKey = null;
    }
}
