/*
 * Fills the core's hooks with match code, so that the core can call into the match through
 * delegates. Each lambda looks its manager up when it is called and not when it is linked, so
 * linking may come before any scene has woken.
 */
using Vantor.Game.Match;

namespace Vantor.Game.Core;

public static partial class CoreLinks
{
    static partial void ConnectMatch()
    {
        CurrentGameMode = static () => GameModeManager.CurrentModeOr(GameMode.FREE_FOR_ALL);
        InSkillTryPlay = static () => GameModeManager.instance?.inSkillTryPlay ?? false;
        InitArenaGrid = LevelManager.Init;
        // The result is null when there is no mode manager, so nothing is loaded.
        LoadFightScene = static () =>
            GameModeManager.instance is { } modes
                ? modes.AsyncLoadScene(0.1f, null, modes.gameMode)
                : null;
        InitPipRiverConfig = static account =>
        {
            // The file name has to be set before the maps are initialised, and the account's copy
            // is taken after that.
            BlobMapLibrary.fileName = account.fileName;
            BlobMapLibrary.InitPipRiverConfig();
            // Each map becomes a new array of short, so the account shares no array with the
            // library; cell values must fit in a short.
            account.MapArrayList =
            [
                .. BlobMapLibrary.MapArrayList.Select(map => Array.ConvertAll(map, e => (short)e)),
            ];
        };
        ResetStaticReferences = StaticResetter.ResetStaticReferences;
        Platform.Scenes.TornDown += static _ => StaticResetter.ForgetTornDownScene();
        StartSinglePlayerGame = static () => PhotonNetworkManager.instance?.StartSinglePlayerGame();
        Fighters.BotManager.MinPlayersPerRoom = static () =>
            PhotonNetworkManager.instance?.MinPlayers(
                GameModeManager.CurrentModeOr(GameMode.FREE_FOR_ALL)
            )
            ?? PhotonNetworkManager.FallbackRoomSize;
        SkipPregame = static () =>
            PhotonGameController.instance?.MasterClientSkipToPregameNearlyEnded();
    }
}
