namespace Vantor.Platform.Animation;

/// <summary>
/// A way from one state to another: conditions on parameters, an optional exit time (normalised), and a
/// cross-fade of <see cref="Duration"/> seconds (or a fraction of the source state when not fixed).
/// </summary>
public sealed class AnimatorTransition(AnimatorState target)
{
    internal readonly List<AnimatorCondition> conditions = [];

    public AnimatorState Target { get; } = target;
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 1;
    public float Duration { get; set; }

    /// <summary>True: <see cref="Duration"/> is in seconds; false: a fraction of the source state's length.</summary>
    public bool FixedDuration { get; set; } = true;

    /// <summary>Normalised time the target starts at.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    public AnimatorTransition When(string parameter) => Add(new(parameter, ConditionMode.If));

    public AnimatorTransition WhenNot(string parameter) => Add(new(parameter, ConditionMode.IfNot));

    public AnimatorTransition WhenGreater(string parameter, float threshold) =>
        Add(new(parameter, ConditionMode.Greater, threshold));

    public AnimatorTransition WhenLess(string parameter, float threshold) =>
        Add(new(parameter, ConditionMode.Less, threshold));

    public AnimatorTransition WhenEquals(string parameter, int value) =>
        Add(new(parameter, ConditionMode.Equals, value));

    public AnimatorTransition WhenNotEqual(string parameter, int value) =>
        Add(new(parameter, ConditionMode.NotEqual, value));

    public AnimatorTransition AfterExitTime(float normalizedTime = 1)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Fade(float seconds)
    {
        Duration = MathF.Max(0, seconds);
        FixedDuration = true;
        return this;
    }

    public AnimatorTransition FadeFraction(float fractionOfSource)
    {
        Duration = MathF.Max(0, fractionOfSource);
        FixedDuration = false;
        return this;
    }

    public AnimatorTransition StartingAt(float normalizedTime)
    {
        Offset = normalizedTime;
        return this;
    }

    public AnimatorTransition NotToSelf()
    {
        CanTransitionToSelf = false;
        return this;
    }

    // Each condition's parameter by its place in the controller's list, found once: every animator asks every
    // transition of its state each frame, and names would be looked up each time.
    AnimatorController? placesOf;
    int placesVersion;
    int[] places = [];

    /// <summary>The place of each condition's parameter in the controller's parameters (-1 where it has none).</summary>
    internal int[] ParameterPlaces(AnimatorController controller)
    {
        if (
            ReferenceEquals(placesOf, controller)
            && placesVersion == controller.ParameterVersion
            && places.Length == conditions.Count
        )
            return places;
        var found = conditions.Count == 0 ? [] : new int[conditions.Count];
        for (int i = 0; i < found.Length; i++)
            found[i] = controller.IndexOfParameter(conditions[i].Parameter);
        places = found;
        placesOf = controller;
        placesVersion = controller.ParameterVersion;
        return found;
    }

    public AnimatorTransition Add(AnimatorCondition condition)
    {
        conditions.Add(condition);
        return this;
    }
}
