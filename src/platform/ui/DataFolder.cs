using Vantor.Platform.Services;

namespace Vantor.Platform.UI;

/// <summary>Subfolders of the read-only data folder (fonts, sprites, terms).</summary>
internal static class DataFolder
{
    public static string Find(string sub) => Path.Combine(DataFolders.ReadOnly, sub);
}
