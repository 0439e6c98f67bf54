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
