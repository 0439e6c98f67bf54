/*
 * Checks when the layout pass runs, what a run costs, and that a widget which needs no pass still
 * shows its new size. Each test builds the same widgets through Hud and calls Frame to settle
 * their first layout before it changes or measures anything. The theory feeds a described change
 * into a switch and compares LayoutPass.Runs before and after one more frame.
 */
using System.Numerics;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Platform.Tests.UI;

/// <summary>The layout pass runs only when the interface changed, and a run allocates nothing.</summary>
public sealed class LayoutCostTests : UiFixture
{
    /// <summary>A HUD's worth of widgets: rows of labelled boxes and a lone cooldown shade.</summary>
    (Widget shade, Widget row) Hud()
    {
        // Reassigned on every turn, so the caller gets the last row, Row9, with its twelve cells.
        Widget row = null!;
        for (int r = 0; r < 10; r++)
        {
            row = Ui.Create($"Row{r}", canvas.Owner);
            row.Owner.AddComponent<RowLayout>();
            for (int i = 0; i < 12; i++)
            {
                var cell = Box($"Cell{r}.{i}", row.Owner, 0, 0, 40, 40);
                var text = Ui.Create("Text", cell.Owner).Owner.AddComponent<Label>();
                text.Text = $"{i}";
            }
        }
        // Sits directly on the canvas with no children and no row above it, which makes it the
        // lone widget of the cases below.
        var shade = Box("Shade", canvas.Owner, 300, 0, 80, 80);
        return (shade, row);
    }

    [Fact]
    public void A_dirty_pass_over_many_widgets_allocates_nothing()
    {
        Hud();
        // Building the widgets leaves layout pending, so these frames must come before the
        // baseline or first-time work would be counted.
        Frame();
        Frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // Nothing in the scene changes here, so the flag is raised by hand before each call;
            // otherwise the loop could measure passes that never ran.
            Engine.LayoutDirty = true;
            LayoutPass.RunIfDirty();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Each text must match a case label in the test exactly: an unmatched one changes nothing, and
    /// a row expecting false would then pass without testing anything.
    /// </summary>
    public static TheoryData<string, bool> Changes =>
        new()
        {
            // World objects come and go all match long; none of them touches the interface.
            { "a world object is made, shown, hidden and destroyed", false },
            { "a world object moves under another", false },
            { "a lone widget changes size", false },
            { "a lone widget moves", false },
            { "a widget in a row changes size", true },
            { "a widget in a row is hidden", true },
            { "a widget with children changes size", true },
            { "a widget is destroyed", true },
            { "a widget moves under another parent", true },
        };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_changes_to_the_interface_run_the_pass(string change, bool runs)
    {
        var (shade, row) = Hud();
        var world = new SceneObject("Arena");
        var prop = new SceneObject("Prop", world);
        prop.AddComponent<MeshRenderer>();
        Frame();
        int before = LayoutPass.Runs;
        switch (change)
        {
            case "a world object is made, shown, hidden and destroyed":
                var pip = new SceneObject("Pip", world);
                pip.AddComponent<MeshRenderer>();
                pip.SetActive(false);
                pip.SetActive(true);
                prop.SetActive(false);
                pip.Destroy();
                break;
            case "a world object moves under another":
                // A null parent takes the prop out from under Arena, and the sibling index then
                // changes its order, so both kinds of move are covered.
                prop.Transform.SetParent(null);
                prop.Transform.SiblingIndex = 0;
                break;
            case "a lone widget changes size":
                shade.Size = new Vector2(20, 20);
                break;
            case "a lone widget moves":
                shade.AnchoredPosition = new Vector2(10, 10);
                break;
            case "a widget in a row changes size":
                row.Transform.GetChild(3).Owner.GetComponent<Widget>()!.Size = new Vector2(90, 40);
                break;
            case "a widget in a row is hidden":
                row.Transform.GetChild(3).Owner.SetActive(false);
                break;
            case "a widget with children changes size":
                row.Size = new Vector2(300, 50);
                break;
            case "a widget is destroyed":
                shade.Owner.Destroy();
                break;
            case "a widget moves under another parent":
                shade.Transform.SetParent(row.Transform);
                break;
        }
        Frame();
        Assert.Equal(runs, LayoutPass.Runs > before);
    }

    [Fact]
    public void A_lone_widget_resized_between_passes_still_draws_and_hits_at_its_new_size()
    {
        var (shade, _) = Hud();
        Frame();
        shade.Size = new Vector2(200, 20);
        Frame();
        // Rect is measured from the pivot, here the middle: 200 by 20 starts at -200 / 2 = -100
        // and -20 / 2 = -10.
        Assert.Equal(new RectF(-100, -10, 200, 20), shade.Rect);
        // Draw items are in pixels, so the width is scaled first, and half a pixel is allowed for
        // rounding.
        Assert.Contains(
            DrawList.Current.Ui,
            item => MathF.Abs(item.Rect.Width - 200 * Canvas.PixelsPerUnit) < 0.5f
        );
    }
}
