using System.Collections.Concurrent;

namespace Vantor.Platform.Audio;

/// <summary>Every sound id with its recipes (one per variant) and settings.</summary>
/// <remarks>
/// Recipes are rendered once, on a background thread, so that synthesis never holds up a frame; a sound asked for
/// before its turn jumps the queue.
/// </remarks>
public static class SoundBank
{
    static readonly Dictionary<string, SoundSlot> slots = new(StringComparer.Ordinal);
    static readonly ConcurrentQueue<VariantSlot> urgent = new();
    static readonly ConcurrentQueue<VariantSlot> queued = new();
    static readonly AutoResetEvent wake = new(false);
    static readonly Lock startLock = new();
    const int MaxWorkers = 3;
    const int IdleWaitMilliseconds = 2000;
    static int liveWorkers;
    static int rendering;

    /// <summary>1 while a worker renders a piece of music: two at once would hold two tunes' scratch at once.</summary>
    static int renderingMusic;

    /// <summary>How long a worker with only music left waits for the piece being rendered.</summary>
    const int MusicTurnMilliseconds = 20;

    /// <summary>How often a worker looks again whether a scene load is done.</summary>
    const int LoadWaitMilliseconds = 10;

    /// <summary>Longest a worker stands aside for one load: a load that never ends must not starve the bank.</summary>
    const int LongestLoadWaitMilliseconds = 3000;

    [ThreadStatic]
    static bool isWorker;
    static bool everything;

    /// <summary>Registers (or replaces) a sound with one recipe.</summary>
    public static void Register(
        string id,
        Func<AudioClip> recipe,
        SoundSettings? settings = null
    ) => Register(id, [recipe], settings);

    /// <summary>Registers (or replaces) a sound whose plays pick among several variants.</summary>
    public static void Register(
        string id,
        IReadOnlyList<Func<AudioClip>> variants,
        SoundSettings? settings = null
    )
    {
        if (variants.Count == 0)
            throw new ArgumentException(
                $"Sound '{id}' needs at least one recipe",
                nameof(variants)
            );
        var slot = new SoundSlot(
            id,
            settings ?? SoundSettings.Default,
            [.. variants.Select(v => new VariantSlot(v, settings?.Music ?? false))]
        );
        // A worker looks over the whole bank under this lock when it runs out of work (IsReady).
        lock (startLock)
        {
            slots[id] = slot;
            if (everything)
            {
                // New work: the bank settles again once it is done.
                Settled = false;
                queued.Enqueue(slot.Variants[0]);
                EnsureWorker();
            }
        }
        if (everything)
            wake.Set();
    }

    /// <summary>
    /// Registers (or replaces) a piece of music: it is played as a stream synthesised just ahead of the mixer, and
    /// rendered whole only when asked for (tools).
    /// </summary>
    public static void Register(string id, Func<Tune> tune, SoundSettings? settings = null)
    {
        var slot = new SoundSlot(
            id,
            settings ?? SoundSettings.Default,
            [new VariantSlot(tune, settings?.Music ?? false)]
        );
        lock (startLock)
        {
            slots[id] = slot;
            if (everything)
            {
                Settled = false;
                queued.Enqueue(slot.Variants[0]);
                EnsureWorker();
            }
        }
        if (everything)
            wake.Set();
    }

    public static bool Exists(string id) => slots.ContainsKey(id);

    public static IEnumerable<string> Ids => slots.Keys;

    public static SoundSettings? SettingsOf(string id) =>
        slots.TryGetValue(id, out var s) ? s.Settings : null;

    /// <summary>True once every variant of every registered sound has been rendered, and every tune made ready.</summary>
    public static bool IsReady => slots.Values.All(s => s.Variants.All(v => v.Ready));

    /// <summary>
    /// True once the whole bank is rendered and the memory its synthesis used let go; the tidy that hands it back
    /// to the system follows when it suits the frames.
    /// </summary>
    public static bool Settled { get; private set; }

