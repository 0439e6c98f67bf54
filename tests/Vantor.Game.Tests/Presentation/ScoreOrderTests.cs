/*
 * Checks the three orders in which fighters are listed: free-for-all, battle royale and team. Each
 * test sorts small standings with the same insertion sort and compares only the player ids, so an
 * id must be unique within a case. Where a comparison calls two fighters equal, the input order is
 * part of the expected result.
 */
using Vantor.Game.Presentation;

namespace Vantor.Game.Tests.Presentation;

public sealed class ScoreOrderTests
{
    static FighterStanding F(
        int id,
        int score,
        int level = 1,
        int xp = 0,
        bool body = true,
        float health = 1
    ) => new(score, level, xp, body, health, id, Dead: false, BattleRoyalePlacement: -1);

    static int[] Sorted(Comparison<FighterStanding> order, params FighterStanding[] fighters)
    {
        var list = fighters.ToList();
        StableSort.InsertionSort(list, order);
        return [.. list.Select(f => f.PlayerId)];
    }

    /// <summary>
    /// Each case pairs the fighters in input order with the ids expected after sorting.
    /// </summary>
    public static TheoryData<FighterStanding[], int[]> FreeForAll =>
        new()
        {
            // score first, then level, then XP
            { [F(-2, 10), F(-3, 30), F(1, 20)], [-3, 1, -2] },
            { [F(-2, 10, level: 2), F(-3, 10, level: 3)], [-3, -2] },
            { [F(-2, 10, 2, xp: 5), F(-3, 10, 2, xp: 9)], [-3, -2] },
            // with both bodies: health, then the higher id
            { [F(-2, 10, health: 1), F(-3, 10, health: 2)], [-3, -2] },
            { [F(-3, 10), F(-2, 10)], [-2, -3] },
            // a fighter without a body ties, so both keep their places
            { [F(-2, 10, body: false), F(-3, 10), F(-4, 10, body: false)], [-2, -3, -4] },
        };

    [Theory]
    [MemberData(nameof(FreeForAll))]
    public void Free_for_all_order_is_stable(FighterStanding[] fighters, int[] ids) =>
        Assert.Equal(ids, Sorted(FighterStanding.ScoreOrder, fighters));

    [Fact]
    public void Battle_royale_lists_the_living_in_place_then_the_dead_by_placement()
    {
        // Score, level, XP and health are equal for all of these, so only death, placement and
        // body can decide.
        FighterStanding Br(int id, bool dead, int placement) =>
            new(0, 1, 0, HasBody: true, 1, id, dead, placement);
        var ids = Sorted(
            FighterStanding.BattleRoyaleOrder,
            Br(-2, true, 3),
            Br(-3, false, -1),
            Br(-4, true, 2),
            Br(1, false, -1),
            new FighterStanding(0, 1, 0, HasBody: false, 0, -5, false, 4)
        );
        // The living -3 and 1 keep their input order and the dead follow by placement, 2 before 3.
        // Fighter -5 is not marked dead, but without a body it is listed among them, by its
        // placement of 4.
        Assert.Equal([-3, 1, -4, -2, -5], ids);
    }

    /// <summary>
    /// Fighter -4 leads with 9. The three tied on 5 go in as 1, -2, -3 and come out reversed,
    /// whereas free-for-all would put the higher id first.
    /// </summary>
    [Fact]
    public void Team_order_puts_equal_scores_in_reverse_list_order() =>
        Assert.Equal(
            [-4, -3, -2, 1],
            Sorted(FighterStanding.TeamScoreOrder, F(1, 5), F(-2, 5), F(-3, 5), F(-4, 9))
        );
}
