using System.Numerics;
using System.Runtime.CompilerServices;
using Vantor.Platform.Physics;

namespace Vantor.Platform.Navigation;

/// <summary>
/// Walkable ground over a rectangle of the floor: a grid of cells, each walkable unless a solid collider on <see
/// cref="WallMask"/> stands within <see cref="AgentRadius"/> of it at body height.
/// </summary>
/// <remarks>
/// Built on first use after it is shown, and again whenever <see cref="Build"/> is called (a swapped layout brings
/// its own surface).
/// </remarks>
public sealed partial class NavSurface : Component
{
    /// <summary>Centre of the rectangle in the object's space; its height is the height of the ground.</summary>
    public Vector3 Center;

    /// <summary>Extent of the rectangle along x and z, in world units.</summary>
    public Vector2 Size = new(40, 40);

    public float AgentRadius = 0.5f;
    public float AgentHeight = 2f;

    /// <summary>Obstacles lower than this over the ground are walked over.</summary>
    public float StepHeight = 0.3f;

    public float CellSize = 0.25f;

    /// <summary>Layers whose solid colliders block the ground.</summary>
    public int WallMask = ~0;

    /// <summary>Area bits this surface belongs to (1, the walkable area, by default).</summary>
    public int Area = NavMesh.WalkableArea;

    int width,
        height;
    float originX,
        originZ,
        groundY,
        cell;
    bool[] walkable = [];
    int walkableCount;
    bool dirty = true;
    readonly List<Collider> solids = [];

    /// <summary>Raised after every build.</summary>
    public event Action<NavSurface>? Built;

    public bool IsBuilt => !dirty;
    public int Width => Ensure().width;
    public int Depth => Ensure().height;
    public int WalkableCells => Ensure().walkableCount;

    /// <summary>The height of the ground the surface lies on.</summary>
    public float GroundY => Ensure().groundY;

    int builtInFrame = -1;

    /// <summary>
    /// Whether the grid was built in this frame and no solid has come or gone since: building it again would only
    /// repeat the same work (a match's start samples it before it asks for the rebuild).
    /// </summary>
    internal bool FreshThisFrame =>
        !dirty && changedAreas.Count == 0 && builtInFrame == Clock.FrameCount;

    /// <summary>Asks for a rebuild on next use.</summary>
    public void MarkDirty() => dirty = true;

    protected internal override void OnEnable()
    {
        dirty = true;
        NavMesh.AddSurface(this);
    }

    protected internal override void OnDisable() => NavMesh.RemoveSurface(this);

    internal NavSurface Ensure()
    {
        if (dirty)
            Build();
        else if (changedAreas.Count > 0)
            Patch();
        return this;
    }

    const int MaxPatches = 16;
    readonly List<(Vector3 Min, Vector3 Max)> changedAreas = [];

