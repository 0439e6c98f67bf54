using System.Collections.Concurrent;

namespace Vantor.Platform.Audio;

/// <summary>
/// Every sound id with its recipes (one per variant) and settings. Recipes are rendered once, on a background
/// thread, so that synthesis never holds up a frame; a sound asked for before its turn jumps the queue.
/// </summary>
public static class SoundBank
{
    static readonly Dictionary<string, SoundSlot> slots = new(StringComparer.Ordinal);
    static readonly ConcurrentQueue<VariantSlot> urgent = new();
    static readonly ConcurrentQueue<VariantSlot> queued = new();
    static readonly AutoResetEvent wake = new(false);
    static readonly Lock startLock = new();
    static Thread? worker;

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
            [.. variants.Select(v => new VariantSlot(v))]
        );
        slots[id] = slot;
        if (worker is not null)
            foreach (var v in slot.Variants)
                queued.Enqueue(v);
        wake.Set();
    }

    public static bool Exists(string id) => slots.ContainsKey(id);

    public static IEnumerable<string> Ids => slots.Keys;

    public static SoundSettings? SettingsOf(string id) =>
        slots.TryGetValue(id, out var s) ? s.Settings : null;

    /// <summary>True once every variant of every registered sound has been rendered.</summary>
    public static bool IsReady => slots.Values.All(s => s.Variants.All(v => v.Clip is not null));

    /// <summary>The rendered clip of one variant, rendering it on this thread if it is not done yet.</summary>
    public static AudioClip Render(string id, int variant = 0)
    {
        var slot = slots[id];
        return slot.Variants[variant % slot.Variants.Length].RenderNow();
    }

    public static int VariantCount(string id) =>
        slots.TryGetValue(id, out var s) ? s.Variants.Length : 0;

    /// <summary>Renders everything still missing on this thread (tools and tests).</summary>
    public static void RenderAll()
    {
        foreach (var s in slots.Values.ToArray())
        foreach (var v in s.Variants)
            v.RenderNow();
    }

    /// <summary>Starts rendering every registered sound in the background, music last; safe to call again.</summary>
    public static void StartBackgroundRendering()
    {
        lock (startLock)
        {
            if (worker is not null)
                return;
            foreach (var s in slots.Values.OrderBy(s => s.Settings.Music))
            foreach (var v in s.Variants)
                queued.Enqueue(v);
            worker = new Thread(Work)
            {
                IsBackground = true,
                Name = "Sound synthesis",
                Priority = ThreadPriority.BelowNormal,
            };
            worker.Start();
        }
    }

    internal static SoundSlot? Find(string id) => slots.TryGetValue(id, out var s) ? s : null;

    /// <summary>Asks for a variant ahead of the rest of the queue.</summary>
    internal static void Request(VariantSlot v)
    {
        if (v.Clip is not null)
            return;
        StartBackgroundRendering();
        urgent.Enqueue(v);
        wake.Set();
    }

    static void Work()
    {
        while (true)
        {
            if (urgent.TryDequeue(out var v) || queued.TryDequeue(out v))
            {
                try
                {
                    v.RenderNow();
                }
                catch (Exception e)
                {
                    v.Fail();
                    Log.Exception(e);
                }
                continue;
            }
            wake.WaitOne(500);
        }
    }
}

/// <summary>One registered sound id: its settings, its variants and the play-order memory.</summary>
internal sealed class SoundSlot(string id, SoundSettings settings, VariantSlot[] variants)
{
    public readonly string Id = id;
    public readonly SoundSettings Settings = settings;
    public readonly VariantSlot[] Variants = variants;
    public readonly int Bus = Math.Max(0, AudioBus.IndexOf(settings.Bus));

    /// <summary>The variant played last, or -1 for none; main thread only.</summary>
    public int LastVariant = -1;
    public double LastPlayedAt = double.NegativeInfinity;
}

/// <summary>One recipe and, once rendered, its clip; read by the audio thread without locks.</summary>
internal sealed class VariantSlot(Func<AudioClip> recipe)
{
    readonly Func<AudioClip> recipe = recipe;
    readonly Lock renderLock = new();
    volatile AudioClip? clip;
    volatile bool failed;

    public AudioClip? Clip => clip;
    public bool Failed => failed;

    public AudioClip RenderNow()
    {
        if (clip is { } done)
            return done;
        lock (renderLock)
        {
            if (clip is null)
            {
                var made = recipe();
                Synth.Sanitise(made.Samples);
                clip = made;
            }
            return clip;
        }
    }

    public void Fail()
    {
        failed = true;
        clip ??= new AudioClip(new float[Synth.SampleRate / 100]);
    }
}
