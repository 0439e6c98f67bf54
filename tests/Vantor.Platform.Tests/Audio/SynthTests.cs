/*
 * Exercises the sound code from single oscillators, envelopes and filters up to whole pieces
 * rendered by a Sequencer, compacted into 16-bit clips, or streamed through a TunePlayer's ring.
 * Most checks render the same sound by two routes, such as fresh against reused buffers or whole
 * against streamed, and compare the samples, so random seeds are fixed wherever noise is involved.
 * SoundBank is static and carries its state from test to test, which is why each test registers
 * ids of its own. The player tests keep to one order of calls: register, RenderAll, Claim, then
 * Fill and Consume in turns, and Close last. Buffer reuse is switched on by a scope that must be
 * disposed, so those tests do it in a finally block.
 */
using Vantor.Platform.Audio;

namespace Vantor.Platform.Tests.Audio;

public sealed class SynthTests
{
    [Theory]
    [InlineData(Wave.Sine)]
    [InlineData(Wave.Square)]
    [InlineData(Wave.Saw)]
    [InlineData(Wave.Triangle)]
    [InlineData(Wave.Pulse)]
    public void Oscillators_repeat_at_their_frequency_within_full_scale(Wave wave)
    {
        // The oscillator carries its phase from one Next call to the next, so the samples must be
        // drawn once and in order; ToArray fixes them for the three checks below.
        var osc = new Oscillator(wave);
        // 480 Hz: exactly 100 samples a cycle.
        var samples = Enumerable.Range(0, 1000).Select(_ => osc.Next(480)).ToArray();
        // The bound is 1.2 rather than 1, so a waveform may overshoot full scale a little around
        // its steps without failing.
        Assert.All(samples, s => Assert.InRange(s, -1.2f, 1.2f));
        // Compares the fourth cycle with the fifth, sample by sample to two decimals: sample 300
        // against 400, up to 399 against 499. The first three cycles are left out, so a start-up
        // transient does not count.
        for (int i = 300; i < 400; i++)
            Assert.Equal(samples[i], samples[i + 100], 2);
        // Silence would pass both checks above, so the level must also show that a wave was
        // produced.
        Assert.True(Synth.Rms(samples) > 0.3f);
    }

    [Fact]
    public void Envelope_rises_holds_and_releases_to_silence()
    {
        // Attack 0.01 s, decay 0.1 s, sustain level 0.5 and release 0.2 s, on a note held for 0.5
        // s. The attack peaks at 0.01 s, the decay is over by about 0.11 s, and the release runs
        // from 0.5 s to 0.7 s.
        var env = Envelope.Adsr(0.01f, 0.1f, 0.5f, 0.2f, noteSeconds: 0.5f);
        Assert.Equal(0, env.At(0), 3);
        Assert.Equal(1, env.At(0.01f), 2);
        Assert.Equal(0.5f, env.At(0.3f), 3);
        // Halfway through the release the level must lie below the sustain but not yet at zero;
        // the range leaves the shape of the curve open.
        Assert.InRange(env.At(0.6f), 0.01f, 0.5f);
        Assert.Equal(0, env.At(0.71f), 3);
        // The length is the held note plus the release: 0.5 + 0.2 = 0.7 s. The check before it
        // samples just past that end.
        Assert.Equal(0.7f, env.Length, 3);
    }

