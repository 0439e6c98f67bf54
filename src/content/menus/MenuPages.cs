using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>
/// Stacks the main page and the tab pages in one container that slides between them, and gives the bottom bar
/// its tabs and the highlight that slides under the chosen one.
/// </summary>
static class MenuPages
{
    /// <summary>The pages from the bottom of the stack up, in the order of their tabs from left to right.</summary>
    static readonly (string Tab, PanelID Page)[] Tabs =
    [
        ("Loadout", PanelID.Equipment),
        ("Battle", PanelID.MainMenu),
        ("Upgrades", PanelID.Upgrades),
        ("Promote", PanelID.PromoteAttributeUI),
    ];

    /// <summary>The highlight's width and how far it stands above the bar's top edge, canvas units.</summary>
    const float HighlightWidth = 300;

    const float HighlightRise = 30;

    public static void Build(SceneObject menuRoot, MenuManager menu)
    {
        var panels = menuRoot.GetComponentsInChildren<Panel>(true);
        Panel? Page(PanelID id) => panels.FirstOrDefault(p => p.id == id);
        if (Page(PanelID.MainMenu) is not { } main)
            return;
        var pages = Ui.Create("Pages", menuRoot).Stretched();
        pages.Transform.SiblingIndex = main.Owner.Transform.SiblingIndex;
        var gestures = pages.Owner.AddComponent<TouchGestures>();
        var scroller = new ScreenScroller
        {
            startPanel = PanelID.MainMenu,
            touchGestures = gestures,
        };
        foreach (var (_, id) in Tabs)
        {
            if (Page(id) is not { } page)
                continue;
            page.Owner.Transform.SetParent(pages.Transform, keepWorld: false);
            // Pages are reached by their tabs and swipes, never by the way back.
            page.addToNavigationHistory = false;
            scroller.scrollPanelList.Add(page);
        }
        // Authored at their places in the stack: the pager shows every page a frame before it places them, and a
        // page left at the main page's place would flash over it.
        int home = scroller.scrollPanelList.IndexOf(main);
        for (int i = 0; i < scroller.scrollPanelList.Count; i++)
        {
            var w = scroller.scrollPanelList[i].Owner.GetComponent<Widget>()!;
            w.AnchorMin = new Vector2(0, i - home);
            w.AnchorMax = new Vector2(1, i - home + 1);
        }
        pages.Owner.AddComponent(scroller);
        // A list that scrolls inside a page keeps its drags to itself.
        foreach (var list in pages.Owner.GetComponentsInChildren<ScrollView>(true))
            list.Owner.AddComponent<ScreenScrollerNotifier>();

        var blocker = Kit.Solid(
                "FullScreenBlocker",
                Colour.Clear,
                0,
                menuRoot.GetComponent<Widget>(),
                hits: true
            )
            .Stretched();
        blocker.Owner.SetActive(false);
        menu.fullScreenBlocker = blocker.Owner;

        NavTabs(menuRoot);
        menuRoot.AddComponent(
            new MenuPageExtras
            {
                scroller = scroller,
                promoteScreen = menuRoot.GetComponentInChildren<PromoteAttributeUI>(true),
            }
        );
    }

    static void NavTabs(SceneObject menuRoot)
    {
        if (
            menuRoot.FindDeep("ScrollNav") is not { } nav
            || nav.FindDeep("BottomNav") is not { } bar
        )
            return;
        var buttons = new List<UIMainNavButton>();
        foreach (var (name, id) in Tabs)
        {
            if (bar.FindChild(name)?.GetComponent<Toggle>() is not { } toggle)
                continue;
            // The sliding highlight stands in for each tab's own raised face.
            toggle.OnGraphic?.SetActive(false);
            toggle.OnGraphic = null;
            // The chosen tab cannot be pressed but must not look switched off.
            toggle.GreysWhenOff = false;
            var tab = toggle.Owner.AddComponent(
                new UIMainNavButton
                {
                    button = toggle,
                    selectedView = toggle,
                    targetPanelID = id,
                }
            );
            bool main = id == PanelID.MainMenu;
            toggle.OnValueChanged.AddListener(on =>
            {
                if (!on)
                    return;
                tab.SetCurrentPanel();
                if (main)
                    tab.showEquipmentChangeAbilityUI();
            });
            buttons.Add(tab);
        }
        var (highlight, _) = Kit.Slab(
            "Highlight",
            Palette.RaisedPanel,
            Kit.Darker(Palette.RaisedPanel, 0.75f),
            26,
            hits: false
        );
        highlight.Under(bar.GetComponent<Widget>()!).Free();
        var barHeight = bar.GetComponent<Widget>()!.SizeDelta.Y;
        highlight.Place(
            Anchors.Bottom,
            new Vector2(0.5f, 0),
            Vector2.Zero,
            new Vector2(HighlightWidth, barHeight + HighlightRise)
        );
        // Over the bar's own fill and shade, under the tabs' icons and words.
        highlight.Transform.SiblingIndex = 2;
        nav.AddComponent(
            new UIMainNav { mainNavButtons = [.. buttons], arrowRectTrans = highlight }
        );
    }
}
