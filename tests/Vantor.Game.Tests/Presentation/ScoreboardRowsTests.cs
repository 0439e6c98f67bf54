using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Presentation;

/// <summary>Drives the real scoreboard and its rows through joins, leaves, ties and respawns.</summary>
[Collection("Engine")]
public sealed class ScoreboardRowsTests
{
    const float Frame = 1 / 60f;
    const float Top = -40;
    const float Row = 30;

    sealed class Fighter(bool bot) : Controller
    {
        public override bool isBot => bot;
    }

    static HUDScoreboard Board()
    {
        HUDScoreboard.instance?.Owner.Destroy();
        Engine.Tick(0);
        Engine.Boot();
        DefaultVariables.Instance.variables["HealthGainSpeed0"] = 1;
        DefaultVariables.Instance.variables["HealthGainSpeed1"] = 1;
        Controller.instances.Clear();
        Templates.Register(
            "TestScoreRow",
            () =>
            {
                var row = new SceneObject("Row");
                var e = row.AddComponent<HUDScoreboardEntry>();
                // The HUD's pace: a whole move fits between two refreshes.
                e.moveSpeed = 4;
                e.positionText = row.AddComponent<Label>();
                e.playerNameText = new SceneObject("Name", row).AddComponent<Label>();
                e.scoreText = new SceneObject("Score", row).AddComponent<Label>();
                return row;
            }
        );
        var board = new SceneObject("Scoreboard").AddComponent<HUDScoreboard>();
        board.entryTemplate = "TestScoreRow";
        board.freeForAllModeContainer = new SceneObject("Rows", board.Owner);
        Engine.Tick(Frame);
        return board;
    }

    static Controller Join(HUDScoreboard board, int id, int score, bool bot = true)
    {
        var c = new SceneObject("Fighter" + id).AddComponent(new Fighter(bot));
        c.PlayerId = id;
        c.score = score;
        c.playerNameString = "F" + id;
        board.OnPlayerJoined(c);
        return c;
    }

    /// <summary>Each shown row's place text and where it settled, as "place@slot", top to bottom.</summary>
    static string[] Shown(HUDScoreboard board)
    {
        board.Refresh();
        for (var i = 0; i < 120; i++)
            Engine.Tick(Frame);
        return
        [
            .. board
                .freeForAllModeContainer!.Transform.Children.Select(t => t.Owner)
                .Where(o => o.ActiveSelf)
                .Select(o => (o, y: UiPlacement.GetAnchored(o.Transform).Y))
                .OrderByDescending(r => r.y)
                .Select(r =>
                    $"{r.o.GetComponent<HUDScoreboardEntry>()!.positionText!.Text}@{(Top - r.y) / Row:0.#}"
                ),
        ];
    }

    public static TheoryData<int[], int, string[]> Places =>
        new()
        {
            // own fighter (id 1) third: shown in its slot, no gap
            { [90, 80, 70, 60, 50, 40, 30, 20], 70, ["1@0", "2@1", "3@2", "4@3", "5@4", "6@5"] },
            // own fighter ninth: the six leaders, then it half a row below
            {
                [90, 80, 70, 60, 50, 40, 30, 20],
                10,
                ["1@0", "2@1", "3@2", "4@3", "5@4", "6@5", "9@6.5"]
            },
            // all tied: every place once
            { [0, 0, 0, 0, 0, 0, 0], 0, ["1@0", "2@1", "3@2", "4@3", "5@4", "6@5"] },
        };

    [Theory]
    [MemberData(nameof(Places))]
    public void Rows_fill_the_six_places_in_order(int[] botScores, int ownScore, string[] expected)
    {
        var board = Board();
        Join(board, 1, ownScore, bot: false);
        for (var i = 0; i < botScores.Length; i++)
            Join(board, -2 - i, botScores[i]);
        Assert.Equal(expected, Shown(board));
    }

    [Fact]
    public void A_leaver_whose_id_went_to_a_newcomer_leaves_no_stale_row()
    {
        var board = Board();
        Join(board, 1, 5, bot: false);
        var leaver = Join(board, -2, 50);
        Join(board, -3, 40);
        Shown(board);
        // The newcomer takes the id before the leaver's destruction reports it gone.
        Join(board, -2, 10);
        board.OnPlayerLeft(leaver);
        Assert.Equal(["1@0", "2@1", "3@2"], Shown(board));
        Assert.Equal(3, board.controllers.Count);
    }

    [Fact]
    public void Joining_twice_and_respawning_keep_one_row_that_climbs_back()
    {
        var board = Board();
        var own = Join(board, 1, 0, bot: false);
        for (var i = 0; i < 7; i++)
            Join(board, -2 - i, 10 + i);
        Assert.Contains("8@6.5", Shown(board));
        board.OnPlayerJoined(own);
        own.score = 100;
        Assert.Equal(["1@0", "2@1", "3@2", "4@3", "5@4", "6@5"], Shown(board));
        Assert.Equal(8, board.controllers.Count);
    }

