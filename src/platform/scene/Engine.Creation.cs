using System.Reflection;

namespace Vantor.Platform;

public static partial class Engine
{
    /// <summary>
    /// Groups creation: objects and components made inside wake only when the outermost batch ends, all of
    /// them first, then enable, parents first. Scenes and templates are built in a batch.
    /// </summary>
    public static void BeginBatch() => batchDepth++;

    public static void EndBatch()
    {
        if (batchDepth == 0)
            throw new InvalidOperationException("EndBatch without BeginBatch");
        if (--batchDepth > 0)
            return;
        var objects = batchObjects.ToArray();
        var comps = new HashSet<Component>(batchComponents);
        batchObjects.Clear();
        batchComponents.Clear();
        var inBatch = new HashSet<SceneObject>(objects);
        foreach (var c in comps)
            inBatch.Add(c.Owner);
        var roots = new List<SceneObject>();
        var seen = new HashSet<SceneObject>();
        foreach (var o in objects.Concat(comps.Select(c => c.Owner)))
        {
            var top = o;
            while (top.Parent is { } p && inBatch.Contains(p))
                top = p;
            if (seen.Add(top))
                roots.Add(top);
        }
        var order = new List<Component>();
        foreach (var r in roots)
            CollectActive(r, order, c => comps.Contains(c));
        WakeThenEnable(order);
    }

    /// <summary>Wakes every component first, then enables them, so that each enable sees its neighbours awake.</summary>
    static void WakeThenEnable(List<Component> order)
    {
        // What a wake hook hid meanwhile stays asleep until it is shown.
        foreach (var c in order)
            if (c.Owner.ActiveInHierarchy)
                Wake(c);
        foreach (var c in order)
            if (
                c.Enabled
                && c.woken
                && !c.IsDestroyed
                && c.Owner.ActiveInHierarchy
                && !c.enabledActive
            )
                EnableComponent(c);
    }

    /// <summary>Builds objects in one batch and returns what the builder made.</summary>
    public static T Build<T>(Func<T> builder)
    {
        BeginBatch();
        try
        {
            return builder();
        }
        finally
        {
            EndBatch();
        }
    }

    static void CollectActive(SceneObject o, List<Component> into, Func<Component, bool> include)
    {
        if (!o.ActiveInHierarchy)
            return;
        foreach (var c in o.Components)
            if (include(c))
                into.Add(c);
        foreach (var child in o.Transform.children)
            CollectActive(child.Owner, into, include);
    }

    internal static void NoteCreated(SceneObject o)
    {
        // A new object has no widget yet; adding one marks the layout.
        if (batchDepth > 0)
            batchObjects.Add(o);
    }

    internal static void NoteComponentAdded(Component c)
    {
        c.hooks = HooksOf(c.GetType());
        if (batchDepth > 0)
        {
            batchComponents.Add(c);
            return;
        }
        if (!c.Owner.ActiveInHierarchy)
            return;
        Wake(c);
        if (c.Enabled && !c.IsDestroyed && c.Owner.ActiveInHierarchy)
            EnableComponent(c);
    }

    static void Wake(Component c)
    {
        if (c.woken || c.IsDestroyed)
            return;
        c.woken = true;
        if (!c.startQueued)
        {
            c.startQueued = true;
            c.wakeOrder = ++wakeCounter;
            pendingStarts.Add(c);
        }
        Guard(c, static x => x.OnWake());
    }

    // Scratch lists for activation, which pools do many times a frame; a hook may activate more, so each
    // nested call takes lists of its own.
    static readonly Stack<List<SceneObject>> spareObjectLists = [];
    static readonly Stack<List<Component>> spareComponentLists = [];

    internal static void ChangeActive(SceneObject root, bool active)
    {
        var affected = spareObjectLists.TryPop(out var a) ? a : [];
        var order = spareComponentLists.TryPop(out var b) ? b : [];
        try
        {
            ChangeActive(root, active, affected, order);
        }
        finally
        {
            affected.Clear();
            order.Clear();
            spareObjectLists.Push(affected);
            spareComponentLists.Push(order);
        }
    }

    static void ChangeActive(
        SceneObject root,
        bool active,
        List<SceneObject> affected,
        List<Component> order
    )
    {
        Propagate(root, root.Parent?.ActiveFlag ?? true, affected);
        if (active)
        {
            foreach (var o in affected)
            foreach (var c in o.Components)
                order.Add(c);
            if (batchDepth > 0)
            {
                batchComponents.AddRange(order);
                return;
            }
            WakeThenEnable(order);
        }
        else
        {
            foreach (var o in affected)
                for (int k = 0; k < o.Components.Count; k++)
                {
                    // A disable hook may have shown the object again: what is shown stays whole.
                    var c = o.Components[k];
                    if (o.ActiveInHierarchy)
                        break;
                    c.StopAllRoutines();
                    if (c.enabledActive)
                        DisableComponent(c);
                }
        }
        foreach (var o in affected)
            if (o.HoldsWidget())
            {
                LayoutDirty = true;
                break;
            }
    }