    /// <summary>
    /// Bytes the rendered clips hold, and how many of them are music: the tunes' ready streams and the rings of the
    /// ones playing, as music is never held whole.
    /// </summary>
    public static (long all, long music) RenderedBytes
    {
        get
        {
            long all = 0,
                music = 0;
            foreach (var s in slots.Values)
            foreach (var v in s.Variants)
            {
                long bytes = v.Bytes;
                all += bytes;
                if (s.Settings.Music || v.IsTune)
                    music += bytes;
            }
            long playing = TuneFiller.Bytes;
            return (all + playing, music + playing);
        }
    }

    /// <summary>
    /// The rendered clip of one variant, rendering it on this thread if it is not done yet; a tune is rendered
    /// whole for the caller alone, and not kept.
    /// </summary>
    public static AudioClip Render(string id, int variant = 0)
    {
        var slot = slots[id];
        return slot.Variants[variant % slot.Variants.Length].RenderClip();
    }

    public static int VariantCount(string id) =>
        slots.TryGetValue(id, out var s) ? s.Variants.Length : 0;

    /// <summary>Renders everything still missing, and makes every tune ready, on this thread (tools and tests).</summary>
    public static void RenderAll()
    {
        foreach (var s in slots.Values.ToArray())
        {
            using var reuse = SynthBuffers.ReuseNotes();
            foreach (var v in s.Variants)
                v.Prepare();
        }
    }

    /// <summary>
    /// Starts rendering every registered sound in the background, music last; safe to call again. The mixer's first
    /// render starts it by itself; without an audio device only the sounds asked for are rendered.
    /// </summary>
    public static void StartBackgroundRendering()
    {
        lock (startLock)
        {
            if (!everything)
            {
                everything = true;
                // One entry a sound: its worker renders the other variants straight after the first.
                foreach (var s in slots.Values.OrderBy(s => s.Settings.Music))
                    queued.Enqueue(s.Variants[0]);
            }
            EnsureWorker();
        }
        wake.Set();
    }

    /// <summary>Starts workers up to the wanted number; call it after queuing, so that no work is left unseen.</summary>
    static void EnsureWorker()
    {
        lock (startLock)
        {
            // More than one, so that a sound asked for now is not kept waiting behind a long piece of music.
            int wanted = Math.Clamp(Environment.ProcessorCount - 1, 1, MaxWorkers);
            while (liveWorkers < wanted)
            {
                liveWorkers++;
                new Thread(Work)
                {
                    IsBackground = true,
                    Name = "Sound synthesis",
                    Priority = ThreadPriority.BelowNormal,
                }.Start();
            }
        }
    }

    /// <summary>
    /// Renders every variant of every sound into <paramref name="directory"/> as "id_variant.wav" and returns each
    /// one's measurements, for checking levels, clipping and seams by ear and by number.
    /// </summary>
    public static IReadOnlyList<(string id, int variant, ClipStats stats)> Export(string directory)
    {
        Directory.CreateDirectory(directory);
        var results = new List<(string, int, ClipStats)>();
        foreach (var id in slots.Keys.Order(StringComparer.Ordinal).ToArray())
            for (int v = 0; v < VariantCount(id); v++)
            {
                var clip = Render(id, v);
                WavFile.Write(Path.Combine(directory, $"{id}_{v}.wav"), clip);
                results.Add((id, v, ClipStats.Of(clip)));
            }
        return results;
    }

    internal static SoundSlot? Find(string id) => slots.TryGetValue(id, out var s) ? s : null;

    /// <summary>Asks for a variant ahead of the rest of the queue.</summary>
    internal static void Request(VariantSlot v)
    {
        if (v.Ready)
            return;
        urgent.Enqueue(v);
        EnsureWorker();
        wake.Set();
    }

    /// <summary>
    /// Once nothing is being rendered, the scratch buffers go. When that finishes the whole bank, their memory and
    /// the synthesis' leavings are handed back: by a tidy the program does when it suits the frames, where it wants
    /// one, else by a background collection.
    /// </summary>
    static void LetGoOfScratch()
    {
        lock (startLock)
        {
            if (rendering != 0 || !urgent.IsEmpty || !queued.IsEmpty || !SynthBuffers.Release())
                return;
            // A playing tune borrows synthesis scratch too; once settled, the bank does not tidy again for it.
            if (!everything || !IsReady || Settled)
                return;
            if (!MemoryTidy.Request())
                GC.Collect(2, GCCollectionMode.Optimized, blocking: false);
            Settled = true;
            Log.Info($"sound bank rendered: {RenderedBytes.all / 1048576.0:0.0} MB of clips");
        }
    }