    [Theory]
    [InlineData(FilterKind.LowPass, 200, 0.9f)]
    [InlineData(FilterKind.LowPass, 8000, 0.1f)]
    [InlineData(FilterKind.HighPass, 200, 0.1f)]
    [InlineData(FilterKind.HighPass, 8000, 0.9f)]
    [InlineData(FilterKind.BandPass, 1000, 0.9f)]
    [InlineData(FilterKind.BandPass, 8000, 0.1f)]
    public void Biquads_pass_and_stop_where_they_should(
        FilterKind kind,
        float toneHz,
        float expectedRatio
    )
    {
        // The cutoff, or centre for the band-pass, is 1000 Hz for each case. The tones at 200 and
        // 8000 Hz therefore lie well to either side of it, and the band-pass is also tried at its
        // very centre.
        var filter = new Biquad(kind, 1000, 0.707f);
        var tone = new Oscillator(Wave.Sine);
        // A quarter of a second of tone, stored in an array because it is read twice, by the
        // filter and by the level measurement. A lazy sequence would run the oscillator on and
        // give the second reader other samples.
        var input = Enumerable
            .Range(0, Synth.SampleRate / 4)
            .Select(_ => tone.Next(toneHz))
            .ToArray();
        // Process keeps state between samples, so the one filter instance has to see the input
        // once, in order.
        var output = input.Select(filter.Process).ToArray();
        // Both levels skip the first 2000 samples, where the filter is still settling from its
        // zero state and would blur the ratio.
        float ratio = Synth.Rms(output.AsSpan(2000)) / Synth.Rms(input.AsSpan(2000));
        // The expected ratio only chooses the side: above 0.5 the tone must keep more than 0.6 of
        // its level, otherwise it must fall below 0.2. A case given as 0.9 is thus not held to
        // 0.9.
        if (expectedRatio > 0.5f)
            Assert.True(ratio > 0.6f, $"ratio {ratio}");
        else
            Assert.True(ratio < 0.2f, $"ratio {ratio}");
    }

    [Fact]
    public void Looping_sequencer_render_is_seamless_and_as_long_as_its_bars()
    {
        // Two bars of four beats at 120 beats a minute last 8 × 0.5 = 4 seconds, the length
        // checked below.
        var seq = new Sequencer(120, 2);
        Instrument ping = (hz, s, v) =>
            new SoundBuilder(0.8f).Tone(Wave.Triangle, hz, Envelope.Perc(0.002f, 0.7f), v).Samples;
        seq.Track(ping, Pattern.Hits("x...x...x...x..."), 0.5f);
        var stereo = seq.Render(loop: true, room: 0.3f);
        // The render is interleaved stereo, so its frames are half its length. A looping render
        // adds no tail after the last bar.
        Assert.Equal(Synth.Frames(4), stereo.Length / 2);
        // The last note's tail wraps into the start, so the loop's end flows into its start.
        float seam = MathF.Abs(stereo[^2] - stereo[0]);
        Assert.True(seam < 0.02f, $"seam {seam}");
    }

