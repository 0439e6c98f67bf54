using System.Numerics;

// Stand-in for the engine's animation system until it is merged: clips with curves and named events, and a state
// machine with triggers, bools, floats and per-state speed parameters. Events are game logic, so it runs headless.
namespace Vantor.Platform.Animation;

/// <summary>A named moment in a clip that calls a receiver by name, with an optional int.</summary>
public readonly record struct AnimationEvent(float time, string function, int intParameter = 0);

/// <summary>A keyframed curve of one float.</summary>
public sealed class Curve
{
    readonly (float t, float v)[] keys;

    public Curve(params (float t, float v)[] keys) => this.keys = keys.Length == 0 ? [(0, 0)] : keys;

    public float Evaluate(float t)
    {
        if (t <= keys[0].t)
            return keys[0].v;
        for (var i = 1; i < keys.Length; i++)
            if (t <= keys[i].t)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                var s = (t - t0) / MathF.Max(t1 - t0, 1e-6f);
                s = s * s * (3 - 2 * s);
                return v0 + (v1 - v0) * s;
            }
        return keys[^1].v;
    }

    public float Duration => keys[^1].t;
}

/// <summary>Motion of a clip: how it moves named parts of the model over time.</summary>
public sealed class AnimationClip
{
    public string name = "";
    public float length = 1;
    public bool loop;
    public readonly List<AnimationEvent> events = [];

    /// <summary>Poses the model at a time; set by whoever authors the clip.</summary>
    public Action<Transform, float>? sample;
}

public sealed class AnimatorState
{
    public string name = "";
    public AnimationClip clip = new();
    public float speed = 1;
    public string? speedParameter;

    /// <summary>The state entered when this one's clip ends (looping clips never end).</summary>
    public string? next;
}

/// <summary>A move to another state when a trigger is set (from this state, or from any state when from is null).</summary>
public sealed record AnimatorTransition(string? from, string trigger, string to, string? unlessBool = null, string[]? unlessStates = null);

public sealed class Animator : Component
{
    public readonly Dictionary<string, AnimatorState> states = [];
    public readonly List<AnimatorTransition> transitions = [];
    public string defaultState = "Idle";
    public float speed = 1;

    /// <summary>Receives clip events by function name; set by the model's art.</summary>
    public Action<string, int>? eventReceiver;

    readonly HashSet<string> triggers = [];
    readonly Dictionary<string, bool> bools = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, int> ints = [];
    AnimatorState? current;
    string? pendingNext;
    float time;

    public string CurrentStateName => current?.name ?? "";
    public string NextStateName => pendingNext ?? "";
    public float NormalizedTime => current is null ? 0 : time / MathF.Max(current.clip.length, 1e-6f);

    public void SetTrigger(string name) => triggers.Add(name);

    public void ResetTrigger(string name) => triggers.Remove(name);

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Setting a bool of a trigger's name sets or clears that trigger.</summary>
    public void SetBool(string name, bool value)
    {
        bools[name] = value;
        if (!value)
            triggers.Remove(name);
    }

    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0;

    public void SetInteger(string name, int value) => ints[name] = value;

    public void AddState(AnimatorState s) => states[s.name] = s;

    public void Play(string state, float normalizedTime = 0)
    {
        if (!states.TryGetValue(state, out var s))
            return;
        Enter(s, normalizedTime * s.clip.length);
    }

    void Enter(AnimatorState s, float at)
    {
        current = s;
        time = at;
        pendingNext = null;
        current.clip.sample?.Invoke(Transform, time);
    }

    protected override void OnStart()
    {
        if (current is null)
            Play(defaultState);
    }

    /// <summary>Runs after the frame's updates, as animators do.</summary>
    protected override void OnLateUpdate() => Step(Clock.DeltaTime);

    public void Step(float dt)
    {
        if (current is null)
        {
            Play(defaultState);
            if (current is null)
                return;
        }
        foreach (var t in transitions)
        {
            if (!triggers.Contains(t.trigger))
                continue;
            if (t.from is not null && t.from != current.name)
                continue;
            if (t.unlessBool is not null && GetBool(t.unlessBool))
                continue;
            if (t.unlessStates is not null && Array.IndexOf(t.unlessStates, current.name) >= 0)
                continue;
            triggers.Remove(t.trigger);
            if (states.TryGetValue(t.to, out var to))
            {
                Enter(to, 0);
                FireEvents(-1, 0);
            }
            break;
        }
        var s = current!;
        var rate = speed * s.speed * (s.speedParameter is null ? 1 : GetFloat(s.speedParameter) is var f && f > 0 ? f : 1);
        var from = time;
        time += dt * rate;
        if (s.clip.loop && s.clip.length > 0)
        {
            if (time >= s.clip.length)
            {
                FireEvents(from, s.clip.length);
                time %= s.clip.length;
                from = -1;
            }
            FireEvents(from, time);
        }
        else
        {
            FireEvents(from, MathF.Min(time, s.clip.length));
            if (time >= s.clip.length && s.next is not null && current == s && states.TryGetValue(s.next, out var n))
            {
                pendingNext = n.name;
                Enter(n, 0);
                return;
            }
        }
        if (current == s)
            s.clip.sample?.Invoke(Transform, MathF.Min(time, s.clip.length));
    }

    void FireEvents(float from, float to)
    {
        var s = current;
        if (s is null || eventReceiver is null)
            return;
        foreach (var e in s.clip.events)
            if (e.time > from && e.time <= to)
            {
                eventReceiver(e.function, e.intParameter);
                if (current != s)
                    return;
            }
    }
}
