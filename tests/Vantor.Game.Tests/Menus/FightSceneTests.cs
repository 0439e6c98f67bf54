/*
 * Loads whole scenes from the registered content and checks what stands in them: which screens,
 * tips and HUD pieces show, how they are layered, and whether the texts have their terms. Load is
 * the common way in, called by other test classes too; it resets the engine and leaves the scene
 * ten frames old. Tests then reach the scene through static instances such as
 * PanelManager.Instance, so they must fetch these after Load. The shared Engine collection stops
 * the classes from running side by side over that static state.
 */
using Vantor.Content;
using Vantor.Content.Menus;
using Vantor.Content.Presentation;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class FightSceneTests
{
    /// <summary>
    /// Content must be registered before the scene loads. The ten frames give its objects time to
    /// start before the caller reads their instances.
    /// </summary>
    internal static void Load(string scene)
    {
        ScreenRig.Reset();
        Engine.StrictExceptions = false;
        // Booting forgets the registry: the whole content registers anew.
        ContentRegistry.RegisterAllAgain();
        Scenes.LoadNow(scene);
        ScreenRig.Run(10);
    }

    [Fact]
    public void The_fight_scene_opens_on_the_main_page_with_the_hud_and_results_hidden()
    {
        Load("Game Scene Fight");
        var screens = PanelManager.Instance!;
        Assert.True(screens.IsScreenEnabled(PanelID.MainMenu));
        Assert.True(screens.IsScreenEnabled(PanelID.Currency));
        Assert.False(screens.IsScreenEnabled(PanelID.Popups));
        Assert.NotNull(MenuManager.instance?.popupController);
        Assert.False(HUDManager.instance!.Owner.ActiveSelf);
        Assert.False(HUDManager.instance.gameEndedPopup!.Owner.ActiveSelf);
        // The back key can pause while knocked out: the pause window must draw over the death screen.
        var pause = HUDManager.instance.pauseWindowHeirarchy!.Transform;
        var death = HUDManager.instance.deathPopup!.Transform;
        // Sibling order decides what draws on top just among children of one parent, so the shared
        // parent is checked first.
        Assert.Same(death.Parent, pause.Parent);
        Assert.True(pause.SiblingIndex > death.SiblingIndex);
    }

    [Fact]
    public void The_try_ability_tip_over_the_upgrades_tab_hides_while_the_upgrades_page_shows()
    {
        Load("Game Scene Fight");
        SaveGameManager.isShowedTrySkillTips = true;
        PlayerProfile.SetStat(PlayerProfileStats.Level, 30);
        var scroller = ScreenScroller.Instance!;
        var tip = MenuManager.instance!.TryskillTips!;
        scroller.SetCurrentPanel(PanelID.Upgrades);
        Assert.False(tip.ActiveSelf);
        scroller.SetCurrentPanel(PanelID.MainMenu);
        Assert.True(tip.ActiveSelf);
        // On the loadout the tip would cover the buy button.
        scroller.SetCurrentPanel(PanelID.Equipment);
        Assert.False(tip.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_hint_box_keeps_clear_of_the_knockout_banner_and_the_kill_lines()
    {
        Load("Game Scene Fight");
        var hud = HUDManager.instance!;
        // When the engine-wide search finds no tips, look below the HUD's parent, passing true to
        // take in switched-off objects.
        var tips =
            Engine.FindFirst<Game.Presentation.Tutorial.TutorialTips>()
            ?? hud.Owner.Parent!.GetComponentInChildren<Game.Presentation.Tutorial.TutorialTips>(
                true
            )!;
        foreach (var banner in new Component[] { hud.teamFeed!, hud.killStreakPopup! })
            Assert.Contains(
                banner.Owner.GetComponent<Vantor.Platform.UI.Widget>()!,
                tips.keepClearOf
            );
    }

    [Theory]
    [InlineData("Game Scene Fight")]
    [InlineData("Launch")]
    [InlineData("Privacy")]
    public void Every_text_the_screens_show_has_its_term_in_both_languages(string scene)
    {
        foreach (var language in new[] { Localisation.English, Localisation.Chinese })
        {
            // Reset comes before Load, so the missing terms read below belong to this scene in
            // this language.
            Localisation.Reset();
            Localisation.Language = language;
            Load(scene);
            Assert.Empty(Localisation.MissingTerms);
        }
    }

    [Fact]
    public void The_side_buttons_open_their_screens_and_their_close_buttons_close_them()
    {
        Load("Game Scene Fight");
        var screens = PanelManager.Instance!;
        foreach (
            var id in new[]
            {
                PanelID.DailyRward,
                PanelID.ForgePanel,
                PanelID.DailyStore,
                PanelID.Profile,
            }
        )
        {
            Assert.True(screens.HasScreen(id));
            // The opener is picked by its first notify target; First throws if no notifier leads
            // to the screen.
            Engine
                .FindAll<PanelNotifier>()
                .First(o => o.panelNotifyTargets[0].id == id)
                .TransitionAll();
            ScreenRig.Run(30);
            Assert.True(screens.IsScreenEnabled(id));
            var panel = Engine.FindAll<Panel>().First(p => p.id == id);
            panel.Owner.FindDeep("Close")!.GetComponent<Platform.UI.Button>()!.Press();
            // Each screen is closed again before the next opens, with 30 frames for either change
            // to finish.
            ScreenRig.Run(30);
            Assert.False(screens.IsScreenEnabled(id));
        }
    }
}
