namespace Vantor.Platform.Animation;

/// <summary>Plays one clip at a time by name, from its start, with events; the simple alternative to an animator.</summary>
public sealed class ClipPlayer : Component
{
    readonly List<AnimationClip> clips = [];
    PoseBinder? binder;
    AnimationClip? playing;
    float time;
    bool fresh;
    int playVersion;

    /// <summary>The clip started whenever the object is shown; null for none.</summary>
    public string? PlayOnEnable;

    public bool UnscaledTime;
    public float Speed = 1;

    public IReadOnlyList<AnimationClip> Clips => clips;
    public AnimationClip? Current => playing;
    public bool IsPlaying => playing is not null;

    /// <summary>Seconds into the current clip.</summary>
    public float Time => time;

    public ClipPlayer Add(AnimationClip clip)
    {
        clips.RemoveAll(c => c.Name == clip.Name);
        clips.Add(clip);
        return this;
    }

    public AnimationClip? Find(string name)
    {
        foreach (var c in clips)
            if (c.Name == name)
                return c;
        return null;
    }

    public bool IsPlayingClip(string name) => playing?.Name == name;

    /// <summary>Starts a clip from time 0; false (and a warning) when there is none of that name.</summary>
    public bool Play(string name)
    {
        var clip = Find(name);
        if (clip is null)
        {
            Log.Warning($"Clip player on '{Owner.Name}' has no clip '{name}'");
            return false;
        }
        playing = clip;
        time = 0;
        fresh = true;
        playVersion++;
        return true;
    }

    /// <summary>Stops where it is, leaving the pose as it stands.</summary>
    public void Stop()
    {
        playing = null;
        playVersion++;
    }

    /// <summary>Poses the nodes as the clip stands at <paramref name="seconds"/>, without events.</summary>
    public void Sample(string name, float seconds)
    {
        if (Find(name) is not { } clip)
            return;
        binder ??= new PoseBinder(Owner);
        binder.Begin();
        binder.Accumulate(clip, clip.LocalTime(seconds), 1);
        binder.Apply(writeDefaults: false);
    }

    /// <summary>Finds the animated nodes again by path (after the nodes below were replaced).</summary>
    public void Rebind() => binder?.Clear();

    protected internal override void OnEnable()
    {
        AnimationSystem.Add(this);
        if (PlayOnEnable is { } name)
            Play(name);
    }

    protected internal override void OnDisable() => AnimationSystem.Remove(this);

    internal void Step(float deltaTime)
    {
        if (playing is not { } clip)
            return;
        int version = playVersion;
        float from = time;
        time += MathF.Max(0, deltaTime * Speed);
        bool includeFrom = fresh;
        fresh = false;
        float len = clip.Length;
        binder ??= new PoseBinder(Owner);
        binder.Begin();
        binder.Accumulate(clip, clip.LocalTime(time), 1);
        binder.Apply(writeDefaults: false);
        if (!FireEvents(clip, from, time, includeFrom, version))
            return;
        if (!clip.Loop && time >= len && version == playVersion)
            playing = null;
    }

    bool FireEvents(AnimationClip clip, float from, float to, bool includeFrom, int version)
    {
        float len = clip.Length;
        int first = clip.Loop && len > 0 ? (int)MathF.Floor(from / len) : 0;
        int last = clip.Loop && len > 0 ? (int)MathF.Floor(to / len) : 0;
        for (int k = first; k <= last && k - first < 10_000; k++)
        {
            float start = clip.Loop ? k * len : 0;
            foreach (var e in clip.events)
            {
                float t = start + e.Time;
                if (!((t > from || includeFrom && t >= from) && t <= to))
                    continue;
                AnimationSystem.Dispatch(Owner, e);
                if (version != playVersion || IsDestroyed || !enabledActive)
                    return false;
            }
        }
        return true;
    }
}
