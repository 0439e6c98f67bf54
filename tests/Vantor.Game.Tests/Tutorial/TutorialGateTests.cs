/*
 * Checks that the tutorial gate stays shut through loading and earlier steps and opens when the
 * finish step shows, seen by its dust object turning active.
 */
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;

namespace Vantor.Game.Tests.Tutorial;

[Collection("Engine")]
public sealed class TutorialGateTests
{
    [Fact]
    public void The_gate_drops_when_the_walk_to_it_begins_and_not_before()
    {
        var r = new TutorialRig();
        var dust = new SceneObject("Dust");
        dust.SetActive(false);
        var gate = new SceneObject("Gate").AddComponent(new TutorialWall { pfx = dust });
        r.Run(1);
        Assert.Same(gate, TutorialWall.instance);
        // Every step's object was live at load; none of that may open the gate.
        Assert.False(dust.ActiveSelf);

        int finish = Array.FindIndex(r.manager.steps, s => s.Owner.Name == "FinishTutorial");
        // Two before the finish, because AdvanceStep raises the index first and so shows the step
        // just ahead of it.
        r.manager.stepIdx = finish - 2;
        r.manager.AdvanceStep();
        Assert.Equal("PlayerUseFireBall", r.Step);
        Assert.False(dust.ActiveSelf);
        r.manager.AdvanceStep();
        Assert.Equal("FinishTutorial", r.Step);
        Assert.True(dust.ActiveSelf);
    }
}
