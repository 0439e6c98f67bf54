/*
 * Loads the fight scene, opens menu pages through ScreenScroller and PanelManager, and compares
 * the rectangles of their live widgets. Each test loads the scene for itself, selects the upgrades
 * page and lets ScreenRig run frames before it measures or reads anything. Screens are found by
 * PanelID and their parts by object name, so a renamed child breaks the lookup before any
 * assertion is reached.
 */
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

/// <summary>
/// The upgrades window must stand between the currency bar and the page tabs, and the ability picker must cover
/// it whole, or two titles and two close buttons show at once.
/// </summary>
[Collection("Engine")]
public sealed class UpgradesLayoutTests
{
    static RectF Rect(SceneObject o) => o.GetComponent<Widget>()!.ScreenRect;

    /// <summary>
    /// First throws when no panel carries the id, so a missing screen stops the test here and not
    /// in a later comparison.
    /// </summary>
    static SceneObject Screen(PanelID id) => Engine.FindAll<Panel>().First(p => p.id == id).Owner;

    static SceneObject Window(PanelID id) => Screen(id).FindChild("Panel")!;

    [Fact]
    public void The_upgrades_window_clears_the_bars_and_the_picker_covers_it()
    {
        FightSceneTests.Load("Game Scene Fight");
        ScreenScroller.Instance!.SetCurrentPanel(PanelID.Upgrades);
        ScreenRig.Run(60);
        PanelManager.Instance!.EnableScreen(PanelID.AbilitySelect);
        ScreenRig.Run(60);

        // The pages stand scrolled aside; measure the shown one where it is seen.
        var page = Rect(Screen(PanelID.Upgrades));
        // Takes the page's own corner off, leaving width and height alone: with the page at X
        // 1280, a window at X 1330 is seen at 50. The tabs, currency labels and picker are
        // measured as they stand, since they do not belong to the scrolled page.
        RectF Seen(SceneObject o) =>
            Rect(o) with
            {
                X = Rect(o).X - page.X,
                Y = Rect(o).Y - page.Y,
            };
        var upgrades = Window(PanelID.Upgrades);
        var window = Seen(upgrades);
        var ribbon = Seen(upgrades.FindChild("Ribbon")!);
        var nav = Rect(Screen(PanelID.ScrollNav).FindDeep("BottomNav")!);
        var bars = Screen(PanelID.Currency)
            .GetComponentsInChildren<Label>(false)
            .Select(l => Rect(l.Owner))
            .ToList();
        // Min throws on an empty list, so a bar without labels is reported here first.
        Assert.NotEmpty(bars);
        // Screen y runs upwards: the window's top is under every currency figure, its foot above the tabs.
        Assert.True(ribbon.YMax <= bars.Min(b => b.Y), $"title {ribbon} under the currency bar");
        Assert.True(window.Y >= nav.YMax, $"window {window} under the page tabs {nav}");

        var picker = Rect(Window(PanelID.AbilitySelect));
        // One unit of play on each side: with the window's left edge at 100, a picker starting at
        // 100.8 still covers it and one at 101.2 does not.
        const float Slack = 1;
        Assert.True(
            picker.X <= window.X + Slack
                && picker.XMax >= window.XMax - Slack
                && picker.Y <= window.Y + Slack
                && picker.YMax >= window.YMax - Slack,
            $"picker {picker} leaves the upgrades window {window} showing"
        );
    }

    [Fact]
    public void The_try_tip_stands_clear_of_the_ability_details()
    {
        FightSceneTests.Load("Game Scene Fight");
        ScreenScroller.Instance!.SetCurrentPanel(PanelID.Upgrades);
        ScreenRig.Run(60);
        var upgrades = Window(PanelID.Upgrades);
        var tip = upgrades.FindDeep("TrySkillTip")!;
        // Switched on by hand, so the test does not wait for whatever normally shows the tip; the
        // frames after it come before the measuring.
        tip.SetActive(true);
        ScreenRig.Run(30);

        var panel = upgrades.FindDeep("Details")!;
        var details = Rect(panel);
        var bubble = Rect(tip);
        // Screen y runs upwards: the whole bubble, bob included, stays under the panel's foot.
        Assert.True(bubble.YMax < details.Y, $"tip {bubble} over the details {details}");
        foreach (var line in panel.GetComponentsInChildren<Label>(false))
        {
            var r = Rect(line.Owner);
            Assert.True(
                r.Y >= details.Y
                    && r.YMax <= details.YMax
                    && r.X >= details.X
                    && r.XMax <= details.XMax,
                $"{line.Owner.Name} {r} leaves the details {details}"
            );
        }
    }

    [Fact]
    public void The_ability_hint_cards_show_with_the_abilities_page_only()
    {
        FightSceneTests.Load("Game Scene Fight");
        ScreenScroller.Instance!.SetCurrentPanel(PanelID.Upgrades);
        ScreenRig.Run(60);
        var upgrades = Screen(PanelID.Upgrades);
        // Searches afresh on each call, so it reports the state after the latest tab change.
        bool HintShown() =>
            upgrades
                .FindDeep("FirstTimeHints")!
                .GetComponentsInChildren<Label>(false)
                .Any(l => l.Owner.ActiveInHierarchy);
        Toggle Tab(string term) => upgrades.FindDeep(term)!.GetComponent<Toggle>()!;

        Assert.True(HintShown(), "a fresh save shows the first hint on the abilities page");
        // Runes comes first because the abilities page is already open; the return to abilities
        // proves the hint comes back, and the last step that it hides again.
        foreach (
            var (tab, shown) in new[]
            {
                ("UPGRADES_TAB_RUNES", false),
                ("UPGRADES_TAB_ABILITIES", true),
                ("UPGRADES_TAB_RUNES", false),
            }
        )
        {
            // Only the chosen toggle is set; switching the other tab off and changing the page is
            // left to the screen.
            Tab(tab).IsOn = true;
            ScreenRig.Run(10);
            // The message names the state that was found, which is the opposite of the expected
            // one.
            Assert.True(
                HintShown() == shown,
                $"after {tab} the hint is {(shown ? "hidden" : "shown")}"
            );
        }
    }
}
