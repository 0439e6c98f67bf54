/*
 * Describes each rewarded-video offer as an immutable value that RewardedVideo reads: Click counts
 * the optional statistic and sends ClickEvent, and Report sends FinishEvent once the video
 * succeeds.
 */
using Vantor.Game.Progression;

namespace Vantor.Game.Rewards;

/// <summary>One rewarded-video offer: its event word, its ad position and the click statistic it counts.</summary>
public sealed record VideoOffer(
    string Feature,
    string Position,
    PlayerProfileStats? ClickStat = null,
    string? UserProperty = null
)
{
    /// <summary>
    /// Built from Feature on each read, so FreeGems gives "VideoAdvert.FreeGems.Click"; changing a
    /// Feature renames both events.
    /// </summary>
    public string ClickEvent => "VideoAdvert." + Feature + ".Click";
    public string FinishEvent => "VideoAdvert." + Feature + ".Finish";

    /// <summary>
    /// Click raises the statistic before reading it back, so the user property carries a total that
    /// includes this click.
    /// </summary>
    public static readonly VideoOffer TripleTimeReward = new(
        "TripleTimeReward",
        "video_double_time_reward",
        PlayerProfileStats.ClickTripleTimeRewardAdvertCount,
        "Prop_ClickTripleTimeRewardAdvert"
    );
    /// <summary>
    /// With no ClickStat, Click sends only the events and then requests the video.
    /// </summary>
    public static readonly VideoOffer FreeGems = new("FreeGems", "video_free_gems");
    public static readonly VideoOffer MysteriousGift = new(
        "MysteriousGift",
        "video_mysterious_gift"
    );
    public static readonly VideoOffer RewardTaskVideoFinish = new(
        "RewardTaskVideoFinish",
        "video_reward_task"
    );
    public static readonly VideoOffer RepairSign = new("RepairSign", "video_repair_sign");
    public static readonly VideoOffer EquipmentAttempt = new(
        "EquipmentAttempt",
        "video_equipment_attempt",
        PlayerProfileStats.ClickEquipmentAttemptAdvert,
        "Prop_ClickEquipmentAttemptAdvert"
    );
    public static readonly VideoOffer MainBuff = new(
        "MainBuff",
        "video_buff",
        PlayerProfileStats.ClickMainBuffAdvertCount,
        "Prop_ClickMainBuffAdvert"
    );
    /// <summary>
    /// Shares its counter with MainBuff, so a click on either raises one total; having no
    /// UserProperty, this offer does not send it.
    /// </summary>
    public static readonly VideoOffer InfinitiMainBuff = new(
        "InfinitiMainBuff",
        "video_buff_infiniti",
        PlayerProfileStats.ClickMainBuffAdvertCount
    );
}
