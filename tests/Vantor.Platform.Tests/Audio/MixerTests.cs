using System.Numerics;
using Vantor.Platform.Audio;

namespace Vantor.Platform.Tests.Audio;

using Audio = Vantor.Platform.Audio.Audio;

public sealed class MixerTests
{
    const int Rate = Synth.SampleRate;
    const float Master = 0.8f;

    public MixerTests()
    {
        Engine.Boot();
        Drain();
        Register("T_Quarter", 0.25f);
        Register("T_Full", 1f);
        Register("T_Long", 0.25f, seconds: 30);
        SoundBank.Register(
            "T_Loop",
            () => Constant(0.25f, 0.5f),
            SoundSettings.Default with
            {
                Loop = true,
                PitchVariation = 0,
            }
        );
        foreach (var tune in (string[])["T_MusicA", "T_MusicB"])
            SoundBank.Register(
                tune,
                () => Constant(0.25f, 5),
                SoundSettings.Default with
                {
                    Music = true,
                    Loop = true,
                    Bus = AudioBus.Music,
                    PitchVariation = 0,
                }
            );
        SoundBank.Register(
            "T_Steps",
            [() => Constant(0.1f, 1), () => Constant(0.2f, 1), () => Constant(0.3f, 1)],
            SoundSettings.Default with
            {
                Order = VariantOrder.Sequence,
                PitchVariation = 0,
                RepeatSeconds = 0,
            }
        );
        SoundBank.Register(
            "T_Tone",
            () => Tone(6000, 0.5f, 1),
            SoundSettings.Default with
            {
                PitchVariation = 0,
            }
        );
        SoundBank.RenderAll();
    }

    static AudioClip Constant(float level, float seconds) =>
        Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray();

    static AudioClip Tone(float hz, float level, float seconds) =>
        Enumerable
            .Range(0, (int)(seconds * Rate))
            .Select(i => level * MathF.Sin(MathF.Tau * hz * i / Rate))
            .ToArray();

    static void Register(string id, float level, float seconds = 1) =>
        SoundBank.Register(
            id,
            () => Constant(level, seconds),
            SoundSettings.Default with
            {
                PitchVariation = 0,
                MaxInstances = 16,
                RepeatSeconds = 0,
            }
        );

    /// <summary>Renders some time and returns the left channel's level at the end, once fades have settled.</summary>
    static float SettledLevel(float seconds = 0.25f)
    {
        var buffer = new float[(int)(seconds * Rate) * 2];
        Audio.Mixer.Render(buffer, Rate);
        return buffer[^2];
    }

    /// <summary>Runs frames with the mixer rendering alongside, as the audio thread would.</summary>
    static void Run(int frames)
    {
        var buffer = new float[Rate / 60 * 2];
        for (int i = 0; i < frames; i++)
        {
            Engine.Tick(1 / 60f);
            Audio.Mixer.Render(buffer, Rate);
        }
    }

    static void Drain() => Audio.Mixer.Render(new float[Rate / 5 * 2], Rate);

    [Fact]
    public void Voices_sum_and_buses_and_snapshots_scale_them()
    {
        Audio.Play("T_Long");
        Audio.Play("T_Long");
        Assert.Equal(0.5f * Master, SettledLevel(), 3);
        Audio.SetBusVolume(AudioBus.Sfx, -6.0206f);
        Assert.Equal(0.25f * Master, SettledLevel(), 3);
        Audio.SetBusMuted(AudioBus.Sfx, true);
        Assert.Equal(0, SettledLevel(), 4);
        Audio.SetBusMuted(AudioBus.Sfx, false);
        Audio.SetBusVolume(AudioBus.Sfx, 0);
        Audio.DefineSnapshot("T_Quiet", new AudioSnapshot(SfxDecibels: -12.0412f));
        Audio.TransitionTo("T_Quiet", 0.05f);
        Assert.Equal(0.125f * Master, SettledLevel(), 3);
        // A snapshot leaves the bus's own level as it was.
        Assert.Equal(0, Audio.GetBusVolume(AudioBus.Sfx));
        Audio.TransitionTo("Normal", 0);
        Assert.Equal(0.5f * Master, SettledLevel(), 3);
    }

