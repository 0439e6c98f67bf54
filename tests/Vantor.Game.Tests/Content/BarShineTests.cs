using Vantor.Content;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Content;

/// <summary>A bar's gloss lies over its filled part only: an empty bar shows its track and nothing light.</summary>
[Collection("Engine")]
public sealed class BarShineTests : IDisposable
{
    readonly string dataDir = ContentBoot.NewDataDir("bars");

    public BarShineTests() => ContentBoot.Start(dataDir, ContentBoot.Morning);

    public void Dispose()
    {
        ContentBoot.ClearWorld();
        ContentBoot.DeleteDataDir(dataDir);
    }

    [Theory]
    // amount, from the end, whether the gloss shows, and the span of the fill it covers (left, right)
    [InlineData(0f, false, false, 0f, 0f)]
    [InlineData(0.02f, false, false, 0f, 0.02f)]
    [InlineData(0.5f, false, true, 0f, 0.5f)]
    [InlineData(1f, false, true, 0f, 1f)]
    [InlineData(0.25f, true, true, 0.75f, 1f)]
    public void The_gloss_follows_the_fill(
        float amount,
        bool fromEnd,
        bool shown,
        float left,
        float right
    )
    {
        var canvas = Kit.Canvas("Menu");
        var bar = Kit.Bar(out var fill, Palette.Info, 320, 32).Under(canvas);
        fill.FillFromEnd = fromEnd;
        // From full to the amount, as a bar emptying in play would.
        fill.FillAmount = 1;
        ContentBoot.Run(2);
        fill.FillAmount = amount;
        ContentBoot.Run(2);
        var shine = bar.Owner.FindDeep("Shine")!;
        Assert.Equal(shown, shine.ActiveInHierarchy);
        var span = shine.GetComponent<Widget>()!;
        Assert.Equal((left, right), (span.AnchorMin.X, span.AnchorMax.X));
    }
}
