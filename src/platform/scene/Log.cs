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
/// sound bank's workers write too, so a line goes to the sinks whole, one line at a time.
/// </summary>
public static class Log
{
    static readonly List<Action<LogLevel, string>> sinks = [];
    static readonly Lock gate = new();
    static int errorCount;

    /// <summary>Raised for every line; the on-screen console listens here.</summary>
    public static event Action<LogLevel, string>? Written;

    public static int ErrorCount => Volatile.Read(ref errorCount);

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (gate)
            sinks.Add(sink);
    }

    public static void ClearSinks()
    {
        lock (gate)
        {
            sinks.Clear();
            Written = null;
            errorCount = 0;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (level == LogLevel.Error)
                errorCount++;
            foreach (var s in sinks)
                s(level, message);
            Written?.Invoke(level, message);
        }
    }
}
