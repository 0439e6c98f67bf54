namespace Vantor.Platform.Services;

/// <summary>One running copy per data folder: a lock file held open without sharing for the life of the process.</summary>
public static class InstanceLock
{
    const string FileName = "vantor.lock";
    static FileStream? held;

    public static bool IsHeld => held is not null;

    /// <summary>Takes the lock of the data folder; false when another running copy holds it.</summary>
    public static bool TryAcquire()
    {
        if (held is not null)
            return true;
        try
        {
            held = new FileStream(
                DataFolders.InWritable(FileName),
                FileMode.OpenOrCreate,
                FileAccess.ReadWrite,
                FileShare.None,
                1,
                FileOptions.DeleteOnClose
            );
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    public static void Release()
    {
        held?.Dispose();
        held = null;
    }
}