    [Fact]
    public void Snapshot_low_pass_muffles_high_sounds()
    {
        Audio.Play("T_Tone");
        var open = new float[Rate / 5 * 2];
        Audio.Mixer.Render(open, Rate);
        Audio.DefineSnapshot("T_Muffled", new AudioSnapshot(SfxLowPassHz: 400));
        Audio.TransitionTo("T_Muffled", 0);
        var muffled = new float[Rate / 5 * 2];
        Audio.Mixer.Render(muffled, Rate);
        Audio.Mixer.Render(muffled, Rate);
        Assert.True(Synth.Rms(muffled) < Synth.Rms(open) * 0.1f);
    }

    [Fact]
    public void Limiter_keeps_ten_loud_fighters_under_full_scale()
    {
        var noise = new GameRandom(5);
        SoundBank.Register(
            "T_Noise",
            () => Enumerable.Range(0, Rate).Select(_ => noise.Range(-1f, 1f)).ToArray(),
            SoundSettings.Default with
            {
                MaxInstances = 16,
            }
        );
        SoundBank.RenderAll();
        for (int i = 0; i < 10; i++)
        {
            Audio.Play("T_Full");
            Audio.Play("T_Noise", pitch: 0.8f + i * 0.05f);
        }
        var buffer = new float[Rate * 2];
        Audio.Mixer.Render(buffer, Rate);
        float peak = Synth.Peak(buffer);
        Assert.True(peak < 1, $"peak {peak}");
        Assert.True(peak > 0.8f, $"peak {peak}");
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(24, 0.25f)]
    [InlineData(40, 0)]
    public void Positional_sounds_fade_with_distance_from_the_listener(float distance, float gain)
    {
        Audio.Listener = new Vector3(10, 0, 10);
        // Default settings: full within 10 units (about the view's half-width), silent from 38, squared between.
        Audio.Play("T_Long", new Vector3(10, 0, 10 + distance));
        Assert.Equal(0.25f * Master * gain, SettledLevel(), 3);
    }

    [Fact]
    public void Attached_sound_follows_its_object()
    {
        var o = new SceneObject("runner");
        Audio.PlayAttached("T_Long", o.Transform);
        Run(1);
        Assert.Equal(0.25f * Master, SettledLevel(), 3);
        o.Transform.Position = new Vector3(0, 0, 50);
        Run(1);
        Assert.Equal(0, SettledLevel(), 3);
    }

    [Fact]
    public void Missing_id_is_silent_and_logged_once()
    {
        // The music stream may log from its own thread meanwhile.
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Log.AddSink((_, line) => lines.Enqueue(line));
        var a = Audio.Play("Nowhere");
        var b = Audio.Play("Nowhere", Vector3.One);
        var c = Audio.Play("Nowhere", (Vector3?)null);
        Assert.False(a.IsValid || b.IsValid || c.IsValid);
        Assert.Equal(0, SettledLevel(), 6);
        Assert.Single(lines, l => l.Contains("Nowhere"));
        Assert.Contains("Nowhere", Audio.MissingIds);
        Log.ClearSinks();
    }

    [Fact]
    public void One_shots_end_by_themselves_and_loops_until_stopped()
    {
        var shot = Audio.Play("T_Quarter");
        var loop = Audio.PlayLoop("T_Loop");
        Run(90);
        Assert.False(Audio.IsPlaying(shot));
        Assert.True(Audio.IsPlaying("T_Loop"));
        Assert.Equal(0.25f * Master, SettledLevel(), 3);
        Audio.Stop(loop);
        Assert.False(Audio.IsPlaying(loop));
        Assert.Equal(0, SettledLevel(), 4);
    }

