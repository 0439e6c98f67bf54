using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content;

public static partial class Kit
{
    /// <summary>Frame colours of item rarities, commonest first.</summary>
    public static readonly Colour[] RarityColours =
    [
        Colour.Hex("#B9B2D9"),
        Palette.Info,
        Colour.Hex("#B566FF"),
        Palette.Gold,
        Palette.Danger,
    ];

    /// <summary>A plain raised panel (a plate behind a group).</summary>
    public static SolidRect Panel(string name = "Panel", Colour? colour = null, float radius = 28)
    {
        var ink = Ui.Create(name).Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = radius + OutlineWidth;
        ink.RaycastTarget = true;
        Solid("Fill", colour ?? Palette.Panel, radius, ink.Widget)
            .Stretched(OutlineWidth, OutlineWidth, OutlineWidth, OutlineWidth)
            .Free();
        return ink;
    }

    /// <summary>A bar with an ink edge and a dark track; <paramref name="fill"/> is the part that shows the value.</summary>
    public static Widget Bar(out Image fill, Colour colour, float width = 320, float height = 32)
    {
        var root = Ui.Create("Bar").Sized(width, height);
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = height / 2;
        ink.RaycastTarget = false;
        float inset = MathF.Max(3, height * 0.14f);
        Solid("Track", Darker(Palette.Panel, 0.7f), height / 2 - inset, root)
            .Stretched(inset, inset, inset, inset);
        var fillWidget = Ui.Create("Fill", root.Owner).Stretched(inset, inset, inset, inset);
        fill = fillWidget.Owner.AddComponent<Image>();
        fill.Colour = colour;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.CornerRadius = height / 2 - inset;
        fill.RaycastTarget = false;
        var shine = Solid("Shine", Colour.White.WithAlpha(0.25f), 4, fillWidget);
        shine.Widget.AnchorMin = new Vector2(0, 0.55f);
        shine.Widget.AnchorMax = new Vector2(1, 0.85f);
        shine.Widget.OffsetMin = new Vector2(height * 0.3f, 0);
        shine.Widget.OffsetMax = new Vector2(-height * 0.3f, 0);
        var follow = root.Owner.AddComponent<BarShine>();
        follow.fill = fill;
        follow.shine = shine.Widget;
        follow.inset = height * 0.3f;
        follow.Follow();
        return root;
    }

    /// <summary>An icon on a round disc of a colour: an ink rim, the colour, a small gloss; sized for layouts.</summary>
    public static Widget IconDisc(
        string icon,
        Colour colour,
        float size = 64,
        float? iconSize = null
    )
    {
        var root = Ui.Create("Disc_" + icon).Sized(size, size);
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = size / 2;
        ink.RaycastTarget = false;
        Solid("Colour", colour, size / 2 - 4, root).Stretched(4, 4, 4, 4);
        Solid("Shine", Colour.White.WithAlpha(0.3f), size / 6, root)
            .Widget.Place(
                new Vector2(0.5f, 0.76f),
                Anchors.Center,
                Vector2.Zero,
                new Vector2(size / 2, size / 5)
            );
        Icon(icon, iconSize ?? size * 0.64f).Under(root).At(Anchors.Center);
        return root;
    }

    /// <summary>A red badge with a number or mark; hidden until given one by the screen.</summary>
    public static Widget Badge(out Label count, string text = "", float size = 48)
    {
        var root = Ui.Create("Badge").Sized(size, size);
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = size / 2;
        ink.RaycastTarget = false;
        Solid("Dot", Palette.Danger, size / 2 - 4, root).Stretched(4, 4, 4, 4);
        Solid("Shine", Colour.White.WithAlpha(0.3f), size / 4, root)
            .Widget.Place(
                new Vector2(0.5f, 0.72f),
                Anchors.Center,
                Vector2.Zero,
                new Vector2(size * 0.5f, size * 0.2f)
            );
        count = Label(null, MathF.Max(Platform.UI.Label.SmallestSize, size * 0.56f), name: "Count");
        count.Text = text;
        count.Wrap = false;
        count.ShrinkToFit = true;
        count.OutlineWidth = 3;
        count.Under(root).Stretched(2, 2, 2, 4);
        return root;
    }

    /// <summary>A currency pill: a dark plate with a big icon at its left end and the amount on the right.</summary>
    public static Widget CurrencyPill(
        string icon,
        out Label amount,
        float width = 240,
        float height = 60
    )
    {
        var root = Ui.Create("Pill_" + icon).Sized(width, height);
        var plate = root.Owner.AddComponent<SolidRect>();
        plate.Colour = Palette.Ink.WithAlpha(0.78f);
        plate.CornerRadius = height / 2;
        plate.RaycastTarget = false;
        Icon(icon, height * 1.3f).Under(root).At(Anchors.Left, -height * 0.2f, 0);
        amount = Line(null, height * 0.6f, align: Align.Right, name: "Amount");
        amount.OutlineWidth = 4;
        amount.Under(root).Stretched(height * 1.1f, 0, Unit * 3, 0);
        return root;
    }

