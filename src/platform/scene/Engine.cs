using System.Collections;
using System.Reflection;

namespace Vantor.Platform;

/// <summary>
/// The frame loop and the life cycle of objects and components. One engine runs per process (or per load
/// context in tests); <see cref="Boot"/> starts it afresh.
/// </summary>
public static partial class Engine
{
    const int MaxFixedStepsPerFrame = 8;
    const float MaxFrameDelta = 1f / 3f;

    static readonly List<Component> pendingStarts = [];
    static readonly List<Component> startSnapshot = [];
    static readonly UpdateList updaters = new();
    static readonly UpdateList fixedUpdaters = new();
    static readonly UpdateList lateUpdaters = new();
    static readonly List<Routine> routines = [];
    static readonly List<Invocation> invocations = [];
    static readonly List<(SceneObject obj, double at)> scheduledDestroys = [];
    static readonly List<object> destroyQueue = [];
    static readonly List<SceneObject> batchObjects = [];
    static readonly List<Component> batchComponents = [];
    static readonly Dictionary<Type, HookSet> hookCache = [];
    static readonly List<EngineSystem> systems = [];
    static int batchDepth;
    static float fixedAccumulator;

    public static Scene PersistentScene { get; private set; } = new("(persistent)", -1);
    public static Scene ActiveScene { get; internal set; } = new("(empty)", -1);
    internal static Scene SceneForNewRoots => loadingScene ?? ActiveScene;
    static Scene? loadingScene;

    /// <summary>Set when any layout input changed; the layout pass clears it.</summary>
    public static bool LayoutDirty { get; set; } = true;

    /// <summary>When true an exception in a hook is rethrown after logging, so that tests and playtests fail.</summary>
    public static bool StrictExceptions { get; set; }

    public static IHost Host { get; private set; } = new HeadlessHost();

    /// <summary>Raised for every exception caught in a hook, after it is logged.</summary>
    public static event Action<Exception>? ExceptionCaught;

    /// <summary>Raised once when the quit path runs, after every component's <c>OnQuit</c>.</summary>
    public static event Action? Quitting;

    public static bool IsQuitting { get; private set; }

    /// <summary>Starts the engine afresh: no objects, clocks at zero, the generators seeded.</summary>
    public static void Boot(IHost? host = null, ulong seed = 1, DateTime? wallClock = null)
    {
        pendingStarts.Clear();
        dormant.Clear();
        updaters.Clear();
        fixedUpdaters.Clear();
        lateUpdaters.Clear();
        routines.Clear();
        invocations.Clear();
        scheduledDestroys.Clear();
        destroyQueue.Clear();
        batchObjects.Clear();
        batchComponents.Clear();
        batchDepth = 0;
        fixedAccumulator = 0;
        loadingScene = null;
        IsQuitting = false;
        StrictExceptions = false;
        Host = host ?? new HeadlessHost();
        PersistentScene = new Scene("(persistent)", -1);
        ActiveScene = new Scene("(empty)", -1);
        Clock.Reset(wallClock ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        GameRandom.Reseed(seed);
        Scenes.ResetState();
        foreach (var s in systems)
            s.Reset();
        LayoutDirty = true;
    }

    internal static void AddSystem(EngineSystem system)
    {
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>Runs one whole frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public static void Tick(float realDelta)
    {
        realDelta = Math.Clamp(realDelta, 0, 1);
        float unscaled = MathF.Min(realDelta, MaxFrameDelta);
        Clock.FrameCount++;
        Clock.Realtime += realDelta;
        Clock.UnscaledDeltaTime = unscaled;
        Clock.UnscaledTime += unscaled;
        Clock.DeltaTime = unscaled * Clock.TimeScale;
        Clock.Time += Clock.DeltaTime;

        Scenes.ActivatePending();
        RunSystems(Phase.Input);
        RunPendingStarts();
        RunFixedSteps();
        updaters.Run(static c => c.OnUpdate(), "update");
        RunSystems(Phase.AfterUpdate);
        RunInvocations();
        ResumeRoutines(endOfFrame: false, fixedStep: false);
        RunSystems(Phase.Animate);
        lateUpdaters.Run(static c => c.OnLateUpdate(), "late update");
        RunPendingStarts();
        RunSystems(Phase.Layout);
        RunSystems(Phase.Draw);
        ResumeRoutines(endOfFrame: true, fixedStep: false);
        ProcessDestroyQueue();
        updaters.Compact();
        fixedUpdaters.Compact();
        lateUpdaters.Compact();
    }

    enum Phase
    {
        Input,
        AfterFixedStep,
        AfterUpdate,
        Animate,
        Layout,
        Draw,
    }

    // A plain loop with its own catch, so that a frame allocates no delegates.
    static void RunSystems(Phase phase)
    {
        float dt = Clock.DeltaTime;
        bool probing = FrameProbe.Enabled;
        foreach (var s in systems)
        {
            var mark = probing ? FrameProbe.Start() : default;
            try
            {
                switch (phase)
                {
                    case Phase.Input:
                        s.Input();
                        break;
                    case Phase.AfterFixedStep:
                        s.AfterFixedStep();
                        break;
                    case Phase.AfterUpdate:
                        s.AfterUpdate(dt);
                        break;
                    case Phase.Animate:
                        s.Animate(dt);
                        break;
                    case Phase.Layout:
                        s.Layout();
                        break;
                    case Phase.Draw:
                        s.Draw();
                        break;
                }
            }
            catch (Exception e)
            {
                Report(e);
            }
            if (probing)
                FrameProbe.Stop(mark, s.GetType(), PhaseNames[(int)phase]);
        }
    }

    static readonly string[] PhaseNames =
    [
        "input",
        "after fixed step",
        "after update",
        "animate",
        "layout",
        "draw",
    ];

    static void RunFixedSteps()
    {
        fixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Clock.FixedDeltaTime - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            fixedAccumulator -= Clock.FixedDeltaTime;
            steps++;
            Clock.FixedTime += Clock.FixedDeltaTime;
            Clock.InFixedStep = true;
            fixedUpdaters.Run(static c => c.OnFixedUpdate(), "fixed update");
            RunSystems(Phase.AfterFixedStep);
            Clock.InFixedStep = false;
            ResumeRoutines(endOfFrame: false, fixedStep: true);
        }
        if (steps == MaxFixedStepsPerFrame)
            fixedAccumulator = 0;
    }

    // ---- creation and activation -------------------------------------------------------------------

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

    // ---- destruction -------------------------------------------------------------------------------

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
        destroyQueue.Add(c);
    }

