/*
 * Replaces the default mode, clock and team links when the static constructor of ProgressionLinks
 * calls ConnectMatch. The lambdas read the match objects at call time, so answers follow the
 * current match; without a manager, flags read false, seconds read 0 and LastMode falls back to
 * the current game mode.
 */
using Vantor.Game.Match;

namespace Vantor.Game.Progression;

public static partial class ProgressionLinks
{
    /// <summary>The mode, clock and team facts that the match area answers.</summary>
    static partial void ConnectMatch()
    {
        HasGameModeManager = static () => GameModeManager.instance is not null;
        InTutorial = static () => GameModeManager.instance?.inTutorial ?? false;
        Ranked = static () => GameModeManager.instance?.ranked ?? false;
        TeamsEnabled = static () => GameModeManager.TeamsOn;
        LastMode = static () =>
            PhotonNetworkManager.instance is { } network
                ? network.lastMode
                : Core.CoreLinks.CurrentGameMode();
        SecondsSinceGameStarted = static () =>
            PhotonGameController.instance?.secondsSinceGameStarted ?? 0;
    }
}
