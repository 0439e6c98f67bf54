namespace Vantor.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the nodes below: parameters drive transitions,
/// cross-fades blend poses, and clip events reach every <see cref="IAnimationEventReceiver"/> on the object.
/// </summary>
/// <remarks>
/// Runs whether or not anything draws it; every event a frame passes over fires, however long the frame.
/// </remarks>
public sealed partial class Animator : Component
{
    const int MaxSubSteps = 64;
    const float MinLength = 1e-3f;
    const float Nudge = 1e-5f;

    struct Playback
    {
        public AnimatorState? State;
        public float Normalized;
        public float Previous;
        public bool Fresh;

        public Playback(AnimatorState state, float normalized)
        {
            State = state;
            Normalized = Previous = normalized;
            Fresh = true;
        }
    }

    AnimatorController? controller;
    PoseBinder? binder;
    Playback current;
    Playback next;
    bool hasNext;
    float fadeElapsed;
    float fadeDuration;
    int playVersion;
    float speed = 1;
    bool wasEnabled;

    /// <summary>Uses unscaled frame time, so that it plays while the game is paused at time scale 0.</summary>
    public bool UnscaledTime;

    /// <summary>On showing the object again, keep the state it was in rather than go back to the default state.</summary>
    public bool KeepStateOnDisable;

    /// <summary>
    /// Properties that the playing states leave out return to the values they had before the animator first
    /// posed them (a "Normal" state with an empty clip undoes "Pressed"). Off, they keep their last value.
    /// </summary>
    public bool WriteDefaults = true;

