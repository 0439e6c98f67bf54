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

    void InitialiseParameters()
    {
        parameters.Clear();
        Array.Clear(recentNames);
        Array.Clear(recentParameters);
        if (controller is null)
            return;
        foreach (var p in controller.Parameters)
            parameters[p.Name] = new Parameter(p.Type)
            {
                Value = p.Type == ParameterType.Trigger ? 0 : p.Default,
            };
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
        foreach (var c in t.conditions)
        {
            float v = Find(c.Parameter)?.Value ?? 0;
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
