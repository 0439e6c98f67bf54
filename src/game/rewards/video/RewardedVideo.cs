using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;

namespace Vantor.Game.Rewards;

/// <summary>The one flow of every rewarded-video offer: count and report the click, request, then grant or show the failure popup.</summary>
public static class RewardedVideo
{
    public const string AdButtonClick = "ad_button_click";
    public const string AdShow = "ad_show";
    public const string AdView = "ad_view";

    /// <summary>Counts the click statistic, sends the click events and requests the video.</summary>
    public static void Click(VideoOffer offer, Action<QuenloAdvertState> callback)
    {
        if (offer.ClickStat is { } stat)
            PlayerProfile.AddStat(stat, 1);
        SendClickEvents(offer);
        if (offer.ClickStat is { } counted && offer.UserProperty is { } property)
            QuenloSdkManager.SwrveUserAnalyticsData(
                new Dictionary<string, string>
                {
                    [property] = PlayerProfile
                        .GetStatInt(counted, 0)
                        .ToString(CultureInfo.InvariantCulture),
                }
            );
        Request(callback);
    }

    /// <summary>The counter event and the named click event of an offer.</summary>
    public static void SendClickEvents(VideoOffer offer)
    {
        QuenloSdkManager.SwrveAnalyticsData(offer.ClickEvent, null);
        QuenloSdkManager.ToutiaoAnalyticsData(AdButtonClick, ["ad_position", offer.Position]);
    }

    /// <summary>Asks the facade for a video; without a facade the answer is NOADVERT at once.</summary>
    public static void Request(Action<QuenloAdvertState> callback)
    {
        if (QuenloSdkManager.Instance is { } sdk)
            sdk.ShowAdVideo(callback);
        else
            callback(QuenloAdvertState.NOADVERT);
    }

    /// <summary>
    /// Reports a result. SUCCESSFUL sends "ad_show", "ad_view", the offer's extra events and its Finish event and
    /// answers true (the caller then grants); anything else sends the failed "ad_show", queues the failure popup
    /// (with the given confirm action) and answers false.
    /// </summary>
    public static bool Report(
        VideoOffer offer,
        QuenloAdvertState state,
        Action? beforeFinish = null,
        Action? failureConfirm = null
    )
    {
        if (state == QuenloAdvertState.SUCCESSFUL)
        {
            QuenloSdkManager.ToutiaoAnalyticsData(
                AdShow,
                ["ad_position", offer.Position, "is_success", "yes"]
            );
            QuenloSdkManager.ToutiaoAnalyticsData(
                AdView,
                ["ad_position", offer.Position, "is_completed", "yes"]
            );
            beforeFinish?.Invoke();
            QuenloSdkManager.SwrveAnalyticsData(offer.FinishEvent, null);
            return true;
        }
        QuenloSdkManager.ToutiaoAnalyticsData(
            AdShow,
            ["ad_position", offer.Position, "is_success", "no"]
        );
        ShowFailurePopup(failureConfirm);
        return false;
    }

    /// <summary>The video-failure popup, queued behind any popup already showing.</summary>
    public static void ShowFailurePopup(Action? confirm = null) =>
        RewardPopups.Single("NETWORK_TITLE", "VIDEOFAIL", "YES", confirm);
}
