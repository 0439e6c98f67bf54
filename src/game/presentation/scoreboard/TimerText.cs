namespace Vantor.Game.Presentation;

/// <summary>How the match clocks write a number of seconds.</summary>
public static class TimerText
{
    static readonly string[] Cache = BuildCache();

    /// <summary>"mm:ss" with the whole minutes (which may pass 59) and the seconds; "01:05" at 65.</summary>
    public static string MinutesSeconds(int totalSeconds)
    {
        totalSeconds = Math.Max(totalSeconds, 0);
        return totalSeconds < Cache.Length
            ? Cache[totalSeconds]
            : string.Format("{0:00}:{1:00}", totalSeconds / 60, totalSeconds % 60);
    }

    /// <summary>A whole number as text; small ones come from a cache, so counters allocate nothing.</summary>
    public static string Number(int value) =>
        value >= 0 && value < Cache.Length ? Numbers[value] : value.ToString();

    static readonly string[] Numbers = [.. Enumerable.Range(0, 600).Select(i => i.ToString())];

    // The timer writes once a frame: cached texts keep the frame free of allocations.
    static string[] BuildCache()
    {
        const int tenMinutes = 600;
        var cache = new string[tenMinutes];
        for (int s = 0; s < tenMinutes; s++)
            cache[s] = string.Format("{0:00}:{1:00}", s / 60, s % 60);
        return cache;
    }
}
