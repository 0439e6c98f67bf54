using Vantor.Game.Match;
using Vantor.Platform;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class LauncherTests
{
    const string RingScene = "Launcher Ring Arena";
    const string FlagScene = "Launcher Flag Arena";

    /// <summary>
    /// The play button starts the saved mode in place, except the modes whose arena objects live in their own
    /// scene: those load it, as their mode button does, and come back to the saved mode afterwards.
    /// </summary>
    [Theory]
    [InlineData(Mode.BATTLE_ROYALE, RingScene)]
    [InlineData(Mode.TEAM_2V2, FlagScene)]
    [InlineData(Mode.FREE_FOR_ALL, null)]
    [InlineData(Mode.INFINITI, null)]
    public void The_play_button_takes_a_mode_with_its_own_arena_scene_there(
        Mode saved,
        string? scene
    )
    {
        // The launcher lives across loads and refuses a second copy: the previous test's goes first.
        PhotonNetworkManager.instance?.Owner.Destroy();
        var w = new MatchWorld(saved);
        w.modes.Owner.KeepAcrossLoads();
        Scenes.Register(RingScene, () => new SceneObject("Ring"));
        Scenes.Register(FlagScene, () => new SceneObject("Flag"));
        Vantor.Content.ContentRegistry.RegisterAll();
        var launcher = new SceneObject("Launcher").AddComponent(
            new PhotonNetworkManager
            {
                playersPerMode = Enum.GetValues<Mode>()
                    .Where(m => m != Mode.Max)
                    .Select(m => new PlayersPerMode
                    {
                        mode = m,
                        minPlayersPerRoom = 4,
                        maxPlayersPerRoom = 4,
                    })
                    .ToArray(),
                roomBattleRoyale = [RingScene],
                room2v2 = [FlagScene],
            }
        );
        try
        {
            launcher.StartSinglePlayerGame();
            w.Frames(3);
            if (scene is null)
            {
                Assert.Equal(Mode.FREE_FOR_ALL, launcher.lastMode);
                Assert.Equal(PhotonGameController.GameStates.GameFight, w.game.gameState);
                return;
            }
            Assert.Equal(saved, launcher.lastMode);
            w.Until(() => Scenes.Active?.Name == scene, 2);
            w.Frames(1);
            Assert.Equal(saved, w.modes.gameMode);
            Assert.Equal(saved, GameModeManager.PregameMode);
        }
        finally
        {
            // Both live across loads: the next test starts without them.
            launcher.Owner.Destroy();
            w.modes.Owner.Destroy();
            w.Frames(1);
        }
    }
}
