namespace Vantor.Platform.Services;

/// <summary>The log file in the data folder: every line of <see cref="Log"/>, with its time and level.</summary>
/// <remarks>
/// When it grows past its size limit the file is moved to "vantor.log.1" (replacing the older one) and a new file
/// begins.
/// </remarks>
public static class LogFile
{
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    static readonly object gate = new();
    static StreamWriter? writer;
    static string path = "";
    static long maxBytes;

    public static string Path => path;

    public static void Open(string file, long limitBytes = DefaultMaxBytes)
    {
        Close();
        path = file;
        maxBytes = Math.Max(1024, limitBytes);
        OpenWriter();
        Log.AddSink(Write);
    }

    static void OpenWriter()
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    static void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer is null)
                return;
            try
            {
                string tag = level switch
                {
                    LogLevel.Warning => "WARN ",
                    LogLevel.Error => "ERROR",
                    _ => "INFO ",
                };
                writer.WriteLine($"{Clock.UtcNow:yyyy-MM-dd HH:mm:ss} {tag} {message}");
                if (writer.BaseStream.Length > maxBytes)
                    Rotate();
            }
            catch (IOException)
            {
                // A full disk must not stop the game; the line is lost.
            }
        }
    }

    static void Rotate()
    {
        writer!.Dispose();
        File.Move(path, path + ".1", overwrite: true);
        OpenWriter();
    }

    public static void Close()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
