namespace Vantor.Platform.Audio;

/// <summary>
/// A tune synthesised a block at a time, with its notes, echo, room and filters carried from block to block, so that
/// it comes out as the whole render would make it; a loop, once one pass has filled its tails, repeats for ever.
/// </summary>
/// <remarks>
/// Every sample goes through the same operations in the same order as in the whole render: notes in play order,
/// the send through echo and room, the dry notes, then the filters and the mastering. Only a loop's seam differs by
/// rounding, because the stream's tails come from all earlier passes rather than from one.
/// </remarks>
internal sealed class TuneStream
{
    /// <summary>Frames synthesised at a time: small enough that the first block of a tune is there at once.</summary>
    public const int BlockFrames = 1024;

    const float EchoWet = 0.6f;
    const float EchoToneHz = 5000;
    const float RoomSize = 0.6f;
    const float RoomDamping = 0.35f;
    const float DcCutHz = 20;
    const float FadeInSeconds = 0.001f;
    const float FadeOutSeconds = 0.3f;

    /// <summary>
    /// Seconds of a loop's end played unheard before its start: longer than its longest note, and enough for the
    /// echo and room started in silence to settle far under a 16-bit step.
    /// </summary>
    const float WarmUpSeconds = 16;

    readonly Tune tune;
    readonly TuneMix mix;
    readonly Sequencer.ScheduledNote[] byStart;
    readonly float echoFeedback;
    readonly float roomWet;

    /// <summary>Frames of one pass: the loop's length, or the whole of a one-off piece.</summary>
    public readonly int PassFrames;

    long time;
    int cursor;
    long cursorBase;
    readonly List<Sounding> sounding = [];
    readonly float[] block = new float[BlockFrames * 2];

    readonly float[]? line;
    readonly int delay;
    int linePos;
    OnePole toneL,
        toneR;
    readonly Room[]? rooms;
    float dcInL,
        dcOutL,
        dcInR,
        dcOutR;
    Biquad topL,
        topR;

    /// <summary>What the mastering multiplies by to reach its peak.</summary>
    float level = 1;

    /// <summary>Inverse of <see cref="StepSize"/>: a mastered sample times this is its 16-bit step.</summary>
    float toSteps;

    /// <summary>What one 16-bit step is worth, as in the whole render's compact clip.</summary>
    public float StepSize { get; private set; }

    public TuneStream(Tune tune)
    {
        this.tune = tune;
        mix = tune.Mix;
        PassFrames = tune.Frames;
        byStart = [.. tune.Sequencer.Schedule(mix.Seed).OrderBy(n => n.At).ThenBy(n => n.Order)];
        echoFeedback = mix.EchoFeedback;
        roomWet = mix.Room * 3;
        if (mix.EchoSeconds > 0)
        {
            delay = Math.Max(1, (int)(mix.EchoSeconds * Synth.SampleRate));
            line = new float[delay * 2];
            toneL = new OnePole(FilterKind.LowPass, EchoToneHz);
            toneR = new OnePole(FilterKind.LowPass, EchoToneHz);
        }
        if (mix.Room > 0)
            rooms = [new Room(0), new Room(1)];
        topL = new Biquad(FilterKind.LowPass, SoundBuilder.TopHz);
        topR = new Biquad(FilterKind.LowPass, SoundBuilder.TopHz);
    }

    TuneStream(TuneStream from)
    {
        tune = from.tune;
        mix = from.mix;
        PassFrames = from.PassFrames;
        byStart = from.byStart;
        echoFeedback = from.echoFeedback;
        roomWet = from.roomWet;
        time = from.time;
        cursor = from.cursor;
        cursorBase = from.cursorBase;
        // A note renders the same every time: a copy plays its sounding notes afresh rather than keep them.
        foreach (var s in from.sounding)
            sounding.Add(s with { Samples = s.Note.Play() });
        line = (float[]?)from.line?.Clone();
        delay = from.delay;
        linePos = from.linePos;
        toneL = from.toneL;
        toneR = from.toneR;
        rooms = from.rooms?.Select(r => r.Clone()).ToArray();
        (dcInL, dcOutL, dcInR, dcOutR) = (from.dcInL, from.dcOutL, from.dcInR, from.dcOutR);
        topL = from.topL;
        topR = from.topR;
        level = from.level;
        toSteps = from.toSteps;
        StepSize = from.StepSize;
    }

