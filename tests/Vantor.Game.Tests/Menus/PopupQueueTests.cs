/*
 * Checks the order in which PopupWindowUI shows its requests and what confirming or cancelling
 * does. Rig builds a window with two layouts and a few other screens, Ask makes a request, and
 * PopupOrQueue shows it or puts it in line. PopupConfirmed and PopupCancelled stand in for the
 * player's buttons. Shown collects the titles seen, so a test can compare the whole sequence and
 * not just the last title.
 */
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class PopupQueueTests
{
    /// <summary>The titles each layout's label has shown, read after every step.</summary>
    sealed class Shown(Dictionary<PopupIDs, Label> titles)
    {
        readonly Dictionary<PopupIDs, List<string>> seen = [];

        /// <summary>
        /// Reading is what records: the label's present text is added when the indexer is called. A
        /// title that comes and goes between two reads is missed, so tests must read after each
        /// step they care about.
        /// </summary>
        public List<string> this[PopupIDs layout]
        {
            get
            {
                var list = seen.TryGetValue(layout, out var l) ? l : seen[layout] = [];
                string now = titles[layout].Text;
                // An empty label and a repeat of the last title are skipped: reads of A, A and B
                // give A, B. Two requests in a row with the same title would count as one.
                if (now.Length > 0 && (list.Count == 0 || list[^1] != now))
                    list.Add(now);
                return list;
            }
        }
    }

    static (PopupWindowUI window, Shown shown) Rig()
    {
        // Filled in by the callback below, which has to run before Build returns.
        PopupWindowUI window = null!;
        var titles = new Dictionary<PopupIDs, Label>();
        ScreenRig.Build(
            root =>
            {
                // Build has made an object named after each panel id by now; the window goes on
                // the Popups one.
                var popups = root.Transform.Find("Popups")!.Owner;
                window = popups.AddComponent<PopupWindowUI>();
                // Just these two layouts get a container; a request for another one has to fall
                // back.
                foreach (var layout in new[] { PopupIDs.Default, PopupIDs.SingleOption })
                {
                    var c = new SceneObject(layout.ToString(), popups);
                    var title = titles[layout] = new SceneObject("Title", c).AddComponent<Label>();
                    // SingleOption has no cancel button, so its container is given null.
                    var cancel = layout == PopupIDs.Default ? new SceneObject("Cancel", c) : null;
                    c.AddComponent(
                        new PopupWindowContainer
                        {
                            popupId = layout,
                            cancelButton = cancel,
                            titleText = title,
                        }
                    );
                }
            },
            PanelID.MainMenu,
            PanelID.Popups,
            PanelID.MoreMode,
            PanelID.RewardTaskPanel
        );
        return (window, new Shown(titles));
    }

    static PopupInfo Ask(
        string title,
        Action? confirm = null,
        PopupIDs layout = PopupIDs.Default
    ) => new(title, null, "", "", layout, confirm, null, null);

    [Fact]
    public void Requests_made_while_one_shows_follow_in_order_one_at_a_time()
    {
        var (window, shown) = Rig();
        var confirmed = new List<string>();
        // Each pass has its own t, so every action adds the title of its own request.
        foreach (var t in new[] { "A", "B", "C", "D" })
            window.PopupOrQueue(Ask(t, () => confirmed.Add(t)), acceptEnqueue: true);
        Assert.Equal(["A"], shown[PopupIDs.Default]);

        window.PopupConfirmed();
        // The next request takes the open window at once; the confirmed one's own action runs once.
        Assert.Equal(["A", "B"], shown[PopupIDs.Default]);
        Assert.Equal(["A"], confirmed);

        // Cancelling B moves on to C without running B's action, so the confirmed list stays at A.
        window.PopupCancelled();
        ScreenRig.Settle();
        Assert.Equal(["A", "B", "C"], shown[PopupIDs.Default]);
        Assert.Equal(["A"], confirmed);

        // The two calls answer C and then D with no frame between them. D's title is still on the
        // label after the window closes, so the later read finds it.
        window.PopupConfirmed();
        window.PopupConfirmed();
        ScreenRig.Settle();
        Assert.Equal(["A", "B", "C", "D"], shown[PopupIDs.Default]);
        Assert.Equal(["A", "C", "D"], confirmed);
        Assert.False(window.IsShowing());
    }

    [Fact]
    public void A_confirm_that_opens_a_screen_leaves_the_next_announcement_up()
    {
        // As on a return to the menu: a mode and a feature unlock together, each "go" opens its screen.
        var (window, shown) = Rig();
        var screens = PanelManager.Instance!;
        window.PopupOrQueue(Ask("mode", () => screens.EnableScreen(PanelID.MoreMode)), true);
        window.PopupOrQueue(
            Ask("feature", () => screens.EnableScreen(PanelID.RewardTaskPanel)),
            true
        );
        ScreenRig.Settle();
        Assert.Equal(["mode"], shown[PopupIDs.Default]);

        // The action opens another screen while "feature" is waiting; that change must not take
        // the popup window down.
        window.PopupConfirmed();
        ScreenRig.Settle();
        Assert.Equal(["mode", "feature"], shown[PopupIDs.Default]);
        Assert.True(window.IsShowing());
        Assert.True(window.Owner.ActiveInHierarchy);

        window.PopupConfirmed();
        ScreenRig.Settle();
        Assert.False(window.IsShowing());
        Assert.True(screens.IsScreenEnabled(PanelID.RewardTaskPanel));
    }

    [Fact]
    public void A_request_queued_while_the_window_closes_shows_once_it_is_off()
    {
        var (window, shown) = Rig();
        window.PopupOrQueue(Ask("A"), true);
        window.PopupConfirmed();
        // No frame has run since the confirm, so the window is still closing. B must wait, and
        // must not be lost when the window goes off.
        window.PopupOrQueue(Ask("B"), true);
        Assert.Equal(["A"], shown[PopupIDs.Default]);
        ScreenRig.Settle();
        Assert.Equal(["A", "B"], shown[PopupIDs.Default]);
        Assert.True(window.IsShowing());
    }

    [Fact]
    public void Cancel_shows_only_with_a_confirm_action_and_never_runs_it()
    {
        var (window, _) = Rig();
        // The search starts at the window; Rig makes a single Cancel object, in the default
        // layout.
        var cancel = window.Owner.FindDeep("Cancel")!;
        bool bought = false;
        // Ask passes a null confirm action here, so there is nothing to decline and Cancel stays
        // hidden.
        window.PopupOrQueue(Ask("plain"), true);
        Assert.False(cancel.ActiveSelf);
        window.PopupConfirmed();
        ScreenRig.Settle();

        window.PopupOrQueue(Ask("buy?", () => bought = true), true);
        Assert.True(cancel.ActiveSelf);
        window.PopupCancelled();
        ScreenRig.Settle();
        Assert.False(bought);
        Assert.False(window.IsShowing());
    }

    [Fact]
    public void A_layout_without_a_container_falls_back_to_the_default_one()
    {
        var (window, shown) = Rig();
        // Rig builds no container for WithImage, so the title has to turn up on the default
        // layout's label.
        window.PopupOrQueue(Ask("lost", layout: PopupIDs.WithImage), true);
        Assert.Equal(["lost"], shown[PopupIDs.Default]);
        Assert.True(window.IsShowing());
    }
}
