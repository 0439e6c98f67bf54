namespace Vantor.Platform.UI;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching off is allowed); toggles are known by object name.</summary>
public sealed class ToggleGroup : Component
{
    readonly List<Toggle> toggles = [];
    readonly List<Toggle> members = [];

    public bool AllowSwitchOff { get; set; }

    /// <summary>The group's enabled toggles, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var t in toggles)
                if (t.IsOn)
                    return t;
            return null;
        }
    }

    public bool AnyTogglesOn => ActiveToggle is not null;

    /// <summary>The group's toggle whose object has this name, shown or not.</summary>
    public Toggle? Find(string objectName)
    {
        foreach (var t in members)
            if (!t.IsDestroyed && t.Group == this && t.Name == objectName)
                return t;
        return null;
    }

    internal void Join(Toggle t)
    {
        if (!members.Contains(t))
            members.Add(t);
    }

    internal void Leave(Toggle t) => members.Remove(t);

    /// <summary>Turns every toggle off, even when switching off is not allowed.</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        bool allow = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in toggles.ToArray())
        {
            if (notify)
                t.IsOn = false;
            else
                t.SetIsOnWithoutNotify(false);
        }
        AllowSwitchOff = allow;
    }

    internal void Add(Toggle t)
    {
        if (toggles.Contains(t))
            return;
        toggles.Add(t);
        if (t.IsOn)
            TurnOthersOff(t);
    }

    /// <summary>With switching off not allowed and nothing on, turns the first toggle on.</summary>
    public void EnsureValidState()
    {
        if (!AllowSwitchOff && ActiveToggle is null && toggles.Count > 0)
            toggles[0].IsOn = true;
    }

    protected internal override void OnStart() => EnsureValidState();

    internal void Remove(Toggle t) => toggles.Remove(t);

    internal bool IsOnlyOn(Toggle t)
    {
        foreach (var o in toggles)
            if (o != t && o.IsOn)
                return false;
        return t.IsOn;
    }

    internal void TurnOthersOff(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.IsOn)
            {
                bool allow = AllowSwitchOff;
                AllowSwitchOff = true;
                t.IsOn = false;
                AllowSwitchOff = allow;
            }
    }
}