    static void Propagate(SceneObject o, bool parentActive, List<SceneObject> affected)
    {
        bool target = parentActive && o.ActiveSelf && !o.IsDestroyed;
        if (o.ActiveFlag == target)
            return;
        o.SetActiveInHierarchyFlag(target);
        affected.Add(o);
        foreach (var child in o.Transform.children)
            Propagate(child.Owner, target, affected);
    }

    internal static void EnableComponent(Component c)
    {
        if (c.enabledActive || c.IsDestroyed)
            return;
        c.enabledActive = true;
        SceneObject.StateChanges++;
        Guard(c, static x => x.OnEnable());
        if (c.started)
            Register(c);
        else if (c.dormant)
            Requeue(c);
    }

    internal static void DisableComponent(Component c)
    {
        if (!c.enabledActive)
            return;
        c.enabledActive = false;
        SceneObject.StateChanges++;
        Unregister(c);
        Guard(c, static x => x.OnDisable());
    }

    static void Register(Component c)
    {
        if ((c.hooks & HookSet.Update) != 0)
            updaters.Add(c);
        if ((c.hooks & HookSet.FixedUpdate) != 0)
            fixedUpdaters.Add(c);
        if ((c.hooks & HookSet.LateUpdate) != 0)
            lateUpdaters.Add(c);
    }

    static void Unregister(Component c)
    {
        updaters.Remove(c);
        fixedUpdaters.Remove(c);
        lateUpdaters.Remove(c);
    }

    // Components woken but hidden before their start wait here instead of in the pending list, which every
    // frame would otherwise walk whole: pools hold hundreds of them. Showing one puts it back in waking order.
    static readonly HashSet<Component> dormant = [];
    static long wakeCounter;
    static bool startPassRunning;
    static int startPassIndex;

    static void RunPendingStarts()
    {
        if (pendingStarts.Count == 0)
            return;
        startSnapshot.Clear();
        startSnapshot.AddRange(pendingStarts);
        pendingStarts.Clear();
        startPassRunning = true;
        try
        {
            for (startPassIndex = 0; startPassIndex < startSnapshot.Count; startPassIndex++)
            {
                var c = startSnapshot[startPassIndex];
                if (c.IsDestroyed)
                    continue;
                if (!c.IsActiveAndEnabled)
                {
                    c.dormant = true;
                    dormant.Add(c);
                    continue;
                }
                c.started = true;
                Guard(c, static x => x.OnStart());
                if (c.IsActiveAndEnabled && !c.IsDestroyed)
                    Register(c);
            }
        }
        finally
        {
            startPassRunning = false;
            startSnapshot.Clear();
        }
    }

    /// <summary>
    /// A dormant component was shown: it starts in waking order, in the pass under way when it comes later in
    /// that order than the start now running, as if it had been waiting in the pass's list all along.
    /// </summary>
    static void Requeue(Component c)
    {
        c.dormant = false;
        dormant.Remove(c);
        if (startPassRunning && c.wakeOrder > startSnapshot[startPassIndex].wakeOrder)
            InsertByWakeOrder(startSnapshot, c, startPassIndex + 1);
        else
            InsertByWakeOrder(pendingStarts, c, 0);
    }

    static void InsertByWakeOrder(List<Component> list, Component c, int from)
    {
        int lo = from,
            hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (list[mid].wakeOrder < c.wakeOrder)
                lo = mid + 1;
            else
                hi = mid;
        }
        list.Insert(lo, c);
    }

    static void Forget(Component c)
    {
        if (!c.dormant)
            return;
        c.dormant = false;
        dormant.Remove(c);
    }

    static HookSet HooksOf(Type t)
    {
        if (hookCache.TryGetValue(t, out var h))
            return h;
        h = HookSet.Computed;
        const BindingFlags flags =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (t.GetMethod(nameof(Component.OnUpdate), flags)!.DeclaringType != typeof(Component))
            h |= HookSet.Update;
        if (t.GetMethod(nameof(Component.OnFixedUpdate), flags)!.DeclaringType != typeof(Component))
            h |= HookSet.FixedUpdate;
        if (t.GetMethod(nameof(Component.OnLateUpdate), flags)!.DeclaringType != typeof(Component))
            h |= HookSet.LateUpdate;
        hookCache[t] = h;
        return h;
    }
}
