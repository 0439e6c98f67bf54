using Vantor.Game.Economy;
using Vantor.Game.Rewards;

namespace Vantor.Game.Presentation;

public sealed partial class GameEndedPopup
{
    bool rewardsLeft;

    /// <summary>The reward and forge steps once the results are filled: the ladder counts the match and the place.</summary>
    void RewardsFilled()
    {
        rewardsLeft = false;
        if (Modes.InTutorial)
            return;
        RewardHooks.ResultsFilled(currentMinePlacing);
        ForgeSaveGameData.ForgeShowVideoButtonRound++;
        ForgeManager.Instance?.GameEndSubtractTime();
    }

    /// <summary>Leaving the results: the ladder is saved and the achievements learn whether the match was won.</summary>
    void RewardsLeaving()
    {
        if (rewardsLeft || Modes.InTutorial)
            return;
        rewardsLeft = true;
        RewardHooks.ResultsLeft();
        AchievementManager.OnGameComplete(WonLastMatch());
    }

    bool WonLastMatch()
    {
        if (Modes.TeamsEnabled && HUDScoreboard.instance is { } board)
            return board.ownTeamsScore > board.otherTeamsScore;
        return currentMinePlacing == 1;
    }
}
