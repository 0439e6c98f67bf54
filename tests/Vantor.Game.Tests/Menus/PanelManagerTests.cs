/*
 * Checks PanelManager on small hierarchies that ScreenRig.Build makes from a list of panel ids,
 * without a game scene. The tests enable, disable and switch screens and then read the navigation
 * history and each panel's fade. Showing and hiding take time, so ScreenRig.Settle is called
 * before reading a final state and left out where the state in between is the point.
 */
using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class PanelManagerTests
{
    static readonly PanelID[] Screens = [PanelID.MainMenu, PanelID.Equipment, PanelID.Settings];

    [Fact]
    public void History_never_repeats_its_top_and_back_pops_two_then_pushes_one()
    {
        var m = ScreenRig.Build(Screens);
        foreach (
            var id in new[]
            {
                PanelID.MainMenu,
                PanelID.MainMenu,
                PanelID.Equipment,
                PanelID.MainMenu,
            }
        )
            m.EnableScreen(id);
        // The history lists its top first, so it is reversed to read oldest to newest. The second
        // request for the main menu added nothing.
        Assert.Equal(
            [PanelID.MainMenu, PanelID.Equipment, PanelID.MainMenu],
            m.NavHistory.Reverse()
        );

        m.EnableScreen(PanelID.Equipment);
        m.EnableScreen(PanelID.Settings);
        ScreenRig.Settle();
        // Five entries stand here, ending in Equipment and Settings. Back pops both and pushes
        // Equipment again, which leaves 5 - 2 + 1 = 4.
        m.NavigateBack();
        ScreenRig.Settle();
        Assert.False(m.IsScreenEnabled(PanelID.Settings));
        Assert.True(m.IsScreenEnabled(PanelID.Equipment));
        Assert.Equal(PanelID.Equipment, m.PeekLastScreen());
        Assert.Equal(4, m.NavHistory.Count);
    }

    [Fact]
    public void Back_with_one_screen_in_the_history_does_nothing()
    {
        var m = ScreenRig.Build(Screens);
        m.EnableScreen(PanelID.MainMenu);
        ScreenRig.Settle();
        // Back needs an earlier screen to go to; with one entry it must neither close that screen
        // nor empty the history.
        m.NavigateBack();
        ScreenRig.Settle();
        Assert.True(m.IsScreenEnabled(PanelID.MainMenu));
        Assert.Single(m.NavHistory);
    }

    [Fact]
    public void A_hidden_screen_stays_enabled_until_its_hide_ends_and_refuses_input_at_once()
    {
        var m = ScreenRig.Build(Screens);
        m.EnableScreen(PanelID.Settings);
        ScreenRig.Settle();
        var fade = m.panels[(int)PanelID.Settings]!.canvasGroup!;
        Assert.Equal((1f, true), (fade.Alpha, fade.Interactable));

        m.DisableScreen(PanelID.Settings);
        // Read before Settle, while the hide is still running: the screen counts as enabled but
        // its fade already refuses input.
        Assert.True(m.IsScreenEnabled(PanelID.Settings));
        Assert.False(fade.Interactable);
        ScreenRig.Settle();
        Assert.False(m.IsScreenEnabled(PanelID.Settings));
        Assert.Equal(0f, fade.Alpha);
    }

    [Fact]
    public void A_screen_shown_or_hidden_while_its_holder_is_off_finishes_once_the_holder_is_back()
    {
        // The menu's pages sit under an object a match switches off; the menu changes pages meanwhile.
        SceneObject holder = null!;
        var m = ScreenRig.Build(
            root =>
            {
                // Build's callback adds a page one level deeper than usual, so its holder can be
                // switched off without touching the page itself.
                holder = new SceneObject("Menu", root);
                var page = new SceneObject("Page", holder);
                page.AddComponent<PanelFade>();
                page.AddComponent(new Panel { id = PanelID.Equipment });
                page.SetActive(false);
            },
            PanelID.MainMenu
        );
        var fade = m.panels[(int)PanelID.Equipment]!.canvasGroup!;
        // The holder is off during the call, so the show cannot play out there; it has to finish
        // after the holder returns.
        holder.SetActive(false);
        m.EnableScreen(PanelID.Equipment);
        holder.SetActive(true);
        ScreenRig.Settle();
        Assert.Equal((1f, true), (fade.Alpha, fade.Interactable));

        holder.SetActive(false);
        // The same for hiding: the page must not stay enabled because its hide began under a
        // switched-off holder.
        m.DisableScreen(PanelID.Equipment);
        holder.SetActive(true);
        ScreenRig.Settle();
        Assert.False(m.IsScreenEnabled(PanelID.Equipment));
    }

    [Fact]
    public void Return_to_a_screen_missing_from_history_unwinds_to_the_fallback()
    {
        var m = ScreenRig.Build(Screens);
        m.FallbackReturnToPanel = PanelID.MainMenu;
        m.EnableScreen(PanelID.MainMenu);
        m.EnableScreen(PanelID.Equipment);
        m.EnableScreen(PanelID.Settings);
        ScreenRig.Settle();
        // Upgrades is neither in the history nor among the screens built, so the history is
        // unwound down to the fallback.
        m.ReturnToScreen(PanelID.Upgrades);
        ScreenRig.Settle();
        Assert.Equal([PanelID.MainMenu], m.NavHistory);
        Assert.True(m.IsScreenEnabled(PanelID.MainMenu));
        Assert.False(m.IsScreenEnabled(PanelID.Equipment) || m.IsScreenEnabled(PanelID.Settings));
    }

    [Fact]
    public void Disable_callback_runs_at_the_end_of_each_frame_the_panel_goes_off()
    {
        var m = ScreenRig.Build(Screens);
        int calls = 0;
        m.SetPanelDisableCallback(PanelID.Settings, () => calls++);
        // Two rounds show that the callback stays registered after its first run.
        for (int i = 0; i < 2; i++)
        {
            m.EnableScreen(PanelID.Settings);
            ScreenRig.Settle();
            m.DisableScreenInstant(PanelID.Settings);
            // Straight after the instant hide the count is still i; the callback waits for the
            // frame to run, which makes it i + 1.
            Assert.Equal(i, calls);
            ScreenRig.Run(1);
            Assert.Equal(i + 1, calls);
        }
    }

    [Fact]
    public void Hiding_an_unknown_screen_names_it()
    {
        var m = ScreenRig.Build(Screens);
        // Popups is not in Screens, so this rig has no such panel, and the message must say which
        // one was asked for.
        var e = Assert.Throws<InvalidOperationException>(() => m.DisableScreen(PanelID.Popups));
        Assert.Equal("Panel 'Popups' not found in the hierarchy", e.Message);
    }

    [Fact]
    public void A_switch_notifier_leaves_the_screen_it_sits_on_whatever_the_scene_said()
    {
        PanelSwitchNotifier notifier = null!;
        var m = ScreenRig.Build(
            root =>
            {
                // The button goes under the Settings panel but is told to leave Equipment, so the
                // two disagree.
                var button = new SceneObject("Leave", root.FindChild(nameof(PanelID.Settings)));
                notifier = button.AddComponent(
                    new PanelSwitchNotifier
                    {
                        PanelToSwitchFrom = PanelID.Equipment,
                        PanelToSwitchTo = PanelID.MainMenu,
                    }
                );
            },
            Screens
        );
        // It wakes with its screen's first showing.
        m.EnableScreen(PanelID.Settings);
        ScreenRig.Settle();
        // The panel found above the button replaces the value set on the notifier.
        Assert.Equal(PanelID.Settings, notifier.PanelToSwitchFrom);
        notifier.Switch();
        ScreenRig.Settle();
        Assert.False(m.IsScreenEnabled(PanelID.Settings));
        Assert.True(m.IsScreenEnabled(PanelID.MainMenu));
        Assert.False(m.IsScreenEnabled(PanelID.Equipment));

        var loose = new SceneObject("Loose");
        // With no panel above it, the notifier fails while being added.
        var e = Assert.ThrowsAny<Exception>(() => loose.AddComponent<PanelSwitchNotifier>());
        // The failure may arrive wrapped in another exception, so the inner message is read when
        // there is one.
        Assert.Contains(
            "Can't find Panel component anywhere above 'Loose' in the hierarchy",
            (e.InnerException ?? e).Message
        );
    }
}
