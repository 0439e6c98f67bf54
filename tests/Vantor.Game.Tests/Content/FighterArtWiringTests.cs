/*
 * Builds fighter, model and move stick templates in a freshly booted engine and checks that their
 * art components are present with their references set. The test framework makes a new instance
 * for each case, so the constructor's clearing, boot and registration run before every one, and
 * Dispose empties the world again.
 */
using Vantor.Content;
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Tests.Content;

/// <summary>The small art components sit where their behaviour needs them, each with its parts assigned.</summary>
[Collection("Engine")]
public sealed class FighterArtWiringTests : IDisposable
{
    public FighterArtWiringTests()
    {
        // The roots are copied to an array first, so destroying them cannot disturb the walk.
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(1 / 60f);
        Engine.Boot();
        ContentRegistry.RegisterAll();
    }

    public void Dispose()
    {
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(1 / 60f);
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Player_Bot")]
    public void Every_body_carries_a_dash_trail_with_its_dust_and_burst(string template)
    {
        var body = Engine.Build(() => Templates.Create(template));
        var trail = body.GetComponentInChildren<BoostTrail>(true);
        Assert.NotNull(trail);
        Assert.NotNull(trail.mainPFX);
        // Exactly one burst is expected, and it has to start switched off.
        Assert.Single(trail.burstPFX);
        Assert.False(trail.burstPFX[0].ActiveSelf);
    }

    [Fact]
    public void The_model_paces_its_dangling_parts_and_the_move_stick_has_its_drag_hint()
    {
        var model = Engine.Build(() => Templates.Create("FighterArt"));
        Assert.NotNull(model.GetComponentInChildren<SecondaryMotionUpdateRate>(true));
        var stick = Engine.Build(() => Templates.Create("Control_MoveStick"));
        var hint = stick.GetComponentInChildren<Rotate_test>(true);
        Assert.NotNull(hint);
        Assert.True(hint.tutorialOnly);
        // One missing reference among the four fails the check.
        Assert.All(
            new[] { hint.target, hint.Sticktarget, hint.targetHand, hint.targetStick },
            Assert.NotNull
        );
    }
}