    /// <summary>A card framed in its rarity's colour, holding a column.</summary>
    public static SolidRect Card(int rarity, params Component[] content)
    {
        var frame = RarityColours[Math.Clamp(rarity, 0, RarityColours.Length - 1)];
        var ink = Ui.Create("Card").Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = 28;
        ink.RaycastTarget = true;
        Solid("Frame", frame, 24, ink.Widget)
            .Stretched(OutlineWidth, OutlineWidth, OutlineWidth, OutlineWidth)
            .Free();
        Solid("Inner", Palette.Panel, 16, ink.Widget)
            .Stretched(OutlineWidth + 8, OutlineWidth + 8, OutlineWidth + 8, OutlineWidth + 8)
            .Free();
        // A pale sheen of the rarity over the top: the plain frame colour over the purple panel turned warm
        // rarities (gold, orange) a muddy brown band.
        var glow = Solid("Glow", Lighter(frame, 0.6f).WithAlpha(0.16f), 14, ink.Widget).Free();
        glow.Widget.AnchorMin = new Vector2(0, 0.55f);
        glow.Widget.AnchorMax = Vector2.One;
        glow.Widget.OffsetMin = new Vector2(OutlineWidth + 12, 0);
        glow.Widget.OffsetMax = new Vector2(-OutlineWidth - 12, -OutlineWidth - 12);
        var layout = ink.Owner.AddComponent<ColumnLayout>();
        layout.Padding = Padding.All(Unit * 3);
        layout.Spacing = Unit;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ExpandChildWidth = true;
        layout.ChildAlignment = Align.Center;
        foreach (var c in content)
            Ui.Attach(c, ink.Owner);
        return ink;
    }

    /// <summary>A row of tabs of which one is chosen; each tab's object is named after its term.</summary>
    public static Widget Tabs(out ToggleGroup group, params string[] terms)
    {
        var row = Row(Unit, []);
        row.Owner.Name = "Tabs";
        group = row.Owner.AddComponent<ToggleGroup>();
        foreach (var term in terms)
            Tab(term, group).Under(row);
        return row;
    }

    /// <summary>One tab: flat and dark when off, raised and bright when on.</summary>
    public static Toggle Tab(
        string term,
        ToggleGroup? group = null,
        float width = 240,
        float height = 84
    )
    {
        var root = Ui.Create(term).Sized(width, height);
        var toggle = root.Owner.AddComponent<Toggle>();
        var off = Slab("Off", Palette.Panel, Darker(Palette.Panel, 0.7f), 20, gloss: false)
            .root.Under(root)
            .Stretched();
        var (on, face) = Slab("On", Palette.RaisedPanel, Darker(Palette.RaisedPanel, 0.7f), 20);
        on.Under(root).Stretched(0, 0, 0, -Unit);
        toggle.OnGraphic = on.Owner;
        toggle.OffGraphic = off.Owner;
        toggle.TransitionTarget = root;
        var label = Line(term, 32, name: "Text");
        label.Under(root).Stretched(Unit * 2, LipDepth, Unit * 2, 0);
        var hit = root.Owner.AddComponent<SolidRect>();
        hit.Colour = Colour.Clear;
        hit.RaycastTarget = true;
        toggle.Group = group;
        return toggle.Tabbing();
    }

    /// <summary>
    /// The navigation bar along the bottom of the menu: one place per item, the chosen one raised on a bright tab.
    /// Items are toggles named after <see cref="NavItem.Name"/>.
    /// </summary>
    public static Widget BottomNav(out ToggleGroup group, params NavItem[] items)
    {
        const float BarHeight = 112;
        var bar = Ui.Create("BottomNav");
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);
        bar.SizeDelta = new Vector2(0, BarHeight);
        bar.AnchoredPosition = Vector2.Zero;
        var ink = bar.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.RaycastTarget = true;
        Solid("Fill", Palette.Panel, 0, bar).Stretched(0, 0, 0, OutlineWidth).Free();
        Solid("Shade", Darker(Palette.Panel, 0.82f), 0, bar)
            .Stretched(0, 0, 0, BarHeight * 0.55f)
            .Free();
        var layout = bar.Owner.AddComponent<RowLayout>();
        layout.ChildAlignment = Align.Bottom;
        layout.Spacing = Unit * 2;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        group = bar.Owner.AddComponent<ToggleGroup>();
        foreach (var item in items)
            NavButton(item, group, BarHeight).Under(bar);
        return bar;
    }

    static Toggle NavButton(NavItem item, ToggleGroup group, float barHeight)
    {
        const float Width = 300;
        float height = barHeight + 26;
        var root = Ui.Create(item.Name).Sized(Width, height);
        var toggle = root.Owner.AddComponent<Toggle>();
        var (on, _) = Slab("Chosen", Palette.RaisedPanel, Darker(Palette.RaisedPanel, 0.75f), 26);
        on.Under(root).Stretched(0, -30, 0, 0);
        toggle.OnGraphic = on.Owner;
        var icon = Icon(item.Icon, 70).Under(root).At(Anchors.Top, 0, -14);
        var label = Line(item.Term, 28, name: "Text");
        label.OutlineWidth = 4;
        // The bar's row sets the button to the bar's height, so the label's box is measured from that height.
        label.Under(root).Stretched(Unit, 4, Unit, barHeight - 40);
        var hit = root.Owner.AddComponent<SolidRect>();
        hit.Colour = Colour.Clear;
        hit.RaycastTarget = true;
        toggle.Group = group;
        toggle.TransitionTarget = icon.Widget;
        if (item.OnChanged is not null)
            toggle.OnValueChanged.AddListener(item.OnChanged);
        return toggle.Tabbing();
    }
}
