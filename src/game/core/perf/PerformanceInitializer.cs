namespace Vantor.Game.Core;

/// <summary>The start hook that runs once before the first scene: it makes the performance monitor.</summary>
public static class PerformanceInitializer
{
    public static void Initialize() => PerformanceManagerSpawner.Initialize();
}
