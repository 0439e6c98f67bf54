using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Rendering;

public sealed class CameraTests
{
    public CameraTests() => Engine.Boot();

    static Camera MakeCamera(bool orthographic, RectF viewport)
    {
        var o = new SceneObject("Camera");
        o.Transform.LocalRotation = VMath.Euler(48, 20, 0);
        o.Transform.LocalPosition = -o.Transform.Forward * 30 + new Vector3(2, 0, 1);
        var c = o.AddComponent<Camera>();
        c.Orthographic = orthographic;
        c.OrthographicSize = 6;
        c.FieldOfView = 50;
        c.Viewport = viewport;
        return c;
    }

    public static TheoryData<bool, float, float, float, float> Views =>
        new()
        {
            { true, 0, 0, 1, 1 },
            { false, 0, 0, 1, 1 },
            { true, 0.5f, 0.25f, 0.5f, 0.5f },
            { false, 0.1f, 0, 0.6f, 1 },
        };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_screen_point_leads_back_to_the_world_point_it_came_from(
        bool orthographic,
        float x,
        float y,
        float w,
        float h
    )
    {
        var camera = MakeCamera(orthographic, new RectF(x, y, w, h));
        Vector3[] points = [new(0, 0, 0), new(3, 1.5f, -2), new(-4, 0, 5), new(1, 4, 2)];
        foreach (var p in points)
        {
            var screen = camera.WorldToScreen(p);
            var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // Distance from the point to the ray.
            var along = Vector3.Dot(p - origin, direction);
            var closest = origin + direction * along;
            Assert.True(
                Vector3.Distance(closest, p) < 1e-3f,
                $"{p} missed the ray by {Vector3.Distance(closest, p)}"
            );
            Assert.True(along > 0, "the point lies behind the ray's start");
            Assert.InRange(screen.Z, 0.1f, 100);
        }
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void The_ground_under_a_screen_point_is_where_it_was(
        bool orthographic,
        float x,
        float y,
        float w,
        float h
    )
    {
        var camera = MakeCamera(orthographic, new RectF(x, y, w, h));
        foreach (var p in new Vector3[] { new(0, 0, 0), new(5, 0, -3), new(-2, 0, 4) })
        {
            var s = camera.WorldToScreen(p);
            Assert.True(Vector3.Distance(camera.ScreenToGround(new Vector2(s.X, s.Y)), p) < 1e-3f);
        }
    }

    [Fact]
    public void The_centre_of_the_view_lies_at_the_centre_of_its_viewport_and_up_the_screen_is_plus_z()
    {
        var o = new SceneObject("Camera");
        o.Transform.LocalRotation = VMath.Euler(48, 0, 0);
        o.Transform.LocalPosition = -o.Transform.Forward * 30;
        var camera = o.AddComponent<Camera>();
        camera.Viewport = new RectF(0.5f, 0, 0.5f, 1);
        var centre = camera.WorldToScreen(Vector3.Zero);
        Assert.Equal(960, centre.X, 2);
        Assert.Equal(360, centre.Y, 2);
        var up = camera.WorldToScreen(new Vector3(0, 0, 1));
        var right = camera.WorldToScreen(new Vector3(1, 0, 0));
        Assert.True(up.Y > centre.Y && MathF.Abs(up.X - centre.X) < 1e-3f);
        Assert.True(right.X > centre.X && MathF.Abs(right.Y - centre.Y) < 1e-3f);
    }
}
