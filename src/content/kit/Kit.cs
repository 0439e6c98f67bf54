using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>The widget kit: builders of the game's interface pieces that read like their layout.</summary>
/// <remarks>
/// Slab buttons with a lip and a gloss, windows with a title ribbon, cards, bars, badges, tabs, currency pills and
/// the navigation bar, in one palette, on an 8-unit grid, with white ExtraBold text edged in ink.
/// </remarks>
public static partial class Kit
{
    /// <summary>The grid every margin and gap is a multiple of, in canvas units.</summary>
    public const float Unit = 8;

    /// <summary>Width of ink outlines around panels and slabs.</summary>
    public const float OutlineWidth = 5;

    /// <summary>Depth of a slab's lip below its face.</summary>
    public const float LipDepth = 10;

    public const float HeadingSize = 52;
    public const float TitleSize = 44;
    public const float ButtonTextSize = 40;
    public const float BodyTextSize = 30;
    public const float SmallTextSize = 24;

    /// <summary>A new canvas root for a screen, HUD or popup layer.</summary>
    public static Vantor.Platform.UI.Canvas Canvas(string name, int sortOrder = 0) =>
        Vantor.Platform.UI.Canvas.Create(name, sortOrder);

    /// <summary>An empty widget (a group, a slot).</summary>
    public static Widget Box(string name = "Box", params Component[] children)
    {
        var w = Ui.Create(name);
        foreach (var c in children)
            Ui.Attach(c, w.Owner);
        return w;
    }

    /// <summary>A flat rounded rectangle of colour.</summary>
    public static SolidRect Solid(
        string name,
        Colour colour,
        float radius = 0,
        Widget? parent = null,
        bool hits = false
    )
    {
        var w = Ui.Create(name, parent?.Owner);
        var s = w.Owner.AddComponent<SolidRect>();
        s.Colour = colour;
        s.CornerRadius = radius;
        s.RaycastTarget = hits;
        return s;
    }

    /// <summary>An SVG icon from data/sprites/ui, kept in proportion.</summary>
    public static Image Icon(string name, float size = 64, Colour? tint = null)
    {
        var w = Ui.Create("Icon_" + name);
        w.Size = new Vector2(size, size);
        var image = w.Owner.AddComponent<Image>();
        image.Sprite = "ui/" + name;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Colour = tint ?? Colour.White;
        image.Preferred(size, size);
        return image;
    }

    /// <summary>Empty room in a layout.</summary>
    public static Widget Space(float height = Unit * 2, float width = 0) =>
        Ui.Create("Space").Preferred(width, height);

    /// <summary>An ink-edged slab: ink outline, a lip of <paramref name="lip"/> and a face, with a gloss on the upper half.</summary>
    internal static (Widget root, Widget face) Slab(
        string name,
        Colour face,
        Colour lip,
        float radius,
        bool gloss = true,
        bool hits = true
    )
    {
        var root = Ui.Create(name);
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = radius + OutlineWidth;
        ink.RaycastTarget = hits;
        Solid("Lip", lip, radius, root)
            .Stretched(OutlineWidth, OutlineWidth, OutlineWidth, OutlineWidth);
        var faceRect = Solid("Face", face, radius, root)
            .Stretched(OutlineWidth, OutlineWidth + LipDepth, OutlineWidth, OutlineWidth);
        if (gloss)
        {
            var g = Solid("Gloss", Colour.White.WithAlpha(0.22f), radius * 0.8f, faceRect.Widget);
            g.Widget.AnchorMin = new Vector2(0, 0.5f);
            g.Widget.AnchorMax = new Vector2(1, 1);
            g.Widget.OffsetMin = new Vector2(Unit, 0);
            g.Widget.OffsetMax = new Vector2(-Unit, -6);
        }
        return (root, faceRect.Widget);
    }

    internal static Colour Darker(Colour c, float f = 0.78f) => new(c.R * f, c.G * f, c.B * f, c.A);

    internal static Colour Lighter(Colour c, float f = 0.3f) =>
        new(c.R + (1 - c.R) * f, c.G + (1 - c.G) * f, c.B + (1 - c.B) * f, c.A);
}
