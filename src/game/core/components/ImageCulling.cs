using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Core;

/// <summary>Skips drawing an image while it is all but transparent.</summary>
public sealed class ImageCulling : Component
{
    /// <summary>The alpha at or below which the image is not drawn.</summary>
    public const float HiddenAlpha = 0.003f;

    public Image? img;

    protected override void OnWake()
    {
        img ??= GetComponent<Image>();
        if (img is null)
            Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (img is not null)
            img.Enabled = img.Colour.A > HiddenAlpha;
    }
}