    [Fact]
    public void Loops_end_with_their_scene()
    {
        Scenes.Register("T_One", () => new SceneObject("a"));
        Scenes.Register("T_Two", () => new SceneObject("b"));
        Scenes.LoadNow("T_One");
        Engine.Tick(1 / 60f);
        Audio.PlayLoop("T_Loop");
        var kept = Audio.PlayLoop("T_Loop", keepAcrossLoads: true);
        Engine.Tick(1 / 60f);
        Scenes.LoadNow("T_Two");
        Engine.Tick(1 / 60f);
        Assert.True(Audio.IsPlaying(kept));
        Audio.Stop(kept);
        Assert.False(Audio.IsPlaying("T_Loop"));
    }

    [Fact]
    public void Music_keeps_playing_when_asked_again_and_crossfades_to_another()
    {
        var first = Audio.PlayMusic("T_MusicA", 0.5f);
        Assert.Equal(first, Audio.PlayMusic("T_MusicA"));
        Assert.Equal(first, Audio.Play("T_MusicA"));
        Assert.Equal(0.25f * Master, SettledLevel(), 3);
        Audio.PlayMusic("T_MusicB", 0.5f);
        Assert.Equal("T_MusicB", Audio.CurrentMusic);
        Assert.False(Audio.IsPlaying(first));
        // Halfway through the fade both are sounding; afterwards only the new one is.
        Assert.InRange(SettledLevel(0.25f), 0.1f * Master, 0.25f * Master);
        Assert.Equal(0.25f * Master, SettledLevel(0.5f), 3);
        Audio.StopMusic("T_MusicA");
        Assert.Equal("T_MusicB", Audio.CurrentMusic);
        Audio.StopMusic();
        Assert.Null(Audio.CurrentMusic);
    }