    public bool Loop => mix.Loop;

    /// <summary>Frames still to come: a loop never ends.</summary>
    public long FramesLeft => Loop ? long.MaxValue : Math.Max(0, PassFrames - time);

    /// <summary>A stream at the same point with its own copy of every state, to be played from there.</summary>
    public TuneStream Clone() => new(this);

    /// <summary>
    /// A stream to start plays from: it keeps only which notes sound, and each play renders them again, so that a
    /// ready tune holds no note's samples.
    /// </summary>
    TuneStream Template()
    {
        var template = Clone();
        foreach (
            ref var s in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(template.sounding)
        )
        {
            SynthBuffers.GiveBackNote(s.Samples);
            s = s with { Samples = [] };
        }
        return template;
    }

    /// <summary>Bytes the stream's state holds (its delay lines and the notes sounding), for memory figures.</summary>
    public long Bytes
    {
        get
        {
            long floats = block.Length + (line?.Length ?? 0);
            foreach (var r in rooms ?? [])
                floats += r.Floats;
            foreach (var s in sounding)
                floats += s.Samples.Length;
            return floats * sizeof(float) + byStart.Length * 32L;
        }
    }

    /// <summary>
    /// A stream ready to play from the start, with the peak it is mastered to already measured: a loop first plays
    /// one pass unheard, so that its start carries the tails of its end, then one more to find its peak.
    /// </summary>
    /// <remarks><paramref name="between"/>, when given, runs between blocks: a chance to wait.</remarks>
    public static TuneStream Prepare(Tune tune, Action? between = null)
    {
        var stream = new TuneStream(tune);
        if (stream.Loop)
        {
            // The end of the pass before: long enough for every note, echo and room to carry into the start.
            long warmUp = Math.Min(stream.PassFrames, (long)(WarmUpSeconds * Synth.SampleRate));
            stream.StartAt(stream.PassFrames - warmUp);
            stream.Skip(warmUp, between);
        }
        var start = stream.Template();
        float peak = 0;
        for (long left = stream.PassFrames; left > 0; )
        {
            var b = stream.Next((int)Math.Min(left, BlockFrames));
            if (b.IsEmpty)
                break;
            between?.Invoke();
            foreach (var s in b)
                peak = MathF.Max(peak, MathF.Abs(s));
            left -= b.Length / 2;
        }
        stream.Dispose();
        start.MasterTo(peak);
        return start;
    }

    /// <summary>
    /// How far a stream of <paramref name="tune"/> over <paramref name="passes"/> passes strays from its whole
    /// render <paramref name="whole"/>: the largest difference in the whole render's 16-bit steps, and how many
    /// samples differ at all.
    /// </summary>
    public static (float largestSteps, long differing, long samples) Difference(
        Tune tune,
        AudioClip whole,
        int passes
    )
    {
        var stream = Prepare(tune).Clone();
        var steps = new short[BlockFrames * 2];
        float wholeStep =
            whole.Length > 0 ? MathF.Max(whole.Samples.Max(MathF.Abs), 1e-30f) / short.MaxValue : 1;
        float largest = 0;
        long differing = 0,
            at = 0;
        long end = (long)whole.Frames * passes;
        while (at < end)
        {
            int made = stream.Render(steps, (int)Math.Min(BlockFrames, end - at));
            if (made == 0)
                break;
            for (int i = 0; i < made * 2; i++)
            {
                float d = MathF.Abs(
                    steps[i] * stream.StepSize - whole[(int)((at * 2 + i) % whole.Length)]
                );
                largest = MathF.Max(largest, d / wholeStep);
                if (d > 0)
                    differing++;
            }
            at += made;
        }
        stream.Dispose();
        return (largest, differing, at * 2);
    }

