/*
 * Models a number that changes by a fixed step per level, storing the current value with its level
 * and deriving other levels from that pair.
 */
using System.Numerics;

namespace Vantor.Game.Core;

/// <summary>A value that grows linearly with a level.</summary>
public abstract class PerLevelVariable<T>
    where T : INumber<T>
{
    /// <summary>
    /// Belongs to the current level, not to level 1, so the two must change together.
    /// </summary>
    public T value;
    public T increasePerLevel;
    public int level = 1;

    protected PerLevelVariable(T value, T increasePerLevel)
    {
        this.value = value;
        this.increasePerLevel = increasePerLevel;
    }

    public void SetToLevel(int newLevel)
    {
        // Computed before level changes, since GetAtLevel measures from the old level.
        value = GetAtLevel(newLevel);
        level = newLevel;
    }

    public void AddLevels(int levels)
    {
        value += increasePerLevel * T.CreateChecked(levels);
        level += levels;
    }

    public void Reset()
    {
        // Undoes the steps above level 1: 16 at level 4 with step 2 returns to 10.
        value -= increasePerLevel * T.CreateChecked(level - 1);
        level = 1;
    }

    public T GetAtLevel(int atLevel) => value + increasePerLevel * T.CreateChecked(atLevel - level);
}

/// <summary>A per-level float.</summary>
public sealed class PerLevelFloat(float value, float increasePerLevel)
    : PerLevelVariable<float>(value, increasePerLevel);

/// <summary>A per-level integer.</summary>
public sealed class PerLevelInt(int value, int increasePerLevel)
    : PerLevelVariable<int>(value, increasePerLevel);
