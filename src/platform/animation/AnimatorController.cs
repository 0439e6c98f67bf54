namespace Vantor.Platform.Animation;

/// <summary>
/// A state machine definition shared by animators: parameters, states with clips or blend trees, their transitions
/// and the transitions from any state.
/// </summary>
/// <remarks>
/// Build it once and give it to many animators.
/// </remarks>
public sealed class AnimatorController(string name = "Controller")
{
    readonly List<AnimatorParameter> parameters = [];
    readonly List<AnimatorState> states = [];
    internal readonly List<AnimatorTransition> anyState = [];
    readonly Dictionary<string, AnimatorState> byName = [];

    public string Name { get; } = name;

    /// <summary>Changes whenever the parameters change, so that what was found by their places can be kept until then.</summary>
    internal int ParameterVersion { get; private set; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions checked from whatever state is playing, before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state an animator enters first; the first one added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public AnimatorController Parameter(
        string parameterName,
        ParameterType type,
        float defaultValue = 0
    )
    {
        parameters.RemoveAll(p => p.Name == parameterName);
        parameters.Add(new AnimatorParameter(parameterName, type, defaultValue));
        ParameterVersion++;
        return this;
    }

    public AnimatorController Trigger(string parameterName) =>
        Parameter(parameterName, ParameterType.Trigger);

    public AnimatorController Bool(string parameterName, bool defaultValue = false) =>
        Parameter(parameterName, ParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorController Float(string parameterName, float defaultValue = 0) =>
        Parameter(parameterName, ParameterType.Float, defaultValue);

    public AnimatorController Int(string parameterName, int defaultValue = 0) =>
        Parameter(parameterName, ParameterType.Int, defaultValue);

    public AnimatorState AddState(string stateName, AnimationClip? clip = null)
    {
        if (byName.ContainsKey(stateName))
            throw new ArgumentException($"Controller '{Name}' already has a state '{stateName}'");
        var s = new AnimatorState(stateName) { Clip = clip };
        states.Add(s);
        byName[stateName] = s;
        DefaultState ??= s;
        return s;
    }

    public AnimatorState AddState(string stateName, BlendTree1D tree)
    {
        var s = AddState(stateName);
        s.Tree = tree;
        return s;
    }

    /// <summary>A transition taken from any state when its conditions hold.</summary>
    public AnimatorTransition FromAnyState(AnimatorState to)
    {
        var t = new AnimatorTransition(to);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(string stateName) => byName.GetValueOrDefault(stateName);

    /// <summary>The place of a parameter in <see cref="Parameters"/>, or -1.</summary>
    internal int IndexOfParameter(string parameterName)
    {
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].Name == parameterName)
                return i;
        return -1;
    }
}
