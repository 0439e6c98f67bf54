/*
 * Checks how a trail drops points as its object moves, ages them out and hands them to a camera
 * pass as one strip. Each test moves the object and ticks the engine in turn, since points are
 * taken during the tick.
 */
using System.Numerics;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Particles;

public sealed class TrailTests
{
    const float Frame = 1 / 60f;

    public TrailTests() => Engine.Boot();

    [Fact]
    public void Points_follow_movement_age_out_and_clear()
    {
        var trail = new SceneObject("blade").AddComponent(
            new Trail
            {
                Time = 0.2f,
                MinVertexDistance = 0.1f,
                Width = 1,
            }
        );
        // Each step of 0.5 exceeds the least distance of 0.1, and six frames last only 0.1
        // seconds, so all six points are still alive.
        for (int i = 0; i < 6; i++)
        {
            trail.Transform.Position = new Vector3(i * 0.5f, 0, 0);
            Engine.Tick(Frame);
        }
        Assert.Equal(6, trail.PointCount);
        // Standing still drops no points; the old ones die after the trail's time.
        for (int i = 0; i < 15; i++)
            Engine.Tick(Frame);
        // After 0.25 seconds the one point left is the head, which stays with the object while it
        // emits.
        Assert.Equal(1, trail.PointCount);
        trail.Transform.Position = new Vector3(10, 0, 0);
        Engine.Tick(Frame);
        var pass = new CameraPass();
        trail.Draw(pass);
        var strip = Assert.Single(pass.Trails);
        // The strip starts at the newest point, where the width is full.
        Assert.Equal(new Vector3(10, 0, 0), strip.Points[0]);
        Assert.Equal(1, strip.Widths[0], 3);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_trail_that_stops_emitting_shrinks_away()
    {
        var trail = new SceneObject("dash").AddComponent(new Trail { Time = 0.1f });
        for (int i = 0; i < 5; i++)
        {
            trail.Transform.Position = new Vector3(i, 0, 0);
            Engine.Tick(Frame);
        }
        // Without emission the head ages out too, so ten frames, about 0.17 seconds, leave nothing
        // to draw.
        trail.Emitting = false;
        for (int i = 0; i < 10; i++)
            Engine.Tick(Frame);
        Assert.Equal(0, trail.PointCount);
        var pass = new CameraPass();
        trail.Draw(pass);
        Assert.Empty(pass.Trails);
    }
}
