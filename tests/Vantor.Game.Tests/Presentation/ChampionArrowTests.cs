using Vantor.Game.Presentation;

namespace Vantor.Game.Tests.Presentation;

public sealed class ChampionArrowTests
{
    [Fact]
    public void Thirty_degrees_lands_on_the_top_edge_shifted_down()
    {
        var (ax, ay, ox, oy, placed) = ChampionArrowMath.EdgePoint(30, 1920, 1080, 30);
        Assert.True(placed);
        Assert.Equal(1271.8, ax, 1);
        Assert.Equal((1080.0, 0f, -30f), (ay, ox, oy));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-145f)]
    [InlineData(180f)]
    public void Boundary_angles_keep_the_old_point(float a) =>
        Assert.False(ChampionArrowMath.EdgePoint(a, 1920, 1080, 30).placed);
}
