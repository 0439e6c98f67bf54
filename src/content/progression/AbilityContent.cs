using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Presentation.Hints;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>
/// The ability loadout (two slot buttons, the selected ability's details and the grid of all six abilities) and the
/// popup that offers a new weapon's or pack's ability.
/// </summary>
static class AbilityContent
{
    // The actions row is taller than its buttons by the tip's lane: the tip (rising TipRise over the button,
    // TipHeight tall) ends a few units under the details panel, bob included.
    const float ActionsHeight = 144;
    const float TipRise = -4;
    const float TipHeight = 48;

    public const string Template = "Screen_Abilities";
    public const string ChangePopup = "Popup_EquipmentChangeAbility";
    public const string Picker = "Popup_AbilitySelect";
    public const string PickerRow = "AbilityListRow";

    public static void Register()
    {
        // The runes page and picker belong to the upgrades screen.
        RuneContent.Register();
        Templates.Register(Template, Build);
        Templates.Register(ChangePopup, BuildChangePopup);
        Templates.Register(Picker, BuildPicker);
        Templates.Register(PickerRow, BuildPickerRow);
    }

    static void OpenPicker()
    {
        if (PanelManager.Instance is { } panels && panels.HasScreen(PanelID.AbilitySelect))
            panels.EnableScreen(PanelID.AbilitySelect);
    }

    static void ClosePicker()
    {
        if (PanelManager.Instance is { } panels && panels.HasScreen(PanelID.AbilitySelect))
            panels.DisableScreen(PanelID.AbilitySelect);
    }

    /// <summary>The upgrades screen: an abilities page and a runes page under two tabs.</summary>
    static SceneObject Build()
    {
        UIUpgradesScreen? screen = null;
        SimpleFTUE? hints = null;
        SceneObject? abilityPage = null,
            runePage = null,
            newAbilityBadge = null;
        Label? newAbilityCount = null;
        NotiIconWithChildren? abilityBadge = null,
            runeBadge = null;
        SceneObject? tryTip = null;
        var window = Kit.Window(
            "Abilities",
            "UPGRADES_TITLE",
            out SelectionMenuAbility menu,
            m =>
            {
                var actions = Kit.Row(Kit.Unit * 3, Upgrade(m), Change(() => screen, out tryTip))
                    .Preferred(height: ActionsHeight);
                // The buttons sit at the bottom; the lane above them holds the try tip clear of the details.
                actions.Owner.GetComponent<RowLayout>()!.ChildAlignment = Align.Bottom;
                var abilities = Kit.Column(Kit.Unit * 2, Slots(m), Details(m), actions);
                var runes = RuneContent.SlotsPage(out _);
                var tabs = Kit.Row(Kit.Unit * 2);
                var group = tabs.Owner.AddComponent<ToggleGroup>();
                var abilityTab = Kit.Tab("UPGRADES_TAB_ABILITIES", group, 300, 76).Under(tabs);
                var runeTab = Kit.Tab("UPGRADES_TAB_RUNES", group, 300, 76).Under(tabs);
                abilityTab.IsOn = true;
                // The count of abilities unlocked since the player last looked, on the abilities tab.
                var badge = Kit.Badge(out var badgeCount, "", 48).Under(abilityTab.Widget);
                badge.Place(
                    Anchors.TopRight,
                    Anchors.Center,
                    new Vector2(-8, -8),
                    new Vector2(48, 48)
                );
                badge.Owner.SetActive(false);
                (newAbilityBadge, newAbilityCount) = (badge.Owner, badgeCount);
                // The tabs' new-item badges, which the rune rows and the main upgrades badge report to.
                abilityBadge = TabBadge(
                    abilityTab.Widget,
                    NotiIcon.ParentIcons.Upgrades_Abilities,
                    left: true
                );
                runeBadge = TabBadge(
                    runeTab.Widget,
                    NotiIcon.ParentIcons.Upgrades_Runes,
                    left: false
                );
                abilityTab.OnValueChanged.AddListener(on =>
                {
                    if (!on)
                        return;
                    screen?.SetHighlightedIcon((int)UIUpgradesScreen.NavTabs.Abilities);
                    UpgradeWarin.instance?.ButtonPressed(newAbilityBadge);
                    hints?.RestartFTUEAnimIfNecessary();
                });
                runeTab.OnValueChanged.AddListener(on =>
                {
                    if (!on)
                        return;
                    screen?.SetHighlightedIcon((int)UIUpgradesScreen.NavTabs.Runes);
                    hints?.RestartFTUEAnimIfNecessary();
                });
                tabs.Preferred(height: 80);
                // Tight enough that the window stays between the currency bar and the page tabs.
                var pages = Kit.Column(Kit.Unit * 2, tabs, abilities, runes);
                (abilityPage, runePage) = (abilities.Owner, runes.Owner);
                return pages;
            },
            width: 1040
        );
        screen = window.AddComponent<UIUpgradesScreen>();
        screen.pages[(int)UIUpgradesScreen.NavTabs.Abilities] = abilityPage;
        screen.pages[(int)UIUpgradesScreen.NavTabs.Runes] = runePage;
        screen.abilitiesTabNotiIcon = abilityBadge;
        screen.runesTabNotiIcon = runeBadge;
        screen.warningobj = newAbilityBadge;
        screen.TryskillTips = tryTip;
        screen.text = newAbilityCount;
        // A change of page springs the open hint card again, so the eye goes back to it.
        hints = FirstTimeHints.AddTo(
            window,
            new("Slots", "HINT_UPGRADES_SLOTS"),
            new("Stars", "HINT_UPGRADES_STARS")
        );
        return ScreenPanel.AsPanel(window, PanelID.Upgrades);
    }