    [Fact]
    public void A_recipe_renders_the_same_after_other_sounds_have_used_the_borrowed_buffers()
    {
        // Layers a detuned saw, an FM tone and band-passed noise, so that several kinds of working
        // buffer are borrowed in one note. The fixed seed makes the noise repeat; without it no
        // two renders could be equal.
        float[] Note(float hz, float seconds, float velocity) =>
            new SoundBuilder(seconds + 0.3f, seed: 5)
                .Tone(Wave.Saw, hz, Envelope.Perc(0.01f, seconds), velocity, detuneCents: 8)
                .Fm(hz, 2, Envelope.Perc(0.002f, 0.2f), 3, Envelope.Perc(0.005f, 0.4f), 0.5f)
                .Noise(Envelope.Perc(0.001f, 0.1f), 0.3f, start: 0.05f, filter: Filter.Band(2000))
                .Build();
        float[] Tune()
        {
            var seq = new Sequencer(120, 2);
            seq.Track(Note, Pattern.Hits("x..x..x.x...x..."), 0.5f);
            return seq.Render(loop: true, echoSeconds: 0.25f, room: 0.5f);
        }
        // Both references are taken before the pool is disturbed. They must be arrays that the
        // later renders do not write to, or the comparisons would prove nothing.
        var first = Tune();
        var firstNote = Note(220, 0.5f, 1);
        // Long and short sounds in between leave the pool's buffers dirty and of every size.
        for (int i = 0; i < 5; i++)
            Note(110 * (i + 1), 0.1f + i * 0.4f, 0.7f);
        // Compares for exact equality, with no tolerance: one stale sample left in a borrowed
        // buffer is enough to fail.
        Assert.Equal(first, Tune());
        Assert.Equal(firstNote, Note(220, 0.5f, 1));
        // Two silent renders would also be equal, so the tune must contain something audible.
        Assert.Contains(first, v => MathF.Abs(v) > 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_piece_rendered_as_a_clip_in_borrowed_scratch_matches_its_plain_render(bool loop)
    {
        Instrument pluck = (hz, s, v) =>
            new SoundBuilder(s + 0.4f)
                .Tone(Wave.Saw, hz, Envelope.Perc(0.003f, s + 0.3f), v)
                .Samples;
        // Builds a new sequencer for each render, so the pieces differ in bars alone and share no
        // sequencer state.
        Sequencer Piece(int bars)
        {
            var seq = new Sequencer(120, bars);
            seq.Track(pluck, Pattern.Hits("x..x..x.x...x..x"), 0.5f, pan: 0.4f, send: 0.5f);
            return seq;
        }
        // The same mastering step is given to RenderClip as its finish and applied by hand to the
        // plain render, so both are normalised to a peak of 0.85 before they are compared.
        static void Master(Span<float> mix) => Synth.Normalise(mix, 0.85f);
        // A longer piece first leaves the scratch dirty past the shorter one's end.
        Piece(4).RenderClip(loop, echoSeconds: 0.375f, room: 0.4f, finish: Master);
        var plain = Piece(2).Render(loop, echoSeconds: 0.375f, room: 0.4f);
        Master(plain);
        var clip = Piece(2).RenderClip(loop, echoSeconds: 0.375f, room: 0.4f, finish: Master);

        Assert.True(clip.IsCompact);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(plain.Length, clip.Length);
        // One 16-bit step of a clip whose peak is 0.85: 0.85 / 32767, about 0.000026. Compacting
        // rounds to such steps, so the two renders may differ by that much and no more.
        float step = 0.85f / short.MaxValue;
        for (int i = 0; i < plain.Length; i++)
            Assert.Equal(plain[i], clip[i], step);
    }

    [Fact]
    public void The_room_added_to_another_buffer_is_what_it_adds_in_place()
    {
        var dry = new SoundBuilder(0.5f).Noise(Envelope.Perc(0.001f, 0.2f)).Samples;
        // Reverb writes into the buffer it is given, so the in-place run works on a copy and the
        // dry samples stay available for the second run and the subtraction.
        var inPlace = (float[])dry.Clone();
        AudioEffects.Reverb(inPlace, 0.6f, 0.5f, wrap: true);
        var added = new float[dry.Length];
        AudioEffects.Reverb(dry, 0.6f, 0.5f, wrap: true, into: added);
        // If the effect added nothing, both sides of the comparison below would be zero and it
        // would pass without testing the room.
        Assert.Contains(added, v => MathF.Abs(v) > 1e-3f);
        // In place, the buffer ends up as dry plus room, so taking the dry samples away leaves
        // what the other call should have written to its target. The small tolerance covers the
        // rounding of that addition and subtraction.
        for (int i = 0; i < dry.Length; i++)
            Assert.Equal(inPlace[i] - dry[i], added[i], 1e-5f);
    }

    [Theory]
    [InlineData(1f, 1)]
    [InlineData(0.001f, 1)]
    [InlineData(1.6f, 2)]
    public void A_compact_clip_keeps_its_samples_to_within_a_step_of_its_peak(
        float level,
        int channels
    )
    {
        var tone = new Oscillator(Wave.Saw);
        // The levels cover full scale, a very quiet clip and one beyond ±1, since compacting has
        // to scale by the clip's own peak rather than clip at 1.
        var floats = Enumerable
            .Range(0, 4800 * channels)
            .Select(_ => level * tone.Next(330))
            .ToArray();
        // One sample that is not a number must come out as 0 and must not spoil the peak by which
        // the others are scaled.
        floats[7] = float.NaN;
        var compact = new AudioClip(floats, channels).Compact();
        Assert.True(compact.IsCompact);
        Assert.Equal(channels, compact.Channels);
        Assert.Equal(floats.Length, compact.Length);
        // Each sample takes two bytes, counted over all channels: 4800 stereo frames are 9600
        // samples and 19200 bytes.
        Assert.Equal(floats.Length * 2L, compact.Bytes);
        float peak = floats.Where(float.IsFinite).Max(MathF.Abs);
        // Half a 16-bit step of the clip's own peak: a quiet clip is as fine-grained as a loud one.
        float tolerance = peak / short.MaxValue * 0.51f;
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(i == 7 ? 0 : floats[i], compact[i], tolerance);
        // The indexer and the Samples array must decode a stored value to the same float.
        Assert.Equal(compact[100], compact.Samples[100]);
        // The mixer's read past either end is silence, not another clip's memory.
        Assert.Equal(0, compact[floats.Length]);
        Assert.Equal(0, compact[-1]);
        // A silent clip has a peak of zero, so scaling by the peak must not turn its samples into
        // NaN.
        var silent = new AudioClip(new float[10]).Compact();
        Assert.All(silent.Samples, v => Assert.Equal(0, v));
    }

    [Fact]
    public void Pieces_of_music_render_one_at_a_time_in_the_background_beside_the_other_sounds()
    {
        // Shared by the render threads: playing counts the pieces being rendered now, and most
        // keeps the highest count seen. Both are changed only through interlocked operations.
        int playing = 0,
            most = 0;
        AudioClip Piece()
        {
            // Uses the value that Increment returns; reading the counter again could miss an
            // overlap that another thread has already ended.
            int now = Interlocked.Increment(ref playing);
            InterlockedMax(ref most, now);
            // Holds the piece open for 60 ms, so that a second one started in parallel would
            // overlap it and be counted.
            Thread.Sleep(60);
            Interlocked.Decrement(ref playing);
            return new AudioClip(new float[480]);
        }
        var music = SoundSettings.Default with { Music = true };
        string[] pieces = ["T_PieceA", "T_PieceB", "T_PieceC"];
        foreach (var id in pieces)
            SoundBank.Register(id, Piece, music);
        SoundBank.Register("T_Blip", () => new AudioClip(new float[48]));

        SoundBank.StartBackgroundRendering();
        // The deadline turns a bank that never gets ready into a failed assertion instead of a
        // hanging test run.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!SoundBank.IsReady && waited.ElapsedMilliseconds < 10_000)
            Thread.Sleep(5);

        Assert.True(SoundBank.IsReady);
        // Exactly 1: a 0 would mean that no piece was rendered, a 2 that two ran at once.
        Assert.Equal(1, most);
        // The pieces return plain float clips, so a compact result shows that the bank did the
        // compacting.
        Assert.All(pieces, id => Assert.True(SoundBank.Render(id).IsCompact));
    }

    [Fact]
    public void The_bank_waits_while_a_load_is_built_except_for_a_sound_asked_for()
    {
        Engine.Boot();
        Scenes.Register("T_Arena", () => new SceneObject("T_Floor"));
        Scenes.LoadNow("T_Arena");
        // Asked for first: a bank that an earlier test already set going queues what is registered at once.
        var load = Scenes.Load("T_Arena");
        SoundBank.Register("T_Later", () => new AudioClip(new float[48]));
        SoundBank.Register("T_Asked", () => new AudioClip(new float[48]));
        SoundBank.StartBackgroundRendering();
        // Requests one variant by hand; T_Later is registered in the same way but not requested,
        // which makes it the control.
        SoundBank.Request(SoundBank.Find("T_Asked")!.Variants[0]);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (
            SoundBank.Find("T_Asked")!.Variants[0].Clip is null
            && waited.ElapsedMilliseconds < 10_000
        )
            Thread.Sleep(5);
        // Once the requested sound is there, the bank gets another 100 ms in which it could
        // wrongly go on to T_Later. Without this wait the null check below could pass merely by
        // being early.
        Thread.Sleep(100);

        Assert.NotNull(SoundBank.Find("T_Asked")!.Variants[0].Clip);
        Assert.Null(SoundBank.Find("T_Later")!.Variants[0].Clip);
        // The load advances only as the engine ticks, and the waiting above ticked nothing, so it
        // was still pending. Ten ticks bound the loop, and one more follows before the bank is
        // expected to finish.
        for (int i = 0; i < 10 && !load.IsDone; i++)
            Engine.Tick(1 / 60f);
        Engine.Tick(1 / 60f);
        waited.Restart();
        while (!SoundBank.IsReady && waited.ElapsedMilliseconds < 10_000)
            Thread.Sleep(5);
        Assert.True(SoundBank.IsReady);
    }

    /// <summary>
    /// Raises target to value if value is greater, without a lock. With target 1 and value 2, the
    /// exchange stores 2 and returns. If another thread stored 3 in between, the exchange yields 3
    /// rather than the 1 seen, the loop reads again, and it ends because 3 is not below 2.
    /// </summary>
    static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value)
            if (Interlocked.CompareExchange(ref target, value, seen) == seen)
                return;
    }

