namespace Vantor.Platform.Services;

/// <summary>How the program wants its device services set up.</summary>
public sealed record ServiceOptions
{
    /// <summary>The writable data folder; null for the user's standard one.</summary>
    public string? DataDir { get; init; }

    /// <summary>The shipped data folder; null to find it next to the program.</summary>
    public string? ShippedDataDir { get; init; }

    /// <summary>Take the one-running-copy lock of the data folder.</summary>
    public bool SingleInstance { get; init; } = true;

    /// <summary>Write the log to "vantor.log" in the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    public long LogFileMaxBytes { get; init; } = LogFile.DefaultMaxBytes;

    /// <summary>Force the network's reachability (null: the device's answer).</summary>
    public bool? Reachable { get; init; }
}

/// <summary>The one entry through which the program sets up the device services at start-up.</summary>
public static class Services
{
    /// <summary>
    /// Sets the data folders, takes the single-instance lock, opens the log file and reads the preferences.
    /// False when another copy already runs on the same data folder; nothing else is set up then.
    /// </summary>
    public static bool Init(ServiceOptions options)
    {
        DataFolders.Use(options.DataDir, options.ShippedDataDir);
        Device.Reset();
        if (options.SingleInstance && !InstanceLock.TryAcquire())
            return false;
        if (options.LogToFile)
            LogFile.Open(DataFolders.InWritable("vantor.log"), options.LogFileMaxBytes);
        Network.Force(options.Reachable);
        Preferences.Load();
        return true;
    }

    /// <summary>Writes what is pending and lets go of the lock and the log; the quit path calls it last.</summary>
    public static void Shutdown()
    {
        Preferences.Save();
        LogFile.Close();
        InstanceLock.Release();
    }
}
