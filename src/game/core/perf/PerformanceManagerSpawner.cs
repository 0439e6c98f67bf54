using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Makes the one persistent performance monitor before the first scene.</summary>
public static class PerformanceManagerSpawner
{
    static PerformanceManager? s_instance;

    public static PerformanceManager? Instance => s_instance.OrNone();

    /// <summary>The start hook: the program calls it once after the engine boots, before the first scene.</summary>
    public static PerformanceManager Initialize()
    {
        if (Instance is { } alive)
            return alive;
        var holder = new SceneObject(nameof(PerformanceManager));
        holder.KeepAcrossLoads();
        s_instance = holder.AddComponent<PerformanceManager>();
        return s_instance;
    }
}
