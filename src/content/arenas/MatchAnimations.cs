/*
 * Builds the animator controllers of the crate and the spike trap as small state graphs driven by
 * triggers. Each builder declares its triggers, adds states whose clips scale or switch child
 * nodes by name, then wires the transitions between them. MatchTemplates.BuildCrate puts the
 * crate's controller on its root, so the names Box, Band and Break used here have to match the
 * nodes made there.
 */
using Vantor.Platform.Animation;

namespace Vantor.Content.Arenas;

/// <summary>The animator set-ups of the crate and the spike trap.</summary>
internal static class MatchAnimations
{
    /// <summary>Crate: a squash-and-wobble on each hit, a collapse when it breaks.</summary>
    public static AnimatorController Crate()
    {
        var c = new AnimatorController("Crate")
            .Trigger("OnHit")
            .Trigger("OnDeath")
            .Float("DeathBlend");
        var idle = c.AddState("Idle");
        // Both curves share key times and move in opposite directions: at 0.06 the box is 1.14
        // wide and 0.86 tall, at 0.14 it is 0.93 wide and 1.06 tall. Both end at 1, the scale the
        // box rests at.
        var wobble = FloatCurve.Through((0, 1), (0.06f, 1.14f), (0.14f, 0.93f), (0.24f, 1));
        var squash = FloatCurve.Through((0, 1), (0.06f, 0.86f), (0.14f, 1.06f), (0.24f, 1));
        var hit = c.AddState(
            "Hit",
            new AnimationClip("CrateHit")
                .Curve("Box", ClipProperty.ScaleX, wobble)
                .Curve("Box", ClipProperty.ScaleZ, wobble)
                .Curve("Box", ClipProperty.ScaleY, squash)
        );
        var shrink = FloatCurve.Through((0, 1), (0.1f, 1.15f), (0.45f, 0));
        var spread = FloatCurve.Through((0, 0.5f), (0.2f, 1.3f), (0.45f, 1.45f));
        var death = c.AddState(
            "Death",
            new AnimationClip("CrateBreak")
                .Curve("Box", ClipProperty.ScaleX, shrink)
                .Curve("Box", ClipProperty.ScaleY, shrink)
                .Curve("Box", ClipProperty.ScaleZ, shrink)
                .Curve("Band", ClipProperty.Active, FloatCurve.Constant(0))
                .Curve("Break", ClipProperty.Active, FloatCurve.Constant(1))
                // The planks fly apart from where the box stood.
                .Curve("Break", ClipProperty.ScaleX, spread)
                .Curve("Break", ClipProperty.ScaleZ, spread)
        );
        c.FromAnyState(hit).When("OnHit");
        hit.To(idle).AfterExitTime();
        var toDeath = c.FromAnyState(death).When("OnDeath");
        // A repeated trigger must not restart the clip, or the shrunken box would jump back to
        // full size.
        toDeath.CanTransitionToSelf = false;
        return c;
    }

    /// <summary>Spike trap: its spikes sink into the ground before it goes.</summary>
    public static AnimatorController Spike()
    {
        var c = new AnimatorController("Spike").Trigger("RemoveSpike");
        c.AddState("Idle");
        // The spikes flatten to 0.05 of their height in a third of a second; the node itself does
        // not move.
        var sink = c.AddState(
            "Remove",
            new AnimationClip("SpikeRemove").Curve(
                "Spikes",
                ClipProperty.ScaleY,
                FloatCurve.EaseInOut(0, 1, 0.333f, 0.05f)
            )
        );
        var remove = c.FromAnyState(sink).When("RemoveSpike");
        remove.CanTransitionToSelf = false;
        return c;
    }
}
