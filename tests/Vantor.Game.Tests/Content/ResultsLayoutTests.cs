/*
 * Builds the real results screen on a test canvas, runs the engine for some frames and then
 * compares the screen rectangles of its widgets. One test opens the enemy card and checks that its
 * blocks lie inside it, stay apart and are not outgrown by their parts; the other opens the reward
 * offer and checks that it spans the medal strip sideways. Widgets are mostly found by the name of
 * their owner, so renaming one in the screen's builder breaks the lookup here. The tests share one
 * engine, so Dispose destroys the roots and ticks once more.
 */
using Vantor.Content;
using Vantor.Content.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Content;

/// <summary>The results' cards must hold their figure rows apart and inside the card, or the words run together.</summary>
[Collection("Engine")]
public sealed class ResultsLayoutTests : IDisposable
{
    const float Frame = 1f / 60;
    /// <summary>
    /// The tolerance in the rectangles' own units: a block may stick out of the card by this much,
    /// and a part may be this much taller than its row.
    /// </summary>
    const float Slack = 0.5f;

    public void Dispose()
    {
        // The array is a copy, so destroying a root cannot disturb the walk over the engine's
        // roots.
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        Engine.Tick(Frame);
    }

    [Fact]
    public void Another_fighters_card_keeps_its_name_figures_and_abilities_apart_and_inside()
    {
        var canvas = Kit.Canvas("Results");
        var results = ResultsScreen.Build(canvas.Widget);
        results.Owner.SetActive(true);
        var card = results.enemyInfoPanel!;
        card.SetActive(true);
        // The rectangles are read only after these frames, not straight after the card was
        // switched on.
        for (int i = 0; i < 3; i++)
            Engine.Tick(Frame);

        var cardRect = card.GetComponent<Widget>()!.ScreenRect;
        var figures = card.GetComponentsInChildren<Widget>(false)
            .Where(w => w.Owner.Name.StartsWith("Figure_", StringComparison.Ordinal))
            .ToList();
        var plates = card.GetComponentsInChildren<Widget>(false)
            .Where(w => w.Owner.Name == "AbilityPlate")
            .ToList();
        // The exact counts keep the loops below honest: if the names stopped matching, the lists
        // would be empty and there would be nothing to fail.
        Assert.Equal(3, figures.Count);
        Assert.Equal(2, plates.Count);
        // The name and the close button share the top edge: the name must not run under the button.
        var close = card.GetComponentsInChildren<Widget>(false)
            .Single(w => w.Owner.Name == "Close");
        var blocks = figures
            .Concat(plates)
            .Append(results.enemyNameText!.Widget)
            .Append(close)
            .Select(w => (w.Owner.Name, Rect: w.ScreenRect))
            .ToList();
        foreach (var (name, rect) in blocks)
            Assert.True(Inside(cardRect, rect), $"{name} {rect} leaves the card {cardRect}");
        // Starting b after a compares each pair once and no block with itself: 3 figures, 2
        // plates, the name and the button make 7 blocks and 21 pairs.
        for (int a = 0; a < blocks.Count; a++)
        for (int b = a + 1; b < blocks.Count; b++)
            Assert.False(
                Shrunk(blocks[a].Rect).Overlaps(Shrunk(blocks[b].Rect)),
                $"{blocks[a].Name} overlaps {blocks[b].Name}"
            );
        // Each row's icon and words stay within the row's own height.
        foreach (var row in figures)
        {
            var rowRect = row.ScreenRect;
            foreach (
                var part in row.Owner.GetComponentsInChildren<Widget>(false).Where(w => w != row)
            )
                Assert.True(
                    part.ScreenRect.Height <= rowRect.Height + Slack,
                    $"{row.Owner.Name}/{part.Owner.Name} is taller than its row"
                );
        }
    }

    [Fact]
    public void The_chest_offer_window_hides_every_medal_of_the_rewards_panel_behind_it()
    {
        var canvas = Kit.Canvas("Results");
        var results = ResultsScreen.Build(canvas.Widget);
        results.Owner.SetActive(true);
        results.secondPanel!.SetActive(true);
        results.ShowGameEndReward();
        for (int i = 0; i < 30; i++)
            Engine.Tick(Frame);

        var window = results
            .GameEndRewardPanel!.GetComponentsInChildren<Widget>(false)
            .First(w => w.Owner.Name == "Panel")
            .ScreenRect;
        // The medal strip, with room for a medal at either end of its scroll.
        var strip = results.medalScroll!.Owner.GetComponent<Widget>()!.ScreenRect;
        // Only the horizontal reach is compared, and without Slack, so the window must cover both
        // ends of the strip in full.
        Assert.True(
            window.X <= strip.X && window.XMax >= strip.XMax,
            $"the medal strip {strip} reaches out beside the offer {window}"
        );
    }

    static bool Inside(RectF outer, RectF inner) =>
        inner.X >= outer.X - Slack
        && inner.Y >= outer.Y - Slack
        && inner.XMax <= outer.XMax + Slack
        && inner.YMax <= outer.YMax + Slack;

    /// <summary>
    /// Trimming both rectangles of a pair forgives an overlap of up to 1 unit. A block ending at
    /// 100 and a neighbour starting at 99.2 become 99.5 and 99.7, which no longer meet.
    /// </summary>
    static RectF Shrunk(RectF r) =>
        new(r.X + Slack, r.Y + Slack, r.Width - 2 * Slack, r.Height - 2 * Slack);
}
