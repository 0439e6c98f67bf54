using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content;

public static partial class Kit
{
    /// <summary>A dark see-through plate (timer, scoreboard, name plates).</summary>
    public static SolidRect Plate(string name = "Plate", float opacity = 0.72f, float radius = 24)
    {
        var plate = Ui.Create(name).Owner.AddComponent<SolidRect>();
        plate.Colour = Palette.Ink.WithAlpha(opacity);
        plate.CornerRadius = radius;
        plate.RaycastTarget = false;
        return plate;
    }

    /// <summary>The key that works a control, on a small dark cap ("Space", "Q").</summary>
    public static SolidRect KeyCap(string keyName, float height = 40)
    {
        var label = Label(null, SmallTextSize, name: "Key");
        label.Text = keyName;
        label.Wrap = false;
        label.OutlineWidth = 0;
        float width = MathF.Max(height * 1.2f, label.PreferredWidth + Unit * 3);
        var cap = Ui.Create("KeyCap").Sized(width, height).Owner.AddComponent<SolidRect>();
        cap.Colour = Palette.Ink;
        cap.CornerRadius = 10;
        cap.RaycastTarget = false;
        label.Under(cap).Stretched(0, 2, 0, 0);
        return cap;
    }

    /// <summary>
    /// A round action button of the match (attack, abilities, block): a coloured slab with its icon and the key
    /// that works it. It takes presses; the control's own component goes on the returned object.
    /// </summary>
    public static Widget ActionButton(
        string name,
        string icon,
        Colour colour,
        float size,
        string? keyName = null
    )
    {
        var (root, face) = Slab(name, colour, Darker(colour, 0.7f), size / 2);
        root.Sized(size, size);
        Icon(icon, size * 0.52f).Under(face).At(Anchors.Center);
        if (keyName is not null)
            KeyCap(keyName).Under(root).At(Anchors.Bottom, 0, -14);
        return root;
    }

    /// <summary>A movement stick: a see-through pad and a white knob (the knob is what the stick moves).</summary>
    public static Widget StickPad(out Widget knob, float size = 320)
    {
        var pad = Ui.Create("StickPad").Sized(size, size);
        var disc = pad.Owner.AddComponent<SolidRect>();
        disc.Colour = Palette.Ink.WithAlpha(0.35f);
        disc.CornerRadius = size / 2;
        disc.RaycastTarget = true;
        float k = size * 0.4f;
        var ring = Solid("KnobRing", Palette.Ink, k / 2 + 4, pad);
        ring.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(k + 8));
        Solid("Knob", Colour.White, k / 2, ring.Widget).Stretched(4, 4, 4, 4);
        knob = ring.Widget;
        return pad;
    }

    /// <summary>What floats over a fighter: its level in a circle, its name, and its health bar.</summary>
    public static Widget NameTag(
        out Label name,
        out Label level,
        out Image health,
        Colour barColour,
        float width = 170
    )
    {
        var root = Ui.Create("NameTag").Sized(width + 40, 70);
        name = Line(null, SmallTextSize, name: "Name");
        name.OutlineWidth = 3;
        name.Under(root).At(Anchors.Top, 14, 0).Sized(width, 32);
        var bar = Bar(out health, barColour, width, 24);
        bar.Under(root).At(Anchors.BottomRight, 0, 4);
        var circle = Solid("Level", Palette.Ink, 20, root);
        circle.Widget.Place(
            Anchors.BottomLeft,
            new Vector2(0, 0),
            new Vector2(0, -4),
            new Vector2(40, 40)
        );
        Solid("Fill", Palette.RaisedPanel, 16, circle.Widget).Stretched(4, 4, 4, 4);
        level = Line(null, SmallTextSize, name: "LevelNumber");
        level.OutlineWidth = 0;
        level.Under(circle.Widget).Stretched(2, 2, 2, 2);
        return root;
    }
}
