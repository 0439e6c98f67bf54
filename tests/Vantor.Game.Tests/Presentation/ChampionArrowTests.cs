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

    [Theory]
    [InlineData(1900f, 700f, 1216f, 453.6f)] // top-right corner: below the scoreboard
    [InlineData(640f, 719f, 640f, 540f)] // top middle: below the timer
    [InlineData(5f, 719f, 64f, 540f)] // top-left: in from the side, below the counters
    [InlineData(1279f, 300f, 1216f, 300f)] // right edge below the scoreboard: only pulled in
    public void The_arrow_keeps_clear_of_the_edges_timer_and_scoreboard(
        float x,
        float y,
        float ex,
        float ey
    )
    {
        var p = HUDManager.KeepArrowOnScreen(new(x, y), 1280, 720);
        Assert.Equal(ex, p.X, 1);
        Assert.Equal(ey, p.Y, 1);
    }
}