    [Theory]
    [InlineData(true, 0.375f)]
    [InlineData(false, 0f)]
    [InlineData(false, 0.375f)]
    public void A_streamed_tune_matches_its_whole_render_over_its_seam(bool loop, float echo)
    {
        Instrument pad = (hz, s, v) =>
            new SoundBuilder(s + 0.6f, seed: 3)
                .Tone(Wave.Saw, hz, Envelope.Perc(0.01f, s + 0.5f), v, detuneCents: 7)
                .Noise(Envelope.Perc(0.001f, 0.05f), 0.2f * v)
                .Samples;
        // Longer than a loop's unheard run-in, so that the stream's start is settled from part of a pass only.
        var seq = new Sequencer(120, 9);
        // Nine bars of sixteen steps make 144 steps. The line added next starts a note at step 142
        // and holds it for 6, so it sounds 4 steps past the end.
        seq.Track(pad, Pattern.Hits("x..x..x.x...x..x"), 0.5f, pan: 0.4f, send: 0.5f);
        // A long last note rings on over the seam, into the next pass's start.
        seq.Line(pad, [new Note(142, 52, 6), new Note(0, 64, 2, 0.6f)], 0.4f, pan: -0.3f, send: 0);
        var tune = new Tune(
            seq,
            new TuneMix
            {
                Loop = loop,
                EchoSeconds = echo,
                EchoFeedback = 0.35f,
                Room = 0.4f,
                TailSeconds = 1.2f,
                Drive = 1.1f,
                DriveMix = 0.3f,
                Peak = 0.85f,
            }
        );
        var whole = tune.RenderClip();

        // A loop is compared over three passes, so its seam is crossed twice and later passes are
        // seen with the tails of earlier ones. A piece that ends has just one pass.
        var (largest, differing, samples) = TuneStream.Difference(tune, whole, loop ? 3 : 1);

        Assert.Equal(whole.Length * (loop ? 3L : 1L), samples);
        // Only a loop's tails are summed in another order (from every earlier pass), which can tip a rounding.
        Assert.True(
            largest <= (loop ? 1.01f : 0),
            $"largest {largest} steps, {differing} of {samples} differ"
        );
        // Bounds how many samples may be off as well as how far: under one in a hundred. For a
        // piece that does not loop, the check above already demands an exact match.
        Assert.True(differing < samples / 100, $"{differing} of {samples} differ");
    }

