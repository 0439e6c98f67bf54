namespace Vantor.Platform.Animation;

/// <summary>The property of a node that a clip curve drives.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    EulerX,
    EulerY,
    EulerZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>Shown above 0.5, hidden at or below.</summary>
    Active,
    ColourR,
    ColourG,
    ColourB,
    ColourA,

    /// <summary>The opacity of an <see cref="IAlphaTarget"/> (a fading group), else the colour's alpha.</summary>
    Alpha,

    /// <summary>A named float of an <see cref="IFloatTarget"/> (a fill amount, an anchored offset...).</summary>
    Custom,
}
