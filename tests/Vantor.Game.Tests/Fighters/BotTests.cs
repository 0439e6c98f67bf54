using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

public sealed class BotTests : IDisposable
{
    public BotTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    [Theory]
    [InlineData(-9000, true, -1)]
    [InlineData(0, false, 700)]
    [InlineData(925, false, 850)]
    [InlineData(926, false, 1000)]
    [InlineData(99999, false, 1600)]
    public void The_difficulty_is_the_one_nearest_the_player_rating_ties_to_the_lower(
        int elo,
        bool tutorial,
        int expected
    ) => Assert.Equal(expected, BotControllerStats.Pick(elo, tutorial).eloRating);

    static (BotController bot, Player me) Meet(float myHealth, float distance)
    {
        FighterRig.Ground();
        var local = FighterRig.Local(new Vector3(0, 0, distance));
        var bot = FighterRig.Bot(Vector3.Zero);
        var me = FighterRig.Body(local);
        me.SetHealthInstantly(myHealth);
        // No noise in how the bot reads health, for a clear answer.
        bot.stats = bot.stats with
        {
            healthDetectionInaccuracy = 0,
            detectionDistance = 12,
        };
        bot.targetUpdatesLeftToSkip = 0;
        return (bot, me);
    }

    [Fact]
    public void A_bot_attacks_a_weaker_fighter_in_sight()
    {
        var (bot, me) = Meet(10, 5);
        bot.UpdateTargets();
        Assert.Same(me, bot.attackTarget);
        Assert.Null(bot.fleeTarget);
    }

    [Fact]
    public void A_bot_flees_from_a_much_stronger_fighter_and_heads_away_from_it()
    {
        var (bot, me) = Meet(300, 5);
        FighterRig.Body(bot).SetHealthInstantly(10);
        bot.UpdateTargets();
        Assert.Same(me, bot.fleeTarget);
        Assert.Null(bot.attackTarget);
        Assert.True(bot.agent!.Destination.Z < 0, $"heading {bot.agent.Destination}");
    }

    [Fact]
    public void Bots_left_alone_roam_rather_than_idle()
    {
        Engine.Build(() =>
            new SceneObject("Ground").WithComponent<Vantor.Platform.Navigation.NavSurface>(s =>
            {
                s.Size = new Vector2(40, 40);
                s.WallMask = 1 << 9;
            })
        );
        FighterRig.Tick();
        var bot = FighterRig.Bot(Vector3.Zero);
        FighterRig.Seconds(3);
        // A bot with nobody around picks a wander point and sets off for it.
        Assert.True(FighterRig.Body(bot).Transform.Position.Flat().Length() > 0.5f);
    }

    [Fact]
    public void Two_bots_never_share_a_name_and_each_answers_its_own_negative_id()
    {
        var a = FighterRig.Bot(Vector3.Zero);
        var b = FighterRig.Bot(new Vector3(5, 0, 0));
        Assert.NotEqual(a.playerNameString, b.playerNameString);
        Assert.Equal(-2, a.PlayerId);
        Assert.Equal(-3, b.PlayerId);
        Assert.Same(b, Controller.GetControllerFromIndex(-3));
        Assert.Null(Controller.GetControllerFromIndex(-1));
    }
}
