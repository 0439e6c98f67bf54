namespace Vantor.Platform;

/// <summary>The engine's clocks: scaled and unscaled frame time, the fixed step and the wall clock.</summary>
public static class Clock
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Scaled seconds of the current frame (0 while the time scale is 0).</summary>
    public static float DeltaTime { get; internal set; }
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled game time since start-up; what delayed calls and routine waits count in.</summary>
    public static float Time { get; internal set; }
    public static float UnscaledTime { get; internal set; }

    /// <summary>Seconds since start-up that ignore the time scale and pauses of the frame loop.</summary>
    public static double Realtime { get; internal set; }
    public static float FixedTime { get; internal set; }
    public static int FrameCount { get; internal set; }
    public static bool InFixedStep { get; internal set; }

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public static int TargetFrameRate { get; set; } = 60;
    public static int VSyncCount { get; set; }
    public static int RefreshRate { get; internal set; } = 60;
    public static bool NeverSleep { get; set; }

    /// <summary>The device's wall clock in UTC. Headless runs and playtests drive it virtually.</summary>
    public static DateTime UtcNow =>
        wallClockStart + TimeSpan.FromSeconds(Realtime) + wallClockShift;

    public static DateTime LocalNow => UtcNow + LocalOffset;

    /// <summary>The device's zone offset; fixed for a run so that tests can pin it.</summary>
    public static TimeSpan LocalOffset { get; set; } = TimeZoneInfo.Local.BaseUtcOffset;

    /// <summary>Moves the wall clock without touching frame time, as a player changing the device date would.</summary>
    public static void ShiftWallClock(TimeSpan by) => wallClockShift += by;

    static float timeScale = 1;
    static DateTime wallClockStart = DateTime.UnixEpoch;
    static TimeSpan wallClockShift;

    internal static void Reset(DateTime wallClockAtStart)
    {
        DeltaTime = UnscaledDeltaTime = Time = UnscaledTime = FixedTime = 0;
        Realtime = 0;
        FrameCount = 0;
        timeScale = 1;
        TargetFrameRate = 60;
        wallClockStart = DateTime.SpecifyKind(wallClockAtStart, DateTimeKind.Utc);
        wallClockShift = TimeSpan.Zero;
    }
}
