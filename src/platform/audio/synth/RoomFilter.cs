namespace Vantor.Platform.Audio;

/// <summary>One channel's light room, four damped combs and two all-passes, stepped a sample at a time.</summary>
/// <remarks>
/// The whole render of a sound and the streamed tune both step this one filter, so a stream stays sample for
/// sample what the whole render gives.
/// </remarks>
internal sealed class RoomFilter
{
    static readonly int[] CombTimes = [1557, 1617, 1491, 1422];
    static readonly int[] AllPassTimes = [556, 441];

    /// <summary>How many samples the second side's delays run longer than the first's, so the two sides differ.</summary>
    const int SideSpread = 23;

    readonly float[][] combs;
    readonly int[] combPos;
    readonly float[] combLow;
    readonly float[][] alls;
    readonly int[] allPos;
    readonly float feedback;
    readonly float damping;

    /// <summary>A silent room for <paramref name="channel"/>; <paramref name="size"/> 0..1.</summary>
    public RoomFilter(int channel, float size, float damping)
    {
        int spread = channel * SideSpread;
        combs = [.. CombTimes.Select(t => new float[t + spread])];
        combPos = new int[combs.Length];
        combLow = new float[combs.Length];
        alls = [.. AllPassTimes.Select(t => new float[t + spread])];
        allPos = new int[alls.Length];
        feedback = 0.7f + 0.26f * Math.Clamp(size, 0, 1);
        this.damping = damping;
    }

    RoomFilter(RoomFilter from)
    {
        combs = [.. from.combs.Select(c => (float[])c.Clone())];
        combPos = (int[])from.combPos.Clone();
        combLow = (float[])from.combLow.Clone();
        alls = [.. from.alls.Select(a => (float[])a.Clone())];
        allPos = (int[])from.allPos.Clone();
        feedback = from.feedback;
        damping = from.damping;
    }

    /// <summary>A room in the same state, ringing on the same tail.</summary>
    public RoomFilter Clone() => new(this);

    /// <summary>The floats its delay lines hold, for memory figures.</summary>
    public long Floats => combs.Sum(c => c.Length) + alls.Sum(a => a.Length);

    /// <summary>Takes one input sample and gives the room's wet output for it.</summary>
    public float Step(float input)
    {
        float sum = 0;
        for (int k = 0; k < combs.Length; k++)
        {
            var buf = combs[k];
            float y = buf[combPos[k]];
            combLow[k] = y * (1 - damping) + combLow[k] * damping;
            buf[combPos[k]] = input + combLow[k] * feedback;
            combPos[k] = (combPos[k] + 1) % buf.Length;
            sum += y;
        }
        for (int k = 0; k < alls.Length; k++)
        {
            var buf = alls[k];
            float b = buf[allPos[k]];
            buf[allPos[k]] = sum + b * 0.5f;
            allPos[k] = (allPos[k] + 1) % buf.Length;
            sum = b - sum;
        }
        return sum;
    }
}
