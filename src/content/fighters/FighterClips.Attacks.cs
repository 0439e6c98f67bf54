/*
 * Builds the fighters' attack clips as chains of keyed tracks on a Spec, which Build turns into an
 * AnimationClip. The three melee clips start from Swing, which gives them one length, one set of
 * events and the fierce eyes, and passes their number on to the events; the others set up their
 * own Spec. Event times and pose keys are separate figures, so moving a strike means moving its
 * event and its swoosh window as well. The clips bring the right hand back to its rest pose and
 * the squash back to 1 on their last key, so the next clip starts from a neutral body.
 */
using Vantor.Platform.Animation;
using P = Vantor.Platform.Animation.ClipProperty;

namespace Vantor.Content.Fighters;

internal static partial class FighterClips
{
    /// <summary>A swing: wind-up, strike through the contact moment, follow-through and back to rest.</summary>
    static Spec Swing(string name, int n) =>
        new Spec(name, 0.35f, false)
            .Event(0, "OnAttackBegin", n)
            .Event(0.1f, "PlayAttackParticles", n)
            .Event(0.17f, "OnAttackCheckContact", n)
            .Event(0.33f, "OnAttackFinish", n)
            .Eyes(Face.Fierce, 0.04f, 0.3f);

    /// <summary>
    /// A sweep from right to left: the hand is drawn back at x 1.15, passes in front at 0.17 s,
    /// just when Swing's contact event fires, and ends at x -0.95. The torso turns from 30 to -34
    /// degrees to carry it, and the swoosh shows from 0.12 to 0.27 s, so it is already visible at
    /// contact.
    /// </summary>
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

    /// <summary>
    /// The return stroke, left to right, with the torso turning the opposite way to Attack1, from
    /// -30 to 34 degrees. It keeps the same key times up to the contact at 0.17 s, so both swings
    /// share Swing's events unchanged.
    /// </summary>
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

    /// <summary>
    /// A two-handed overhead blow. Both hands rise to about 2 by 0.12 s and come down at 0.19 s, so
    /// Swing's contact event at 0.17 s falls late in the downstroke, just before the lowest pose.
    /// The body stretches to 1.12 on the way up and flattens to 0.78 on the blow, which gives it
    /// weight.
    /// </summary>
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

    /// <summary>
    /// The release event at 0.28 s lies between the drawn-back key at 0.22 and the outstretched one
    /// at 0.3, three quarters of the way through the stroke, so the throw leaves while the hand is
    /// still moving forward. Retiming those two keys means moving the event with them.
    /// </summary>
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

    /// <summary>
    /// Leaves the ground after a crouch at 0.18 s, peaks at 2.3 and lands at 0.74; the contact
    /// event follows at 0.76 and the deepest squash at 0.78. The feet have height tracks of their
    /// own, which must follow the torso's or the body comes apart in the air. Its attack number, 4,
    /// follows on from the three swings, and its finish event at 1.05 lies inside the 1.1 s clip.
    /// </summary>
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

    /// <summary>
    /// The torso turns 1440 degrees in 2 s, four full turns at 720 degrees a second. The track is
    /// linear so that the speed stays even, and a whole number of turns leaves the fighter facing
    /// as it began. The hands reach full stretch by 0.1 s and hold it until 1.9, with equal keys at
    /// both ends so the pose does not drift.
    /// </summary>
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

    /// <summary>
    /// A slow lift of 0.45 s and a drop of 0.15 s, which makes the blow feel heavy. The impact is
    /// at 0.6 s, where the hands reach 0.15, the torso returns to 0 and the squash is at 0.74;
    /// these keys must move together. The clip carries no events.
    /// </summary>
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
}
