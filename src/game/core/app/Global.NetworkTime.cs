using System.Collections;
using System.Globalization;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Core;

/// <summary>The network clock: asked of the time service at start and on every resume, then advanced each second.</summary>
public sealed partial class Global
{
    /// <summary>The one form in which the features write <see cref="LoginTime"/> as text and the day test reads it.</summary>
    public const string DateTimeTextFormat = "yyyy-MM-dd HH:mm:ss";

    const int MaxRetries = 5;
    const float RequestTimeoutSeconds = 10;

    public static DateTime currentTime;
    public static bool IsAlreadyGetTime;

    /// <summary>Raised each time the clock has been set from the time service.</summary>
    public static event Action? getNetTimeComplete;

    public string timeApiUrl = BuildSettings.Current.TimeApiUrl;
    public bool appPause;
    public Routine? delayedTimeCountDown;
    public int requestErrorTimes;

    public static DateTime LoginTime => currentTime;

    /// <summary>1970-01-01 00:00 UTC in the device's zone, with the zone's offset of that date.</summary>
    public static DateTime StartTime =>
        DateTime.SpecifyKind(DateTime.UnixEpoch + Clock.LocalOffset, DateTimeKind.Local);

    /// <summary>The clock as text in the one form that <see cref="IsPassDay"/> reads.</summary>
    public static string LoginTimeText =>
        currentTime.ToString(DateTimeTextFormat, CultureInfo.InvariantCulture);

    void StartNetTimeRequest() => StartRoutine(getNetTime());

    IEnumerator getNetTime()
    {
        var request = Web.Get(timeApiUrl, RequestTimeoutSeconds);
        yield return Wait.For(request);
        if (request.Status != WebStatus.Success)
        {
            Log(request.Error);
            if (requestErrorTimes < MaxRetries)
            {
                yield return CoroutineManager.oneSecondWait;
                requestErrorTimes++;
                StartRoutine(getNetTime());
            }
            else
                LogError(request.Error);
            yield break;
        }
        var body = request.Text;
        if (
            body.Length < 3
            || !long.TryParse(
                body.AsSpan(2),
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out long ms
            )
            || ms > (DateTime.MaxValue - StartTime).Ticks / TimeSpan.TicksPerMillisecond
        )
        {
            LogWarning("The time service answered no time: " + body);
            yield break;
        }
        var instant = StartTime.AddMilliseconds(ms);
        currentTime = new DateTime(
            instant.Ticks - instant.Ticks % TimeSpan.TicksPerSecond,
            DateTimeKind.Local
        );
        IsAlreadyGetTime = true;
        getNetTimeComplete?.Invoke();
        RestartCountDown();
    }

    void RestartCountDown()
    {
        if (delayedTimeCountDown is { IsRunning: true })
            StopRoutine(delayedTimeCountDown);
        delayedTimeCountDown = StartRoutine(CountDown());
    }

    IEnumerator CountDown()
    {
        while (!appPause)
        {
            yield return CoroutineManager.oneSecondWait;
            if (appPause)
                yield break;
            currentTime = currentTime.AddSeconds(1);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (instance != this)
            return;
        Log("pause " + (paused ? "True" : "False"));
        appPause = paused;
        if (!paused)
        {
            // A failed request on resume must not leave the known clock standing still.
            if (IsAlreadyGetTime)
                RestartCountDown();
            StartNetTimeRequest();
            CoreLinks.CleanNotification();
        }
    }

    /// <summary>True when the stored date lies on an earlier calendar day than the clock; null, "" and "0" count as earlier.</summary>
    public static bool IsPassDay(string? stored)
    {
        if (string.IsNullOrEmpty(stored) || stored == "0")
            return true;
        if (!TryParseTimeText(stored.Trim(), out var date))
            return true;
        return date.Date < currentTime.Date;
    }

    /// <summary>Reads a clock text in the one form, culture-independent.</summary>
    public static bool TryParseTimeText(string text, out DateTime value) =>
        DateTime.TryParseExact(
            text,
            DateTimeTextFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out value
        );

    /// <summary>Seconds as minutes and seconds, each at least two digits; minutes are not capped.</summary>
    public static string GetformatTime(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    internal static void ResetClockForTests()
    {
        currentTime = default;
        IsAlreadyGetTime = false;
        getNetTimeComplete = null;
    }
}
