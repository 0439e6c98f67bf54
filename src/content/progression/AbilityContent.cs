using System.Numerics;
using Vantor.Game.Menus;
using Vantor.Game.Presentation.Hints;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>
/// The ability loadout (two slot buttons, the selected ability's details and the grid of all six abilities) and the
/// popup that offers a new weapon's or pack's ability.
/// </summary>
static partial class AbilityContent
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
                    // The hint cards speak of the abilities page: they come back with it.
                    hints?.Owner.SetActive(true);
                    hints?.RestartFTUEAnimIfNecessary();
                });
                runeTab.OnValueChanged.AddListener(on =>
                {
                    if (!on)
                        return;
                    screen?.SetHighlightedIcon((int)UIUpgradesScreen.NavTabs.Runes);
                    hints?.Owner.SetActive(false);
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
        // Going back to the abilities page springs the open hint card again, so the eye goes back to it.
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
        var bubble = TipBubble.Build("TrySkillTip", "UPGRADES_TRY_TIP", over);
        bubble.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 0),
            new Vector2(0, rise),
            new Vector2(360, height)
        );
        return bubble.Owner;
    }
}
