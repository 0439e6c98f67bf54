using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The match side of the scenes: the run-long launcher and mode manager, the fight scene's match objects, and the
/// arena scenes of the mode buttons built on the fight scene.
/// </summary>
public static class MatchContent
{
    public const string FightScene = GameModeManager.FightSceneName;
    public const string BattleRoyaleScene = "Game Scene Battle Royale";
    public const string TeamDuelScene = "Game Scene 2v2";
    public const byte FlagSpawnerId = 20;

    /// <summary>
    /// Dusk is one deep veil just above the meadow's ground, paths and ponds: the field darkens while the props
    /// and fighters above it keep their colours and stay easy to read. One veil, not two: each layer over the
    /// whole screen costs a full pass of blending.
    /// </summary>
    const float GroundVeilHeight = 0.08f;
    const float GroundVeilAlpha = 0.62f;

    /// <summary>The lanterns' warm pools lie over the ground veil, so they light the dark field around them.</summary>
    const float LanternPoolHeight = 0.1f;
    const float LanternPoolAlpha = 0.42f;
    const float LanternPoolRadius = 3;

    /// <summary>The objects that live for the whole run; the start-up scene creates them once.</summary>
    public static SceneObject BuildPersistentObjects()
    {
        var root = BuildModeManager();
        AddNetworkManager(root);
        return root;
    }

    /// <summary>The template "GameModeManager": the run-long mode manager on its own object.</summary>
    public static SceneObject BuildModeManager()
    {
        var root = new SceneObject(nameof(GameModeManager));
        root.AddComponent<GameModeManager>();
        root.KeepAcrossLoads();
        return root;
    }

    /// <summary>The template "PhotonNetworkManager": the run-long launcher with the rooms of every mode.</summary>
    public static SceneObject BuildNetworkManager()
    {
        var root = new SceneObject(nameof(PhotonNetworkManager));
        AddNetworkManager(root);
        root.KeepAcrossLoads();
        return root;
    }

    static void AddNetworkManager(SceneObject root) =>
        root.AddComponent(
            new PhotonNetworkManager
            {
                playersPerMode = PlayerCounts(),
                room2v2 = [TeamDuelScene],
                room5v5 = [FightScene],
                roomFFA = [FightScene],
                roomBattleRoyale = [BattleRoyaleScene],
                roomTutorial = FightScene,
                roomFFATutorial = FightScene,
            }
        );

    /// <summary>Every mode exactly once; battle royale fills from 2 up to 10 fighters.</summary>
    static PlayersPerMode[] PlayerCounts() =>
        [
            Count(GameMode.TEAM_2V2, 4, 4),
            Count(GameMode.TEAM_5V5, 10, 10),
            Count(GameMode.FREE_FOR_ALL, 10, 10),
            Count(GameMode.OFFLINE_BOTS, 1, 1),
            Count(GameMode.TUTORIAL, 4, 4),
            Count(GameMode.FFA_TUTORIAL, 10, 10),
            Count(GameMode.BATTLE_ROYALE, 10, 10),
            Count(GameMode.INFINITI, 10, 10),
            Count(GameMode.NOVICETUTORIAL, 1, 1),
            Count(GameMode.CHALLENGE_BOSS, 10, 10),
            Count(GameMode.SKILLTRYPLAY, 10, 10),
        ];

    static PlayersPerMode Count(GameMode mode, byte min, byte max) =>
        new()
        {
            mode = mode,
            minPlayersPerRoom = min,
            maxPlayersPerRoom = max,
        };

    /// <summary>The fight scene's match objects: state machine, blob spawner, blob pool and blob animator.</summary>
    public static SceneObject BuildFightSceneObjects()
    {
        MatchTemplates.WarmMeshes();
        var root = new SceneObject("Match");
        // The scene's statics are cleared first, before any fighter of this scene registers.
        root.AddComponent<Game.Core.ResetOnStart>();
        root.AddComponent<Game.Core.DelayedDestroyManager>();
        root.AddComponent<PhotonGameController>();
        root.AddComponent<Game.Fighters.CoroutineHost>();
        root.AddComponent<Game.Fighters.BotManager>();
        root.AddComponent<Game.Progression.MedalsManager>();
        root.AddComponent(
            new NPCSpawner
            {
                npcTemplate = MatchTemplates.Blob,
                spawnFromPlayerNpcPip = MatchTemplates.NpcPipName,
                spawnFromPlayerStatPip = MatchTemplates.StatPipName,
                playerDeathNPCSpawnRadius = 3,
            }
        );
        root.AddComponent<SmallBlobPool>();
        root.AddComponent(
            new NPCAnimationManager
            {
                minAnimIdleSpeed = 0.75f,
                maxAnimIdleSpeed = 1.35f,
                spawnAnimLength = 1,
                spawnAnim = static t => EaseOutBack(t),
                spawnAnimY = static t => EaseOutBack(MathF.Min(t * 1.15f, 1)),
                idleAnim = static t => 1 + 0.06f * MathF.Sin(t * MathF.Tau),
                idleAnimY = static t => 1 - 0.08f * MathF.Sin(t * MathF.Tau),
            }
        );
        return root;
    }

