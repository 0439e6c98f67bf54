namespace Vantor.Platform.UI;

/// <summary>A side of a parent's rectangle.</summary>
public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}
