/*
 * Holds an on/off state that a click flips, shows it by switching two objects, and keeps it in
 * step with an optional ToggleGroup. Changes go through Set, which may refuse to switch off, has
 * the group turn the others off, and then raises OnValueChanged.
 */
namespace Vantor.Platform.UI;

/// <summary>An on/off control; in a <see cref="ToggleGroup"/> at most one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOn;
    ToggleGroup? group;

    /// <summary>Shown while the toggle is on (a check mark, a highlighted tab).</summary>
    public SceneObject? OnGraphic { get; set; }

    /// <summary>Shown while the toggle is off.</summary>
    public SceneObject? OffGraphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
                return;
            group?.Remove(this);
            group?.Leave(this);
            group = value;
            // Join makes the toggle findable by name even while disabled; only enabled toggles are
            // also added to the list the group keeps exclusive.
            group?.Join(this);
            if (group is not null && owner is not null && IsActiveAndEnabled)
                group.Add(this);
        }
    }

    void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            ShowGraphics();
            return;
        }
        if (
            !value
            && group is { AllowSwitchOff: false } g
            && g.IsOnlyOn(this)
            && IsActiveAndEnabled
        )
            return;
        // Stored before the others go off, so their listeners already find this toggle on. Those
        // toggles raise their own events first, even when this change is silent.
        isOn = value;
        if (value)
            group?.TurnOthersOff(this);
        ShowGraphics();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    void ShowGraphics()
    {
        OnGraphic?.SetActive(isOn);
        OffGraphic?.SetActive(!isOn);
        if (owner is not null)
            Widget.Touch();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button != Input.PointerButton.Left || !IsActiveAndEnabled || !IsInteractable())
            return;
        IsOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        group?.Add(this);
        ShowGraphics();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The on state and the membership are kept; if still on when enabled again, this toggle
        // turns the others off.
        group?.Remove(this);
    }
}
