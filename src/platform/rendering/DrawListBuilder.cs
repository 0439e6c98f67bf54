using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Platform.Rendering;

/// <summary>
/// Fills <see cref="DrawList.Current"/> each frame from the enabled cameras and mesh renderers: one pass per camera
/// (render targets first, then by depth), meshes culled by layer mask and view, the cheaper mesh for small on-screen
/// sizes, and contact shadows.
/// </summary>
/// <remarks>
/// It draws at order 0; the interface adds its items at order 100 and particle systems add theirs to the passes at
/// orders between.
/// </remarks>
internal sealed class DrawListBuilder : EngineSystem
{
    /// <summary>
    /// Below this on-screen diameter in pixels a mesh's low-detail version is drawn. The kit's cheaper meshes
    /// have half the segments, so a round silhouette this size strays from the true curve by under a pixel.
    /// </summary>
    public const float LowDetailPixels = 80;

    const float ShadowFadeHeight = 4;
    const float ShadowOpacity = 0.42f;

    /// <summary>Shadows fall a little way along the light, as the sun stands high but not overhead.</summary>
    const float ShadowDrift = 0.18f;
    const float ShadowLift = 0.012f;

    /// <summary>
    /// Triangles a frame may draw; past it, small things draw their low-detail meshes. It stands below the
    /// frame's limit of 120,000, as the interface's text and slices cost the renderer a little more than
    /// counted here.
    /// </summary>
    public const int TriangleBudget = 110_000;

    const int TrianglesPerQuad = 2;
    const int TrianglesPerSlicedSprite = 9 * TrianglesPerQuad;

    static readonly List<Camera> cameras = [];

    /// <summary>Counts the passes whose low meshes are marked with the full ones they share.</summary>
    static int sharePasses;
    static readonly Comparison<(int index, float pixels)> smallestFirst = (a, b) =>
        a.pixels.CompareTo(b.pixels);
    static readonly Comparison<Camera> cameraOrder = CompareCameras;

    /// <summary>Counts passes, so that a group's test is known to be this pass's.</summary>
    static int groupTests;

    public override int Order => 0;

