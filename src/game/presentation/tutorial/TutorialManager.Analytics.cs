/*
 * Reports the tutorial's stages to analytics, with a stored flag per stage so that a stage already
 * reported is not sent again. The five stage methods go through Once, which checks the flag, sets
 * it and sends the event. The fifth adds the player's level and rank, but only when its own event
 * was new. Point steps call these methods on arrival, and a confirmed skip calls all five, which
 * sends just the stages still unflagged.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Progression;

namespace Vantor.Game.Presentation.Tutorial;

public sealed partial class TutorialManager
{
    public const string NoviceGuide1stStateKey = "NoviceGuide1stStateKey";
    public const string NoviceGuide2ndStateKey = "NoviceGuide2ndStateKey";
    public const string NoviceGuide3rdStateKey = "NoviceGuide3rdStateKey";
    public const string NoviceGuide4thStateKey = "NoviceGuide4thStateKey";
    public const string NoviceGuide5thStateKey = "NoviceGuide5thStateKey";

    /// <summary>Matches played given to the rank lookup so that the ranked form is always answered.</summary>
    const int RankLookupMatches = 1000;

    /// <summary>
    /// Setting this to false lets the stage's event go out again on its next report.
    /// </summary>
    public static bool NoviceGuide1stState
    {
        get => GetStage(NoviceGuide1stStateKey);
        set => SetStage(NoviceGuide1stStateKey, value);
    }

    public static bool NoviceGuide2ndState
    {
        get => GetStage(NoviceGuide2ndStateKey);
        set => SetStage(NoviceGuide2ndStateKey, value);
    }

    public static bool NoviceGuide3rdState
    {
        get => GetStage(NoviceGuide3rdStateKey);
        set => SetStage(NoviceGuide3rdStateKey, value);
    }

    public static bool NoviceGuide4thState
    {
        get => GetStage(NoviceGuide4thStateKey);
        set => SetStage(NoviceGuide4thStateKey, value);
    }

    public static bool NoviceGuide5thState
    {
        get => GetStage(NoviceGuide5thStateKey);
        set => SetStage(NoviceGuide5thStateKey, value);
    }

    /// <summary>
    /// A key that was never stored reads as 0, meaning not yet sent; any other number counts as
    /// sent.
    /// </summary>
    static bool GetStage(string key) => PlayfabPrefs.GetInt(key, 0) != 0;

    static void SetStage(string key, bool value) => PlayfabPrefs.SetInt(key, value ? 1 : 0, true);

    /// <summary>
    /// Returns true just for the call that sends the event, which lets a caller tie further reports
    /// to it. The flag is stored before the send, so an exception from the send leaves the stage
    /// marked as sent.
    /// </summary>
    static bool Once(string key, string eventName)
    {
        if (GetStage(key))
            return false;
        SetStage(key, true);
        QuenloSdkManager.SwrveAnalyticsData(eventName, null);
        return true;
    }

    public void AnalyticsEvent1st() => Once(NoviceGuide1stStateKey, "NoviceGuide.1stStep");

    public void AnalyticsEvent2nd() => Once(NoviceGuide2ndStateKey, "NoviceGuide.2ndStep");

    public void AnalyticsEvent3rd() => Once(NoviceGuide3rdStateKey, "NoviceGuide.3rdStep");

    public void AnalyticsEvent4th() => Once(NoviceGuide4thStateKey, "NoviceGuide.4thStep");

    public void AnalyticsEvent5th()
    {
        if (!Once(NoviceGuide5thStateKey, "NoviceGuide.5thStep"))
            return;
        // The row may be null; the rank parts below then become empty strings and the Swrve event
        // reads "EloLevel._".
        var row = LevelIconStats.Instance.GetLevelIconStatsForElo(
            PlayerProfile.GetElo(false),
            RankLookupMatches,
            PlayerProfileStats.None
        );
        QuenloSdkManager.SwrveAnalyticsData(
            string.Format(CultureInfo.InvariantCulture, "{0}.{1}", "UserLevel", 1),
            null
        );
        QuenloSdkManager.SwrveUserAnalyticsData(new() { ["Prop_UserLevel"] = "1" });
        // The rank name alone is lowercased: a row with name "Gold", roman level "II" and arabic
        // level "2" gives "EloLevel.gold_II" here and "gold_2" in the Toutiao report below.
        var rank = row?.rankName.ToLowerInvariant() ?? "";
        QuenloSdkManager.SwrveAnalyticsData(
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}.{1}",
                "EloLevel",
                string.Format(CultureInfo.InvariantCulture, "{0}_{1}", rank, row?.romanLevel ?? "")
            ),
            null
        );
        QuenloSdkManager.ToutiaoAnalyticsData("update_level", ["level", "1"]);
        QuenloSdkManager.ToutiaoAnalyticsData(
            "update_level",
            [
                "elo",
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}_{1}",
                    rank,
                    row?.arabiclevel ?? ""
                ),
            ]
        );
    }

    /// <summary>Reports a skip, then every stage not yet sent.</summary>
    public void AnalyticsEventSkipGuide()
    {
        // No flag guards this event, so each confirmed skip sends it.
        QuenloSdkManager.SwrveAnalyticsData("NoviceGuide.SkipGuide", null);
        AnalyticsEvent1st();
        AnalyticsEvent2nd();
        AnalyticsEvent3rd();
        AnalyticsEvent4th();
        AnalyticsEvent5th();
    }
}
