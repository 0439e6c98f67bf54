/*
 * Checks how bots choose difficulty, targets, skills, looks and ids, and how they behave when
 * leaving, dying or changing hands. The test framework makes a new instance for each case, so the
 * constructor boots the rig before the test body and Dispose cleans it up afterwards. Inside a
 * test, bots come from FighterRig, state is set directly on them, and then either one method is
 * called or the scene is ticked. Some tests swap static hooks or settings, which outlive an
 * instance, so they put the saved values back in a finally block.
 */
using System.Numerics;
using Vantor.Ability;
using Vantor.Game.Fighters;
using Vantor.Platform;

namespace Vantor.Game.Tests.Fighters;

public sealed class BotTests : IDisposable
{
    public BotTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    /// <summary>
    /// 925 lies 75 from both 850 and 1000, and the tie goes to 850; 926 is 74 from 1000, so it
    /// moves up. A rating of 0 outside the tutorial gives 700 although -1 is nearer, so the -1
    /// entry must stay out of the ordinary choice. Ratings beyond the table end at its last entry,
    /// as 99999 gives 1600.
    /// </summary>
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

    /// <summary>
    /// Puts the bot at the origin and the local fighter at the given distance along +Z, so that
    /// fleeing shows as a negative Z. Only the fighter's health is set here; a test that needs a
    /// weak bot lowers the bot's own health afterwards. The stats are replaced by a changed copy on
    /// this bot alone, with a sight range of 12 that covers the distance of 5 used by the callers.
    /// No target is chosen yet: the caller must run UpdateTargets.
    /// </summary>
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
        // With no updates left to skip, the caller's very next UpdateTargets makes a decision
        // instead of passing.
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
        // The bot drops to 10 against 300, a gap wide enough to turn the choice from attack to
        // flight.
        FighterRig.Body(bot).SetHealthInstantly(10);
        bot.UpdateTargets();
        Assert.Same(me, bot.fleeTarget);
        Assert.Null(bot.attackTarget);
        // The threat stands at Z = 5 and the bot at 0, so any destination below 0 leads away from
        // it.
        Assert.True(bot.agent!.Destination.Z < 0, $"heading {bot.agent.Destination}");
    }

    [Fact]
    public void Bots_left_alone_roam_rather_than_idle()
    {
        Engine.Build(() =>
            new SceneObject("Ground").WithComponent<Vantor.Platform.Navigation.NavSurface>(s =>
            {
                // The surface reaches 20 units each way from its centre, leaving room to walk well
                // past the half unit asked for below. The mask has only bit 9 set, the layer the
                // link test gives its wall.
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
        // Creation order matters: ids count down from -2, so the first bot gets -2 and the second
        // -3. Nothing answers to -1, which the last assertion pins.
        var a = FighterRig.Bot(Vector3.Zero);
        var b = FighterRig.Bot(new Vector3(5, 0, 0));
        Assert.NotEqual(a.playerNameString, b.playerNameString);
        Assert.Equal(-2, a.PlayerId);
        Assert.Equal(-3, b.PlayerId);
        Assert.Same(b, Controller.GetControllerFromIndex(-3));
        Assert.Null(Controller.GetControllerFromIndex(-1));
    }

    // Outfit skills: pack, weapon, colour; then the unlocked list the random picks fall back on.
    [Theory]
    [InlineData("", "", "", "Slam", "Slam", "Slam")]
    [InlineData("Hook", "Hook", "", "Dash,Fireball", "Hook", "Hook")]
    [InlineData("", "Fireball", "Dash", "Hook", "Dash", "Fireball")]
    [InlineData("Spin", "", "Slam", "Dash", "SpinAttack", "Slam")]
    [InlineData("", "", "", "Dash,Fireball", "Dash|Fireball", "Dash|Fireball")]
    public void Bot_abilities_come_from_the_outfit_then_from_the_unlocked_list(
        string pack,
        string weapon,
        string colour,
        string unlocked,
        string first,
        string second
    )
    {
        // The pack's skill goes to the first slot and the weapon's to the second: Spin yields
        // SpinAttack in ability1, and Fireball lands in ability2. The colour's skill can land in
        // either, as Dash comes first in one row and Slam second in another. An expected value
        // with a bar lists the alternatives of a random draw.
        var bot = FighterRig.Bot(Vector3.Zero);
        var skillFor = BotOutfits.skillForItem;
        var unlockedFor = BotController.unlockedAbilities;
        try
        {
            // The stub reads an item id as the name of a skill. Spin is mapped by hand because the
            // enum member is SpinAttack, and any other id that names no member makes Enum.Parse
            // throw.
            BotOutfits.skillForItem = id =>
                id == "Spin" ? EAbilityType.SpinAttack : Enum.Parse<EAbilityType>(id);
            BotController.unlockedAbilities = _ =>
                unlocked.Split(',').Select(Enum.Parse<EAbilityType>).ToList();
            bot.SetBotSkill(pack, weapon, colour);
        }
        finally
        {
            BotOutfits.skillForItem = skillFor;
            BotController.unlockedAbilities = unlockedFor;
        }
        Assert.Contains(bot.ability1.ToString(), first.Split('|'));
        Assert.Contains(bot.ability2.ToString(), second.Split('|'));
        // Two different skills are demanded only where the list offers two; with Slam as the sole
        // unlocked skill, both slots must share it.
        if (first.Contains('|'))
            Assert.NotEqual(bot.ability1, bot.ability2);
    }

    // The drawn pack's weapon, hat, face and tail are looked up by id; an id the lists lack gives their first entry.
    [Theory]
    [InlineData("WEAPON_B", "HAT_B", 1, 1)]
    [InlineData("WEAPON_Missing", "HAT_Missing", 0, 0)]
    public void A_bot_wears_its_pack_by_id_and_the_first_entry_for_an_id_not_held(
        string suggested,
        string hat,
        int weapon,
        int hatIndex
    )
    {
        // Both statics are read before the try block, so the finally block has the true values to
        // restore even if building the replacements throws.
        var settings = Vantor.Game.Core.Global.settings;
        var packs = BotOutfits.packsByRarity;
        try
        {
            Vantor.Game.Core.Global.settings = new Vantor.Game.Core.GlobalSettings
            {
                // More weapons than one, so that a kept random draw would show.
                weaponsSingleHanded =
                [
                    .. Enumerable
                        .Range(0, 8)
                        .Select(i => new Vantor.Game.Core.UnlockableWeapon
                        {
                            id = i == 1 ? "WEAPON_B" : "WEAPON_" + i,
                        }),
                ],
                hats = [new() { id = "HAT_A" }, new() { id = "HAT_B" }],
            };
            // The hook returns the same single pack whatever it is asked for, which removes chance
            // from the draw and leaves only the lookup by id under test.
            BotOutfits.packsByRarity = _ => [new BotPack("Pack_Test", hat, "", "", [suggested])];
            // Six bots make a lucky pass unlikely: if the weapon were still drawn evenly from the
            // eight, all six would hit the expected index about once in 262144 runs. ToList spawns
            // them once, while the replaced settings are in force.
            var looks = Enumerable
                .Range(0, 6)
                .Select(i => FighterRig.Bot(new Vector3(3 * i, 0, 0)).equip)
                .ToList();
            Assert.All(looks, e => Assert.Equal((weapon, hatIndex), (e.weapon, e.hat)));
        }
        finally
        {
            Vantor.Game.Core.Global.settings = settings;
            BotOutfits.packsByRarity = packs;
        }
    }

    [Fact]
    public void Before_three_seconds_a_bot_uses_no_ability()
    {
        var bot = FighterRig.Bot(Vector3.Zero);
        // The bot is given Dash first, so a refusal below comes from the start time and not from a
        // missing skill. No tick runs in between, so the clock stays three seconds short.
        bot.SetAbilitiesAndSkillsAndRunesForBot(EAbilityType.Dash, EAbilityType.Fireball);
        bot.abilityStartTime = Clock.Time + 3;
        bot.UseAbilityIfOwned(EAbilityType.Dash);
        Assert.False(bot.abilityComponent!.bIsPerformingAbility);
    }

    [Fact]
    public void A_bot_on_its_way_out_keeps_its_id_until_it_is_torn_down()
    {
        var leaving = FighterRig.Bot(Vector3.Zero);
        var staying = FighterRig.Bot(new Vector3(3, 0, 0));
        int id = leaving.PlayerId;
        // Destroy only marks the object, and teardown waits for the next engine tick. Until then
        // the id counts as taken, so a bot created in the same frame can't receive an id that is
        // still in use.
        leaving.Owner.Destroy();
        Assert.False(staying.IsIdUnique(id));
        Engine.Tick(1 / 60f);
        Assert.True(staying.IsIdUnique(id));
    }

    [Fact]
    public void Taking_over_the_match_re_arms_a_bot_and_its_agent()
    {
        var bot = FighterRig.Bot(Vector3.Zero);
        // The bot is stripped of what drives it: its routine is stopped, its agent disabled and
        // the reference dropped. Taking over must find the agent again as well as enable it, which
        // is why the reference is cleared last.
        bot.StopRoutine(bot.infrequentUpdate);
        bot.agent!.Enabled = false;
        bot.agent = null;
        PlayerController.ChangedToMasterClient();
        Assert.NotNull(bot.agent);
        Assert.True(bot.agent!.Enabled);
        Assert.NotNull(bot.infrequentUpdate);
    }

    [Fact]
    public void A_bot_that_dies_on_a_link_stops_crossing_it()
    {
        // The wall runs 40 units along X and fills Z from -0.5 to 0.5, between the start at Z = -5
        // and the goal at Z = 5. The link at X = 4 has its ends at Z = -1.5 and 1.5, clear of the
        // wall on both sides, so it offers the way across. Both are built before the ground is
        // laid.
        Engine.Build(() =>
        {
            var wall = new SceneObject("Wall") { Layer = 9 };
            wall.Transform.Position = new Vector3(0, 1, 0);
            wall.AddComponent(
                new Vantor.Platform.Physics.BoxCollider { Size = new Vector3(40, 2, 1) }
            );
            return wall;
        });
        Engine.Build(() =>
        {
            var hop = new SceneObject("Hop");
            hop.Transform.Position = new Vector3(4, 0, 0);
            hop.AddComponent(
                new Vantor.Platform.Navigation.NavLink
                {
                    Start = new Vector3(0, 0, -1.5f),
                    End = new Vector3(0, 0, 1.5f),
                }
            );
            return hop;
        });
        FighterRig.Ground();
        var bot = FighterRig.Bot(new Vector3(0, 0, -5));
        // The huge skip count keeps the bot from choosing targets of its own, which could replace
        // the destination set below.
        bot.targetUpdatesLeftToSkip = 100000;
        bot.agent!.Warp(new Vector3(0, 0, -5));
        bot.agent.SetDestination(new Vector3(0, 0, 5));
        // The loop stops as soon as the crossing starts; the cap of 600 ticks turns a bot that
        // never reaches the link into a failed assertion instead of a hang.
        for (var i = 0; i < 600 && !bot.isTraversingOffMeshLink; i++)
            FighterRig.Tick();
        Assert.True(bot.isTraversingOffMeshLink);
        // The body goes in the middle of the crossing while the flag is read from the controller,
        // which must notice the loss within the next three ticks.
        FighterRig.Body(bot).Owner.Destroy();
        FighterRig.Tick(3);
        Assert.False(bot.isTraversingOffMeshLink);
    }
}