    /// <summary>The levels of the whole render: normalised to the mix's peak, then 16-bit steps of that peak.</summary>
    void MasterTo(float peak)
    {
        // The whole render leaves a silent mix as it is.
        level = mix.Peak > 0 && peak >= 1e-9f ? mix.Peak / peak : 1;
        // Rounding only ever keeps the order of magnitudes, so the loudest sample is still the loudest once scaled.
        float compactPeak = peak * level;
        toSteps = compactPeak > 0 ? short.MaxValue / compactPeak : 0;
        StepSize = compactPeak / short.MaxValue;
    }

    /// <summary>Starts a fresh stream at <paramref name="frame"/> of its first pass, in silence.</summary>
    void StartAt(long frame)
    {
        time = frame;
        while (cursor < byStart.Length && byStart[cursor].At < frame)
            cursor++;
    }

    void Skip(long frames, Action? between)
    {
        while (frames > 0)
        {
            var b = Next((int)Math.Min(frames, BlockFrames));
            if (b.IsEmpty)
                return;
            between?.Invoke();
            frames -= b.Length / 2;
        }
    }

    /// <summary>
    /// Synthesises up to <paramref name="maxFrames"/> more frames as 16-bit steps into <paramref name="steps"/>
    /// (interleaved stereo) and returns how many; 0 once a one-off piece has ended.
    /// </summary>
    public int Render(Span<short> steps, int maxFrames)
    {
        var b = Next(Math.Min(maxFrames, steps.Length / 2));
        for (int i = 0; i < b.Length; i++)
            steps[i] = AudioClip.Step(b[i] * level, toSteps);
        return b.Length / 2;
    }

    /// <summary>The next block, mixed and driven but not yet brought to its peak.</summary>
    ReadOnlySpan<float> Next(int maxFrames)
    {
        int n = (int)Math.Min(Math.Min(maxFrames, BlockFrames), FramesLeft);
        if (n <= 0)
            return default;
        long t0 = time;
        Begin(t0 + n);
        var m = block.AsSpan(0, n * 2);
        m.Clear();
        bool effects = line is not null || rooms is not null;
        if (effects)
        {
            foreach (var s in sounding)
                if (s.Note.Track.Send > 0)
                    Add(m, s, t0, s.Note.Track.SendGain, s.Note.Track.SendPan);
            if (line is not null)
                Echo(m);
            if (rooms is not null)
                foreach (var r in rooms)
                    r.Process(m, roomWet);
        }
        foreach (var s in sounding)
        {
            var t = s.Note.Track;
            Add(m, s, t0, t.Gain, t.Pan);
            if (effects && t.Send > 0)
                Add(m, s, t0, -t.SendGain, t.SendPan);
        }
        End(t0 + n);
        Filter(m);
        if (!Loop)
            FadeEdges(m, t0);
        if (mix.Drive > 0)
            Synth.Distort(m, mix.Drive, mix.DriveMix);
        time += n;
        return m;
    }

    /// <summary>Starts every note that begins before <paramref name="until"/>, keeping them in play order.</summary>
    void Begin(long until)
    {
        if (byStart.Length == 0)
            return;
        while (true)
        {
            if (cursor == byStart.Length)
            {
                if (!Loop)
                    return;
                cursor = 0;
                cursorBase += PassFrames;
            }
            var note = byStart[cursor];
            long start = cursorBase + note.At;
            if (start >= until)
                return;
            cursor++;
            var s = new Sounding(note, start, note.Play());
            int at = sounding.Count;
            while (at > 0 && sounding[at - 1].Note.Order > note.Order)
                at--;
            sounding.Insert(at, s);
        }
    }

    /// <summary>Lets go of the notes that have ended by <paramref name="until"/>.</summary>
    void End(long until)
    {
        for (int i = sounding.Count - 1; i >= 0; i--)
            if (sounding[i].Start + sounding[i].Samples.Length <= until)
            {
                SynthBuffers.GiveBackNote(sounding[i].Samples);
                sounding.RemoveAt(i);
            }
    }

