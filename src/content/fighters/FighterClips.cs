using Vantor.Platform.Animation;
using P = Vantor.Platform.Animation.ClipProperty;

namespace Vantor.Content.Fighters;

/// <summary>
/// The fighter's motion: idle and run, three different swings with a wind-up and a trail, the throw, jump attack,
/// spin, slam, stun, recoil, the death pop and the menu fidget.
/// </summary>
/// <remarks>
/// The clips' events are what deal the damage.
/// </remarks>
internal static class FighterClips
{
    public const string Torso = "Torso";
    public const string HandL = "HandL";
    public const string HandR = "HandR";
    public const string FootL = "FootL";
    public const string FootR = "FootR";
    public const string Swoosh1 = "Swoosh1";
    public const string Swoosh2 = "Swoosh2";
    public const string Swoosh3 = "Swoosh3";
    public const string EyeControllerL = "EyeExpressionL";
    public const string EyeControllerR = "EyeExpressionR";

    public static readonly (float x, float y, float z) HandLRest = (-1.1f, 0.62f, 0.2f);
    public static readonly (float x, float y, float z) HandRRest = (1.1f, 0.62f, 0.2f);
    public const float FootY = 0.1f;
    public const float FootZ = 0.35f;

    /// <summary>Every animated channel with its rest value, so each clip sets all of them and none sticks.</summary>
    static readonly (string path, P prop, float rest)[] channels =
    [
        (Torso, P.PositionY, 0),
        (Torso, P.ScaleX, 1),
        (Torso, P.ScaleY, 1),
        (Torso, P.ScaleZ, 1),
        (Torso, P.EulerX, 0),
        (Torso, P.EulerY, 0),
        (Torso, P.EulerZ, 0),
        (HandL, P.PositionX, HandLRest.x),
        (HandL, P.PositionY, HandLRest.y),
        (HandL, P.PositionZ, HandLRest.z),
        (HandL, P.Active, 1),
        (HandR, P.PositionX, HandRRest.x),
        (HandR, P.PositionY, HandRRest.y),
        (HandR, P.PositionZ, HandRRest.z),
        (HandR, P.EulerX, 0),
        (HandR, P.EulerZ, 0),
        (HandR, P.Active, 1),
        (FootL, P.PositionY, FootY),
        (FootL, P.PositionZ, FootZ),
        (FootL, P.Active, 1),
        (FootR, P.PositionY, FootY),
        (FootR, P.PositionZ, FootZ),
        (FootR, P.Active, 1),
        (Swoosh1, P.Active, 0),
        (Swoosh2, P.Active, 0),
        (Swoosh3, P.Active, 0),
        (EyeControllerL, P.PositionX, 0),
        (EyeControllerL, P.PositionY, 0),
        (EyeControllerR, P.PositionX, 0),
        (EyeControllerR, P.PositionY, 0),
    ];

    /// <summary>
    /// The eye expressions, as the controller nodes' positions that pick them (minus the grid offset; an axis at
    /// zero is keyed in hundredths).
    /// </summary>
    public enum Face
    {
        Open,
        Fierce,
        Shut,
        KnockedOut,
        Happy,
    }

    static (float x, float y) FacePosition(Face face) =>
        face switch
        {
            Face.Fierce => (-0.0033f, 0),
            Face.Shut => (-0.0066f, 0),
            Face.KnockedOut => (0, -0.0033f),
            Face.Happy => (-0.33f, -0.33f),
            _ => (0, 0),
        };

    sealed class Spec(string name, float length, bool loop)
    {
        public readonly Dictionary<(string, P), List<Keyframe>> keys = [];
        public readonly List<(float t, string name, int arg)> events = [];

        public Spec Key(string path, P prop, params (float t, float v)[] points)
        {
            if (!keys.TryGetValue((path, prop), out var list))
                keys[(path, prop)] = list = [];
            foreach (var (t, v) in points)
                list.Add(new Keyframe(t, v));
            return this;
        }