    [Fact]
    public void A_tune_play_holds_no_more_than_its_ring_and_ends_with_its_piece()
    {
        // One bar at 240 beats a minute lasts one second, so a looping play wraps many times
        // within the rounds below.
        var seq = new Sequencer(240, 1);
        seq.Track(
            (hz, s, v) =>
                new SoundBuilder(s + 0.1f).Tone(Wave.Sine, hz, Envelope.Perc(0.005f, s), v).Samples,
            Pattern.Hits("x.x.x.x.x.x.x.x."),
            0.5f
        );
        SoundBank.Register(
            "Test_StreamedLoop",
            () =>
                new Tune(
                    seq,
                    new TuneMix
                    {
                        Loop = true,
                        Room = 0.2f,
                        Peak = 0.8f,
                    }
                )
        );
        SoundBank.Register(
            "Test_StreamedOnce",
            () => new Tune(seq, new TuneMix { Room = 0.2f, TailSeconds = 0.5f })
        );
        SoundBank.RenderAll();
        foreach (
            var (id, loop) in new[] { ("Test_StreamedLoop", true), ("Test_StreamedOnce", false) }
        )
        {
            var variant = SoundBank.Find(id)!.Variants[0];
            var player = new TunePlayer(variant);
            Assert.True(player.Claim());
            // Frames consumed so far. A looping play has no end to reach, so the limit of 200
            // rounds is what stops it.
            long read = 0;
            // The reader takes a little less than the filler makes, so the ring runs full and must hold back.
            for (int round = 0; round < 200 && read < player.Total; round++)
            {
                Assert.True(player.Fill());
                // What is written but not yet read must fit in the ring; more would overwrite
                // frames the reader still needs.
                Assert.InRange(player.Written - read, 0, TunePlayer.RingFrames);
                // Reads a third of a ring at a time, but never past what has been written.
                read = Math.Min(player.Written, read + TunePlayer.RingFrames / 3);
                player.Consume(read);
            }
            // A loop reports the largest long as its total, meaning no end; a piece played once
            // ends after the frames of its single pass.
            if (loop)
                Assert.Equal(long.MaxValue, player.Total);
            else
                Assert.Equal(variant.Template!.PassFrames, player.Total);
            // A frame in the ring is two 16-bit channels, 4 bytes. The rest of the allowance is
            // tied to the size of the template, not to how long the play has run.
            Assert.True(player.Bytes <= TunePlayer.RingFrames * 4L + variant.Template!.Bytes * 2);
            player.Close();
            Assert.False(player.Fill());
            Assert.Equal(0, player.Bytes);
        }
    }

