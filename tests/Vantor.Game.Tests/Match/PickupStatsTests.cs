/*
 * Checks the pickup table and the spawners that use it. GetConfigData turns rows of text into
 * static tables per mode, GetRandomPickupToSpawn draws from the table of the current mode, and
 * PickupSpawner fills its stand from templates and times their return. The order matters:
 * MatchWorld first, then the rows and templates, then the spawner, and Init last to start the
 * match. Since tables, templates and holders are static, each test loads its own rows.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Kind = Vantor.Game.Match.Pickup.Types;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class PickupStatsTests
{
    /// <summary>
    /// The first row handed to GetConfigData. Row must list its cells in this same order.
    /// </summary>
    static readonly string[] Header =
    [
        "GameMode",
        "PickupType",
        "Name",
        "SpawnProbability",
        "SpriteName",
        "TemplateName",
        "Amount",
        "Charges",
    ];

    /// <summary>
    /// The kind also serves as the name and forms the sprite and template names, so a test that
    /// spawns it must register "Pickup_" plus the kind.
    /// </summary>
    static string[] Row(string mode, string kind, string weight, string amount = "10") =>
        [mode, kind, kind, weight, "Icon_" + kind, "Pickup_" + kind, amount, "1"];

    [Fact]
    public void Weights_become_probabilities_per_mode_and_a_reload_replaces_the_rows()
    {
        new MatchWorld(Mode.FREE_FOR_ALL);
        // The free for all weights add up to 4, so 1 becomes 0.25, 3 becomes 0.75 and 0 stays 0.
        // The row in lower case counts too, as names are matched without regard to case.
        PickupStats.GetConfigData([
            Header,
            Row("FREE_FOR_ALL", "HealthSmall", "1"),
            Row("free_for_all", "bomb", "3"),
            Row("FREE_FOR_ALL", "Shield", "0"),
            Row("TEAM_5V5", "Spike", "2"),
            Row("BATTLE_ROYALE", "Flag", "5"),
        ]);
        Assert.Equal(0.25f, PickupStats.FFAPickupStats[Kind.HealthSmall].spawnProbability, 5);
        Assert.Equal(0.75f, PickupStats.FFAPickupStats[Kind.Bomb].spawnProbability, 5);
        Assert.Equal(0, PickupStats.FFAPickupStats[Kind.Shield].spawnProbability);
        Assert.Equal(1, PickupStats.TEAM_5V5PickupStats[Kind.Spike].spawnProbability);
        Assert.Empty(PickupStats.InfinitiPickupStats);
        // A reload without free for all rows must leave that table empty rather than keep the old
        // ones.
        PickupStats.GetConfigData([Header, Row("INFINITI", "HealthLarge", "2")]);
        Assert.Empty(PickupStats.FFAPickupStats);
        Assert.Single(PickupStats.InfinitiPickupStats);
    }

    [Fact]
    public void The_draw_follows_the_current_modes_rows_and_other_modes_use_the_free_for_all_rows()
    {
        // TEAM_2V2 has no rows here and falls back to those of free for all, not to the other team
        // mode's.
        var w = new MatchWorld(Mode.TEAM_2V2);
        PickupStats.GetConfigData([
            Header,
            Row("FREE_FOR_ALL", "HealthSmall", "1"),
            Row("FREE_FOR_ALL", "Bomb", "3"),
            Row("TEAM_5V5", "Spike", "1"),
        ]);
        var counts = new Dictionary<Kind, int>();
        for (var i = 0; i < 4000; i++)
        {
            var kind = PickupStats.GetRandomPickupToSpawn();
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
        }
        Assert.Equal(new[] { Kind.HealthSmall, Kind.Bomb }, counts.Keys.Order());
        // The expected share is 1/4. Over 4000 draws its standard deviation is about 0.007, so the
        // band of 0.03 either way is over four deviations wide and rarely fails by chance.
        Assert.InRange(counts[Kind.HealthSmall] / 4000f, 0.22f, 0.28f);
        w.modes.gameMode = Mode.TEAM_5V5;
        Assert.Equal(Kind.Spike, PickupStats.GetRandomPickupToSpawn());
    }

    [Fact]
    public void A_random_spawner_holds_one_pickup_per_weighted_kind_shows_one_after_its_respawn_time_and_restarts_on_collect()
    {
        var w = new MatchWorld(Mode.FREE_FOR_ALL);
        PickupStats.GetConfigData([
            Header,
            Row("FREE_FOR_ALL", "HealthSmall", "1"),
            Row("FREE_FOR_ALL", "Bomb", "3"),
            Row("FREE_FOR_ALL", "Shield", "0"),
        ]);
        foreach (var kind in new[] { "HealthSmall", "Bomb", "Shield" })
            Templates.Register("Pickup_" + kind, () => new SceneObject(kind).WithPickup(kind));
        // The bar is made outside the template so that the test can read how full the spawner's
        // stand is.
        var bar = new SceneObject("Bar").AddComponent<FillBar>();
        Templates.Register(
            "PickupPlatform",
            () =>
            {
                var stand = new SceneObject("Stand");
                stand.AddComponent(new PickupPlatform { fillBars = [bar] });
                return stand;
            }
        );
        // Sounds left from earlier tests would make the IsPlaying checks below answer for the
        // wrong spawner.
        Audio.StopEverything(0);
        SoundBank.Register(
            "Pickup_Spawn",
            () => new float[48_000 * 30],
            SoundSettings.Default with
            {
                RepeatSeconds = 0,
            }
        );
        var spawner = new SceneObject("Spawner").AddComponent(new PickupSpawner { id = 3 });
        Assert.Equal(12, spawner.respawnDuration);
        // Before the match the menu shows the same arena: its stands stay hidden until the countdown.
        Assert.False(spawner.spawnedSpawner!.Owner.ActiveSelf);
        w.game.Init();
        w.Until(() => w.game.isGamePlaying, 2);
        Assert.True(spawner.spawnedSpawner.Owner.ActiveSelf);
        // Shield has a template but weight 0, so the spawner makes no pickup for it.
        Assert.Equal(new[] { Kind.HealthSmall, Kind.Bomb }, spawner.spawnedPickup.Keys);
        w.Frames(2);
        Assert.All(spawner.spawnedPickup.Values, p => Assert.True(p.isDead));
        // Half of the 12 second wait, so the bar should stand near 0.5.
        w.Seconds(6);
        Assert.InRange(bar.fillAmount, 0.4f, 0.6f);
        // About 11.5 seconds have now passed and nothing may show yet; the 0.7 seconds further
        // down carry the clock past 12.
        w.Seconds(5.5f);
        Assert.All(spawner.spawnedPickup.Values, p => Assert.True(p.isDead));
        Assert.False(Audio.IsPlaying("Pickup_Spawn"));
        w.Seconds(0.7f);
        var shown = Assert.Single(spawner.spawnedPickup.Values, p => !p.isDead);
        Assert.True(Audio.IsPlaying("Pickup_Spawn"));
        // Zero means that no wait is running while a pickup lies on the stand.
        Assert.Equal(0, spawner.respawnTime);
        // A pickup left lying keeps its stand full however long nobody takes it.
        w.Seconds(20);
        Assert.Equal(1, bar.fillAmount);
        shown.Collect(MatchWorld.AddFighter(1));
        Assert.True(shown.isDead);
        // Collecting sets a new time 12 seconds ahead; testing against 11 leaves room for frame
        // steps.
        Assert.True(spawner.respawnTime > Clock.Realtime + 11);
        w.Frames(2);
        Assert.InRange(bar.fillAmount, 0, 0.1f);
    }

    [Theory]
    [InlineData(Kind.Flag)]
    [InlineData(Kind.MagicBomb)]
    public void A_held_item_stays_away_while_held_and_returns_when_nobody_holds_it(Kind kind)
    {
        var w = new MatchWorld(Mode.TEAM_5V5);
        DefaultVariables.Instance.variables["MagicBombIntervalDuration"] = 4;
        // Weight 0 keeps the kind out of the draw; the spawner gets it through pickupOverride
        // instead.
        PickupStats.GetConfigData([Header, Row("TEAM_5V5", kind.ToString(), "0")]);
        Templates.Register(
            "Pickup_" + kind,
            () =>
            {
                var o = new SceneObject(kind.ToString());
                o.AddComponent<Pickup>(
                    kind == Kind.Flag ? new PickupFlag() : new PickupMagicBomb()
                );
                return o;
            }
        );
        var spawner = new SceneObject("Spawner").AddComponent(
            new PickupSpawner { id = 1, pickupOverride = kind }
        );
        var bar = new FillBar();
        spawner.spawnedSpawner = spawner.Owner.AddComponent(
            new PickupPlatform { fillBars = [bar] }
        );
        var holder = new SceneObject("Holder").AddComponent<Player>();
        // Each kind keeps its holder in a static field of its own, and the spawner's wait depends
        // on that field, not on who collected the item.
        void Hold(Player? body)
        {
            if (kind == Kind.Flag)
                Flag.playerHoldingFlag = body;
            else
                MagicBomb.playerHoldingMagicBomb = body;
        }
        Hold(null);
        w.game.Init();
        w.Until(() => w.game.isGamePlaying, 8);
        var item = spawner.spawnedPickup[kind];
        w.Seconds(10);
        // Ten seconds fill half the bar, so the first wait is 20 seconds for both kinds, even
        // though the magic bomb's interval is set to 4.
        Assert.Equal(0.5f, bar.fillAmount, 2);
        w.Until(() => !item.isDead, 11);
        Assert.Equal(1, bar.fillAmount);

        item.Collect(MatchWorld.AddFighter(1));
        Hold(holder);
        // Six seconds exceed the magic bomb's interval of 4, which shows that the wait does not
        // run while the item is held.
        w.Seconds(6);
        Assert.True(item.isDead);
        Assert.Equal(0, bar.fillAmount);

        Hold(null);
        w.Frames(1);
        // A released flag is back on the next frame, while the magic bomb starts its 4 second
        // interval only at the release.
        if (kind == Kind.Flag)
            Assert.False(item.isDead);
        else
        {
            Assert.True(item.isDead);
            var frames = w.Until(() => !item.isDead, 5);
            Assert.InRange(frames * MatchWorld.Frame, 3.9f, 4.1f);
        }
        w.Frames(1);
        Assert.Equal(1, bar.fillAmount);
    }
}

/// <summary>
/// Builds the pickups for the spawner test's templates. Any kind other than the two named cases
/// becomes a shield, so a misspelt name raises no error.
/// </summary>
static class PickupTestExtensions
{
    public static SceneObject WithPickup(this SceneObject o, string kind)
    {
        switch (kind)
        {
            case "HealthSmall":
                o.AddComponent(new PickupHealth { healthType = Kind.HealthSmall });
                break;
            case "Bomb":
                o.AddComponent<PickupBomb>();
                break;
            default:
                o.AddComponent<PickupShield>();
                break;
        }
        return o;
    }
}
