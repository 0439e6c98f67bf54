namespace Vantor.Platform.Animation;

/// <summary>Clips placed along a float parameter; the two either side of its value play, weighted by distance.</summary>
public sealed class BlendTree1D(string parameter)
{
    readonly List<(float Threshold, AnimationClip Clip)> children = [];

    public string Parameter { get; } = parameter;

    /// <summary>The clips in rising threshold order.</summary>
    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Children => children;

    public BlendTree1D Add(float threshold, AnimationClip clip)
    {
        int i = children.Count;
        while (i > 0 && children[i - 1].Threshold > threshold)
            i--;
        children.Insert(i, (threshold, clip));
        return this;
    }

    internal bool Loops => children.Count > 0 && children[0].Clip.Loop;

    /// <summary>The two children that play and the weight of the second, for a parameter value.</summary>
    internal (int First, int Second, float Weight) Pick(float value)
    {
        int n = children.Count;
        if (n == 0)
            return (-1, -1, 0);
        if (n == 1 || value <= children[0].Threshold)
            return (0, 0, 0);
        if (value >= children[n - 1].Threshold)
            return (n - 1, n - 1, 0);
        int i = 0;
        while (i < n - 2 && value > children[i + 1].Threshold)
            i++;
        float a = children[i].Threshold,
            b = children[i + 1].Threshold;
        float w = b > a ? (value - a) / (b - a) : 0;
        return (i, i + 1, w);
    }

    internal float Length(Animator animator)
    {
        var (first, second, w) = Pick(animator.GetFloat(Parameter));
        if (first < 0)
            return 0;
        return children[first].Clip.Length * (1 - w) + children[second].Clip.Length * w;
    }
}