    [Fact]
    public void A_buffer_given_back_twice_is_lent_to_one_sound_only()
    {
        var reuse = SynthBuffers.ReuseNotes();
        try
        {
            var note = SynthBuffers.NewSamples(480);
            SynthBuffers.GiveBackNote(note);
            // The second return must be ignored. Were the buffer listed twice, the two requests
            // that follow would both receive it and two sounds would write over each other.
            SynthBuffers.GiveBackNote(note);
            Assert.Same(note, SynthBuffers.NewSamples(480));
            Assert.NotSame(note, SynthBuffers.NewSamples(480));
        }
        finally
        {
            reuse.Dispose();
        }
    }

    [Fact]
    public void A_sounds_variants_render_the_same_whether_their_buffers_are_reused_or_fresh()
    {
        // Layers and finished sounds go back for the next variant of the same lengths: what is lent again must
        // start silent and must never be one that a variant still holds.
        Func<AudioClip> Variant(int v) =>
            () =>
                new SoundBuilder(0.6f, (uint)(11 + v))
                    .Tone(Wave.Saw, 220 + 30 * v, Envelope.Perc(0.01f, 0.4f), 0.4f)
                    .Layer(
                        new SoundBuilder(0.3f, (uint)(5 + v))
                            .Noise(Envelope.Perc(0.001f, 0.2f), filter: Filter.Band(2000))
                            .Build(),
                        0.5f,
                        0.1f
                    )
                    .Layer(
                        new SoundBuilder(0.3f, (uint)(7 + v))
                            .Fm(
                                440,
                                2,
                                Envelope.Perc(0.001f, 0.2f),
                                3,
                                Envelope.Perc(0.001f, 0.25f)
                            )
                            .Build(),
                        0.3f,
                        0.2f
                    )
                    .Reverb(0.4f, 0.2f)
                    .Build();
        // The reference clips are built by calling the recipes directly, outside the bank, and
        // compacted so that they go through the same 16-bit rounding as the bank's clips.
        var fresh = Enumerable.Range(0, 3).Select(v => Variant(v)().Compact().Samples).ToArray();

        SoundBank.Register("T_ReusedVariants", [Variant(0), Variant(1), Variant(2)]);
        SoundBank.RenderAll();

        for (int v = 0; v < 3; v++)
            Assert.Equal(fresh[v], SoundBank.Render("T_ReusedVariants", v).Samples);
    }

