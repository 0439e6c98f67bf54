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
internal static partial class FighterClips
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
