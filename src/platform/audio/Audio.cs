using System.Numerics;

namespace Vantor.Platform.Audio;

/// <summary>
/// The game's way to make sound: plays by id, flat or at a position, attached to an object or looped; the one music
/// channel; bus volumes and snapshots.
/// </summary>
/// <remarks>
/// Main thread only; the <see cref="Mixer"/> turns it into samples.
/// </remarks>
public static partial class Audio
{
    const int MaxPlaying = 128;
    const float StopFadeSeconds = 0.06f;

    /// <summary>
    /// How far a one-off piece's voice may still play once the game's clock has ended the piece: far more than a
    /// voice lags in play (a tenth of a second), and with the wind-down's spare a second in all.
    /// </summary>
    const float PieceTailSeconds = 0.75f;

    const float StartFadeSeconds = 0.003f;
    const float RepeatVolume = 0.55f;
    const float MaxPan = 0.7f;

    /// <summary>World units of sideways offset from the listener that pan a sound fully to its side.</summary>
    const float PanDistance = 22;

    static readonly PlayingSound[] playing = CreatePool();
    static readonly HashSet<string> missing = new(StringComparer.Ordinal);
    static int nextHandle;

    /// <summary>The mixer the desktop's audio thread renders from.</summary>
    public static Mixer Mixer { get; } = new();

    static Vector3 listener;
    static bool listenerSet;

    /// <summary>
    /// Where the ears are; positional sounds fade with distance from it. The game's camera sets it; until something
    /// does, it follows the point on the ground at the centre of the main camera's view.
    /// </summary>
    public static Vector3 Listener
    {
        get => listener;
        set
        {
            listener = value;
            listenerSet = true;
        }
    }

    /// <summary>Raised once per unknown sound id, after the warning is logged.</summary>
    public static event Action<string>? MissingSound;

    /// <summary>Every sound id asked for that has no recipe, since start-up.</summary>
    public static IReadOnlyCollection<string> MissingIds => missing;

    /// <summary>Plays a sound without position, at full level wherever the listener is.</summary>
    public static SoundHandle Play(string id, float volume = 1, float pitch = 1) =>
        Start(id, volume, pitch, null, null, loop: false);

    /// <summary>Plays a sound at a world position; it fades with distance from <see cref="Listener"/>.</summary>
    public static SoundHandle Play(
        string id,
        Vector3 position,
        float volume = 1,
        float pitch = 1
    ) => Start(id, volume, pitch, position, null, loop: false);

    /// <summary>Plays a sound at a world position, or without one when <paramref name="position"/> is null.</summary>
    public static SoundHandle Play(
        string id,
        Vector3? position,
        float volume = 1,
        float pitch = 1
    ) => Start(id, volume, pitch, position, null, loop: false);

    /// <summary>Plays a sound that follows an object; a loop stops when the object is destroyed.</summary>
    public static SoundHandle PlayAttached(
        string id,
        Transform target,
        float volume = 1,
        float pitch = 1
    ) => Start(id, volume, pitch, target.Position, target, loop: false);

    /// <summary>Plays a sound as a loop until <see cref="Stop"/>, <see cref="StopAll"/> or the end of the scene.</summary>
    public static SoundHandle PlayLoop(
        string id,
        Vector3? position = null,
        Transform? attachTo = null,
        float volume = 1,
        bool keepAcrossLoads = false
    )
    {
        var h = Start(id, volume, 1, attachTo?.Position ?? position, attachTo, loop: true);
        if (Find(h) is { } p)
            p.KeepAcrossLoads = keepAcrossLoads;
        return h;
    }

    /// <summary>Stops one play with a short fade; a handle that has ended already is ignored.</summary>
    public static void Stop(SoundHandle handle, float fadeSeconds = StopFadeSeconds)
    {
        if (Find(handle) is { } p)
            End(p, fadeSeconds);
    }

    /// <summary>Stops every play of an id (music included).</summary>
    public static void StopAll(string id, float fadeSeconds = StopFadeSeconds)
    {
        foreach (var p in playing)
            if (p.Active && p.Slot.Id == id)
                End(p, fadeSeconds);
    }

