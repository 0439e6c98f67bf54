namespace Vantor.Platform.Audio;

/// <summary>Renders one note: its frequency in Hz, how long it is held in seconds and how hard it is played (0..1).</summary>
public delegate float[] Instrument(float frequency, float seconds, float velocity);

/// <summary>Works over a finished stereo mix in place (mastering) before it is kept.</summary>
public delegate void MixFinish(Span<float> stereo);

/// <summary>One note of a pattern: the step it starts on, its MIDI pitch, its length in steps and its velocity.</summary>
public readonly record struct Note(int Step, int Pitch, int Length = 1, float Velocity = 1);

/// <summary>A phrase of notes on a grid of steps, repeated by a track.</summary>
public sealed class Pattern(int lengthSteps, IEnumerable<Note> notes)
{
    public int LengthSteps { get; } = lengthSteps;
    public IReadOnlyList<Note> Notes { get; } = [.. notes];

    /// <summary>A drum line from text: 'x' a hit, 'o' a soft hit, '.' a rest; each character is one step.</summary>
    public static Pattern Hits(string line, int pitch = 60)
    {
        var notes = new List<Note>();
        for (int i = 0; i < line.Length; i++)
            if (line[i] is 'x' or 'X' or 'o')
                notes.Add(
                    new Note(
                        i,
                        pitch,
                        1,
                        line[i] == 'o' ? 0.55f
                            : line[i] == 'X' ? 1f
                            : 0.85f
                    )
                );
        return new Pattern(line.Length, notes);
    }
}

/// <summary>
/// A small music sequencer: tracks of patterns played by instruments on a grid of steps at a tempo, mixed into stereo
/// with pan, shared echo and room.
/// </summary>
/// <remarks>
/// A looping render wraps every tail into the start, so the loop is seamless.
/// </remarks>
public sealed class Sequencer
{
    readonly List<TrackInfo> tracks = [];

    public Sequencer(float beatsPerMinute, int bars, int stepsPerBeat = 4, int beatsPerBar = 4)
    {
        BeatsPerMinute = beatsPerMinute;
        Bars = bars;
        StepsPerBeat = stepsPerBeat;
        BeatsPerBar = beatsPerBar;
    }

    public float BeatsPerMinute { get; }
    public int Bars { get; }
    public int StepsPerBeat { get; }
    public int BeatsPerBar { get; }
    public int StepsPerBar => StepsPerBeat * BeatsPerBar;
    public int TotalSteps => StepsPerBar * Bars;
    public float StepSeconds => 60f / BeatsPerMinute / StepsPerBeat;
    public float Seconds => TotalSteps * StepSeconds;

    /// <summary>Small timing and level looseness, so repeats do not sound machine-stamped.</summary>
    public float Humanise { get; set; } = 0.004f;

    /// <summary>
    /// Plays <paramref name="pattern"/> over and over with <paramref name="instrument"/> from bar
    /// <paramref name="fromBar"/> up to (not including) <paramref name="toBar"/>. Notes are shifted by
    /// <paramref name="transpose"/> semitones; <paramref name="send"/> is how much goes to the echo and room.
    /// </summary>
    public Sequencer Track(
        Instrument instrument,
        Pattern pattern,
        float gain,
        float pan = 0,
        int fromBar = 0,
        int toBar = int.MaxValue,
        int transpose = 0,
        float send = 0.2f
    )
    {
        tracks.Add(
            new TrackInfo(
                instrument,
                pattern,
                gain,
                pan,
                fromBar,
                Math.Min(toBar, Bars),
                transpose,
                send
            )
        );
        return this;
    }

    /// <summary>Adds notes at absolute steps (a melody written out whole).</summary>
    public Sequencer Line(
        Instrument instrument,
        IEnumerable<Note> notes,
        float gain,
        float pan = 0,
        float send = 0.25f
    ) => Track(instrument, new Pattern(TotalSteps, notes), gain, pan, 0, Bars, 0, send);

    /// <summary>Renders interleaved stereo. With <paramref name="loop"/> every tail wraps into the start.</summary>
    public float[] Render(
        bool loop,
        float echoSeconds = 0,
        float echoFeedback = 0.3f,
        float room = 0.35f,
        float tailSeconds = 2,
        uint seed = 7
    )
    {
        var mix = new float[Synth.Frames(Seconds + (loop ? 0 : tailSeconds)) * 2];
        Mix(mix, loop, echoSeconds, echoFeedback, room, seed);
        return mix;
    }

    /// <summary>
    /// Renders as <see cref="Render"/> does, runs <paramref name="finish"/> over the stereo mix, and returns it as
    /// a compact clip. The mix is made in scratch outside the collected heap and packed into the clip where it lies,
    /// so a piece's floats and its clip are never held side by side.
    /// </summary>
    public AudioClip RenderClip(
        bool loop,
        float echoSeconds = 0,
        float echoFeedback = 0.3f,
        float room = 0.35f,
        float tailSeconds = 2,
        uint seed = 7,
        MixFinish? finish = null
    )
    {
        int length = Synth.Frames(Seconds + (loop ? 0 : tailSeconds)) * 2;
        using var scratch = SynthBuffers.BorrowTune(length);
        Mix(scratch.Mix, loop, echoSeconds, echoFeedback, room, seed);
        finish?.Invoke(scratch.Mix);
        return scratch.ToClip(2);
    }

