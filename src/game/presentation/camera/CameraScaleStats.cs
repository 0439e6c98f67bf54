using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>The match camera's orthographic size by the local fighter's level.</summary>
public sealed class CameraScaleStats
{
    /// <summary>One level's size.</summary>
    public sealed record CameraScaleData(int level, float orthographicSize);

    public enum Column
    {
        Level = 0,
        Size = 1,
        MAX = 2,
    }

    static CameraScaleStats? shared;

    public readonly Dictionary<int, CameraScaleData> allData = [];

    public static CameraScaleStats Instance => shared ??= new CameraScaleStats();

    /// <summary>Fills the table from its sheet's rows, the header row left out.</summary>
    public void InitValues(IEnumerable<CameraScaleData> rows)
    {
        allData.Clear();
        foreach (var row in rows)
            allData[row.level] = row;
    }

    /// <summary>The size of a level; a level without a row gets level 1's.</summary>
    public float GetSize(int level)
    {
        if (allData.TryGetValue(level, out var row))
            return row.orthographicSize;
        Log.Error($"not find data!  Level: {level}");
        return allData.TryGetValue(1, out var first) ? first.orthographicSize : 0;
    }

    /// <summary>The share of a gap to close this frame so that <paramref name="leftAfterOneSecond"/> of it stays after a second.</summary>
    public static float SmoothingFactor(float leftAfterOneSecond, float deltaTime) =>
        1 - MathF.Pow(leftAfterOneSecond, deltaTime);
}
