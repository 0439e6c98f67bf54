using System.Collections;

namespace Vantor.Platform;

/// <summary>A running routine: stop it by this handle.</summary>
/// <remarks>
/// Ends when its host object is hidden or destroyed.
/// </remarks>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal object? wait;
    internal double resumeAt;
    internal long yieldFrame;
    internal bool waitingEndOfFrame;
    internal bool waitingFixed;

    internal Routine(Component host) => Host = host;

    public Component Host { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Engine.stoppedRoutines++;
        Host.routines?.Remove(this);
    }
}

/// <summary>Things a routine can wait for.</summary>
/// <remarks>
/// A wait holds no progress of its own, so one instance may be shared.
/// </remarks>
public abstract class Wait
{
    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume after the next fixed step.</summary>
    public static readonly Wait FixedStep = new FixedStepWait();

    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Seconds of real time, which ignore the time scale.</summary>
    public static Wait Realtime(float seconds) => new SecondsWait(seconds, realtime: true);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    /// <summary>Resume once the operation reports done (a scene load, a web request).</summary>
    public static Wait For(IAsyncOperation operation) =>
        new ConditionWait(() => operation.IsDone, until: true);

    public static Wait For(Routine routine) =>
        new ConditionWait(() => !routine.IsRunning, until: true);

    internal sealed class EndOfFrameWait : Wait;

    internal sealed class FixedStepWait : Wait;

    internal sealed class SecondsWait(float seconds, bool realtime) : Wait
    {
        public readonly float Duration = seconds;
        public readonly bool IsRealtime = realtime;
    }

    internal sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        public bool Satisfied => condition() == until;
    }
}

/// <summary>Something that finishes later: a scene load, a web request.</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    float Progress { get; }
}
