/*
 * Builds real content from the template registry and measures the result: mesh vertices are moved
 * into world space and compared with fixed distances, colliders or heights. The engine's world is
 * static state shared with other test classes, so the class joins the "Engine" collection, whose
 * classes xUnit runs one after another. xUnit makes a new instance for each test, so the
 * constructor empties the world, boots the engine and registers content each time, and Dispose
 * empties the world again. The layout tests also destroy the layout they built.
 */
using System.Numerics;
using Vantor.Content;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Map = Vantor.Game.Match.GameModeManager.LevelMap;

namespace Vantor.Game.Tests.Content;

/// <summary>
/// Scenery stays where it belongs in the picture, walls are drawn where they stand in the way, a dressed fighter
/// shows one colour from its first frame, and a lobby fighter drops onto its podium with a landing.
/// </summary>
[Collection("Engine")]
public sealed class ArenaSceneryTests : IDisposable
{
    public ArenaSceneryTests()
    {
        // The roots are copied to an array first so that destroying one cannot disturb the walk
        // over them. The tick afterwards gives the engine a frame to deal with the destroyed
        // objects before Boot and the content registration.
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
        // The template is found by the enum member's own name, so renaming the member without
        // renaming the template breaks this lookup.
        var layout = Templates.Create(Map.Level_Map_SkillTryPlay.ToString());
        var bamboo = layout.FindDeep("Bamboo")!.GetComponent<MeshRenderer>()!;
        var world = bamboo.Transform.LocalToWorld;
        // Without this check an empty mesh would pass, because the loop below would assert
        // nothing.
        Assert.NotEmpty(bamboo.Mesh!.Positions);
        foreach (var local in bamboo.Mesh.Positions)
        {
            var p = Vector3.Transform(local, world);
            // Past either side or past the far edge (positive Z) a point is clear of the gravel at
            // any height, since leaning up the screen only carries it further off.
            bool beside = MathF.Abs(p.X) > GravelEdge || p.Z > GravelEdge;
            // On the near side height counts against the point. At Z -35 and height 5 it shows at
            // -35 + 4.5 = -30.5 and passes; at height 6 it shows at -29.6, over the gravel, and
            // fails.
            bool inFront = p.Z + p.Y * LeanPerHeight < -GravelEdge;
            Assert.True(
                beside || inFront,
                $"bamboo at ({p.X:0.0}, {p.Y:0.0}, {p.Z:0.0}) shows over the gravel or the hall"
            );
        }
        layout.Destroy();
    }

    /// <summary>The meadow's playing field reaches this far from its middle along both axes; the hedge stands beyond.</summary>
    const float MeadowHalf = 40;

    /// <summary>How far a drawn wall may stray past the block that stops fighters (stones jut, bales sit askew).</summary>
    const float WallStray = 0.3f;

