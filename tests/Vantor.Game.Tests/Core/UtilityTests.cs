/*
 * Exercises small helpers that stand apart from each other: angle tables, a serializable
 * dictionary, parsing and list helpers, a running average, an object pool and term formatting.
 * Most tests only call a helper and compare its result. The pool test boots the engine and
 * registers a template before retrieving anything, and the term test swaps the log sinks for its
 * own list.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class UtilityTests
{
    [Theory]
    [InlineData(-90, -1f, 0f)]
    [InlineData(450, 1f, 0f)]
    [InlineData(180, 0f, -1f)]
    [InlineData(360, 0f, 1f)]
    [InlineData(-360, 0f, 1f)]
    [InlineData(-1, -0.017452f, 0.999848f)]
    [InlineData(1, 0.017452f, 0.999848f)]
    public void Whole_degree_sine_and_cosine_come_from_the_quadrant_table(
        int angle,
        float sin,
        float cos
    )
    {
        // Angles outside one turn are wrapped first: 450 acts as 90 and -90 as 270. Results are
        // compared to five decimals.
        Assert.Equal(sin, FastMathfUtils.Sin(angle), 5);
        Assert.Equal(cos, FastMathfUtils.Cos(angle), 5);
    }

    /// <summary>
    /// Both ends of the range are kept, so 360 stays 360 and does not become 0; 370 loses one turn
    /// and -10 gains one.
    /// </summary>
    [Theory]
    [InlineData(370, 10)]
    [InlineData(-10, 350)]
    [InlineData(360, 360)]
    [InlineData(0, 0)]
    public void Angles_are_brought_into_range_inclusively(int angle, int expected) =>
        Assert.Equal(expected, FastMathfUtils.rangeAngle(angle, 0, 360));

    [Fact]
    public void A_stored_dictionary_keeps_the_first_pairs_and_refuses_a_repeated_key()
    {
        // Three keys meet two values, so the key 3 has no partner and is dropped.
        var d = new SerializableDictionary<int, int> { keys = [1, 2, 3], values = [10, 20] };
        d.OnAfterDeserialize();
        Assert.Equal([KeyValuePair.Create(1, 10), KeyValuePair.Create(2, 20)], d.Pairs);
        var bad = new SerializableDictionary<int, int> { keys = [1, 1], values = [1, 2] };
        Assert.Throws<ArgumentException>(bad.OnAfterDeserialize);
    }

    [Fact]
    public void Helpers_parse_merge_shuffle_and_round_trip_dates()
    {
        Engine.Boot(seed: 3);
        Assert.Equal(DayOfWeek.Friday, Helpers.ParseEnum<DayOfWeek>("friday"));
        var e = Assert.Throws<FormatException>(() => Helpers.ParseEnum<DayOfWeek>("Fryday"));
        Assert.Equal("Could not parse 'Fryday into System.DayOfWeek", e.Message);

        var merged = Helpers.MergeDictionaries(
            new Dictionary<string, int> { ["a"] = 1, ["b"] = 2 },
            new Dictionary<string, int> { ["b"] = 5 }
        );
        // The second dictionary wins for the shared key b, and its entries come first in the
        // result.
        Assert.Equal([KeyValuePair.Create("b", 5), KeyValuePair.Create("a", 1)], merged);

        var list = Enumerable.Range(0, 20).ToList();
        Helpers.Randomize(list);
        // Sorting shows that no element was lost or repeated; it does not show that the order
        // changed.
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        var one = new List<int> { 7 };
        Helpers.Randomize(one);
        Assert.Equal([7], one);

        var t = new DateTime(2021, 4, 13, 9, 5, 0);
        Assert.Equal("2021-04-13-09-05-00", Helpers.TimeToString(t));
        Assert.Equal(t, Helpers.StringToTime(Helpers.TimeToString(t)));
        // The out index is the first match, 1 here, and -1 when nothing matches.
        Assert.True(Helpers.ArrayContains([3, 5, 5], 5, out int at) && at == 1);
        Assert.False(Helpers.ArrayContains([3], 4, out at) || at != -1);
    }

    [Fact]
    public void The_running_average_covers_only_its_window()
    {
        var avg = new RunningAverage(100);
        // The values alternate 0 and 1, so the last 100 of the 150 hold 50 ones and average 0.5.
        // The final i is 149, which gives 1.
        for (int i = 0; i < 150; i++)
            avg.AddValue(i % 2);
        Assert.Equal(0.5f, avg.GetAverage(), 4);
        Assert.Equal(100, avg.GetNumValues());
        Assert.Equal(1f, avg.GetMostRecentValue());
        avg.Reset();
        Assert.Equal(0f, avg.GetMostRecentValue());
    }

    [Fact]
    public void A_pool_hands_back_the_last_recycled_object_first()
    {
        Engine.Boot();
        Templates.Register("PoolThing", () => new SceneObject("Thing"));
        var pool = new RecycleStack();
        var a = pool.RetrieveOrCreate("PoolThing", setActive: false);
        var b = pool.RetrieveOrCreate("PoolThing", setActive: false);
        // With setActive false a newly made object is still active, so the flag does not switch it
        // off.
        Assert.True(a.ActiveSelf);
        pool.Recycle(a);
        pool.Recycle(b);
        Assert.Same(b, pool.RetrieveOrCreate("PoolThing", setActive: true));
        Assert.True(b.ActiveSelf);
        // Only b is out at this point; returning it beside a makes the pool count 2.
        pool.RecycleAllInstances();
        Assert.Empty(pool.Instances);
        Assert.Equal(2, pool.Pool.Count);
        pool.Empty();
        // Destruction is checked after a frame has run.
        Engine.Tick(1f / 60);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
    }

    [Fact]
    public void Terms_with_too_few_arguments_are_marked_and_logged()
    {
        var lines = new List<string>();
        // Sinks are shared by the whole process, so they are cleared before and after.
        Log.ClearSinks();
        Log.AddSink((_, t) => lines.Add(t));
        Assert.Equal("NO_SUCH_TERM", GUIUtils.GetTermTranslation("NO_SUCH_TERM"));
        // Index 2 needs a third argument, so the raw term comes back with a mark.
        Assert.Equal("{0} and {2} [ERR]", GUIUtils.GetTermTranslation("{0} and {2}", "a", "b"));
        Assert.Contains("Bad term format: {0} and {2}", lines);
        Log.ClearSinks();
    }
}