    /// <summary>Joins as (frame, id, score), a known id's score changing; the own fighter is id 1.</summary>
    public static TheoryData<(int frame, int id, int score)[]> Lobbies =>
        new()
        {
            // one at a time, each newcomer placed first, pushing the others down
            {
                [
                    (0, 1, 0),
                    (20, 2, 0),
                    (50, 3, 0),
                    (70, 4, 0),
                    (130, 5, 0),
                    (140, 6, 0),
                    (200, 7, 0),
                ]
            },
            // the own fighter has a lead and the newcomers take places under it
            { [(0, 1, 9), (30, -2, 0), (40, -3, 0), (90, -4, 0), (150, -5, 0)] },
            // many in one second, more than the board's places, some between the others
            {
                [
                    (0, 1, 0),
                    (5, -2, 5),
                    (6, -3, 0),
                    (7, -4, 8),
                    (8, -5, 1),
                    (70, -6, 3),
                    (71, -7, 9),
                    (72, -8, 2),
                    (73, -9, 6),
                ]
            },
            // the order turned over while rows still arrive, and again mid-move
            {
                [
                    (0, 1, 0),
                    (3, -2, 1),
                    (4, -3, 2),
                    (5, -4, 3),
                    (6, -5, 4),
                    (70, -5, 0),
                    (70, -4, 1),
                    (70, -3, 2),
                    (70, -2, 3),
                    (71, 1, 9),
                    (130, -6, 5),
                    (140, -2, 20),
                    (200, -5, 30),
                    (215, 1, 40),
                    (250, -3, 50),
                    (330, -7, 7),
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Lobbies))]
    public void Rows_slide_straight_up_and_down_and_settle_each_in_its_own_place_while_the_lobby_fills(
        (int frame, int id, int score)[] joins
    )
    {
        var board = Board();
        var rows = board.freeForAllModeContainer!.Transform;
        var fighters = new Dictionary<int, Controller>();
        // Each frame's rows as (height, number): a frame counts as still when its rows stood at the same heights
        // the frame before and the frame after (a refresh renumbers a row a frame before it starts to slide).
        Dictionary<Transform, (float y, string number)>? before = null,
            still = null;
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            foreach (var j in joins)
                if (j.frame == frame && fighters.TryGetValue(j.id, out var known))
                    known.score = j.score;
                else if (j.frame == frame)
                    fighters[j.id] = Join(board, j.id, j.score, bot: j.id != 1);
            Engine.Tick(Frame);
            var shown = rows.Children.Where(t => t.Owner.ActiveSelf).ToList();
            Assert.All(shown, t => Assert.Equal(0, UiPlacement.GetAnchored(t).X));
            var now = shown.ToDictionary(
                t => t,
                t =>
                    (
                        UiPlacement.GetAnchored(t).Y,
                        t.Owner.GetComponent<HUDScoreboardEntry>()!.positionText!.Text
                    )
            );
            if (before is not null && still is not null && Same(before, still) && Same(still, now))
            {
                // Nothing moves: each row stands in a place of its own and reads that place.
                var slots = still.Values.Select(r => (Top - r.y) / Row).ToList();
                Assert.Equal(slots.Count, slots.Distinct().Count());
                foreach (var (y, number) in still.Values)
                    if ((Top - y) / Row < board.entriesToShow)
                        Assert.Equal(((Top - y) / Row + 1).ToString("0"), number);
            }
            before = still;
            still = now;
        }
        // And in the end each stands in its own place.
        Assert.Equal(Math.Min(fighters.Count, 6), Shown(board).Count(s => !s.EndsWith(".5")));
    }

    static bool Same(
        Dictionary<Transform, (float y, string number)> a,
        Dictionary<Transform, (float y, string number)> b
    ) => a.Count == b.Count && a.All(r => b.TryGetValue(r.Key, out var o) && o.y == r.Value.y);

    /// <summary>Scores before and after one refresh (own fighter first), and the numbers the board reads meanwhile.</summary>
    public static TheoryData<int[], int[], int[]> Reorders =>
        new()
        {
            // the last jumps to the top, sliding up past the rest as they slide down
            { [5, 60, 50, 40, 30, 20], [100, 60, 50, 40, 30, 20], [1, 2, 3, 4, 5, 6] },
            // the fourth drops to the bottom and the fifth and sixth swap
            { [40, 60, 50, 30, 20, 10], [0, 60, 50, 30, 10, 20], [1, 2, 3, 4, 5, 6] },
            // eight fighters: the own one climbs from eighth past two listed rows, then falls back under the board
            {
                [1, 80, 70, 60, 50, 40, 30, 20],
                [65, 80, 70, 60, 50, 40, 30, 20],
                [1, 2, 3, 4, 5, 6]
            },
        };

    [Theory]
    [MemberData(nameof(Reorders))]
    public void Every_place_number_stays_in_view_while_rows_slide_to_their_new_places(
        int[] before,
        int[] after,
        int[] reads
    )
    {
        var board = Board();
        var fighters = before
            .Select((score, i) => Join(board, i == 0 ? 1 : -2 - i, score, bot: i != 0))
            .ToList();
        Shown(board);
        for (int i = 0; i < after.Length; i++)
            fighters[i].score = after[i];
        board.Refresh();
        for (int frame = 0; frame < 90; frame++)
        {
            Engine.Tick(Frame);
            var numbers = board
                .entries.Values.Where(e => e.Owner.ActiveSelf)
                .Select(e => int.Parse(e.positionText!.Text))
                .Order()
                .ToArray();
            // The own fighter below the places shows its own number under them.
            int own = board.entries[1].position + 1;
            Assert.Equal(own > reads.Length ? reads.Append(own).ToArray() : reads, numbers);
        }
        Assert.Equal(["1@0", "2@1", "3@2", "4@3", "5@4", "6@5"], Shown(board).Take(6));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_fighter_whose_id_is_set_joins_only_a_scoreboard_that_is_switched_on(
        bool shown,
        int rows
    )
    {
        var board = Board();
        board.Owner.SetActive(shown);
        var c = new SceneObject("Newcomer").AddComponent(new Fighter(true));
        c.UniqueIdHasBeenSet();
        Assert.Equal(rows, board.controllers.Count);
    }
}
