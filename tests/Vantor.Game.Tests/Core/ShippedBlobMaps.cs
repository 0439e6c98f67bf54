using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Services;

namespace Vantor.Game.Tests.Core;

/// <summary>Registers the shipped blob-map texts as the desktop's content does, for tests that run the start-up load.</summary>
static class ShippedBlobMaps
{
    public static void Register()
    {
        foreach (var name in BlobMapLibrary.fileName)
        {
            var path = DataFolders.InReadOnly(Path.Combine("blobmaps", name + ".txt"));
            Resources.Register<string>(name, () => DataFolders.TryReadText(path) ?? "");
        }
    }
}
