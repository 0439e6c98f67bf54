using System.Collections;

namespace Vantor.Platform;

/// <summary>Behaviour attached to a scene object.</summary>
/// <remarks>
/// Override the hooks you need; the engine calls them in the order of a frame. Wake and enable run inside the call
/// that creates or shows the object, start runs later, once.
/// </remarks>
public abstract class Component
{
    internal SceneObject? owner;
    bool enabled = true;
    internal bool woken;
    internal bool enabledActive;
    internal bool started;
    internal bool startQueued;

    // Its place in the order of waking, which starts follow; and whether it waits, hidden, for its start.
    internal long wakeOrder;
    internal bool dormant;
    internal List<Routine>? routines;
    internal HookSet hooks;

    // The throw lives apart so that this, read on every transform access, stays small enough to inline.
    public SceneObject Owner => owner ?? NotAttached();

    SceneObject NotAttached() =>
        throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => Owner.Transform;
    public string Name => Owner.Name;

    /// <summary>True once this component or its object has been destroyed; it then counts as none.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled by its own switch, its object shown and awake.</summary>
    public bool IsActiveAndEnabled => enabledActive && !IsDestroyed;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (owner is null || !woken || IsDestroyed || !owner.ActiveInHierarchy)
                return;
            if (value)
                Engine.EnableComponent(this);
            else
                Engine.DisableComponent(this);
        }
    }

    protected internal virtual void OnWake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>The app was minimised (true) or restored (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>The program is about to quit; runs on every live component.</summary>
    protected internal virtual void OnQuit() { }

    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }

    protected internal virtual void OnTriggerExit(Physics.Collider other) { }

    /// <summary>Starts a routine and runs it to its first wait now. It ends when its object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body) => Engine.StartRoutine(this, body);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Host == this)
            routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines is null)
            return;
        foreach (var r in routines.ToArray())
            r.Stop();
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, even while hidden.</summary>
    public void Invoke(Action action, float delay) => Engine.AddInvocation(this, action, delay, -1);

    /// <summary>Calls <paramref name="action"/> after <paramref name="firstDelay"/>, then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(Action action, float firstDelay, float interval) =>
        Engine.AddInvocation(this, action, firstDelay, MathF.Max(interval, 0.0001f));

    /// <summary>Cancels every pending call of this method on this component.</summary>
    public void CancelInvoke(Action action) => Engine.CancelInvocations(this, action);

    public void CancelInvoke() => Engine.CancelInvocations(this, null);

    public bool IsInvoking(Action action) => Engine.IsInvoking(this, action);

    public bool IsInvoking() => Engine.IsInvoking(this, null);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
            Engine.QueueDestroy(this);
    }

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => Owner.GetComponentInParent<T>();

    public override string ToString() => $"{GetType().Name} on {owner?.Name ?? "nothing"}";
}

/// <summary>Which per-frame hooks a component type overrides, so the frame skips the rest.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
    Computed = 8,
}

/// <summary>Idioms for objects that may have been destroyed: a destroyed one counts as none.</summary>
public static class NoneExtensions
{
    /// <summary>The component itself, or null when it is missing or destroyed.</summary>
    public static T? OrNone<T>(this T? component)
        where T : Component => component is null || component.IsDestroyed ? null : component;

    public static SceneObject? OrNone(this SceneObject? obj) =>
        obj is null || obj.IsDestroyed ? null : obj;

    public static bool IsNone(this Component? component) =>
        component is null || component.IsDestroyed;

    public static bool IsNone(this SceneObject? obj) => obj is null || obj.IsDestroyed;
}
