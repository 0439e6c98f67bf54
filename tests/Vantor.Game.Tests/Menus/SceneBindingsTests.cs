/*
 * Checks that small components placed in the fight scene are wired to the right objects and react
 * there. Most tests load the scene, find an object by name or type, act on it by a press, a switch
 * of tabs or by turning it off and on, then step frames with ScreenRig and read the state back.
 * Level, inventory and saved hint flags live outside the scene objects, so tests that depend on
 * them set them first and then let the component look again. The gate test differs: it builds only
 * the tutorial map on a fresh engine.
 */
using Vantor.Content;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Game.Presentation.Hints;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Menus;

/// <summary>The small components the fight scene places on its screens, doing their jobs there.</summary>
[Collection("Engine")]
public sealed class SceneBindingsTests
{
    /// <summary>
    /// Roots without the name yield null and are passed over, so the first root holding a match
    /// wins. A missing object throws with its name, which reads better in a failed test than a null
    /// reference further on.
    /// </summary>
    static SceneObject Find(string name) =>
        Engine.AllRoots().Select(r => r.FindDeep(name)).FirstOrDefault(o => o is not null)
        ?? throw new InvalidOperationException("no object " + name);

    /// <summary>
    /// Searching under one screen's root keeps a button of the same name on another screen from
    /// being picked. The true argument includes inactive buttons, and First throws if there is
    /// none.
    /// </summary>
    static Button ButtonUnder(string screen, string name) =>
        Find(screen).GetComponentsInChildren<Button>(true).First(b => b.Owner.Name == name);

    [Theory]
    [InlineData(PanelID.OptionButtons, "OptionButtons", "RoundButton_menu", "UI_Select")]
    [InlineData(PanelID.Settings, "Settings", "Close", "UI_Back")]
    [InlineData(PanelID.MainMenu, "MainMenu", "Mode_TEAM_2V2", "UI_Select")]
    public void Kit_buttons_answer_a_press_with_their_interface_sound(
        PanelID screen,
        string root,
        string button,
        string sound
    )
    {
        FightSceneTests.Load("Game Scene Fight");
        PanelManager.Instance!.EnableScreen(screen);
        ScreenRig.Settle();
        var b = ButtonUnder(root, button);
        // The sound must be silent before the press; otherwise the check after it could pass on a
        // sound that opening the screen had started.
        Assert.False(Audio.IsPlaying(sound));
        b.Press();
        Assert.True(Audio.IsPlaying(sound));
        Assert.NotNull(b.Owner.GetComponent<UIAudioTrigger>());
    }

    [Fact]
    public void Closing_the_survey_lights_the_first_battle_hint_on_the_main_page()
    {
        FightSceneTests.Load("Game Scene Fight");
        ScreenRig.Settle();
        var page = Menu.instance!;
        Assert.False(page.firstBattleFTUE!.ActiveSelf);
        Assert.False(page.firstBattleGlowImage!.ActiveSelf);
        Find("SurveyPop").GetComponentInChildren<Vantor.Game.Rewards.SurveyPop>(true)!.Close();
        // ActiveInHierarchy asks more than the ActiveSelf checks above: the hint's parents must be
        // on too, so it really shows on the page.
        Assert.True(page.firstBattleFTUE.ActiveInHierarchy);
        Assert.True(page.firstBattleGlowImage.ActiveInHierarchy);
    }