    /// <summary>Stops every sound and the music.</summary>
    public static void StopEverything(float fadeSeconds = StopFadeSeconds)
    {
        foreach (var p in playing)
        {
            if (p.Active)
                WindDown(p, fadeSeconds);
            p.Active = false;
        }
        music = null;
        Mixer.Commands.Post(new MixerCommand { Kind = MixerCommandKind.StopAll, A = fadeSeconds });
    }

    public static bool IsPlaying(SoundHandle handle) => Find(handle) is not null;

    /// <summary>True while any play of the id sounds (or waits for its clip).</summary>
    public static bool IsPlaying(string id)
    {
        foreach (var p in playing)
            if (p.Active && p.Slot.Id == id)
                return true;
        return false;
    }

    /// <summary>Forgets which variant of the id was played last, so a sequence starts again at its first.</summary>
    public static void ResetVariant(string id)
    {
        if (SoundBank.Find(id) is { } slot)
            slot.LastVariant = -1;
    }

    static SoundHandle Start(
        string id,
        float volume,
        float pitch,
        Vector3? position,
        Transform? attached,
        bool loop
    )
    {
        var slot = SoundBank.Find(id);
        if (slot is null)
        {
            ReportMissing(id);
            return SoundHandle.None;
        }
        if (slot.Settings.Music && position is null && attached is null)
            return PlayMusic(id, DefaultMusicFade);
        var s = slot.Settings;
        double now = Clock.Realtime;
        if (now - slot.LastPlayedAt < s.RepeatSeconds)
            volume *= RepeatVolume;
        slot.LastPlayedAt = now;
        LimitInstances(slot);
        var variant = slot.Variants[PickVariant(slot)];
        float spread = s.PitchVariation;
        pitch *= spread > 0 ? 1 + GameRandom.Cosmetic.Range(-spread, spread) : 1;
        return Begin(
            slot,
            variant,
            volume * s.Volume,
            pitch,
            position,
            attached,
            loop || s.Loop,
            false,
            StartFadeSeconds
        );
    }

    static SoundHandle Begin(
        SoundSlot slot,
        VariantSlot variant,
        float volume,
        float pitch,
        Vector3? position,
        Transform? attached,
        bool loop,
        bool isMusic,
        float fadeIn
    )
    {
        var p = TakeRecord();
        p.Active = true;
        p.Handle = ++nextHandle;
        p.Slot = slot;
        p.Variant = variant;
        p.Loop = loop;
        p.Music = isMusic;
        p.Positional = position is not null;
        p.Position = position ?? default;
        p.Attached = attached;
        p.Scene = Engine.ActiveScene;
        p.KeepAcrossLoads = isMusic;
        p.StartedAt = Clock.Realtime;
        p.Pitch = float.IsFinite(pitch) ? Math.Clamp(pitch, 0.05f, 8) : 1;
        volume = float.IsFinite(volume) ? Math.Clamp(volume, 0, 4) : 0;
        p.EndsAt = EndOf(p);
        var (gain, pan) = p.Positional ? Spatial(slot.Settings, p.Position) : (1f, 0f);
        p.SentGain = gain;
        p.SentPan = pan;
        // A tune is synthesised as it plays, into a ring of its own that the voice reads.
        TunePlayer? player = null;
        if (variant.IsTune)
            TuneFiller.Add(player = new TunePlayer(variant));
        p.Player = player;
        Mixer.Commands.Post(
            new MixerCommand
            {
                Kind = MixerCommandKind.Start,
                Voice = p.Handle,
                Variant = variant,
                Player = player,
                Bus = slot.Bus,
                Loop = loop,
                Music = isMusic,
                A = volume,
                B = p.Pitch,
                C = fadeIn,
                D = pan,
            }
        );
        if (p.Positional)
            PostSpatial(p);
        SoundBank.Request(variant);
        return new SoundHandle(p.Handle);
    }

    static int PickVariant(SoundSlot slot)
    {
        int count = slot.Variants.Length;
        int pick;
        if (count == 1)
            pick = 0;
        else if (slot.Settings.Order == VariantOrder.Sequence)
            pick = (slot.LastVariant + 1) % count;
        else
        {
            pick = GameRandom.Cosmetic.Range(0, count - 1);
            if (slot.LastVariant >= 0 && pick >= slot.LastVariant)
                pick++;
        }
        slot.LastVariant = pick;
        return pick;
    }

