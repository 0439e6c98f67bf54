using Vantor.Game.Core;
using Vantor.Game.Progression;

namespace Vantor.Game.Economy;

/// <summary>The daily store's clock: when its offers refresh (00:00 UTC) and when the day's video count starts over.</summary>
public static class DailyStore
{
    /// <summary>The time of day of the refresh, UTC.</summary>
    public static readonly TimeSpan StoreUpdateTime = TimeSpan.Zero;

    public static CurrencyTypes? PurchaseTypeToCurrency(DailyStorePurchaseType type) =>
        type switch
        {
            DailyStorePurchaseType.PACK or DailyStorePurchaseType.GEM => CurrencyTypes.Gems,
            DailyStorePurchaseType.COIN => CurrencyTypes.Coins,
            _ => null,
        };

    public static TimeSpan GetTimeUntilNextStoreRefresh(DateTime utcNow)
    {
        var next = utcNow.Date + StoreUpdateTime;
        if (utcNow.TimeOfDay >= StoreUpdateTime)
            next = next.AddDays(1);
        return next - utcNow;
    }

    public static DateTime GetLastStoreRefreshTime(DateTime utcNow)
    {
        var today = utcNow.Date + StoreUpdateTime;
        return utcNow.TimeOfDay >= StoreUpdateTime ? today : today.AddDays(-1);
    }

    /// <summary>Two-digit hours, minutes and seconds, without fractions.</summary>
    public static string Countdown(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        return string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}"
        );
    }

    /// <summary>Starts the day's video count over when a refresh lies between the last store video and now.</summary>
    public static void CheckAdsWatchedReset(DateTime utcNow)
    {
        string saved = PlayfabPrefs.GetString(
            StaticStrings.PreferenceKeys.dailyStoreLastTimeAdsWatched,
            ""
        );
        var last = saved.Length > 0 ? Helpers.StringToTime(saved) : utcNow;
        var refresh = GetLastStoreRefreshTime(utcNow);
        if (last < refresh && utcNow > refresh)
            PlayerProfile.SetStat(PlayerProfileStats.DailyStoreAdsWatchedToday, 0);
    }
}
