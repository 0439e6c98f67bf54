namespace Vantor.Platform.UI;

/// <summary>Clips the children to the widget's rectangle, drawing the widget's own graphic or not.</summary>
public sealed class Mask : Clipper
{
    /// <summary>Whether the masking widget's own graphic is drawn.</summary>
    public bool ShowGraphic { get; set; } = true;
}
