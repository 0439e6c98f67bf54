/*
 * Checks how QuenloSdkManager reports adverts and the exit dialogue to its callers, and how
 * QuenloOnlineManager reads remote values when none, bad ones or good ones are set. Advert tests
 * pass a list's Add method as the callback, so the list shows which states arrived, how often and
 * in what order. Frames advance only through CoreRig.Run and RunSeconds, so an assertion made
 * before them proves that a result was immediate or still pending. PublisherSdk stands behind both
 * managers and is set up through its static members.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class ServicesFacadeTests
{
    /// <summary>
    /// Registers the records first, because an advert click is counted in the player's statistics.
    /// The component is returned directly, so tests need not look it up.
    /// </summary>
    static QuenloSdkManager Facade()
    {
        CoreRig.RegisterRecords();
        var sdk = new SceneObject("Sdk").AddComponent<QuenloSdkManager>();
        return sdk;
    }

    [Fact]
    public void With_no_video_ready_the_click_is_counted_and_NOADVERT_arrives_before_the_call_returns()
    {
        using var rig = new CoreRig();
        PublisherSdk.VideoAvailable = () => false;
        var sdk = Facade();
        var got = new List<QuenloAdvertState>();
        // No frame runs between this call and the assertion, so the state must have been delivered
        // inside the call.
        sdk.ShowAdVideo(got.Add);
        Assert.Equal([QuenloAdvertState.NOADVERT], got);
        Assert.Equal(1, PlayerProfile.GetStatInt(PlayerProfileStats.ClickAllVideoAdvert, 0));
        Assert.Contains(rig.Lines, l => l.text.Contains("VideoAdvert.All.Click"));
    }

    /// <summary>
    /// Each row holds the event codes, the states the callback should get and the number of errors
    /// from late codes. In the second row Close already gives FAIL, so the Finish after it cannot
    /// turn into a success and is only logged. In the third a lone Loaded gives FAIL and nothing is
    /// late.
    /// </summary>
    public static TheoryData<AdEventCode[], QuenloAdvertState[], int> VideoSequences =>
        new()
        {
            {
                [
                    AdEventCode.AdEventShowSuccess,
                    AdEventCode.AdEventClick,
                    AdEventCode.AdEventFinish,
                    AdEventCode.AdEventClose,
                ],
                [QuenloAdvertState.SUCCESSFUL],
                1
            },
            { [AdEventCode.AdEventClose, AdEventCode.AdEventFinish], [QuenloAdvertState.FAIL], 1 },
            { [AdEventCode.AdEventLoaded], [QuenloAdvertState.FAIL], 0 },
        };

    [Theory]
    [MemberData(nameof(VideoSequences))]
    public void A_video_callback_runs_once_and_late_results_only_log(
        AdEventCode[] codes,
        QuenloAdvertState[] expected,
        int lateErrors
    )
    {
        using var rig = new CoreRig();
        var sdk = Facade();
        var got = new List<QuenloAdvertState>();
        // Sets the callback directly, without ShowAdVideo, so that only the event codes decide the
        // outcome.
        sdk.VideoDelegate = got.Add;
        foreach (var code in codes)
            sdk.RewardVideoDelegate(code, "");
        Assert.Equal(expected, got);
        Assert.Equal(lateErrors, rig.Errors.Count(e => e == "VideoDelegate is null"));
    }

    [Fact]
    public void The_card_pays_when_watched_to_the_end_and_a_new_request_drops_the_older_callback()
    {
        using var rig = new CoreRig();
        // The facade needs a card it can create, so a minimal template with just the VideoAdCard
        // component is registered under the name it uses.
        Templates.Register(
            PublisherSdk.VideoCardTemplate,
            () =>
            {
                var o = new SceneObject("Card");
                o.AddComponent<VideoAdCard>();
                return o;
            }
        );
        var sdk = Facade();
        var first = new List<QuenloAdvertState>();
        var second = new List<QuenloAdvertState>();
        sdk.ShowAdVideo(first.Add);
        // Asks again while the first video is still pending. Only the newer callback may be paid,
        // and the first list must stay empty.
        sdk.ShowAdVideo(second.Add);
        // With game time stopped the card must still reach its end, so its countdown cannot depend
        // on the time scale. The scale is restored for the frames that follow.
        Clock.TimeScale = 0;
        CoreRig.RunSeconds(3.2f);
        Clock.TimeScale = 1;
        Assert.Empty(first);
        Assert.Equal([QuenloAdvertState.SUCCESSFUL], second);

        var closed = new List<QuenloAdvertState>();
        sdk.ShowAdVideo(closed.Add);
        // Picks the card that is showing, since an earlier one may still exist. Closing it before
        // the end must give FAIL once a few frames have run.
        Engine.FindAll<VideoAdCard>().Single(c => c.IsShowing).Close();
        CoreRig.Run(3);
        Assert.Equal([QuenloAdvertState.FAIL], closed);
    }

    [Fact]
    public void An_interstitial_shows_nothing_and_fails_a_frame_later()
    {
        using var rig = new CoreRig();
        var sdk = Facade();
        var got = new List<QuenloAdvertState>();
        sdk.ShowAdInterstitial(got.Add);
        Assert.Empty(got);
        CoreRig.Run(2);
        Assert.Equal([QuenloAdvertState.FAIL], got);
    }

    /// <summary>
    /// A null exit code means that the host was never asked to quit. Code 1 counts as a string or
    /// as a number; another code, an empty answer, a missing code and text that is not JSON all
    /// resume.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"1\"}", 0)]
    [InlineData("{\"code\":1}", 0)]
    [InlineData("{\"code\":\"0\"}", null)]
    [InlineData("", null)]
    [InlineData("{}", null)]
    [InlineData("nonsense", null)]
    public void The_exit_answer_quits_on_code_1_and_otherwise_resumes(string answer, int? exitCode)
    {
        using var rig = new CoreRig();
        var host = new HeadlessHost();
        // Boots with a host the test holds, so that the exit code can be read from it afterwards.
        Engine.Boot(host);
        var sdk = Facade();
        sdk.ShowExitGame();
        Assert.Equal(0, Clock.TimeScale);
        sdk.exitCallback(answer);
        Assert.Equal(exitCode, host.ExitCode);
        // Time is checked only for a resumed game; after a quit the time scale does not matter.
        if (exitCode is null)
            Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void Remote_values_give_their_defaults_and_fail_values_without_the_services()
    {
        using var rig = new CoreRig();
        Assert.Equal(150, QuenloOnlineManager.GameTotalTimeConfig);
        Assert.Equal(10, QuenloOnlineManager.MaxPlayersperRoomConfig);
        Assert.Equal(120, QuenloOnlineManager.GameTotalTimeConfigABTest);
        Assert.False(QuenloOnlineManager.ShowDebug);
        Assert.Equal("2019/8/5 14:00:00,2019/8/12 14:00:00", QuenloOnlineManager.LonelyDog);
        Assert.Equal(1.5f, QuenloOnlineManager.delayExitButtonTime);

        foreach (
            var key in new[]
            {
                "GameEndShowInterstitial",
                "TrialCountInDay",
                "GameTotalTime",
                "GameTotalTimeConfigABTest",
                "LonelyDogBombTrigger",
                "InvincibleTime",
            }
        )
            PublisherSdk.SetRemote(key, "abc");
        // A value that cannot be parsed has its own fallback, which may differ from the default
        // for a missing one: GameTotalTimeConfigABTest is 120 when absent but 90 for abc, while
        // GameTotalTimeConfig is 150 in both cases.
        Assert.Equal(
            (0, 10, 150, 90, 10, 20),
            (
                QuenloOnlineManager.GameEndShowInterstitial,
                QuenloOnlineManager.TrialCountInDay,
                QuenloOnlineManager.GameTotalTimeConfig,
                QuenloOnlineManager.GameTotalTimeConfigABTest,
                QuenloOnlineManager.LonelyDogBombTrigger,
                QuenloOnlineManager.InvincibleTime
            )
        );
        // Blanks and a plus sign are accepted around a whole number. A fraction is not rounded:
        // 90.5 counts as unparsable and gives 150 again.
        PublisherSdk.SetRemote("GameTotalTime", " +90 ");
        Assert.Equal(90, QuenloOnlineManager.GameTotalTimeConfig);
        PublisherSdk.SetRemote("GameTotalTime", "90.5");
        Assert.Equal(150, QuenloOnlineManager.GameTotalTimeConfig);

        File.WriteAllText(
            Path.Combine(rig.DataDir, PublisherSdk.RemoteFileName),
            """{"ShowDebug": true, "MaxPlayersperRoomConfig": 8}"""
        );
        // The file must be written before this call. Its values are a JSON boolean and a number,
        // not strings, and both must be understood.
        PublisherSdk.ReloadRemote();
        Assert.True(QuenloOnlineManager.ShowDebug);
        Assert.Equal(8, QuenloOnlineManager.MaxPlayersperRoomConfig);
    }
}
