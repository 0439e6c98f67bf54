/*
 * Drives the menu's pager in the loaded fight scene by tab, by drag and by closing a page, and
 * checks where it comes to rest. Menu prepares the scene, Press and Drag act and then run 150
 * frames for the slide to end, and AssertOn compares the pager, tabs, highlight and input blocker
 * with the expected page. The last test loads the scene itself, because it has to look at the
 * frames before the pages settle.
 */
using System.Numerics;
using System.Reflection;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class PageTests
{
    static ScreenScroller Menu()
    {
        FightSceneTests.Load("Game Scene Fight");
        // A player back from the tutorial: the pages hold still while it runs.
        Vantor.Game.Core.PlayfabPrefs.SetInt("isFinishTutorial", 1, false);
        ScreenRig.Run(60);
        return ScreenScroller.Instance!;
    }

    static UIMainNavButton Tab(PanelID id) => UIMainNav.Instance!.ButtonFor(id)!;

    /// <summary>
    /// Sets the toggle directly instead of sending a pointer press, so what is tested is the tab's
    /// reaction and not the hit test.
    /// </summary>
    static void Press(PanelID id)
    {
        ((Toggle)Tab(id).button!).IsOn = true;
        ScreenRig.Run(150);
    }

    /// <summary>The current page fills the container and its tab alone is lit and not pressable.</summary>
    static void AssertOn(ScreenScroller scroller, PanelID id)
    {
        Assert.Equal(id, scroller.GetCurrentPanel());
        var page = scroller.GetScrollPanel(id)!;
        Assert.True(page.Owner.ActiveSelf);
        // An anchor of 0 is the page in place; a whole page up or down is 1 or -1.
        Assert.Equal(0, page.Owner.GetComponent<Widget>()!.AnchorMin.Y, 3);
        foreach (var tab in UIMainNav.Instance!.mainNavButtons)
            Assert.Equal(tab.targetPanelID != id, tab.button!.Interactable);
        // The highlight must stand over the current tab, compared to one decimal place.
        var highlight = UIMainNav.Instance.arrowRectTrans!.Transform.Position.X;
        Assert.Equal(Tab(id).Transform.Position.X, highlight, 1);
        // A blocker left on would mean the slide had not finished.
        Assert.False(MenuManager.instance!.fullScreenBlocker!.ActiveSelf);
    }

    [Fact]
    public void Each_tab_slides_its_page_in_and_lights_up_and_the_main_tab_works_again()
    {
        var scroller = Menu();
        AssertOn(scroller, PanelID.MainMenu);
        // The main and upgrades pages come up twice, so returning to a page already visited is
        // covered too.
        foreach (
            var id in new[]
            {
                PanelID.Equipment,
                PanelID.Upgrades,
                PanelID.PromoteAttributeUI,
                PanelID.MainMenu,
                PanelID.Upgrades,
                PanelID.MainMenu,
            }
        )
        {
            Press(id);
            AssertOn(scroller, id);
        }
    }

    [Fact]
    public void A_page_window_closed_by_its_own_button_hands_back_to_the_main_page()
    {
        var scroller = Menu();
        Press(PanelID.Upgrades);
        // Goes round the tabs on purpose: the pager has to notice that its current page was
        // closed.
        PanelManager.Instance!.DisableScreen(PanelID.Upgrades);
        ScreenRig.Run(120);
        AssertOn(scroller, PanelID.MainMenu);
        // The closed page is active again, though it is no longer the current one.
        Assert.True(scroller.GetScrollPanel(PanelID.Upgrades)!.Owner.ActiveSelf);
    }

    /// <summary>
    /// The pointer queue methods are not public, so they are looked up by name. Renaming one still
    /// compiles; the lookup then gives null and the drag fails at run time.
    /// </summary>
    static readonly MethodInfo Down = typeof(Input).GetMethod(
        "QueuePointerDown",
        BindingFlags.Static | BindingFlags.NonPublic
    )!;
    static readonly MethodInfo Move = typeof(Input).GetMethod(
        "QueuePointerMove",
        BindingFlags.Static | BindingFlags.NonPublic
    )!;
    static readonly MethodInfo Up = typeof(Input).GetMethod(
        "QueuePointerUp",
        BindingFlags.Static | BindingFlags.NonPublic
    )!;

    /// <summary>Presses the mouse, moves it evenly by (dx, dy) pixels, y up, over the given time, and lets go.</summary>
    static void Drag(float dx, float dy, float seconds)
    {
        var from = new Vector2(200, 400);
        Down.Invoke(null, [Input.MousePointerId, from, PointerButton.Left]);
        ScreenRig.Run(1);
        // The time is turned into whole frames: at 60 frames a second, 0.6 s would be 36 moves. It
        // must come to at least one frame, or the pointer would go up without having moved.
        int frames = (int)MathF.Round(seconds / ScreenRig.Frame);
        for (int i = 1; i <= frames; i++)
        {
            // Each position is worked out from the start, so rounding does not add up and the last
            // move, with i equal to frames, lands on the full offset.
            Move.Invoke(null, [Input.MousePointerId, from + new Vector2(dx, dy) * i / frames]);
            ScreenRig.Run(1);
        }
        Up.Invoke(null, [Input.MousePointerId, from + new Vector2(dx, dy), PointerButton.Left]);
        ScreenRig.Run(150);
    }

    [Theory]
    // A press of 0.5 to 0.8 s turns the page: the finger moving down brings the next page, up the previous one.
    [InlineData(0, -60, 0.6f, PanelID.Upgrades)]
    [InlineData(0, 60, 0.6f, PanelID.Equipment)]
    // Shorter, or more sideways than up or down, it slides back.
    [InlineData(0, -30, 0.3f, PanelID.MainMenu)]
    [InlineData(100, -20, 0.6f, PanelID.MainMenu)]
    public void A_vertical_drag_turns_the_page_as_its_tab_would(
        float dx,
        float dy,
        float seconds,
        PanelID expected
    )
    {
        var scroller = Menu();
        Drag(dx, dy, seconds);
        AssertOn(scroller, expected);
    }

    [Fact]
    public void A_swipe_beyond_the_last_page_does_nothing()
    {
        var scroller = Menu();
        Press(PanelID.PromoteAttributeUI);
        // The same drag leads from the main page to the next one; from the last page there is none
        // to go to.
        Drag(0, -60, 0.6f);
        AssertOn(scroller, PanelID.PromoteAttributeUI);
    }

    [Fact]
    public void From_the_first_frame_no_other_page_shows_over_the_main_page()
    {
        // Load's steps are repeated here because Load itself runs ten frames, and the fault looked
        // for could be over by then.
        ScreenRig.Reset();
        Engine.StrictExceptions = false;
        Vantor.Content.ContentRegistry.RegisterAllAgain();
        // Back from the tutorial the pages hold still, so only their authored places show until the pager places them.
        Vantor.Game.Core.SaveGameManager.showTutorial = true;
        Scenes.LoadNow("Game Scene Fight");
        for (int frame = 0; frame < 5; frame++)
        {
            ScreenRig.Run(1);
            // The pager may not exist yet in the first frames; the empty list then makes the check
            // pass.
            foreach (var page in ScreenScroller.Instance?.scrollPanelList ?? [])
                if (page.id != PanelID.MainMenu && page.Owner.ActiveInHierarchy)
                    Assert.True(
                        MathF.Abs(page.Owner.GetComponent<Widget>()!.AnchorMin.Y) >= 1,
                        $"{page.id} over the main page at frame {frame}"
                    );
        }
    }
}
