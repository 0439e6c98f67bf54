using System.Numerics;
using Vantor.Game.Progression;

namespace Vantor.Game.Tests.Fighters;

/// <summary>The local fighter's place within its own team, which picks the 5v5 Elo amount.</summary>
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
}
