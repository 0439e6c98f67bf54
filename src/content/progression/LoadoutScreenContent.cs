using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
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
static class LoadoutScreenContent
{
    public const string Template = "Screen_Equipment";
    public const string ItemTemplate = "LoadoutItem";
    const float PanelWidth = 1120,
        PanelHeight = 860;

    // The list starts under the heading and, while no action shows, runs to the panel's bottom edge.
    /// <summary>The height of the page tabs along the screen's bottom, the raised one included, with a margin.</summary>
    const float AboveNav = 160;

    const float ListTop = 204,
        ListInset = 28,
        ActionStrip = 156;
    static readonly Vector2 Cell = new(196, 236);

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

    static readonly string[] KindIcons = [.. Tabs.Select(t => "ui/" + t.icon)];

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

        var tabs = Kit.Row(Kit.Unit);
        tabs.Under(panel)
            .Place(
                Anchors.Top,
                new Vector2(0.5f, 1),
                new Vector2(0, -24),
                new Vector2(PanelWidth - 48, 96)
            );
        var group = tabs.Owner.AddComponent<ToggleGroup>();
        for (int i = 0; i < Tabs.Length; i++)
        {
            var tab = Kit.Tab(Tabs[i].term, group, 148, 92).Under(tabs);
            int type = i;
            tab.OnValueChanged.AddListener(on =>
            {
                if (on)
                    screen.SelectEquipmentType(type);
            });
            screen.tabs[i] = tab;
            // The badge hangs off the tab's corner, clear of its word (Chinese words fill the tab).
            var badge = Ui.Create("Badge", tab.Owner)
                .Sized(44, 44)
                .At(Anchors.TopRight, 12, 12)
                .Owner.AddComponent(new NotiIconWithChildren { iconId = TabBadges[i] });
            switch ((EquipmentTypes)i)
            {
                case EquipmentTypes.PACK:
                    screen.notiIconPacks = badge;
                    break;
                case EquipmentTypes.WEAPON:
                    screen.notiIconWeapons = badge;
                    break;
                case EquipmentTypes.COLOR:
                    screen.notiIconColors = badge;
                    break;
                case EquipmentTypes.HAT:
                    screen.notiIconHats = badge;
                    break;
                case EquipmentTypes.FACE:
                    screen.notiIconFaces = badge;
                    break;
                case EquipmentTypes.TAIL:
                    screen.notiIconTails = badge;
                    break;
                default:
                    screen.notiIconPodiums = badge;
                    break;
            }
            var tabHint = TabHint(tab.Widget);
            switch ((EquipmentTypes)i)
            {
                case EquipmentTypes.PACK:
                    screen.packFTUE = tabHint;
                    break;
                case EquipmentTypes.WEAPON:
                    screen.weaponFTUE = tabHint;
                    break;
                case EquipmentTypes.HAT:
                    screen.hatFTUE = tabHint;
                    break;
                case EquipmentTypes.FACE:
                    screen.faceFTUE = tabHint;
                    break;
                case EquipmentTypes.TAIL:
                    screen.tailFTUE = tabHint;
                    break;
                default:
                    // Colours are hinted on the list itself, podiums never.
                    tabHint.Destroy();
                    break;
            }
        }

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
        list.Under(panel).Stretched(ListInset, ListInset, ListInset, ListTop);
        screen.listParent = content.Transform;
        screen.scroll = list;
        EquipHint(panel.Widget, screen);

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
        var face = buy.Owner.FindDeep("Text")!;
        face.SetActive(false);
        var price = Kit.Row(Kit.Unit, Kit.Icon("gem", 64), BuyCost(out var cost))
            .Under(face.Parent!.GetComponent<Widget>()!);
        price.Stretched(Kit.Unit * 2, 0, Kit.Unit * 2, 0);
        screen.buyButton = buy.Owner;
        screen.buyCostText = cost;
        screen.buyCostIcon = price.Owner.GetComponentInChildren<Image>(true);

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

