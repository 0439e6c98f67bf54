namespace Vantor.Platform.Audio;

/// <summary>The thread that keeps every playing tune's ring synthesised ahead of its voice.</summary>
internal static class TuneFiller
{
    /// <summary>How often the rings are topped up: a small share of what each holds.</summary>
    const int FillIntervalMilliseconds = 10;

    /// <summary>How long the thread lingers with nothing to play before it ends.</summary>
    const int IdleEndMilliseconds = 5000;

    static readonly Lock gate = new();
    static readonly List<TunePlayer> players = [];
    static readonly AutoResetEvent wake = new(false);
    static volatile bool running;

    /// <summary>Bytes every play holds now, for memory figures.</summary>
    public static long Bytes
    {
        get
        {
            lock (gate)
                return players.Sum(p => p.Bytes);
        }
    }

    /// <summary>Starts keeping a play's ring full once a voice takes it up.</summary>
    public static void Add(TunePlayer player)
    {
        lock (gate)
        {
            players.Add(player);
            if (!running)
            {
                running = true;
                new Thread(Work)
                {
                    IsBackground = true,
                    Name = "Music stream",
                    Priority = ThreadPriority.AboveNormal,
                }.Start();
            }
        }
        wake.Set();
    }

    static long windDownsAsked;
    static long windDownsDone;

    /// <summary>Has the thread come round at once: a play wound down can let go of its stream.</summary>
    public static void WindDown()
    {
        Interlocked.Increment(ref windDownsAsked);
        wake.Set();
    }

    /// <summary>
    /// Whether a play has been wound down since the thread last came round to it: a play being filled stops between
    /// blocks, so that the round starts again with it rather than after a new piece's whole first second. Never
    /// while no thread runs: a play filled then has no round to give way to.
    /// </summary>
    public static bool WindDownWaiting =>
        running && Interlocked.Read(ref windDownsAsked) != Interlocked.Read(ref windDownsDone);

    /// <summary>
    /// Waits, for at most <paramref name="timeout"/>, until the thread has come round since the last play was wound
    /// down: a tidy that runs just after music changes then finds the old piece's notes let go, not still held.
    /// Returns whether it came round in time (or had nothing to do).
    /// </summary>
    public static bool FinishWindDowns(TimeSpan timeout)
    {
        long asked = Interlocked.Read(ref windDownsAsked);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var spin = new SpinWait();
        while (Interlocked.Read(ref windDownsDone) < asked)
        {
            if (!running)
                return true;
            if (watch.Elapsed >= timeout)
                return false;
            spin.SpinOnce();
        }
        return true;
    }

    static void Work()
    {
        var round = new List<TunePlayer>();
        int idle = 0;
        while (true)
        {
            round.Clear();
            lock (gate)
            {
                if (players.Count == 0 && idle >= IdleEndMilliseconds)
                {
                    // With no play left there is nothing to wind down: none waits on this thread.
                    Interlocked.Exchange(ref windDownsDone, Interlocked.Read(ref windDownsAsked));
                    running = false;
                    return;
                }
                round.AddRange(players);
            }
            idle = round.Count == 0 ? idle + FillIntervalMilliseconds : 0;
            // Wound-down plays first, which only let go: a tidy waiting on them need not wait for a new piece's
            // first second to be synthesised.
            long asked = Interlocked.Read(ref windDownsAsked);
            foreach (var p in round)
                if (p.WoundDown)
                    FillOne(p);
            Interlocked.Exchange(ref windDownsDone, asked);
            foreach (var p in round)
                if (!p.WoundDown)
                    FillOne(p);
            wake.WaitOne(FillIntervalMilliseconds);
        }
    }

    static void FillOne(TunePlayer p)
    {
        bool live;
        try
        {
            live = p.Fill();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            p.Break();
            live = true;
        }
        if (live)
            return;
        lock (gate)
            players.Remove(p);
        if (p.LowestAhead != long.MaxValue)
            Log.Info(
                $"music stream ended: ring at least {p.LowestAhead * 1000 / Synth.SampleRate} ms ahead, {TunePlayer.Underruns} underruns in all"
            );
    }
}
