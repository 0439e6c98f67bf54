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
        Core.CoreLinks.RefreshLoadoutList = static () =>
            SelectionMenuEquipment.Instance?.PopulateItemsList();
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
            if (MenuManager.instance?.scrollNav is { } nav)
            {
                nav.notiIconLoadout?.RefreshState();
                nav.notiIconUpgrades?.RefreshState();
            }
        };
    }
}
