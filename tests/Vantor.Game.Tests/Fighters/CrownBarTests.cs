using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

public sealed class CrownBarTests : IDisposable
{
    public CrownBarTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    [Fact]
    public void The_overhead_bar_rises_over_a_worn_crown_and_settles_when_it_is_taken_off()
    {
        var body = FighterRig.Body(FighterRig.Bot(new Vector3(2, 0, 3)));
        body.Transform.LocalScale = new Vector3(1.5f);
        float bare = body.BarAnchor.Y - body.Transform.Position.Y;
        Assert.Equal(Player.BarHeightOverBody * 1.5f, bare, 3);

        // Placed as the scoreboard places it: 3 up at twice its size, which the bar's name would cover.
        var crown = Templates.Create("Crown", body.artContainer!.Owner.Parent!.Transform);
        crown.Transform.LocalPosition = new Vector3(0, 3, 0);
        body.m_crownObj = crown;
        float crowned = body.BarAnchor.Y - body.Transform.Position.Y;
        Assert.Equal((Player.BarHeightOverBody + Player.CrownedBarLift) * 1.5f, crowned, 3);
        Assert.True(crowned > crown.Transform.Position.Y - body.Transform.Position.Y);

        crown.SetActive(false);
        Assert.Equal(bare, body.BarAnchor.Y - body.Transform.Position.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_heal_pickups_plus_floats_over_the_bar_crowned_or_not_and_faces_the_camera(
        bool crowned
    )
    {
        var bot = FighterRig.StillBot(new Vector3(2, 0, 3));
        var body = FighterRig.Body(bot);
        body.Transform.LocalScale = new Vector3(1.5f);
        var crown = Templates.Create("Crown", body.artContainer!.Owner.Parent!.Transform);
        crown.Transform.LocalPosition = new Vector3(0, 3, 0);
        body.m_crownObj = crown;
        crown.SetActive(crowned);
        // Facing sideways, as a fighter running across the view does.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        body.RpcHealPickupActivate();
        // Grown in and settled to its full size, a little before it goes.
        FighterRig.Seconds(0.6f);
        var plus = bot.healPickupPFX!.FindDeep("Plus")!;
        Assert.True(plus.ActiveInHierarchy);
        // Clear of the bar and the name over it, by a fighter's unit at least.
        float over = (plus.Transform.Position.Y - body.BarAnchor.Y) / 1.5f;
        Assert.InRange(over, 1, 3);
        // And it faces the camera, not the fighter's way: edge-on it would read as a stick.
        Assert.Equal(1, Vector3.Transform(Vector3.UnitX, plus.Transform.Rotation).X, 3);
    }
}