    static void LimitInstances(SoundSlot slot)
    {
        int max = Math.Max(1, slot.Settings.MaxInstances);
        while (true)
        {
            int count = 0;
            PlayingSound? oldest = null;
            foreach (var p in playing)
                if (p.Active && p.Slot == slot && !p.Music)
                {
                    count++;
                    if (oldest is null || p.Handle < oldest.Handle)
                        oldest = p;
                }
            if (count < max || oldest is null)
                return;
            End(oldest, 0.03f);
        }
    }

    static double EndOf(PlayingSound p)
    {
        if (p.Loop || p.Variant.Seconds is not { } seconds)
            return double.PositiveInfinity;
        return Math.Max(p.StartedAt, Clock.Realtime) + seconds / p.Pitch;
    }

    static (float gain, float pan) Spatial(SoundSettings s, Vector3 at)
    {
        var d = at - Listener;
        float distance = new Vector2(d.X, d.Z).Length();
        float gain =
            distance <= s.MinDistance ? 1
            : distance >= s.MaxDistance ? 0
            : 1 - (distance - s.MinDistance) / (s.MaxDistance - s.MinDistance);
        // A squared fall-off sounds more even than a straight line.
        gain *= gain;
        float pan = Math.Clamp(d.X / PanDistance, -MaxPan, MaxPan);
        // A position gone wrong (NaN, infinity) is silent rather than poison for the whole mix.
        return float.IsFinite(gain) && float.IsFinite(pan) ? (gain, pan) : (0, 0);
    }

    static void PostSpatial(PlayingSound p) =>
        Mixer.Commands.Post(
            new MixerCommand
            {
                Kind = MixerCommandKind.Spatial,
                Voice = p.Handle,
                A = p.SentGain,
                B = p.SentPan,
                C = DistanceCutoff(p.SentGain),
            }
        );

    /// <summary>Full brightness near the listener, down to a muffled 2.5 kHz at the edge of hearing.</summary>
    static float DistanceCutoff(float gain) =>
        gain >= 0.999f
            ? AudioSnapshot.Open
            : MathF.Exp(
                MathF.Log(2500)
                    + (MathF.Log(AudioSnapshot.Open) - MathF.Log(2500)) * MathF.Sqrt(gain)
            );

    static void End(PlayingSound p, float fadeSeconds)
    {
        if (!p.Active)
            return;
        p.Active = false;
        if (music == p)
            music = null;
        p.Attached = null;
        WindDown(p, fadeSeconds);
        Mixer.Commands.Post(
            new MixerCommand
            {
                Kind = MixerCommandKind.Stop,
                Voice = p.Handle,
                A = fadeSeconds,
            }
        );
    }

    /// <summary>A stopped tune's play lets go of what it renders with once the fade is in its ring.</summary>
    internal static void WindDown(PlayingSound p, float fadeSeconds)
    {
        if (p.Player is not { } player)
            return;
        p.Player = null;
        player.WindDown(fadeSeconds);
        TuneFiller.WindDown();
    }

    static PlayingSound? Find(SoundHandle handle)
    {
        if (!handle.IsValid)
            return null;
        foreach (var p in playing)
            if (p.Active && p.Handle == handle.Id)
                return p;
        return null;
    }

    static PlayingSound TakeRecord()
    {
        PlayingSound? oldest = null;
        foreach (var p in playing)
        {
            if (!p.Active)
                return p;
            if (!p.Music && (oldest is null || p.Handle < oldest.Handle))
                oldest = p;
        }
        End(oldest!, 0.03f);
        return oldest!;
    }

    static void ReportMissing(string id)
    {
        if (!missing.Add(id))
            return;
        Log.Warning($"No sound named '{id}'");
        MissingSound?.Invoke(id);
    }

    static PlayingSound[] CreatePool()
    {
        var pool = new PlayingSound[MaxPlaying];
        for (int i = 0; i < pool.Length; i++)
            pool[i] = new PlayingSound();
        return pool;
    }
}
