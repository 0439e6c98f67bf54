/*
 * Checks path finding, ground building, point sampling, agents and links on a flat square arena
 * whose obstacles are box colliders on one layer. Tests build the arena with Arena and Wall, then
 * query the static NavMesh, which fills the shared path object, or step the engine so that agents
 * move. Ground follows changes to solids without being told, but a destroyed solid is given a tick
 * before the next query. One test compares the search with a plain flood over the same grid cells,
 * which serves as an independent answer.
 */
using System.Numerics;
using Vantor.Platform.Navigation;
using Vantor.Platform.Physics;

namespace Vantor.Platform.Tests.Navigation;

public sealed class NavigationTests
{
    /// <summary>
    /// Both Wall and the surface's WallMask use this layer; a solid on another layer would fall
    /// outside the mask.
    /// </summary>
    const int WallLayer = 9;
    const float Radius = 0.5f;
    /// <summary>
    /// Each CalculatePath call overwrites this object, so assertions must read it before the next
    /// query.
    /// </summary>
    readonly NavPath path = new();

    public NavigationTests() => Engine.Boot();

    static SceneObject Arena(float size = 20)
    {
        // The default size of 20 runs from -10 to 10 on both axes, and FloodPieces relies on that
        // centring.
        var root = new SceneObject("Arena");
        root.AddComponent(
            new NavSurface
            {
                Size = new Vector2(size, size),
                AgentRadius = Radius,
                WallMask = 1 << WallLayer,
            }
        );
        return root;
    }