        public Spec Linear(string path, P prop, params (float t, float v)[] points)
        {
            if (!keys.TryGetValue((path, prop), out var list))
                keys[(path, prop)] = list = [];
            foreach (var (t, v) in points)
                list.Add(new Keyframe(t, v, Interpolation: KeyInterpolation.Linear));
            return this;
        }

        public Spec Hand(string hand, params (float t, float x, float y, float z)[] points)
        {
            foreach (var (t, x, y, z) in points)
            {
                Key(hand, P.PositionX, (t, x));
                Key(hand, P.PositionY, (t, y));
                Key(hand, P.PositionZ, (t, z));
            }
            return this;
        }

        public Spec Squash(params (float t, float y)[] points)
        {
            foreach (var (t, y) in points)
            {
                // Keep the volume: taller is thinner, flatter is wider.
                var side = 1 / MathF.Sqrt(MathF.Max(y, 0.05f));
                Key(Torso, P.ScaleY, (t, y));
                Key(Torso, P.ScaleX, (t, side));
                Key(Torso, P.ScaleZ, (t, side));
            }
            return this;
        }

        /// <summary>Holds an eye expression from one time to another; expressions switch, never blend.</summary>
        public Spec Eyes(Face face, float from, float to)
        {
            var (x, y) = FacePosition(face);
            foreach (var eye in new[] { EyeControllerL, EyeControllerR })
            {
                Step(eye, P.PositionX, (0, 0), (from, x), (to, 0));
                Step(eye, P.PositionY, (0, 0), (from, y), (to, 0));
            }
            return this;
        }

        Spec Step(string path, P prop, params (float t, float v)[] points)
        {
            if (!keys.TryGetValue((path, prop), out var list))
                keys[(path, prop)] = list = [];
            foreach (var (t, v) in points)
                list.Add(new Keyframe(t, v, Interpolation: KeyInterpolation.Constant));
            return this;
        }

        public Spec Show(string path, float from, float to) =>
            Key(path, P.Active, (0, 0), (from, 1), (to, 0));

        public Spec Event(float t, string name, int arg = 0)
        {
            events.Add((t, name, arg));
            return this;
        }

        public AnimationClip Build()
        {
            var clip = new AnimationClip(name) { Loop = loop, FrameRate = 30 };
            foreach (var (path, prop, rest) in channels)
            {
                FloatCurve curve;
                if (keys.TryGetValue((path, prop), out var list))
                {
                    var sorted = list.OrderBy(k => k.Time).ToList();
                    if (sorted[0].Time > 0)
                        sorted.Insert(0, new Keyframe(0, rest));
                    if (sorted[^1].Time < length)
                        sorted.Add(new Keyframe(length, loop ? sorted[0].Value : rest));
                    curve = new FloatCurve([.. StepShown(prop, sorted)]);
                }
                else
                    curve = new FloatCurve(new Keyframe(0, rest), new Keyframe(length, rest));
                clip.Curve(path, prop, curve);
            }
            foreach (var (t, n, a) in events)
                clip.Event(t, n, a);
            return clip;
        }

        static IEnumerable<Keyframe> StepShown(P prop, List<Keyframe> keys) =>
            prop == P.Active
                ? keys.Select(k => k with { Interpolation = KeyInterpolation.Constant })
                : keys;
    }

    static AnimationClip Idle() =>
        new Spec("Idle", 1.6f, true)
            .Squash((0, 1), (0.8f, 1.045f), (1.6f, 1))
            .Key(HandL, P.PositionY, (0, 0.62f), (0.9f, 0.74f), (1.6f, 0.62f))
            .Key(HandR, P.PositionY, (0, 0.7f), (0.7f, 0.6f), (1.6f, 0.7f))
            .Key(HandR, P.EulerZ, (0, -8), (0.8f, -14), (1.6f, -8))
            .Build();