    /// <summary>
    /// On a worker, waits while a scene load is being built and settled: its synthesis would otherwise add its
    /// working memory to the build's and take its time. Elsewhere (tools, tests) it returns at once.
    /// </summary>
    internal static void StandAsideForLoad() => StandAside(untilAsked: false);

    /// <summary>
    /// The wait of <see cref="StandAsideForLoad"/>; with <paramref name="untilAsked"/> a sound asked for ends it.
    /// Returns whether that is what ended it.
    /// </summary>
    static bool StandAside(bool untilAsked)
    {
        if (!isWorker)
            return false;
        for (
            int waited = 0;
            Scenes.LoadUnderWay && waited < LongestLoadWaitMilliseconds;
            waited += LoadWaitMilliseconds
        )
        {
            if (untilAsked && !urgent.IsEmpty)
                return true;
            Thread.Sleep(LoadWaitMilliseconds);
        }
        return false;
    }

    /// <summary>Bytes of synthesis garbage after which the heap is swept beside the game.</summary>
    const long SweepBytes = 8 << 20;
    static long allocatedSinceSweep;

    /// <summary>
    /// Synthesis leaves its buffers behind on the large-object heap, which only a whole-heap collection frees: left
    /// to the collector's own timing, the bank's 60-odd MB of them piled up 20-30 MB over what is live, the
    /// highest moment of a session.
    /// </summary>
    static void SweepNowAndThen(long allocated)
    {
        if (Interlocked.Add(ref allocatedSinceSweep, allocated) < SweepBytes)
            return;
        Interlocked.Exchange(ref allocatedSinceSweep, 0);
        MemoryTidy.SweepInBackground();
    }

    static void PrepareOrFail(VariantSlot v)
    {
        try
        {
            v.Prepare();
        }
        catch (Exception e)
        {
            v.Fail();
            Log.Exception(e);
        }
    }

    static void Work()
    {
        isWorker = true;
        while (true)
        {
            bool asked = urgent.TryDequeue(out var v);
            // A sound asked for now is rendered at once; the rest of the bank waits for a load to be built.
            if (!asked && !queued.IsEmpty && Scenes.LoadUnderWay)
            {
                bool woken = StandAside(untilAsked: true);
                asked = urgent.TryDequeue(out v);
                // Every waiting worker wakes for one sound asked for; those that did not get it go on waiting.
                if (!asked && woken)
                    continue;
            }
            if (asked || queued.TryDequeue(out v))
            {
                bool music = v!.Music && !v.Ready;
                if (music && Interlocked.CompareExchange(ref renderingMusic, 1, 0) != 0)
                {
                    // Another piece is being rendered: this one waits its turn at the back of its queue.
                    (asked ? urgent : queued).Enqueue(v);
                    wake.WaitOne(MusicTurnMilliseconds);
                    continue;
                }
                Interlocked.Increment(ref rendering);
                long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    // A sound's variants are built of layers of the same lengths: rendered one after the other on
                    // this thread, the later ones reuse the first one's buffers instead of piling up fresh ones
                    // for the collector while the game runs.
                    using var reuse = SynthBuffers.ReuseNotes();
                    PrepareOrFail(v);
                    if (!v.Music)
                        foreach (var sibling in v.Siblings)
                            PrepareOrFail(sibling);
                }
                finally
                {
                    Interlocked.Decrement(ref rendering);
                    SweepNowAndThen(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
                    if (music)
                    {
                        Volatile.Write(ref renderingMusic, 0);
                        // A piece leaves its notes and blocks behind in the oldest generation, where only a full
                        // collection finds them: some 15 MB that would otherwise stay until the whole bank is
                        // done, often into the first seconds of a match.
                        MemoryTidy.Request();
                    }
                }
                continue;
            }
            if (Volatile.Read(ref rendering) == 0)
                LetGoOfScratch();
            if (wake.WaitOne(IdleWaitMilliseconds))
                continue;
            // A worker with nothing to do ends, so that an unloaded game (a test's load context) leaves no thread behind.
            lock (startLock)
                if (urgent.IsEmpty && queued.IsEmpty)
                {
                    liveWorkers--;
                    return;
                }
        }
    }
}

