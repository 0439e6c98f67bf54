using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>The analytics line that tells of one chest got, of its kind, and where it came from.</summary>
public static class ChestAnalytics
{
    public static void Got(ChestTypes kind, string from) =>
        QuenloSdkManager.ToutiaoAnalyticsData(
            EventAnalyticsKey.Event_GetVirtualItems,
            [
                "item_type",
                "chest",
                "item_name",
                kind.ToString().ToLowerInvariant() + "_chest",
                "item_amount",
                "1",
                "get_from",
                from,
            ]
        );
}
