using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

public static partial class Kit
{
    public const float WindowWidth = 880;
    const float WindowRadius = 36;
    const float RibbonHeight = 92;

    /// <summary>
    /// A window over a dimmed screen: a panel with a title ribbon, a close button in the top right corner and the
    /// content in a column. It pops in whenever it is shown; the close button hides it unless told otherwise.
    /// The component <typeparamref name="T"/> (the window's behaviour) sits on the root and is handed to the content builder.
    /// </summary>
    public static SceneObject Window<T>(
        string name,
        string title,
        out T component,
        Func<T, Component> content,
        Action? onClose = null,
        float width = WindowWidth
    )
        where T : Component, new()
    {
        var root = Frame(name, title, onClose, width, out var body);
        component = root.AddComponent<T>();
        Ui.Attach(content(component), body.Owner);
        return root;
    }

    /// <summary>A window with no behaviour of its own.</summary>
    public static SceneObject Window(
        string name,
        string title,
        Component content,
        Action? onClose = null,
        float width = WindowWidth
    )
    {
        var root = Frame(name, title, onClose, width, out var body);
        Ui.Attach(content, body.Owner);
        return root;
    }

    static SceneObject Frame(
        string name,
        string title,
        Action? onClose,
        float width,
        out Widget body
    )
    {
        var rootWidget = Ui.Create(name).Stretched();
        var root = rootWidget.Owner;
        var fade = root.AddComponent<CanvasGroup>();
        // The dim takes every press behind the window.
        Solid("Dim", Palette.Ink.WithAlpha(0.62f), 0, rootWidget, hits: true).Stretched();

        var panel = Ui.Create("Panel", root);
        panel.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, -RibbonHeight / 4),
            new Vector2(width, 400)
        );
        var ink = panel.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = WindowRadius + OutlineWidth;
        ink.RaycastTarget = true;
        Solid("Shade", Darker(Palette.Panel, 0.8f), WindowRadius, panel)
            .Stretched(OutlineWidth, OutlineWidth, OutlineWidth, OutlineWidth)
            .Free();
        Solid("Body", Palette.Panel, WindowRadius, panel)
            .Stretched(OutlineWidth, OutlineWidth + Unit, OutlineWidth, OutlineWidth)
            .Free();
        var sheen = Solid("Sheen", Lighter(Palette.Panel, 0.08f), WindowRadius - 8, panel).Free();
        sheen.Widget.AnchorMin = new Vector2(0, 1);
        sheen.Widget.AnchorMax = new Vector2(1, 1);
        sheen.Widget.Pivot = new Vector2(0.5f, 1);
        sheen.Widget.SizeDelta = new Vector2(-Unit * 4, 140);
        sheen.Widget.AnchoredPosition = new Vector2(0, -Unit * 2);
        var column = panel.Owner.AddComponent<ColumnLayout>();
        column.Padding = new Padding(Unit * 6, Unit * 6, RibbonHeight / 2 + Unit * 5, Unit * 6);
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        column.Spacing = Unit * 3;
        var fit = panel.Owner.AddComponent<ContentFit>();
        fit.Vertical = FitMode.PreferredSize;
        body = panel;

        var ribbon = Ribbon(title).Under(panel).Free();
        ribbon.Widget.Place(
            Anchors.Top,
            Anchors.Center,
            new Vector2(0, 0),
            new Vector2(width * 0.62f, RibbonHeight)
        );

        var close = CloseButton(onClose ?? (() => root.SetActive(false))).Under(panel).Free();
        close.Widget.Place(
            Anchors.TopRight,
            Anchors.Center,
            new Vector2(-Unit * 2, -Unit * 2),
            new Vector2(88, 88)
        );

        var pop = root.AddComponent<PopIn>();
        pop.Panel = panel;
        pop.Fade = fade;
        return root;
    }

    /// <summary>A title ribbon: a raised violet slab with the title in big white letters.</summary>
    public static SolidRect Ribbon(string title)
    {
        var (root, face) = Slab(
            "Ribbon",
            Palette.RaisedPanel,
            Darker(Palette.RaisedPanel, 0.7f),
            22,
            hits: false
        );
        var label = Line(title, TitleSize, name: "Title");
        label.Under(face).Stretched(Unit * 3, 0, Unit * 3, 0);
        return root.GetComponent<SolidRect>()!;
    }
}
