using System.Numerics;
using Vantor.Content;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Map = Vantor.Game.Match.GameModeManager.LevelMap;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// Scenery stays where it belongs in the picture, a dressed fighter shows one colour from its first frame, and a
/// lobby fighter drops onto its podium with a landing.
/// </summary>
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

    /// <summary>The dojo's raked gravel runs round its hall out to 30 from the middle; the moss begins there.</summary>
    const float GravelEdge = 30;

    /// <summary>Under the tilted match camera a point this high shows this much further up the screen.</summary>
    const float LeanPerHeight = 0.9f;

    [Fact]
    public void The_dojo_bamboo_stands_beyond_the_gravel_and_never_leans_over_it_or_the_hall_in_the_picture()
    {
        var layout = Templates.Create(Map.Level_Map_SkillTryPlay.ToString());
        var bamboo = layout.FindDeep("Bamboo")!.GetComponent<MeshRenderer>()!;
        var world = bamboo.Transform.LocalToWorld;
        Assert.NotEmpty(bamboo.Mesh!.Positions);
        foreach (var local in bamboo.Mesh.Positions)
        {
            var p = Vector3.Transform(local, world);
            bool beside = MathF.Abs(p.X) > GravelEdge || p.Z > GravelEdge;
            bool inFront = p.Z + p.Y * LeanPerHeight < -GravelEdge;
            Assert.True(
                beside || inFront,
                $"bamboo at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) shows over the gravel or the hall"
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

    [Fact]
    public void A_lobby_fighter_drops_onto_its_empty_podium_and_its_landing_raises_the_dust()
    {
        var place = new SceneObject("Place");
        var lobby = Engine.Build(() =>
        {
            var o = new SceneObject("Lobby");
            o.AddComponent(
                new PregameDisplayUI
                {
                    podiumsWithUI = [new(null, null, place.Transform)],
                    pregamePodiumTemplate = "PregamePodium",
                }
            );
            return o;
        });
        var podium = lobby.GetComponent<PregameDisplayUI>()!.podiums[0]!;
        Assert.NotNull(podium.podiumParent!.Owner.FindDeep("PODIUM_Empty"));
        var drop = podium.blobParentAnimation!.Owner.Transform;
        Assert.False(podium.onLandPFX!.ActiveSelf);

        podium.blobParentAnimation.SetTrigger("Spawn");
        Engine.Tick(1 / 60f);
        Assert.True(drop.LocalPosition.Y > 1, "the fighter starts above its podium");
        for (int i = 0; i < 60; i++)
            Engine.Tick(1 / 60f);
        Assert.Equal(0, drop.LocalPosition.Y, 3);
        Assert.True(podium.onLandPFX.ActiveSelf, "the landing raised no dust");
    }
}
