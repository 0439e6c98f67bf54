/*
 * Holds the shared colours as fixed values, parsed from hex once when the type is initialised.
 * Callers derive shades from them with WithAlpha, Scaled or Kit.Darker, so changing one entry also
 * shifts the tints built on it.
 */
using Vantor.Platform.Rendering;

namespace Vantor.Content.Shapes;

/// <summary>The colours of the game's look: the interface's roles and the toy world's materials.</summary>
public static class Palette
{
    /// <summary>Outlines, text edges and plates.</summary>
    public static readonly Colour Ink = Colour.Hex("#241B3A");
    /// <summary>
    /// The task screen darkens this for its page and RaisedPanel by the same 0.62 for the card on
    /// top, so the card stands out only through the gap between these two.
    /// </summary>
    public static readonly Colour Panel = Colour.Hex("#3A2F6B");
    public static readonly Colour RaisedPanel = Colour.Hex("#6F5CE0");
    public static readonly Colour Accent = Colour.Hex("#8F7BFF");

    /// <summary>The main action and coins, on their lip.</summary>
    public static readonly Colour Gold = Colour.Hex("#FFC83D");
    /// <summary>
    /// Lower than Gold in red, green and blue, so it reads as the shaded side.
    /// </summary>
    public static readonly Colour GoldLip = Colour.Hex("#D98A1C");

    /// <summary>Confirm and health.</summary>
    public static readonly Colour Confirm = Colour.Hex("#5FE06A");

    /// <summary>Information and the player's own side.</summary>
    public static readonly Colour Info = Colour.Hex("#3FB6FF");

    /// <summary>Danger, enemies and badges.</summary>
    public static readonly Colour Danger = Colour.Hex("#FF4D5E");
    public static readonly Colour Gem = Colour.Hex("#FF7AB8");
    public static readonly Colour Gel = Colour.Hex("#6FE3FF");
    public static readonly Colour White = Colour.White;

    /// <summary>The violet that shadows lean towards.</summary>
    public static readonly Colour ShadowViolet = Colour.Hex("#5A3FA6");

    /// <summary>
    /// The three meadow greens darken in even steps: green falls from 212 to 198 to 184.
    /// </summary>
    public static readonly Colour MeadowLight = Colour.Hex("#92D45E");
    public static readonly Colour MeadowDark = Colour.Hex("#80C650");
    public static readonly Colour MeadowClear = Colour.Hex("#6FB84A");
    public static readonly Colour Leaf = Colour.Hex("#2FA24E");
    public static readonly Colour LeafDark = Colour.Hex("#1F7F3C");
    /// <summary>
    /// Also a text colour: the task screen uses it for progress lines and its "Incompleted" plate.
    /// </summary>
    public static readonly Colour Stone = Colour.Hex("#CFC8EE");
    public static readonly Colour Steel = Colour.Hex("#C9D3E3");
    public static readonly Colour Horn = Colour.Hex("#F4E8CC");
    public static readonly Colour Wood = Colour.Hex("#7A4E34");
    public static readonly Colour Pupil = Colour.Hex("#1E1730");
    public static readonly Colour Mouth = Colour.Hex("#7A1F3A");

    /// <summary>
    /// Near Info but a separate value, so either can change alone.
    /// </summary>
    public static readonly Colour FighterBlue = Colour.Hex("#3FAEFF");
    public static readonly Colour FighterOrange = Colour.Hex("#FFA630");
    public static readonly Colour FighterRed = Colour.Hex("#FF5864");
    public static readonly Colour FighterPurple = Colour.Hex("#A68CFF");
    public static readonly Colour Crown = Colour.Hex("#FFD23F");
    public static readonly Colour Bomb = Colour.Hex("#3B3350");
}
