using Vantor.Game.Progression;
using Vantor.Game.Rewards;

namespace Vantor.Game.Menus;

/// <summary>Connects the progression and reward features' links that the main menu answers.</summary>
public static class MenuLinks
{
    public static void Connect()
    {
        ProgressionLinks.ProfileLevelIncreased = AchievementManager.OnProfileLevelIncreased;
        SurveyPop.ShowFirstBattleHint = static () =>
        {
            if (Menu.instance is not { } menu)
                return;
            menu.firstBattleFTUE?.SetActive(true);
            menu.firstBattleGlowImage?.SetActive(true);
        };
        // An item handed out elsewhere (a chest) marks its entry and category as the list is rebuilt; the tabs'
        // badges learn of it only when refreshed, since a badge coming up tells its parent nothing.
        Core.CoreLinks.RefreshLoadoutList = static () =>
        {
            SelectionMenuEquipment.Instance?.PopulateItemsList();
            SelectionMenuEquipment.Instance?.UpdateNotificationIcons();
            RefreshMainBadges();
        };
        RewardLinks.MarkItemNew = static id =>
        {
            NotiIcon.SetCatalogueItemNotSelected(id);
            NotiIcon.SetParentItemNotSelected(NotiIcon.ParentIcons.MainMenu_Loadout);
        };
        RewardLinks.RefreshLoadoutBadges = static () =>
        {
            NotiIcon.SetParentItemNotSelected(NotiIcon.ParentIcons.MainMenu_Loadout);
            SelectionMenuEquipment.Instance?.PopulateItemsList();
            SelectionMenuEquipment.Instance?.UpdateNotificationIcons();
            RefreshMainBadges();
        };
    }

    static void RefreshMainBadges()
    {
        if (MenuManager.instance?.scrollNav is not { } nav)
            return;
        nav.notiIconLoadout?.RefreshState();
        nav.notiIconLoadout?.onRefrensh();
        nav.notiIconUpgrades?.RefreshState();
    }
}