        Kit.RoundButton("respawn", screen.RandomizeCharacter, 104)
            .Under(root)
            .At(Anchors.BottomLeft, 690, AboveNav + 60);
        screen.selectPlayModeFTUE = PlayHint(root);
        return ScreenPanel.AsPanelScreen(root.Owner, PanelID.Equipment);
    }

    /// <summary>The skill-effect panel: the effect at level 1 or 2, owned or tried in a short match after a video.</summary>
    static SolidRect TryOutPanel()
    {
        var panel = Kit.Panel("TryOut", Palette.Panel, 26);
        var fx = panel.Owner.AddComponent<TryFxContent>();
        var title = Kit.Label("LOADOUT_SKILL_EFFECT", 30, colour: Palette.Gold, name: "Title")
            .Under(panel);
        title.Wrap = false;
        title.ShrinkToFit = true;
        title.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(60, -14),
            new Vector2(380, 40)
        );
        var icon = Kit.Icon("star", 150).Under(panel).At(Anchors.Left, 20, -6);
        fx.skillImage = icon;
        var one = Kit.Row(0, Kit.Icon("star", 36, Palette.Gold)).Under(panel);
        one.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(16, -12), new Vector2(40, 40));
        fx.OneStarFx = one.Owner;
        var two = Kit.Row(0, Kit.Icon("star", 36, Palette.Gold), Kit.Icon("star", 36, Palette.Gold))
            .Under(panel);
        two.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(16, -12), new Vector2(80, 40));
        fx.TwoStarFx = two.Owner;

        var tabs = Kit.Row(Kit.Unit);
        var group = tabs.Owner.AddComponent<ToggleGroup>();
        for (int i = 0; i < 2; i++)
        {
            var tab = Kit.Tab(i == 0 ? "LOADOUT_FX_LEVEL_1" : "LOADOUT_FX_LEVEL_2", group, 170, 64)
                .Under(tabs);
            int level = i;
            tab.OnValueChanged.AddListener(on =>
            {
                if (on)
                    fx.SelectSkillType(level);
            });
            fx.tabToggles.Add(tab);
        }
        tabs.Under(panel)
            .Place(
                Anchors.TopRight,
                new Vector2(1, 1),
                new Vector2(-20, -58),
                new Vector2(350, 60)
            );
        var video = Kit.PrimaryButton("LOADOUT_FX_TRY", fx.SkillTryButton, "video", 350, 84)
            .Under(panel);
        video.Widget.Place(
            Anchors.BottomRight,
            new Vector2(1, 0),
            new Vector2(-20, 20),
            new Vector2(350, 84)
        );
        fx.BtnVideo = video.Owner;
        var owned = Kit.Row(Kit.Unit * 2, Kit.Icon("check", 48), Caption("LOADOUT_FX_OWNED"))
            .Under(panel);
        owned.Place(
            Anchors.BottomRight,
            new Vector2(1, 0),
            new Vector2(-20, 26),
            new Vector2(350, 80)
        );
        fx.BtnCollected = owned.Owner;
        return panel;
    }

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

    static Label Caption(string term)
    {
        var l = Kit.Label(term, 28, FontFace.SemiBold, Align.Left);
        l.Wrap = false;
        l.ShrinkToFit = true;
        l.OutlineWidth = 3;
        l.Preferred(340, 48);
        return l;
    }

    static ScrollView ItemGrid(out Widget content)
    {
        var root = Ui.Create("ItemList");
        var hit = root.Owner.AddComponent<SolidRect>();
        hit.Colour = Kit.Darker(Palette.Panel, 0.8f);
        hit.CornerRadius = 24;
        hit.RaycastTarget = true;
        root.Owner.AddComponent<RectMask>();
        var scroll = root.Owner.AddComponent<ScrollView>();
        content = Ui.Create("Content", root.Owner);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var grid = content.Owner.AddComponent<GridLayout>();
        grid.Constraint = GridConstraint.FixedColumns;
        grid.ConstraintCount = 5;
        grid.CellSize = Cell;
        grid.Spacing = new Vector2(Kit.Unit * 2);
        grid.Padding = Padding.All(Kit.Unit * 2);
        grid.ChildAlignment = Align.Top;
        content.Owner.AddComponent<ContentFit>().Vertical = FitMode.PreferredSize;
        scroll.Content = content;
        return scroll;
    }

    static SceneObject BuildItem()
    {
        var root = Ui.Create("Item").Sized(Cell.X, Cell.Y);
        var item = root.Owner.AddComponent<MenuElementEquipment>();
        item.categoryIcons = KindIcons;
        item.rarityColours = Kit.RarityColours;
        var button = root.Owner.AddComponent<Button>();
        button.OnClick.AddListener(item.OnSelected);

        var glow = Kit.Solid("Selected", Colour.White, 30, root).Stretched(-6, -6, -6, -6);
        item.selectedImage = glow.Owner;
        Kit.Solid("Ink", Palette.Ink, 28, root, hits: true).Stretched();
        var frame = Kit.Solid("Frame", Kit.RarityColours[0], 24, root).Stretched(5, 5, 5, 5);
        item.rarityFrame = frame;
        Kit.Solid("Inner", Palette.Panel, 18, root).Stretched(13, 13, 13, 13);
        var shine = Kit.Solid("Shine", Colour.White.WithAlpha(0.08f), 14, root);
        shine.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, -18),
            new Vector2(Cell.X - 40, 70)
        );
        button.TransitionTarget = root;

        var visible = Ui.Create("Visible", root.Owner).Stretched();
        item.visibleHierarchy = visible.Owner;
        var hidden = Ui.Create("Hidden", root.Owner).Stretched();
        item.hiddenHierarchy = hidden.Owner;

        // The item itself, worn by a fighter (or under its feet, for a podium).
        var stage = Ui.Create("Stage", visible.Owner);
        stage.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, -16),
            new Vector2(Cell.X - 30, 150)
        );
        var spawner = Presentation.ModelStage.Add(stage, Colour.Clear);
        item.modelSpawner = spawner;
        item.modelTurn = spawner.parent!.Parent;
        item.podiumParent = Presentation.ModelStage.Floor(spawner, Presentation.Podiums.Height);
        var name = Kit.Label(null, 24, name: "Name");
        // Long names ("Royal Not so Blindfold", "Sunny Star Glasses") take a second line rather than a tiny size.
        name.Wrap = true;
        name.ShrinkToFit = true;
        // Two lines at the smallest readable size fit; the box rises into the stage's empty floor, not the card's edge.
        name.MinFontSize = 22;
        name.LineSpacing = 0.9f;
        name.OutlineWidth = 3;
        name.Alignment = Align.Bottom;
        name.Under(visible)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 48),
                new Vector2(Cell.X - 20, 60)
            );
        item.nameText = name;

        var cost = Kit.Label(null, 28, name: "Cost");
        cost.Wrap = false;
        cost.OutlineWidth = 3;
        cost.Alignment = Align.Left;
        cost.Under(visible)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0, 0),
                new Vector2(-16, 16),
                new Vector2(100, 34)
            );
        item.costText = cost;
        var costIcon = Kit.Icon("coin", 34).Under(visible);
        costIcon.Widget.Place(
            Anchors.Bottom,
            new Vector2(1, 0),
            new Vector2(-22, 16),
            new Vector2(34, 34)
        );
        item.costIcon = costIcon;

        var lockIcon = Kit.Icon("lock", 44).Under(visible).At(Anchors.TopRight, -14, -14);
        item.lockedIcon = lockIcon;
        // A new item is not yet equipped, so its badge can share the corner of the equipped mark.
        item.notiIcon = Ui.Create("Badge", visible.Owner)
            .Sized(44, 44)
            .At(Anchors.TopLeft, 10, -10)
            .Owner.AddComponent(new NotiIconWithCatalogItem());
        var check = Kit.Icon("circle", 46).Under(visible).At(Anchors.TopLeft, 12, -12);
        check.Owner.Name = "Equipped";
        Kit.Icon("check", 34).Under(check).At(Anchors.Center);
        item.equippedIcon = check;
        var star = Kit.Icon("star", 40, Palette.Gold).Under(visible).At(Anchors.TopLeft, 14, -96);
        item.m_starIcon = star;
        var special = Kit.Icon("burst", 40, Palette.Danger)
            .Under(visible)
            .At(Anchors.TopRight, -14, -96);
        item.m_specialIcon = special;
        return root.Owner;
    }

    /// <summary>A gold callout with one line of words that breathes so the eye finds it; starts hidden.</summary>
    static Widget Callout(string name, string term, Widget parent, float width, float size = 26)
    {
        var bubble = Kit.Panel(name, Palette.Gold, 22).Under(parent);
        // A hint only points: taps go through to the tab or entry under it.
        bubble.RaycastTarget = false;
        bubble.Widget.Free();
        bubble.Widget.Size = new Vector2(width, 64);
        var words = Kit.Label(term, size, FontFace.SemiBold, Align.Center, Palette.Ink, "Words")
            .Under(bubble);
        words.Wrap = false;
        words.ShrinkToFit = true;
        words.OutlineWidth = 0;
        words.Widget.Stretched(16, 6, 16, 6);
        bubble.Owner.AddComponent(
            new PulseScaler { speed = TipPulse.Speed, scaleMult = TipPulse.Scale }
        );
        bubble.Owner.SetActive(false);
        return bubble.Widget;
    }

    /// <summary>The hint on a category tab: a gold frame round the tab with a callout hanging below it.</summary>
    static SceneObject TabHint(Widget tab)
    {
        var hint = Ui.Create("TabFTUE", tab.Owner);
        hint.Free();
        hint.Stretched(-8, -8, -8, -8);
        Kit.Solid("Frame", Palette.Gold.WithAlpha(0.45f), 26, hint).Stretched();
        var call = Callout("Callout", "LOADOUT_HINT_TAB", hint, 330);
        call.Owner.SetActive(true);
        call.Place(Anchors.Bottom, new Vector2(0.5f, 1), new Vector2(0, -10), call.Size);
        hint.Owner.SetActive(false);
        return hint.Owner;
    }

    /// <summary>
    /// The hint on the list: a callout in the heading row and an arrow on the panel's left edge that follows the
    /// hinted entry up and down.
    /// </summary>
    static void EquipHint(Widget panel, SelectionMenuEquipment screen)
    {
        var hint = Ui.Create("EquipFTUE", panel.Owner).Stretched();
        hint.Free();
        // In the heading row, between the heading and the count, so no entry is covered.
        var call = Callout("Callout", "LOADOUT_HINT_EQUIP", hint, 350, 24);
        call.Owner.SetActive(true);
        call.Place(Anchors.Top, new Vector2(0.5f, 1), new Vector2(10, -138), call.Size);
        var arrow = Kit.Icon("arrow_right", 72, Palette.Gold).Under(hint).Free();
        arrow.Widget.Place(
            Anchors.Left,
            new Vector2(1, 0.5f),
            new Vector2(-4, 0),
            new Vector2(72, 72)
        );
        screen.hintArrow = arrow.Owner.AddComponent<FollowObjectOnY>();
        screen.equipFTUE = hint.Owner;
        hint.Owner.SetActive(false);
    }

    /// <summary>After the first equip: a callout pointing down-left to the way back to play.</summary>
    static SceneObject PlayHint(Widget root)
    {
        var call = Callout("SelectPlayModeFTUE", "LOADOUT_HINT_PLAY", root, 520);
        call.Place(Anchors.BottomLeft, new Vector2(0, 0), new Vector2(60, 330), call.Size);
        return call.Owner;
    }
}
