/*
 * Checks CameraScaleStats, both its size lookup by level, where the unlisted level 40 gets level
 * one's 9, and its smoothing factor.
 */
using Vantor.Game.Presentation;

namespace Vantor.Game.Tests.Presentation;

public sealed class CameraScaleTests
{
    static CameraScaleStats Table()
    {
        var t = new CameraScaleStats();
        t.InitValues([new(1, 9), new(2, 9.5f), new(5, 11)]);
        return t;
    }

    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 9.5f)]
    [InlineData(5, 11)]
    [InlineData(40, 9)]
    public void Zooms_by_level_and_falls_back_to_level_one(int level, float size) =>
        Assert.Equal(size, Table().GetSize(level));

    [Fact]
    public void Smoothing_leaves_the_same_share_after_a_second_at_any_frame_rate()
    {
        // Each step must keep 0.05^(1/fps) of the gap, about 0.905 at 30 frames a second, for 0.05
        // to remain.
        foreach (int fps in new[] { 30, 60, 144 })
        {
            float gap = 1;
            for (int i = 0; i < fps; i++)
                gap -= gap * CameraScaleStats.SmoothingFactor(0.05f, 1f / fps);
            Assert.Equal(0.05f, gap, 4);
        }
    }
}
