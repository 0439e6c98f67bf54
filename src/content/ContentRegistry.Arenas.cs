using Vantor.Content.Arenas;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Content;

public static partial class ContentRegistry
{
    static partial void RegisterArenas()
    {
        MatchArenaHooks.Connect();
        Templates.Register(nameof(GameModeManager.LevelMap.Level_Map_02), MeadowArena.Build);
        Templates.Register(nameof(GameModeManager.LevelMap.Level_Map_5v5), StadiumArena.Build);
        StadiumArena.PrepareStands();
        Templates.Register(nameof(GameModeManager.LevelMap.Level_Map_Tutorial), GardenArena.Build);
        Templates.Register(
            nameof(GameModeManager.LevelMap.Level_Map_SkillTryPlay),
            DojoArena.Build
        );
        Templates.Register(nameof(GameModeManager.LevelMap.Level_Map_BOSS), LairArena.Build);
        Templates.Register(nameof(GameModeManager.LevelMap.Level_Test), TestArena.Build);
        Templates.Register(nameof(GameModeManager), MatchContent.BuildModeManager);
        Templates.Register(nameof(PhotonNetworkManager), MatchContent.BuildNetworkManager);
        MatchTemplates.Register();
        BlobMapResources.Register();
        ArenaPreviewScenes.Register();
        Templates.Register(SearchScreenContent.Name, SearchScreenContent.Build);
    }
}