    /// <summary>
    /// Mixes every track into <paramref name="mix"/> (silent to begin with) in one buffer, so that a tune never needs
    /// a second: first the send alone, through the echo and room in place; then every note at its own level, with
    /// the send's share taken out again, so that only what the effects added stays. Notes that feed the effects are
    /// rendered twice, from the same jitter, which costs background time instead of a tune's worth of memory.
    /// </summary>
    void Mix(
        Span<float> mix,
        bool loop,
        float echoSeconds,
        float echoFeedback,
        float room,
        uint seed
    )
    {
        using var reuse = SynthBuffers.ReuseNotes();
        bool effects = echoSeconds > 0 || room > 0;
        if (effects)
        {
            Notes(mix, loop, seed, sendOnly: true);
            if (echoSeconds > 0)
                AudioEffects.Echo(mix, echoSeconds, echoFeedback, 0.6f, 2, loop);
            if (room > 0)
                AudioEffects.Reverb(mix, 0.6f, room * 3, 2, loop);
        }
        Notes(mix, loop, seed, sendOnly: false, takeOutSend: effects);
        Synth.RemoveDc(mix, 2, loop);
        TopRollOff(mix, loop);
        if (!loop)
            Synth.FadeEdges(mix, 0.001f, 0.3f, 2);
    }

    /// <summary>
    /// Plays every note into <paramref name="mix"/>: with <paramref name="sendOnly"/> only the share each track
    /// sends to the effects; otherwise each at its own level, less that share when <paramref name="takeOutSend"/>.
    /// Both passes play the same schedule, so they place and weigh each note alike.
    /// </summary>
    void Notes(Span<float> mix, bool loop, uint seed, bool sendOnly, bool takeOutSend = false)
    {
        foreach (var n in Schedule(seed))
        {
            var t = n.Track;
            bool sends = t.Send > 0;
            if (sendOnly && !sends)
                continue;
            var note = n.Play();
            if (sendOnly)
                Synth.MixStereo(mix, note, n.At, t.SendGain, t.SendPan, wrap: loop);
            else
            {
                Synth.MixStereo(mix, note, n.At, t.Gain, t.Pan, wrap: loop);
                if (takeOutSend && sends)
                    Synth.MixStereo(mix, note, n.At, -t.SendGain, t.SendPan, wrap: loop);
            }
            SynthBuffers.GiveBackNote(note);
        }
    }

    /// <summary>
    /// Every note of the piece in the order the tracks play them, each with its frame and velocity: the jitter runs
    /// through all of them in that order, so every render of the piece places and weighs each note alike.
    /// </summary>
    internal ScheduledNote[] Schedule(uint seed)
    {
        var notes = new List<ScheduledNote>();
        var jitter = new Oscillator(Wave.Noise, 0, seed);
        foreach (var t in tracks)
        {
            int barSteps = StepsPerBar;
            for (
                int start = t.FromBar * barSteps;
                start < t.ToBar * barSteps;
                start += t.Pattern.LengthSteps
            )
                foreach (var n in t.Pattern.Notes)
                {
                    int step = start + n.Step;
                    if (step >= t.ToBar * barSteps)
                        continue;
                    float velocity = Math.Clamp(
                        n.Velocity * (1 + jitter.NextNoise() * 0.06f),
                        0,
                        1
                    );
                    int at = (int)(
                        (step * StepSeconds + jitter.NextNoise() * Humanise) * Synth.SampleRate
                    );
                    at = Math.Max(0, at);
                    notes.Add(
                        new ScheduledNote(
                            notes.Count,
                            at,
                            t,
                            Synth.Midi(n.Pitch + t.Transpose),
                            n.Length * StepSeconds,
                            velocity
                        )
                    );
                }
        }
        return [.. notes];
    }

    /// <summary>Rolls off the fizz above <see cref="SoundBuilder.TopHz"/> on both sides of a stereo mix.</summary>
    static void TopRollOff(Span<float> stereo, bool loop)
    {
        var left = new Biquad(FilterKind.LowPass, SoundBuilder.TopHz);
        var right = new Biquad(FilterKind.LowPass, SoundBuilder.TopHz);
        // A loop's filter first hears the end, so that the start continues from it.
        if (loop)
            for (int i = Math.Max(0, stereo.Length - 8192); i + 1 < stereo.Length; i += 2)
            {
                left.Process(stereo[i]);
                right.Process(stereo[i + 1]);
            }
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            stereo[i] = left.Process(stereo[i]);
            stereo[i + 1] = right.Process(stereo[i + 1]);
        }
    }

    /// <summary>One track: its instrument, pattern and bars, and where it sits in the mix.</summary>
    internal sealed record TrackInfo(
        Instrument Instrument,
        Pattern Pattern,
        float Gain,
        float Pan,
        int FromBar,
        int ToBar,
        int Transpose,
        float Send
    )
    {
        public float SendGain => Gain * Send;
        public float SendPan => -Pan * 0.5f;
    }

    /// <summary>One note as the piece plays it: its place in the play order, its frame and what the track plays.</summary>
    internal readonly record struct ScheduledNote(
        int Order,
        int At,
        TrackInfo Track,
        float Frequency,
        float Seconds,
        float Velocity
    )
    {
        public float[] Play() => Track.Instrument(Frequency, Seconds, Velocity);
    }
}
