namespace Vantor.Platform.Animation;

/// <summary>How a curve runs from a key to the next one.</summary>
public enum KeyInterpolation
{
    /// <summary>A cubic through both keys, shaped by the out tangent here and the in tangent there.</summary>
    Smooth,
    Linear,

    /// <summary>Holds this key's value until the next key.</summary>
    Constant,
}

/// <summary>One key of a float curve: a time, a value, its slopes and how it leads to the next key.</summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0,
    KeyInterpolation Interpolation = KeyInterpolation.Smooth
);
