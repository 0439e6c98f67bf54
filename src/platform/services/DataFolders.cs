namespace Vantor.Platform.Services;

/// <summary>
/// The two folders the game reads and writes: the user's writable data folder and the read-only data shipped beside
/// the program.
/// </summary>
/// <remarks>
/// All file access of the game goes through here.
/// </remarks>
public static class DataFolders
{
    const string AppFolderName = "vantor";
    const string ShippedFolderName = "data";

    static string? writable;
    static string? readOnly;

    /// <summary>The user's data folder (save, preferences, screenshots, table overrides, log).</summary>
    public static string Writable => writable ??= DefaultWritable();

    /// <summary>The shipped data folder (tables, settings, terms, sprites), found next to the program.</summary>
    public static string ReadOnly => readOnly ??= FindShippedData(AppContext.BaseDirectory);

    /// <summary>Points the folders elsewhere (a --data-dir, a test's temporary folder); null keeps the default.</summary>
    public static void Use(string? writableFolder, string? readOnlyFolder = null)
    {
        writable = writableFolder is null ? null : Path.GetFullPath(writableFolder);
        readOnly = readOnlyFolder is null ? null : Path.GetFullPath(readOnlyFolder);
        Directory.CreateDirectory(Writable);
    }

    static string DefaultWritable()
    {
        var root = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.Create
        );
        if (string.IsNullOrEmpty(root))
            root = Path.Combine(Path.GetTempPath(), "vantor-user");
        var path = Path.Combine(root, AppFolderName);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The nearest "data" folder holding "tables", walking up from the program's folder.</summary>
    public static string FindShippedData(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, ShippedFolderName);
            if (Directory.Exists(Path.Combine(candidate, "tables")))
                return candidate;
        }
        return Path.Combine(start, ShippedFolderName);
    }

    public static string InWritable(string relative) => Path.Combine(Writable, relative);

    public static string InReadOnly(string relative) => Path.Combine(ReadOnly, relative);

    public static bool Exists(string path) => File.Exists(path);

    /// <summary>The whole text of a file, or null when it is missing or cannot be read.</summary>
    public static string? TryReadText(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>The whole content of a file, or null when it is missing or cannot be read.</summary>
    public static byte[]? TryReadBytes(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllBytes(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Writes a file so that a crash at any moment leaves either the old content or the new: the bytes go to a
    /// temporary file beside it, are flushed to disk, and then replace the old file in one step.
    /// </summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> content)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var temp = path + ".tmp";
        // Unbuffered: the content is already whole in memory, so a stream buffer would only be copied through.
        using (
            var stream = new FileStream(
                temp,
                FileMode.Create,
                FileAccess.Write,
                FileShare.None,
                bufferSize: 0
            )
        )
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public static void WriteAtomic(string path, string text) =>
        WriteAtomic(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>Deletes a file; a missing file is no error.</summary>
    public static void Delete(string path)
    {
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>
    /// Copies a damaged file aside, unchanged, under a name that does not exist yet; returns the copy's path,
    /// or null when the copy failed.
    /// </summary>
    public static string? KeepAside(string path, string reason, DateTime stamp)
    {
        try
        {
            var baseName = $"{path}.{reason}-{stamp:yyyyMMdd-HHmmss}";
            var target = baseName;
            for (int n = 1; File.Exists(target); n++)
                target = $"{baseName}-{n}";
            File.Copy(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep {path} aside: {e.Message}");
            return null;
        }
    }

    public static IEnumerable<string> Files(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : [];

    public static void EnsureFolder(string folder) => Directory.CreateDirectory(folder);
}