/// <summary>One registered sound id: its settings, its variants and the play-order memory.</summary>
internal sealed class SoundSlot(string id, SoundSettings settings, VariantSlot[] variants)
{
    public readonly string Id = id;
    public readonly SoundSettings Settings = settings;
    public readonly VariantSlot[] Variants = Sibling(variants);

    static VariantSlot[] Sibling(VariantSlot[] variants)
    {
        foreach (var v in variants)
            v.Siblings = variants;
        return variants;
    }

    public readonly int Bus = Math.Max(0, AudioBus.IndexOf(settings.Bus));

    /// <summary>The variant played last, or -1 for none; main thread only.</summary>
    public int LastVariant = -1;
    public double LastPlayedAt = double.NegativeInfinity;
}

/// <summary>
/// One recipe and, once rendered, its clip; or one tune and, once made ready, the stream its plays start from.
/// Read by the audio thread and the music filler without locks.
/// </summary>
internal sealed class VariantSlot
{
    /// <summary>Whether this is a piece of music: long, and made ready one at a time.</summary>
    public readonly bool Music;

    /// <summary>Every variant of the same sound, this one among them.</summary>
    public VariantSlot[] Siblings = [];

    readonly Func<AudioClip>? recipe;
    readonly Func<Tune>? tune;
    readonly Lock renderLock = new();
    volatile AudioClip? clip;
    volatile TuneStream? template;
    volatile bool failed;

    public VariantSlot(Func<AudioClip> recipe, bool music = false)
    {
        this.recipe = recipe;
        Music = music;
    }

    public VariantSlot(Func<Tune> tune, bool music)
    {
        this.tune = tune;
        Music = music;
    }

    /// <summary>The rendered clip of a sound; never set for a tune, which is never held whole.</summary>
    public AudioClip? Clip => clip;

    /// <summary>A tune's stream at its start, mastered, for plays to copy; null until ready.</summary>
    public TuneStream? Template => template;

    public bool IsTune => tune is not null;
    public bool Ready => clip is not null || template is not null || failed;
    public bool Failed => failed;

    /// <summary>Seconds a play lasts once ready: a sound's clip, or a one-off tune with its tail.</summary>
    public float? Seconds =>
        clip is { } c ? c.Seconds
        : template is { } t ? t.PassFrames / (float)Synth.SampleRate
        : null;

    public long Bytes => clip?.Bytes ?? template?.Bytes ?? 0;

    /// <summary>Renders a sound's clip, or makes a tune ready to stream, unless done already.</summary>
    public void Prepare()
    {
        if (Ready)
            return;
        lock (renderLock)
        {
            if (tune is not null)
                template ??= PrepareTune();
            else if (clip is null)
            {
                // Kept as 16-bit steps: the bank's sounds in half the memory, with no audible loss.
                var made = recipe!();
                clip = made.Compact();
                if (!made.IsCompact)
                    SynthBuffers.GiveBackNote(made.Samples);
            }
        }
    }

    TuneStream PrepareTune()
    {
        using var reuse = SynthBuffers.ReuseNotes();
        // A long piece waits between blocks while a scene is built, so that its work does not add to the build's.
        return TuneStream.Prepare(tune!(), SoundBank.StandAsideForLoad);
    }

    /// <summary>The clip: a sound's own, or a tune rendered whole for the caller.</summary>
    public AudioClip RenderClip()
    {
        if (tune is not null)
            return tune().RenderClip();
        Prepare();
        return clip!;
    }

    /// <summary>A fresh copy of the tune, for checking its stream; null for a sound.</summary>
    public Tune? NewTune() => tune?.Invoke();

    public void Fail()
    {
        failed = true;
        if (tune is null)
            clip ??= new AudioClip(new float[Synth.SampleRate / 100]).Compact();
    }
}
