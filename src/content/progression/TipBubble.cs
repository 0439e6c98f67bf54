using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>The gold hint callout: one line of words on a bubble that breathes so the eye finds it, built hidden.</summary>
static class TipBubble
{
    /// <summary>A bubble under <paramref name="parent"/>, left out of its layout; the caller places and sizes it.</summary>
    public static SolidRect Build(string name, string term, Widget parent, float size = 26)
    {
        var bubble = Kit.Panel(name, Palette.Gold, 22).Under(parent);
        bubble.Widget.Free();
        var words = Kit.Line(term, size, FontFace.SemiBold, Align.Center, Palette.Ink, "Words")
            .Under(bubble);
        words.OutlineWidth = 0;
        words.Widget.Stretched(16, 6, 16, 6);
        bubble.Owner.AddComponent(
            new PulseScaler { speed = TipPulse.Speed, scaleMult = TipPulse.Scale }
        );
        bubble.Owner.SetActive(false);
        return bubble;
    }
}
