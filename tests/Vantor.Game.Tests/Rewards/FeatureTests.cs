/*
 * Tests the smaller reward features: achievements, the mysterious gift, trial offers, the survey
 * and the version record. Most tests create a RewardRig, drive one feature through its public
 * calls and compare inventory counts, popups or object visibility before and after. Popups are
 * collected in rig.Popups, so a test can read an offer and press its buttons by calling the
 * callbacks. The version record is a plain parse into static fields and needs no rig.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Game.Rewards;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using State = Vantor.Game.Rewards.AchievementManager.AchievementState;

namespace Vantor.Game.Tests.Rewards;

[Collection("Engine")]
public sealed class FeatureTests
{
    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void An_achievement_completed_since_the_last_sync_pays_once_also_after_a_restart()
    {
        using var rig = new RewardRig(Start);
        AchievementManager.OnProfileLevelIncreased(5);
        Assert.Equal(
            State.COMPLETE,
            AchievementManager.GetAchievementState("ACH_LEVEL_5", State.NOT_COMPLETE)
        );
        int gems = RewardRig.Count(CurrencyTypes.Gems);
        // Each claim reports through its callback, and both answers are there by the time of the
        // check, in call order: one success, then one refusal.
        var answers = new List<(bool, string)>();
        AchievementManager.ClaimAchievement("ACH_LEVEL_5", (ok, _, _, m) => answers.Add((ok, m)));
        AchievementManager.ClaimAchievement("ACH_LEVEL_5", (ok, _, _, m) => answers.Add((ok, m)));
        Assert.Equal([(true, ""), (false, AchievementManager.NotCompleteMessage)], answers);
        Assert.Equal(gems + 20, RewardRig.Count(CurrencyTypes.Gems));

        // A crash right after the grant: the saved text already marks it claimed.
        CoreRig.Restart();
        // The cached save object is dropped as well, so the state after the restart comes from the
        // saved text and not from memory.
        SaveGameBase<SaveDailyRwardInfo>.ResetInstanceForTests();
        // The old scene goes, one frame runs, and then the rig's services start anew. The array
        // keeps the enumeration apart from the destruction.
        foreach (var root in Engine.AllRoots().ToArray())
            root.Destroy();
        CoreRig.Run(1);
        rig.Start();
        Assert.Equal(
            State.CLAIMED,
            AchievementManager.GetAchievementState("ACH_LEVEL_5", State.NOT_COMPLETE)
        );
        // A refused claim must leave the gems at the first grant of 20.
        AchievementManager.ClaimAchievement("ACH_LEVEL_5", (ok, _, _, m) => answers.Add((ok, m)));
        Assert.Equal((false, AchievementManager.NotCompleteMessage), answers[^1]);
        Assert.Equal(gems + 20, RewardRig.Count(CurrencyTypes.Gems));
    }

    [Fact]
    public void The_gift_shows_after_two_matches_with_three_opens_and_a_new_player_first_gets_a_free_epic_chest()
    {
        using var rig = new RewardRig(Start);
        RewardRig.MenuStart();
        Assert.True(SaveGameManager.isNewUser);
        var button = new SceneObject("GiftButton").AddComponent<MysteriousGiftButtonCtrl>();
        // With no matches played the button hides its own object.
        Assert.False(button.Owner.ActiveSelf);
        PlayerProfile.SetStat(PlayerProfileStats.TotalGames, 2);
        // The object is switched on by hand, and with two matches played Refresh has to leave it
        // on.
        button.Owner.SetActive(true);
        button.Refresh();
        Assert.True(button.Owner.ActiveSelf);
        var panel = new SceneObject("GiftPanel").AddComponent<MysteriousGiftPanel>();
        var count = new SceneObject("Count").AddComponent<Vantor.Platform.UI.Label>();
        panel.m_cuttentCount = count;
        panel.m_freeButton = new SceneObject("Free");
        panel.m_OpenButton = new SceneObject("Open");
        // The panel was added before its label and buttons were set. Switching it off and on makes
        // it show itself again with them in place.
        panel.Owner.SetActive(false);
        panel.Owner.SetActive(true);
        Assert.True(panel.m_freeButton.ActiveSelf);
        Assert.EndsWith("3/3", count.Text);
        int epic = RewardRig.Count(CurrencyTypes.EpicChests);
        panel.OnFreeButtonDelegate();
        Assert.Equal(epic + 1, RewardRig.Count(CurrencyTypes.EpicChests));
        panel.Owner.SetActive(false);
        panel.Owner.SetActive(true);
        Assert.False(panel.m_freeButton.ActiveSelf);
        // The free epic chest doesn't use up an open: three are left, though the free button is
        // gone on the next showing.
        Assert.Equal(3, MysteriousGiftSaveGameData.MysteriousGiftReceiveCound);
    }

    [Fact]
    public void Trials_never_show_on_the_first_press_and_rest_three_presses_after_a_skip()
    {
        using var rig = new RewardRig(Start);
        // A video counts as available here, so a missing offer below comes from the press counting
        // and not from a lack of videos.
        PublisherSdk.VideoAvailable = () => true;
        int started = 0;
        var trial = TrialInDay.Instance;
        trial.RandomTrialPop(() => started++);
        Assert.Equal(1, started);
        Assert.Empty(rig.Popups);
        // The second press shows the offer and holds the match back. Started stays at 1 until the
        // cancel callback runs the start action and makes it 2.
        trial.RandomTrialPop(() => started++);
        var offer = Assert.Single(rig.Popups);
        Assert.Equal(GUIUtils.GetTermTranslation("LEFT_TIME", 5), offer.confirmButtonText);
        offer.cancelCallback!();
        Assert.Equal(2, started);
        // Three presses after the skip start directly, taking started from 2 to 5 with no new
        // popup. The fourth brings the second offer.
        for (int i = 0; i < 3; i++)
            trial.RandomTrialPop(() => started++);
        Assert.Single(rig.Popups);
        Assert.Equal(5, started);
        trial.RandomTrialPop(() => started++);
        Assert.Equal(2, rig.Popups.Count);
    }

    [Fact]
    public void A_trial_pack_without_colour_or_weapon_keeps_the_players_own()
    {
        using var rig = new RewardRig(Start);
        var trial = TrialInDay.Instance;
        var packs = PackItemStats.packStatsTrial;
        // The with expression copies the pack and leaves the table's own entry as it was. A list
        // of one leaves the random pick no choice.
        PackItemStats.packStatsTrial = [packs[0] with { color = "", weapon = "" }];
        try
        {
            trial.PickTrialPack();
            // The value -1 stands for no trial colour or weapon, which keeps the player's own.
            Assert.Equal(-1, trial.colour);
            Assert.Equal(-1, trial.weapon);
        }
        finally
        {
            // The list is static, so it is put back even if an assertion throws.
            PackItemStats.packStatsTrial = packs;
        }
    }

    [Fact]
    public void The_survey_grants_only_a_complete_set_of_answers()
    {
        using var rig = new RewardRig(Start);
        var survey = new SceneObject("Survey").AddComponent<PlayerSurvey>();
        var button = new SceneObject("SurveyButton").AddComponent<SurveyButton>();
        // Four of the five groups are answered; improveGroup is left out, so the first submit
        // gives a tip, no chests, and leaves the button visible.
        foreach (var key in new[] { "ageGroup", "abilityGroup", "mapGroup", "FFAGroup" })
            survey.amoutKey[key] = 1;
        int chests = RewardRig.Count(CurrencyTypes.LegendaryChests);
        survey.Submit();
        Assert.Equal("Tip", Assert.Single(rig.Popups).title);
        Assert.Equal(chests, RewardRig.Count(CurrencyTypes.LegendaryChests));
        Assert.True(button.Owner.ActiveSelf);
        survey.amoutKey["improveGroup"] = 2;
        survey.Submit();
        // The complete set pays three legendary chests, marks the survey as submitted and hides
        // its button.
        Assert.Equal(chests + 3, RewardRig.Count(CurrencyTypes.LegendaryChests));
        Assert.True(PlayerSurvey.Submitted);
        Assert.False(button.Owner.ActiveSelf);
    }

    [Fact]
    public void The_version_record_reads_its_rows_and_stops_at_an_unknown_key()
    {
        // Rows are tab-separated pairs in any order, and the empty line between them is skipped.
        VersionCheckInfo.ReadFromString(
            "UpdateURLiOS\ti\n\nLatestVersion\t2.1\nUpdateURLAndroid\ta"
        );
        Assert.Equal(
            ("2.1", "i", "a"),
            (
                VersionCheckInfo.latestVersion,
                VersionCheckInfo.updateURLiOS,
                VersionCheckInfo.updateURLAndroid
            )
        );
        var e = Assert.Throws<FormatException>(() =>
            VersionCheckInfo.ReadFromString("LatestVersion\t3\nUpdateURLiOS\tx\nVersion\t1")
        );
        // Rows count from 0, so the third line is row 2. The rows before it have already been
        // applied, which is why the latest version reads 3 despite the exception.
        Assert.Equal("Unhandled key 'Version' on row 2.", e.Message);
        Assert.Equal("3", VersionCheckInfo.latestVersion);
    }
}
