using System.Numerics;
using Vantor.Platform.Physics;
using Phys = Vantor.Platform.Physics.Physics;

namespace Vantor.Platform.Tests.Physics;

public sealed class QueryTests
{
    const float Tolerance = 1e-3f;
    readonly List<RayHit> hits = [];

    public QueryTests() => Engine.Boot();

    static T Add<T>(
        Vector3 position,
        Action<T>? setup = null,
        int layer = 0,
        Vector3? euler = null,
        Vector3? scale = null
    )
        where T : Collider, new()
    {
        var o = new SceneObject(typeof(T).Name) { Layer = layer };
        o.Transform.Position = position;
        if (euler is { } e)
            o.Transform.EulerAngles = e;
        if (scale is { } s)
            o.Transform.LocalScale = s;
        var c = new T();
        setup?.Invoke(c);
        return o.AddComponent(c);
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(
            Vector3.Distance(expected, actual) < Tolerance,
            $"expected {expected}, got {actual}"
        );

    public static TheoryData<string, Vector3, float, Vector3, Vector3> BoxSweeps =>
        new()
        {
            // name, start, expected distance, expected point, expected normal (box of half size 1 at the origin)
            { "face", new(-5, 0, 0), 3.5f, new(-1, 0, 0), new(-1, 0, 0) },
            { "edge", new(-5, 0, 1.3f), 3.6f, new(-1, 0, 1), new(-0.8f, 0, 0.6f) },
            {
                "corner",
                new(-5, 1.3f, 1.3f),
                4 - MathF.Sqrt(0.07f),
                new(-1, 1, 1),
                Vector3.Normalize(new(-MathF.Sqrt(0.07f), 0.3f, 0.3f))
            },
        };

    [Theory]
    [MemberData(nameof(BoxSweeps))]
    public void Ball_sweeps_meet_box_faces_edges_and_corners(
        string name,
        Vector3 start,
        float distance,
        Vector3 point,
        Vector3 normal
    )
    {
        var box = Add<BoxCollider>(Vector3.Zero, b => b.Size = new Vector3(2));
        Assert.True(Phys.SphereCast(start, 0.5f, Vector3.UnitX, out var hit, 20), name);
        Assert.Same(box, hit.Collider);
        Assert.Equal(distance, hit.Distance, Tolerance);
        Near(point, hit.Point);
        Near(normal, hit.Normal);
    }

    [Fact]
    public void Sweeps_just_past_an_edge_miss_and_turned_scaled_boxes_are_respected()
    {
        Add<BoxCollider>(Vector3.Zero, b => b.Size = new Vector3(2));
        Assert.False(Phys.SphereCast(new Vector3(-5, 0, 1.51f), 0.5f, Vector3.UnitX, out _, 20));

        Engine.Boot();
        // Turned 45 degrees about y, a corner points at the ray; stretched twice along its own x.
        Add<BoxCollider>(Vector3.Zero, b => b.Size = new Vector3(2), euler: new Vector3(0, 45, 0));
        Assert.True(Phys.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, out var hit));
        Assert.Equal(5 - MathF.Sqrt(2), hit.Distance, Tolerance);

        Engine.Boot();
        Add<BoxCollider>(Vector3.Zero, b => b.Size = new Vector3(2), scale: new Vector3(2, 1, 1));
        Assert.True(Phys.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, out hit));
        Assert.Equal(3, hit.Distance, Tolerance);
    }

    [Fact]
    public void Sweeps_report_what_they_start_in_at_distance_zero_against_the_sweep_but_rays_do_not()
    {
        var box = Add<BoxCollider>(Vector3.Zero, b => b.Size = new Vector3(2));
        // Centre inside, and centre outside but the ball already touching.
        foreach (var start in new[] { new Vector3(0.2f, 0, 0), new Vector3(-1.3f, 0, 0) })
        {
            Assert.True(Phys.SphereCast(start, 0.5f, Vector3.UnitX, out var hit, 10));
            Assert.Same(box, hit.Collider);
            Assert.Equal(0, hit.Distance);
            Near(-Vector3.UnitX, hit.Normal);
        }
        Assert.False(Phys.Raycast(new Vector3(0.2f, 0, 0), Vector3.UnitX, out _, 10));
        Assert.False(Phys.SphereCast(new Vector3(0.2f, 0, 0), 0.5f, Vector3.Zero, out _, 10));
        Assert.Equal(
            0,
            Phys.SphereCastAll(
                Vector3.Zero,
                0.5f,
                Vector3.Zero,
                10,
                Phys.AllLayers,
                QueryTriggers.Collide,
                hits
            )
        );
    }

    [Fact]
    public void Spheres_and_capsules_are_met_where_their_surfaces_are()
    {
        var ball = Add<SphereCollider>(new Vector3(0, 0, 0), s => s.Radius = 1);
        Assert.True(Phys.SphereCast(new Vector3(-5, 0, 0), 0.5f, Vector3.UnitX, out var hit));
        Assert.Equal(3.5f, hit.Distance, Tolerance);
        Near(new Vector3(-1, 0, 0), hit.Point);

        Engine.Boot();
        // Lying along x, scaled by 2: radius 1, total length 8, so the cap's tip is at x = -4.
        Add<CapsuleCollider>(
            Vector3.Zero,
            c =>
            {
                c.Radius = 0.5f;
                c.Height = 4;
                c.Direction = CapsuleAxis.X;
            },
            scale: new Vector3(2)
        );
        Assert.True(Phys.Raycast(new Vector3(-10, 0, 0), Vector3.UnitX, out hit));
        Assert.Equal(6, hit.Distance, Tolerance);
        Assert.True(Phys.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out hit));
        Assert.Equal(4, hit.Distance, Tolerance);
        Near(Vector3.UnitY, hit.Normal);
        _ = ball;
    }

    [Fact]
    public void Masks_and_triggers_filter_and_all_hits_come_nearest_first()
    {
        var near = Add<SphereCollider>(new Vector3(2, 0, 0), layer: 9);
        var trigger = Add<SphereCollider>(new Vector3(4, 0, 0), s => s.IsTrigger = true, layer: 9);
        var far = Add<BoxCollider>(new Vector3(6, 0, 0), layer: 13);
        var inside = Add<SphereCollider>(new Vector3(0, 0, 0), layer: 9);
        var origin = Vector3.Zero;

        Phys.SphereCastAll(
            origin,
            0.2f,
            Vector3.UnitX,
            10,
            Phys.AllLayers,
            QueryTriggers.Collide,
            hits
        );
        Assert.Equal([inside, near, trigger, far], hits.Select(h => h.Collider));
        Assert.Equal(0, hits[0].Distance);

        Phys.SphereCastAll(origin, 0.2f, Vector3.UnitX, 10, 1 << 9, QueryTriggers.Ignore, hits);
        Assert.Equal([inside, near], hits.Select(h => h.Collider));

        Phys.RaycastAll(
            new Vector3(-1, 0, 0),
            Vector3.UnitX,
            8,
            (1 << 9) | (1 << 13),
            QueryTriggers.Collide,
            hits
        );
        Assert.Equal([inside, near, trigger, far], hits.Select(h => h.Collider));
        // The trigger's surface is 4.5 away: past the end of the ray.
        Phys.RaycastAll(
            new Vector3(-1, 0, 0),
            Vector3.UnitX,
            4,
            1 << 9,
            QueryTriggers.Collide,
            hits
        );
        Assert.Equal([inside, near], hits.Select(h => h.Collider));

        Assert.True(Phys.Raycast(new Vector3(-1, 0, 0), Vector3.UnitX, out var first, 10, 1 << 13));
        Assert.Same(far, first.Collider);

        var found = new List<Collider>();
        Phys.OverlapSphere(
            new Vector3(3, 0, 0),
            0.6f,
            Phys.AllLayers,
            QueryTriggers.Collide,
            found
        );
        Assert.Equal([near, trigger], found.OrderBy(c => c.Transform.Position.X));
        Phys.OverlapSphere(new Vector3(3, 0, 0), 0.6f, Phys.AllLayers, QueryTriggers.Ignore, found);
        Assert.Equal([near], found);
        Assert.False(Phys.CheckSphere(new Vector3(3, 5, 0), 1));

        // Hidden objects are not there for queries.
        near.Owner.SetActive(false);
        Assert.False(Phys.CheckSphere(new Vector3(2, 0, 0), 0.1f));
    }

    /// <summary>Each step changes one thing and nothing else, so a query that kept the world as it was would miss.</summary>
    [Fact]
    public void Queries_see_every_kind_of_change_made_since_the_last_one()
    {
        var ball = Add<SphereCollider>(new Vector3(0, 0, 0), s => s.Radius = 0.5f);
        var box = Add<BoxCollider>(new Vector3(10, 0, 0));
        Assert.True(Phys.CheckSphere(new Vector3(0, 0, 0), 0.1f));
        Assert.False(Phys.CheckSphere(new Vector3(0, 0, 3), 0.1f));

        ball.Radius = 4;
        Assert.True(Phys.CheckSphere(new Vector3(0, 0, 3), 0.1f));
        ball.Center = new Vector3(0, 0, -20);
        Assert.False(Phys.CheckSphere(new Vector3(0, 0, 3), 0.1f));
        // Moved past the box along x: the order along x must be put right again.
        ball.Transform.Position = new Vector3(30, 0, 20);
        Assert.True(Phys.CheckSphere(new Vector3(30, 0, 0), 0.1f));
        box.Size = new Vector3(1, 1, 9);
        Assert.True(Phys.CheckSphere(new Vector3(10, 0, 4), 0.1f));
        box.Owner.SetActive(false);
        Assert.False(Phys.CheckSphere(new Vector3(10, 0, 0), 0.1f));
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(-5, 0, 0);
        ball.Transform.SetParent(holder.Transform, keepWorld: false);
        Assert.True(Phys.CheckSphere(new Vector3(25, 0, 0), 0.1f));
        Assert.False(Phys.CheckSphere(new Vector3(30, 0, 0), 0.1f));
        box.Owner.SetActive(true);
        Assert.True(Phys.CheckSphere(new Vector3(10, 0, 0), 0.1f));
    }

    [Fact]
    public void Two_hundred_moving_colliders_query_without_allocating()
    {
        var bodies = new List<SphereCollider>();
        for (int i = 0; i < 200; i++)
            bodies.Add(
                Add<SphereCollider>(
                    new Vector3(i % 20 * 3, 0, i / 20 * 3),
                    s => s.IsTrigger = i % 3 == 0
                )
            );
        var found = new List<Collider>(256);
        hits.Capacity = 256;
        void Round(int k)
        {
            foreach (var b in bodies)
                b.Transform.Position += new Vector3(0.01f, 0, 0);
            Phys.SphereCastAll(
                new Vector3(-1, 0, k % 10 * 3),
                0.5f,
                Vector3.UnitX,
                100,
                Phys.AllLayers,
                QueryTriggers.Collide,
                hits
            );
            Phys.OverlapSphere(
                new Vector3(10, 0, 10),
                4,
                Phys.AllLayers,
                QueryTriggers.Ignore,
                found
            );
            Phys.Raycast(new Vector3(30, 10, 15), -Vector3.UnitY, out _);
        }
        Round(0);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < 50; k++)
            Round(k);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, hits.Count);
    }
}
