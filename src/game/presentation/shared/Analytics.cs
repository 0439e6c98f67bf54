using Vantor.Game.Core;
using Vantor.Game.Progression;

namespace Vantor.Game.Presentation;

/// <summary>The screens' analytics calls, in the shapes the publisher facade takes.</summary>
static class Analytics
{
    /// <summary>A dotted counter event.</summary>
    public static void Event(string name) => QuenloSdkManager.SwrveAnalyticsData(name, null);

    /// <summary>A "Prop_" user property.</summary>
    public static void Property(string name, string value) =>
        QuenloSdkManager.SendUserProperty(name, value);

    /// <summary>A key/value event of the second channel (which sends nothing).</summary>
    public static void KeyValue(string name, params (string key, string value)[] pairs)
    {
        var flat = new string[pairs.Length * 2];
        for (int i = 0; i < pairs.Length; i++)
            (flat[2 * i], flat[2 * i + 1]) = pairs[i];
        QuenloSdkManager.ToutiaoAnalyticsData(name, flat);
    }

    /// <summary>An advert button pressed: its counted statistic, the click events and the new count as a property.</summary>
    public static void AdClick(
        string position,
        PlayerProfileStats counted,
        string clickEvent,
        string property
    )
    {
        PlayerProfile.AddStat(counted, 1);
        KeyValue("ad_button_click", ("ad_position", position));
        Event(clickEvent);
        Property(property, PlayerProfile.GetStatInt(counted, 0).ToString());
    }

    /// <summary>Reports whether the advert showed, and answers it.</summary>
    public static bool AdShown(string position, QuenloAdvertState result)
    {
        bool ok = result == QuenloAdvertState.SUCCESSFUL;
        KeyValue("ad_show", ("ad_position", position), ("is_success", ok ? "yes" : "no"));
        return ok;
    }

    /// <summary>An advert watched to its end.</summary>
    public static void AdWatched(string position) =>
        KeyValue("ad_view", ("ad_position", position), ("is_completed", "yes"));
}