    /// <summary>
    /// Level 3 is the boundary. At 2 the tile is still locked and names 3 as the level to reach,
    /// while at 3 the button replaces it. The last value is compared only in the locked cases.
    /// </summary>
    [Theory]
    [InlineData(1, false, "3")]
    [InlineData(2, false, "3")]
    [InlineData(3, true, "")]
    [InlineData(12, true, "")]
    public void The_forge_tile_stays_locked_below_its_level(int level, bool open, string shown)
    {
        FightSceneTests.Load("Game Scene Fight");
        DefaultVariables.Instance.Load(false);
        PlayerProfile.SetStat(PlayerProfileStats.Level, level);
        var slot = Find("Slot_anvil");
        // The level was set after the scene had loaded, so the slot is turned off and on to make
        // its components run their enable step against the new level.
        slot.SetActive(false);
        slot.SetActive(true);
        ScreenRig.Run(2);
        var lockTile = slot.FindDeep("Locked_anvil")!;
        Assert.Equal(open, slot.FindDeep("IconButton_anvil")!.ActiveSelf);
        Assert.Equal(!open, lockTile.ActiveSelf);
        if (!open)
            Assert.Equal(shown, lockTile.FindDeep("Level")!.GetComponent<Label>()!.Text);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(12, true)]
    public void A_side_tile_shows_only_the_face_its_lock_chose_from_the_menus_first_frame(
        int level,
        bool open
    )
    {
        FightSceneTests.Load("Game Scene Fight");
        DefaultVariables.Instance.Load(false);
        PlayerProfile.SetStat(PlayerProfileStats.Level, level);
        // The first load woke the menu before the level was set. Loading again lets the menu wake
        // with the level already in place, which is the first frame under test.
        Scenes.LoadNow("Game Scene Fight");
        for (int frame = 0; frame < 4; frame++)
        {
            // The objects are looked up afresh on each pass, and the tick comes last, so frame 0
            // is examined before the loop has advanced the engine at all.
            var slot = Find("Slot_anvil");
            bool button = slot.FindDeep("IconButton_anvil")!.ActiveInHierarchy;
            bool locked = slot.FindDeep("Locked_anvil")!.ActiveInHierarchy;
            // Showing neither face is accepted on frames 0 and 1, but the wrong face fails on any
            // of the four. From frame 2 the right face must be visible as well.
            Assert.False(open ? locked : button, $"the wrong face showed on frame {frame}");
            if (frame >= 2)
                Assert.True(open ? button : locked);
            Engine.Tick(ScreenRig.Frame);
        }
    }

