using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Rendering;

public sealed class DrawListBuilderTests
{
    static readonly Mesh Low = Cube("low", 0.5f);
    static readonly Mesh Cubeish = WithLow(Cube("cube", 0.5f), Low);

    public DrawListBuilderTests() => Engine.Boot();

    static Mesh Cube(string name, float h)
    {
        Vector3[] p =
        [
            new(-h, -h, -h),
            new(h, -h, -h),
            new(h, h, -h),
            new(-h, h, -h),
            new(-h, -h, h),
            new(h, -h, h),
            new(h, h, h),
            new(-h, h, h),
        ];
        return new Mesh(
            name,
            p,
            [.. p.Select(Vector3.Normalize)],
            [0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6]
        );
    }

    static Mesh WithLow(Mesh m, Mesh low)
    {
        m.LowDetail = low;
        return m;
    }

    static Camera TopCamera(
        string name,
        float depth = 0,
        RenderTarget? target = null,
        float size = 5,
        int mask = ~0
    )
    {
        var o = new SceneObject(name);
        o.Transform.LocalRotation = VMath.Euler(90, 0, 0);
        o.Transform.LocalPosition = new Vector3(0, 20, 0);
        var c = o.AddComponent<Camera>();
        c.Depth = depth;
        c.Target = target;
        c.OrthographicSize = size;
        c.CullingMask = mask;
        return c;
    }

