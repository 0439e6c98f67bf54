/*
 * Moves a root object over engine ticks and compares the offset of its three-joint tail's tip
 * before, during and after the move.
 */
using System.Numerics;
using Vantor.Platform.Animation;

namespace Vantor.Platform.Tests.Animation;

public sealed class SecondaryMotionTests
{
    [Fact]
    public void A_tail_trails_behind_a_move_then_settles_back_to_rest()
    {
        Engine.Boot();
        var root = new SceneObject("Body");
        var tail = new SceneObject("Tail", root);
        var joint = tail;
        // Each joint becomes the next one's parent, so the tip rests 3 × 0.5 = 1.5 units behind
        // the tail.
        for (int i = 0; i < 3; i++)
        {
            joint = new SceneObject($"Tail{i}", joint);
            joint.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
        }
        var motion = tail.AddComponent(new SecondaryMotion { Stiffness = 0.1f, Damping = 0.2f });
        Engine.Tick(1 / 60f);
        var restTip = joint.Transform.Position - tail.Transform.Position;

        for (int i = 0; i < 10; i++)
        {
            root.Transform.Position += new Vector3(0.1f, 0, 0);
            Engine.Tick(1 / 60f);
        }
        // Subtracting the tail's position cancels the body's one-unit travel; a rigid chain would
        // give X = 0.
        var tip = joint.Transform.Position - tail.Transform.Position;
        Assert.True(tip.X < -0.05f, $"the tip should lag behind the move, was {tip}");
        // The chain may bend, shortening the offset, but not stretch past its rest length.
        Assert.InRange(tip.Length(), 1.3f, restTip.Length() + 0.01f);

        // Four simulated seconds without movement.
        for (int i = 0; i < 240; i++)
            Engine.Tick(1 / 60f);
        tip = joint.Transform.Position - tail.Transform.Position;
        Assert.True(Vector3.Distance(restTip, tip) < 0.01f, $"settled at {tip}, rest {restTip}");
        _ = motion;
    }
}
