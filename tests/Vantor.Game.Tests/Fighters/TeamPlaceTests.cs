using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

/// <summary>The local fighter's place within its own team, which picks the 5v5 Elo amount, and the team a newcomer joins.</summary>
public sealed class TeamPlaceTests : IDisposable
{
    public TeamPlaceTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    [Fact]
    public void The_place_counts_only_team_mates_with_a_higher_score()
    {
        var local = FighterRig.Local(Vector3.Zero);
        var better = FighterRig.Bot(new Vector3(3, 0, 0));
        var worse = FighterRig.Bot(new Vector3(-3, 0, 0));
        var rival = FighterRig.Bot(new Vector3(0, 0, 3));
        (local.team, local.score) = (0, 5);
        (better.team, better.score) = (0, 9);
        (worse.team, worse.score) = (0, 1);
        (rival.team, rival.score) = (1, 20);

        Assert.Equal(1, ProgressionLinks.LocalTeamPosition());

        better.score = 2;
        Assert.Equal(0, ProgressionLinks.LocalTeamPosition());
    }

    [Fact]
    public void A_newcomer_joins_the_smaller_team_and_a_bot_on_a_tie_the_one_with_fewer_bots()
    {
        var local = FighterRig.Local(Vector3.Zero);
        var a = FighterRig.Bot(new Vector3(3, 0, 0));
        var b = FighterRig.Bot(new Vector3(-3, 0, 0));
        var c = FighterRig.Bot(new Vector3(0, 0, 3));
        var newcomer = FighterRig.Bot(new Vector3(0, 0, -3));
        new SceneObject("Modes").AddComponent<GameModeManager>().teamsEnabled = true;
        (local.team, a.team, b.team, c.team, newcomer.team) = (-1, 0, 1, 1, -1);

        // One bot against two: the newcomer, bot or player, goes to the smaller team, and the bigger is the fullest.
        Assert.Equal(0, Controller.GetTeamWithLeastPlayers(newcomer));
        Assert.Equal(0, Controller.GetTeamWithLeastPlayers(local));
        Assert.Equal(1, Controller.GetTeamWithMostPlayers());

        // Two against two, the player with a bot against two bots: a bot joins the one with fewer bots, and the one
        // with more bots counts as the fuller.
        local.team = 0;
        Assert.Equal(0, Controller.GetTeamWithLeastPlayers(newcomer));
        Assert.Equal(1, Controller.GetTeamWithMostPlayers());

        // The fighter being placed is never counted in its own old team.
        newcomer.team = 0;
        Assert.Equal(0, Controller.GetTeamWithLeastPlayers(newcomer));
        Assert.Equal(0, Controller.GetTeamWithMostPlayers());
    }
}
