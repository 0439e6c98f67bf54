using Vantor.Platform.Rendering;

namespace Vantor.Platform.Particles;

/// <summary>Colours (with alpha) over 0..1, blended between keys; used over a particle's life or along a trail.</summary>
public sealed class ColourGradient
{
    readonly (float time, Colour colour)[] keys;

    public ColourGradient(params (float time, Colour colour)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A gradient needs at least one key", nameof(keys));
        // A stable insertion sort by time rather than a query: an effect built for the first time mid-match
        // would otherwise wait for the query's generic code to be compiled.
        var sorted = ((float time, Colour colour)[])keys.Clone();
        for (int i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            int j = i - 1;
            for (; j >= 0 && sorted[j].time.CompareTo(key.time) > 0; j--)
                sorted[j + 1] = sorted[j];
            sorted[j + 1] = key;
        }
        this.keys = sorted;
    }

    /// <summary>Colours spread evenly from 0 to 1.</summary>
    public static ColourGradient Of(params Colour[] colours)
    {
        if (colours.Length == 1)
            return new((0, colours[0]));
        var keys = new (float time, Colour colour)[colours.Length];
        for (int i = 0; i < colours.Length; i++)
            keys[i] = (i / (float)(colours.Length - 1), colours[i]);
        return new(keys);
    }

    /// <summary>One colour fading from full to clear alpha.</summary>
    public static ColourGradient Fade(Colour colour) => new((0, colour), (1, colour.WithAlpha(0)));

    public Colour Evaluate(float t)
    {
        if (t <= keys[0].time)
            return keys[0].colour;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time)
                continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return Colour.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1);
        }
        return keys[^1].colour;
    }
}

/// <summary>How a particle's start colour is chosen: one colour, a random blend of two, or a random point of a gradient.</summary>
public sealed class ColourPick
{
    readonly Colour a,
        b;
    readonly ColourGradient? gradient;

    ColourPick(Colour a, Colour b, ColourGradient? gradient)
    {
        this.a = a;
        this.b = b;
        this.gradient = gradient;
    }

    public static ColourPick Solid(Colour colour) => new(colour, colour, null);

    public static ColourPick Between(Colour a, Colour b) => new(a, b, null);

    public static ColourPick From(ColourGradient gradient) =>
        new(Colour.White, Colour.White, gradient);

    public Colour Pick(GameRandom random)
    {
        if (gradient is not null)
            return gradient.Evaluate(random.Value);
        return a == b ? a : Colour.Lerp(a, b, random.Value);
    }

    public static implicit operator ColourPick(Colour colour) => Solid(colour);
}
