/*
 * Runs the start-up load that PlayfabManager.Initialise performs and checks what survives from one
 * start to the next. Splash builds a fresh scene but leaves Initialise to the caller, so a test
 * can install links or switch the network off first. A second start is imitated in a fixed order:
 * RunQuit to save, Restart, destroying the old scene roots, one frame, then Splash and Initialise
 * again. The last two tests advance the clock to see when the fight scene or the offline popup
 * appears.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class StartupTests
{
    /// <summary>
    /// Registers the content the load reads, then creates the three start-up components inside one
    /// Engine.Build call. It returns the manager before anything has been loaded.
    /// </summary>
    static PlayfabManager Splash()
    {
        ShippedBlobMaps.Register();
        Resources.Register(
            Global.SettingsAssetName,
            global::Vantor.Content.Core.GlobalSettingsAsset.Create
        );
        if (!Scenes.Exists(PlayfabManager.FightSceneName))
            Scenes.Register(PlayfabManager.FightSceneName, () => new SceneObject("Fight"));
        PlayfabManager m = null!;
        Engine.Build(() =>
        {
            new SceneObject("Global").AddComponent<Global>();
            m = new SceneObject("Playfab").AddComponent<PlayfabManager>();
            new SceneObject("Routines").AddComponent<CoroutineManager>();
            return 0;
        });
        return m;
    }

    /// <summary>A scene component that writes a preference on quit, as the menu writes its badge lists.</summary>
    sealed class WritesOnQuit : Component
    {
        protected override void OnQuit() => PlayfabPrefs.SetString("WrittenOnQuit", "kept", true);
    }

    [Fact]
    public void A_preference_written_by_a_later_quit_callback_reaches_the_file()
    {
        using var rig = new CoreRig();
        Splash().Initialise();
        // Created after the start-up objects, so its quit callback is the later one. Its
        // preference reaches the file only if the final save waits for it.
        new SceneObject("Menu").AddComponent<WritesOnQuit>();
        Engine.RunQuit();

        CoreRig.Restart();
        // ToArray takes a copy first, because destroying a root changes the collection being
        // walked. The old objects must go, or they would live on beside those of the second start.
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        CoreRig.Run(1);
        Splash().Initialise();
        Assert.Equal("kept", PlayfabPrefs.GetString("WrittenOnQuit", ""));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_tutorial_finished_without_a_play_stays_finished_though_the_flag_is_asked_before_the_load()
    {
        // Reading showTutorial is the purpose of this lambda; the answer is always false. A flag
        // remembered from this early read would hide the stored one.
        using var rig = new CoreRig();
        // The mode question reads the tutorial flag, and the login count asks it before the stored
        // preferences are back.
        CoreLinks.InSkillTryPlay = static () => SaveGameManager.showTutorial && false;
        Splash().Initialise();
        Assert.True(SaveGameManager.showTutorial);
        SaveGameManager.showTutorial = false;
        Engine.RunQuit();

        CoreRig.Restart();
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        CoreRig.Run(1);
        Splash().Initialise();
        Assert.False(SaveGameManager.showTutorial);
        // Zero plays rules out that the tutorial counts as finished merely because a game was
        // played, so the stored flag itself must have done it.
        Assert.Equal(0, SaveGameManager.PlayGameTime);
    }

    [Fact]
    public void The_badge_lists_are_read_again_once_the_stored_preferences_are_back()
    {
        using var rig = new CoreRig();
        Splash().Initialise();
        PlayfabPrefs.SetString("CatalogueItemsNotYetSelected", "HAT_Viking", true);
        Engine.RunQuit();

        CoreRig.Restart();
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        CoreRig.Run(1);
        var seen = new List<string>();
        // Records what the preference holds at each call, so the list shows both how often the
        // link runs and whether the store was filled by then.
        CoreLinks.DeserializeItemsNotYetSelected = () =>
            seen.Add(PlayfabPrefs.GetString("CatalogueItemsNotYetSelected", ""));
        Splash().Initialise();

        // Once when the application object wakes (the store still empty), again after the load.
        Assert.Equal(["", "HAT_Viking"], seen);
    }

    [Fact]
    public void Two_starts_load_everything_count_logins_and_run_the_one_time_fixes_once()
    {
        using var rig = new CoreRig();
        var m = Splash();
        m.Initialise();

        Assert.Equal(1f, m.loadPercent);
        Assert.Equal(0, m.tableFailures);
        Assert.Equal(1, PlayerProfile.GetStatInt(PlayerProfileStats.LoginDays, 0));
        Assert.Equal(1, PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0));
        Assert.Equal(1000, PlayerProfile.GetStatInt(PlayerProfileStats.Elo, 0));
        Assert.Equal(
            "COLOR_Green",
            PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.colourChoice, "")
        );
        Assert.Equal(14, PlayfabPrefs.GetString("QD_lastLoginTime", "").Length);
        // The default of -1 lies outside the allowed range, so a group that was never assigned
        // fails. The value is kept to show that the next start does not draw again.
        int group = PlayerProfile.GetStatInt(PlayerProfileStats.PlayerTypeAB, -1);
        Assert.InRange(group, 0, 1);
        SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName = "Blobby";
        PlayfabPrefs.SetString(StaticStrings.PreferenceKeys.hatChoice, "HAT_Viking", true);
        SaveGameBase<SaveGameInventory>.Instance.AddCurrency(CurrencyTypes.Coins, 77);
        // Replaces the 1000 given by the first start. If the one-time set-up ran again, the second
        // start would put it back.
        PlayerProfile.SetStat(PlayerProfileStats.Elo, 1234);
        Engine.RunQuit();

        CoreRig.Restart();
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        CoreRig.Run(1);
        var again = Splash();
        again.Initialise();

        // Two starts count as two logins, whereas Elo and the test group keep their earlier
        // values.
        Assert.Equal(2, PlayerProfile.GetStatInt(PlayerProfileStats.LoginDays, 0));
        Assert.Equal(1234, PlayerProfile.GetStatInt(PlayerProfileStats.Elo, 0));
        Assert.Equal(group, PlayerProfile.GetStatInt(PlayerProfileStats.PlayerTypeAB, -1));
        Assert.Equal("Blobby", SaveGameBase<SaveGameAccountInfo>.Instance.DisplayName);
        Assert.Equal(
            "HAT_Viking",
            PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.hatChoice, "")
        );
        Assert.Equal(
            77,
            SaveGameBase<SaveGameInventory>.Instance.GetCurrencyCount(CurrencyTypes.Coins)
        );
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void With_the_network_the_fight_scene_loads_half_a_second_after_the_load()
    {
        using var rig = new CoreRig();
        var m = Splash();
        m.Initialise();
        // The two steps bracket the delay: at 0.4 seconds the fight scene must not be active yet,
        // and at 0.8 it must be.
        CoreRig.RunSeconds(0.4f);
        Assert.NotEqual(PlayfabManager.FightSceneName, Scenes.Active.Name);
        CoreRig.RunSeconds(0.4f);
        Assert.Equal(PlayfabManager.FightSceneName, Scenes.Active.Name);
    }

    [Fact]
    public void Without_the_network_a_quit_only_popup_shows_about_two_seconds_later()
    {
        using var rig = new CoreRig();
        // The network is switched off and the popup link installed before Initialise, so the whole
        // start sees them.
        Network.Force(false);
        SplashPopup? shown = null;
        CoreLinks.ShowSplashPopup = p => shown = p;
        var host = new HeadlessHost();
        var m = Splash();
        m.Initialise();
        // Nothing may show at 1.8 seconds, but the popup must be there by 2.2.
        CoreRig.RunSeconds(1.8f);
        Assert.Null(shown);
        CoreRig.RunSeconds(0.4f);
        Assert.NotNull(shown);
        Assert.Equal(
            (
                GUIUtils.GetTermTranslation("NETWORK_DISABLE"),
                GUIUtils.GetTermTranslation("NEIWORK_DES"),
                GUIUtils.GetTermTranslation("YES")
            ),
            (shown.Title, shown.Message, shown.ConfirmText)
        );
        // Being offline must also keep the game out of the fight scene, well past the half second
        // after which it would load.
        Assert.NotEqual(PlayfabManager.FightSceneName, Scenes.Active.Name);
    }
}