    /// <summary>
    /// Takes the box from the transformed vertices themselves, so rotation and scale are accounted
    /// for. The bounds start inside out, and the first vertex sets both; a mesh with no vertices
    /// would return them still inverted. The renderer must have a mesh.
    /// </summary>
    static (Vector3 min, Vector3 max) WorldBounds(MeshRenderer r)
    {
        var world = r.Transform.LocalToWorld;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var local in r.Mesh!.Positions)
        {
            var p = Vector3.Transform(local, world);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    [Fact]
    public void The_meadow_draws_each_wall_over_its_colliders_and_no_wider()
    {
        var layout = Templates.Create(Map.Level_Map_02.ToString());
        Engine.Tick(1 / 60f);
        // A wall is a parent object with one or more "Block" children, so grouping the colliders
        // by parent gives one group per wall.
        var walls = layout
            .GetComponentsInChildren<Vantor.Platform.Physics.BoxCollider>(true)
            .Where(c => c.Owner.Name == "Block")
            .GroupBy(c => c.Transform.Parent)
            .ToList();
        // The fixed count also guards the loop: if the blocks were renamed there would be no
        // groups and nothing below would be checked.
        Assert.Equal(8, walls.Count);
        foreach (var wall in walls)
        {
            var boxMin = new Vector3(float.MaxValue);
            var boxMax = new Vector3(float.MinValue);
            var drawnMin = new Vector3(float.MaxValue);
            var drawnMax = new Vector3(float.MinValue);
            foreach (var block in wall)
            {
                // The box is read as centred on its transform, unrotated and unscaled, so a block
                // has to be built that way for these bounds to hold.
                boxMin = Vector3.Min(boxMin, block.Transform.Position - block.Size / 2);
                boxMax = Vector3.Max(boxMax, block.Transform.Position + block.Size / 2);
                var r = block.Owner.GetComponent<MeshRenderer>();
                Assert.True(r is { Enabled: true, Mesh: not null }, "a wall block is drawn");
                var (min, max) = WorldBounds(r!);
                drawnMin = Vector3.Min(drawnMin, min);
                drawnMax = Vector3.Max(drawnMax, max);
            }
            var at =
                $"wall over ({boxMin.X:0.0}..{boxMax.X:0.0}, {boxMin.Z:0.0}..{boxMax.Z:0.0}) drawn over "
                + $"({drawnMin.X:0.0}..{drawnMax.X:0.0}, {drawnMin.Z:0.0}..{drawnMax.Z:0.0})";
            // Drawn within its blocks, give or take, and over most of them: a fighter stops where the wall shows.
            Assert.True(
                drawnMin.X >= boxMin.X - WallStray && drawnMax.X <= boxMax.X + WallStray,
                at
            );
            Assert.True(
                drawnMin.Z >= boxMin.Z - WallStray && drawnMax.Z <= boxMax.Z + WallStray,
                at
            );
            var size = boxMax - boxMin;
            var drawn = drawnMax - drawnMin;
            // A wall whose blocks span 10 must be drawn at least 8.5 long, while the stray limits
            // above allow it at most 10.6.
            Assert.True(drawn.X >= size.X * 0.85f && drawn.Z >= size.Z * 0.85f, at);
            // The lowest drawn point has to lie close to height 0, so that a wall neither floats
            // nor sinks.
            Assert.InRange(drawnMin.Y, -0.05f, 0.3f);
        }
        layout.Destroy();
    }

    [Fact]
    public void The_meadow_trees_and_landmarks_stand_beyond_its_field()
    {
        var layout = Templates.Create(Map.Level_Map_02.ToString());
        Engine.Tick(1 / 60f);
        var own = new List<MeshRenderer>();
        // Fills the list with renderers on the layout object itself; those on child objects are
        // picked below by the name of their direct parent.
        layout.GetComponents(own);
        List<MeshRenderer> scenery =
        [
            .. own,
            .. layout
                .GetComponentsInChildren<MeshRenderer>()
                .Where(r => r.Owner.Transform.Parent?.Owner.Name is "Tree" or "Pine" or "Windmill"),
        ];
        // Guards against a pass with little or nothing to check. Disabled renderers count here,
        // but are left out of the loop.
        Assert.True(scenery.Count > 40, $"only {scenery.Count} pieces of scenery drawn");
        foreach (var r in scenery.Where(r => r.Enabled))
        {
            var world = r.Transform.LocalToWorld;
            foreach (var local in r.Mesh!.Positions)
            {
                var p = Vector3.Transform(local, world);
                // The larger of the two distances makes the field a square: (41, 0) is outside,
                // while (39, 39) is inside although it lies further from the middle.
                Assert.True(
                    MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) > MeadowHalf,
                    $"{r.Mesh.Name} reaches into the field at ({p.X:0.0}, {p.Z:0.0})"
                );
            }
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
        // No tick follows the swap, so the four followers must take the material within this call.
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
            // The initializer sets the fields before AddComponent receives the component, so they
            // are in place however early it reads them.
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
        // The dust must start hidden, or its being active at the end would prove nothing about the
        // landing.
        Assert.False(podium.onLandPFX!.ActiveSelf);

        podium.blobParentAnimation.SetTrigger("Spawn");
        Engine.Tick(1 / 60f);
        Assert.True(drop.LocalPosition.Y > 1, "the fighter starts above its podium");
        // Sixty more frames make one second, by which time the drop must have ended at height 0,
        // to three decimals.
        for (int i = 0; i < 60; i++)
            Engine.Tick(1 / 60f);
        Assert.Equal(0, drop.LocalPosition.Y, 3);
        Assert.True(podium.onLandPFX.ActiveSelf, "the landing raised no dust");
    }
}