    static BoxCollider Wall(SceneObject arena, Vector3 centre, Vector3 size)
    {
        // Callers centre walls at height 1 and make them 2 tall, so they stand on the ground at
        // height 0.
        var w = new SceneObject("Wall", arena) { Layer = WallLayer };
        w.Transform.Position = centre;
        return w.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>Every straight leg of the path stays clear of the wall by nearly the agent's radius.</summary>
    static void AssertClear(NavPath p, BoxCollider wall)
    {
        // Leg i runs from corner i - 1 to corner i and is sampled about every 2% of its length. A
        // path with fewer than two corners has no legs and passes unchecked, so callers check the
        // corners themselves.
        for (int i = 1; i < p.Corners.Count; i++)
        for (float t = 0; t <= 1; t += 0.02f)
        {
            // Raising the sample by 1 brings it to the middle of the wall's height; the comparison
            // itself is made on flattened points.
            var q = Vector3.Lerp(p.Corners[i - 1], p.Corners[i], t) + new Vector3(0, 1, 0);
            var closest = wall.ClosestPoint(q);
            Assert.True(
                Vector3.Distance(q.Flat(), closest.Flat()) > Radius - 0.26f,
                $"leg {i} grazes the wall at {q}"
            );
        }
    }

    [Fact]
    public void Paths_go_round_an_obstacle_nearly_as_short_as_possible()
    {
        var arena = Arena();
        // The wall covers x from -5 to 5, right across the straight line between start and goal,
        // but leaves room at both ends.
        var wall = Wall(arena, new Vector3(0, 1, 0), new Vector3(10, 2, 1));
        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, -5), new Vector3(0, 0, 5), path));
        Assert.Equal(PathStatus.Complete, path.Status);
        Assert.Equal(new Vector3(0, 0, -5), path.Corners[0]);
        Assert.Equal(new Vector3(0, 0, 5), path.Corners[^1]);
        AssertClear(path, wall);
        // The shortest way round the wall grown by the radius: two tangents, two short arcs and the wall's width.
        const float best = 15.18f;
        Assert.InRange(path.Length, best - 0.05f, best * 1.04f);
        // Three is the least for a detour: start, one turn and end. More than five would mean
        // corners that should have been smoothed away.
        Assert.InRange(path.Corners.Count, 3, 5);
    }

    [Fact]
    public void Paths_go_through_a_gap_and_are_partial_when_the_way_is_shut()
    {
        var arena = Arena();
        // This wall covers x from -10 to -1 and its twin 1 to 10. Both reach the arena's edge,
        // which leaves the gap as the only way through.
        Wall(arena, new Vector3(-5.5f, 1, 0), new Vector3(9, 2, 1));
        var right = Wall(arena, new Vector3(5.5f, 1, 0), new Vector3(9, 2, 1));
        // The gap is 2 wide between x = -1 and 1.
        Assert.True(NavMesh.CalculatePath(new Vector3(-6, 0, -4), new Vector3(6, 0, 4), path));
        Assert.Equal(PathStatus.Complete, path.Status);
        // With the agent's radius taken off each side, only about x = -0.5 to 0.5 is passable, so
        // a route through the gap must turn near it.
        Assert.Contains(path.Corners, c => MathF.Abs(c.X) < 1 && MathF.Abs(c.Z) < 1.2f);

        // A crate dropped into the gap shuts it; once it breaks the way is open again, with no rebuild asked for.
        var crate = Wall(arena, new Vector3(0, 1, 0), new Vector3(2, 2, 1));
        Assert.True(NavMesh.CalculatePath(new Vector3(-6, 0, -4), new Vector3(6, 0, 4), path));
        Assert.Equal(PathStatus.Partial, path.Status);
        // A partial path still succeeds, but its last corner stays on the near side of the shut
        // gap.
        Assert.True(path.Corners[^1].Z < 0);
        crate.Owner.Destroy();
        // The tick lets the destruction take effect before the path is asked for again.
        Engine.Tick(1 / 60f);
        Assert.True(NavMesh.CalculatePath(new Vector3(-6, 0, -4), new Vector3(6, 0, 4), path));
        Assert.Equal(PathStatus.Complete, path.Status);
        _ = right;
    }

    [Fact]
    public void A_rebuild_asked_for_in_the_frame_of_a_build_redoes_it_only_when_a_solid_came_since()
    {
        var arena = Arena();
        // The handler is added before the first query, so the build that the query needs is
        // counted.
        var surface = arena.GetComponent<NavSurface>()!;
        int builds = 0;
        surface.Built += _ => builds++;
        Wall(arena, new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        // The query itself asks for no rebuild, yet the ground is there and exactly one build has
        // run by now.
        Assert.True(NavMesh.SamplePosition(new Vector3(6, 0, 6), out _, 1));
        Assert.Equal(1, builds);

        // Same frame and no new solid since the build, so this request is dropped and the count
        // stays at 1.
        NavMesh.RebuildAll();
        Assert.Equal(1, builds);

        // A solid come since, or a later frame, builds it anew, and the grid sees the new block.
        Wall(arena, new Vector3(6, 1, 6), new Vector3(2, 2, 2));
        NavMesh.RebuildAll();
        Assert.Equal(2, builds);
        // This is the very point sampled as walkable above; the new block covers 5 to 7 on both
        // axes.
        Assert.False(surface.IsWalkable(new Vector3(6, 0, 6)));
        // Moving to the next frame is enough for a request to build again, even with nothing
        // added.
        Engine.Tick(1 / 60f);
        NavMesh.RebuildAll();
        Assert.Equal(3, builds);
    }

    [Fact]
    public void Sample_position_finds_the_nearest_walkable_point_within_reach()
    {
        var arena = Arena();
        Wall(arena, new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        // The block spans -2 to 2 and blocks out to 2.5 with the radius, so (3, 3) is open and
        // comes back unchanged.
        Assert.True(NavMesh.SamplePosition(new Vector3(3, 0, 3), out var hit, 1, 1));
        Assert.Equal(new Vector3(3, 0, 3), hit);
        // From inside the block: out to its face plus the radius.
        Assert.True(
            NavMesh.SamplePosition(new Vector3(0.3f, 0.5f, 1.5f), out hit, 2, NavMesh.AllAreas)
        );
        // The nearest way out is the face at z = 2, so the hit lies at 2.5 or up to about one cell
        // further. X stays at 0.3 and the height drops to the ground.
        Assert.InRange(hit.Z, 2 + Radius - 0.01f, 2 + Radius + 0.26f);
        Assert.Equal(0.3f, hit.X, 0.01f);
        Assert.Equal(0, hit.Y);
        // From the middle of the block the nearest open ground is 2.5 away, beyond the reach of
        // 1.5.
        Assert.False(NavMesh.SamplePosition(new Vector3(0, 0, 0), out _, 1.5f, 1));
        // The same point was found with area mask 1; mask 2 leaves out this ground's area, so
        // nothing matches.
        Assert.False(NavMesh.SamplePosition(new Vector3(3, 0, 3), out _, 1, 2));
    }

    /// <summary>
    /// Which walkable cells a walker joins, found the slow way: a flood over eight neighbours where a diagonal
    /// cuts no corner, as the search walks.
    /// </summary>
    static int[] FloodPieces(NavSurface surface, int size, float cell)
    {
        // Cells are numbered row by row: x is i % size and z is i / size. With 80 cells of 0.25,
        // cell 0 has its centre at -9.875 on both axes.
        int n = size * size;
        var open = new bool[n];
        for (int i = 0; i < n; i++)
            open[i] = surface.IsWalkable(
                new Vector3(
                    -size * cell / 2 + (i % size + 0.5f) * cell,
                    0,
                    -size * cell / 2 + (i / size + 0.5f) * cell
                )
            );
        var piece = new int[n];
        // Minus one marks a cell not yet reached. Blocked cells keep it, which callers use to skip
        // them.
        Array.Fill(piece, -1);
        var queue = new Queue<int>();
        for (int seed = 0, count = 0; seed < n; seed++)
        {
            // An open cell still unmarked here was not reached from any earlier seed, so it starts
            // a new piece.
            if (!open[seed] || piece[seed] >= 0)
                continue;
            // Cells are marked when queued, not when taken out, so none enters the queue twice.
            piece[seed] = count;
            queue.Enqueue(seed);
            while (queue.TryDequeue(out int c))
                for (int dz = -1; dz <= 1; dz++)
                for (int dx = -1; dx <= 1; dx++)
                {
                    int x = c % size + dx,
                        z = c / size + dz;
                    // The bounds are tested before the array is read; without them an x of -1
                    // would wrap to the end of the row before.
                    if (x < 0 || z < 0 || x >= size || z >= size || !open[z * size + x])
                        continue;
                    // A diagonal step needs both cells beside it open. Going from (3, 3) to (4, 4)
                    // needs (4, 3) and (3, 4).
                    if (
                        dx != 0
                        && dz != 0
                        && (!open[(c / size) * size + x] || !open[z * size + c % size])
                    )
                        continue;
                    if (piece[z * size + x] < 0)
                    {
                        piece[z * size + x] = count;
                        queue.Enqueue(z * size + x);
                    }
                }
            count++;
        }
        return piece;
    }

    [Fact]
    public void Paths_are_complete_exactly_between_cells_a_flood_joins_before_and_after_a_crate_breaks()
    {
        // Size times Cell must equal the arena's 20, or the flood would sample points other than
        // the surface's cell centres.
        const int Size = 80;
        const float Cell = 0.25f;
        // A fixed seed gives the same layouts and pairs on each run, so a failure can be repeated.
        var rng = new Random(5);
        for (int layout = 0; layout < 4; layout++)
        {
            Engine.Boot();
            var arena = Arena();
            var surface = arena.GetComponent<NavSurface>()!;
            // Closed rooms, of which one wall is a crate, and loose walls and diagonal bars between them.
            var crates = new List<BoxCollider>();
            for (int room = 0; room < 3; room++)
            {
                var c = new Vector3(rng.Next(-6, 7), 1, rng.Next(-6, 7));
                // H is 2 or 3, the distance from the room's centre to its walls. A wall 2h + 1
                // long reaches the outer faces of its neighbours: for h = 2 both end at 2.5, so
                // the corners are closed.
                float h = rng.Next(2, 4);
                Wall(arena, c + new Vector3(0, 0, h), new Vector3(2 * h + 1, 2, 1));
                Wall(arena, c - new Vector3(0, 0, h), new Vector3(2 * h + 1, 2, 1));
                Wall(arena, c + new Vector3(h, 0, 0), new Vector3(1, 2, 2 * h + 1));
                crates.Add(Wall(arena, c - new Vector3(h, 0, 0), new Vector3(1, 2, 2 * h + 1)));
            }
            for (int w = 0; w < 6; w++)
            {
                var bar = Wall(
                    arena,
                    new Vector3(rng.Next(-9, 10), 1, rng.Next(-9, 10)),
                    new Vector3(rng.Next(1, 8), 2, 0.6f)
                );
                // The bars turn by 0, 0.7, 1.4 or 2.1 radians, which gives slanted edges where
                // cutting corners on diagonals matters.
                bar.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(
                    rng.Next(0, 4) * 0.7f,
                    0,
                    0
                );
            }
            // The first round has the crates standing, the second has them gone.
            for (int round = 0; round < 2; round++)
            {
                var piece = FloodPieces(surface, Size, Cell);
                for (int k = 0; k < 150; k++)
                {
                    int a = rng.Next(Size * Size),
                        b = rng.Next(Size * Size);
                    // Pairs that hit a blocked cell are dropped, so a round checks at most 150
                    // pairs.
                    if (piece[a] < 0 || piece[b] < 0)
                        continue;
                    Vector3 At(int i) =>
                        new(
                            -Size * Cell / 2 + (i % Size + 0.5f) * Cell,
                            0,
                            -Size * Cell / 2 + (i / Size + 0.5f) * Cell
                        );
                    // The call returns true for partial paths too; only the status tells the two
                    // apart.
                    Assert.True(NavMesh.CalculatePath(At(a), At(b), path));
                    Assert.Equal(
                        piece[a] == piece[b] ? PathStatus.Complete : PathStatus.Partial,
                        path.Status
                    );
                }
                // A broken crate opens its room: the ground is patched and its pieces counted again.
                foreach (var crate in crates)
                    crate.Owner.Destroy();
                Engine.Tick(1 / 60f);
            }
        }
    }

    static void Run(float seconds)
    {
        // Time moves in whole frames of a sixtieth, so half a second is about 30 ticks.
        for (float t = 0; t < seconds; t += 1 / 60f)
            Engine.Tick(1 / 60f);
    }

    [Fact]
    public void Agents_walk_round_walls_and_take_moves_made_by_code_as_their_place()
    {
        var arena = Arena();
        var wall = Wall(arena, new Vector3(0, 1, 0), new Vector3(10, 2, 1));
        var body = new SceneObject("Bot");
        body.Transform.Position = new Vector3(0, 0, -5);
        var agent = body.AddComponent(
            new NavAgent
            {
                Speed = 5,
                Acceleration = 50,
                StoppingDistance = 0.2f,
            }
        );
        Assert.True(agent.SetDestination(new Vector3(0, 0, 5)));
        // Setting a destination only requests a path; it is worked out during the next tick.
        Assert.True(agent.PathPending);
        Engine.Tick(1 / 60f);
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Run(0.5f);
        // At 50 per second squared the agent reaches its speed of 5 in a tenth of a second, so
        // half a second covers a little over 2 units.
        Assert.True(agent.Velocity.Length() > 4);
        Assert.True(Vector3.Distance(body.Transform.Position, new Vector3(0, 0, -5)) > 2);

        // A knockback somewhere else entirely: the agent carries on from there.
        body.Transform.Position = new Vector3(-8, 0, 6);
        Engine.Tick(1 / 60f);
        // One frame at speed 5 covers about 0.08, so staying within 0.2 shows that it walks on
        // from the new place and is not pulled back.
        Assert.True(Vector3.Distance(body.Transform.Position, new Vector3(-8, 0, 6)) < 0.2f);
        Run(5);
        // The agent halts at its stopping distance of 0.2; the rest is slack.
        Assert.InRange(Vector3.Distance(body.Transform.Position, new Vector3(0, 0, 5)), 0, 0.25f);
        Assert.True(agent.RemainingDistance <= 0.2f + 1e-3f);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        // Switched off, it stays put; moved, then back on, it starts from where it was put.
        agent.Enabled = false;
        body.Transform.Position = new Vector3(7, 0, 7);
        Run(0.2f);
        Assert.Equal(new Vector3(7, 0, 7), body.Transform.Position);
        agent.Enabled = true;
        // This straight run at x = 7 clears the wall's end at x = 5, and its 14 units take under 3
        // of the 4 seconds given.
        agent.SetDestination(new Vector3(7, 0, -7));
        Run(4);
        Assert.True(Vector3.Distance(body.Transform.Position, new Vector3(7, 0, -7)) < 0.25f);
        _ = wall;
    }

    [Fact]
    public void Links_join_ground_that_walls_part_and_agents_cross_them()
    {
        var arena = Arena();
        // The wall spans the arena's whole width, so without a link the two halves do not connect.
        Wall(arena, new Vector3(0, 1, 0), new Vector3(20, 2, 1));
        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, -5), new Vector3(0, 0, 5), path));
        Assert.Equal(PathStatus.Partial, path.Status);

        var hop = new SceneObject("Hop");
        hop.Transform.Position = new Vector3(4, 0, 0);
        // The ends lie 1.5 either side, beyond z = 1, where the wall's half depth plus the radius
        // stops blocking.
        var link = hop.AddComponent(
            new NavLink { Start = new Vector3(0, 0, -1.5f), End = new Vector3(0, 0, 1.5f) }
        );
        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, -5), new Vector3(0, 0, 5), path));
        Assert.Equal(PathStatus.Complete, path.Status);
        // Single also asserts that exactly one corner carries a link; it throws on none or
        // several.
        int at = Enumerable.Range(0, path.Corners.Count).Single(i => path.LinkAt(i) is not null);
        Assert.Same(link, path.LinkAt(at));

        var body = new SceneObject("Bot");
        body.Transform.Position = new Vector3(0, 0, -5);
        // With automatic crossing off, the agent stops at the link and waits until
        // CompleteOffMeshLink is called.
        var agent = body.AddComponent(
            new NavAgent
            {
                Speed = 4,
                Acceleration = 40,
                AutoTraverseOffMeshLink = false,
            }
        );
        agent.SetDestination(new Vector3(0, 0, 5));
        bool sawLink = false;
        // The cap of 600 frames, ten seconds, keeps a broken agent from hanging the test.
        for (int i = 0; i < 600 && !sawLink; i++)
        {
            Engine.Tick(1 / 60f);
            sawLink = agent.IsOnOffMeshLink;
        }
        Assert.True(sawLink);
        Assert.Same(link, agent.CurrentLink.Link);
        var waitAt = body.Transform.Position;
        Run(0.5f);
        Assert.Equal(waitAt, body.Transform.Position);
        agent.CompleteOffMeshLink();
        // No tick runs in between, so the call itself puts the body on the far side.
        Assert.True(body.Transform.Position.Z > 1);
        Run(4);
        Assert.True(Vector3.Distance(body.Transform.Position, new Vector3(0, 0, 5)) < 0.1f);

        // One way: the link is not taken back.
        link.Bidirectional = false;
        // This query runs from the link's End towards its Start, and the changed flag counts at
        // once.
        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, 5), new Vector3(0, 0, -5), path));
        Assert.Equal(PathStatus.Partial, path.Status);
    }

    [Fact]
    public void A_layout_swapped_in_a_running_scene_brings_its_own_ground()
    {
        var first = Arena();
        Wall(first, new Vector3(0, 1, 0), new Vector3(20, 2, 1));
        Engine.Tick(1 / 60f);
        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, -5), new Vector3(0, 0, 5), path));
        Assert.Equal(PathStatus.Partial, path.Status);
        first.Destroy();
        Engine.Tick(1 / 60f);
        // With the first arena gone there is no ground left to sample, not even stale ground.
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 1));
        var second = Arena();
        Wall(second, new Vector3(5, 1, 5), new Vector3(1, 2, 1));
        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, -5), new Vector3(0, 0, 5), path));
        Assert.Equal(PathStatus.Complete, path.Status);
        // Start and end alone: the new wall stands well away from the line x = 0, so nothing of
        // the old wall bends the path.
        Assert.Equal(2, path.Corners.Count);
    }
}
