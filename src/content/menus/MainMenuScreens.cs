using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>
/// The main menu over the arena: the fighter stands in the middle and the play button leads; the bars and side
/// buttons stand back at the edges.
/// </summary>
static class MainMenuScreens
{
    /// <summary>
    /// The mode block (the pill and the mode buttons over it) sits low in the bottom-left corner, right of the side
    /// column and just above the tabs, so that nothing crowds the fighter's feet; canvas units.
    /// </summary>
    public const float ModeBlockLeft = 300;

    public const float ModeBlockWidth = 500;
    public const float ModePillBottom = 132;
    public const float ModePillHeight = 112;

    public static MenuManager Build(SceneObject canvas, PopupWindowUI popups)
    {
        var root = Ui.Create("Menu", canvas).Stretched();
        var menu = root.Owner.AddComponent(new MenuManager { popupController = popups });
        // The new-ability counter wakes with the menu, whose start asks it first; the upgrades screen asks it later.
        root.Owner.AddComponent<Game.Progression.UpgradeWarin>();
        var main = MainPage(root.Owner, menu);
        Currency(root.Owner);
        Options(root.Owner);
        ScrollNav(root.Owner);
        SettingsScreen.Build(root.Owner);
        ReleaseNotesScreen.Build(root.Owner);
        ShareScreen.Build(root.Owner);
        MoreModesScreen.Build(root.Owner, out var openModes);
        modeButton!.panelNotifier = openModes;
        main.otherPanelsToShow = [PanelID.Currency, PanelID.OptionButtons, PanelID.ScrollNav];
        menu.scrollNav = scrollNav;
        (menu.obj, menu.txt) = (newAbilityBadge, newAbilityCount);
        menu.TryskillTips = tryTip;
        // The parts were only passed along for this build; kept, they would hold this menu past its scene.
        (modeButton, scrollNav, newAbilityBadge, newAbilityCount, tryTip) = (
            null,
            null,
            null,
            null,
            null
        );
        // The podium preview slot stands in the arena, at the feet of the fighter the menu shows.
        new SceneObject("PodiumPreview").AddComponent<Game.Progression.MenuPodiumSlot>();
        MenuScreensWiring.Wire(root.Owner, menu, popups);
        return menu;
    }

    static MoreModeButtonCtrl? modeButton;

