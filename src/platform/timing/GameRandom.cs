using System.Numerics;

namespace Vantor.Platform;

/// <summary>A small seeded generator (xoshiro128**).</summary>
/// <remarks>
/// <see cref="Shared"/> serves the game's rules; <see cref="Cosmetic"/> serves particles and sounds so that drawing
/// never changes a match.
/// </remarks>
public sealed class GameRandom
{
    public static GameRandom Shared { get; private set; } = new(1);
    public static GameRandom Cosmetic { get; private set; } = new(2);

    uint s0,
        s1,
        s2,
        s3;

    public GameRandom(ulong seed)
    {
        ulong z = seed;
        s0 = (uint)SplitMix(ref z);
        s1 = (uint)SplitMix(ref z);
        s2 = (uint)SplitMix(ref z);
        s3 = (uint)SplitMix(ref z);
        if ((s0 | s1 | s2 | s3) == 0)
            s0 = 1;
    }

    internal static void Reseed(ulong seed)
    {
        Shared = new GameRandom(seed);
        Cosmetic = new GameRandom(seed ^ 0x9E3779B97F4A7C15UL);
    }

    /// <summary>A new generator seeded from this one, for a feature that wants its own stream.</summary>
    public GameRandom Fork() => new(((ulong)NextUInt() << 32) | NextUInt());

    public uint NextUInt()
    {
        uint result = BitOperations.RotateLeft(s1 * 5, 7) * 9;
        uint t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = BitOperations.RotateLeft(s3, 11);
        return result;
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max): the top is excluded; an empty range gives min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        return min + (int)(NextUInt() % (uint)(max - min));
    }

    public bool Chance(float probability) => Value < probability;

    public Vector2 InsideUnitCircle()
    {
        float angle = Range(0f, MathF.Tau);
        float r = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
    }

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        float a = Range(0f, MathF.Tau);
        float r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    public void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