    /// <summary>A solid came or went: redo the cells it covers on next use (a broken crate, a raised gate).</summary>
    internal void NoteSolidChanged(Collider solid)
    {
        if (dirty || (WallMask & (1 << solid.Owner.Layer)) == 0)
            return;
        solid.Sync();
        var (min, max) = (solid.shape.Min, solid.shape.Max);
        float r = MathF.Max(0, AgentRadius);
        if (
            max.X < originX - r
            || min.X > originX + width * cell + r
            || max.Z < originZ - r
            || min.Z > originZ + height * cell + r
            || max.Y < groundY + StepHeight
            || min.Y > groundY + MathF.Max(AgentHeight, StepHeight + 0.01f)
        )
            return;
        if (solid.GetComponentInParent<NavAgent>() is not null)
            return;
        if (changedAreas.Count >= MaxPatches)
        {
            dirty = true;
            changedAreas.Clear();
            return;
        }
        changedAreas.Add((min, max));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Patch()
    {
        float r = MathF.Max(0, AgentRadius);
        float bandLow = groundY + StepHeight,
            bandHigh = groundY + MathF.Max(AgentHeight, StepHeight + 0.01f);
        foreach (var (min, max) in changedAreas)
        {
            int x0 = Math.Max(0, CellX(min.X - r)),
                x1 = Math.Min(width - 1, CellX(max.X + r)),
                z0 = Math.Max(0, CellZ(min.Z - r)),
                z1 = Math.Min(height - 1, CellZ(max.Z + r));
            for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                walkable[z * width + x] = true;
            solids.Clear();
            PhysicsWorld.CollectSolids(
                new Vector3(originX + x0 * cell - r, bandLow, originZ + z0 * cell - r),
                new Vector3(originX + (x1 + 1) * cell + r, bandHigh, originZ + (z1 + 1) * cell + r),
                WallMask,
                solids
            );
            foreach (var solid in solids)
                if (solid.GetComponentInParent<NavAgent>() is null)
                    Rasterise(solid, r, bandLow, bandHigh, x0, x1, z0, z1);
        }
        changedAreas.Clear();
        Finish();
    }

    /// <summary>Rasterises the blocking colliders now.</summary>
    // Run once a match, the grid's loops would never leave the runtime's first, unoptimised code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Build()
    {
        builtInFrame = Clock.FrameCount;
        dirty = false;
        changedAreas.Clear();
        var c = Transform.TransformPoint(Center);
        cell = MathF.Max(0.02f, CellSize);
        width = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(Size.X) / cell));
        height = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(Size.Y) / cell));
        originX = c.X - width * cell * 0.5f;
        originZ = c.Z - height * cell * 0.5f;
        groundY = c.Y;
        int n = width * height;
        if (walkable.Length != n)
            walkable = new bool[n];
        Array.Fill(walkable, true);
        float r = MathF.Max(0, AgentRadius);
        float bandLow = groundY + StepHeight,
            bandHigh = groundY + MathF.Max(AgentHeight, StepHeight + 0.01f);
        solids.Clear();
        PhysicsWorld.CollectSolids(
            new Vector3(originX - r, bandLow, originZ - r),
            new Vector3(originX + width * cell + r, bandHigh, originZ + height * cell + r),
            WallMask,
            solids
        );
        foreach (var solid in solids)
            if (solid.GetComponentInParent<NavAgent>() is null)
                Rasterise(solid, r, bandLow, bandHigh, 0, width - 1, 0, height - 1);
        PrepareSearch(n);
        Finish();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Finish()
    {
        walkableCount = 0;
        foreach (bool w in walkable)
            if (w)
                walkableCount++;
        LabelRegions();
        linksVersion = -1;
        Built?.Invoke(this);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Rasterise(
        Collider solid,
        float r,
        float bandLow,
        float bandHigh,
        int minX,
        int maxX,
        int minZ,
        int maxZ
    )
    {
        ref readonly var shape = ref solid.shape;
        float low = MathF.Max(bandLow, shape.Min.Y),
            high = MathF.Min(bandHigh, shape.Max.Y);
        if (low > high)
            return;
        float radius = shape.Kind == ShapeKind.Box ? 0 : shape.Radius;
        bool upright = shape.Kind == ShapeKind.Box && MathF.Abs(shape.Rotation.Up().Y) > 0.9999f;
        float mid = (low + high) * 0.5f;
        int x0 = CellX(shape.Min.X - r),
            x1 = CellX(shape.Max.X + r),
            z0 = CellZ(shape.Min.Z - r),
            z1 = CellZ(shape.Max.Z + r);
        for (int z = Math.Max(minZ, z0); z <= Math.Min(maxZ, z1); z++)
        for (int x = Math.Max(minX, x0); x <= Math.Min(maxX, x1); x++)
        {
            int i = z * width + x;
            if (!walkable[i])
                continue;
            float cx = originX + (x + 0.5f) * cell,
                cz = originZ + (z + 0.5f) * cell;
            float distance;
            if (upright)
            {
                // An upright box has the same cross-section at every height: one closest point will do.
                var p = new Vector3(cx, mid, cz);
                distance = Vector3.Distance(p, Geometry.ClosestOnBox(in shape, p));
            }
            else
            {
                var column = WorldShape.Segment(
                    new Vector3(cx, low, cz),
                    new Vector3(cx, high, cz),
                    0
                );
                distance = Geometry.CoreDistance(in shape, in column) - radius;
            }
            if (distance <= r)
                walkable[i] = false;
        }
    }

    int CellX(float x) => (int)MathF.Floor((x - originX) / cell);

    int CellZ(float z) => (int)MathF.Floor((z - originZ) / cell);

    bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < width && z < height;

    Vector3 CellCentre(int i) =>
        new(originX + (i % width + 0.5f) * cell, groundY, originZ + (i / width + 0.5f) * cell);

    /// <summary>True when the point lies over a walkable cell of this surface.</summary>
    public bool IsWalkable(Vector3 point)
    {
        Ensure();
        int x = CellX(point.X),
            z = CellZ(point.Z);
        return InGrid(x, z) && walkable[z * width + x];
    }

    /// <summary>True when the point lies over the surface's rectangle, walkable or not.</summary>
    public bool Covers(Vector3 point)
    {
        Ensure();
        return InGrid(CellX(point.X), CellZ(point.Z));
    }

    /// <summary>The walkable point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>.</summary>
    public bool Sample(Vector3 point, float maxDistance, out Vector3 hit) =>
        SampleWithin(point, maxDistance, -1, out hit);

    /// <summary>As <see cref="Sample"/>, limited to the cells joined to region <paramref name="region"/> (-1 for any).</summary>
    // A match's start places every pip by it in one frame, long before the runtime would have optimised it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal bool SampleWithin(Vector3 point, float maxDistance, int region, out Vector3 hit)
    {
        Ensure();
        hit = default;
        float dy = point.Y - groundY;
        float flatMax2 = maxDistance * maxDistance - dy * dy;
        if (flatMax2 < 0)
            return false;
        float flatMax = MathF.Sqrt(flatMax2);
        int cx = CellX(point.X),
            cz = CellZ(point.Z);
        if (InGrid(cx, cz) && walkable[cz * width + cx] && InRegion(cz * width + cx, region))
        {
            hit = new Vector3(point.X, groundY, point.Z);
            return true;
        }
        int rings = (int)MathF.Ceiling(MathF.Min(flatMax, (width + height) * cell) / cell) + 1;
        float best = float.PositiveInfinity;
        for (int ring = 1; ring <= rings; ring++)
        {
            // Once a hit is found, only rings that could still hold something nearer are searched.
            if ((ring - 1) * cell > MathF.Min(best, flatMax))
                break;
            for (int z = cz - ring; z <= cz + ring; z++)
            {
                bool edgeRow = z == cz - ring || z == cz + ring;
                for (int x = cx - ring; x <= cx + ring; x += edgeRow ? 1 : 2 * ring)
                {
                    if (
                        !InGrid(x, z)
                        || !walkable[z * width + x]
                        || !InRegion(z * width + x, region)
                    )
                        continue;
                    float inset = cell * 0.01f;
                    float nx = Math.Clamp(
                        point.X,
                        originX + x * cell + inset,
                        originX + (x + 1) * cell - inset
                    );
                    float nz = Math.Clamp(
                        point.Z,
                        originZ + z * cell + inset,
                        originZ + (z + 1) * cell - inset
                    );
                    float d = MathF.Sqrt(
                        (nx - point.X) * (nx - point.X) + (nz - point.Z) * (nz - point.Z)
                    );
                    if (d < best && d <= flatMax)
                    {
                        best = d;
                        hit = new Vector3(nx, groundY, nz);
                    }
                }
            }
        }
        return !float.IsPositiveInfinity(best);
    }
}