    static AnimationClip Run() =>
        new Spec("Run", 0.5f, true)
            .Key(Torso, P.PositionY, (0, 0), (0.125f, 0.2f), (0.25f, 0), (0.375f, 0.2f), (0.5f, 0))
            .Squash(
                (0, 0.86f),
                (0.06f, 1.02f),
                (0.125f, 1.1f),
                (0.25f, 0.86f),
                (0.31f, 1.02f),
                (0.375f, 1.1f),
                (0.5f, 0.86f)
            )
            .Key(Torso, P.EulerX, (0, 9), (0.5f, 9))
            .Key(Torso, P.EulerZ, (0, -4), (0.25f, 4), (0.5f, -4))
            .Hand(
                HandL,
                (0, -1.05f, 0.75f, 0.6f),
                (0.25f, -1.1f, 0.6f, -0.2f),
                (0.5f, -1.05f, 0.75f, 0.6f)
            )
            .Hand(
                HandR,
                (0, 1.1f, 0.6f, -0.2f),
                (0.25f, 1.05f, 0.75f, 0.6f),
                (0.5f, 1.1f, 0.6f, -0.2f)
            )
            .Key(HandR, P.EulerZ, (0, -12), (0.5f, -12))
            .Key(FootL, P.PositionZ, (0, 0.6f), (0.25f, 0.05f), (0.5f, 0.6f))
            .Key(FootL, P.PositionY, (0, 0.1f), (0.125f, 0.3f), (0.25f, 0.1f), (0.5f, 0.1f))
            .Key(FootR, P.PositionZ, (0, 0.05f), (0.25f, 0.6f), (0.5f, 0.05f))
            .Key(FootR, P.PositionY, (0, 0.1f), (0.25f, 0.1f), (0.375f, 0.3f), (0.5f, 0.1f))
            .Event(0.01f, "PlayBounceAudio")
            .Build();

    /// <summary>A swing: wind-up, strike through the contact moment, follow-through and back to rest.</summary>
    static Spec Swing(string name, int n) =>
        new Spec(name, 0.35f, false)
            .Event(0, "OnAttackBegin", n)
            .Event(0.1f, "PlayAttackParticles", n)
            .Event(0.17f, "OnAttackCheckContact", n)
            .Event(0.33f, "OnAttackFinish", n)
            .Eyes(Face.Fierce, 0.04f, 0.3f);

    static AnimationClip Attack1() =>
        Swing("Attack1", 1)
            .Hand(
                HandR,
                (0.1f, 1.15f, 0.95f, -0.5f),
                (0.17f, -0.35f, 0.78f, 1.2f),
                (0.24f, -0.95f, 0.7f, 0.55f),
                (0.35f, HandRRest.x, HandRRest.y, HandRRest.z)
            )
            .Key(HandR, P.EulerX, (0.1f, 20), (0.17f, 80), (0.26f, 70), (0.35f, 0))
            .Key(HandR, P.EulerZ, (0.1f, -40), (0.17f, 10), (0.35f, 0))
            .Key(Torso, P.EulerY, (0.1f, 30), (0.17f, -34), (0.27f, -20), (0.35f, 0))
            .Squash((0, 1), (0.1f, 0.92f), (0.17f, 1.06f), (0.35f, 1))
            .Hand(HandL, (0.1f, -1.0f, 0.8f, -0.2f), (0.2f, -1.15f, 0.6f, 0.4f))
            .Show(Swoosh1, 0.12f, 0.27f)
            .Build();

    static AnimationClip Attack2() =>
        Swing("Attack2", 2)
            .Hand(
                HandR,
                (0.1f, -0.55f, 1.0f, 0.55f),
                (0.17f, 1.3f, 0.75f, 0.95f),
                (0.24f, 1.35f, 0.7f, 0.2f),
                (0.35f, HandRRest.x, HandRRest.y, HandRRest.z)
            )
            .Key(HandR, P.EulerX, (0.1f, 50), (0.17f, 85), (0.26f, 60), (0.35f, 0))
            .Key(HandR, P.EulerZ, (0.1f, 35), (0.17f, -20), (0.35f, 0))
            .Key(Torso, P.EulerY, (0.1f, -30), (0.17f, 34), (0.27f, 18), (0.35f, 0))
            .Squash((0, 1), (0.1f, 0.93f), (0.17f, 1.05f), (0.35f, 1))
            .Show(Swoosh2, 0.12f, 0.27f)
            .Build();

