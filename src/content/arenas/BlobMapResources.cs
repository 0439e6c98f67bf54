using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Content.Arenas;

/// <summary>Registers the blob-map texts shipped in the app data folder as text resources.</summary>
internal static class BlobMapResources
{
    const string Folder = "blobmaps";

    public static void Register()
    {
        foreach (var name in BlobMapLibrary.fileName)
        {
            var file = name;
            Resources.Register<string>(name, () => Read(file));
        }
    }

    static string Read(string name)
    {
        var path = Path.Combine(FindDataFolder(), Folder, name + ".txt");
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    /// <summary>The shipped data folder: next to the program, or up from it in a source checkout.</summary>
    static string FindDataFolder()
    {
        for (
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            dir is not null;
            dir = dir.Parent
        )
        {
            var candidate = Path.Combine(dir.FullName, "data");
            if (Directory.Exists(Path.Combine(candidate, Folder)))
                return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "data");
    }
}
