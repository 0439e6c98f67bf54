/*
 * Builds the clips for standing, running and being hurt, and the idle flourish. Idle and Run loop,
 * so their tracks begin and end on equal values, or the body would jump at the seam; the others
 * play once. Poses are keyed per body part, and events placed on the timeline call out to sound,
 * particles and the code that waits for a clip to end.
 */
using Vantor.Platform.Animation;
using P = Vantor.Platform.Animation.ClipProperty;

namespace Vantor.Content.Fighters;

internal static partial class FighterClips
{
    /// <summary>
    /// A slow breath: the body swells by 4.5 percent at 0.8 s. The left hand peaks at 0.9 s while
    /// the right dips at 0.7, so the parts do not move in lockstep.
    /// </summary>
    static AnimationClip Idle() =>
        new Spec("Idle", 1.6f, true)
            .Squash((0, 1), (0.8f, 1.045f), (1.6f, 1))
            .Key(HandL, P.PositionY, (0, 0.62f), (0.9f, 0.74f), (1.6f, 0.62f))
            .Key(HandR, P.PositionY, (0, 0.7f), (0.7f, 0.6f), (1.6f, 0.7f))
            .Key(HandR, P.EulerZ, (0, -8), (0.8f, -14), (1.6f, -8))
            .Build();

    /// <summary>
    /// One cycle holds two steps, so the torso bounces at 0.125 and 0.375 s and is flattest at 0,
    /// 0.25 and 0.5. The left foot lifts on the first bounce and the right on the second, half a
    /// cycle apart. The audio event fires once a cycle, at 0.01 s.
    /// </summary>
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

    /// <summary>
    /// The sway shrinks from 14 degrees to 12 and then 10 before it settles at 0, so the daze wears
    /// off by itself. The eyes stay shut until 0.9 s, just before the end.
    /// </summary>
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

    /// <summary>
    /// Keys only the torso, the squash and the eyes, with no hand tracks. The jolt peaks at 0.08 s
    /// and takes the remaining 0.22 s to ease out.
    /// </summary>
    static AnimationClip Recoil() =>
        new Spec("BlockRecoil", 0.3f, false)
            .Eyes(Face.Shut, 0.01f, 0.26f)
            .Key(Torso, P.EulerX, (0.08f, -18), (0.3f, 0))
            .Squash((0, 1), (0.08f, 0.88f), (0.3f, 1))
            .Build();

    /// <summary>
    /// The body swells to 1.4 and then vanishes between 0.24 and 0.3 s, when the particle event
    /// fires to cover it. Hands and feet have their own Active tracks and must go off at that same
    /// moment, or they would be left hanging. The scale is held at 0 to the end, so nothing shows
    /// when the completion event fires at 0.66 s.
    /// </summary>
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

    /// <summary>
    /// A hop with one full turn, then a wave. The turn is linear and ends at 0.55 s, on landing; it
    /// is held at 360 degrees, which looks the same as 0, rather than keyed back, which would
    /// unwind it. The left hand then moves between two poses from 0.6 to 1.05 s, and FidgetEnd
    /// fires 0.05 s before the clip runs out.
    /// </summary>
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
}
