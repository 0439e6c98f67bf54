using System.Numerics;
using Vantor.Content;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Navigation;
using Map = Vantor.Game.Match.GameModeManager.LevelMap;

namespace Vantor.Game.Tests.Match;

public sealed class ArenaLayoutTests
{
    const float GridLimit = 62;

    /// <summary>Metres a start point keeps from any wall: a fresh fighter's radius.</summary>
    const float StartClearance = 0.5f;

    static SceneObject Build(Map map)
    {
        Engine.Boot();
        ContentRegistry.RegisterAll();
        var layout = Templates.Create(map.ToString());
        Engine.Tick(1 / 60f);
        return layout;
    }

    static bool Walkable(Vector3 p) =>
        NavMesh.SamplePosition(p, out var hit, 0.3f)
        && Vector3.Distance(hit.Flat(), p.Flat()) < 0.3f;

    public static TheoryData<Map> Layouts =>
        new(
            Map.Level_Map_02,
            Map.Level_Map_5v5,
            Map.Level_Map_Tutorial,
            Map.Level_Map_SkillTryPlay,
            Map.Level_Map_BOSS,
            Map.Level_Test
        );

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_start_zone_lies_on_walkable_ground_inside_the_bounds_and_the_grid(Map map)
    {
        var layout = Build(map);
        var bounds = layout.GetComponentInChildren<BoundsManager>()!;
        var spawns = layout.GetComponentInChildren<SpawnPosManager>()!;
        Assert.NotNull(layout.GetComponentInChildren<RespawnManager>());
        Assert.InRange(bounds.mapXWidth / 2, 10, GridLimit);
        Assert.InRange(bounds.mapZWidth / 2, 10, GridLimit);
        var random = new GameRandom(3);
        foreach (
            var zone in spawns
                .playerSpawnZones.Concat(spawns.teamASpawnZones)
                .Concat(spawns.teamBSpawnZones)
                .Concat(spawns.npcSpawnZones)
        )
            for (var i = 0; i < 12; i++)
            {
                var p = zone.RandomPoint(random);
                Assert.Equal(p, bounds.Clamp(p));
                Assert.True(Walkable(p), $"{map}: {zone.Name} point {p} is not walkable");
            }
        // Fighters start anywhere in their zones without a walkable-ground lookup, so a zone touching a wall would
        // leave its fighter inside it.
        foreach (
            var zone in spawns
                .playerSpawnZones.Concat(spawns.teamASpawnZones)
                .Concat(spawns.teamBSpawnZones)
        )
            for (var i = 0; i < 60; i++)
            {
                var p = zone.RandomPoint(random);
                Assert.False(
                    Platform.Physics.Physics.CheckSphere(
                        p with
                        {
                            Y = 0.5f,
                        },
                        StartClearance,
                        1 << 9,
                        Platform.Physics.QueryTriggers.Ignore
                    ),
                    $"{map}: {zone.Name} point {p} starts a fighter inside a wall"
                );
            }
        var ids = layout.GetComponentsInChildren<PickupLocator>().Select(l => l.id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
    }

    /// <summary>
    /// The battle royale's own objects over the meadow: the ring centred on the origin and wider than the
    /// smallest it shrinks to, and every crate clear of the meadow's walls, where a fighter can reach it.
    /// </summary>
    [Fact]
    public void The_battle_royale_ring_is_centred_and_its_crates_stand_clear_of_the_walls()
    {
        Build(Map.Level_Map_02);
        var objects = Vantor.Content.Arenas.MatchContent.BuildBattleRoyaleObjects();
        Engine.Tick(1 / 60f);
        var ring = objects.GetComponentInChildren<CircleDeathWall>()!;
        Assert.Equal(Vector3.Zero, ring.Transform.Position.Flat());
        Assert.True(ring.Transform.LocalScale.X > ShippedDeathWallMinSize);
        // Crates are placed by spawn marks when the scene starts, at the top level of the scene.
        var crates = Engine.FindAll<StatPipCrate>();
        Assert.NotEmpty(crates);
        foreach (var crate in crates)
        {
            var at = crate.Transform.Position;
            Assert.False(
                Platform.Physics.Physics.CheckSphere(
                    at + new Vector3(0, 0.5f, 0),
                    1.2f,
                    1 << 9,
                    Platform.Physics.QueryTriggers.Ignore
                ),
                $"crate at {at} touches a wall"
            );
            Assert.InRange(at.Length(), 0, ring.Transform.LocalScale.X);
        }
    }

    /// <summary>
    /// A layout replaced in place wakes before the old one is gone: the new layout's health-pip spots must hold
    /// their ids afterwards, not lose them to the old spots leaving.
    /// </summary>
    [Fact]
    public void A_layout_swapped_in_place_keeps_its_health_pip_spots_registered()
    {
        var old = Build(Map.Level_Map_02);
        old.Destroy();
        var fresh = Templates.Create(nameof(Map.Level_Map_02));
        Engine.Tick(1 / 60f);
        Engine.Tick(1 / 60f);
        Assert.NotEmpty(HealthPipSpawner.instances);
        Assert.All(
            HealthPipSpawner.instances.Values,
            spot =>
            {
                Assert.False(spot.IsNone());
                Assert.Same(fresh.Transform, spot.Transform.Root);
            }
        );
    }

    /// <summary>"DeathWallMinSize" of the shipped tuning table.</summary>
    const float ShippedDeathWallMinSize = 6;

    [Theory]
    [InlineData(Map.Level_Map_Tutorial, 0, -14)]
    [InlineData(Map.Level_Map_02, 0, -14)]
    [InlineData(Map.Level_Map_SkillTryPlay, -5, 0)]
    [InlineData(Map.Level_Map_5v5, 9, 0)]
    [InlineData(Map.Level_Map_5v5, 0, 12)]
    [InlineData(Map.Level_Map_02, 0, 12)]
    public void Fixed_points_of_the_rules_are_walkable(Map map, float x, float z)
    {
        Build(map);
        Assert.True(Walkable(new Vector3(x, 0, z)));
    }

    [Theory]
    [InlineData(Map.Level_Map_02, 0)]
    [InlineData(Map.Level_Map_02, 1)]
    [InlineData(Map.Level_Map_Tutorial, 2)]
    public void Blob_roads_run_on_open_ground(Map map, int mapIndex)
    {
        Build(map);
        var name = BlobMapLibrary.fileName[mapIndex];
        var text = File.ReadAllText(Path.Combine(BlobMapTests.FindBlobMaps(), name + ".txt"));
        foreach (var road in BlobMapTests.Roads(BlobMapLibrary.ReadMapArray(text)))
        foreach (var cell in road)
        {
            var p = NPCSpawner.GetBlobPosition(cell);
            Assert.True(Walkable(p), $"{name}: road cell at {p} is not walkable");
        }
    }
}
