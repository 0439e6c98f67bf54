using System.Globalization;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>A frame-rate meter for a debug display: recent and overall rates as <see cref="Text"/>.</summary>
public sealed class Framerate : Component
{
    public const string FORMAT = "FPS: {0:F1}\nAVG: {1:F1}";

    public float fpsUpdateInterval = 0.5f;
    public float m_fpsRecent;
    public float m_startTimeRecent;
    public int m_startFrameCountRecent;
    public float m_fpsOverall;
    public float m_startTimeOverall;
    public float m_startFrameCountOverall;

    static Framerate? s_instance;

    public static Framerate? Instance => s_instance.OrNone();

    /// <summary>Shows the text somewhere; set by the content that draws the meter.</summary>
    public Action<string>? setText;

    public string Text =>
        string.Format(CultureInfo.InvariantCulture, FORMAT, m_fpsRecent, m_fpsOverall);

    protected override void OnWake() => s_instance = this;

    // The slot outlives the scene; holding a destroyed meter would keep its whole scene reachable.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    public void Toggle() => Enabled = !Enabled;

    protected override void OnStart()
    {
        m_startTimeRecent = m_startTimeOverall = (float)Clock.Realtime;
        m_startFrameCountRecent = Clock.FrameCount;
        m_startFrameCountOverall = Clock.FrameCount;
    }

    protected override void OnUpdate()
    {
        float now = (float)Clock.Realtime;
        if (now - m_startTimeRecent <= fpsUpdateInterval)
            return;
        m_fpsOverall =
            (Clock.FrameCount - m_startFrameCountOverall)
            / MathF.Max(1e-6f, now - m_startTimeOverall);
        m_fpsRecent =
            (Clock.FrameCount - m_startFrameCountRecent)
            / MathF.Max(1e-6f, now - m_startTimeRecent);
        m_startTimeRecent = now;
        m_startFrameCountRecent = Clock.FrameCount;
        setText?.Invoke(Text);
    }
}
