/*
 * Runs delayed calls and delayed object destruction by game time, once a frame from Tick.
 * Component's Invoke methods add entries to one shared list. Cancelling only flags them, since an
 * action may cancel while RunInvocations walks the list, which drops them afterwards.
 */
namespace Vantor.Platform;

public static partial class Engine
{
    sealed class Invocation(Component host, Action action, double at, float interval)
    {
        public readonly Component Host = host;
        public readonly Action Action = action;
        public double At = at;
        public readonly float Interval = interval;
        public bool Cancelled;
    }

    internal static void AddInvocation(Component host, Action action, float delay, float interval)
    {
        if (host.IsDestroyed)
            return;
        invocations.Add(new Invocation(host, action, Clock.Time + MathF.Max(0, delay), interval));
    }

    internal static void CancelInvocations(Component host, Action? action)
    {
        // Delegates compare by target and method, so passing the same method again matches.
        foreach (var i in invocations)
            if (i.Host == host && (action is null || i.Action == action))
                i.Cancelled = true;
    }

    internal static bool IsInvoking(Component host, Action? action)
    {
        foreach (var i in invocations)
            if (!i.Cancelled && i.Host == host && (action is null || i.Action == action))
                return true;
        return false;
    }

    static void RunInvocations()
    {
        // Walks backwards because RemoveAt shifts the later entries down.
        for (int k = scheduledDestroys.Count - 1; k >= 0; k--)
            if (Clock.Time >= scheduledDestroys[k].at)
            {
                var o = scheduledDestroys[k].obj;
                scheduledDestroys.RemoveAt(k);
                if (!o.IsDestroyed)
                    QueueDestroy(o);
            }
        if (invocations.Count == 0)
            return;
        // Calls added by an action wait for the next frame; the second bound covers a list that
        // shrinks meanwhile.
        int count = invocations.Count;
        for (int k = 0; k < count && k < invocations.Count; k++)
        {
            var i = invocations[k];
            if (i.Cancelled || i.Host.IsDestroyed || Clock.Time < i.At - 1e-6)
                continue;
            // Set before the call, so an action can cancel its own repeat. Counting from the due
            // time avoids drift: due at 1.0 with interval 0.1 and run at 1.25, it is next due at
            // 1.1, so it runs again next frame.
            if (i.Interval > 0)
                i.At += i.Interval;
            else
                i.Cancelled = true;
            if (FrameProbe.Enabled)
            {
                var mark = FrameProbe.Start();
                Guard(i.Action);
                FrameProbe.Stop(mark, i.Host.GetType(), "delayed call");
            }
            else
                Guard(i.Action);
        }
        invocations.RemoveAll(static i => i.Cancelled || i.Host.IsDestroyed);
    }
}
