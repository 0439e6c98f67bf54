using Vantor.Platform.Rendering;

namespace Vantor.Content;

/// <summary>The colours of a slab button: its face, its lip, its text and the text's edge.</summary>
public readonly record struct ButtonStyle(Colour Face, Colour Lip, Colour Text, Colour TextEdge);
