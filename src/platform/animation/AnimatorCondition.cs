namespace Vantor.Platform.Animation;

/// <summary>One test of a transition against a parameter.</summary>
public readonly record struct AnimatorCondition(
    string Parameter,
    ConditionMode Mode,
    float Threshold = 0
);
