/*
 * Checks every rewarded video offer against one contract: closing the video early pays nothing,
 * finishing it pays once, and the offer can be used again. Build turns an offer's name into a
 * click and a reading of what it paid, so one test body serves them all. WithVideoCard supplies
 * the card that plays the video, and Watch or CloseEarly decides how it ends. A last test covers
 * clicks made when no video is available.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Game.Rewards;
using Vantor.Game.Tests.Core;
using Vantor.Platform;

namespace Vantor.Game.Tests.Rewards;

[Collection("Engine")]
public sealed class VideoOfferTests
{
    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Call this after the rig is built, because the rig's constructor resets PublisherSdk and
    /// would undo the availability set here.
    /// </summary>
    static void WithVideoCard()
    {
        Templates.Register(
            PublisherSdk.VideoCardTemplate,
            () =>
            {
                var o = new SceneObject("Card");
                o.AddComponent<VideoAdCard>();
                return o;
            }
        );
        PublisherSdk.VideoAvailable = () => true;
    }

    static void Watch()
    {
        // Game time stands still while the video plays, so the card has to count real frame time
        // to finish within the 3.2 seconds.
        Clock.TimeScale = 0;
        CoreRig.RunSeconds(3.2f);
        Clock.TimeScale = 1;
    }

    static void CloseEarly()
    {
        // Single fails unless exactly one card is showing. The frames that follow let the offer
        // react to the close.
        Engine.FindAll<VideoAdCard>().Single(c => c.IsShowing).Close();
        CoreRig.Run(3);
    }

    /// <summary>Each offer: its click, and the count that shows what it paid.</summary>
    public static TheoryData<string> Offers => ["time reward", "gift", "video chest", "buff"];

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offer_pays_once_on_finish_and_nothing_on_close_and_works_again(string offer)
    {
        using var rig = new RewardRig(Start);
        WithVideoCard();
        // The switch is set before Build, so the time reward panel finds it on when it is created.
        PublisherSdk.SetRemote("TimeRewardVideoButtonSwitch", "true");
        var (click, paid) = Build(offer);
        int before = paid();

        click();
        CloseEarly();
        Assert.Equal(before, paid());
        Assert.Contains(rig.Popups, p => p.message == GUIUtils.GetTermTranslation("VIDEOFAIL"));

        // The second click follows a closed video, so an offer left locked by the first attempt
        // would fail here.
        click();
        Watch();
        int once = paid();
        Assert.True(once > before, offer);
        // Ten more frames give a late or repeated callback the chance to pay twice.
        CoreRig.Run(10);
        Assert.Equal(once, paid());
    }

    static (Action click, Func<int> paid) Build(string offer)
    {
        switch (offer)
        {
            case "time reward":
                var bank = new SceneObject("Bank").AddComponent<TimeRewardDataManager>();
                // The bank is initialised before the panel is created, since the panel pays out
                // what the bank holds.
                bank.Init(null, null, true);
                var panel = new SceneObject("Panel").AddComponent<TimeRewardPanel>();
                return (panel.OnTripleReceiveDelegate, () => RewardRig.Count(CurrencyTypes.Gems));
            case "gift":
                var gift = new SceneObject("Gift").AddComponent<MysteriousGiftPanel>();
                // The gift may be any of four chest kinds, so their counts are summed and the test
                // does not depend on which is drawn.
                return (
                    gift.OnOpenButtonDelegate,
                    () =>
                        RewardRig.Count(CurrencyTypes.RareChests)
                        + RewardRig.Count(CurrencyTypes.CommonChests)
                        + RewardRig.Count(CurrencyTypes.EpicChests)
                        + RewardRig.Count(CurrencyTypes.LegendaryChests)
                );
            case "video chest":
                int opened = 0;
                // The link is replaced by a counter, so the payment shows without opening a real
                // chest screen.
                RewardLinks.OpenSpecialChest = () => opened++;
                var chest = new SceneObject("Chest").AddComponent<TimeRewardBtn>();
                return (
                    () =>
                    {
                        // The button is enabled again before each click, because the test clicks
                        // it twice.
                        chest.m_ClickEnable = true;
                        chest.ClickTimeReward();
                    },
                    () => opened
                );
            default:
                int level = 0;
                RewardLinks.SetLocalFighterLevel = l => level = l;
                var buff = new SceneObject("Buff").AddComponent<VideoBuffButton>();
                // This reads the fighter level last set, not a number of payments. It starts at 0,
                // so any positive level counts as paid.
                return (buff.BuffButtonClick, () => level);
        }
    }

    [Fact]
    public void With_no_video_the_time_reward_counts_the_click_reports_and_grants_nothing()
    {
        using var rig = new RewardRig(Start);
        PublisherSdk.VideoAvailable = () => false;
        var bank = new SceneObject("Bank").AddComponent<TimeRewardDataManager>();
        bank.Init(null, null, true);
        var panel = new SceneObject("Panel").AddComponent<TimeRewardPanel>();
        int gems = RewardRig.Count(CurrencyTypes.Gems);
        // Both clicks are counted and each raises a popup, yet the gems and the waiting reward
        // stay as they were.
        panel.OnTripleReceiveDelegate();
        panel.OnTripleReceiveDelegate();
        Assert.Equal(
            2,
            PlayerProfile.GetStatInt(PlayerProfileStats.ClickTripleTimeRewardAdvertCount, 0)
        );
        Assert.Equal(2, PlayerProfile.GetStatInt(PlayerProfileStats.ClickAllVideoAdvert, 0));
        Assert.Equal(2, rig.Popups.Count);
        Assert.Equal(gems, RewardRig.Count(CurrencyTypes.Gems));
        Assert.Equal(180, TimeRewardDataManager.ReceiveRewardCount);
    }
}
