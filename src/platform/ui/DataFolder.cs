namespace Vantor.Platform.UI;

/// <summary>Finds the read-only data folder's subfolders when the program has not said where it is.</summary>
internal static class DataFolder
{
    /// <summary>data/<paramref name="sub"/> next to the program, else in the nearest folder above that has one.</summary>
    public static string Find(string sub)
    {
        for (
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            dir is not null;
            dir = dir.Parent
        )
        {
            var candidate = Path.Combine(dir.FullName, "data", sub);
            if (System.IO.Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "data", sub);
    }
}
