namespace Vantor.Playtest;

/// <summary>
/// A per-frame figure summed into fixed bins, so a run of many matches measures its mean, top percentile and
/// maximum without a list that grows by every frame and shows up as the game's own memory growth.
/// </summary>
/// <remarks>
/// Below <see cref="ExactBins"/> widths each bin is one width; above, each doubling of the value is split into
/// <see cref="BinsPerDoubling"/> bins, so a bin is never wider than a fifth of a percent of what it holds. One
/// bin per width up to the top made a fight's handful of histograms some 8 MB of the process's resident memory,
/// which the bench then read as the game's.
/// </remarks>
public sealed class FrameSamples
{
    const int ExactBins = 1024;
    const int BinsPerDoubling = ExactBins / 2;

    readonly double binWidth;
    readonly long top;
    readonly long[] counts;
    double sum;

    /// <param name="binWidth">The finest bin, in the figure's units.</param>
    /// <param name="bins">How many such widths the bins reach; beyond, the percentile reads the maximum.</param>
    public FrameSamples(double binWidth, int bins)
    {
        this.binWidth = binWidth;
        top = bins;
        counts = new long[Index(top) + 1];
    }

    public int Count { get; private set; }
    public double Max { get; private set; }
    public double Mean => Count == 0 ? 0 : sum / Count;

    public void Add(double value)
    {
        if (value < 0)
            value = 0;
        counts[Index((long)Math.Min(top, value / binWidth))]++;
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
        int last = Index(top);
        for (int i = 0; i < last; i++)
        {
            seen += counts[i];
            if (seen >= rank)
                return Math.Min(Max, UpperEdge(i) * binWidth);
        }
        return Max;
    }

    /// <summary>The bin of a value counted in widths.</summary>
    static int Index(long widths)
    {
        if (widths < ExactBins)
            return (int)widths;
        // The doubling it lies in above the exact bins, and its place within that doubling.
        int shift = 63 - (int)long.LeadingZeroCount(widths) - 9;
        long within = (widths >> shift) - BinsPerDoubling;
        return ExactBins + (shift - 1) * BinsPerDoubling + (int)within;
    }

    /// <summary>The first value, in widths, above the bin.</summary>
    static long UpperEdge(int index)
    {
        if (index < ExactBins)
            return index + 1;
        int shift = (index - ExactBins) / BinsPerDoubling + 1;
        long within = (index - ExactBins) % BinsPerDoubling + BinsPerDoubling;
        return (within + 1) << shift;
    }
}