    static Panel MainPage(SceneObject parent, MenuManager menu)
    {
        var panel = ScreenParts.PanelRoot("MainMenu", PanelID.MainMenu, parent);
        var page = panel.Owner.AddComponent<Menu>();
        var w = panel.GetComponent<Widget>()!;

        // An unseen pad over the fighter, laid first so every button stays above it: a drag there turns the fighter.
        var turnPad = Kit.Solid("FighterTurnPad", Colour.Clear, 0, w, hits: true)
            .Sized(560, 620)
            .At(Anchors.Center, 0, 10);
        turnPad.Owner.AddComponent(
            new RotateMenuPlayerTargetTransform { bindToLocalFighter = true }
        );

        // The play button: the one bright thing on the page, breathing gently.
        var play = Kit.PrimaryButton("MENU_PLAY", null, width: 480, height: 150)
            .Under(w)
            .At(Anchors.BottomRight, -310, 240);
        // The first-battle hint, lit when the survey closes and put out when a game starts: a gold glow behind the
        // play button (laid before it, so it shows round its edge) and a callout in the free space to its left.
        var glow = Kit.Solid("FirstBattleGlow", Palette.Gold.WithAlpha(0.55f), 40, w);
        glow.Widget.Place(
            Anchors.BottomRight,
            Anchors.Center,
            new Vector2(-310, 240),
            new Vector2(516, 186)
        );
        glow.Owner.AddComponent(
            new PulseScaler
            {
                speed = Progression.TipPulse.Speed,
                scaleMult = Progression.TipPulse.Scale,
            }
        );
        glow.Owner.SetActive(false);
        page.firstBattleGlowImage = glow.Owner;
        var firstBattle = Progression.TipBubble.Build(
            "FirstBattleFTUE",
            "MENU_HINT_FIRST_BATTLE",
            w,
            28
        );
        firstBattle.RaycastTarget = false;
        firstBattle.Widget.Place(
            Anchors.BottomRight,
            Anchors.Center,
            new Vector2(-840, 240),
            new Vector2(480, 64)
        );
        page.firstBattleFTUE = firstBattle.Owner;

        var pulse = Ui.Create("Pulse", w.Owner);
        pulse.Place(
            Anchors.BottomRight,
            Anchors.Center,
            new Vector2(-310, 240),
            new Vector2(480, 150)
        );
        play.Under(pulse).Stretched();
        pulse.Owner.AddComponent<PlayButtonEffect>();
        var label = play.GetComponentInChildren<Label>(true)!;
        label.FontSize = 72;
        var ctrl = play.Owner.AddComponent(new PlayButtonCtrl { m_titleColor = label });
        play.OnClick.AddListener(ctrl.Click_PlayGame);

        // The mode pill: which game the button starts, and the way to the others.
        var mode = Kit.SlabButton(
                "ModePill",
                Kit.InfoStyle,
                null,
                null,
                null,
                ModeBlockWidth,
                ModePillHeight
            )
            .Under(w)
            .At(Anchors.BottomLeft, ModeBlockLeft, ModePillBottom);
        var modeFace = mode.TransitionTarget!;
        Kit.Icon("trophy", 68).Under(modeFace).At(Anchors.Left, 24, 0);
        var modeName = Kit.Label("MENU_MODE_NAME", 34, align: Align.Left, name: "Mode")
            .Under(modeFace);
        modeName.Wrap = false;
        modeName.ShrinkToFit = true;
        modeName.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(104, 12),
            new Vector2(376, 48)
        );
        var more = Kit.Label("MENU_MORE_MODES", 24, FontFace.SemiBold, Align.Left, name: "More")
            .Under(modeFace);
        more.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(104, -26),
            new Vector2(376, 36)
        );
        modeButton = mode.Owner.AddComponent(new MoreModeButtonCtrl { showText = more });
        mode.OnClick.AddListener(modeButton.OnButtonDownDelegate);
        var sheen = Kit.Solid("Sheen", Colour.White.WithAlpha(0.35f), 24, modeFace)
            .Stretched(8, 8, 8, 8);
        sheen.Owner.SetActive(false);
        modeButton.sheen = sheen.Owner;
        ModeButtons.Build(w);
        // The pill names the mode the button starts: the play button's style writes it.
        ctrl.m_des = modeName;
        ctrl.m_buttonStyleList =
        [
            Style("MENU_MODE_NAME", GameMode.FREE_FOR_ALL, Palette.Ink, Colour.White),
            Style("MENU_MODE_NAME_5V5", GameMode.TEAM_5V5, TeamTitle, Colour.Hex("#FFD1F6")),
            Style(
                "MENU_MODE_NAME_INFINITI",
                GameMode.INFINITI,
                EndlessTitle,
                Colour.Hex("#C9F6FF")
            ),
        ];

        // Side buttons: the daily things left, the shop things right, quiet violet tiles.
        SideColumn(
            w,
            Anchors.Left,
            110,
            ("calendar", "MENU_SIGNIN", PanelID.DailyRward),
            ("trophy", "MENU_TASKS", PanelID.RewardTaskPanel),
            ("gift", "MENU_GIFT", PanelID.MysteriousGiftPanel)
        );
        SideColumn(
            w,
            Anchors.Right,
            -110,
            ("chest", "MENU_CHESTS", PanelID.Chest, "LevelLockChests"),
            ("anvil", "MENU_FORGE", PanelID.ForgePanel, "LevelLockForge"),
            ("gem", "MENU_SHOP", PanelID.DailyStore, "LevelLockDailyStore")
        );

        // The player's badge: level disc, name and XP.
        var badge = Ui.Create("PlayerBadge", w.Owner);
        badge.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(28, -24), new Vector2(440, 104));
        ScreenParts.Plate("Plate", 0.78f, 40).Under(badge).Stretched(44, 10, 0, 10);
        var disc = Ui.Create("Level", badge.Owner);
        disc.Place(Anchors.Left, Anchors.Left, Vector2.Zero, new Vector2(104, 104));
        Kit.Solid("Ink", Palette.Ink, 52, disc).Stretched();
        Kit.Solid("Face", Palette.RaisedPanel, 46, disc).Stretched(6, 6, 6, 6);
        var level = Kit.Label(null, 52, name: "Number").Under(disc).Stretched();
        level.Text = "1";
        var name = Kit.Label(null, 36, align: Align.Left, name: "Name").Under(badge);
        name.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(124, 18),
            new Vector2(290, 44)
        );
        var xp = Kit.Bar(out var xpFill, Palette.Info, 280, 24).Under(badge);
        xp.Place(Anchors.Left, new Vector2(0, 0.5f), new Vector2(124, -24), new Vector2(280, 24));
        badge.Owner.AddComponent(
            new ProfileBadge
            {
                levelText = level,
                nameText = name,
                xpFill = xpFill,
            }
        );

        SeasonPodium(w, page);

        page.canvasGroup = panel.GetComponent<CanvasGroup>();
        return panel;
    }

    /// <summary>Size of the season card, in reference pixels: well below the play button's.</summary>
    const float CardWidth = 230,
        CardHeight = 240;

    /// <summary>The season card's words: readable, a step behind the menu's white.</summary>
    static readonly Colour Muted = Colour.White.WithAlpha(0.94f);

    /// <summary>Model units of the previewed podium's frame: its disc, seen from a little above.</summary>
    const float PodiumFrameHeight = 1.7f;

    const float PodiumFrameWidth = 2.9f;

    /// <summary>
    /// The podium the player's rank would win this season, on a quiet card right of the fighter; without a rank it
    /// says how to earn one.
    /// </summary>
    static void SeasonPodium(Widget page, Menu menu)
    {
        var card = Ui.Create("SeasonPodium", page.Owner);
        card.Place(
            Anchors.TopRight,
            Anchors.TopRight,
            new Vector2(-272, -236),
            new Vector2(CardWidth, CardHeight)
        );
        // A kit panel like the side buttons', with the title on an ink strip across its top in gold.
        Kit.Panel("Plate", Palette.Panel.WithAlpha(0.92f), 24).Under(card).Stretched();
        Kit.Solid("Gloss", Colour.White.WithAlpha(0.08f), 18, card)
            .Widget.Place(
                Anchors.Top,
                Anchors.Top,
                new Vector2(0, -6),
                new Vector2(CardWidth - 14, 40)
            );
        var strip = Kit.Solid("TitleStrip", Palette.Ink.WithAlpha(0.6f), 16, card);
        strip.Widget.Place(
            Anchors.Top,
            Anchors.Top,
            new Vector2(0, -8),
            new Vector2(CardWidth - 20, 36)
        );
        var title = Kit.Label("MENU_SEASON_PODIUM", 22, name: "Title").Under(strip.Widget);
        title.Stretched(6, 0, 6, 0);
        title.Wrap = false;
        title.ShrinkToFit = true;
        title.Colour = Palette.Gold;

        var has = Ui.Create("HasPodium", card.Owner).Stretched();
        var stage = Ui.Create("Stage", has.Owner);
        stage.Place(Anchors.Center, Anchors.Center, new Vector2(0, 2), new Vector2(200, 150));
        var view = stage.Owner.AddComponent<ModelView>();
        var pose = new SceneObject("PodiumPose");
        view.Show(pose);
        pose.AddComponent(
            new Presentation.StagePose
            {
                view = view,
                frameHeight = PodiumFrameHeight,
                frameWidth = PodiumFrameWidth,
                lean = -32,
                centred = true,
            }
        );
        // A podium's origin is its top: lifted by half its height, the disc sits mid-frame.
        var holder = new SceneObject("Podium", pose);
        holder.Transform.LocalPosition = new Vector3(0, Presentation.Podiums.Height * 0.5f, 0);
        holder.AddComponent(new Economy.SpinSlowly { Sway = true });
        pose.WithLayer(view.Layer);
        var podiumName = Kit.Label(null, 22, name: "PodiumName").Under(has);
        podiumName.Widget.Place(
            Anchors.Bottom,
            Anchors.Bottom,
            new Vector2(0, 10),
            new Vector2(206, 32)
        );
        podiumName.ShrinkToFit = true;
        podiumName.Colour = Muted;

        var none = Ui.Create("NoPodium", card.Owner).Stretched();
        Kit.Icon("trophy", 84).Under(none).At(Anchors.Center, 0, 20);
        var hint = Kit.Label("MENU_SEASON_PODIUM_NONE", 22, FontFace.SemiBold, name: "Hint")
            .Under(none);
        hint.Widget.Place(
            Anchors.Bottom,
            Anchors.Bottom,
            new Vector2(0, 10),
            new Vector2(CardWidth - 16, 64)
        );
        hint.ShrinkToFit = true;
        none.Owner.SetActive(false);

        menu.currentPodiumRewardParent = holder.Transform;
        menu.currentPodiumRewardNameText = podiumName;
        menu.hasPodiumRewardHierarchy = has.Owner;
        menu.noPodiumRewardHierarchy = none.Owner;
    }

    /// <summary>The play word takes the colour of the mode it starts: the team stadium's purple, the endless blue.</summary>
    static readonly Colour TeamTitle = Colour.Hex("#7A1FA0");

    static readonly Colour EndlessTitle = Colour.Hex("#0F6FA8");

    static PlayButtonStyle Style(string term, GameMode mode, Colour title, Colour des) =>
        new(term, mode, null, title, Colour.White, des);

    const float SideTile = 136;

    static void SideColumn(
        Widget page,
        Vector2 anchor,
        float x,
        params (string icon, string term, PanelID id)[] buttons
    )
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var (icon, term, id) = buttons[i];
            var b = Kit.IconButton(icon, term, null, SideTile)
                .Under(page)
                .At(anchor == Anchors.Left ? Anchors.TopLeft : Anchors.TopRight, x, -250 - i * 164);
            b.Opens(id);
        }
    }

    /// <summary>
    /// A column of tiles that open screens, each shut behind a lock tile until the profile level named by its
    /// tuning key.
    /// </summary>
    static void SideColumn(
        Widget page,
        Vector2 anchor,
        float x,
        params (string icon, string term, PanelID id, string levelKey)[] buttons
    )
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var (icon, term, id, levelKey) = buttons[i];
            var slot = Ui.Create("Slot_" + icon, page.Owner)
                .Sized(SideTile, SideTile)
                .At(anchor == Anchors.Left ? Anchors.TopLeft : Anchors.TopRight, x, -250 - i * 164);
            var b = Kit.IconButton(icon, term, null, SideTile).Under(slot).At(Anchors.Center);
            b.Opens(id);
            var locked = LockedTile(icon, out var level).Under(slot).At(Anchors.Center);
            // Neither tile shows until the lock has read the level, a frame after the slot first shows; a tile
            // authored open would flash open for a player below the level.
            b.Owner.SetActive(false);
            slot.Owner.AddComponent(
                new LockBasedOnLevel
                {
                    levelDefaultVariablesKey = levelKey,
                    unlockedHierarchy = b.Owner,
                    lockedHierarchy = locked.Owner,
                    lockedLevel = level,
                }
            );
        }
    }

    /// <summary>A side tile while its screen is still locked: the icon dimmed, and the lock with the level it needs.</summary>
    static Widget LockedTile(string icon, out Label level)
    {
        var (root, face) = Kit.Slab(
            "Locked_" + icon,
            Kit.Darker(Palette.Panel, 0.9f),
            Kit.Darker(Palette.Panel, 0.6f),
            22,
            gloss: false
        );
        root.Sized(SideTile, SideTile);
        Kit.Icon(icon, SideTile * 0.54f, Colour.White.WithAlpha(0.3f))
            .Under(face)
            .At(Anchors.Top, 0, -SideTile * 0.06f);
        level = Kit.Label(null, Kit.SmallTextSize + 4, name: "Level");
        level.Wrap = false;
        level.OutlineWidth = 3;
        var row = Kit.Row(4, Kit.Icon("lock", 36), level.Preferred(40, 36));
        row.Under(face).At(Anchors.Bottom, 0, 4).Sized(90, 36);
        root.Owner.SetActive(false);
        return root;
    }

    static void Currency(SceneObject parent)
    {
        var panel = ScreenParts.PanelRoot("Currency", PanelID.Currency, parent, history: false);
        var w = panel.GetComponent<Widget>()!;
        var bar = Kit.Row(
            24,
            Pill("gem", w, out var gems),
            Pill("coin", w, out var coins),
            Pill("drop", w, out var gel)
        );
        bar.Sized(250 * 3 + 24 * 2, 64).Under(w).At(Anchors.TopRight, -560, -70);
        gems.Owner.AddComponent(new HUDInvGems { labelFormat = "0", tickTextUp = true });
        coins.Owner.AddComponent(new HUDInvCoins { labelFormat = "0", tickTextUp = true });
        gel.Owner.AddComponent(new HUDInvPowerBlobs { labelFormat = "0", tickTextUp = true });
        panel.Owner.AddComponent(new UICurrencyController { moveObjects = [bar.Owner] });
    }

    static Widget Pill(string icon, Widget parent, out Label amount)
    {
        var pill = Kit.CurrencyPill(icon, out amount, 250, 64);
        amount.Text = "0";
        return pill;
    }

    static void Options(SceneObject parent)
    {
        var panel = ScreenParts.PanelRoot(
            "OptionButtons",
            PanelID.OptionButtons,
            parent,
            history: false
        );
        var w = panel.GetComponent<Widget>()!;
        var settings = Kit.RoundButton("menu", null, 96).Under(w).At(Anchors.TopRight, -76, -70);
        settings.Opens(PanelID.Settings);
    }

    static MainMenuScrollNav? scrollNav;
    static SceneObject? newAbilityBadge;
    static Label? newAbilityCount;
    static SceneObject? tryTip;

    static NotiIconWithChildren? Badge(Widget nav, string button, NotiIcon.ParentIcons id)
    {
        if (nav.Owner.FindDeep(button) is not { } target)
            return null;
        var holder = Ui.Create("Badge", target).Sized(60, 60).At(Anchors.TopRight, -70, -6);
        return holder.Owner.AddComponent(new NotiIconWithChildren { iconId = id });
    }

    static void ScrollNav(SceneObject parent)
    {
        var panel = ScreenParts.PanelRoot("ScrollNav", PanelID.ScrollNav, parent, history: false);
        var w = panel.GetComponent<Widget>()!;
        var nav = Kit.BottomNav(
            out var group,
            new NavItem("Loadout", "hat", "MENU_TAB_LOADOUT"),
            new NavItem("Battle", "sword", "MENU_TAB_HOME"),
            new NavItem("Upgrades", "up", "MENU_TAB_UPGRADES"),
            new NavItem("Promote", "star", "MENU_TAB_PROMOTE")
        );
        nav.Under(w);
        // The first press of each page's button is reported once per installation.
        foreach (var page in nav.Owner.GetComponentsInChildren<Toggle>(true))
            page.OnValueChanged.AddListener(
                page.Owner.AddComponent(
                    new LogAnalyticsOnFirstButtonPush { analyticId = "MainNav_" + page.Owner.Name }
                ).LogWhenTrue
            );
        if (nav.Owner.FindDeep("Battle")?.GetComponent<Toggle>() is { } battle)
            battle.SetIsOnWithoutNotify(true);
        // The loadout and upgrades buttons carry the main new-item badges.
        var badges = panel.Owner.AddComponent<MainMenuScrollNav>();
        badges.notiIconLoadout = Badge(nav, "Loadout", NotiIcon.ParentIcons.MainMenu_Loadout);
        badges.notiIconUpgrades = Badge(nav, "Upgrades", NotiIcon.ParentIcons.MainMenu_Upgrades);
        scrollNav = badges;
        // The count of abilities opened since the player last looked, on the other corner of the upgrades button.
        if (nav.Owner.FindDeep("Upgrades")?.GetComponent<Widget>() is { } upgrades)
        {
            var count = Kit.Badge(out var number, "", 52)
                .Under(upgrades)
                .At(Anchors.TopLeft, 70, -6);
            count.Owner.SetActive(false);
            (newAbilityBadge, newAbilityCount) = (count.Owner, number);
            // The try-skill tip stands over the same button until the player opens the ability picker.
            tryTip = Progression.AbilityContent.TryTip(upgrades);
        }
        _ = group;
    }
}
