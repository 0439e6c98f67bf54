using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>
/// An arrow on the ground beside the local fighter that points at where the current step wants it to go or aim,
/// so that a player who walked the wrong way always finds the way back.
/// </summary>
public sealed class TutorialGuide : Component
{
    /// <summary>The point the current step leads to, or none.</summary>
    public static Vector3? target;

    /// <summary>Distance from the fighter's centre to the arrow, metres.</summary>
    public float distanceFromFighter = 2.2f;

    /// <summary>Extra distance when the arrow points up the screen, metres: there it would sit under the name and bars.</summary>
    public float clearOfLabels = 1.4f;

    /// <summary>Closer to the target than this, the arrow hides: the ring itself is in view.</summary>
    public float hideWithin = 3f;

    /// <summary>How far the arrow nudges towards the target and back, metres.</summary>
    public float nudge = 0.25f;

    /// <summary>Nudges per second.</summary>
    public float nudgeRate = 1.6f;

    /// <summary>The arrow's art, a child pointing along +z.</summary>
    public SceneObject? arrow;

    protected override void OnLateUpdate()
    {
        if (arrow is null)
            return;
        var fighters = TutorialLinks.Fighters;
        if (
            target is not { } goal
            || TutorialManager.step is null or TutorialStep_Gameplay
            || fighters is null
            || !fighters.TryGetLocalBodyPosition(out var at)
        )
        {
            arrow.SetActive(false);
            return;
        }
        var flat = new Vector3(goal.X - at.X, 0, goal.Z - at.Z);
        float length = flat.Length();
        if (length < hideWithin)
        {
            arrow.SetActive(false);
            return;
        }
        var direction = flat / length;
        float push = nudge * (0.5f + 0.5f * MathF.Sin(Clock.Time * nudgeRate * MathF.Tau));
        arrow.SetActive(true);
        arrow.Transform.Position =
            at
            + direction * (distanceFromFighter + clearOfLabels * MathF.Max(0, direction.Z) + push)
            + new Vector3(0, 0.06f, 0);
        arrow.Transform.Rotation = VMath.LookRotation(direction);
    }
}