    [Fact]
    public void The_chests_tile_counts_waiting_chests_and_hides_the_count_at_none()
    {
        FightSceneTests.Load("Game Scene Fight");
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        foreach (
            var t in new[]
            {
                CurrencyTypes.CommonChests,
                CurrencyTypes.RareChests,
                CurrencyTypes.EpicChests,
                CurrencyTypes.LegendaryChests,
            }
        )
            inventory.AddCurrency(t, -inventory.GetCurrencyCount(t));
        // Adding the negative of each count brings it to zero whatever the save held. The badge
        // then needs a frame to take up the change, as it does after each later change.
        ScreenRig.Run(1);
        var badge = Find("ChestCount");
        Assert.False(badge.ActiveSelf);
        inventory.AddCurrency(CurrencyTypes.RareChests, 2);
        inventory.AddCurrency(CurrencyTypes.LegendaryChests, 1);
        // Free chests open elsewhere and are not counted.
        inventory.AddCurrency(CurrencyTypes.FreeChests, 4);
        ScreenRig.Run(1);
        Assert.True(badge.ActiveSelf);
        // Two rare and one legendary chest make 3. Had the four free chests been counted, the
        // label would read 7.
        Assert.Equal("3", badge.FindDeep("Count")!.GetComponent<Label>()!.Text);
        inventory.AddCurrency(CurrencyTypes.RareChests, -2);
        inventory.AddCurrency(CurrencyTypes.LegendaryChests, -1);
        ScreenRig.Run(1);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void The_upgrades_hints_show_one_card_a_visit_until_each_is_closed()
    {
        FightSceneTests.Load("Game Scene Fight");
        // More than one SimpleFTUE may be in the scene, so the wanted one is recognised by its
        // "Slots" card rather than by being found first.
        var hints = Engine
            .AllRoots()
            .SelectMany(r => r.GetComponentsInChildren<SimpleFTUE>(true))
            .First(f => f.ftueSubScreens.Any(s => s.Name == "Slots"));
        // Turning the owner off and on stands for leaving the page and coming back, which is when
        // the component chooses its card.
        void Visit()
        {
            hints.Owner.SetActive(false);
            hints.Owner.SetActive(true);
        }
        Visit();
        Assert.Equal("Slots", hints.currentFTUEScreen?.Name);
        Assert.True(hints.ftueHierarchy!.ActiveSelf);
        // The card's own button closes the whole hint and marks that card as seen. The next visit
        // therefore moves on to "Stars", and the visit after that finds no card left.
        hints.currentFTUEScreen!.GetComponentInChildren<Button>()!.Press();
        Assert.False(hints.ftueHierarchy.ActiveSelf);
        Visit();
        Assert.Equal("Stars", hints.currentFTUEScreen?.Name);
        hints.currentFTUEScreen!.GetComponentInChildren<Button>()!.Press();
        Visit();
        Assert.Null(hints.currentFTUEScreen);
        Assert.False(hints.ftueHierarchy.ActiveSelf);
        // A closed card is remembered as 1 under its preference key. The default of 0 means a flag
        // that was never written would fail here.
        Assert.Equal(1, PlayfabPrefs.GetInt(hints.GetPreferenceKey(hints.ftueSubScreens[0]), 0));
    }

    [Fact]
    public void A_return_to_the_abilities_page_springs_the_open_hint_card_again()
    {
        FightSceneTests.Load("Game Scene Fight");
        PanelManager.Instance!.EnableScreen(PanelID.Upgrades);
        ScreenRig.Settle();
        var hints = Engine
            .AllRoots()
            .SelectMany(r => r.GetComponentsInChildren<SimpleFTUE>(true))
            .First(f => f.ftueSubScreens.Any(s => s.Name == "Slots"));
        // A fresh player: no card closed yet.
        foreach (var sub in hints.ftueSubScreens)
            PlayfabPrefs.SetInt(hints.GetPreferenceKey(sub), 0, false);
        // The page was already open when the flags were cleared, so the hints are enabled again to
        // choose a card from the cleared flags.
        hints.Owner.SetActive(false);
        hints.Owner.SetActive(true);
        var card = hints.currentFTUEScreen!;
        // Sixty frames are one second, enough for the entrance to end at full scale. Starting from
        // 1 is what makes the smaller scale after the return meaningful.
        ScreenRig.Run(60);
        Assert.Equal(1, card.Transform.LocalScale.X, 3);
        var tabs = hints
            .Owner.Parent!.GetComponentsInChildren<Toggle>(true)
            .Where(t => t.Owner.Name.StartsWith("UPGRADES_TAB", StringComparison.Ordinal))
            .ToArray();
        Assert.Equal(2, tabs.Length);
        // The runes page hides the card; coming back to the abilities page brings it in again.
        foreach (var tab in tabs.Reverse())
        {
            tab.IsOn = true;
            ScreenRig.Run(1);
            if (tab.Owner.Name == "UPGRADES_TAB_RUNES")
            {
                Assert.False(card.ActiveInHierarchy, "the card shows on the runes page");
                continue;
            }
            // Only one frame has passed since the tab changed. A card that had merely been shown
            // again would still be at scale 1, so a scale below 0.9 means the entrance restarted.
            Assert.True(
                card.Transform.LocalScale.X < 0.9f,
                "the card did not start its entrance again"
            );
            ScreenRig.Run(60);
            Assert.Equal(1, card.Transform.LocalScale.X, 3);
        }
        // Changing tabs closes nothing, so the same card must still be the current one and not the
        // next in the list.
        Assert.Same(card, hints.currentFTUEScreen);
    }

    [Fact]
    public void The_debug_tools_turn_the_frame_rate_meter_on_and_off()
    {
        FightSceneTests.Load("Game Scene Fight");
        PanelManager.Instance!.EnableScreen(PanelID.Settings);
        ScreenRig.Settle();
        var debug = DisableIfFinal.debugInstance!.Owner;
        Assert.NotNull(debug.GetComponent<DebugSkipPregameButton>());
        Assert.Equal("Splash", debug.GetComponent<ResetSaveData>()!.sceneToReload);
        var meter = Framerate.Instance!;
        var display = meter.Owner.FindChild("Display")!;
        Assert.False(display.ActiveSelf);
        // The button is recognised by its label's text key, so neither its object name nor the
        // displayed wording matters. Labels are searched with inactive ones included.
        var toggle = debug
            .GetComponentsInChildren<Button>(true)
            .First(b => b.Owner.GetComponentInChildren<Label>(true)?.Term == "DEBUG_FRAMERATE");
        toggle.OnClick.Invoke();
        ScreenRig.Run(60);
        Assert.True(display.ActiveSelf);
        Assert.StartsWith("FPS: ", display.GetComponentInChildren<Label>()!.Text);
        toggle.OnClick.Invoke();
        // No frame runs between the second press and these checks, so the display must go at once.
        // The meter component must be disabled too, not just hidden.
        Assert.False(display.ActiveSelf);
        Assert.False(meter.Enabled);
    }

    [Fact]
    public void The_search_screen_spinner_turns_while_it_shows()
    {
        FightSceneTests.Load("Game Scene Fight");
        PanelManager.Instance!.EnableScreen(PanelID.SearchingForGame);
        ScreenRig.Run(2);
        var spinner = Engine.FindFirst<UIFriendsloading>()!;
        float before = spinner.Transform.LocalEulerAngles.Z;
        ScreenRig.Run(6);
        // The angles are compared at one decimal place, so the six frames must turn the spinner by
        // enough to show at that precision.
        Assert.NotEqual(before, spinner.Transform.LocalEulerAngles.Z, 1);
    }

    [Fact]
    public void The_chest_models_open_clip_reaches_its_screen_through_the_relay()
    {
        FightSceneTests.Load("Game Scene Fight");
        Assert.Equal(0, TuningTables.LoadAll(false));
        // The range covers four consecutive currency values starting at CommonChests and adds two
        // of each, so the chest screen has stock to open.
        foreach (var kind in Enumerable.Range((int)CurrencyTypes.CommonChests, 4))
            SaveGameBase<SaveGameInventory>.Instance.AddCurrency((CurrencyTypes)kind, 2);
        PanelManager.Instance!.EnableScreen(PanelID.Chest);
        ScreenRig.Settle();
        var chests = Engine.FindFirst<ChestRewardScreen>()!;
        var relay = chests.lootBoxScript!.Owner.GetComponent<Fighters.AnimationEventRelay>()!;
        // The clip plays on the loot box object while the state lives on the screen, so the
        // relay's receiver must be the screen's own object for the event to arrive.
        Assert.Same(chests.Owner, relay.reciever);
        // The open press, then the open clip's end as the relay hands it on.
        chests.AdvanceState();
        ScreenRig.Run(2);
        Assert.Equal(ChestRewardScreen.States.Opening, chests.state);
        // The relay takes the method by name, and nameof keeps that text in step if AdvanceState
        // is renamed. This second advance takes the screen from Opening to Open.
        relay.AnimationEvent(nameof(ChestRewardScreen.AdvanceState));
        Assert.Equal(ChestRewardScreen.States.Open, chests.state);

        PanelManager.Instance.EnableScreen(PanelID.FreeChestScreen);
        ScreenRig.Run(2);
        var free = Engine.FindFirst<FreeChestReward>()!;
        var freeRelay = free.lootBoxScript!.Owner.GetComponent<Fighters.AnimationEventRelay>()!;
        Assert.Same(free.Owner, freeRelay.reciever);
        var freeBefore = free.state;
        freeRelay.AnimationEvent(nameof(FreeChestReward.AdvanceState));
        // The comparison relies on the order of the state values: a later state has a higher one.
        // It asks only that the relay moved the screen forward.
        Assert.True(free.state > freeBefore);
        // A failed opening leaves through the screen's switch back to the menu.
        Assert.Equal(PanelID.FreeChestScreen, free.panelSwitchNotifier!.PanelToSwitchFrom);
        Assert.Equal(PanelID.MainMenu, free.panelSwitchNotifier.PanelToSwitchTo);
    }

    [Fact]
    public void The_first_press_of_a_menu_page_button_is_reported_once()
    {
        FightSceneTests.Load("Game Scene Fight");
        var wardrobe = Find("ScrollNav").FindDeep("Loadout")!.GetComponent<Toggle>()!;
        var marker = wardrobe.Owner.GetComponent<LogAnalyticsOnFirstButtonPush>()!;
        // The report is remembered in two places, the saved key and the component's own flag. Both
        // are cleared so that the coming switch counts as the first press.
        PlayfabPrefs.SetInt("UILogSent_MainNav_Loadout", 0, false);
        marker.alreadyLogged = false;
        wardrobe.IsOn = true;
        Assert.True(marker.alreadyLogged);
        Assert.Equal(1, PlayfabPrefs.GetInt("UILogSent_MainNav_Loadout", 0));
    }

    [Fact]
    public void The_results_screen_carries_its_bonus_chest_hidden()
    {
        FightSceneTests.Load("Game Scene Fight");
        var display = Presentation.HUDManager.instance!.gameEndedPopup!.randomChest!;
        // ActiveSelf reads the chest's own flag, so this proves the chest itself is off and not
        // just hidden along with the results popup around it.
        Assert.False(display.Owner.ActiveSelf);
        Assert.Equal("ui/chest_rare", display.chest!.Sprite);
        Assert.NotNull(display.glow);
    }

    [Fact]
    public void The_garden_gate_sinks_and_stops_blocking_when_its_walls_drop()
    {
        ScreenRig.Reset();
        // Reset boots a fresh engine, so the content is registered again before the map's template
        // is created by name.
        ContentRegistry.RegisterAllAgain();
        Engine.Build(() => Templates.Create(nameof(GameModeManager.LevelMap.Level_Map_Tutorial)));
        ScreenRig.Run(2);
        var gate = Presentation.Tutorial.TutorialWall.instance!;
        Assert.All(gate.colliders, c => Assert.True(c.Enabled));
        gate.DropWalls();
        Assert.True(gate.pfx!.ActiveSelf);
        // The effect is on as soon as the walls drop, but the sinking takes time. Seventy frames,
        // a little over a second, must be enough for the colliders and blocks to be off.
        ScreenRig.Run(70);
        Assert.All(gate.colliders, c => Assert.False(c.Enabled));
        Assert.False(gate.Owner.FindChild("Blocks")!.ActiveSelf);
    }
}
