namespace Vantor.Platform.UI;

/// <summary>Where text, or a layout's children, sit inside a rectangle.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