    static void MarkDestroyed(SceneObject o)
    {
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

    // ---- routines ----------------------------------------------------------------------------------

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

    // ---- delayed calls -----------------------------------------------------------------------------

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
        int count = invocations.Count;
        for (int k = 0; k < count && k < invocations.Count; k++)
        {
            var i = invocations[k];
            if (i.Cancelled || i.Host.IsDestroyed || Clock.Time < i.At - 1e-6)
                continue;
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

    // ---- app events --------------------------------------------------------------------------------

    /// <summary>Tells every live component that the app was minimised or restored.</summary>
    public static void SendPause(bool paused) => ForEachLive(c => c.OnPause(paused));

    public static void SendFocus(bool focused) => ForEachLive(c => c.OnFocus(focused));

    /// <summary>The one quit path: every component's quit hook, then the <see cref="Quitting"/> handlers.</summary>
    public static void RunQuit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        ForEachLive(c => c.OnQuit());
        Guard(() => Quitting?.Invoke());
    }

    static void ForEachLive(Action<Component> call)
    {
        var all = new List<Component>();
        foreach (var scene in new[] { PersistentScene, ActiveScene })
        foreach (var root in scene.roots.ToArray())
            root.GetComponentsInChildren(all, includeInactive: true);
        foreach (var c in all)
            if (c.woken && !c.IsDestroyed)
                Guard(() => call(c));
    }

    /// <summary>Every live component of a type in the loaded scenes, inactive ones optionally included.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        var all = new List<T>();
        foreach (var scene in new[] { PersistentScene, ActiveScene })
        foreach (var root in scene.roots.ToArray())
            root.GetComponentsInChildren(all, includeInactive);
        return all;
    }

    /// <summary>The first active component of a type, or null.</summary>
    public static T? FindFirst<T>()
        where T : class
    {
        foreach (var scene in new[] { PersistentScene, ActiveScene })
        foreach (var root in scene.roots)
        {
            var c = root.GetComponentInChildren<T>();
            if (c is not null)
                return c;
        }
        return null;
    }

    // ---- errors ------------------------------------------------------------------------------------

    // A hook passed as c.OnEnable would be a new delegate each time; a static lambda is made once.
    static void Guard(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    internal static void Guard(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    internal static void Report(Exception e)
    {
        Log.Exception(e);
        ExceptionCaught?.Invoke(e);
        if (StrictExceptions)
            throw new HookException(e);
    }

    /// <summary>Every live root in every loaded scene, persistent first.</summary>
    public static IEnumerable<SceneObject> AllRoots() =>
        PersistentScene.roots.Concat(ActiveScene.roots).ToArray();
}

/// <summary>An exception that escaped a hook while <see cref="Engine.StrictExceptions"/> was on.</summary>
public sealed class HookException(Exception inner) : Exception(inner.Message, inner);

/// <summary>A per-frame list of components that tolerates changes while it is walked.</summary>
sealed class UpdateList
{
    readonly List<Component?> items = [];
    readonly Dictionary<Component, int> index = [];
    bool holes;

    public void Add(Component c)
    {
        if (index.ContainsKey(c))
            return;
        index[c] = items.Count;
        items.Add(c);
    }

    public void Remove(Component c)
    {
        if (index.Remove(c, out int i))
        {
            items[i] = null;
            holes = true;
        }
    }

    public void Clear()
    {
        items.Clear();
        index.Clear();
        holes = false;
    }

    public void Run(Action<Component> call, string hook)
    {
        int count = items.Count;
        bool probing = FrameProbe.Enabled;
        for (int i = 0; i < count; i++)
        {
            var c = items[i];
            if (c is null || !c.enabledActive || c.IsDestroyed)
                continue;
            var mark = probing ? FrameProbe.Start() : default;
            try
            {
                call(c);
            }
            catch (Exception e)
            {
                Engine.Report(e);
            }
            if (probing)
                FrameProbe.Stop(mark, c.GetType(), hook);
        }
    }

    public void Compact()
    {
        if (!holes)
            return;
        items.RemoveAll(static c => c is null);
        index.Clear();
        for (int i = 0; i < items.Count; i++)
            index[items[i]!] = i;
        holes = false;
    }
}

/// <summary>A subsystem of the engine that takes part in the frame (physics, animation, layout, drawing...).</summary>
internal abstract class EngineSystem
{
    public virtual int Order => 0;

    public virtual void Reset() { }

    public virtual void Input() { }

    public virtual void AfterFixedStep() { }

    public virtual void AfterUpdate(float deltaTime) { }

    public virtual void Animate(float deltaTime) { }

    public virtual void Layout() { }

    public virtual void Draw() { }
}
