/*
 * Registers the arenas' builders as templates named after their level-map values, then the match
 * managers, resources and other screens. Each arena's builder is wrapped in Arena, so that
 * ArenaMeshes learns which arena is starting before any of its meshes are asked for.
 */
using Vantor.Content.Arenas;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterArenas()
    {
        MatchArenaHooks.Connect();
        Arena(GameModeManager.LevelMap.Level_Map_02, MeadowArena.Build);
        Arena(GameModeManager.LevelMap.Level_Map_5v5, StadiumArena.Build);
        StadiumArena.PrepareStands();
        Arena(GameModeManager.LevelMap.Level_Map_Tutorial, GardenArena.Build);
        Arena(GameModeManager.LevelMap.Level_Map_SkillTryPlay, DojoArena.Build);
        Arena(GameModeManager.LevelMap.Level_Map_BOSS, LairArena.Build);
        Arena(GameModeManager.LevelMap.Level_Test, TestArena.Build);
        Templates.Register(nameof(GameModeManager), MatchContent.BuildModeManager);
        Templates.Register(nameof(PhotonNetworkManager), MatchContent.BuildNetworkManager);
        MatchTemplates.Register();
        BlobMapResources.Register();
        ArenaPreviewScenes.Register();
        Templates.Register(SearchScreenContent.Name, SearchScreenContent.Build);
    }

    /// <summary>An arena's layout as a template; its build reuses the big meshes its last build made.</summary>
    static void Arena(GameModeManager.LevelMap map, Func<SceneObject> build)
    {
        // The enum member's own text is the template name, so Level_Map_02 registers as
        // "Level_Map_02" and renaming the member renames the template.
        var name = map.ToString();
        Templates.Register(
            name,
            () =>
            {
                // Must run before build(): it drops meshes kept for another arena and moves on the
                // build number that this build's meshes are stamped with.
                ArenaMeshes.BuildingArena(name);
                return build();
            }
        );
    }
}
