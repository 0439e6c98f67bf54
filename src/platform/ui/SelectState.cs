namespace Vantor.Platform.UI;

/// <summary>How a control looks: at rest, under the pointer, held down, or switched off.</summary>
public enum SelectState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