    /// <summary>Gives the sounding notes' buffers back for reuse; the stream is done with.</summary>
    public void Dispose()
    {
        foreach (var s in sounding)
            SynthBuffers.GiveBackNote(s.Samples);
        sounding.Clear();
    }

    static void Add(Span<float> m, Sounding s, long t0, float gain, float pan)
    {
        var (gl, gr) = Synth.PanGains(gain, pan);
        int frames = m.Length / 2;
        int from = (int)Math.Max(0, t0 - s.Start);
        int to = (int)Math.Min(s.Samples.Length, t0 + frames - s.Start);
        var mono = s.Samples;
        for (int i = from; i < to; i++)
        {
            int f = (int)(s.Start + i - t0);
            m[f * 2] += mono[i] * gl;
            m[f * 2 + 1] += mono[i] * gr;
        }
    }

    /// <summary>The ping-pong echo of the whole render, one frame at a time.</summary>
    void Echo(Span<float> m)
    {
        var l = line!;
        for (int f = 0; f < m.Length / 2; f++)
        {
            float d0 = l[linePos * 2];
            float d1 = l[linePos * 2 + 1];
            int i = f * 2;
            l[linePos * 2] = toneL.Process(m[i] + d1 * echoFeedback);
            m[i] += d1 * EchoWet;
            l[linePos * 2 + 1] = toneR.Process(m[i + 1] + d0 * echoFeedback);
            m[i + 1] += d0 * EchoWet;
            linePos = (linePos + 1) % delay;
        }
    }

    void Filter(Span<float> m)
    {
        float r = 1 - MathF.Tau * DcCutHz / Synth.SampleRate;
        for (int i = 0; i + 1 < m.Length; i += 2)
        {
            float x = m[i];
            float y = x - dcInL + r * dcOutL;
            dcInL = x;
            dcOutL = y;
            m[i] = y;
            x = m[i + 1];
            y = x - dcInR + r * dcOutR;
            dcInR = x;
            dcOutR = y;
            m[i + 1] = y;
        }
        for (int i = 0; i + 1 < m.Length; i += 2)
        {
            m[i] = topL.Process(m[i]);
            m[i + 1] = topR.Process(m[i + 1]);
        }
    }

    /// <summary>A one-off piece's raised-cosine fades at its first and last frames, as the whole render has them.</summary>
    void FadeEdges(Span<float> m, long t0)
    {
        int frames = PassFrames;
        int fin = Math.Min(frames / 2, (int)(FadeInSeconds * Synth.SampleRate));
        int fout = Math.Min(frames / 2, (int)(FadeOutSeconds * Synth.SampleRate));
        for (int f = 0; f < m.Length / 2; f++)
        {
            int at = (int)(t0 + f);
            if (at < fin)
            {
                float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * at / fin);
                m[f * 2] *= g;
                m[f * 2 + 1] *= g;
            }
            int back = frames - 1 - at;
            if (back < fout)
            {
                float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * back / fout);
                m[f * 2] *= g;
                m[f * 2 + 1] *= g;
            }
        }
    }

    /// <summary>A note being played: what it is, its first frame and its samples.</summary>
    sealed record Sounding(Sequencer.ScheduledNote Note, long Start, float[] Samples);

    /// <summary>One side's room, stepped by the whole render's own filter.</summary>
    sealed class Room
    {
        readonly int channel;
        readonly RoomFilter filter;

        public Room(int channel)
            : this(channel, new RoomFilter(channel, RoomSize, RoomDamping)) { }

        Room(int channel, RoomFilter filter)
        {
            this.channel = channel;
            this.filter = filter;
        }

        public Room Clone() => new(channel, filter.Clone());

        public long Floats => filter.Floats;

        public void Process(Span<float> m, float wet)
        {
            for (int i = channel; i < m.Length; i += 2)
                m[i] += filter.Step(m[i] * 0.25f) * wet;
        }
    }
}
