namespace Vantor.Platform.Animation;

/// <summary>One key of a float curve: a time, a value, its slopes and how it leads to the next key.</summary>
public readonly record struct Keyframe(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0,
    KeyInterpolation Interpolation = KeyInterpolation.Smooth
);
