namespace Vantor.Platform.UI;

/// <summary>Clips the children to the widget's rectangle.</summary>
public sealed class RectMask : Clipper;