    /// <summary>Raised with every event after the receivers on the object have had it.</summary>
    public event Action<string, int>? EventRaised;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            binder?.Clear();
            BindAll();
            InitialiseParameters();
            EnterDefault();
        }
    }

    /// <summary>Multiplies the playing speed; 0 freezes the pose, the clocks and the events.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsNaN(value) ? 0 : MathF.Max(0, value);
    }

    public string CurrentStateName => current.State?.Name ?? "";

    /// <summary>The state being faded to, or "" when not in a transition.</summary>
    public string NextStateName => hasNext ? next.State!.Name : "";

    public bool IsInTransition => hasNext;

    public bool IsName(string stateName) => current.State?.Name == stateName;

    /// <summary>Time in the current state in loops of its clip (1 is the end of the first pass).</summary>
    public float NormalizedTime => current.Normalized;

    public AnimationClip? CurrentClip => current.State?.Clip ?? DominantTreeClip(current.State);

    /// <summary>The authored frame rate of the current clip (60 when there is none).</summary>
    public float CurrentClipFrameRate => CurrentClip?.FrameRate ?? 60;

    public float CurrentStateLength => current.State?.Length(this) ?? 0;

    /// <summary>How far the current cross-fade has gone, 0..1 (0 outside transitions).</summary>
    public float TransitionProgress =>
        hasNext && fadeDuration > 0 ? Math.Clamp(fadeElapsed / fadeDuration, 0, 1) : 0;

    public AnimatorStateInfo CurrentState => Info(current);

    public AnimatorStateInfo NextState => hasNext ? Info(next) : default;

    public bool HasState(string stateName) => controller?.FindState(stateName) is not null;

    AnimatorStateInfo Info(in Playback p) =>
        p.State is null
            ? new AnimatorStateInfo("", 0, 0, false, "")
            : new AnimatorStateInfo(
                p.State.Name,
                p.Normalized,
                p.State.Length(this),
                p.State.Loops,
                p.State.Tag
            );

    /// <summary>Jumps to a state at once, at a normalised time, ending any transition.</summary>
    public void Play(string stateName, float normalizedTime = 0)
    {
        if (FindOrWarn(stateName) is not { } state)
            return;
        current = new Playback(state, normalizedTime);
        hasNext = false;
        playVersion++;
    }

    /// <summary>Fades from the current pose to a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string stateName, float seconds, float normalizedTime = 0)
    {
        if (seconds <= 0)
        {
            Play(stateName, normalizedTime);
            return;
        }
        if (FindOrWarn(stateName) is not { } state)
            return;
        next = new Playback(state, normalizedTime);
        hasNext = true;
        fadeElapsed = 0;
        fadeDuration = seconds;
        playVersion++;
    }

    AnimatorState? FindOrWarn(string stateName)
    {
        var s = controller?.FindState(stateName);
        if (s is null)
            Log.Warning($"Animator on '{Owner.Name}' has no state '{stateName}'");
        return s;
    }

    void EnterDefault()
    {
        hasNext = false;
        current = controller?.DefaultState is { } d ? new Playback(d, 0) : default;
        playVersion++;
    }

    protected internal override void OnWake()
    {
        if (parameters.Count == 0)
            InitialiseParameters();
        if (current.State is null)
            EnterDefault();
    }

    protected internal override void OnEnable()
    {
        if (wasEnabled && !KeepStateOnDisable)
            EnterDefault();
        wasEnabled = true;
        AnimationSystem.Add(this);
    }

    protected internal override void OnDisable() => AnimationSystem.Remove(this);

    /// <summary>Advances by <paramref name="deltaTime"/> seconds, firing every event passed, then poses the nodes.</summary>
    internal void Step(float deltaTime)
    {
        if (current.State is null || controller is null)
            return;
        int version = playVersion;
        TakeTransitions();
        float remaining = MathF.Max(0, deltaTime * speed);
        for (int guard = 0; guard < MaxSubSteps; guard++)
        {
            float step = remaining;
            if (hasNext)
                step = MathF.Min(step, MathF.Max(0, fadeDuration - fadeElapsed));
            else
                step = MathF.Min(step, TimeToExitCrossing());
            if (!Advance(ref current, step, version))
                return;
            if (hasNext)
            {
                if (!Advance(ref next, step, version))
                    return;
                fadeElapsed += step;
                if (fadeElapsed >= fadeDuration - 1e-6f)
                {
                    current = next;
                    hasNext = false;
                }
            }
            remaining -= step;
            TakeTransitions();
            if (remaining <= 1e-7f)
                break;
        }
        Pose();
    }

    /// <summary>Moves a playback on and fires the events it passed; false when an event restarted the animator.</summary>
    bool Advance(ref Playback p, float seconds, int version)
    {
        var state = p.State!;
        float length = MathF.Max(state.Length(this), MinLength);
        float from = p.Normalized;
        float to = from + seconds * StateRate(state) / length;
        bool fresh = p.Fresh;
        p.Previous = from;
        p.Normalized = to;
        p.Fresh = false;
        var clip = state.Clip ?? DominantTreeClip(state);
        if (clip is null || clip.events.Count == 0)
            return true;
        float clipLength = clip.Length;
        return FireEvents(clip, from * clipLength, to * clipLength, fresh, version);
    }

    float StateRate(AnimatorState s) => s.Speed * (s.SpeedParameter is { } p ? GetFloat(p) : 1);

    bool FireEvents(AnimationClip clip, float from, float to, bool includeFrom, int version)
    {
        var events = clip.events;
        float len = clip.Length;
        if (!clip.Loop || len <= 0)
        {
            foreach (var e in events)
                if (
                    (e.Time > from || includeFrom && e.Time >= from)
                    && e.Time <= to
                    && !Dispatch(e, version)
                )
                    return false;
            return true;
        }
        int first = (int)MathF.Floor(from / len);
        int last = (int)MathF.Floor(to / len);
        for (int k = first; k <= last && k - first < 10_000; k++)
        {
            float start = k * len;
            foreach (var e in events)
            {
                float t = start + e.Time;
                if ((t > from || includeFrom && t >= from) && t <= to && !Dispatch(e, version))
                    return false;
            }
        }
        return true;
    }

    bool Dispatch(in ClipEvent e, int version)
    {
        AnimationSystem.Dispatch(Owner, e);
        if (EventRaised is { } raised)
            AnimationSystem.Raise(raised, e);
        return version == playVersion && !IsDestroyed && enabledActive;
    }

    /// <summary>Seconds until the next exit time of a transition whose conditions already hold.</summary>
    float TimeToExitCrossing()
    {
        var state = current.State!;
        float rate = StateRate(state);
        if (rate <= 0)
            return float.PositiveInfinity;
        float length = MathF.Max(state.Length(this), MinLength);
        float n = current.Normalized;
        float best = float.PositiveInfinity;
        bool loops = state.Loops;
        foreach (var t in state.transitions)
        {
            if (!t.HasExitTime || !ConditionsHold(t))
                continue;
            float e = t.ExitTime;
            float at;
            if (!loops || e >= 1)
                at = e;
            else
            {
                at = MathF.Floor(n) + e;
                if (at <= n + Nudge)
                    at += 1;
            }
            if (at > n)
                best = MathF.Min(best, (at - n) * length / rate);
        }
        // Land just past the exit time, so that an event placed exactly there fires before the state is left.
        return best + Nudge;
    }

    bool ExitReached(AnimatorTransition t, in Playback p)
    {
        if (!t.HasExitTime)
            return true;
        float e = t.ExitTime;
        if (!p.State!.Loops || e >= 1)
            return p.Normalized >= e - Nudge;
        return MathF.Floor(p.Normalized - e + Nudge) > MathF.Floor(p.Previous - e + Nudge);
    }

    void TakeTransitions()
    {
        for (int chain = 0; chain < 8 && !hasNext; chain++)
        {
            var t = FindTransition();
            if (t is null)
                return;
            ConsumeTriggers(t);
            var from = current.State!;
            var target = new Playback(t.Target, t.Offset);
            float duration = t.FixedDuration ? t.Duration : t.Duration * from.Length(this);
            if (duration <= 0)
            {
                current = target;
                continue;
            }
            next = target;
            hasNext = true;
            fadeElapsed = 0;
            fadeDuration = duration;
        }
    }

    AnimatorTransition? FindTransition()
    {
        foreach (var t in controller!.anyState)
        {
            if (!t.CanTransitionToSelf && t.Target == current.State)
                continue;
            if (t.conditions.Count == 0 && !t.HasExitTime)
                continue;
            if (ConditionsHold(t) && ExitReached(t, current))
                return t;
        }
        foreach (var t in current.State!.transitions)
        {
            if (t.conditions.Count == 0 && !t.HasExitTime)
                continue;
            if (ConditionsHold(t) && ExitReached(t, current))
                return t;
        }
        return null;
    }

    AnimationClip? DominantTreeClip(AnimatorState? state)
    {
        if (state?.Tree is not { } tree)
            return null;
        var (first, second, w) = tree.Pick(GetFloat(tree.Parameter));
        return first < 0 ? null : tree.Children[w > 0.5f ? second : first].Clip;
    }

    void Pose()
    {
        if (binder is null)
        {
            binder = new PoseBinder(Owner);
            BindAll();
        }
        binder.Begin();
        if (hasNext)
        {
            float w = TransitionProgress;
            Accumulate(current, 1 - w);
            Accumulate(next, w);
        }
        else
            Accumulate(current, 1);
        binder.Apply(WriteDefaults);
    }

    void Accumulate(in Playback p, float weight)
    {
        var state = p.State!;
        if (state.Clip is { } clip)
        {
            binder!.Accumulate(clip, clip.LocalTime(p.Normalized * clip.Length), weight);
            return;
        }
        if (state.Tree is not { } tree)
            return;
        var (first, second, w) = tree.Pick(GetFloat(tree.Parameter));
        if (first < 0)
            return;
        var a = tree.Children[first].Clip;
        binder!.Accumulate(a, a.LocalTime(p.Normalized * a.Length), weight * (1 - w));
        if (second != first)
        {
            var b = tree.Children[second].Clip;
            binder!.Accumulate(b, b.LocalTime(p.Normalized * b.Length), weight * w);
        }
    }

    /// <summary>Applies the current pose now, without advancing (after a Play, before the next frame).</summary>
    public void Refresh() => Pose();

    /// <summary>Finds the animated nodes again by path (after the nodes below were replaced).</summary>
    public void Rebind()
    {
        binder?.Clear();
        BindAll();
    }

    /// <summary>Binds every clip of the controller, so that each property's default is read before any clip plays.</summary>
    void BindAll()
    {
        if (binder is null || controller is null)
            return;
        foreach (var state in controller.States)
        {
            if (state.Clip is { } clip)
                binder.Prepare(clip);
            if (state.Tree is { } tree)
                foreach (var (_, child) in tree.Children)
                    binder.Prepare(child);
        }
    }
}
