using System.Runtime.CompilerServices;

namespace Vantor.Platform.Animation;

public sealed partial class Animator
{
    sealed class Parameter(ParameterType type)
    {
        public readonly ParameterType Type = type;
        public float Value;
    }

    readonly Dictionary<string, Parameter> parameters = [];
    readonly HashSet<string> warned = [];

    // The names asked are nearly always the same string objects (constants in code and in transitions): a
    // small table by object identity answers them before the dictionary hashes the text.
    // Enough slots that a fighter's controller, with a few dozen names between its conditions and its callers,
    // seldom has two of them share one.
    const int RecentSlots = 64;
    readonly string?[] recentNames = new string?[RecentSlots];
    readonly Parameter?[] recentParameters = new Parameter?[RecentSlots];

    // The same parameters in the controller's order, for the transitions' conditions to reach by place.
    Parameter[] byPlace = [];
    AnimatorController? placesOf;
    int placesVersion;

    void InitialiseParameters()
    {
        parameters.Clear();
        Array.Clear(recentNames);
        Array.Clear(recentParameters);
        placesOf = controller;
        if (controller is null)
        {
            byPlace = [];
            return;
        }
        placesVersion = controller.ParameterVersion;
        var list = controller.Parameters;
        byPlace = new Parameter[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i];
            parameters[p.Name] = byPlace[i] = new Parameter(p.Type)
            {
                Value = p.Type == ParameterType.Trigger ? 0 : p.Default,
            };
        }
        // Found now, while the animator is set up, so that no frame makes them.
        foreach (var t in controller.anyState)
            t.ParameterPlaces(controller);
        foreach (var state in controller.States)
        foreach (var t in state.transitions)
            t.ParameterPlaces(controller);
    }

    Parameter? Find(string name)
    {
        if (parameters.Count == 0 && controller is not null)
            InitialiseParameters();
        int slot = RuntimeHelpers.GetHashCode(name) & (RecentSlots - 1);
        if (ReferenceEquals(recentNames[slot], name))
            return recentParameters[slot];
        if (parameters.TryGetValue(name, out var p))
        {
            recentNames[slot] = name;
            recentParameters[slot] = p;
            return p;
        }
        if (warned.Add(name))
            Log.Warning(
                $"Animator on '{(owner is null ? "?" : Owner.Name)}' has no parameter '{name}'"
            );
        return null;
    }

    public bool HasParameter(string name) => parameters.ContainsKey(name);

    /// <summary>Sets a trigger; it stays set until a transition uses it or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name) is { } p)
            p.Value = 1;
    }

    public void ResetTrigger(string name)
    {
        if (Find(name) is { } p)
            p.Value = 0;
    }

    /// <summary>Sets a bool; on a trigger it sets or clears the trigger.</summary>
    public void SetBool(string name, bool value)
    {
        if (Find(name) is { } p)
            p.Value = value ? 1 : 0;
    }

    public bool GetBool(string name) => Find(name) is { } p && p.Value != 0;

    public void SetFloat(string name, float value)
    {
        if (Find(name) is { } p)
            p.Value = p.Type == ParameterType.Int ? MathF.Round(value) : value;
    }

    public float GetFloat(string name) => Find(name)?.Value ?? 0;

    public void SetInteger(string name, int value)
    {
        if (Find(name) is { } p)
            p.Value = value;
    }

    public int GetInteger(string name) => (int)MathF.Round(Find(name)?.Value ?? 0);

    bool ConditionsHold(AnimatorTransition t)
    {
        // By place while the parameters stand as the controller had them; otherwise by name, as any caller asks.
        bool byPlaces =
            ReferenceEquals(placesOf, controller)
            && controller is not null
            && placesVersion == controller.ParameterVersion;
        var places = byPlaces ? t.ParameterPlaces(controller!) : null;
        var conditions = t.conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            int place = places is null ? -1 : places[i];
            float v = place >= 0 ? byPlace[place].Value : Find(c.Parameter)?.Value ?? 0;
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => MathF.Round(v) == MathF.Round(c.Threshold),
                ConditionMode.NotEqual => MathF.Round(v) != MathF.Round(c.Threshold),
                _ => false,
            };
            if (!ok)
                return false;
        }
        return true;
    }

    void ConsumeTriggers(AnimatorTransition t)
    {
        foreach (var c in t.conditions)
            if (parameters.TryGetValue(c.Parameter, out var p) && p.Type == ParameterType.Trigger)
                p.Value = 0;
    }
}
