using Vantor.Game.Core;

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
}
