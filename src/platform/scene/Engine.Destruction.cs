namespace Vantor.Platform;

public static partial class Engine
{
    internal static void QueueDestroy(SceneObject o)
    {
        MarkDestroyed(o);
        destroyQueue.Add(o);
        // Layout skips a destroyed object from the call on.
        if (o.HoldsWidget())
            LayoutDirty = true;
    }

    internal static void QueueDestroy(Component c)
    {
        c.IsDestroyed = true;
        SceneObject.StateChanges++;
        destroyQueue.Add(c);
    }

    static void MarkDestroyed(SceneObject o)
    {
        SceneObject.StateChanges++;
        o.IsDestroyed = true;
        foreach (var c in o.Components)
            c.IsDestroyed = true;
        foreach (var child in o.Transform.children)
            MarkDestroyed(child.Owner);
    }

    internal static void ScheduleDestroy(SceneObject o, float delay) =>
        scheduledDestroys.Add((o, Clock.Time + delay));

    static void ProcessDestroyQueue()
    {
        for (int guard = 0; destroyQueue.Count > 0 && guard < 16; guard++)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var item in batch)
            {
                if (item is SceneObject o)
                    TearDown(o);
                else if (item is Component c)
                    TearDownComponent(c);
            }
        }
    }

    /// <summary>
    /// Lets go at once of what the frame's lists still hold of objects torn down (stopped routines, starts that
    /// never ran, delayed destroys), which they otherwise drop only as the frame walks them: one such entry
    /// keeps its whole old scene reachable through its parents and children. Only between frames' passes.
    /// </summary>
    internal static void DropTornDown()
    {
        DropStoppedRoutines();
        pendingStarts.RemoveAll(static c => c.IsDestroyed);
        scheduledDestroys.RemoveAll(static d => d.obj.IsTornDown);
        // What the old scene's own destroy handlers queued went down with it: a fighter's flag, its effects.
        destroyQueue.RemoveAll(static item =>
            item switch
            {
                SceneObject o => o.IsTornDown,
                Component c => c.owner is { IsTornDown: true },
                _ => false,
            }
        );
    }

    /// <summary>Runs disable, then destroy, for the object's whole subtree now, and detaches it.</summary>
    internal static void TearDown(SceneObject o)
    {
        if (o.IsTornDown)
            return;
        MarkDestroyed(o);
        var all = new List<SceneObject>();
        Flatten(o, all);
        foreach (var x in all)
            x.IsTornDown = true;
        foreach (var x in all)
        foreach (var c in x.Components)
        {
            c.StopAllRoutines();
            if (c.enabledActive)
            {
                c.enabledActive = false;
                Unregister(c);
                Guard(c, static x => x.OnDisable());
            }
        }
        foreach (var x in all)
        foreach (var c in x.Components)
        {
            if (c.woken)
                Guard(c, static x => x.OnDestroy());
            Forget(c);
        }
        invocations.RemoveAll(i => i.Host.owner is { IsTornDown: true });
        var parent = o.Transform.Parent;
        if (parent is not null)
            parent.children.Remove(o.Transform);
        o.Scene?.roots.Remove(o);
        if (o.HoldsWidget())
            LayoutDirty = true;
    }

    static void TearDownComponent(Component c)
    {
        if (c.owner is null || !c.owner.Components.Contains(c))
            return;
        c.StopAllRoutines();
        if (c.enabledActive)
        {
            c.enabledActive = false;
            Unregister(c);
            Guard(c, static x => x.OnDisable());
        }
        if (c.woken)
            Guard(c, static x => x.OnDestroy());
        Forget(c);
        invocations.RemoveAll(i => i.Host == c);
        c.owner.RemoveComponent(c);
    }

    static void Flatten(SceneObject o, List<SceneObject> into)
    {
        into.Add(o);
        foreach (var c in o.Transform.children)
            Flatten(c.Owner, into);
    }
}