    static float EaseOutBack(float t)
    {
        t = Math.Clamp(t, 0, 1);
        const float c = 1.7f;
        var u = t - 1;
        return 1 + (c + 1) * u * u * u + c * u * u;
    }

    /// <summary>
    /// Registers the arena scenes of the mode buttons: each is the whole fight scene plus its own objects (the
    /// battle royale's dusk light, ring and crates; the 2v2 flag).
    /// </summary>
    public static void RegisterArenaScenes(Action buildFightScene)
    {
        Scenes.Register(
            BattleRoyaleScene,
            () =>
            {
                buildFightScene();
                BuildBattleRoyaleObjects();
            }
        );
        Scenes.Register(
            TeamDuelScene,
            () =>
            {
                buildFightScene();
                BuildTeamDuelObjects();
            }
        );
    }

    /// <summary>Dusk over the meadow: a violet veil, warm lanterns, the closing ring and the pip crates.</summary>
    public static SceneObject BuildBattleRoyaleObjects()
    {
        var root = new SceneObject("BattleRoyale");
        var t = root.Transform;
        Veil(t, "DuskGround", Colour.Hex("#140F45"), GroundVeilHeight, GroundVeilAlpha);
        var warm = Colour.Hex("#FFB85C");
        foreach (
            var (x, z) in new[]
            {
                (-12f, -12f),
                (12f, 12f),
                (-12f, 12f),
                (12f, -12f),
                (-34f, 0f),
                (34f, 0f),
                (0f, 34f),
                (0f, -34f),
            }
        )
        {
            var lantern = ArenaKit.Lantern(
                t,
                new Vector3(x * 1.1f + 2, 0, z * 1.1f - 2),
                Colour.Hex("#4A2F24"),
                warm
            );
            if (lantern.FindChild("Pool") is { } pool)
            {
                pool.Transform.LocalPosition = new Vector3(0, LanternPoolHeight, 0);
                pool.Transform.LocalScale = new Vector3(
                    LanternPoolRadius * 2,
                    1,
                    LanternPoolRadius * 2
                );
                pool.GetComponent<MeshRenderer>()!.Material = ArenaKit.Glow(
                    Colour.Hex("#FFC46B").WithAlpha(LanternPoolAlpha),
                    1,
                    true
                );
            }
        }
        Templates.Create(MatchTemplates.Ring, t);
        Vector2[] crates =
        [
            new(-14, -4),
            new(14, 4),
            new(-22, -14),
            new(22, 14),
            new(-14, 24),
            new(14, -24),
            new(-32, -32),
            new(32, 32),
            new(32, -32),
            new(-32, 32),
        ];
        // Each crate is a spawn mark of the layout that puts its crate there when the match scene starts.
        foreach (var c in crates)
        {
            var mark = new SceneObject("CrateSpawn", root);
            mark.Transform.LocalPosition = new Vector3(c.X, 0, c.Y);
            mark.AddComponent(
                new NetworkSpawnObjectOnCreate
                {
                    templateObject = MatchTemplates.Crate,
                    parent = mark.Transform,
                }
            );
        }
        return root;
    }

    static void Veil(Transform parent, string name, Colour colour, float height, float alpha) =>
        ArenaKit.Prop(
            name,
            parent,
            ArenaMeshes.Disc(48),
            ArenaKit.Glow(colour.WithAlpha(alpha), 0, true),
            new Vector3(0, height, 0),
            new Vector3(240, 1, 240),
            0,
            false
        );

    /// <summary>The 2v2 arena scene's flag, on a spot walkable in both the meadow and the stadium.</summary>
    public static SceneObject BuildTeamDuelObjects()
    {
        var root = new SceneObject("TeamDuel");
        ArenaKit
            .Node("FlagLocator", root.Transform, new Vector3(0, 0, 12))
            .AddComponent(
                new PickupLocator { templateToSpawn = ArenaRules.FlagSpawner, id = FlagSpawnerId }
            );
        return root;
    }
}
