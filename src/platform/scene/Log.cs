using System.Collections.Concurrent;

namespace Vantor.Platform;

/// <summary>How much a log line matters, from plain information to an error.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The log: lines go to the registered sinks (the desktop's log file, a test's collector). The music stream and the
/// sound bank's workers write too, so a line goes to the sinks whole, one line at a time. The audio device's
/// callback never waits on a sink: it posts its lines, which the next frame passes on.
/// </summary>
public static class Log
{
    /// <summary>Posted lines held at most; a fault the callback meets on every block would otherwise pile up.</summary>
    public const int MostPosted = 64;

    // Replaced, never changed in place: a sink added by a sink leaves the line being passed on as it was.
    static Action<LogLevel, string>[] sinks = [];
    static readonly Lock gate = new();
    static int errorCount;
    static readonly ConcurrentQueue<(LogLevel level, string message)> posted = new();
    static int postedCount;

    [ThreadStatic]
    static bool passing;

    /// <summary>Raised for every line; the on-screen console listens here.</summary>
    public static event Action<LogLevel, string>? Written;

    public static int ErrorCount => Volatile.Read(ref errorCount);

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate)
            sinks = [.. sinks, sink];
    }

    public static void ClearSinks()
    {
        lock (gate)
        {
            sinks = [];
            Written = null;
            posted.Clear();
            postedCount = 0;
            errorCount = 0;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    /// <summary>
    /// For a thread that must never wait on a sink (the audio device's callback): the line is counted now and passed
    /// on by the next frame or the next line written, whichever comes first. Past <see cref="MostPosted"/> waiting,
    /// a line is only counted.
    /// </summary>
    public static void Post(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
            Interlocked.Increment(ref errorCount);
        if (Interlocked.Increment(ref postedCount) > MostPosted)
        {
            Interlocked.Decrement(ref postedCount);
            return;
        }
        posted.Enqueue((level, message));
    }

    /// <summary>Passes on the lines posted since; each frame begins with it.</summary>
    public static void WritePosted()
    {
        if (posted.IsEmpty || passing)
            return;
        lock (gate)
            PassPosted();
    }

    static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
                Interlocked.Increment(ref errorCount);
            // A line a sink writes goes no further (it is counted): passed on, it could make the sink write again,
            // forever; the posted lines wait for the next line or frame.
            if (passing)
                return;
            PassPosted();
            Pass(level, message);
        }
    }

    static void PassPosted()
    {
        while (posted.TryDequeue(out var line))
        {
            Interlocked.Decrement(ref postedCount);
            Pass(line.level, line.message);
        }
    }

    /// <summary>One line to every sink and listener; under the gate, never from inside a sink.</summary>
    static void Pass(LogLevel level, string message)
    {
        passing = true;
        try
        {
            foreach (var s in sinks)
            {
                // A failing sink fails neither the writer (the music stream, a worker) nor the sinks after it.
                try
                {
                    s(level, message);
                }
                catch (Exception) { }
            }
            try
            {
                Written?.Invoke(level, message);
            }
            catch (Exception) { }
        }
        finally
        {
            passing = false;
        }
    }
}
