namespace Vantor.Platform.Animation;

/// <summary>How a condition compares its parameter.</summary>
public enum ConditionMode
{
    /// <summary>A trigger is set, or a bool is true.</summary>
    If,

    /// <summary>A bool (or trigger) is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
