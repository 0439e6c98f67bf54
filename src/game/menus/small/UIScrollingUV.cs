/*
 * Moves the picture's block by scrollValue on each fixed step while holding its size at the one
 * read on wake. The view must therefore be assigned before OnWake.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>Slides the block a picture view shows, each fixed step, for a moving pattern.</summary>
public sealed class UIScrollingUV : Component
{
    public PictureView? targetImage;
    public bool autoScroll;
    public Vector2 scrollValue;
    public Vector2 scrollRate;
    public Vector2 originalSize;
    public RectF newUVRect;

    protected override void OnWake()
    {
        if (targetImage is not null)
            originalSize = targetImage.Block.Size;
    }

    protected override void OnFixedUpdate()
    {
        if (targetImage is null)
            return;
        // A rate of 0.5 with 0.02 s steps moves 0.01 a step. With autoScroll off, scrollValue is
        // applied as it was set, again on each step.
        if (autoScroll)
            scrollValue = scrollRate * Clock.FixedDeltaTime;
        var r = targetImage.Block;
        newUVRect = new RectF(
            r.X + scrollValue.X,
            r.Y + scrollValue.Y,
            originalSize.X,
            originalSize.Y
        );
        targetImage.Block = newUVRect;
    }
}
