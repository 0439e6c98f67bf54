using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Built-in resources by path, cached; a miss is cached too.</summary>
public static class ResourceLoader
{
    static readonly Dictionary<string, object?> cachedObjects = [];

    public static T? Load<T>(string path)
        where T : class
    {
        if (cachedObjects.TryGetValue(path, out var cached))
            return cached is null ? null : (T)cached;
        var loaded = Resources.Load<T>(path);
        cachedObjects[path] = loaded;
        return loaded;
    }
}
