using System.Numerics;
using Vantor.Content;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Presentation;

/// <summary>Overhead plates in a crowd: the farther of two covering plates fades and the nearer draws over it.</summary>
[Collection("Engine")]
public sealed class PlateOverlapTests
{
    const float Frame = 1 / 60f;

    static (StatsBar near, StatsBar far) Stage()
    {
        Engine.Boot();
        Engine.StrictExceptions = true;
        StatsBar.shown.Clear();
        return Engine.Build(() =>
        {
            var hud = Ui.Create("Bars", Canvas.Create("Hud").Owner).Stretched();
            StatsBar Plate()
            {
                var root = Ui.Create("Plate", hud.Owner).Sized(230, 84);
                var bar = root.Owner.AddComponent<StatsBar>();
                bar.canvasGroup = root.Owner.AddComponent<CanvasGroup>();
                return bar;
            }
            // The nearer plate is made first, so it starts under the farther one.
            var near = Plate();
            return (near, Plate());
        });
    }

    /// <summary>Plays frames with the far plate at a canvas offset from the near one, placed each frame as a fighter's body places its plate.</summary>
    static void Run(StatsBar near, StatsBar far, Vector2 offset, float seconds = 0.5f)
    {
        for (float t = 0; t < seconds; t += Frame)
        {
            near.Transform.Position = Canvas.WorldOrigin;
            far.Transform.Position =
                Canvas.WorldOrigin + new Vector3(offset / Canvas.UnitsPerWorldUnit, 0);
            Engine.Tick(Frame);
        }
    }

    [Theory]
    [InlineData(40, 30, true)] // up the arena and a little aside: covered
    [InlineData(-150, 60, true)]
    [InlineData(0, 120, false)] // a plate's height apart: both read
    [InlineData(260, 10, false)] // side by side
    public void TheFartherOfTwoCoveringPlatesFadesUnderTheNearer(float dx, float dy, bool covered)
    {
        var (near, far) = Stage();
        Run(near, far, new Vector2(dx, dy));
        Assert.Equal(1f, near.canvasGroup!.Alpha);
        Assert.Equal(covered ? 0.3f : 1f, far.canvasGroup!.Alpha, 3);
        if (covered)
            Assert.True(near.Transform.SiblingIndex > far.Transform.SiblingIndex);
    }

    [Fact]
    public void AFadedPlateComesBackWhenTheCrowdPartsAndGrassStillHidesIt()
    {
        var (near, far) = Stage();
        Run(near, far, new Vector2(20, 20));
        Assert.Equal(0.3f, far.canvasGroup!.Alpha, 3);
        Run(near, far, new Vector2(400, 20));
        Assert.Equal(1f, far.canvasGroup!.Alpha);
        far.SetInGrass(true);
        Run(near, far, new Vector2(400, 20), 0.2f);
        Assert.Equal(0f, far.canvasGroup!.Alpha);
        // A plate hidden in grass covers nothing, and coming near does not show it.
        Run(near, far, new Vector2(0, -20));
        Assert.Equal(1f, near.canvasGroup!.Alpha);
        Assert.Equal(0f, far.canvasGroup!.Alpha);
    }
}
