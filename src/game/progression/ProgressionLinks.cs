using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>
/// Where the profile reads the match it records and reaches the fighters: the fighter list in a scoreboard order, the
/// local fighter's match totals, the team scores and the local controller's abilities.
/// </summary>
/// <remarks>
/// The fighter and presentation areas connect these in their parts of this class; unconnected they describe a match
/// with no fighters and change nothing. Tests may set any link.
/// </remarks>
public static partial class ProgressionLinks
{
    static ProgressionLinks()
    {
        ConnectMatch();
        ConnectFighters();
        ConnectPresentation();
        ConnectRewards();
    }

    static partial void ConnectMatch();

    static partial void ConnectFighters();

    static partial void ConnectPresentation();

    static partial void ConnectRewards();

    /// <summary>
    /// Sorts <c>Controller.instances</c> in place with the scoreboard comparison of the order (stable, so the place
    /// shown is the place paid) and gives the fighters in that order.
    /// </summary>
    public static Func<FighterOrder, IReadOnlyList<MatchFighter>> SortFighters = static _ => [];

    /// <summary>The local fighter's position among its own team, sorted by the team comparison (0 = best).</summary>
    public static Func<int> LocalTeamPosition = static () => 0;

    /// <summary><c>PlayerController.profileXPGained</c> and <c>coinsGained</c> of the local fighter.</summary>
    public static Func<(int xp, int coins)> GetLocalRewards = static () => (0, 0);

    /// <summary>Stores the local fighter's match XP and coins.</summary>
    public static Action<int, int> SetLocalRewards = static (_, _) => { };

    /// <summary><c>PhotonGameController.secondsSinceGameStarted</c>.</summary>
    public static Func<float> SecondsSinceGameStarted = static () => 0;

    /// <summary><c>HUDScoreboard.ownTeamsScore</c> and <c>otherTeamsScore</c>.</summary>
    public static Func<(int own, int other)> TeamScores = static () => (0, 0);

    /// <summary><c>GameModeManager.ranked</c>.</summary>
    public static Func<bool> Ranked = static () => false;

    /// <summary><c>PhotonNetworkManager.lastMode</c>.</summary>
    public static Func<GameMode> LastMode = static () => CoreLinks.CurrentGameMode();

    /// <summary><c>Controller.SetAbilities(localInstance, ability1, ability2)</c>, when the local fighter exists.</summary>
    public static Action<byte, byte> SetLocalAbilities = static (_, _) => { };

    /// <summary><c>AchievementManager.OnProfileLevelIncreased</c>.</summary>
    public static Action<int> ProfileLevelIncreased = static _ => { };

    /// <summary>Whether a match-mode manager (<c>GameModeManager.instance</c>) exists.</summary>
    public static Func<bool> HasGameModeManager = static () => false;

    /// <summary>Whether the tutorial is running (<c>GameModeManager.inTutorial</c>).</summary>
    public static Func<bool> InTutorial = static () => false;
}
