namespace Vantor.Platform.Animation;

/// <summary>The kind of an animator parameter.</summary>
public enum ParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition clears when it uses it.</summary>
    Trigger,
}