    [Fact]
    public void A_pool_hands_a_note_on_until_it_lets_go_and_keeps_none_after()
    {
        // A play keeps its notes while it sounds; winding down, it must hand none on to the next piece, nor keep
        // the notes its last moments give back.
        var pool = new NotePool();
        // While this scope is open, buffers given back on this thread go to the pool passed in.
        var reuse = SynthBuffers.ReuseNotes(pool);
        try
        {
            var note = SynthBuffers.NewSamples(480);
            // Leaves a mark in the buffer, so the check after it is lent again shows that it was
            // cleared.
            note[7] = 1;
            SynthBuffers.GiveBackNote(note);
            Assert.Equal(480 * sizeof(float), pool.Bytes);
            var again = SynthBuffers.NewSamples(480);
            Assert.Same(note, again);
            Assert.Equal(0, again[7]);

            SynthBuffers.GiveBackNote(again);
            // From here on the pool is empty and takes nothing more: the buffer it held is not
            // lent again, and neither is one given back afterwards.
            pool.LetGo();
            Assert.Equal(0, pool.Bytes);
            Assert.NotSame(note, SynthBuffers.NewSamples(480));
            SynthBuffers.GiveBackNote(note);
            Assert.NotSame(note, SynthBuffers.NewSamples(480));
        }
        finally
        {
            reuse.Dispose();
        }
        // The thread's own keeping comes back once the play's scope ends.
        var outside = SynthBuffers.NewSamples(240);
        SynthBuffers.GiveBackNote(outside);
        Assert.NotSame(outside, SynthBuffers.NewSamples(240));
    }

    /// <summary>A play, taken up by its voice, of a looping tune of sixteen short notes registered as <paramref name="id"/>.</summary>
    static TunePlayer ClaimedLoop(string id)
    {
        // Two bars at 240 beats a minute make a pass of two seconds, longer than the ring, so
        // filling the ring does not finish a pass.
        var seq = new Sequencer(240, 2);
        seq.Track(
            (hz, s, v) =>
                new SoundBuilder(s + 0.1f).Tone(Wave.Sine, hz, Envelope.Perc(0.005f, s), v).Samples,
            Pattern.Hits("x.x.x.x.x.x.x.x."),
            0.5f
        );
        SoundBank.Register(id, () => new Tune(seq, new TuneMix { Loop = true, Peak = 0.8f }));
        SoundBank.RenderAll();
        var player = new TunePlayer(SoundBank.Find(id)!.Variants[0]);
        Assert.True(player.Claim());
        return player;
    }

    [Fact]
    public void A_wound_down_play_renders_its_fade_then_lets_go_of_its_stream_and_notes()
    {
        var player = ClaimedLoop("Test_WoundDownLoop");
        long read = 0;
        // The reader takes a quarter of the ring per round, so the ring is kept topped up and is
        // full when the fade is asked for.
        for (int round = 0; round < 20; round++)
        {
            Assert.True(player.Fill());
            read = Math.Min(player.Written, read + TunePlayer.RingFrames / 4);
            player.Consume(read);
        }
        Assert.Equal(long.MaxValue, player.Total);

        long held = player.Written;
        player.WindDown(0.1f);
        // A later, longer fade does not put the end back.
        player.WindDown(5);
        // Twenty quarter-ring reads cover five rings, far more than the one still waiting, so the
        // play is drained to its end. Fill goes on returning true until Close.
        for (int round = 0; round < 20; round++)
        {
            Assert.True(player.Fill());
            read = Math.Min(player.Written, read + TunePlayer.RingFrames / 4);
            player.Consume(read);
        }
        // The ring was full a second ahead when the fade began: nothing more was rendered, and the play ends there.
        Assert.Equal(held, player.Written);
        Assert.Equal(held, player.Total);
        // Only the ring is still held, two 16-bit channels a frame; the stream and its notes no
        // longer count.
        Assert.Equal(TunePlayer.RingFrames * 2L * sizeof(short), player.Bytes);
        player.Close();
        Assert.False(player.Fill());
        Assert.Equal(0, player.Bytes);
    }

    [Fact]
    public void A_play_wound_down_early_renders_only_as_far_as_its_fade()
    {
        var player = ClaimedLoop("Test_WoundDownEarly");
        // Called before the first Fill, so nothing has been rendered ahead and the fade alone
        // decides where the play ends.
        player.WindDown(0.1f);
        for (int round = 0; round < 5; round++)
            Assert.True(player.Fill());
        // A tenth of a second's fade and a quarter second to spare, not the ring's whole second.
        Assert.InRange(player.Total, Synth.SampleRate * 0.35 - 1, Synth.SampleRate * 0.35 + 1);
        Assert.Equal(player.Total, player.Written);
        player.Close();
        Assert.False(player.Fill());
    }
}