    [Fact]
    public void Sequence_variants_play_in_turn_until_reset()
    {
        var played = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            var h = Audio.Play("T_Steps");
            played.Add(MathF.Round(SettledLevel() / Master, 2));
            Audio.Stop(h, 0.001f);
            Drain();
            if (i == 1)
                Audio.ResetVariant("T_Steps");
        }
        Assert.Equal([0.1f, 0.2f, 0.1f, 0.2f], played);
    }

    [Fact]
    public void Until_the_game_sets_it_the_listener_is_where_the_main_camera_looks()
    {
        var cam = new SceneObject("cam") { Tag = "MainCamera" };
        cam.AddComponent(new Vantor.Platform.Rendering.Camera());
        cam.Transform.Position = new Vector3(4, 10, -10);
        cam.Transform.LookAt(new Vector3(4, 0, 0));
        Engine.Tick(1 / 60f);
        Assert.True(
            Vector3.Distance(new Vector3(4, 0, 0), Audio.Listener) < 0.01f,
            $"{Audio.Listener}"
        );
        Audio.Listener = new Vector3(-3, 0, 0);
        Engine.Tick(1 / 60f);
        Assert.Equal(new Vector3(-3, 0, 0), Audio.Listener);
        cam.Destroy();
        Engine.Tick(1 / 60f);
    }

    [Fact]
    public void Wav_export_holds_the_clip_and_its_measurements()
    {
        var clip = new AudioClip([0f, 0.5f, -0.5f, 1f], channels: 2);
        using var stream = new MemoryStream();
        WavFile.Write(stream, clip);
        var bytes = stream.ToArray();
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
        Assert.Equal(Rate, BitConverter.ToInt32(bytes, 24));
        Assert.InRange(BitConverter.ToInt16(bytes, 46), 16383, 16384);
        var stats = ClipStats.Of(clip);
        Assert.Equal(1, stats.Peak);
        Assert.Equal(2, stats.Channels);
        Assert.Equal(0.5f, stats.Seam);
    }

    [Fact]
    public void Without_an_audio_device_commands_do_not_pile_up()
    {
        var queue = new MixerCommandQueue();
        for (int i = 0; i < MixerCommandQueue.Capacity * 3 + 5; i++)
            queue.Post(new MixerCommand { Kind = MixerCommandKind.Spatial });
        Assert.Equal(5, queue.Take().Length);
    }

    [Fact]
    public void The_frame_update_allocates_nothing()
    {
        var runner = new SceneObject("runner");
        for (int i = 0; i < 10; i++)
            Audio.Play("T_Long", new Vector3(i * 3, 0, 0));
        Audio.PlayAttached("T_Long", runner.Transform);
        Audio.PlayLoop("T_Loop", attachTo: runner.Transform);
        Audio.Update();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 60; i++)
        {
            runner.Transform.Position = new Vector3(i, 0, i);
            Audio.Update();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Render_allocates_nothing()
    {
        for (int i = 0; i < 8; i++)
            Audio.Play("T_Long", new Vector3(i, 0, 0));
        var buffer = new float[1024];
        // The clips render in the background (slowly on a busy machine): the steady state begins once all are
        // ready and the first renders have run through every path that a first call walks.
        WaitForTheBank(() => Audio.Mixer.Render(buffer, Rate));
        for (int i = 0; i < 50; i++)
            Audio.Mixer.Render(buffer, Rate);
        // Measured over two seconds of sound.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
            Audio.Mixer.Render(buffer, Rate);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_play_allocates_nothing_once_its_clips_are_ready()
    {
        var runner = new SceneObject("runner");
        void PlayAll(int i)
        {
            Audio.Play("T_Quarter");
            Audio.Play("T_Full", new Vector3(i, 0, 2));
            Audio.Play("T_Steps", (Vector3?)null);
            Audio.PlayAttached("T_Quarter", runner.Transform);
            Audio.Stop(Audio.PlayLoop("T_Loop", new Vector3(0, 0, i)));
        }
        // The mixer takes the commands each block, as the audio thread does, so the queue does not grow.
        var block = new float[256];
        void Frame(int i)
        {
            PlayAll(i);
            Audio.Update();
            Audio.Mixer.Render(block, Rate);
        }
        PlayAll(0);
        WaitForTheBank(() => { });
        // The warm-up runs well past the frames in which the instance limits start ending the oldest plays
        // and their fades start freeing voices, through both command buffers: a first pass through any of
        // those paths is no part of the steady state.
        for (int i = 0; i < SteadyFrames; i++)
            Frame(i);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < SteadyFrames; i++)
            Frame(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A streamed piece of music: a tone struck every eighth of a second for two seconds.</summary>
    static void RegisterStreamed(string id, bool loop) =>
        SoundBank.Register(
            id,
            () =>
            {
                var seq = new Sequencer(240, 2);
                seq.Track(
                    (hz, s, v) =>
                        new SoundBuilder(s + 0.1f)
                            .Tone(Wave.Sine, hz, Envelope.Perc(0.005f, s + 0.1f, 1), v)
                            .Samples,
                    Pattern.Hits("x.x.x.x.x.x.x.x."),
                    0.5f
                );
                return new Tune(
                    seq,
                    new TuneMix
                    {
                        Loop = loop,
                        TailSeconds = 0.5f,
                        Peak = 0.8f,
                    }
                );
            },
            SoundSettings.Default with
            {
                Music = true,
                Loop = loop,
                Bus = AudioBus.Music,
                PitchVariation = 0,
            }
        );

    /// <summary>
    /// Renders ten milliseconds at a time, beside the music stream's thread, until <paramref name="done"/> holds
    /// for what was rendered last; false if it never did within ten seconds.
    /// </summary>
    static bool RenderUntil(Func<float[], bool> done)
    {
        var buffer = new float[Rate / 100 * 2];
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Audio.Mixer.Render(buffer, Rate);
            if (done(buffer))
                return true;
            Thread.Sleep(5);
        }
        return false;
    }

    static bool Audible(float[] samples) => samples.Max(MathF.Abs) > 0.01f;

    static readonly long RingBytes = TunePlayer.RingFrames * 2L * sizeof(short);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stopped_piece_lets_go_of_its_stream_at_once_and_still_fades_out(bool everything)
    {
        RegisterStreamed("T_StreamedLoop", loop: true);
        SoundBank.RenderAll();
        // What earlier plays held has gone with their voices.
        Assert.True(RenderUntil(_ => TuneFiller.Bytes == 0));
        Audio.PlayMusic("T_StreamedLoop");
        Assert.True(RenderUntil(b => Audible(b) && TuneFiller.Bytes > RingBytes));
        if (everything)
            Audio.StopEverything(0.3f);
        else
            Audio.StopMusic(0.3f);
        // A tidy now finds only the ring, which the fading voice still reads.
        Assert.True(TuneFiller.FinishWindDowns(TimeSpan.FromSeconds(5)));
        Assert.Equal(RingBytes, TuneFiller.Bytes);
        var fade = new float[Rate / 10 * 2];
        Audio.Mixer.Render(fade, Rate);
        Assert.True(Audible(fade[(Rate / 10)..]), "the fade was cut short");
        Assert.True(RenderUntil(_ => Audio.Mixer.ActiveVoices == 0 && TuneFiller.Bytes == 0));
    }

    [Fact]
    public void A_tidy_waiting_for_a_stopped_piece_does_not_wait_while_a_new_one_is_synthesised()
    {
        RegisterStreamed("T_StreamedLoop", loop: true);
        // A piece slow to synthesise, as a rich one is on a loaded machine: each note takes a fiftieth of a second.
        var seq = new Sequencer(240, 1);
        seq.Track(
            (hz, s, v) =>
            {
                Thread.Sleep(20);
                return new SoundBuilder(s).Tone(Wave.Sine, hz, Envelope.Perc(0.005f, s), v).Samples;
            },
            Pattern.Hits("xxxxxxxxxxxxxxxx"),
            0.5f
        );
        SoundBank.Register(
            "T_SlowLoop",
            () => new Tune(seq, new TuneMix { Loop = true, Peak = 0.8f })
        );
        SoundBank.RenderAll();
        Audio.PlayMusic("T_StreamedLoop");
        Assert.True(RenderUntil(Audible));
        // The new piece's first second is under way when the old piece stops.
        var slow = new TunePlayer(SoundBank.Find("T_SlowLoop")!.Variants[0]);
        Assert.True(slow.Claim());
        TuneFiller.Add(slow);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (slow.Written == 0 && waited.Elapsed < TimeSpan.FromSeconds(5))
            Thread.Yield();
        Assert.True(slow.Written > 0);
        Audio.StopMusic(0.1f);
        Assert.True(TuneFiller.FinishWindDowns(TimeSpan.FromSeconds(5)));
        // The stream came round to the stopped piece between the new one's blocks, not after its whole ring.
        long written = slow.Written;
        slow.Close();
        Assert.True(written < TunePlayer.RingFrames / 2, $"{written} frames were made first");
        Assert.True(RenderUntil(_ => Audio.Mixer.ActiveVoices == 0 && TuneFiller.Bytes == 0));
    }

    [Fact]
    public void What_the_plays_hold_can_be_read_from_any_thread_while_they_play()
    {
        // The sound bank's worker and the memory figures read it while the stream renders the same plays, whose
        // notes begin and end many times a second.
        var seq = new Sequencer(480, 1);
        for (int track = 0; track < 4; track++)
            seq.Track(
                (hz, s, v) =>
                    new SoundBuilder(s).Tone(Wave.Sine, hz, Envelope.Perc(0.002f, s), v).Samples,
                Pattern.Hits("xxxxxxxxxxxxxxxx", 60 + track * 4),
                0.2f
            );
        SoundBank.Register(
            "T_BusyLoop",
            () => new Tune(seq, new TuneMix { Loop = true, Peak = 0.8f }),
            SoundSettings.Default with
            {
                Music = true,
                Loop = true,
                Bus = AudioBus.Music,
                PitchVariation = 0,
            }
        );
        SoundBank.RenderAll();
        Audio.PlayMusic("T_BusyLoop");
        Assert.True(RenderUntil(Audible));
        bool stop = false;
        long least = long.MaxValue;
        Exception? failed = null;
        var reader = new Thread(() =>
        {
            try
            {
                while (!Volatile.Read(ref stop))
                    least = Math.Min(least, TuneFiller.Bytes);
            }
            catch (Exception e)
            {
                failed = e;
            }
        });
        reader.Start();
        var buffer = new float[Rate / 100 * 2];
        for (int i = 0; i < 200; i++)
        {
            Audio.Mixer.Render(buffer, Rate);
            Thread.Sleep(5);
        }
        Volatile.Write(ref stop, true);
        reader.Join();
        Assert.Null(failed);
        Assert.True(least >= RingBytes);
        Audio.StopMusic(0.05f);
        Assert.True(RenderUntil(_ => Audio.Mixer.ActiveVoices == 0 && TuneFiller.Bytes == 0));
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(2.5f, false)]
    public void A_one_off_piece_behind_the_clock_plays_on_as_far_as_its_tail(
        float behindSeconds,
        bool toItsEnd
    )
    {
        // A voice that began late, or waited for its ring, is behind the game's clock: where the clock says the
        // piece is over, it plays on for the piece's tail, to its own end unless it is further behind than that.
        RegisterStreamed("T_StreamedOnce", loop: false);
        SoundBank.RenderAll();
        var piece = Audio.PlayMusic("T_StreamedOnce");
        Assert.True(RenderUntil(Audible));
        var heard = new List<float>();
        // The clock runs ahead by the lag, then clock and voice go on together until the clock ends the piece.
        for (int i = 0; i < behindSeconds * 60; i++)
            Engine.Tick(1 / 60f);
        var step = new float[Rate / 60 * 2];
        while (Audio.IsPlaying(piece))
        {
            Engine.Tick(1 / 60f);
            Audio.Mixer.Render(step, Rate);
            heard.AddRange(step);
            Thread.Sleep(2);
        }
        Assert.True(
            RenderUntil(b =>
            {
                heard.AddRange(b);
                return Audio.Mixer.ActiveVoices == 0;
            })
        );
        // Two seconds and a half in all, a few hundredths of which were played before the clock ran on.
        float seconds = heard.Count / 2f / Rate;
        if (toItsEnd)
            Assert.True(seconds > 2.2f, $"ended after {seconds:0.00} s");
        else
            Assert.InRange(seconds, 0.8f, 1.4f);
        // Cut short or not, it ends without a click: no step from one frame to the next far above the tones'
        // own (a fiftieth), as the voice's dropping from mid-note to silence would make.
        Assert.InRange(LargestStep(heard), 0, 0.05f);
    }

    /// <summary>The largest change from one frame to the next on either side of interleaved stereo.</summary>
    static float LargestStep(List<float> heard)
    {
        float largest = 0;
        for (int i = 2; i < heard.Count; i++)
            largest = MathF.Max(largest, MathF.Abs(heard[i] - heard[i - 2]));
        return largest;
    }

    /// <summary>
    /// Frames of plays: many times the sixteen after which every sound here is at its instance limit, so
    /// that each frame ends plays and frees voices.
    /// </summary>
    const int SteadyFrames = 250;

    /// <summary>Waits for the background renders, doing the given work meanwhile; a bank not ready fails here.</summary>
    static void WaitForTheBank(Action meanwhile)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!SoundBank.IsReady && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            meanwhile();
            Thread.Sleep(5);
        }
        Assert.True(SoundBank.IsReady, "the sound bank was not rendered within a minute");
    }
}
