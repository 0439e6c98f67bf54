/*
 * Checks how a colour gradient orders its keys and blends between them, by comparing Evaluate with
 * known colours or with a plain Lerp.
 */
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Tests.Particles;

public sealed class ColourGradientTests
{
    static readonly Colour Red = new(1, 0, 0, 1);
    static readonly Colour Green = new(0, 1, 0, 1);
    static readonly Colour Blue = new(0, 0, 1, 1);

    [Fact]
    public void KeysGivenOutOfOrderBlendAsIfSortedAndEqualTimesKeepTheirOrder()
    {
        var g = new ColourGradient((1, Blue), (0, Red), (0.5f, Green), (0.5f, Blue));
        Assert.Equal(Red, g.Evaluate(0));
        Assert.Equal(Blue, g.Evaluate(1));
        // Of the two keys at one half, the first given is the one reached from below.
        Assert.Equal(Colour.Lerp(Red, Green, 0.5f), g.Evaluate(0.25f));
        // Above one half the second key given there takes over, so this blends Blue with Blue.
        Assert.Equal(Blue, g.Evaluate(0.75f));
    }

    [Fact]
    public void OfSpreadsColoursEvenly()
    {
        var g = ColourGradient.Of(Red, Green, Blue);
        Assert.Equal(Green, g.Evaluate(0.5f));
        // Three colours sit at 0, 0.5 and 1, so 0.75 is midway between the last two.
        Assert.Equal(Colour.Lerp(Green, Blue, 0.5f), g.Evaluate(0.75f));
        // A single colour holds at whatever time is asked.
        Assert.Equal(Red, ColourGradient.Of(Red).Evaluate(0.9f));
    }
}