    // Systems join the frame when the assembly loads, so the engine needs no list of them.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        Engine.AddSystem(new DrawListBuilder());
        Engine.AddSystem(new DrawListOverlays());
    }

    /// <summary>
    /// Lets go of the last frame's cameras and meshes once their scene is torn down: the list is built afresh
    /// before it is drawn again, and until then it would keep the old scene alive through the load's tidy.
    /// </summary>
    internal static void ForgetLastFrame()
    {
        DrawList.Current.Clear();
        cameras.Clear();
    }

    public override void Reset()
    {
        MeshRenderer.ResetAll();
        Camera.ResetAll();
        DrawList.Current.Clear();
    }

    public override void Draw() => Build(DrawList.Current);

    /// <summary>Clears the list and fills its world passes from the scene.</summary>
    public static void Build(DrawList list)
    {
        list.Clear();
        cameras.Clear();
        // Indexing, not foreach: an interface's enumerator would allocate every frame.
        var all = Camera.All;
        for (int i = 0; i < all.Count; i++)
            if (all[i].IsActiveAndEnabled)
                cameras.Add(all[i]);
        cameras.Sort(cameraOrder);
        int drawn = 0,
            culled = 0;
        foreach (var camera in cameras)
        {
            var pass = list.AddPass();
            FillPass(pass, camera, ref drawn, ref culled);
        }
        RenderStats.MeshesDrawn = drawn;
        RenderStats.MeshesCulled = culled;
    }

    static int CompareCameras(Camera a, Camera b)
    {
        bool at = a.Target is not null,
            bt = b.Target is not null;
        if (at != bt)
            return at ? -1 : 1;
        return a.Depth.CompareTo(b.Depth);
    }

    static void FillPass(CameraPass pass, Camera camera, ref int drawn, ref int culled)
    {
        pass.Camera = camera;
        pass.View = camera.View;
        pass.Projection = camera.Projection;
        pass.Target = camera.Target;
        pass.ClearColour = camera.ClearColour;
        pass.ClearScreen = camera.ClearScreen;
        pass.CameraPosition = camera.Transform.Position;
        pass.CameraForward = camera.Transform.Forward;
        var size = camera.PixelSize;
        pass.Viewport = camera.Target is not null
            ? new RectF(0, 0, size.X, size.Y)
            : new RectF(
                camera.Viewport.X * Engine.Host.ScreenWidth,
                camera.Viewport.Y * Engine.Host.ScreenHeight,
                size.X,
                size.Y
            );
        var viewProjection = pass.View * pass.Projection;
        var frustum = new Frustum(viewProjection);
        float pixelsPerUnit = PixelsPerUnit(camera, size.Y);
        int mask = camera.CullingMask;

        bool orthographic = camera.Orthographic;
        // The list itself, not its read-only face: an interface call per renderer adds up over a crowded arena.
        MeshRenderer.KeepRuns();
        var renderers = CollectionsMarshal.AsSpan(MeshRenderer.all);
        int test = ++groupTests;
        for (int i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh is null)
                continue;
            // A group wholly out of view is skipped with the rest of its run before any part's matrix, mesh or
            // object is looked at: most of a crowded arena's moving things are such parts, off screen.
            if (r.CullGroup() is { } group && GroupOutOfView(group, frustum, test))
            {
                culled += r.runLeft;
                i += r.runLeft - 1;
                continue;
            }
            if (r.cullMesh != mesh || r.cullMeshVersion != mesh.Version)
            {
                r.cullMesh = mesh;
                r.cullMeshVersion = mesh.Version;
                r.cullEmpty = mesh.Indices.Length == 0;
                r.cullSphereStale = true;
            }
            if (r.cullEmpty)
                continue;
            if (r.cullLayerStamp != SceneObject.LayerChanges)
            {
                r.cullLayerBit = 1 << r.Owner.Layer;
                r.cullLayerStamp = SceneObject.LayerChanges;
            }
            if ((mask & r.cullLayerBit) == 0)
                continue;
            var transform = r.cullTransform ??= r.Owner.Transform;
            if (r.cullSphereStale || transform.WorldDirty || r.cullWorld != transform.WorldStamp)
            {
                (r.cullCentre, r.cullRadius) = WorldSphere(mesh, transform.LocalToWorld);
                r.cullWorld = transform.WorldStamp;
                r.cullSphereStale = false;
            }
            var centre = r.cullCentre;
            float radius = r.cullRadius;
            if (!frustum.Touches(centre, radius))
            {
                culled++;
                continue;
            }
            var world = transform.LocalToWorld;
            float pixels =
                radius
                * 2
                * (
                    orthographic
                        ? pixelsPerUnit
                        : PixelScaleAt(camera, pixelsPerUnit, centre, size.Y)
                );
            if (mesh.LowDetail is { } low)
            {
                if (pixels < LowDetailPixels)
                    mesh = low;
                else
                    pass.Detailed.Add((pass.Meshes.Count, pixels));
            }
            pass.Meshes.Add(new MeshInstance(mesh, world, r.Material, r.Tint, r.Flash));
            drawn++;
            if (r.ContactShadow)
                AddShadow(pass, r, mesh, world);
        }
    }

    /// <summary>Triangles an instance costs, its outline hull included.</summary>
    static int DrawnTriangles(Mesh mesh, Material m) =>
        mesh.TriangleCount * (m.Outline > 0 && !m.Decal && !m.Transparent ? 2 : 1);

    /// <summary>
    /// Once every system has drawn, a frame over the budget has the smallest things on screen still drawn in
    /// full detail switch to their cheaper meshes until it fits, so a crowded frame loses detail where it
    /// shows least. The interface, particles, trails and shadows count as the renderer draws them.
    /// </summary>
    internal static void KeepToBudget(DrawList list)
    {
        int ui = InterfaceTriangles(list.Ui);
        // One tally of each kind; trimming and sharing below then only move the meshes' share.
        int meshes = 0,
            shadows = 0,
            particles = 0,
            trails = 0;
        for (int p = 0; p < list.PassCount; p++)
        {
            var pass = list.Passes[p];
            foreach (ref readonly var m in CollectionsMarshal.AsSpan(pass.Meshes))
                meshes += DrawnTriangles(m.Mesh, m.Material);
            shadows += pass.Shadows.Count * TrianglesPerQuad;
            particles += pass.Particles.Count * TrianglesPerQuad;
            foreach (ref readonly var t in CollectionsMarshal.AsSpan(pass.Trails))
                if (t.Count >= 2)
                    trails += (t.Count - 1) * TrianglesPerQuad;
        }
        int others = ui + shadows + particles + trails;
        int total = others + meshes;
        int left = 0;
        for (int p = 0; p < list.PassCount; p++)
        {
            var pass = list.Passes[p];
            var detailed = pass.Detailed;
            // Within the budget nothing is trimmed, and the order of the candidates matters to nothing else.
            if (total <= TriangleBudget)
            {
                left += detailed.Count;
                continue;
            }
            detailed.Sort(smallestFirst);
            int k = 0;
            for (; k < detailed.Count && total > TriangleBudget; k++)
            {
                int index = detailed[k].index;
                var m = pass.Meshes[index];
                var low = m.Mesh.LowDetail!;
                total -= DrawnTriangles(m.Mesh, m.Material) - DrawnTriangles(low, m.Material);
                pass.Meshes[index] = m with { Mesh = low };
            }
            left += detailed.Count - k;
        }
        for (int p = 0; p < list.PassCount && total < TriangleBudget; p++)
            total = ShareFullDetail(list.Passes[p], total);
        RenderStats.Budgeted = (total - others, shadows, particles, trails, ui);
        RenderStats.DetailedLeft = left;
    }

    /// <summary>
    /// The renderer draws each distinct mesh in one call, so small things drawn low while others of their kind are
    /// drawn full cost a call of their own. Where the budget has room, they draw full as well: one call fewer, and
    /// sharper. Returns the frame's triangles after.
    /// </summary>
    static int ShareFullDetail(CameraPass pass, int total)
    {
        var meshes = CollectionsMarshal.AsSpan(pass.Meshes);
        // Marked on the low meshes themselves, not in a table: the pass has hundreds of instances, most sharing a few meshes.
        int share = ++sharePasses;
        bool any = false;
        foreach (ref readonly var m in meshes)
            if (m.Mesh.LowDetail is { } low)
            {
                low.fullDrawn = m.Mesh;
                low.fullDrawnIn = share;
                any = true;
            }
        if (!any)
            return total;
        for (int i = 0; i < meshes.Length; i++)
        {
            ref var m = ref meshes[i];
            if (m.Mesh.fullDrawnIn != share)
                continue;
            var full = m.Mesh.fullDrawn!;
            int more = DrawnTriangles(full, m.Material) - DrawnTriangles(m.Mesh, m.Material);
            if (total + more > TriangleBudget)
                continue;
            total += more;
            m = m with { Mesh = full };
        }
        return total;
    }

    static int InterfaceTriangles(List<UiItem> items)
    {
        int n = 0;
        foreach (
            ref readonly var item in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items)
        )
            n += item.Kind switch
            {
                UiItemKind.Text => GlyphsIn(item.Text) * TrianglesPerQuad,
                UiItemKind.Sprite when item.Slice != Vector4.Zero => TrianglesPerSlicedSprite,
                _ => TrianglesPerQuad,
            };
        return n;
    }

    // The interface's texts are mostly the same string objects frame after frame: a small table by identity
    // keeps each one's count, so that its characters are not walked again every frame.
    const int CountedTexts = 256;
    static readonly string?[] countedText = new string?[CountedTexts];
    static readonly int[] countedGlyphs = new int[CountedTexts];

    static int GlyphsIn(string? text)
    {
        if (text is null)
            return 0;
        int slot = RuntimeHelpers.GetHashCode(text) & (CountedTexts - 1);
        if (ReferenceEquals(countedText[slot], text))
            return countedGlyphs[slot];
        int n = 0;
        foreach (char c in text)
            if (!char.IsWhiteSpace(c) && !char.IsLowSurrogate(c))
                n++;
        countedText[slot] = text;
        countedGlyphs[slot] = n;
        return n;
    }

    static void AddShadow(CameraPass pass, MeshRenderer r, Mesh mesh, Matrix4x4 world)
    {
        var half = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        var scale = new Vector3(
            new Vector3(world.M11, world.M12, world.M13).Length(),
            new Vector3(world.M21, world.M22, world.M23).Length(),
            new Vector3(world.M31, world.M32, world.M33).Length()
        );
        float radius = MathF.Max(half.X * scale.X, half.Z * scale.Z) * r.ContactShadowSize;
        var bottom = Vector3.Transform(mesh.BoundsCentre, world);
        float height = MathF.Max(0, bottom.Y - half.Y * scale.Y);
        float opacity = ShadowOpacity * VMath.Clamp01(1 - height / ShadowFadeHeight);
        if (opacity <= 0 || radius <= 0)
            return;
        var drift =
            new Vector3(pass.LightDirection.X, 0, pass.LightDirection.Z)
            * (radius * ShadowDrift + height * 0.3f);
        pass.Shadows.Add(
            new ShadowBlob(
                new Vector3(bottom.X + drift.X, ShadowLift, bottom.Z + drift.Z),
                radius * (1 + height * 0.1f),
                opacity
            )
        );
    }

    /// <summary>Whether a group's bound lies out of view; its parts ask once a pass between them.</summary>
    // Inlined into the loop over every renderer: all but the first part of a group take the stored answer.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool GroupOutOfView(Transform group, in Frustum frustum, int test) =>
        group.groupTestedIn == test ? group.groupOutOfView : TestGroup(group, frustum, test);

    static bool TestGroup(Transform group, in Frustum frustum, int test)
    {
        var world = group.LocalToWorld;
        float maxScale = MathF.Sqrt(MaxAxisSquared(world));
        group.groupOutOfView = !frustum.Touches(world.Translation, group.GroupRadius * maxScale);
        group.groupTestedIn = test;
        return group.groupOutOfView;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float MaxAxisSquared(in Matrix4x4 world) =>
        MathF.Max(
            MathF.Max(
                world.M11 * world.M11 + world.M12 * world.M12 + world.M13 * world.M13,
                world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23
            ),
            world.M31 * world.M31 + world.M32 * world.M32 + world.M33 * world.M33
        );

    static (Vector3 centre, float radius) WorldSphere(Mesh mesh, in Matrix4x4 world)
    {
        var localCentre = mesh.BoundsCentre;
        float localRadius = mesh.BoundsRadius;
        float maxScale = MathF.Sqrt(MaxAxisSquared(world));
        return (Vector3.Transform(localCentre, world), localRadius * maxScale);
    }

    static float PixelsPerUnit(Camera camera, float pixelHeight) =>
        camera.Orthographic ? pixelHeight / (2 * camera.OrthographicSize) : 0;

    static float PixelScaleAt(
        Camera camera,
        float orthoPixelsPerUnit,
        Vector3 point,
        float pixelHeight
    )
    {
        if (camera.Orthographic)
            return orthoPixelsPerUnit;
        float distance = MathF.Max(
            camera.Near,
            Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward)
        );
        return pixelHeight / (2 * distance * MathF.Tan(camera.FieldOfView * VMath.Deg2Rad * 0.5f));
    }

    /// <summary>The six planes of a view, taken from its view-projection matrix (clip depth 0..1).</summary>
    readonly struct Frustum
    {
        readonly Vector4 left,
            right,
            bottom,
            top,
            near,
            far;

        public Frustum(Matrix4x4 m)
        {
            var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
            var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
            var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
            var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
            left = Normalise(c4 + c1);
            right = Normalise(c4 - c1);
            bottom = Normalise(c4 + c2);
            top = Normalise(c4 - c2);
            near = Normalise(c3);
            far = Normalise(c4 - c3);
        }

        static Vector4 Normalise(Vector4 p)
        {
            float l = new Vector3(p.X, p.Y, p.Z).Length();
            return l > 0 ? p / l : p;
        }

        static bool Outside(Vector4 plane, Vector3 c, float r) =>
            plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W < -r;

        public bool Touches(Vector3 c, float r) =>
            !(
                Outside(left, c, r)
                || Outside(right, c, r)
                || Outside(bottom, c, r)
                || Outside(top, c, r)
                || Outside(near, c, r)
                || Outside(far, c, r)
            );
    }
}

/// <summary>Keeps the finished frame to the triangle budget, then lets overlays add their items.</summary>
internal sealed class DrawListOverlays : EngineSystem
{
    public override int Order => int.MaxValue;

    public override void Draw()
    {
        DrawListBuilder.KeepToBudget(DrawList.Current);
        DrawList.RaiseFinishing(DrawList.Current);
    }
}
