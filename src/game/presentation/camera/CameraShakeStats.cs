using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>The numbers of every named camera shake, by name.</summary>
public sealed class CameraShakeStats
{
    public enum Column
    {
        Name = 0,
        Duration = 1,
        ShakeAmountHorizontal = 2,
        SpeedHorizontal = 3,
        ShakeAmountVertical = 4,
        SpeedVertical = 5,
        ShakeRadius = 6,
        HapticDuration = 7,
        MAX = 8,
    }

    static CameraShakeStats? shared;

    public readonly Dictionary<string, ShakeInfo> shakeStats = [];

    public static CameraShakeStats Instance => shared ??= new CameraShakeStats();

    public void InitValues(IEnumerable<(string name, ShakeInfo info)> rows)
    {
        shakeStats.Clear();
        foreach (var (name, info) in rows)
            shakeStats[name] = info;
    }

    /// <summary>The named shake; a name without a row is reported once and shakes nothing.</summary>
    public ShakeInfo? GetShakeInfo(string name)
    {
        if (shakeStats.TryGetValue(name, out var info))
            return info;
        if (reported.Add(name))
            Log.Error($"No camera shake named {name}");
        return null;
    }

    readonly HashSet<string> reported = [];
}
