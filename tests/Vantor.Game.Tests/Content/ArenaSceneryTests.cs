using System.Numerics;
using Vantor.Content;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Map = Vantor.Game.Match.GameModeManager.LevelMap;

namespace Vantor.Game.Tests.Content;

/// <summary>Scenery stays where it belongs in the picture, and a dressed fighter shows one colour from its first frame.</summary>
[Collection("Engine")]
public sealed class ArenaSceneryTests : IDisposable
{
    public ArenaSceneryTests()
    {
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(1 / 60f);
        Engine.Boot();
        ContentRegistry.RegisterAll();
    }

    public void Dispose()
    {
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(1 / 60f);
    }

    /// <summary>The dojo's hall reaches to its paper screens, a little past its floor's half-size of 24.</summary>
    const float HallEdge = 24.6f;

    /// <summary>Under the tilted match camera a point this high shows this much further up the screen.</summary>
    const float LeanPerHeight = 0.9f;

    [Fact]
    public void The_dojo_bamboo_stands_outside_the_hall_and_never_leans_over_it_in_the_picture()
    {
        var layout = Templates.Create(Map.Level_Map_SkillTryPlay.ToString());
        var bamboo = layout.FindDeep("Bamboo")!.GetComponent<MeshRenderer>()!;
        var world = bamboo.Transform.LocalToWorld;
        Assert.NotEmpty(bamboo.Mesh!.Positions);
        foreach (var local in bamboo.Mesh.Positions)
        {
            var p = Vector3.Transform(local, world);
            bool beside = MathF.Abs(p.X) > HallEdge || p.Z > HallEdge;
            bool inFront = p.Z + p.Y * LeanPerHeight < -HallEdge;
            Assert.True(
                beside || inFront,
                $"bamboo at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) shows over the hall"
            );
        }
        layout.Destroy();
    }

    [Fact]
    public void A_recoloured_fighter_wears_the_new_colour_on_its_hands_and_feet_at_once()
    {
        var model = Engine.Build(() => Templates.Create("FighterArt"));
        Engine.Tick(1 / 60f);
        var art = model.GetComponent<ArtContainer>()!;
        var dressed = new Material(Colour.Hex("#5FE06A"));
        art.SwapMaterial(dressed, null);
        var followers = model.GetComponentsInChildren<SkinFollower>(true);
        Assert.Equal(4, followers.Count);
        Assert.All(
            followers,
            f => Assert.Same(dressed, f.Owner.GetComponent<MeshRenderer>()!.Material)
        );
    }
}
