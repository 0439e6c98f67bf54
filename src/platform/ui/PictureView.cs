using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>Shows a block of an off-screen picture (a capture, say), stretched over the widget.</summary>
public sealed class PictureView : Graphic
{
    public PictureView()
    {
        RaycastTarget = false;
    }

    /// <summary>The picture shown; none shows nothing.</summary>
    public RenderTarget? Picture { get; set; }

    /// <summary>The block shown, in the picture's pixels from its lower-left corner; empty shows the whole.</summary>
    public RectF Block { get; set; }

    internal Vector4 Uv =>
        Picture is not { Width: > 0, Height: > 0 } p || Block.Width <= 0 || Block.Height <= 0
            ? default
            : new Vector4(
                Block.X / p.Width,
                Block.Y / p.Height,
                Block.XMax / p.Width,
                Block.YMax / p.Height
            );

    internal override void Emit(ref DrawContext context) => context.EmitPicture(this);
}