    static AnimationClip Attack3() =>
        Swing("Attack3", 3)
            .Hand(
                HandR,
                (0.12f, 0.45f, 2.05f, -0.15f),
                (0.19f, 0.2f, 0.35f, 1.35f),
                (0.28f, 0.3f, 0.3f, 1.2f),
                (0.35f, HandRRest.x, HandRRest.y, HandRRest.z)
            )
            .Hand(
                HandL,
                (0.12f, -0.4f, 1.9f, -0.1f),
                (0.19f, -0.3f, 0.4f, 1.1f),
                (0.35f, HandLRest.x, HandLRest.y, HandLRest.z)
            )
            .Key(HandR, P.EulerX, (0.12f, -45), (0.19f, 105), (0.28f, 95), (0.35f, 0))
            .Key(Torso, P.EulerX, (0.12f, -16), (0.19f, 20), (0.28f, 14), (0.35f, 0))
            .Key(Torso, P.PositionY, (0.12f, 0.18f), (0.19f, 0), (0.35f, 0))
            .Squash((0, 1), (0.12f, 1.12f), (0.19f, 0.78f), (0.26f, 0.9f), (0.35f, 1))
            .Show(Swoosh3, 0.13f, 0.26f)
            .Build();

    static AnimationClip Throw() =>
        new Spec("Throw", 0.5f, false)
            .Eyes(Face.Fierce, 0.05f, 0.42f)
            .Event(0.05f, "PlayFireballOrHookStartPFX")
            .Event(0.28f, "ThrowFireballOrHook")
            .Hand(
                HandR,
                (0.22f, 1.05f, 1.35f, -0.6f),
                (0.3f, 0.35f, 0.95f, 1.35f),
                (0.5f, HandRRest.x, HandRRest.y, HandRRest.z)
            )
            .Key(HandR, P.EulerX, (0.22f, -30), (0.3f, 70), (0.5f, 0))
            .Key(Torso, P.EulerY, (0.22f, 28), (0.3f, -16), (0.5f, 0))
            .Squash((0, 1), (0.22f, 1.06f), (0.3f, 0.92f), (0.5f, 1))
            .Build();

    static AnimationClip Jump() =>
        new Spec("JumpAttack", 1.1f, false)
            .Eyes(Face.Fierce, 0.15f, 1.0f)
            .Event(0, "OnAttackBegin", 4)
            .Event(0.72f, "PlayAttackParticles", 4)
            .Event(0.76f, "OnJumpAttackCheckContact")
            .Event(1.05f, "OnAttackFinish", 4)
            .Key(
                Torso,
                P.PositionY,
                (0.18f, 0),
                (0.45f, 2.3f),
                (0.55f, 2.2f),
                (0.74f, 0),
                (1.1f, 0)
            )
            .Squash(
                (0, 1),
                (0.18f, 0.78f),
                (0.3f, 1.18f),
                (0.55f, 1.05f),
                (0.74f, 1.12f),
                (0.78f, 0.72f),
                (0.9f, 1.05f),
                (1.1f, 1)
            )
            .Hand(
                HandR,
                (0.18f, 1.0f, 0.4f, 0.1f),
                (0.45f, 0.6f, 2.6f, 0.1f),
                (0.74f, 0.2f, 0.3f, 1.4f),
                (1.0f, 0.9f, 0.6f, 0.5f),
                (1.1f, HandRRest.x, HandRRest.y, HandRRest.z)
            )
            .Hand(
                HandL,
                (0.45f, -0.6f, 2.5f, 0.1f),
                (0.74f, -0.5f, 0.4f, 1.0f),
                (1.1f, HandLRest.x, HandLRest.y, HandLRest.z)
            )
            .Key(HandR, P.EulerX, (0.45f, -50), (0.74f, 105), (1.0f, 40), (1.1f, 0))
            .Key(FootL, P.PositionY, (0.2f, 0.1f), (0.45f, 2.1f), (0.74f, 0.1f))
            .Key(FootR, P.PositionY, (0.2f, 0.1f), (0.45f, 2.1f), (0.74f, 0.1f))
            .Show(Swoosh3, 0.62f, 0.8f)
            .Build();