    static MeshRenderer Thing(string name, Vector3 at, int layer = 0, bool shadow = false)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.LocalPosition = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Cubeish;
        r.ContactShadow = shadow;
        return r;
    }

    static DrawList Frame()
    {
        Engine.Tick(1 / 60f);
        return DrawList.Current;
    }

    [Fact]
    public void Passes_draw_render_targets_first_then_cameras_by_depth()
    {
        var panel = new RenderTarget("panel", 256, 256);
        TopCamera("late", depth: 5);
        TopCamera("early", depth: -1);
        TopCamera("panel", depth: 10, target: panel);
        var disabled = TopCamera("off", depth: 0);
        disabled.Enabled = false;

        var list = Frame();

        Assert.Equal(3, list.PassCount);
        Assert.Same(panel, list.Passes[0].Target);
        Assert.Equal(new RectF(0, 0, 256, 256), list.Passes[0].Viewport);
        Assert.Null(list.Passes[1].Target);
        Assert.Null(list.Passes[2].Target);
        Assert.True(
            list.Passes[1].View.Translation != default || list.Passes[2].View.Translation != default
        );
    }

    [Fact]
    public void A_camera_sees_only_what_is_in_its_view_its_layers_and_shown()
    {
        Layers.Name(8, "Hidden");
        TopCamera("main", mask: ~(1 << 8));
        var inside = Thing("inside", new Vector3(1, 0, 1));
        var edge = Thing("edge", new Vector3(9.1f, 0, 0));
        Thing("far", new Vector3(40, 0, 0));
        Thing("hidden layer", Vector3.Zero, layer: 8);
        var hiddenObject = Thing("hidden object", Vector3.Zero);
        hiddenObject.Owner.SetActive(false);
        var disabled = Thing("disabled", Vector3.Zero);
        disabled.Enabled = false;

        var list = Frame();

        var drawn = list.Passes[0].Meshes.Select(m => m.World.Translation).ToList();
        Assert.Equal(2, drawn.Count);
        Assert.Contains(inside.Transform.Position, drawn);
        // The view reaches x = 5 * 16/9 = 8.9; the cube's corner still pokes in.
        Assert.Contains(edge.Transform.Position, drawn);
        Assert.Equal(1, RenderStats.MeshesCulled);
    }

    [Fact]
    public void What_was_drawn_follows_a_later_change_of_layer_or_a_mesh_emptied_in_place()
    {
        Layers.Name(9, "Backstage");
        TopCamera("main", mask: ~(1 << 9));
        var moved = Thing("moved", Vector3.Zero);
        var hidden = Thing("hidden", new Vector3(1, 0, 0), layer: 9);
        var emptied = Thing("emptied", new Vector3(-1, 0, 0));
        emptied.Mesh = Cube("own", 0.5f);
        Assert.Equal(2, Frame().Passes[0].Meshes.Count);

        moved.Owner.Layer = 9;
        hidden.Owner.Layer = 0;
        emptied.Mesh.Replace([], [], []);
        var drawn = Frame().Passes[0].Meshes;
        Assert.Equal([hidden.Transform.Position], drawn.Select(m => m.World.Translation));

        emptied.Mesh.Replace([.. Cubeish.Positions], [.. Cubeish.Normals], [.. Cubeish.Indices]);
        moved.Owner.Layer = 0;
        Assert.Equal(3, Frame().Passes[0].Meshes.Count);
    }

    [Fact]
    public void Things_culled_last_frame_are_seen_once_they_move_grow_or_change_mesh_into_view()
    {
        TopCamera("main");
        var moved = Thing("moved", new Vector3(40, 0, 0));
        var parent = new SceneObject("Parent").Transform;
        parent.LocalPosition = new Vector3(0, 0, 40);
        var carried = Thing("carried", Vector3.Zero);
        carried.Owner.Transform.SetParent(parent, keepWorld: false);
        var grown = Thing("grown", new Vector3(12, 0, 0));
        var reshaped = Thing("reshaped", new Vector3(11, 0, 0));
        Assert.Empty(Frame().Passes[0].Meshes);

        moved.Transform.LocalPosition = new Vector3(1, 0, 1);
        parent.LocalPosition = Vector3.Zero;
        grown.Transform.LocalScale = new Vector3(8);
        var big = Cube("big", 4);
        reshaped.Mesh = big;

        Assert.Equal(4, Frame().Passes[0].Meshes.Count);
        // A mesh changed in place counts as well.
        reshaped.Mesh = Cube("small", 0.5f);
        Frame();
        var small = reshaped.Mesh!;
        small.Replace([.. big.Positions], [.. big.Normals], [.. big.Indices]);
        Assert.Contains(Frame().Passes[0].Meshes, m => m.Mesh == small);
    }

    [Fact]
    public void A_bounded_group_out_of_view_is_skipped_unplaced_and_drawn_again_once_back()
    {
        TopCamera("main");
        var group = new SceneObject("Group").Transform;
        group.GroupRadius = 1.5f;
        group.LocalPosition = new Vector3(40, 0, 0);
        var pulse = new SceneObject("Pulse").Transform;
        pulse.SetParent(group, keepWorld: false);
        var part = Thing("part", new Vector3(0, 0.3f, 0));
        part.Transform.SetParent(pulse, keepWorld: false);
        Frame();

        // A moved part of a group far out of view counts as culled without its matrix worked out.
        pulse.LocalScale = new Vector3(1.1f);
        Assert.Empty(Frame().Passes[0].Meshes);
        Assert.Equal(1, RenderStats.MeshesCulled);
        Assert.True(part.Transform.WorldDirty);

        // The group's bound reaching in is not enough: the part is tested on its own, then drawn once in view.
        group.LocalPosition = new Vector3(10, 0, 0);
        Assert.Empty(Frame().Passes[0].Meshes);
        group.LocalPosition = new Vector3(1, 0, 1);
        var drawn = Assert.Single(Frame().Passes[0].Meshes);
        Assert.Equal(part.Transform.Position, drawn.World.Translation);
    }

    [Fact]
    public void A_part_follows_the_group_it_is_under_now_not_the_one_it_was_found_under()
    {
        TopCamera("main");
        var far = new SceneObject("Far").Transform;
        far.GroupRadius = 1.5f;
        far.LocalPosition = new Vector3(40, 0, 0);
        var near = new SceneObject("Near").Transform;
        var part = Thing("part", Vector3.Zero);
        part.Transform.SetParent(far, keepWorld: false);
        Assert.Empty(Frame().Passes[0].Meshes);

        // Moved under an unbounded parent in view, it is drawn at once, matrix clean or not.
        part.Transform.SetParent(near, keepWorld: false);
        Assert.Single(Frame().Passes[0].Meshes);

        // A bound given later counts as well, and so does one taken away.
        near.GroupRadius = 1.5f;
        near.LocalPosition = new Vector3(0, 0, 40);
        Assert.Empty(Frame().Passes[0].Meshes);
        near.GroupRadius = 0;
        near.LocalPosition = new Vector3(0, 0, 1);
        Assert.Single(Frame().Passes[0].Meshes);
    }

    [Theory]
    [InlineData(5, "cube")]
    [InlineData(60, "low")]
    public void Small_things_on_screen_use_their_low_detail_mesh(
        float viewHalfHeight,
        string expected
    )
    {
        TopCamera("main", size: viewHalfHeight);
        Thing("thing", Vector3.Zero);

        var list = Frame();

        Assert.Equal(expected, list.Passes[0].Meshes[0].Mesh.Name);
    }

    [Theory]
    [InlineData(true, "cube")]
    [InlineData(false, "low")]
    public void A_small_thing_draws_full_where_its_kind_is_drawn_full_anyway(
        bool bigOneShown,
        string smallDraws
    )
    {
        // Drawn low beside a full one of its kind, the small one would cost a draw call of its own.
        TopCamera("main", size: 5);
        var big = Thing("big", new Vector3(-2, 0, 0));
        big.Owner.SetActive(bigOneShown);
        Thing("small", new Vector3(2, 0, 0)).Transform.LocalScale = new Vector3(0.2f);

        var meshes = Frame().Passes[0].Meshes;

        Assert.All(meshes, m => Assert.Equal(smallDraws, m.Mesh.Name));
        Assert.Equal(bigOneShown ? 2 : 1, meshes.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3000)]
    public void A_crowded_frame_keeps_to_the_triangle_budget_by_simplifying_the_smallest_first(
        int glyphs
    )
    {
        // What the interface draws counts too: each glyph of a text that fills the screen costs two.
        if (glyphs > 0)
        {
            var canvas = Platform.UI.Canvas.Create("Hud");
            var label = Platform
                .UI.Ui.Create("Text", canvas.Owner)
                .Owner.AddComponent<Platform.UI.Label>();
            label.Widget.Size = new Vector2(1900, 1000);
            label.Text = new string('W', glyphs);
        }
        // Copies of 36 triangles well over the budget, fewer than the small quarter of them can bring back
        // within it: each that turns simple saves 34.
        var cube = Cube("cube", 0.5f);
        var coarse = new Mesh("coarse", cube.Positions, cube.Normals, cube.Indices[..6]);
        var fine = new Mesh(
            "fine",
            cube.Positions,
            cube.Normals,
            [.. Enumerable.Repeat(cube.Indices, 9).SelectMany(x => x)]
        )
        {
            LowDetail = coarse,
        };
        TopCamera("main", size: 5);
        int copies = DrawListBuilder.TriangleBudget * 118 / 100 / 36;
        for (int i = 0; i < copies; i++)
        {
            var r = Thing("crowd", new Vector3(i % 60 * 0.1f - 3, 0, i / 60 * 0.1f - 3));
            r.Mesh = fine;
            r.Material = new Material(Colour.White) { Outline = 0 };
            r.Transform.LocalScale = new Vector3(i % 4 == 0 ? 0.9f : 1.2f);
        }

        var meshes = Frame().Passes[0].Meshes;

        int interfaceTriangles = DrawList.Current.Ui.Sum(i => i.Text?.Length ?? 1) * 2;
        Assert.True(glyphs == 0 || interfaceTriangles > 2000, $"{interfaceTriangles}");
        int total = meshes.Sum(m => m.Mesh.TriangleCount) + interfaceTriangles;
        Assert.InRange(total, DrawListBuilder.TriangleBudget - 34, DrawListBuilder.TriangleBudget);
        Assert.All(meshes.Where(m => m.Mesh == coarse), m => Assert.Equal(0.9f, m.World.M11, 3));
        Assert.Contains(meshes, m => m.Mesh == fine && m.World.M11 < 1);
    }

    [Fact]
    public void Contact_shadows_lie_on_the_ground_under_their_objects_and_fade_with_height()
    {
        TopCamera("main");
        Thing("low", new Vector3(2, 0.5f, 0), shadow: true);
        Thing("high", new Vector3(-2, 2.5f, 0), shadow: true);
        Thing("none", new Vector3(0, 0.5f, 2));

        var shadows = Frame().Passes[0].Shadows;

        Assert.Equal(2, shadows.Count);
        Assert.All(shadows, s => Assert.InRange(s.Position.Y, 0, 0.05f));
        Assert.InRange(shadows[0].Position.X, 1.5f, 2.5f);
        Assert.True(shadows[1].Opacity < shadows[0].Opacity);
    }

    [Fact]
    public void Building_a_frame_that_changes_nothing_allocates_nothing()
    {
        TopCamera("main");
        TopCamera("panel", target: new RenderTarget("panel", 64, 64));
        for (int i = 0; i < 50; i++)
            Thing("thing", new Vector3(i % 10 - 5, 0, i / 10 - 2), shadow: i % 2 == 0);
        var list = new DrawList();
        DrawListBuilder.Build(list);
        DrawListBuilder.Build(list);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            DrawListBuilder.Build(list);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(50, list.Passes[1].Meshes.Count);
    }

    [Fact]
    public void The_list_is_rebuilt_each_frame_and_keeps_its_storage()
    {
        TopCamera("main");
        var r = Thing("thing", Vector3.Zero);
        var first = Frame().Passes[0];
        r.Owner.Destroy();
        Engine.Tick(1 / 60f);
        var list = Frame();
        Assert.Same(first, list.Passes[0]);
        Assert.Empty(list.Passes[0].Meshes);
        Assert.Empty(list.Ui);
    }

    [Fact]
    public void Groups_leave_the_list_and_come_back_as_their_parts_are_hidden_switched_and_moved()
    {
        TopCamera("main");
        (Transform root, MeshRenderer[] parts) Group(string name, float x)
        {
            var root = new SceneObject(name).Transform;
            root.GroupRadius = 2;
            root.LocalPosition = new Vector3(x, 0, 0);
            var parts = new MeshRenderer[3];
            for (int i = 0; i < parts.Length; i++)
            {
                var o = new SceneObject($"{name}{i}");
                o.Transform.SetParent(root, keepWorld: false);
                o.Transform.LocalPosition = new Vector3(i * 0.5f - 0.5f, 0, 0);
                parts[i] = o.AddComponent<MeshRenderer>();
                parts[i].Mesh = Cube($"{name}{i}", 0.2f);
            }
            return (root, parts);
        }
        var (a, aParts) = Group("A", -2);
        var (b, bParts) = Group("B", 2);
        var loose = Thing("loose", new Vector3(0, 0, 2));
        string[] Drawn() => [.. Frame().Passes[0].Meshes.Select(m => m.Mesh.Name).Order()];

        // Each step changes the list between frames; what is drawn is then checked against what should be.
        (string step, Action act, string[] drawn)[] steps =
        [
            ("both in view", () => { }, ["A0", "A1", "A2", "B0", "B1", "B2", "cube"]),
            (
                "A leaves",
                () => a.LocalPosition = new Vector3(-40, 0, 0),
                ["B0", "B1", "B2", "cube"]
            ),
            // A part switched off and on again moves to the end of the list, apart from its group.
            (
                "a part of A switched",
                () =>
                {
                    aParts[1].Enabled = false;
                    aParts[1].Enabled = true;
                },
                ["B0", "B1", "B2", "cube"]
            ),
            (
                "A back",
                () => a.LocalPosition = new Vector3(-2, 0, 0),
                ["A0", "A1", "A2", "B0", "B1", "B2", "cube"]
            ),
            (
                "a part of B hidden",
                () => bParts[0].Owner.SetActive(false),
                ["A0", "A1", "A2", "B1", "B2", "cube"]
            ),
            ("B leaves", () => b.LocalPosition = new Vector3(40, 0, 0), ["A0", "A1", "A2", "cube"]),
            (
                "the hidden part shown",
                () => bParts[0].Owner.SetActive(true),
                ["A0", "A1", "A2", "cube"]
            ),
            (
                "B back",
                () => b.LocalPosition = new Vector3(2, 0, 0),
                ["A0", "A1", "A2", "B0", "B1", "B2", "cube"]
            ),
            (
                "a part of A moved into B",
                () => aParts[2].Transform.SetParent(b, keepWorld: false),
                ["A0", "A1", "A2", "B0", "B1", "B2", "cube"]
            ),
            (
                "A leaves again",
                () => a.LocalPosition = new Vector3(-40, 0, 0),
                ["A2", "B0", "B1", "B2", "cube"]
            ),
            ("B hidden whole", () => b.Owner.SetActive(false), ["cube"]),
            ("loose one switched off", () => loose.Enabled = false, []),
            (
                "both back",
                () =>
                {
                    b.Owner.SetActive(true);
                    a.LocalPosition = new Vector3(-2, 0, 0);
                },
                ["A0", "A1", "A2", "B0", "B1", "B2"]
            ),
        ];
        foreach (var (step, act, drawn) in steps)
        {
            act();
            var now = Drawn();
            Assert.True(drawn.SequenceEqual(now), $"{step}: drew {string.Join(" ", now)}");
        }
    }
}
