using Vantor.Content;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Map = Vantor.Game.Match.GameModeManager.LevelMap;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// The arena is built anew at every load of the fight scene; its big merged meshes are handed over from the
/// build before, and must be the very meshes a fresh build makes.
/// </summary>
[Collection("Engine")]
public sealed class ArenaReuseTests
{
    /// <summary>The merged and tiled meshes of one build of the layout, by renderer order; the layout goes again.</summary>
    static List<Mesh> BuildMeshes(Map map)
    {
        var layout = Templates.Create(map.ToString());
        Engine.Tick(1 / 60f);
        List<Mesh> meshes =
        [
            .. layout
                .GetComponentsInChildren<MeshRenderer>(true)
                .Select(r => r.Mesh!)
                .Where(m => m.Colours is not null),
        ];
        layout.Destroy();
        Engine.Tick(1 / 60f);
        return meshes;
    }

    static void SameContents(Mesh a, Mesh b)
    {
        Assert.Equal(a.Name, b.Name);
        Assert.Equal(a.Positions, b.Positions);
        Assert.Equal(a.Normals, b.Normals);
        Assert.Equal(a.Colours, b.Colours);
        Assert.Equal(a.Indices, b.Indices);
        Assert.Equal(a.LowDetail is null, b.LowDetail is null);
    }

    [Fact]
    public void A_rebuilt_arena_is_handed_its_last_meshes_and_another_arena_lets_them_go()
    {
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(1 / 60f);
        Engine.Boot();
        ContentRegistry.RegisterAll();

        var first = BuildMeshes(Map.Level_Map_02);
        Assert.Contains(first, m => m.Name == "MeadowFloor");
        Assert.Contains(first, m => m.Name == "Flowers");

        var again = BuildMeshes(Map.Level_Map_02);
        Assert.Equal(first.Count, again.Count);
        for (int i = 0; i < first.Count; i++)
            Assert.Same(first[i], again[i]);

        BuildMeshes(Map.Level_Map_5v5);
        var after = BuildMeshes(Map.Level_Map_02);
        Assert.Equal(first.Count, after.Count);
        for (int i = 0; i < first.Count; i++)
        {
            // Hedge pieces keep a store of their own; the arena's merged meshes are made afresh, the same.
            if (first[i].Name != "Hedge")
                Assert.NotSame(first[i], after[i]);
            SameContents(first[i], after[i]);
        }
    }
}
