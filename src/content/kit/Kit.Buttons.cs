/*
 * Builds the menu's clickable buttons from one raised slab shape. The word-button builders only
 * choose a name and a ButtonStyle and hand over to SlabButton, while the icon, round and close
 * builders assemble their own contents. Every builder follows the same path: Slab returns a root
 * and a face, the root is given its size and the Button component, and the face becomes the
 * button's transition target and holds the icon and text. A null click action adds no listener, so
 * a caller can still attach one to the returned Button.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content;

public static partial class Kit
{
    /// <summary>
    /// The only style here with dark text and a pale edge, since its face is bright yellow; the
    /// others put white text on an ink edge.
    /// </summary>
    public static readonly ButtonStyle PrimaryStyle = new(
        Palette.Gold,
        Palette.GoldLip,
        Palette.Ink,
        Colour.Hex("#FFF1C2")
    );
    public static readonly ButtonStyle SecondaryStyle = new(
        Palette.RaisedPanel,
        Colour.Hex("#4A3BA8"),
        Colour.White,
        Palette.Ink
    );
    public static readonly ButtonStyle ConfirmStyle = new(
        Palette.Confirm,
        Colour.Hex("#2FA23C"),
        Colour.White,
        Palette.Ink
    );
    public static readonly ButtonStyle DangerStyle = new(
        Palette.Danger,
        Colour.Hex("#C22639"),
        Colour.White,
        Palette.Ink
    );
    /// <summary>
    /// Has no builder of its own here; pass it as the style to SlabButton, IconButton or
    /// RoundButton.
    /// </summary>
    public static readonly ButtonStyle InfoStyle = new(
        Palette.Info,
        Colour.Hex("#1E7FC4"),
        Colour.White,
        Palette.Ink
    );

    /// <summary>
    /// Also the reference height for SlabButton's text: a button half this high starts from half
    /// the text size, so changing it rescales the words on buttons of other heights.
    /// </summary>
    public const float ButtonHeight = 112;
    public const float ButtonWidth = 360;
    /// <summary>
    /// Stays the same for every slab button, whatever height the caller asks for.
    /// </summary>
    const float ButtonRadius = 26;

    /// <summary>The one main action of a screen: yellow on an amber lip.</summary>
    public static Button PrimaryButton(
        string term,
        Action? onClick = null,
        string? icon = null,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => SlabButton("PrimaryButton", PrimaryStyle, term, onClick, icon, width, height);

    public static Button SecondaryButton(
        string term,
        Action? onClick = null,
        string? icon = null,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => SlabButton("SecondaryButton", SecondaryStyle, term, onClick, icon, width, height);

    public static Button ConfirmButton(
        string term,
        Action? onClick = null,
        string? icon = null,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => SlabButton("ConfirmButton", ConfirmStyle, term, onClick, icon, width, height);

    public static Button DangerButton(
        string term,
        Action? onClick = null,
        string? icon = null,
        float width = ButtonWidth,
        float height = ButtonHeight
    ) => SlabButton("DangerButton", DangerStyle, term, onClick, icon, width, height);

    /// <summary>A slab button: ink outline, lip, face with gloss, an optional icon before the word.</summary>
    public static Button SlabButton(
        string name,
        ButtonStyle style,
        string? term,
        Action? onClick,
        string? icon = null,
        float width = ButtonWidth,
        float height = ButtonHeight
    )
    {
        var (root, face) = Slab(name, style.Face, style.Lip, ButtonRadius);
        root.Sized(width, height);
        var button = root.Owner.AddComponent<Button>().Selecting();
        button.TransitionTarget = face;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        // Text grows in step with the height but is held to 42% of it, which is about 47 at the
        // default 112. Both limits are proportional to height, so the same one decides at every
        // size.
        float textSize = MathF.Min(ButtonTextSize * height / ButtonHeight * 1.1f, height * 0.42f);
        var label = Label(
            term,
            MathF.Max(textSize, Platform.UI.Label.SmallestSize),
            colour: style.Text,
            name: "Text"
        );
        label.OutlineColour = style.TextEdge;
        // Taken from the size before the smallest-size floor is applied; the edge stays 3 thick
        // until textSize passes about 33.
        label.OutlineWidth = MathF.Max(3, textSize * 0.09f);
        label.Wrap = false;
        label.ShrinkToFit = true;
        // The cast gives both branches a common type, as one yields a label and the other a row.
        // An icon takes half the button's height.
        var content = icon is null ? (Component)label : Row(Unit, Icon(icon, height * 0.5f), label);
        // Parented to the face rather than the root, so the content goes with the part the
        // button's transition acts on.
        Ui.Attach(content, face.Owner);
        content.Stretched(Unit * 2, 0, Unit * 2, 0);
        return button;
    }

    /// <summary>A square tile with an icon and a word under it, like the menu's side buttons.</summary>
    public static Button IconButton(
        string icon,
        string? term,
        Action? onClick = null,
        float size = 136,
        ButtonStyle? style = null
    )
    {
        // Only the face and lip colours are read from the style; its text colours have no effect
        // on the word below.
        var s = style ?? SecondaryStyle;
        var (root, face) = Slab("IconButton_" + icon, s.Face, s.Lip, 22);
        root.Sized(size, size);
        var button = root.Owner.AddComponent<Button>().Selecting();
        button.TransitionTarget = face;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        // Without a word the icon has the tile to itself and is larger: about 84 instead of 73 on
        // the default 136 tile.
        var image = Icon(icon, size * (term is null ? 0.62f : 0.54f)).Under(face);
        if (term is null)
            image.At(Anchors.Center);
        else
        {
            image.At(Anchors.Top, 0, -size * 0.06f);
            var label = Line(term, SmallTextSize, name: "Text");
            label.OutlineWidth = 3;
            label.Under(face);
            // Pins the word to a strip along the face's bottom edge: 34 high, raised by 4 and
            // narrower than the face by one Unit. The strip keeps that height at any tile size,
            // while the icon scales.
            label.Widget.AnchorMin = new Vector2(0, 0);
            label.Widget.AnchorMax = new Vector2(1, 0);
            label.Widget.Pivot = new Vector2(0.5f, 0);
            label.Widget.SizeDelta = new Vector2(-Unit, 34);
            label.Widget.AnchoredPosition = new Vector2(0, 4);
        }
        return button;
    }

    /// <summary>A round button with an icon (pause, menu), on a violet face.</summary>
    public static Button RoundButton(
        string icon,
        Action? onClick = null,
        float size = 96,
        ButtonStyle? style = null
    )
    {
        var s = style ?? SecondaryStyle;
        // A corner radius of half the side turns the square root into a circle, 48 for the default
        // 96, so both must come from the same size.
        var (root, face) = Slab("RoundButton_" + icon, s.Face, s.Lip, size / 2, gloss: false);
        root.Sized(size, size);
        var button = root.Owner.AddComponent<Button>().Selecting();
        button.TransitionTarget = face;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        Icon(icon, size * 0.5f).Under(face).At(Anchors.Center);
        return button;
    }

    /// <summary>The red close button of a window's corner.</summary>
    public static Button CloseButton(Action? onClick = null, float size = 88)
    {
        var (root, face) = Slab("Close", DangerStyle.Face, DangerStyle.Lip, 20);
        root.Sized(size, size);
        // Marked with Leaving where the other builders use Selecting, so keep the difference when
        // copying this code.
        var button = root.Owner.AddComponent<Button>().Leaving();
        button.TransitionTarget = face;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        Icon("close", size * 0.5f).Under(face).At(Anchors.Center);
        return button;
    }
}
