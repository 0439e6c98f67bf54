namespace Vantor.Playtest;

/// <summary>
/// A per-frame figure summed into fixed bins, so a run of many matches measures its mean, top percentile and
/// maximum without a list that grows by every frame and shows up as the game's own memory growth.
/// </summary>
public sealed class FrameSamples(double binWidth, int bins)
{
    readonly long[] counts = new long[bins + 1];
    double sum;

    public int Count { get; private set; }
    public double Max { get; private set; }
    public double Mean => Count == 0 ? 0 : sum / Count;

    public void Add(double value)
    {
        if (value < 0)
            value = 0;
        counts[(int)Math.Min(bins, value / binWidth)]++;
        sum += value;
        Max = Count == 0 ? value : Math.Max(Max, value);
        Count++;
    }

    /// <summary>The upper edge of the bin the q-th share of samples falls in; past the bins, the maximum.</summary>
    public double Percentile(double q)
    {
        if (Count == 0)
            return 0;
        long rank = Math.Clamp((long)Math.Ceiling(q * Count), 1, Count);
        long seen = 0;
        for (int i = 0; i < bins; i++)
        {
            seen += counts[i];
            if (seen >= rank)
                return Math.Min(Max, (i + 1) * binWidth);
        }
        return Max;
    }
}
