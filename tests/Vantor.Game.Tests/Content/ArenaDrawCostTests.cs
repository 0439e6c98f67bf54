using Vantor.Content;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Map = Vantor.Game.Match.GameModeManager.LevelMap;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// The arena's big merged props must let the renderer save: a piece off screen is culled only when it is
/// short, and a crowded frame can only fall back on a cheaper version that exists.
/// </summary>
[Collection("Engine")]
public sealed class ArenaDrawCostTests
{
    /// <summary>About a third of the ground the match camera shows across.</summary>
    const float LongestPiece = 16;

    /// <summary>The layout's renderers of one mesh name; the layout is taken down again, so that what it
    /// registers (its pip spots, its managers) is not left behind for the next test in this process.</summary>
    static List<MeshRenderer> Renderers(Map map, string meshName)
    {
        // A boot forgets the roots without tearing them down; an arena left standing keeps its spots registered.
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(1 / 60f);
        Engine.Boot();
        ContentRegistry.RegisterAll();
        var layout = Templates.Create(map.ToString());
        Engine.Tick(1 / 60f);
        List<MeshRenderer> found =
        [
            .. layout
                .GetComponentsInChildren<MeshRenderer>(true)
                .Where(r => r.Mesh?.Name.StartsWith(meshName, StringComparison.Ordinal) == true),
        ];
        layout.Destroy();
        Engine.Tick(1 / 60f);
        return found;
    }

    public static TheoryData<Map, string, bool> MergedProps =>
        new()
        {
            // map, mesh, must be split into short pieces
            { Map.Level_Map_02, "Hedge", true },
            { Map.Level_Map_5v5, "Crowd", false },
        };

    [Theory]
    [MemberData(nameof(MergedProps))]
    public void Merged_props_have_a_cheaper_version_and_long_ones_come_in_pieces(
        Map map,
        string meshName,
        bool inPieces
    )
    {
        var renderers = Renderers(map, meshName);
        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            var mesh = r.Mesh!;
            var low = mesh.LowDetail;
            Assert.NotNull(low);
            Assert.True(
                low.TriangleCount * 4 <= mesh.TriangleCount * 3,
                $"{mesh.Name}: {low.TriangleCount} of {mesh.TriangleCount} triangles is no saving"
            );
            // The cheaper version stands where the full one does, so switching never moves the prop.
            Assert.True(Vector3Near(low.BoundsMin, mesh.BoundsMin, 0.2f));
            Assert.True(Vector3Near(low.BoundsMax, mesh.BoundsMax, 0.2f));
            if (inPieces)
            {
                var size = mesh.BoundsMax - mesh.BoundsMin;
                Assert.InRange(MathF.Max(size.X, size.Z), 0, LongestPiece);
            }
        }
        // The renderer draws every copy of a mesh in one call: pieces are copies of few meshes.
        if (inPieces)
            Assert.InRange(
                renderers.Select(r => r.Mesh).Distinct().Count(),
                1,
                renderers.Count / 2
            );
    }

    [Theory]
    [InlineData("Crowd", 10, 34f)]
    [InlineData("Stands", 4, 100f)]
    public void The_stadium_merges_its_stands_once_however_often_it_is_built(
        string meshName,
        int pieces,
        float longestSpan
    )
    {
        // Merging the stands stalled the frame that switched to this arena; a rebuild must only place them.
        var first = Renderers(Map.Level_Map_5v5, meshName);
        var again = Renderers(Map.Level_Map_5v5, meshName);
        Assert.Equal(pieces, first.Count);
        Assert.Equal(first.Select(r => r.Mesh), again.Select(r => r.Mesh));
        // The crowd comes in stretches, so the cull drops those out of view: drawn whole it took a crowded
        // corner of the pitch over the frame's triangle budget.
        foreach (var mesh in first.Select(r => r.Mesh!))
        {
            Assert.True(mesh.TriangleCount > 0);
            var size = mesh.BoundsMax - mesh.BoundsMin;
            Assert.InRange(MathF.Max(size.X, size.Z), 1, longestSpan);
        }
    }

    static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b, float within) =>
        System.Numerics.Vector3.Distance(a, b) <= within;
}
