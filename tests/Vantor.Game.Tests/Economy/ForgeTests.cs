/*
 * Tests the forge, which counts down eighteen hours to a random item and is shortened by matches
 * and videos. The Forge helper builds a small item pool, fixes the clock and starts a
 * ForgeManager; End reads the completion time back from the saved data, so checks see what was
 * stored. The clock is held in Global and moves only when a test changes it, which makes end times
 * exact. Button and badge components are then driven through their callbacks to check receiving,
 * saving and notifications.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class ForgeTests
{
    static readonly DateTime Now = new(2026, 3, 14, 10, 0, 0);

    /// <summary>
    /// Pool contents, clock and game mode are set before Init, which builds the pool and starts the
    /// countdown from them. These values are static, so every test calls this to get a known state.
    /// The mode decides how much a finished match takes off.
    /// </summary>
    static ForgeManager Forge(GameMode mode = GameMode.FREE_FOR_ALL)
    {
        PackItemStats.Instance.Load(false);
        Global.settings = new GlobalSettings();
        foreach (var id in new[] { "COLOR_Green", "COLOR_Red", "COLOR_Purple", "COLOR_Orange" })
            Global.settings.colours.Add(new UnlockableColour { id = id });
        foreach (var id in new[] { "WEAPON_Wooden", "WEAPON_Trident", "WEAPON_Candy Cane" })
            Global.settings.weaponsSingleHanded.Add(new UnlockableWeapon { id = id });
        Global.currentTime = Now;
        Global.IsAlreadyGetTime = true;
        CoreLinks.CurrentGameMode = () => mode;
        ForgeManager.Connect();
        var forge = new SceneObject("Forge").AddComponent<ForgeManager>();
        forge.Init();
        return forge;
    }

    /// <summary>
    /// Fails the test when no readable time is stored, so a missing countdown is not mistaken for a
    /// default date.
    /// </summary>
    static DateTime End()
    {
        Assert.True(
            ForgeSaveGameData.TryRead(ForgeSaveGameData.ForgeCompleteTimeStamp, out var end)
        );
        return end;
    }

    /// <summary>
    /// From 10:00 the forge ends at 04:00 the next day. A normal match moves that to 03:30, an
    /// INFINITI match to 03:45, and the tutorial leaves it alone.
    /// </summary>
    [Theory]
    [InlineData(GameMode.FREE_FOR_ALL, 30)]
    [InlineData(GameMode.TEAM_5V5, 30)]
    [InlineData(GameMode.INFINITI, 15)]
    [InlineData(GameMode.NOVICETUTORIAL, 0)]
    public void A_new_forge_counts_eighteen_hours_and_a_match_takes_its_minutes_off(
        GameMode mode,
        int minutes
    )
    {
        using var rig = new EconomyRig();
        var forge = Forge(mode);
        Assert.Equal(Now.AddHours(18), End());
        forge.GameEndSubtractTime();
        Assert.Equal(Now.AddHours(18).AddMinutes(-minutes), End());
        Assert.False(forge.IsComplete);
    }

    [Fact]
    public void Building_again_never_puts_an_item_in_the_pool_twice()
    {
        using var rig = new EconomyRig();
        var forge = Forge();
        int count = forge.m_lockList.Count;
        // Init already ran once inside the helper, so this call is a rebuild and must not append
        // the same items again.
        forge.Init();
        Assert.Equal(count, forge.m_lockList.Count);
        Assert.Equal(count, forge.m_lockList.Select(i => i.m_itemID).Distinct().Count());
        // Both ids are in the settings but are kept out of the pool, so the forge can never hand
        // them out.
        Assert.DoesNotContain(
            forge.m_lockList,
            i => i.m_itemID is "COLOR_Green" or "WEAPON_Wooden"
        );
    }

    [Fact]
    public void The_first_receipt_is_legendary_or_mythic_and_leaves_the_pool()
    {
        using var rig = new EconomyRig();
        var forge = Forge();
        var item = forge.GetRandomItem()!;
        Assert.Contains(item.m_rarity, new[] { ItemRarities.Legendary, ItemRarities.Mythic });
        Assert.NotNull(EconomyRig.Inventory.GetItem(item.m_itemID));
        // An item with a skill effect can be received repeatedly and may stay in the pool, so only
        // the others must be gone.
        if (!EconomyLinks.HasSkillEffect(item.m_itemID))
            Assert.DoesNotContain(item, forge.m_lockList);
        Assert.False(ForgeSaveGameData.ForgeFirstReceiveReward);
    }

    [Fact]
    public void A_video_past_the_end_completes_the_forge_and_matches_then_change_nothing()
    {
        using var rig = new EconomyRig();
        var forge = Forge();
        // Seven videos are enough as long as each takes off at least 18/7 hours, about 2.6.
        for (int i = 0; i < 7; i++)
            forge.VideoSubtractTime();
        Assert.True(forge.IsComplete);
        var end = End();
        // A completed forge must ignore further matches, otherwise its stored end would keep
        // moving into the past.
        forge.GameEndSubtractTime();
        Assert.Equal(end, End());
    }

    [Fact]
    public void A_watched_forge_video_is_in_the_file_before_any_later_save()
    {
        using var rig = new EconomyRig();
        var account = new SceneObject("Playfab").AddComponent<PlayfabManager>();
        account.loginState = PlayfabManager.LoginState.LOGGED_IN;
        account.hasPlayerData = true;
        Forge();
        var button = new SceneObject("Video").AddComponent<ForgeStateBtnCtrl>();

        button.VideoCallback(QuenloAdvertState.SUCCESSFUL);

        // A crash now: the records are read back from the file alone.
        CoreRig.Restart();
        // Records are registered before Load so that there is something for the file's contents to
        // fill.
        CoreRig.RegisterRecords();
        SaveGameManager.Load();
        var data = SaveGameBase<SaveGamePlayerData>.Instance;
        // The forge time is read through PlayfabPrefs, so the loaded int and string states have to
        // be handed over before End is called.
        PlayfabPrefs.SetStatesFromPlayfab(
            data.GetData(PlayfabPrefs.IntKey),
            data.GetData(PlayfabPrefs.StringKey)
        );
        Assert.Equal(Now.AddHours(18 - QuenloOnlineManager.ForgeVideoSubtractTime), End());
        Assert.Equal(0, ForgeSaveGameData.ForgeShowVideoButtonRound);
    }

    [Fact]
    public void Receiving_twice_gives_one_item_and_starts_the_next_countdown()
    {
        using var rig = new EconomyRig();
        var forge = Forge();
        for (int i = 0; i < 7; i++)
            forge.VideoSubtractTime();
        Assert.True(forge.IsComplete);
        int before = EconomyRig.Inventory.itemsList.Count;
        var button = new SceneObject("Receive").AddComponent<ForgeStateBtnCtrl>();
        button.SetState(ForgeStateBtnCtrl.ForgeButtonState.Receive);

        // The first press gives the item and starts a new countdown. The second finds the forge
        // incomplete again and must give nothing, even though it follows at once.
        button.OnButtonDelegate();
        button.OnButtonDelegate();

        Assert.Equal(before + 1, EconomyRig.Inventory.itemsList.Count);
        Assert.False(forge.IsComplete);
        // The clock has not moved, so the new countdown ends eighteen hours from the same moment,
        // and the time saved by the videos is not carried over.
        Assert.Equal(Now.AddHours(18), End());
    }

    /// <summary>
    /// The span is 1 day, 2 h, 3 min and 4 s. The day is dropped and not folded into the hours,
    /// which would read 26:03:04.
    /// </summary>
    [Fact]
    public void The_countdown_shows_hours_minutes_and_seconds_without_days() =>
        Assert.Equal("in 02:03:04", ForgePanel.Countdown("in ", new TimeSpan(1, 2, 3, 4)));

    [Fact]
    public void The_menu_button_badges_follow_the_forge_and_wait_for_the_clock()
    {
        using var rig = new EconomyRig();
        var forge = Forge();
        var popups = new List<Game.Menus.PopupInfo>();
        Game.Rewards.RewardPopups.Requested += popups.Add;
        try
        {
            var root = new SceneObject("ForgeButton");
            // The root stays inactive while the component is attached, so that activating it below
            // is the moment the badges are first worked out.
            root.SetActive(false);
            var ctrl = root.AddComponent(
                new ForgeMainBtnCtrl
                {
                    m_notification_video = new SceneObject("Video"),
                    m_notification_receive = new SceneObject("Receive"),
                }
            );
            root.SetActive(true);
            Assert.False(ctrl.m_notification_receive!.ActiveSelf);

            // One hour past the end. Changing the clock alone updates nothing; RefreshCountDown
            // has to run for the badges to follow.
            Global.currentTime = Now.AddHours(19);
            forge.RefreshCountDown();
            Assert.True(ctrl.m_notification_receive.ActiveSelf);
            Assert.False(ctrl.m_notification_video!.ActiveSelf);

            // Without a confirmed time a press must ask for exactly one popup.
            Global.IsAlreadyGetTime = false;
            ctrl.OnButtonDownDelegate();
            Assert.Single(popups);
        }
        finally
        {
            // Each use of popups.Add makes a new delegate, but delegates with the same target and
            // method compare equal, so this removes the one added above.
            Game.Rewards.RewardPopups.Requested -= popups.Add;
        }
    }
}
