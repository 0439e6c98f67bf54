/*
 * Runs the tabbed upgrades screen. Enabling it decides on the try-skill tip and shows the page of
 * selectedPanel, which SetHighlightedIcon changes on a tab press. The first start also links the
 * tab badges to the menu's upgrades badge and has UpgradeWarin fill the new-ability count.
 */
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>The upgrades screen: its ability, skill and rune tabs with their badges, and the try-skill tip.</summary>
public sealed class UIUpgradesScreen : Component
{
    /// <summary>
    /// The values double as indices into pages and as the numbers the tab buttons pass, so all
    /// three must keep the same order.
    /// </summary>
    public enum NavTabs
    {
        Abilities = 0,
        Skills = 1,
        Runes = 2,
    }

    public NotiIconWithChildren? abilitiesTabNotiIcon,
        skillsTabNotiIcon,
        runesTabNotiIcon;
    public Animator? abilityTabHighlight,
        skillsTabHighlight,
        runesTabHighlight;
    public SceneObject? warningobj;
    public Label? text;
    public SceneObject? TryskillTips;
    public NavTabs selectedPanel;

    /// <summary>The page of each tab, shown while its tab is selected.</summary>
    public SceneObject?[] pages = new SceneObject?[3];

    static UIUpgradesScreen? s_instance;
    public static UIUpgradesScreen? instance => s_instance.OrNone();

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        // Only the registered screen clears the reference, so a late destroy cannot drop a newer
        // screen that has already woken.
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnStart()
    {
        // Without a menu or its upgrades badge the tab badges stay unlinked.
        if (MenuManager.instance?.scrollNav?.notiIconUpgrades is { } parent)
        {
            abilitiesTabNotiIcon?.Init(parent);
            skillsTabNotiIcon?.Init(parent);
            runesTabNotiIcon?.Init(parent);
        }
        UpgradeWarin.instance?.showTxt(warningobj, text);
    }

    protected override void OnEnable()
    {
        TryskillTips?.SetActive(MenuManager.ShowTrySillTips());
        // selectedPanel outlives a disable, so the screen reopens on the tab last chosen.
        ShowPage(selectedPanel);
    }

    /// <summary>Bound to the tab buttons.</summary>
    public void SetHighlightedIcon(int tab)
    {
        selectedPanel = (NavTabs)tab;
        (Animator? a, NavTabs t)[] tabs =
        [
            (abilityTabHighlight, NavTabs.Abilities),
            (skillsTabHighlight, NavTabs.Skills),
            (runesTabHighlight, NavTabs.Runes),
        ];
        // A number outside 0 to 2 triggers no highlight, and ShowPage then matches no page and
        // hides them all.
        if (tab is >= 0 and <= 2)
            foreach (var (animator, t) in tabs)
                animator?.SetTrigger(t == selectedPanel ? "Pressed" : "Normal");
        ShowPage(selectedPanel);
    }

    void ShowPage(NavTabs tab)
    {
        for (int i = 0; i < pages.Length; i++)
            pages[i]?.SetActive(i == (int)tab);
    }

    /// <summary>The tip, once dismissed, never shows again.</summary>
    public void ChangeSkillClick()
    {
        // A missing or hidden tip ends here, so the saved flag changes only when a visible tip is
        // dismissed.
        if (TryskillTips is not { ActiveSelf: true })
            return;
        Core.SaveGameManager.isShowedTrySkillTips = false;
        // The menu holds a tip object of its own, which has to go together with this one.
        MenuManager.instance?.TryskillTips?.SetActive(false);
        TryskillTips.SetActive(false);
    }
}
