using System.Security.Cryptography;

namespace Vantor.Platform.Services;

/// <summary>The device's stable identifier: made once per data folder and kept in it.</summary>
public static class Device
{
    const string FileName = "device-id";
    static string? identifier;

    public static string Identifier => identifier ??= LoadOrCreate();

    internal static void Reset() => identifier = null;

    static string LoadOrCreate()
    {
        var path = DataFolders.InWritable(FileName);
        var stored = DataFolders.TryReadText(path)?.Trim();
        if (!string.IsNullOrEmpty(stored) && stored.Length == 32 && stored.All(Uri.IsHexDigit))
            return stored;
        // An identifier is no game rule, so it comes from the system's generator, not the seeded one.
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        try
        {
            DataFolders.WriteAtomic(path, id);
        }
        catch (IOException e)
        {
            Log.Warning($"Device identifier not stored: {e.Message}");
        }
        return id;
    }
}
