/*
 * Counts frames from Resumed(false) to Resumed(true) and turns them into an average rate. Updates
 * do nothing until a subsystem is set, which OnStart does. While measuring, each update feeds its
 * frame time to a running average, and every fiftieth also recomputes m_fpsOverall and raises the
 * subsystem's update event. Two static helpers judge a frame time against the frame-rate limit and
 * use none of this state.
 */
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>
/// Measures the frame rate of the player's first match (from the play press to its results screen) and keeps
/// the average; sets 30 frames a second when it starts, which the fight scene's reset raises to 60 again.
/// </summary>
public sealed class PerformanceManager : Component
{
    const int WindowFrames = 100;
    const int FramesPerReport = 50;
    const int StartFrameRate = 30;

    /// <summary>Screen set-up the change handler would apply; never set.</summary>
    public sealed record ScreenConfiguration(
        int width,
        int height,
        int qualityLevel,
        float timeScale,
        int targetFrameRate,
        int shadow
    );

    /// <summary>The local event source of the monitor; only its update event is ever raised.</summary>
    public sealed class PerformanceSubsystem
    {
        public bool initialized;

        public event Action? PerformanceWarning;
        public event Action? PerformanceChange;
        public event Action? PerformanceLevelDisabled;
        public event Action? PerformanceOnUpdate;

        /// <summary>
        /// An event can only be raised inside its declaring type, so the manager goes through this
        /// method.
        /// </summary>
        internal void RaiseUpdate() => PerformanceOnUpdate?.Invoke();

        internal bool HasHandlers =>
            PerformanceWarning is not null
            || PerformanceChange is not null
            || PerformanceLevelDisabled is not null;
    }

    /// <summary>
    /// True while no measurement runs; it starts true, so frames before the first Resumed(false)
    /// are not counted.
    /// </summary>
    public bool m_JustResumed = true;
    public static ScreenConfiguration? configuration;
    public float m_startTimeOverall;
    public float m_startFrameCountOverall;
    public float m_fpsOverall;
    PerformanceSubsystem? m_Subsystem;
    public int m_FrameCount;
    readonly RunningAverage m_OverallFrameTime = new(WindowFrames);

    protected override void OnStart()
    {
        InitializeSubsystem(new PerformanceSubsystem { initialized = true });
        Clock.TargetFrameRate = StartFrameRate;
        m_startFrameCountOverall = Clock.FrameCount;
    }

    /// <summary>
    /// Subscribes the handlers and returns true for an initialized subsystem; otherwise
    /// unsubscribes them, leaves m_Subsystem as it is and returns false.
    /// </summary>
    public bool InitializeSubsystem(PerformanceSubsystem? subsystem)
    {
        if (subsystem is null)
            return false;
        if (subsystem.initialized)
        {
            m_Subsystem = subsystem;
            subsystem.PerformanceWarning += OnWarning;
            subsystem.PerformanceChange += OnChange;
            subsystem.PerformanceLevelDisabled += OnLevelDisabled;
            subsystem.PerformanceOnUpdate += OnSubsystemUpdate;
            return true;
        }
        subsystem.PerformanceWarning -= OnWarning;
        subsystem.PerformanceChange -= OnChange;
        subsystem.PerformanceLevelDisabled -= OnLevelDisabled;
        subsystem.PerformanceOnUpdate -= OnSubsystemUpdate;
        return false;
    }

    static void OnWarning() { }

    static void OnLevelDisabled() { }

    static void OnSubsystemUpdate() { }

    static void OnChange()
    {
        if (configuration is null)
            return;
        Clock.TimeScale = configuration.timeScale;
        Clock.TargetFrameRate = configuration.targetFrameRate;
        // With vertical sync on, EffectiveTargetFrameRate ignores the target set above, so sync is
        // turned off.
        Clock.VSyncCount = 0;
    }

    /// <summary>false starts a measurement; true stops it.</summary>
    public void Resumed(bool stop)
    {
        m_JustResumed = stop;
        // Stopping leaves m_fpsOverall alone, so the last average can still be read.
        if (!stop)
            m_startFrameCountOverall = Clock.FrameCount;
        m_startTimeOverall = (float)Clock.Realtime;
    }

    public float AvgFPS => m_fpsOverall;

    public float currentFrameTime => m_OverallFrameTime.GetMostRecentValue();

    public float averageFrameTime => m_OverallFrameTime.GetAverage();

    protected override void OnUpdate()
    {
        if (m_Subsystem is null || m_JustResumed)
            return;
        // Unscaled, so a changed time scale does not distort the frame times.
        m_OverallFrameTime.AddValue(Clock.UnscaledDeltaTime);
        float now = (float)Clock.Realtime;
        m_FrameCount++;
        if (m_FrameCount % FramesPerReport == 0)
        {
            // Frames over seconds since the start: 300 frames in 6 seconds give 50. The lower
            // bound prevents a division by zero.
            m_fpsOverall =
                (Clock.FrameCount - m_startFrameCountOverall)
                / MathF.Max(1e-6f, now - m_startTimeOverall);
            m_Subsystem.RaiseUpdate();
        }
    }

    public static int EffectiveTargetFrameRate()
    {
        // Sync divides the refresh rate: 60 Hz with a count of 2 gives 30. A rate of 0 or less
        // counts as 60.
        if (Clock.VSyncCount > 0)
            return (Clock.RefreshRate <= 0 ? 60 : Clock.RefreshRate) / Clock.VSyncCount;
        return Clock.TargetFrameRate < 0 ? 30 : Clock.TargetFrameRate;
    }

    public static bool HittingFrameRateLimit(float frameTime, float thresholdFactor)
    {
        int rate = EffectiveTargetFrameRate();
        if (rate < 0)
            return false;
        float t = 1f / rate;
        // At 50 frames a second t is 0.02, so with a factor of 0.1, frame times below 0.022 count
        // as hitting the limit.
        return frameTime <= t || frameTime - t < t * thresholdFactor;
    }

    public static void CheckDeviceInfo() { }
}