    /// <summary>A tab's badge hangs off a top corner, clear of the tab's word (the count badge takes the right one).</summary>
    static NotiIconWithChildren TabBadge(Widget tab, NotiIcon.ParentIcons id, bool left) =>
        Ui.Create("Badge", tab.Owner)
            .Sized(44, 44)
            .At(left ? Anchors.TopLeft : Anchors.TopRight, left ? -12 : 12, 12)
            .Owner.AddComponent(new NotiIconWithChildren { iconId = id });

    static Widget Slots(SelectionMenuAbility m)
    {
        var row = Kit.Row(Kit.Unit * 4, Slot(m, true), Slot(m, false));
        return row.Preferred(height: 122);
    }

    static Widget Slot(SelectionMenuAbility m, bool first)
    {
        var root = Ui.Create(first ? "Slot1" : "Slot2").Preferred(420, 112);
        var button = root.Owner.AddComponent<Button>().Selecting();
        button.OnClick.AddListener(() => m.SetSettingFirstAbility(first));
        var glow = Kit.Solid("Selected", Palette.Gold, 32, root).Stretched(-6, -6, -6, -6);
        var group = glow.Owner.AddComponent<CanvasGroup>();
        Kit.Panel("Plate", Palette.RaisedPanel.Scaled(0.8f), 26).Under(root).Stretched();
        var icon = Kit.Icon("ability", 88).Under(root).At(Anchors.Left, 16, 0);
        var caption = Kit.Label(
            first ? "ABILITY_SLOT_1" : "ABILITY_SLOT_2",
            26,
            FontFace.SemiBold,
            Align.Left,
            Palette.Stone,
            "Caption"
        );
        caption.Wrap = false;
        caption.OutlineWidth = 3;
        caption
            .Under(root)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(130, 22),
                new Vector2(270, 34)
            );
        var name = Kit.Label(null, 38, align: Align.Left, name: "Name");
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.Under(root)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(130, -16),
                new Vector2(270, 48)
            );
        if (first)
            (m.ability1Icon, m.ability1Label, m.ability1SelectedGroup) = (icon, name, group);
        else
            (m.ability2Icon, m.ability2Label, m.ability2SelectedGroup) = (icon, name, group);
        return root;
    }

    static Widget Details(SelectionMenuAbility m)
    {
        var panel = Kit.Panel("Details", Kit.Darker(Palette.Panel, 0.85f), 24)
            .Preferred(height: 220);
        var preview = Kit.Icon("ability", 130).Under(panel).At(Anchors.Left, 24, 0);
        m.selectedAbilityPreviewImage = preview;
        var name = Kit.Label(null, 40, align: Align.Left, colour: Palette.Gold, name: "Name");
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.Under(panel)
            .Widget.Place(
                new Vector2(0, 1),
                new Vector2(0, 1),
                new Vector2(180, -18),
                new Vector2(560, 50)
            );
        m.selectedAbilityNameText = name;
        var description = Kit.Text(null, 28, Align.Left);
        description
            .Under(panel)
            .Widget.Place(
                new Vector2(0, 1),
                new Vector2(0, 1),
                new Vector2(180, -64),
                new Vector2(480, 76)
            );
        // Two lines between the name and the star lines, clear of the stars on the right.
        m.selectedAbilityDescriptionText = description;
        var lockPlate = Kit.Solid("Lock", Palette.Danger, 18, panel.Widget);
        lockPlate.Widget.Place(
            Anchors.TopRight,
            new Vector2(1, 1),
            new Vector2(-20, -18),
            new Vector2(150, 50)
        );
        var lockText = Kit.Label(null, 30, name: "LockText");
        lockText.Wrap = false;
        lockText.Under(lockPlate).Stretched();
        m.selectedAbilityLockText = lockText;
        m.selectedAbilityLockObject = lockPlate.Owner;

        var stars = Kit.Row(Kit.Unit);
        stars
            .Under(panel)
            .Place(
                Anchors.TopRight,
                new Vector2(1, 1),
                new Vector2(-20, -80),
                new Vector2(5 * 44 + 4 * Kit.Unit, 44)
            );
        for (int i = 0; i < MetaAbilitiesStats.Levels; i++)
        {
            var slot = Ui.Create("Star" + i, stars.Owner).Preferred(44, 44);
            Kit.Icon("star", 44, Palette.Ink.WithAlpha(0.55f)).Under(slot).At(Anchors.Center);
            var lit = Kit.Icon("star", 44, Palette.Gold).Under(slot).At(Anchors.Center);
            m.starIcons.Add(lit.Owner);
            var glow = Kit.Icon("burst", 70, Palette.Gold.WithAlpha(0.35f))
                .Under(lit)
                .At(Anchors.Center);
            m.starPFX.Add(glow.Owner);
        }
        var current = Kit.Label(
            null,
            26,
            FontFace.SemiBold,
            Align.Left,
            Palette.Confirm,
            "Current"
        );
        current.Wrap = false;
        current.ShrinkToFit = true;
        current.OutlineWidth = 3;
        current
            .Under(panel)
            .Widget.Place(
                new Vector2(0, 0),
                new Vector2(0, 0),
                new Vector2(180, 46),
                new Vector2(420, 34)
            );
        m.selectedAbilityCurrentAdditionDescriptionText = current;
        var next = Kit.Label(null, 26, FontFace.SemiBold, Align.Left, Palette.Gold, "Next");
        next.Wrap = false;
        next.ShrinkToFit = true;
        next.OutlineWidth = 3;
        next.Under(panel)
            .Widget.Place(
                new Vector2(0, 0),
                new Vector2(0, 0),
                new Vector2(180, 12),
                new Vector2(420, 34)
            );
        m.selectedAbilityNextAdditionDescriptionText = next;
        return panel.Widget;
    }

    /// <summary>The upgrade row: the upgrade button beside the price in power gel, or the level the next star needs.</summary>
    static Widget Upgrade(SelectionMenuAbility m)
    {
        var button = Kit.ConfirmButton("ABILITY_UPGRADE", m.UpgradeAbility, "up", 270, 104).Quiet();
        m.upgradeButton = button;
        var plate = Kit.Plate("Price", 0.8f, 24).Preferred(300, 88);
        var high = Ui.Create("HighEnough", plate.Owner).Stretched(20, 0, 20, 0);
        Kit.Icon("drop", 52, Palette.Gel).Under(high).At(Anchors.Left, 0, 0);
        var cost = Kit.Label(null, 44, name: "Cost", colour: Palette.Gel);
        cost.Wrap = false;
        cost.Under(high).Stretched(60, 0, 0, 0);
        m.selectedAbilityUpgradeCostText = cost;
        m.highEnoughLevelUpgradeButton = high.Owner;
        var low = Ui.Create("NotHighEnough", plate.Owner).Stretched(20, 0, 20, 0);
        Kit.Icon("lock", 44).Under(low).At(Anchors.Left, 0, 0);
        var needs = Kit.Label("ABILITY_UPGRADE_LEVEL", 30, FontFace.SemiBold, name: "Needs");
        needs.Wrap = false;
        needs.ShrinkToFit = true;
        needs.Under(low).Stretched(52, 0, 70, 0);
        var required = Kit.Label(null, 44, name: "Level", colour: Palette.Gold);
        required.Wrap = false;
        required
            .Under(low)
            .Widget.Place(Anchors.Right, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(70, 56));
        m.selectedAbilityUpgradeLevelRequirementText = required;
        m.notHighEnoughLevelUpgradeButton = low.Owner;
        var row = Kit.Row(Kit.Unit * 2, button, plate).Preferred(586, 112);
        m.upgradeButtonHierarchy = row.Owner;
        return row;
    }

    static Widget Change(Func<UIUpgradesScreen?> screen, out SceneObject tip)
    {
        var button = Kit.PrimaryButton(
            "ABILITY_CHANGE_BUTTON",
            () =>
            {
                // Opening the picker is what the tip points to: it is dismissed for good.
                screen()?.ChangeSkillClick();
                OpenPicker();
            },
            "ability",
            330,
            104
        );
        tip = TryTip(button.Widget, TipRise, TipHeight);
        return button.Widget;
    }

    /// <summary>The try-skill tip: a gold callout above a button, telling that locked abilities can be tried.</summary>
    public static SceneObject TryTip(Widget over, float rise = 14, float height = 64)
    {
        var bubble = Kit.Panel("TrySkillTip", Palette.Gold, 22).Under(over);
        bubble.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 0),
            new Vector2(0, rise),
            new Vector2(360, height)
        );
        bubble.Widget.Free();
        var words = Kit.Label(
                "UPGRADES_TRY_TIP",
                26,
                FontFace.SemiBold,
                Align.Center,
                Palette.Ink,
                "Words"
            )
            .Under(bubble);
        words.Wrap = false;
        words.ShrinkToFit = true;
        words.OutlineWidth = 0;
        words.Widget.Stretched(16, 6, 16, 6);
        bubble.Owner.AddComponent(
            new PulseScaler { speed = TipPulse.Speed, scaleMult = TipPulse.Scale }
        );
        bubble.Owner.SetActive(false);
        return bubble.Owner;
    }

    /// <summary>The ability picker: a grid of the six abilities, the share of upgrades owned and the info panel.</summary>
    static SceneObject BuildPicker()
    {
        var window = Kit.Window(
            "AbilitySelect",
            "ABILITY_PICK_TITLE",
            out AbilitySelection picker,
            p =>
            {
                var share = Kit.Row(
                    Kit.Unit * 2,
                    Kit.Icon("star", 48, Palette.Gold),
                    ShareLabel(p),
                    PercentSign(),
                    Kit.Label("ABILITY_UPGRADED", 30, FontFace.SemiBold, name: "Caption")
                );
                share.Preferred(height: 56);
                var grid = Kit.Grid(3, new Vector2(280, 236));
                grid.GetComponent<GridLayout>()!.ChildAlignment = Align.Center;
                // As tall as the upgrades window it opens over, so that window's title and close button stay hidden.
                grid.Preferred(height: 2 * 236 + 16 + 54);
                p.listHierarchy = grid.Transform;
                p.listItemTemplate = PickerRow;
                var body = Kit.Column(Kit.Unit * 2, share, grid);
                var info = Info(p).Under(body);
                info.Widget.Free();
                info.Widget.Stretched(-8, -8, -8, -8);
                return body;
            },
            ClosePicker,
            width: 1040
        );
        return ScreenPanel.AsPanel(window, PanelID.AbilitySelect);
    }

    static Label ShareLabel(AbilitySelection p)
    {
        var label = Kit.Label(null, 40, colour: Palette.Gold, name: "Share");
        label.Wrap = false;
        label.Alignment = Align.Right;
        label.Preferred(80, 56);
        p.upgradedPercent = label;
        return label;
    }

    static Label PercentSign()
    {
        var label = Kit.Label(null, 40, colour: Palette.Gold, name: "Percent");
        label.Text = "%";
        label.Wrap = false;
        label.Preferred(48, 56);
        return label;
    }

    static SolidRect Info(AbilitySelection p)
    {
        var panel = Kit.Panel("Info", Palette.RaisedPanel.Scaled(0.75f), 24);
        p.abilityInfoHierarchy = panel.Owner;
        var preview = Kit.Icon("ability", 200).Under(panel).At(Anchors.TopLeft, 40, -40);
        p.abilityPreviewImage = preview;
        var name = Kit.Label(null, 48, align: Align.Left, colour: Palette.Gold, name: "Name");
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.Under(panel)
            .Widget.Place(
                Anchors.TopLeft,
                new Vector2(0, 1),
                new Vector2(280, -48),
                new Vector2(560, 60)
            );
        p.abilityNameText = name;
        var description = Kit.Text(null, 30, Align.Left);
        description
            .Under(panel)
            .Widget.Place(
                Anchors.TopLeft,
                new Vector2(0, 1),
                new Vector2(280, -120),
                new Vector2(580, 130)
            );
        p.abilityDescriptionText = description;
        var needs = Ui.Create("Requires", panel.Owner);
        needs.Place(
            Anchors.TopLeft,
            new Vector2(0, 1),
            new Vector2(280, -262),
            new Vector2(560, 48)
        );
        var lockIcon = Kit.Icon("lock", 40).Under(needs).At(Anchors.Left, 0, 0);
        lockIcon.Widget.Free();
        var caption = Kit.Label(
            "ABILITY_UNLOCKS_AT",
            30,
            FontFace.SemiBold,
            Align.Left,
            Palette.Stone,
            "Caption"
        );
        caption.Wrap = false;
        caption.Under(needs).Stretched(52, 0, 80, 0);
        var level = Kit.Label(null, 36, colour: Palette.Gold, name: "Level");
        level.Wrap = false;
        level
            .Under(needs)
            .Widget.Place(Anchors.Right, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(80, 48));
        p.requiredLevelText = level;

        var equip = Kit.ConfirmButton("ABILITY_EQUIP", p.EquipAbility, "check", 360, 104).Quiet();
        p.equipButton = equip.Owner;
        var trial = Kit.PrimaryButton("ABILITY_TRY", p.TrialAbiliy, "video", 420, 104);
        p.trialButton = trial.Owner;
        // Shown beside the try-out as the way a locked ability opens: by levelling up, which it names.
        var unlock = Kit.SecondaryButton("ABILITY_LOCKED", p.UnlockAbility, "lock", 300, 104);
        unlock.Interactable = false;
        p.unlockButton = unlock.Owner;
        var buttons = Kit.Row(Kit.Unit * 3, unlock, equip, trial).Under(panel);
        buttons.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, 36), new Vector2(860, 110));
        var back = Kit.RoundButton("close", p.DisableInfoHierarchy, 80).Under(panel);
        back.Widget.Place(
            Anchors.TopRight,
            new Vector2(1, 1),
            new Vector2(-20, -20),
            new Vector2(80, 80)
        );
        panel.Owner.SetActive(false);
        return panel;
    }

    /// <summary>One row of the picker: the icon, a lock over it while locked, the name and an info button.</summary>
    static SceneObject BuildPickerRow()
    {
        var root = Ui.Create(PickerRow).Sized(264, 224);
        var row = root.Owner.AddComponent<AbilityListItem>();
        var button = root.Owner.AddComponent<Button>().Selecting();
        // The whole row opens the info panel, so a locked ability (its info button hidden) can be tried.
        button.OnClick.AddListener(row.DisplayInfo);
        var selected = Kit.Solid("Selected", Palette.Gold, 30, root).Stretched(-6, -6, -6, -6);
        row.selectedHierarchy = selected.Owner;
        var plate = Kit.Panel("Plate", Palette.RaisedPanel.Scaled(0.8f), 26).Under(root);
        plate.Widget.Stretched();
        button.TransitionTarget = plate.Widget;
        var icon = Kit.Icon("ability", 140).Under(root).At(Anchors.Top, 0, -14);
        row.mainIcon = icon;
        var locked = Kit.Icon("ability", 140).Under(root).At(Anchors.Top, 0, -14);
        row.lockedIcon = locked;
        var name = Kit.Label(null, 30, name: "Name");
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.OutlineWidth = 3;
        name.Under(root)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 14),
                new Vector2(200, 44)
            );
        row.nameText = name;
        var info = Kit.RoundButton("info", row.DisplayInfo, 60).Under(root);
        info.Widget.Place(
            Anchors.TopRight,
            new Vector2(1, 1),
            new Vector2(-8, -8),
            new Vector2(60, 60)
        );
        row.info = info.Owner;
        return root.Owner;
    }

    static SceneObject BuildChangePopup()
    {
        var window = Kit.Window(
            "EquipmentChangeAbility",
            "ABILITY_CHANGE_TITLE",
            out EquipmentChangeAbilityUI popup,
            p => Kit.Column(Kit.Unit * 3, FirstPage(p), SecondPage(p)),
            onClose: null,
            width: 860
        );
        var close = window.FindDeep("CloseButton")?.GetComponent<Button>();
        close?.OnClick.AddListener(popup.CancleClick);
        return ScreenPanel.AsPanel(window, PanelID.EquipmentChangeAbilityUI);
    }

    /// <summary>
    /// One slot's change: its ability, an arrow, the offered one. Until the popup is filled they show the starting
    /// pair and two offers, so the window never stands with blank icons.
    /// </summary>
    static Widget Pair(out Image oldIcon, out Image newIcon, byte was, byte offered)
    {
        oldIcon = AbilityIcon(was, 120);
        newIcon = AbilityIcon(offered, 120);
        return Kit.Row(Kit.Unit * 3, oldIcon, Kit.Icon("arrow_right", 64), newIcon)
            .Preferred(height: 130);
    }

    static Image AbilityIcon(byte type, float size)
    {
        var icon = Kit.Icon("ability", size);
        icon.Sprite = SelectionMenuAbility.IconSprite(type);
        return icon;
    }

    static Widget FirstPage(EquipmentChangeAbilityUI p)
    {
        var text = Kit.Text(EquipmentChangeAbilityUI.BothTerm, 32);
        p.message = text;
        var pair1 = Pair(out var old1, out var new1, AbilityTypes.Dash, AbilityTypes.Hook);
        var pair2 = Pair(out var old2, out var new2, AbilityTypes.Fireball, AbilityTypes.Slam);
        var pairs = Kit.Row(Kit.Unit * 6, pair1, pair2);
        (p.oldAbility1, p.newAbility1, p.oldAbility2, p.newAbility2) = (old1, new1, old2, new2);
        (p.pair1, p.pair2) = (pair1.Owner, pair2.Owner);
        var buttons = Kit.Row(
            Kit.Unit * 3,
            Kit.SecondaryButton("ABILITY_CHANGE_CANCEL", p.CancleClick, width: 300),
            Kit.ConfirmButton("ABILITY_CHANGE_CONFIRM", p.ReplaceAllAbility, width: 300)
        );
        var page = Kit.Column(Kit.Unit * 3, text, pairs, buttons);
        p.firstUI = page.Owner;
        return page;
    }

    static Widget SecondPage(EquipmentChangeAbilityUI p)
    {
        var text = Kit.Text("ABILITY_CHANGE_ONE", 32);
        var buttons = Kit.Row(
            Kit.Unit * 3,
            Kit.PrimaryButton("ABILITY_SLOT_1", () => p.ReplaceSingleAbility(1), width: 300),
            Kit.PrimaryButton("ABILITY_SLOT_2", () => p.ReplaceSingleAbility(2), width: 300)
        );
        var page = Kit.Column(Kit.Unit * 3, text, buttons);
        page.Owner.SetActive(false);
        p.secondUI = page.Owner;
        return page;
    }
}
