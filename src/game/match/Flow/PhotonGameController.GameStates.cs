/*
 * Numbers the phases gameState can hold; ReadyForFight and GameFight sit above EOR, so numeric
 * order is not phase order.
 */
namespace Vantor.Game.Match;

public sealed partial class PhotonGameController
{
    /// <summary>The phases of a match.</summary>
    public enum GameStates
    {
        ClientWaitingForTime = 0,
        PreGame = 1,
        PreGameAlmostEnded = 2,
        Countdown = 3,
        Gameplay = 4,
        AlmostEndedGameplay = 5,
        EOR = 6,
        ReadyForFight = 7,
        GameFight = 8,
    }
}
