namespace Vantor.Game.Core;

/// <summary>A value that grows linearly with a level.</summary>
public abstract class PerLevelVariable<T>
{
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
        value = GetAtLevel(newLevel);
        level = newLevel;
    }

    public abstract void AddLevels(int levels);

    public abstract void Reset();

    public abstract T GetAtLevel(int atLevel);
}

/// <summary>A per-level float.</summary>
public sealed class PerLevelFloat(float value, float increasePerLevel)
    : PerLevelVariable<float>(value, increasePerLevel)
{
    public override float GetAtLevel(int atLevel) => value + increasePerLevel * (atLevel - level);

    public override void AddLevels(int levels)
    {
        value += increasePerLevel * levels;
        level += levels;
    }

    public override void Reset()
    {
        value -= increasePerLevel * (level - 1);
        level = 1;
    }
}

/// <summary>A per-level integer.</summary>
public sealed class PerLevelInt(int value, int increasePerLevel)
    : PerLevelVariable<int>(value, increasePerLevel)
{
    public override int GetAtLevel(int atLevel) => value + increasePerLevel * (atLevel - level);

    public override void AddLevels(int levels)
    {
        value += increasePerLevel * levels;
        level += levels;
    }

    public override void Reset()
    {
        value -= increasePerLevel * (level - 1);
        level = 1;
    }
}
