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
    /// <summary>The reward features' small buttons stand in a row under the currency bar, right of the left side buttons.</summary>
    static readonly System.Numerics.Vector2 PlacedButtons = new(300, -216);

    /// <summary>Between two placed buttons, canvas units.</summary>
    const float PlacedButtonSpacing = 24;

    static readonly string[] ProgressionScreens =
    [
        ProfileScreenContent.Template,
        LoadoutScreenContent.Template,
        AbilityContent.Template,
        AbilityContent.ChangePopup,
        AbilityContent.Picker,
        RuneContent.Picker,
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
        StoreContent.TemplateName,
        AccountContent.TemplateName,
        LeaderboardContent.TemplateName,
    ];

    static readonly string[] PlacedButtonTemplates =
    [
        GiftAndTimeScreens.TimeButtonTemplate,
        AchievementAndSurveyScreens.AchievementsButtonTemplate,
        AchievementAndSurveyScreens.ActivityButtonTemplate,
        AchievementAndSurveyScreens.SurveyButtonTemplate,
    ];

    /// <summary>
    /// The video boost offer's bottom-right corner: just over the play button it belongs to, and left of the shop
    /// column so the two never meet; canvas units from the page's bottom-right.
    /// </summary>
    static readonly System.Numerics.Vector2 VideoBuffAt = new(-270, 340);

    const float VideoBuffScale = 0.85f;

    /// <summary>The bonus display's top-left corner, under the player's badge.</summary>
    static readonly System.Numerics.Vector2 BonusesAt = new(40, -140);

    /// <summary>Called once the menu's own pages stand under <paramref name="menuRoot"/>.</summary>
    public static void Wire(SceneObject menuRoot, MenuManager menu, PopupWindowUI popups)
    {
        MenuLinks.Connect();
        foreach (var name in ProgressionScreens)
        {
            var screen = Templates.Create(name, menuRoot.Transform);
            // The loadout lists its items in its first start and hides itself then, so it starts shown.
            if (name != LoadoutScreenContent.Template)
                screen.SetActive(false);
        }
        foreach (var name in EconomyScreens)
            Templates.Create(name, menuRoot.Transform).SetActive(false);
        RewardScreens.AddTo(menuRoot);
        GiveFades(menuRoot);
        PlaceRewardButtons(menuRoot);
        if (menuRoot.FindDeep(ChestScreenContent.TemplateName) is { } chest)
            PlaceVideoChestButton(chest);
        StoreContent.AddShortcuts(menuRoot);
        AccountContent.AddSettingsRow(menuRoot);
        MatchSettingsRow(menuRoot.FindDeep("Row_ACCOUNT"), "user");
        PropertyContent.AddTo(menuRoot, menu);
        // The bonuses belong to the player, so they sit under the player's badge, away from the fighter's feet.
        if (menu.PropertyUI?.GetComponent<Widget>() is { } bonuses)
            bonuses.At(Anchors.TopLeft, BonusesAt.X, BonusesAt.Y);
        ForgeContent.DecorateMenuButton(menuRoot);
        MenuButtonsContent.AddTo(menuRoot);
        SideButtons(menuRoot, menu, popups);
        ProfileBadgeOpensProfile(menuRoot);
        MenuPages.Build(menuRoot, menu);
    }

    /// <summary>The panel manager fades every screen; a screen built without its own fade gets the standard one.</summary>
    static void GiveFades(SceneObject menuRoot)
    {
        foreach (var panel in menuRoot.GetComponentsInChildren<Panel>(true))
        {
            if (panel.Owner.GetComponent<PanelFade>() is not null)
                continue;
            var fade = panel.Owner.AddComponent<PanelFade>();
            fade.body = panel.Owner.FindChild("Panel")?.Transform;
            panel.anim = fade;
            panel.canvasGroup = fade;
        }
    }

    static void PlaceRewardButtons(SceneObject menuRoot)
    {
        if (menuRoot.FindDeep("MainMenu") is not { } page)
            return;
        // A row that closes up over the buttons not shown, under the currency bar and clear of the fighter.
        var row = Ui.Create("RewardButtons", page);
        row.Place(
            Anchors.TopLeft,
            Anchors.TopLeft,
            PlacedButtons,
            new System.Numerics.Vector2(1100, 150)
        );
        var layout = row.Owner.AddComponent<RowLayout>();
        layout.Spacing = PlacedButtonSpacing;
        layout.ChildAlignment = Align.Left;
        foreach (var name in PlacedButtonTemplates)
            Templates.Create(name, row.Owner.Transform);
        // The boost changes how the next match starts, so it goes with the play button, not with the tiles.
        var buff = Templates.Create(VideoBuffButton.TemplateName, page.Transform);
        if (buff.GetComponent<Widget>() is { } w)
        {
            // Smaller than the play button, so that one main action leads.
            w.Transform.LocalScale = new System.Numerics.Vector3(VideoBuffScale);
            w.At(Anchors.BottomRight, VideoBuffAt.X, VideoBuffAt.Y);
        }
    }

    /// <summary>A settings row built elsewhere gets the icon before its word that the settings' own rows have.</summary>
    static void MatchSettingsRow(SceneObject? row, string icon)
    {
        if (
            row?.GetComponent<Widget>() is not { } w
            || row.GetComponentInChildren<Label>(true) is not { } label
        )
            return;
        Kit.Icon(icon, SettingsScreen.RowIconSize).Under(w).At(Anchors.Left, 28, 0);
        label.Widget.Stretch(SettingsScreen.RowTextLeft, 0, 260, 0);
    }

    static void PlaceVideoChestButton(SceneObject chest)
    {
        // The video chest belongs with the buttons shown before a chest is opened.
        var holder =
            chest.FindDeep(ChestScreenContent.VideoChestPlace)
            ?? chest.GetComponentInChildren<ChestRewardScreen>(true)?.preOpenButtonContainer
            ?? chest;
        Templates.Create(GiftAndTimeScreens.VideoChestButtonTemplate, holder.Transform);
    }

    static void SideButtons(SceneObject menuRoot, MenuManager menu, PopupWindowUI popups)
    {
        if (menuRoot.FindDeep("IconButton_trophy")?.GetComponent<Button>() is { } tasks)
        {
            var opener = tasks.Owner.GetComponent<PanelNotifier>();
            tasks.OnClick.RemoveAllListeners();
            tasks.Selecting();
            var ctrl = RewardScreens.DecorateTasksButton(tasks);
            ctrl.openScreen = opener is null ? null : opener.TransitionAll;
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

    static void ProfileBadgeOpensProfile(SceneObject menuRoot)
    {
        if (menuRoot.FindDeep("PlayerBadge") is not { } badge)
            return;
        // A clear face over the badge takes the press anywhere on it.
        Kit.Solid(
                "Press",
                Platform.Rendering.Colour.White.WithAlpha(0),
                0,
                badge.GetComponent<Widget>()!,
                hits: true
            )
            .Stretched();
        var button = badge.AddComponent<Button>().Selecting();
        button.Opens(PanelID.Profile);
    }
}