    static AnimationClip Spin() =>
        new Spec("Spin_Special", 2f, false)
            .Eyes(Face.Shut, 0.1f, 1.9f)
            .Linear(Torso, P.EulerY, (0, 0), (2f, 1440))
            .Hand(
                HandL,
                (0.1f, -1.45f, 0.8f, 0),
                (1.9f, -1.45f, 0.8f, 0),
                (2f, HandLRest.x, HandLRest.y, HandLRest.z)
            )
            .Hand(
                HandR,
                (0.1f, 1.45f, 0.8f, 0),
                (1.9f, 1.45f, 0.8f, 0),
                (2f, HandRRest.x, HandRRest.y, HandRRest.z)
            )
            .Key(HandR, P.EulerZ, (0.1f, -85), (1.9f, -85), (2f, 0))
            .Squash((0, 1), (0.1f, 0.9f), (1.9f, 0.9f), (2f, 1))
            .Build();

    static AnimationClip Slam() =>
        new Spec("Slam", 0.85f, false)
            .Eyes(Face.Fierce, 0.2f, 0.75f)
            .Hand(
                HandL,
                (0.45f, -0.5f, 2.0f, 0.2f),
                (0.6f, -0.7f, 0.15f, 0.7f),
                (0.85f, HandLRest.x, HandLRest.y, HandLRest.z)
            )
            .Hand(
                HandR,
                (0.45f, 0.5f, 2.0f, 0.2f),
                (0.6f, 0.7f, 0.15f, 0.7f),
                (0.85f, HandRRest.x, HandRRest.y, HandRRest.z)
            )
            .Key(HandR, P.EulerX, (0.45f, -40), (0.6f, 95), (0.85f, 0))
            .Key(Torso, P.PositionY, (0.45f, 0.35f), (0.6f, 0), (0.85f, 0))
            .Squash((0, 1), (0.45f, 1.15f), (0.6f, 0.74f), (0.72f, 1.05f), (0.85f, 1))
            .Build();

    static AnimationClip Stun() =>
        new Spec("Stun", 1f, false)
            .Eyes(Face.Shut, 0.02f, 0.9f)
            .Key(
                Torso,
                P.EulerZ,
                (0, 0),
                (0.15f, 14),
                (0.35f, -14),
                (0.55f, 12),
                (0.75f, -10),
                (1f, 0)
            )
            .Key(Torso, P.EulerX, (0, 0), (0.2f, -10), (0.8f, -10), (1f, 0))
            .Hand(HandL, (0.2f, -1.0f, 0.35f, 0.3f), (0.8f, -1.0f, 0.35f, 0.3f))
            .Hand(HandR, (0.2f, 1.0f, 0.35f, 0.3f), (0.8f, 1.0f, 0.35f, 0.3f))
            .Squash((0, 1), (0.15f, 0.85f), (0.4f, 1.04f), (1f, 1))
            .Build();

    static AnimationClip Recoil() =>
        new Spec("BlockRecoil", 0.3f, false)
            .Eyes(Face.Shut, 0.01f, 0.26f)
            .Key(Torso, P.EulerX, (0.08f, -18), (0.3f, 0))
            .Squash((0, 1), (0.08f, 0.88f), (0.3f, 1))
            .Build();

