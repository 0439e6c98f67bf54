namespace Vantor.Platform.Rendering;

/// <summary>
/// A renderer's records of what it built for a group of things a camera or a picture draws together, kept while
/// they are drawn and handed back once their owner is gone or they have not been drawn for a while.
/// </summary>
/// <remarks>
/// Frames are the game's frames, not those drawn: a tool that draws one frame in ten keeps a record as long as
/// the window, which draws them all.
/// </remarks>
public sealed class DrawnGroups<T>
    where T : class
{
    sealed class Entry(T value)
    {
        public readonly T Value = value;
        public long UsedFrame;
    }

    /// <summary>Frames of the game a record may go undrawn before it is handed back (a closed preview).</summary>
    public const int UnusedFrames = 120;

    readonly Dictionary<(object owner, int group), Entry> entries = [];
    readonly List<(object, int)> stale = [];
    long frame;

    public int Count => entries.Count;

    /// <summary>The record of the owner's group, marked as drawn in the current frame; null when there is none.</summary>
    public T? Use(object owner, int group)
    {
        if (!entries.TryGetValue((owner, group), out var e))
            return null;
        e.UsedFrame = frame;
        return e.Value;
    }

    /// <summary>Adds the record of the owner's group, drawn in the current frame.</summary>
    public void Add(object owner, int group, T value) =>
        entries.Add((owner, group), new Entry(value) { UsedFrame = frame });

    /// <summary>Starts frame <paramref name="gameFrame"/> of the game: what is used from now on is drawn in it.</summary>
    public void BeginFrame(long gameFrame) => frame = Math.Max(frame, gameFrame);

    /// <summary>
    /// Ends the frame: hands to <paramref name="release"/> the records not drawn for <see cref="UnusedFrames"/>
    /// frames, and at once those of a camera destroyed with its scene, which would otherwise hold the scene's
    /// meshes into the next one. Returns the records released.
    /// </summary>
    public int EndFrame(Action<T> release) => Release(release, UnusedFrames);

    /// <summary>
    /// Hands back at once the records of owners destroyed (a scene just torn down), which the frame's end would
    /// hand back only after the load's tidy. Returns the records released.
    /// </summary>
    public int ReleaseDestroyed(Action<T> release) => Release(release, long.MaxValue);

    int Release(Action<T> release, long unusedFrames)
    {
        stale.Clear();
        foreach (var (key, e) in entries)
            if (frame - e.UsedFrame > unusedFrames || key.owner is Component { IsDestroyed: true })
                stale.Add(key);
        foreach (var key in stale)
        {
            release(entries[key].Value);
            entries.Remove(key);
        }
        int released = stale.Count;
        stale.Clear();
        return released;
    }

    /// <summary>Hands every record to <paramref name="release"/> and forgets them all.</summary>
    public void Clear(Action<T> release)
    {
        foreach (var e in entries.Values)
            release(e.Value);
        entries.Clear();
    }
}
