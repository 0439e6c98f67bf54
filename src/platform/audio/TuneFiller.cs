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
    static bool running;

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

    static void Work()
    {
        // The notes of a tune come in a few lengths: kept for reuse, they cost no garbage while a tune plays.
        using var reuse = SynthBuffers.ReuseNotes();
        var round = new List<TunePlayer>();
        int idle = 0;
        while (true)
        {
            round.Clear();
            lock (gate)
            {
                if (players.Count == 0 && idle >= IdleEndMilliseconds)
                {
                    running = false;
                    return;
                }
                round.AddRange(players);
            }
            idle = round.Count == 0 ? idle + FillIntervalMilliseconds : 0;
            foreach (var p in round)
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
                if (!live)
                {
                    lock (gate)
                        players.Remove(p);
                    // Each piece has lengths of its own: kept for the pieces of a whole session, their notes
                    // grew by some megabytes with every screen's music. Those still playing keep theirs afresh.
                    SynthBuffers.ForgetKeptNotes();
                    if (p.LowestAhead != long.MaxValue)
                        Log.Info(
                            $"music stream ended: ring at least {p.LowestAhead * 1000 / Synth.SampleRate} ms ahead, {TunePlayer.Underruns} underruns in all"
                        );
                }
            }
            wake.WaitOne(FillIntervalMilliseconds);
        }
    }
}
