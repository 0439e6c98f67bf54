/*
 * Registers the screen and its item card as templates and builds the screen. Build creates the
 * SelectionMenuEquipment first, because the tabs, list, buttons and panels that follow write
 * themselves into its fields or bind to its methods. The card is known to the screen only by its
 * template name. A ListAboveActions component holds the list and the three action objects that
 * share the panel's bottom. The layout constants and tab tables are shared by the whole class.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>
/// The equipment loadout screen: category tabs, the heading with the owned count, a scrolling grid of item cards and
/// the buy and show-chest buttons, on the right of the screen so the menu fighter stays in view on the left.
/// </summary>
static partial class LoadoutScreenContent
{
    public const string Template = "Screen_Equipment";
    public const string ItemTemplate = "LoadoutItem";
    const float PanelWidth = 1120,
        PanelHeight = 860;

    // The list starts under the heading and, while no action shows, runs to the panel's bottom edge.
    /// <summary>The height of the page tabs along the screen's bottom, the raised one included, with a margin.</summary>
    const float AboveNav = 160;

    /// <summary>
    /// ListTop clears the heading, which ends 136 + 60 = 196 below the panel's top. ActionStrip
    /// clears the buttons, which end 28 + 110 = 138 above its bottom. Moving or resizing either
    /// means changing these too.
    /// </summary>
    const float ListTop = 204,
        ListInset = 28,
        ActionStrip = 156;
    /// <summary>
    /// The grid's cell and the card are both sized from this, and the card's inner parts take their
    /// widths from it.
    /// </summary>
    static readonly Vector2 Cell = new(196, 236);

    /// <summary>
    /// The position in this table is the equipment type's number. A new or moved row needs the same
    /// change in TabBadges and in EquipmentTypes, and a new one also needs its cases in
    /// CategoryTabs.
    /// </summary>
    static readonly (string term, string icon)[] Tabs =
    [
        ("LOADOUT_TAB_PACKS", "gift"),
        ("LOADOUT_TAB_WEAPONS", "sword"),
        ("LOADOUT_TAB_COLOURS", "drop"),
        ("LOADOUT_TAB_HATS", "hat"),
        ("LOADOUT_TAB_FACES", "user"),
        ("LOADOUT_TAB_BACKS", "flag"),
        ("LOADOUT_TAB_PODIUMS", "trophy"),
    ];

    /// <summary>The badge of each tab, in tab order; podiums have none of their own.</summary>
    static readonly NotiIcon.ParentIcons[] TabBadges =
    [
        NotiIcon.ParentIcons.Equipment_Pack,
        NotiIcon.ParentIcons.Equipment_Weapons,
        NotiIcon.ParentIcons.Equipment_Color,
        NotiIcon.ParentIcons.Equipment_Hats,
        NotiIcon.ParentIcons.Equipment_Faces,
        NotiIcon.ParentIcons.Equipment_Tails,
        NotiIcon.ParentIcons.None,
    ];

    /// <summary>
    /// Static fields are set in the order they are written, so this must stay below Tabs; above it,
    /// Tabs would still be null and Select would throw. An icon named "gift" becomes "ui/gift".
    /// </summary>
    static readonly string[] KindIcons = [.. Tabs.Select(t => "ui/" + t.icon)];

    /// <summary>
    /// Both names are needed: Build stores ItemTemplate on the screen as text, and that text must
    /// lead to BuildItem when a card is created.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Template, Build);
        Templates.Register(ItemTemplate, BuildItem);
    }

    static SceneObject Build()
    {
        var root = Ui.Create("Equipment").Stretched();
        root.Owner.AddComponent<CanvasGroup>();
        var screen = root.Owner.AddComponent<SelectionMenuEquipment>();
        screen.equipmentListItemTemplate = ItemTemplate;

        var panel = Kit.Panel("Panel", Palette.Panel, 36).Under(root);
        panel.Widget.Place(
            Anchors.Right,
            new Vector2(1, 0.5f),
            new Vector2(-40, 20),
            new Vector2(PanelWidth, PanelHeight)
        );

        CategoryTabs(panel.Widget, screen);

        var heading = Kit.Heading(null, 46);
        heading.Alignment = Align.Left;
        heading
            .Under(panel)
            .Widget.Place(
                Anchors.TopLeft,
                new Vector2(0, 1),
                new Vector2(40, -136),
                new Vector2(600, 60)
            );
        screen.headingText = heading;
        // Reads as owned / total. Each counter is handed out while the row is being put together,
        // so both labels are at hand for the screen afterwards.
        var count = Kit.Row(
            Kit.Unit,
            Kit.Icon("check", 40, Palette.Confirm),
            Counter(out var owned),
            Slash(),
            Counter(out var total)
        );
        count
            .Under(panel)
            .Place(
                Anchors.TopRight,
                new Vector2(1, 1),
                new Vector2(-40, -138),
                new Vector2(260, 56)
            );
        count.GetComponent<RowLayout>()!.ChildAlignment = Align.Right;
        screen.ownedCountText = owned;
        screen.totalCountText = total;

        var list = ItemGrid(out var content);
        // Pinned at its top, so a change of its bottom edge leaves the rows where they are.
        list.Widget.Pivot = new Vector2(0.5f, 1);
        // The last inset is the top one. In the 860 tall panel the list is 860 - 204 - 28 = 628
        // high at rest, and 860 - 204 - 156 = 500 with its bottom raised to ActionStrip.
        list.Under(panel).Stretched(ListInset, ListInset, ListInset, ListTop);
        // Cards belong under the content, where the grid layout sits, and not directly under the
        // scroll view.
        screen.listParent = content.Transform;
        screen.scroll = list;
        EquipHint(panel.Widget, screen);

        // It has no caption of its own, since the price row built below takes that place.
        var buy = Kit.SlabButton(
                "BuyButton",
                Kit.PrimaryStyle,
                null,
                screen.BuySelectedItem,
                null,
                380,
                110
            )
            .Quiet();
        buy.Under(panel)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 28),
                new Vector2(380, 110)
            );
        // The price row goes in beside the switched-off text, under the same parent. As a child of
        // the text it would be hidden with it. This relies on the slab button having an object
        // named "Text".
        var face = buy.Owner.FindDeep("Text")!;
        face.SetActive(false);
        var price = Kit.Row(Kit.Unit, Kit.Icon("gem", 64), BuyCost(out var cost))
            .Under(face.Parent!.GetComponent<Widget>()!);
        price.Stretched(Kit.Unit * 2, 0, Kit.Unit * 2, 0);
        screen.buyButton = buy.Owner;
        screen.buyCostText = cost;
        // The gem was created inline, so its image is looked up through the row. An image put
        // ahead of it could be found in its place.
        screen.buyCostIcon = price.Owner.GetComponentInChildren<Image>(true);

        // It stands on the same spot as the buy button, and the podium notice further down covers
        // that spot as well, so the three are meant to take turns.
        var chest = Kit.SlabButton(
            "ShowChestButton",
            Kit.InfoStyle,
            "LOADOUT_FROM_CHESTS",
            screen.ShowChestButtonDown,
            "chest",
            420,
            110
        );
        chest
            .Under(panel)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 28),
                new Vector2(420, 110)
            );
        screen.showChestButton = chest.Owner;
        // The change from this screen to the chest is held as data: Equipment goes off and Chest
        // goes on. The screen keeps the component so it can be reached from there.
        var notifier = chest.Owner.AddComponent<PanelNotifier>();
        notifier.panelNotifyTargets.Add(new(PanelID.Equipment, PanelFade.Off));
        notifier.panelNotifyTargets.Add(new(PanelID.Chest, PanelFade.On));
        screen.showChestNotifier = notifier;

        var locked = Kit.Plate("PodiumLocked", 0.8f, 24).Under(panel);
        locked.Widget.Place(
            Anchors.Bottom,
            new Vector2(0.5f, 0),
            new Vector2(0, 40),
            new Vector2(520, 84)
        );
        var lockRow = Kit.Row(Kit.Unit * 2, Kit.Icon("lock", 52), Caption("LOADOUT_PODIUM_LOCKED"));
        lockRow.Under(locked).Stretched(Kit.Unit * 2, 0, Kit.Unit * 2, 0);
        screen.podiumLockedObject = locked.Owner;

        // Added once the list and the three objects exist, because it takes references to them.
        // The two bottoms are the same insets the list is laid out with, so the resting value must
        // stay equal to the one given to Stretched.
        panel.Owner.AddComponent(
            new ListAboveActions
            {
                list = list.Widget,
                actions = [buy.Owner, chest.Owner, locked.Owner],
                freeBottom = ListInset,
                raisedBottom = ActionStrip,
            }
        );

        // Both stand clear of the page tabs along the bottom edge, which draw over anything below them.
        var fx = TryOutPanel().Under(root);
        fx.Widget.Place(
            Anchors.BottomLeft,
            new Vector2(0, 0),
            new Vector2(60, AboveNav),
            new Vector2(560, 230)
        );
        screen.FxContent = fx.Owner;

        // The effect panel ends at 60 + 560 = 620, so the button starts 70 to its right. Its
        // middle, 220 + 52 = 272 up, is nearly level with the panel's at 275.
        Kit.RoundButton("respawn", screen.RandomizeCharacter, 104)
            .Under(root)
            .At(Anchors.BottomLeft, 690, AboveNav + 60);
        screen.selectPlayModeFTUE = PlayHint(root);
        // The finished root is tied to the same panel id that the chest notifier switches off.
        return ScreenPanel.AsPanelScreen(root.Owner, PanelID.Equipment);
    }

    /// <summary>
    /// The same label comes back twice: as the result, to take its place in the row, and through
    /// the out parameter, to be stored on the screen. BuyCost works likewise.
    /// </summary>
    static Label Counter(out Label label)
    {
        label = Kit.Label(null, 38, name: "Count");
        label.Wrap = false;
        label.Preferred(70, 50);
        return label;
    }

    static Label Slash()
    {
        var l = Kit.Label(null, 38, colour: Palette.Stone, name: "Slash");
        l.Text = "/";
        l.Preferred(20, 50);
        return l;
    }

    static Label BuyCost(out Label label)
    {
        label = Kit.Label(null, 48, colour: Palette.Ink, name: "Cost");
        label.OutlineWidth = 0;
        label.Wrap = false;
        label.Preferred(180, 60);
        return label;
    }

    /// <summary>
    /// The width of 340 is a preferred size, which counts only inside a layout such as the rows
    /// this label is put in.
    /// </summary>
    static Label Caption(string term)
    {
        var l = Kit.Line(term, 28, FontFace.SemiBold, Align.Left);
        l.OutlineWidth = 3;
        l.Preferred(340, 48);
        return l;
    }
}
