using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.UI;

/// <summary>A piece of one line in one style: its text, where its baseline starts (widget space), size and colour.</summary>
public readonly record struct TextRun(
    string Text,
    Vector2 Origin,
    float Width,
    float FontSize,
    FontFace Face,
    Colour? Colour
);
