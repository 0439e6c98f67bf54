using System.Collections;

namespace Vantor.Platform;

public static partial class Engine
{
    internal static Routine StartRoutine(Component host, IEnumerator body)
    {
        var r = new Routine(host);
        if (host.IsDestroyed || !host.Owner.ActiveInHierarchy)
        {
            r.IsRunning = false;
            Log.Warning($"Routine not started: '{host.Owner.Name}' is hidden or destroyed");
            return r;
        }
        r.stack.Push(body);
        (host.routines ??= []).Add(r);
        routines.Add(r);
        Step(r);
        return r;
    }

    static void ResumeRoutines(bool endOfFrame, bool fixedStep)
    {
        if (routines.Count == 0)
            return;
        // The list only grows while it is walked (removal waits for the end), so the routines of this pass
        // are its first entries and need no copy.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning)
                continue;
            if (r.Host.IsDestroyed || !r.Host.Owner.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            if (endOfFrame != r.waitingEndOfFrame || fixedStep != r.waitingFixed)
                continue;
            if (!Ready(r))
                continue;
            if (FrameProbe.Enabled)
            {
                var mark = FrameProbe.Start();
                Step(r);
                FrameProbe.Stop(mark, r.Host.GetType(), "routine");
            }
            else
                Step(r);
        }
        DropStoppedRoutines();
    }

    /// <summary>Routines stopped since the frame's list last let go of them.</summary>
    internal static int stoppedRoutines;

    /// <summary>
    /// Lets go of stopped routines; with none stopped since last time there is nothing to find, and the walk over
    /// every routine (three times a frame, more with fixed steps) is skipped.
    /// </summary>
    static void DropStoppedRoutines()
    {
        if (stoppedRoutines == 0)
            return;
        stoppedRoutines = 0;
        routines.RemoveAll(static r => !r.IsRunning);
    }

    static bool Ready(Routine r) =>
        r.wait switch
        {
            // A bare yield waits for the next frame, even when it was made before this frame's routines ran.
            null => Clock.FrameCount > r.yieldFrame,
            Wait.SecondsWait s => (s.IsRealtime ? Clock.Realtime : Clock.Time) >= r.resumeAt - 1e-6,
            Wait.ConditionWait c => c.Satisfied,
            _ => true,
        };

    static void Step(Routine r)
    {
        while (r.IsRunning && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                r.Stop();
                Report(e);
                return;
            }
            if (!r.IsRunning)
                return;
            if (!moved)
            {
                r.stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                r.stack.Push(nested);
                continue;
            }
            if (y is Routine other)
                y = Wait.For(other);
            else if (y is IAsyncOperation op)
                y = Wait.For(op);
            r.wait = y;
            r.yieldFrame = Clock.FrameCount;
            r.waitingEndOfFrame = y is Wait.EndOfFrameWait;
            r.waitingFixed = y is Wait.FixedStepWait;
            if (y is Wait.SecondsWait s)
                r.resumeAt = (s.IsRealtime ? Clock.Realtime : Clock.Time) + s.Duration;
            return;
        }
        r.Stop();
    }
}