    static AnimationClip Death() =>
        new Spec("Death", 0.7f, false)
            .Eyes(Face.KnockedOut, 0.02f, 0.69f)
            .Event(0.3f, "SpawnDeathParticles")
            .Event(0.66f, "OnDeathAnimationComplete")
            .Key(Torso, P.ScaleX, (0, 1), (0.24f, 1.4f), (0.3f, 0), (0.7f, 0))
            .Key(Torso, P.ScaleY, (0, 1), (0.14f, 0.8f), (0.24f, 1.35f), (0.3f, 0), (0.7f, 0))
            .Key(Torso, P.ScaleZ, (0, 1), (0.24f, 1.4f), (0.3f, 0), (0.7f, 0))
            .Key(HandL, P.Active, (0, 1), (0.3f, 0))
            .Key(HandR, P.Active, (0, 1), (0.3f, 0))
            .Key(FootL, P.Active, (0, 1), (0.3f, 0))
            .Key(FootR, P.Active, (0, 1), (0.3f, 0))
            .Build();

    static AnimationClip Fidget() =>
        new Spec("Fidget", 1.2f, false)
            .Eyes(Face.Happy, 0.1f, 1.1f)
            .Event(1.15f, "FidgetEnd")
            .Key(Torso, P.PositionY, (0.15f, 0), (0.35f, 0.45f), (0.55f, 0), (1.2f, 0))
            .Linear(Torso, P.EulerY, (0.2f, 0), (0.55f, 360), (1.2f, 360))
            .Squash((0, 1), (0.15f, 0.82f), (0.3f, 1.12f), (0.55f, 0.85f), (0.7f, 1.03f), (1.2f, 1))
            .Hand(
                HandL,
                (0.6f, -1.0f, 1.5f, 0.3f),
                (0.75f, -0.8f, 1.7f, 0.3f),
                (0.9f, -1.0f, 1.5f, 0.3f),
                (1.05f, -0.8f, 1.7f, 0.3f),
                (1.2f, HandLRest.x, HandLRest.y, HandLRest.z)
            )
            .Build();

    /// <summary>The fighter's state machine, shared by every fighter model.</summary>
    public static readonly AnimatorController Controller = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("Fighter");
        foreach (
            var t in new[]
            {
                "Attack1",
                "Attack2",
                "Attack3",
                "JumpAttack",
                "Spin_Special",
                "Fireball",
                "Slam",
                "Stun",
                "Death",
                "Idle",
                "BlockRecoil",
            }
        )
            c.Trigger(t);
        c.Bool("SuperArmor").Bool("Damage3").Bool("Damage4");
        c.Float("MoveSpeed").Float("Fidgets");
        for (var n = 1; n <= 4; n++)
            c.Float("AttackSpeedMultiplier" + n, 1);
        var locomotion = c.AddState(
            "Locomotion",
            new BlendTree1D("MoveSpeed").Add(0, Idle()).Add(1, Run())
        );
        c.DefaultState = locomotion;
        AnimatorState Action(string name, AnimationClip clip, string trigger, string? speed = null)
        {
            var s = c.AddState(name, clip);
            if (speed is not null)
                s.WithSpeed(1, speed);
            c.FromAnyState(s).When(trigger).Fade(0.04f);
            // Clips end in the rest pose, so the way back needs no fade and never holds up the next action.
            s.To(locomotion).AfterExitTime(1);
            return s;
        }
        Action("Attack1", Attack1(), "Attack1", "AttackSpeedMultiplier1");
        Action("Attack2", Attack2(), "Attack2", "AttackSpeedMultiplier2");
        Action("Attack3", Attack3(), "Attack3", "AttackSpeedMultiplier3");
        Action("Throw", Throw(), "Fireball");
        Action("JumpAttack", Jump(), "JumpAttack");
        Action("Spin_Special", Spin(), "Spin_Special");
        Action("Slam", Slam(), "Slam");
        Action("Stun", Stun(), "Stun");
        Action("BlockRecoil", Recoil(), "BlockRecoil");
        var fidget = c.AddState("Fidget", Fidget());
        locomotion.To(fidget).WhenGreater("Fidgets", 0.5f).Fade(0.1f);
        fidget.To(locomotion).AfterExitTime(1).Fade(0.1f);
        c.FromAnyState(locomotion).When("Idle").Fade(0.1f);
        // Death is final: no transition leaves it.
        var death = c.AddState("Death", Death());
        c.FromAnyState(death).When("Death").Fade(0.03f).NotToSelf();
        return c;
    }
}
