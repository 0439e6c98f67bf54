using Vantor.Content.Economy;
using Vantor.Content.Progression;
using Vantor.Content.Rewards;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>
/// Puts the profile, loadout, ability, reward and economy screens into the main menu and gives the page's tabs,
/// side buttons and badge their ways to them.
/// </summary>
static class MenuScreensWiring
{
    /// <summary>Where the reward features' small buttons stand on the main page (from its centre).</summary>
    static readonly System.Numerics.Vector2 PlacedButtons = new(0, 180);

    static readonly string[] ProgressionScreens =
    [
        ProfileScreenContent.Template,
        LoadoutScreenContent.Template,
        AbilityContent.Template,
        AbilityContent.ChangePopup,
        RewardScreensContent.NextReward,
        RewardScreensContent.SeasonEnd,
    ];

    static readonly string[] EconomyScreens =
    [
        ChestScreenContent.TemplateName,
        FreeChestScreenContent.TemplateName,
        DailyStoreContent.TemplateName,
        ForgeContent.TemplateName,
        PromoteContent.TemplateName,
        NicknameContent.TemplateName,
    ];

    static readonly string[] PlacedButtonTemplates =
    [
        GiftAndTimeScreens.TimeButtonTemplate,
        AchievementAndSurveyScreens.ActivityButtonTemplate,
        AchievementAndSurveyScreens.SurveyButtonTemplate,
        VideoBuffButton.TemplateName,
    ];

    /// <summary>Called once the menu's own pages stand under <paramref name="menuRoot"/>.</summary>
    public static void Wire(SceneObject menuRoot, MenuManager menu, PopupWindowUI popups)
    {
        foreach (var name in ProgressionScreens)
            Templates.Create(name, menuRoot.Transform).SetActive(false);
        foreach (var name in EconomyScreens)
            Templates.Create(name, menuRoot.Transform).SetActive(false);
        RewardScreens.AddTo(menuRoot);
        PlaceRewardButtons(menuRoot);
        if (menuRoot.FindDeep(ChestScreenContent.TemplateName) is { } chest)
            PlaceVideoChestButton(chest);
        SideButtons(menuRoot, menu, popups);
        Tabs(menuRoot);
        ProfileBadgeOpensProfile(menuRoot);
    }

    static void PlaceRewardButtons(SceneObject menuRoot)
    {
        if (menuRoot.FindDeep("MainMenu") is not { } page)
            return;
        foreach (var name in PlacedButtonTemplates)
        {
            var button = Templates.Create(name, page.Transform);
            if (button.GetComponent<Widget>() is { } w)
                w.At(Anchors.Center, PlacedButtons.X, PlacedButtons.Y);
        }
    }

    static void PlaceVideoChestButton(SceneObject chest)
    {
        // The video chest belongs with the buttons shown before a chest is opened.
        var holder =
            chest.GetComponentInChildren<ChestRewardScreen>(true)?.preOpenButtonContainer ?? chest;
        Templates.Create(GiftAndTimeScreens.VideoChestButtonTemplate, holder.Transform);
    }

    static void SideButtons(SceneObject menuRoot, MenuManager menu, PopupWindowUI popups)
    {
        if (menuRoot.FindDeep("IconButton_trophy")?.GetComponent<Button>() is { } tasks)
        {
            var opener = tasks.Owner.GetComponent<PanelOpener>();
            tasks.OnClick.RemoveAllListeners();
            var ctrl = RewardScreens.DecorateTasksButton(tasks);
            ctrl.openScreen = opener is null ? null : opener.Open;
            tasks.OnClick.AddListener(ctrl.OnButtonDownDelegate);
        }
        if (menuRoot.FindDeep("IconButton_gift")?.GetComponent<Button>() is { } gift)
            RewardScreens.DecorateGiftButton(gift);
        var startup = menu.Owner.AddComponent(new MenuRewardStartup { popups = popups });
        if (menuRoot.FindDeep("IconButton_calendar")?.GetComponent<Button>() is { } signIn)
        {
            var dot = Kit.Badge(out _, "!", 44)
                .Under(signIn.Widget)
                .At(new System.Numerics.Vector2(1, 1), -8, -8);
            dot.Owner.SetActive(false);
            startup.signInDot = dot.Owner;
        }
    }

    static void Tabs(SceneObject menuRoot)
    {
        if (menuRoot.FindDeep("ScrollNav") is not { } nav)
            return;
        nav.AddComponent(
            new MainMenuTabs
            {
                loadout = Toggle(nav, "Loadout"),
                battle = Toggle(nav, "Battle"),
                upgrades = Toggle(nav, "Upgrades"),
                promote = Toggle(nav, "Promote"),
                promoteScreen = menuRoot.GetComponentInChildren<PromoteAttributeUI>(true),
            }
        );
    }

    static Toggle? Toggle(SceneObject nav, string name) =>
        nav.FindDeep(name)?.GetComponent<Toggle>();

    static void ProfileBadgeOpensProfile(SceneObject menuRoot)
    {
        if (menuRoot.FindDeep("PlayerBadge") is not { } badge)
            return;
        var button = badge.AddComponent<Button>();
        button.OnClick.AddListener(badge.AddComponent(new PanelOpener { id = PanelID.Profile }).Open);
    }
}
