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
}
