/*
 * Opens the rune picker from its menu template and checks how the list's rows scale as they pass
 * the edges of the frame. The constructor starts the content and loads the tuning tables before a
 * picker is made, and Dispose clears the world before deleting the data folder. One test looks at
 * the top and the end of the list together with the two arrows; the other walks the list by wheel
 * steps and counts the whole rows at each stop. Both rely on a grid of four columns with three
 * rows in view.
 */
using Vantor.Content;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Tests.Content;

/// <summary>The rune picker's rows shrink away at the list's edges, also the rows made when the list is rebuilt.</summary>
[Collection("Engine")]
public sealed class RunePickerListTests : IDisposable
{
    const float Frame = 1f / 60;

    readonly string dataDir = ContentBoot.NewDataDir("runes");

    public RunePickerListTests()
    {
        ContentBoot.Start(dataDir, ContentBoot.Morning);
        Assert.Equal(0, TuningTables.LoadAll(false));
    }

    public void Dispose()
    {
        ContentBoot.ClearWorld();
        ContentBoot.DeleteDataDir(dataDir);
    }

    [Fact]
    public void Rows_inside_the_frame_stay_whole_and_rows_below_it_vanish_behind_a_lit_arrow()
    {
        var canvas = Kit.Canvas("Menu");
        var panel = Templates.Create("Popup_RuneSelect", canvas.Transform);
        panel.SetActive(true);
        var picker = panel.GetComponentInChildren<RuneSelection>(true)!;
        picker.Owner.SetActive(true);
        for (int i = 0; i < 3; i++)
            Engine.Tick(Frame);

        var shrink = picker.shrinkScrollEdgeItems;
        Assert.NotNull(shrink);
        var rows = picker.listItems!;
        Assert.True(rows.Length > 12, "the table holds more runes than the frame shows");
        // Compared as sets, so order does not matter: a current row the shrinker does not know, or
        // a stale one it still holds from an earlier build of the list, fails here.
        Assert.Equal(
            rows.Select(r => r.GetComponent<ScollShrinkItem>()!).ToHashSet(),
            shrink.scrollItems.ToHashSet()
        );
        // Four to a grid row; three grid rows fit the frame.
        for (int i = 0; i < 12; i++)
            Assert.Equal(1, rows[i].Transform.LocalScale.Y, 3);
        // Items 12 to 15, the fourth grid row, are in neither loop, so their scale is left open.
        for (int i = 16; i < rows.Length; i++)
            Assert.Equal(0, rows[i].Transform.LocalScale.Y, 3);
        Assert.True(shrink.showLeftArrow);
        Assert.False(shrink.showRightArrow);
        for (int i = 0; i < 30; i++)
            Engine.Tick(Frame);
        // Reads how visible an arrow is from the alpha of the first image under it, hidden ones
        // included: 1 is lit, 0 is gone.
        float Seen(Vantor.Platform.Animation.Animator? arrow) =>
            arrow!.Owner.GetComponentInChildren<Vantor.Platform.UI.Image>(true)!.Colour.A;
        Assert.Equal((1f, 0f), (Seen(shrink.leftArrowAnim), Seen(shrink.rightArrowAnim)));

        // Scrolled to the end, the rows wait above and the arrows swap.
        var scroll =
            shrink.containerRect!.Owner.GetComponentInParent<Vantor.Platform.UI.ScrollView>()!;
        // Position 0 is the end of the list, so it is the right arrow that must light now.
        scroll.VerticalNormalizedPosition = 0;
        for (int i = 0; i < 30; i++)
            Engine.Tick(Frame);
        Assert.Equal((false, true), (shrink.showLeftArrow, shrink.showRightArrow));
        // At the end of the list its last row stands whole.
        Assert.Equal(1, rows[^1].Transform.LocalScale.Y, 3);
        Assert.Equal((0f, 1f), (Seen(shrink.leftArrowAnim), Seen(shrink.rightArrowAnim)));
    }

    [Fact]
    public void Every_rest_of_the_wheel_shows_three_whole_grid_rows()
    {
        var canvas = Kit.Canvas("Menu");
        var panel = Templates.Create("Popup_RuneSelect", canvas.Transform);
        panel.SetActive(true);
        var picker = panel.GetComponentInChildren<RuneSelection>(true)!;
        picker.Owner.SetActive(true);
        for (int i = 0; i < 3; i++)
            Engine.Tick(Frame);
        var shrink = picker.shrinkScrollEdgeItems!;
        var rows = picker.listItems!;
        var scroll =
            shrink.containerRect!.Owner.GetComponentInParent<Vantor.Platform.UI.ScrollView>()!;
        var content = scroll.Content!;
        // The resting position has to be read before the jump to the end, which moves the content.
        // The first pass of the loop, with notch 0, puts it back to start.
        float start = content.AnchoredPosition.Y;
        scroll.VerticalNormalizedPosition = 0;
        float end = content.AnchoredPosition.Y;
        Assert.True(end > start + scroll.WheelStep, "the list is longer than its frame");

        // A notch down moves the content up by the step; the last notch stops at the end.
        for (int notch = 0; ; notch++)
        {
            // Min cuts the last step short: with a step of 40 and a way of 100, the stops are 0,
            // 40, 80 and 100.
            float y = MathF.Min(start + notch * scroll.WheelStep, end);
            content.AnchoredPosition = content.AnchoredPosition with { Y = y };
            for (int i = 0; i < 3; i++)
                Engine.Tick(Frame);
            // A row counts as whole just below full scale, which leaves room for rounding; 12 is
            // three grid rows of four.
            int whole = rows.Count(r => r.Transform.LocalScale.Y > 0.999f);
            Assert.True(whole == 12, $"{whole} whole rows at {y - start} of {end - start}");
            if (y >= end)
                break;
        }
    }
}
